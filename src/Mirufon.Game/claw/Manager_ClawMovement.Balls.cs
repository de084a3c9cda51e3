using System.Numerics;

namespace Mirufon.Game.Claw;

public sealed partial class Manager_ClawMovement
{
    /// <summary>Drops one replacement ball onto the heap if a caught ball is still owed one.</summary>
    public void CreateNewPrize()
    {
        if (prizeGetNumTmp < 1) return;
        var a = Random.Range(0, 100);
        prizeGetNumTmp--;
        var x = Random.Range(2.7f, 3.6f);
        var z = Random.Range(0.1f, 1.2f);
        var path = a <= 7 ? BallTemplates.YellowPath : a % 2 == 1 ? BallTemplates.RedPath : BallTemplates.GreenPath;
        // It falls from above the heap; its fast-ball guard keeps it from passing through what it lands on.
        prizeCreate.Spawn(path, new Vector3(x, 4f, z));
    }
}
