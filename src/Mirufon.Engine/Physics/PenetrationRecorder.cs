using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Mirufon.Engine;

/// <summary>Notes each body's deepest contact of the step, after the engine's own contact filter has had its say.</summary>
internal sealed class PenetrationRecorder(INarrowPhaseFilter? inner) : INarrowPhaseFilter
{
    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if (inner is not null && !inner.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration)) return false;
        (shapeA.RigidBody?.Tag as PhysicsBody)?.RecordPenetration(penetration);
        (shapeB.RigidBody?.Tag as PhysicsBody)?.RecordPenetration(penetration);
        return true;
    }
}
