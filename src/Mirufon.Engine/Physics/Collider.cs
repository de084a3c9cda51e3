using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Mirufon.Engine;

/// <summary>
/// A collision shape on an object. Solid colliders join the nearest <see cref="Rigidbody"/> on the object or
/// a parent (several make one compound body, turning about the body object's origin); without one they
/// form a static body of their own object. Shapes scale with the object's scale.
/// A trigger never collides. After each physics step it reports the solid colliders and other triggers
/// overlapping it, to the components of its own object and then to those of the other object: enter on
/// the first step of an overlap, stay on every later step, exit on the first step without it; within a
/// step all exits come first, then enters, then stays, always in the same order. A collider that leaves
/// the world (destroyed, marked for destruction, hidden or disabled) gets no further callbacks and causes
/// no exit; if it comes back while overlapping, it enters again.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>Reports overlaps instead of colliding.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Offset of the shape in the object's local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The body this collider moves with, as found at the last physics step; null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody { get; internal set; }

    /// <summary>Fixed at the first registration; orders trigger callbacks deterministically.</summary>
    internal int Serial;
    internal bool Registered;

    /// <summary>The body holding this collider's shape (solid colliders only).</summary>
    internal PhysicsBody? Body;
    internal ShapePose Pose;

    /// <summary>A free-standing copy of the shape for overlap tests, rebuilt when its size changes.</summary>
    private RigidBodyShape? _probe;
    private Vector3 _probeSize;

    /// <summary>The collider's size in its own terms, scaled by <paramref name="scale"/>.</summary>
    internal abstract Vector3 ScaledSize(Vector3 scale);

    /// <summary>A physics shape of the given scaled size, centred on its own origin.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 size);

    /// <summary>The shape's pose relative to <paramref name="frame"/> (this object or a parent), or to the world when null.</summary>
    internal ShapePose PoseIn(GameObject? frame)
    {
        var offset = Center;
        var rotation = Quaternion.Identity;
        var scale = Vector3.One;
        for (var o = GameObject; o is not null && !ReferenceEquals(o, frame); o = o.Parent)
        {
            var t = o.Transform;
            offset = t.LocalPosition + Vector3.Transform(offset * t.LocalScale, t.LocalRotation);
            rotation = t.LocalRotation * rotation;
            scale *= t.LocalScale;
        }
        // The frame's own scale shapes what hangs below it, but a body pose carries no scale.
        var frameScale = PoseMath.LossyScale(frame);
        return new ShapePose(offset * frameScale, rotation, ScaledSize(Vector3.Abs(scale * frameScale)));
    }

    internal RigidBodyShape Probe(Vector3 size)
    {
        if (_probe is null || _probeSize != size)
        {
            _probe = CreateShape(size);
            _probeSize = size;
        }
        return _probe;
    }

    protected sealed override void OnEnable() => Runtime.Physics.Register(this);

    protected sealed override void OnDisable() => Runtime.Physics.Unregister(this);

    protected sealed override void OnDestroy() => Runtime.Physics.Unregister(this);

    private protected static float Positive(float value, string name) =>
        value > 0 && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(name, value, "Must be positive.");
}
