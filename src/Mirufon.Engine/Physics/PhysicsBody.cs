using System.Numerics;
using Jitter2.Dynamics;

namespace Mirufon.Engine;

/// <summary>
/// One body of the physics world and the objects it stands for: the object whose pose it has (the anchor),
/// its Rigidbody (none for the static body of a collider-only object) and the colliders whose shapes it holds.
/// </summary>
internal sealed class PhysicsBody(RigidBody jitter, GameObject anchor, Rigidbody? component)
{
    private float _maxPenetration;

    public RigidBody Jitter { get; } = jitter;
    public GameObject Anchor { get; } = anchor;
    public Rigidbody? Component { get; } = component;
    public List<Collider> Colliders { get; } = [];
    public bool ShapesDirty { get; set; } = true;

    public BodyMotion Motion => Component?.Motion ?? BodyMotion.Static;

    /// <summary>The anchor's local pose after the last step; a dynamic body treats any change since as a teleport.</summary>
    public Vector3 WrittenLocalPosition { get; set; }
    public Quaternion WrittenLocalRotation { get; set; }

    /// <summary>Static bodies: the world pose last given to the body.</summary>
    public Vector3 PlacedPosition { get; set; }
    public Quaternion PlacedRotation { get; set; }

    public float MaxPenetration => _maxPenetration;

    public void ResetPenetration() => _maxPenetration = 0;

    /// <summary>Called by the narrow phase, which may run on worker threads.</summary>
    public void RecordPenetration(float depth)
    {
        var seen = Volatile.Read(ref _maxPenetration);
        while (depth > seen)
        {
            var was = Interlocked.CompareExchange(ref _maxPenetration, depth, seen);
            if (was == seen) return;
            seen = was;
        }
    }

    /// <summary>Copies the Rigidbody's settings onto the physics body.</summary>
    public void ApplySettings()
    {
        if (Component is not { } rb) return;
        var type = rb.Motion switch
        {
            BodyMotion.Static => MotionType.Static,
            BodyMotion.Kinematic => MotionType.Kinematic,
            _ => MotionType.Dynamic,
        };
        if (Jitter.MotionType != type) Jitter.MotionType = type;
        Jitter.SetMassInertia(rb.Mass);
        Jitter.Friction = rb.Friction;
        Jitter.Restitution = rb.Restitution;
        Jitter.AffectedByGravity = rb.UseGravity;
        Jitter.EnableCcd = rb.EnableCcd;
        Jitter.DeactivationTime = rb.AllowSleep ? TimeSpan.FromSeconds(1) : TimeSpan.MaxValue;
    }
}
