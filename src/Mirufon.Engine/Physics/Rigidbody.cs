using System.Numerics;

namespace Mirufon.Engine;

/// <summary>
/// Makes an object a rigid body; its colliders and those of its children (down to the next rigid body)
/// form its shape. How the body and its Transform relate depends on <see cref="Motion"/>:
/// a dynamic body is owned by the simulation (its Transform is written after each step, a parent's
/// motion does not carry it, and setting its Transform teleports it); a kinematic body follows its
/// object's world pose, whatever moves it (its Transform, a parent, an animation or
/// <see cref="MovePosition"/>), by velocity, arriving at the end of each step, so it pushes; a static
/// body follows its object by teleporting and pushes nothing.
/// </summary>
public sealed class Rigidbody : Component
{
    private BodyMotion _motion = BodyMotion.Dynamic;
    private float _mass = 1f;
    private float _friction = 0.2f;
    private float _restitution;
    private bool _useGravity = true;
    private bool _enableCcd;
    private bool _allowSleep = true;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    internal bool Registered;
    internal PhysicsBody? Body;
    internal Vector3? TargetPosition;
    internal Quaternion? TargetRotation;
    internal Vector3 PendingForce;
    internal Vector3 PendingImpulse;

    public BodyMotion Motion
    {
        get => _motion;
        set { _motion = value; Body?.ApplySettings(); }
    }

    /// <summary>Mass in kilograms (dynamic bodies); the inertia follows from the shapes.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            _mass = value > 0 && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(Mass), value, "Must be positive.");
            Body?.ApplySettings();
        }
    }

    /// <summary>A contact uses the larger friction of its two bodies; colliders without a rigid body have 0.2.</summary>
    public float Friction
    {
        get => _friction;
        set
        {
            _friction = value >= 0 && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(Friction), value, "Must not be negative.");
            Body?.ApplySettings();
        }
    }

    /// <summary>Bounciness from 0 to 1; a contact uses the larger value of its two bodies.</summary>
    public float Restitution
    {
        get => _restitution;
        set
        {
            _restitution = value is >= 0 and <= 1 ? value : throw new ArgumentOutOfRangeException(nameof(Restitution), value, "Must be between 0 and 1.");
            Body?.ApplySettings();
        }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set { _useGravity = value; Body?.ApplySettings(); }
    }

    /// <summary>Continuous collision detection, so a fast body does not pass through thin walls.</summary>
    public bool EnableCcd
    {
        get => _enableCcd;
        set { _enableCcd = value; Body?.ApplySettings(); }
    }

    /// <summary>Whether the body may fall asleep after resting for a second.</summary>
    public bool AllowSleep
    {
        get => _allowSleep;
        set { _allowSleep = value; Body?.ApplySettings(); }
    }

    public bool IsSleeping => Body is { } b && _motion != BodyMotion.Static && !b.Jitter.IsActive;

    /// <summary>
    /// World-space velocity. Only a dynamic body's can be set; a kinematic body reports the velocity
    /// the engine gave it to follow its object.
    /// </summary>
    public Vector3 Velocity
    {
        get => Body is { } b ? b.Jitter.Velocity : _velocity;
        set
        {
            RequireDynamic(nameof(Velocity));
            _velocity = value;
            if (Body is { } b) b.Jitter.Velocity = value;
        }
    }

    /// <summary>World-space angular velocity in radians per second; settable on dynamic bodies only.</summary>
    public Vector3 AngularVelocity
    {
        get => Body is { } b ? b.Jitter.AngularVelocity : _angularVelocity;
        set
        {
            RequireDynamic(nameof(AngularVelocity));
            _angularVelocity = value;
            if (Body is { } b) b.Jitter.AngularVelocity = value;
        }
    }

    /// <summary>Deepest overlap with another body among the contacts found in the last step; 0 without contacts.</summary>
    public float MaxContactPenetration => Body?.MaxPenetration ?? 0f;

    public void WakeUp() => Body?.Jitter.SetActivationState(true);

    /// <summary>
    /// Kinematic: moves to the world position by the end of the next physics step, pushing what is in the
    /// way. Static and dynamic bodies are teleported there.
    /// </summary>
    public void MovePosition(Vector3 position)
    {
        if (_motion == BodyMotion.Kinematic) TargetPosition = position;
        else Transform.Position = position;
    }

    /// <summary>Kinematic: turns to the world rotation during the next physics step; others are teleported.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (_motion == BodyMotion.Kinematic) TargetRotation = rotation;
        else Transform.Rotation = rotation;
    }

    /// <summary>A force in newtons acting over the next physics step (dynamic bodies).</summary>
    public void AddForce(Vector3 force) => PendingForce += force;

    /// <summary>A change of momentum applied at the next physics step (dynamic bodies).</summary>
    public void AddImpulse(Vector3 impulse) => PendingImpulse += impulse;

    /// <summary>Keeps the velocities when the body leaves the world, so it resumes with them.</summary>
    internal void RememberVelocities(Vector3 velocity, Vector3 angularVelocity)
    {
        _velocity = velocity;
        _angularVelocity = angularVelocity;
    }

    internal Vector3 InitialVelocity => _velocity;
    internal Vector3 InitialAngularVelocity => _angularVelocity;

    protected override void OnEnable() => Runtime.Physics.Register(this);

    protected override void OnDisable() => Runtime.Physics.Unregister(this);

    protected override void OnDestroy() => Runtime.Physics.Unregister(this);

    private void RequireDynamic(string property)
    {
        if (_motion != BodyMotion.Dynamic)
        {
            throw new InvalidOperationException($"{property} can only be set on a dynamic body; move a {_motion.ToString().ToLowerInvariant()} one with MovePosition or its Transform.");
        }
    }
}
