/*
 * Fixes a trigger's position, rotation and bounding box at one moment, so they do not follow later
 * movement.
 */
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Mirufon.Engine;

/// <summary>A trigger's shape placed in the world for this step's overlap tests.</summary>
internal readonly record struct TriggerProbe(Collider Trigger, RigidBodyShape Shape, JVector Position, JQuaternion Rotation, JBoundingBox Box)
{
    public static TriggerProbe Of(Collider trigger)
    {
        var pose = trigger.PoseIn(null);
        // The size already includes scale, so only rotation and position remain to place the
        // shape.
        var shape = trigger.Probe(pose.Size);
        JVector position = pose.Offset;
        JQuaternion rotation = pose.Rotation;
        shape.CalculateBoundingBox(rotation, position, out var box);
        return new TriggerProbe(trigger, shape, position, rotation, box);
    }
}
