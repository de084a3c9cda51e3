using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Mirufon.Engine;

/// <summary>
/// The 3D physics of the current scene, stepped at the fixed rate. Each step: bodies are brought in line
/// with their objects (see <see cref="Rigidbody"/>), the world is simulated, dynamic bodies write their
/// Transforms, and then triggers are tested against everything by query, so static and kinematic bodies
/// moving into a trigger are seen as well as falling ones (see the trigger rules on <see cref="Collider"/>).
/// Queries between steps see the bodies where the last step left them.
/// </summary>
public sealed class PhysicsWorld
{
    // Below this a kinematic body counts as arrived, so it can rest instead of creeping.
    private const float ArrivedDistance = 1e-6f;

    private World? _jitter;
    private readonly List<Collider> _colliders = [];
    private readonly List<Rigidbody> _rigidbodies = [];
    private readonly List<PhysicsBody> _bodies = [];
    private readonly Dictionary<GameObject, PhysicsBody> _staticBodies = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<RigidBodyShape, Collider> _shapeOwners = new(ReferenceEqualityComparer.Instance);
    private readonly List<Collider> _triggers = [];
    private readonly List<TriggerProbe> _probes = [];
    private readonly List<IDynamicTreeProxy> _candidates = [];
    private readonly TriggerTracker _tracker = new();
    private readonly Func<Collider, bool> _isLive;
    private readonly DynamicTree.RayCastFilterPre _rayFilter;
    private int _serials;

    internal PhysicsWorld()
    {
        _isLive = IsLive;
        _rayFilter = proxy => proxy is RigidBodyShape s && _shapeOwners.TryGetValue(s, out var c) && IsLive(c);
    }

    // Made on first use: a world takes tens of milliseconds to set up, and most scenes have no bodies at all.
    private World JitterWorld => _jitter ??= NewWorld();

    private static World NewWorld()
    {
        // The regular solver takes contacts in an order that differs from one process to the next, so the same seed
        // played a different game each run. This order is the same every time; an hour of bot play takes about a
        // third longer headless, well inside a 60 fps frame.
        var world = new World { SolveMode = SolveMode.Deterministic };
        world.NarrowPhaseFilter = new PenetrationRecorder(world.NarrowPhaseFilter);
        world.BroadPhaseFilter = new SphereContacts(world);
        return world;
    }

    public Vector3 Gravity
    {
        get => JitterWorld.Gravity;
        set => JitterWorld.Gravity = value;
    }

    /// <summary>Solver substeps per step; one or two suit small stacked bodies.</summary>
    public int Substeps
    {
        get => JitterWorld.SubstepCount;
        set => JitterWorld.SubstepCount = value;
    }

    /// <summary>Step on worker threads. Off by default: single-threaded runs repeat exactly within a process.</summary>
    public bool Multithreaded { get; set; }

    /// <summary>
    /// Raised after each step, once dynamic bodies have written their Transforms and before triggers are tested:
    /// the place to put right what the solver left, before anything else looks.
    /// </summary>
    public event Action? Stepped;

    /// <summary>Physics steps since the runtime started, the one in progress included.</summary>
    public int StepCount { get; private set; }

    /// <summary>The nearest solid collider along the ray within <paramref name="maxDistance"/>; triggers are not hit.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit)
    {
        if (direction == Vector3.Zero) throw new ArgumentException("The ray needs a direction.", nameof(direction));
        SyncStructure();
        var dir = Vector3.Normalize(direction);
        if (JitterWorld.DynamicTree.RayCast(origin, dir, maxDistance, _rayFilter, null, out var proxy, out var normal, out var lambda)
            && proxy is RigidBodyShape shape)
        {
            hit = new RaycastHit(_shapeOwners[shape], origin + dir * lambda, normal, lambda);
            return true;
        }
        hit = default;
        return false;
    }

