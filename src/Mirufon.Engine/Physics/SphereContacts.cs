using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Mirufon.Engine;

/// <summary>
/// Contacts of a ball with a ball or a box, worked out in closed form before the engine's general convex test
/// runs. A heap of balls is almost all such pairs, and the general test costs several times as much for the same
/// answer. Every other pair, and any pair with continuous detection on, goes on to the engine as before.
/// Contacts pass through the world's narrow-phase filter like the engine's own. Pairs that can have no contact
/// response are dropped here before any test. Thread-safe.
/// </summary>
internal sealed class SphereContacts(World world) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return true;
        if (a.RigidBody is not { } bodyA || b.RigidBody is not { } bodyB) return true;
        // Pairs that can have no contact response: both asleep, or nothing dynamic in them (the claw's parts among
        // themselves and against the cabinet).
        if (!bodyA.Data.IsActive && !bodyB.Data.IsActive) return false;
        if (bodyA.Data.MotionType != MotionType.Dynamic && bodyB.Data.MotionType != MotionType.Dynamic) return false;
        if (a is not SphereShape && b is not SphereShape) return true;
        if (a is not (SphereShape or BoxShape) || b is not (SphereShape or BoxShape)) return true;
        if (bodyA.EnableCcd || bodyB.EnableCcd) return true;

        // The engine keys a pair's contacts by the lower shape id first; so do we, so both share one arbiter.
        if (b.ShapeId < a.ShapeId)
        {
            (a, b) = (b, a);
            (bodyA, bodyB) = (bodyB, bodyA);
        }

        // The ball of the pair is "s"; the other shape "o" (a ball or a box) supplies the normal, pointing at the ball.
        var ballIsB = b is SphereShape;
        var s = (SphereShape)(ballIsB ? b : a);
        var o = ballIsB ? a : b;
        ref var ballData = ref (ballIsB ? bodyB : bodyA).Data;
        ref var otherData = ref (ballIsB ? bodyA : bodyB).Data;
        if (!Touch(s.Radius, ballData.Position, o, otherData.Position, otherData.Orientation, out var normal, out var onOther))
        {
            return false;
        }
        var onBall = ballData.Position - normal * s.Radius;

        // The engine's normal runs from the first body to the second, and each point lies on its own body.
        JVector pointA, pointB;
        if (ballIsB)
        {
            pointA = onOther;
            pointB = onBall;
        }
        else
        {
            normal = -normal;
            pointA = onBall;
            pointB = onOther;
        }
        var penetration = JVector.Dot(pointA - pointB, normal);
        if (world.NarrowPhaseFilter is { } filter && !filter.Filter(a, b, ref pointA, ref pointB, ref normal, ref penetration)) return false;
        world.RegisterContact(a.ShapeId, b.ShapeId, bodyA, bodyB, pointA, pointB, normal);
        return false;
    }

    /// <summary>
    /// Whether a ball of <paramref name="radius"/> at <paramref name="centre"/> overlaps the other shape; if so, the
    /// unit normal from the other shape towards the ball and the other shape's deepest point towards the ball.
    /// </summary>
    private static bool Touch(float radius, JVector centre, RigidBodyShape other, JVector position, JQuaternion orientation,
        out JVector normal, out JVector point)
    {
        if (other is SphereShape ball)
        {
            var apart = centre - position;
            var distance = apart.Length();
            var reach = radius + ball.Radius;
            normal = distance > 1e-6f ? apart * (1f / distance) : JVector.UnitY;
            point = position + normal * ball.Radius;
            return distance < reach;
        }

        var box = (BoxShape)other;
        var half = box.Size * 0.5f;
        var local = JVector.ConjugatedTransform(centre - position, orientation);
        var nearest = new JVector(
            Math.Clamp(local.X, -half.X, half.X),
            Math.Clamp(local.Y, -half.Y, half.Y),
            Math.Clamp(local.Z, -half.Z, half.Z));
        var outside = local - nearest;
        var gap = outside.LengthSquared();
        JVector localNormal;
        if (gap > 1e-12f)
        {
            if (gap >= radius * radius)
            {
                normal = point = default;
                return false;
            }
            localNormal = outside * (1f / MathF.Sqrt(gap));
        }
        else
        {
            // The centre is inside the box: push it out through the nearest face.
            var toX = half.X - MathF.Abs(local.X);
            var toY = half.Y - MathF.Abs(local.Y);
            var toZ = half.Z - MathF.Abs(local.Z);
            if (toX <= toY && toX <= toZ)
            {
                localNormal = new JVector(MathF.CopySign(1f, local.X), 0, 0);
                nearest.X = localNormal.X * half.X;
            }
            else if (toY <= toZ)
            {
                localNormal = new JVector(0, MathF.CopySign(1f, local.Y), 0);
                nearest.Y = localNormal.Y * half.Y;
            }
            else
            {
                localNormal = new JVector(0, 0, MathF.CopySign(1f, local.Z));
                nearest.Z = localNormal.Z * half.Z;
            }
        }
        normal = JVector.Transform(localNormal, orientation);
        point = position + JVector.Transform(nearest, orientation);
        return true;
    }
}
