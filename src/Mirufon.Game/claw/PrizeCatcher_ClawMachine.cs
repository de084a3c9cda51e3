using Mirufon.Engine;

namespace Mirufon.Game.Claw;

/// <summary>The prize chute's trigger: a ball that falls in is taken out and turned into a prize draw.</summary>
public sealed class PrizeCatcher_ClawMachine : Component
{
    public Manager_ClawMovement managerClawMachine = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        var ball = other.GameObject;
        if (ball.GetComponent<Item_ClawMachine>() is null) return;
        var name = ball.Name;
        Destroy(ball);
        managerClawMachine.itemDropNum++;
        managerClawMachine.prizeGetNumTmp++;
        managerClawMachine.PlayGacha(name);
    }
}