    /// <summary>Fills <paramref name="results"/> with the solid colliders overlapping the ball, in a fixed order; triggers are left out.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        SyncStructure();
        results.Clear();
        var probe = new SphereShape(radius);
        var box = new JBoundingBox(center - new Vector3(radius), center + new Vector3(radius));
        _candidates.Clear();
        JitterWorld.DynamicTree.Query(_candidates, box);
        foreach (var proxy in _candidates)
        {
            if (proxy is not RigidBodyShape s || !_shapeOwners.TryGetValue(s, out var c) || !IsLive(c)) continue;
            var body = s.RigidBody!;
            if (NarrowPhase.Overlap(probe, s, JQuaternion.Identity, body.Orientation, center, body.Position)) results.Add(c);
        }
        results.Sort((a, b) => a.Serial.CompareTo(b.Serial));
        return results.Count;
    }

    internal void Step(float dt)
    {
        StepCount++;
        SyncStructure();
        foreach (var b in _bodies) PushPose(b, dt);
        _jitter?.Step(dt, Multithreaded);
        foreach (var b in _bodies) PullPose(b);
        Stepped?.Invoke();
        DetectTriggers();
    }

    /// <summary>Forgets the old scene's bodies; objects kept across the load get new ones at the next step.</summary>
    internal void Clear()
    {
        _jitter?.Clear();
        _bodies.Clear();
        _staticBodies.Clear();
        _shapeOwners.Clear();
        _tracker.Clear();
        foreach (var rb in _rigidbodies) rb.Body = null;
        foreach (var c in _colliders) c.Body = null;
    }

    internal void Register(Collider c)
    {
        if (c.Registered) return;
        c.Registered = true;
        if (c.Serial == 0) c.Serial = ++_serials;
        _colliders.Add(c);
    }

    internal void Unregister(Collider c)
    {
        if (!c.Registered) return;
        c.Registered = false;
        RemoveReference(_colliders, c);
        DetachShape(c);
        c.AttachedRigidbody = null;
        _tracker.Forget(c);
    }

    internal void Register(Rigidbody rb)
    {
        if (rb.Registered) return;
        rb.Registered = true;
        _rigidbodies.Add(rb);
    }

    internal void Unregister(Rigidbody rb)
    {
        if (!rb.Registered) return;
        rb.Registered = false;
        RemoveReference(_rigidbodies, rb);
        if (rb.Body is not { } body) return;
        rb.RememberVelocities(body.Jitter.Velocity, body.Jitter.AngularVelocity);
        // Its colliders find their new owner at the next step.
        foreach (var c in body.Colliders) c.Body = null;
        body.Colliders.Clear();
        RemoveBody(body);
        rb.Body = null;
    }

    private bool IsLive(Collider c) => c.Registered && c.IsActiveAndEnabled && !c.Runtime.IsQueuedForDestroy(c.GameObject);

    /// <summary>Creates, regroups and reshapes bodies to match the objects as they are now.</summary>
    private void SyncStructure()
    {
        LeaveIfQueuedForDestroy();
        foreach (var rb in _rigidbodies)
        {
            if (rb.Body is null) CreateBody(rb);
        }

        _triggers.Clear();
        foreach (var c in _colliders)
        {
            var owner = FindOwner(c);
            c.AttachedRigidbody = owner;
            if (c.IsTrigger)
            {
                DetachShape(c);
                _triggers.Add(c);
                continue;
            }
            var body = owner?.Body ?? StaticBodyFor(c.GameObject);
            var pose = c.PoseIn(body.Anchor);
            if (!ReferenceEquals(c.Body, body))
            {
                DetachShape(c);
                c.Body = body;
                body.Colliders.Add(c);
                body.ShapesDirty = true;
            }
            else if (pose != c.Pose)
            {
                body.ShapesDirty = true;
            }
            c.Pose = pose;
        }

        for (var i = _bodies.Count - 1; i >= 0; i--)
        {
            var b = _bodies[i];
            if (!b.ShapesDirty) continue;
            if (b.Component is null && b.Colliders.Count == 0) RemoveBody(b);
            else RebuildShapes(b);
        }
    }

    // An object marked for destruction leaves at once, though it is destroyed only at the end of the frame.
    private void LeaveIfQueuedForDestroy()
    {
        for (var i = _colliders.Count - 1; i >= 0; i--)
        {
            var c = _colliders[i];
            if (c.Runtime.IsQueuedForDestroy(c.GameObject)) Unregister(c);
        }
        for (var i = _rigidbodies.Count - 1; i >= 0; i--)
        {
            var rb = _rigidbodies[i];
            if (rb.Runtime.IsQueuedForDestroy(rb.GameObject)) Unregister(rb);
        }
    }

    private static Rigidbody? FindOwner(Collider c)
    {
        for (var o = c.GameObject; o is not null; o = o.Parent)
        {
            // The list itself, not the read-only view: its enumerator is a struct, so the step allocates nothing.
            foreach (var comp in o.ComponentList)
            {
                if (comp is Rigidbody { Registered: true } rb) return rb;
            }
        }
        return null;
    }

    private void CreateBody(Rigidbody rb)
    {
        var body = AddBody(rb.GameObject, rb);
        rb.Body = body;
        body.ApplySettings();
        if (rb.Motion == BodyMotion.Dynamic)
        {
            body.Jitter.Velocity = rb.InitialVelocity;
            body.Jitter.AngularVelocity = rb.InitialAngularVelocity;
        }
    }

    private PhysicsBody StaticBodyFor(GameObject go)
    {
        if (_staticBodies.TryGetValue(go, out var body)) return body;
        body = AddBody(go, null);
        body.Jitter.MotionType = MotionType.Static;
        _staticBodies.Add(go, body);
        return body;
    }

    private PhysicsBody AddBody(GameObject anchor, Rigidbody? rb)
    {
        var jitter = JitterWorld.CreateRigidBody();
        var body = new PhysicsBody(jitter, anchor, rb);
        jitter.Tag = body;
        var t = anchor.Transform;
        jitter.Position = t.Position;
        jitter.Orientation = t.Rotation;
        body.WrittenLocalPosition = t.LocalPosition;
        body.WrittenLocalRotation = t.LocalRotation;
        body.PlacedPosition = t.Position;
        body.PlacedRotation = t.Rotation;
        _bodies.Add(body);
        return body;
    }

    private void RemoveBody(PhysicsBody body)
    {
        foreach (var s in body.Jitter.Shapes) _shapeOwners.Remove(s);
        JitterWorld.Remove(body.Jitter);
        RemoveReference(_bodies, body);
        if (body.Component is null) _staticBodies.Remove(body.Anchor);
    }

    private static void DetachShape(Collider c)
    {
        if (c.Body is not { } body) return;
        RemoveReference(body.Colliders, c);
        body.ShapesDirty = true;
        c.Body = null;
    }

    private void RebuildShapes(PhysicsBody body)
    {
        foreach (var s in body.Jitter.Shapes) _shapeOwners.Remove(s);
        body.Jitter.ClearShapes(MassInertiaUpdateMode.Preserve);
        if (body.Colliders.Count > 0)
        {
            var shapes = new List<RigidBodyShape>(body.Colliders.Count);
            foreach (var c in body.Colliders)
            {
                var raw = c.CreateShape(c.Pose.Size);
                var shape = c.Pose.IsIdentity
                    ? raw
                    : new TransformedShape(raw, c.Pose.Offset, JMatrix.CreateFromQuaternion(c.Pose.Rotation));
                _shapeOwners.Add(shape, c);
                shapes.Add(shape);
            }
            body.Jitter.AddShapes(shapes, MassInertiaUpdateMode.Preserve);
        }
        body.ApplySettings();
        body.ShapesDirty = false;
    }

    private static void PushPose(PhysicsBody body, float dt)
    {
        body.ResetPenetration();
        var jitter = body.Jitter;
        var t = body.Anchor.Transform;
        switch (body.Motion)
        {
            case BodyMotion.Dynamic:
                if (t.LocalPosition != body.WrittenLocalPosition || t.LocalRotation != body.WrittenLocalRotation)
                {
                    jitter.Position = t.Position;
                    jitter.Orientation = t.Rotation;
                    body.WrittenLocalPosition = t.LocalPosition;
                    body.WrittenLocalRotation = t.LocalRotation;
                }
                var rb = body.Component!;
                var impulse = rb.PendingImpulse + rb.PendingForce * dt;
                rb.PendingImpulse = rb.PendingForce = Vector3.Zero;
                if (impulse != Vector3.Zero) jitter.ApplyImpulse(impulse);
                break;
            case BodyMotion.Kinematic:
                var k = body.Component!;
                var targetPosition = k.TargetPosition ?? t.Position;
                var targetRotation = k.TargetRotation ?? t.Rotation;
                var move = targetPosition - (Vector3)jitter.Position;
                jitter.Velocity = move.LengthSquared() > ArrivedDistance * ArrivedDistance ? move / dt : Vector3.Zero;
                jitter.AngularVelocity = PoseMath.AngularVelocity(jitter.Orientation, targetRotation, dt);
                break;
            default:
                var position = t.Position;
                var rotation = t.Rotation;
                if (position != body.PlacedPosition || rotation != body.PlacedRotation)
                {
                    jitter.Position = position;
                    jitter.Orientation = rotation;
                    body.PlacedPosition = position;
                    body.PlacedRotation = rotation;
                }
                break;
        }
    }

    private static void PullPose(PhysicsBody body)
    {
        var t = body.Anchor.Transform;
        if (body.Motion == BodyMotion.Dynamic)
        {
            t.Position = body.Jitter.Position;
            t.Rotation = body.Jitter.Orientation;
        }
        else if (body.Component is { } rb)
        {
            if (rb.TargetPosition is { } p) t.Position = p;
            if (rb.TargetRotation is { } r) t.Rotation = r;
            rb.TargetPosition = null;
            rb.TargetRotation = null;
        }
        // Noted for every kind, so a body made dynamic later does not mistake its last pose for a teleport.
        body.WrittenLocalPosition = t.LocalPosition;
        body.WrittenLocalRotation = t.LocalRotation;
    }

    private void DetectTriggers()
    {
        _probes.Clear();
        foreach (var trigger in _triggers)
        {
            if (IsLive(trigger)) _probes.Add(TriggerProbe.Of(trigger));
        }

        for (var i = 0; i < _probes.Count; i++)
        {
            var probe = _probes[i];
            _candidates.Clear();
            JitterWorld.DynamicTree.Query(_candidates, probe.Box);
            foreach (var proxy in _candidates)
            {
                if (proxy is not RigidBodyShape s || !_shapeOwners.TryGetValue(s, out var other)) continue;
                if (!IsLive(other) || SameBody(probe.Trigger, other)) continue;
                var body = s.RigidBody!;
                if (NarrowPhase.Overlap(probe.Shape, s, probe.Rotation, body.Orientation, probe.Position, body.Position))
                {
                    _tracker.Add(probe.Trigger, other);
                }
            }

            // Triggers are not in the broad phase; there are few of them, so test them pairwise.
            for (var j = i + 1; j < _probes.Count; j++)
            {
                var other = _probes[j];
                if (SameBody(probe.Trigger, other.Trigger) || JBoundingBox.Disjoint(probe.Box, other.Box)) continue;
                if (NarrowPhase.Overlap(probe.Shape, other.Shape, probe.Rotation, other.Rotation, probe.Position, other.Position))
                {
                    _tracker.Add(probe.Trigger, other.Trigger);
                }
            }
        }
        _tracker.Finish(_isLive);
    }

    private static bool SameBody(Collider a, Collider b) =>
        ReferenceEquals(a.GameObject, b.GameObject)
        || (a.AttachedRigidbody is { } rb && ReferenceEquals(rb, b.AttachedRigidbody));

    private static void RemoveReference<T>(List<T> list, T item) where T : class
    {
        var i = list.FindIndex(x => ReferenceEquals(x, item));
        if (i >= 0) list.RemoveAt(i);
    }
}
