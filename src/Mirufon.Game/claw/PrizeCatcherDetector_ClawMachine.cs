/*
 * Keeps one flag in step with colliders carrying the sensor tag: entering or staying sets it,
 * leaving clears it.
 */
using Mirufon.Engine;

namespace Mirufon.Game.Claw;

/// <summary>A volume over the chute that tells whether the claw hangs above it.</summary>
public sealed class PrizeCatcherDetector_ClawMachine : Component
{
    public bool isClawAbovePrizeCatcher;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag == WallSensor_ClawMachine.SensorTag) isClawAbovePrizeCatcher = true;
    }

    /// <summary>
    /// Sets the flag again while a tagged collider remains, so another one's exit clears it only
    /// until the next stay call.
    /// </summary>
    protected override void OnTriggerStay(Collider other)
    {
        if (other.GameObject.Tag == WallSensor_ClawMachine.SensorTag) isClawAbovePrizeCatcher = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.Tag == WallSensor_ClawMachine.SensorTag) isClawAbovePrizeCatcher = false;
    }
}
