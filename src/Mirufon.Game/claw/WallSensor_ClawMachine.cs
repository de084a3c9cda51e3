using Mirufon.Engine;

namespace Mirufon.Game.Claw;

/// <summary>The claw's sensor: touching an inner wall ends a descent (the drop cycle clears the flag).</summary>
public sealed class WallSensor_ClawMachine : Component
{
    public const string SensorTag = "WallSensor";
    public const string WallTag = "InsideWall";

    public Manager_ClawMovement managerClawMovement = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag == WallTag) managerClawMovement.stopMovement = true;
    }
}
