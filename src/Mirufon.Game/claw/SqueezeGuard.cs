using System.Numerics;
using Mirufon.Engine;

namespace Mirufon.Game.Claw;

/// <summary>
/// Puts back out any ball the solver let into a solid part. The claw is kinematic and pushes with no limit, so
/// a fingertip rising into a ball the heap holds down, or a finger pressing a ball into the floor in a corner,
/// can now and then drive the ball's centre into the part. Right after each step, a ball whose centre went into
/// a finger, the hub or a static part (at the step or on its way there, seen from the part's own frame) is moved
/// to the part's surface plus its radius on the side it came from, and loses the speed it had into the part:
/// the contact the solver did not resolve, resolved by position. Put it on the machine's root object.
/// </summary>
public sealed class SqueezeGuard : Component
{
    // Corrections of one ball in one step, for a ball wedged between two parts.
    private const int Passes = 32;
    // Rotation carries a finger's far end further than its frame's origin moves; this covers it at claw speeds.
    private const float TurnSlack = 0.05f;

    private readonly List<Part> _claw = [];
    private readonly List<Part> _statics = [];
    private readonly List<Collider> _found = [];
    private readonly Action _afterStep;
    private Dictionary<Rigidbody, Vector3> _previous = new(ReferenceEqualityComparer.Instance);
    private Dictionary<Rigidbody, Vector3> _current = new(ReferenceEqualityComparer.Instance);
    private Vector3 _clawCentre;
    private float _clawReach;
    private bool _subscribed;

    public SqueezeGuard() => _afterStep = AfterStep;

    /// <summary>Balls put back out of a part since the scene started; one a ball a step.</summary>
    public int Corrections { get; private set; }

    protected override void OnEnable()
    {
        if (_subscribed) return;
        Runtime.Physics.Stepped += _afterStep;
        _subscribed = true;
    }

    protected override void OnDisable() => Leave();

    protected override void OnDestroy() => Leave();

    private void Leave()
    {
        if (!_subscribed) return;
        Runtime.Physics.Stepped -= _afterStep;
        _subscribed = false;
    }

    private void AfterStep()
    {
        if (_claw.Count == 0 && _statics.Count == 0) FindParts();
        PlaceParts();
        _current.Clear();
        var roots = Runtime.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            if (root.IsDestroyed || root.GetComponent<Item_ClawMachine>() is null) continue;
            if (root.GetComponent<Rigidbody>() is not { Motion: BodyMotion.Dynamic } ball) continue;
            var now = root.Transform.Position;
            var before = _previous.TryGetValue(ball, out var p) ? p : now;
            if (Guard(ball, before, ref now)) Corrections++;
            _current[ball] = now;
        }
        (_previous, _current) = (_current, _previous);
        foreach (var part in _claw) part.Remember();
        foreach (var part in _statics) part.Remember();
    }

    /// <summary>Moves the ball out of every part its centre went into; whether it had to.</summary>
    private bool Guard(Rigidbody ball, Vector3 before, ref Vector3 now)
    {
        var moved = Vector3.Distance(before, now);
        var nearClaw = Vector3.Distance(now, _clawCentre) < _clawReach + moved;
        // A sleeping ball has not moved, and a static part does not come to it.
        var checkStatics = !ball.IsSleeping;
        if (!nearClaw && !checkStatics) return false;

        var corrected = false;
        // The last fixed surface the ball was put back onto: a finger then moves it along that surface, not into it.
        var ground = Vector3.Zero;
        for (var pass = 0; pass < Passes; pass++)
        {
            var pushed = nearClaw && PushOut(ball, _claw, before, ref now, ref ground, slide: true);
            // A sleeping ball the claw has just moved may now be in a wall.
            checkStatics |= pushed;
            if (checkStatics) pushed |= PushOut(ball, _statics, before, ref now, ref ground, slide: false);
            if (!pushed) break;
            corrected = true;
        }
        if (!corrected) return false;
        ball.Transform.Position = now;
        ball.WakeUp();
        return true;
    }

    private static bool PushOut(Rigidbody ball, List<Part> parts, Vector3 before, ref Vector3 now, ref Vector3 ground, bool slide)
    {
        var any = false;
        foreach (var part in parts)
        {
            if (!part.Near(before, now)) continue;
            if (!part.PushOut(before, ref now, BallTemplates.Radius, slide ? ground : Vector3.Zero, out var normal, out var surfaceVelocity)) continue;
            var into = Vector3.Dot(ball.Velocity - surfaceVelocity, normal);
            if (into < 0) ball.Velocity -= into * normal;
            if (!slide) ground = normal;
            any = true;
        }
        return any;
    }

    private void FindParts()
    {
        _found.Clear();
        GameObject.GetComponentsInChildren(_found, includeInactive: false);
        foreach (var c in _found)
        {
            if (c.IsTrigger || c is not (BoxCollider or CapsuleCollider or SphereCollider)) continue;
            if (c.AttachedRigidbody is { Motion: BodyMotion.Kinematic }) _claw.Add(new Part(c));
            else _statics.Add(new Part(c));
        }
    }

    private void PlaceParts()
    {
        foreach (var part in _statics) part.Place();
        if (_claw.Count == 0) return;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var part in _claw)
        {
            part.Place();
            min = Vector3.Min(min, part.Centre - new Vector3(part.Reach));
            max = Vector3.Max(max, part.Centre + new Vector3(part.Reach));
        }
        _clawCentre = (min + max) / 2;
        _clawReach = Vector3.Distance(min, max) / 2 + TurnSlack;
    }

    /// <summary>One solid part, placed where the last step left it and where the step before did.</summary>
    private sealed class Part(Collider collider)
    {
        private Matrix4x4 _toWorld;
        private Matrix4x4 _toLocal;
        private Matrix4x4 _toWorldBefore;
        private Matrix4x4 _toLocalBefore;
        private bool _placedBefore;

        public Vector3 Centre { get; private set; }

        /// <summary>How far the solid reaches from its centre, and how far the centre moved in the last step.</summary>
        public float Reach { get; private set; }

        public void Place()
        {
            _toWorld = Matrix4x4.CreateTranslation(collider.Center) * collider.Transform.LocalToWorld;
            _toLocal = Matrix4x4.Invert(_toWorld, out var inverse) ? inverse : Matrix4x4.Identity;
            if (!_placedBefore)
            {
                _toWorldBefore = _toWorld;
                _toLocalBefore = _toLocal;
            }
            Centre = _toWorld.Translation;
            var extent = collider switch
            {
                BoxCollider box => (box.Size / 2).Length(),
                CapsuleCollider capsule => MathF.Max(capsule.Height / 2, capsule.Radius),
                SphereCollider sphere => sphere.Radius,
                _ => 0,
            };
            Reach = extent + Vector3.Distance(Centre, _toWorldBefore.Translation);
        }

        public void Remember()
        {
            _toWorldBefore = _toWorld;
            _toLocalBefore = _toLocal;
            _placedBefore = true;
        }

        /// <summary>A cheap test on world bounds: whether the ball's path comes anywhere near the solid.</summary>
        public bool Near(Vector3 before, Vector3 now)
        {
            var reach = Reach + Vector3.Distance(before, now) + TurnSlack;
            if (collider is not BoxCollider box) return Vector3.DistanceSquared(now, Centre) < reach * reach;
            // Boxes are the long walls and floors: test against their world bounds, not a sphere round them.
            var half = box.Size / 2;
            var extent = new Vector3(
                MathF.Abs(_toWorld.M11) * half.X + MathF.Abs(_toWorld.M21) * half.Y + MathF.Abs(_toWorld.M31) * half.Z,
                MathF.Abs(_toWorld.M12) * half.X + MathF.Abs(_toWorld.M22) * half.Y + MathF.Abs(_toWorld.M32) * half.Z,
                MathF.Abs(_toWorld.M13) * half.X + MathF.Abs(_toWorld.M23) * half.Y + MathF.Abs(_toWorld.M33) * half.Z);
            var gap = Vector3.Abs(now - Centre) - extent;
            var slack = Vector3.Distance(before, now);
            return gap.X < slack && gap.Y < slack && gap.Z < slack;
        }

        /// <summary>
        /// If the centre's path from the last step to this one entered the solid (in the part's frame), moves
        /// <paramref name="now"/> to the surface plus <paramref name="radius"/> on the side the path came from,
        /// with the outward normal there and the part's own velocity at that point. A ball wedged between this part
        /// and a fixed surface of normal <paramref name="ground"/> (zero for none) slides out along that surface.
        /// </summary>
        public bool PushOut(Vector3 before, ref Vector3 now, float radius, Vector3 ground, out Vector3 normal, out Vector3 surfaceVelocity)
        {
            normal = surfaceVelocity = Vector3.Zero;
            var from = Vector3.Transform(before, _toLocalBefore);
            var to = Vector3.Transform(now, _toLocal);
            Vector3 local;
            Vector3 localNormal;
            switch (collider)
            {
                case BoxCollider box:
                    var half = box.Size / 2;
                    if (!SolidGeometry.SegmentMeetsBox(from, to, half)) return false;
                    (local, localNormal) = OutOfBox(from, to, half, radius);
                    break;
                case CapsuleCollider capsule:
                    var core = MathF.Max(0, capsule.Height / 2 - capsule.Radius);
                    var bottom = new Vector3(0, -core, 0);
                    var top = new Vector3(0, core, 0);
                    if (SolidGeometry.SegmentDistance(from, to, bottom, top) >= capsule.Radius) return false;
                    (local, localNormal) = OutOfCore(from, to, bottom, top, capsule.Radius + radius);
                    (local, localNormal) = Slide(to, local, localNormal, ground, bottom, top, capsule.Radius + radius);
                    break;
                case SphereCollider sphere:
                    if (SolidGeometry.SegmentDistance(from, to, Vector3.Zero, Vector3.Zero) >= sphere.Radius) return false;
                    (local, localNormal) = OutOfCore(from, to, Vector3.Zero, Vector3.Zero, sphere.Radius + radius);
                    (local, localNormal) = Slide(to, local, localNormal, ground, Vector3.Zero, Vector3.Zero, sphere.Radius + radius);
                    break;
                default:
                    return false;
            }
            now = Vector3.Transform(local, _toWorld);
            normal = Vector3.Normalize(Vector3.TransformNormal(localNormal, _toWorld));
            surfaceVelocity = (now - Vector3.Transform(local, _toWorldBefore)) / GameTime.FixedStep;
            return true;
        }

        /// <summary>Out through the face the path came in by; a path that started inside leaves by the nearest face.</summary>
        private static (Vector3 Local, Vector3 Normal) OutOfBox(Vector3 from, Vector3 to, Vector3 half, float radius)
        {
            // The face the path crossed last on its way in is the one it came through.
            var axis = -1;
            var side = 1f;
            var latest = -1f;
            for (var a = 0; a < 3; a++)
            {
                var outside = MathF.Abs(from[a]) - half[a];
                var inward = MathF.Abs(from[a]) - MathF.Sign(from[a]) * to[a];
                if (outside < 0 || inward <= 0) continue;
                var at = outside / inward;
                if (at <= latest) continue;
                latest = at;
                axis = a;
                side = MathF.Sign(from[a]);
            }
            if (axis < 0)
            {
                var least = float.MaxValue;
                for (var a = 0; a < 3; a++)
                {
                    var depth = half[a] - MathF.Abs(to[a]);
                    if (depth >= least) continue;
                    least = depth;
                    axis = a;
                    side = to[a] < 0 ? -1 : 1;
                }
            }
            var local = to;
            local[axis] = side * (half[axis] + radius);
            var normal = Vector3.Zero;
            normal[axis] = side;
            return (local, normal);
        }

        /// <summary>
        /// Out to the given distance from the core, straight out from where the centre is now if that is still on
        /// the side it came from (so a ball wedged against two parts works its way out between them), else back
        /// along the line from the core to where it came from.
        /// </summary>
        private static (Vector3 Local, Vector3 Normal) OutOfCore(Vector3 from, Vector3 to, Vector3 bottom, Vector3 top, float distance)
        {
            var anchor = Closest(from, bottom, top);
            var side = from - anchor;
            var near = Closest(to, bottom, top);
            var now = to - near;
            if (side.LengthSquared() < 1e-12f) side = now;
            if (side.LengthSquared() < 1e-12f) side = Vector3.UnitY;
            if (now.LengthSquared() > 1e-12f && Vector3.Dot(now, side) > 0)
            {
                var straight = Vector3.Normalize(now);
                return (near + straight * distance, straight);
            }
            var back = Vector3.Normalize(side);
            return (anchor + back * distance, back);
        }

        /// <summary>
        /// If the way out found pushes the ball into the fixed surface it lies on, the shortest move along that
        /// surface, in the same direction across it, that clears the core by <paramref name="distance"/> instead.
        /// </summary>
        private (Vector3 Local, Vector3 Normal) Slide(Vector3 to, Vector3 local, Vector3 normal, Vector3 ground,
            Vector3 bottom, Vector3 top, float distance)
        {
            if (ground == Vector3.Zero) return (local, normal);
            var surface = Vector3.Normalize(Vector3.TransformNormal(ground, _toLocal));
            if (Vector3.Dot(local - to, surface) >= 0) return (local, normal);
            var along = normal - Vector3.Dot(normal, surface) * surface;
            if (along.LengthSquared() < 1e-8f) return (local, normal);
            along = Vector3.Normalize(along);
            float Clearance(float s) => Vector3.Distance(to + along * s, Closest(to + along * s, bottom, top)) - distance;
            var far = 2 * distance;
            if (Clearance(far) < 0) return (local, normal);
            var near = 0f;
            for (var i = 0; i < 16; i++)
            {
                var mid = (near + far) / 2;
                if (Clearance(mid) < 0) near = mid;
                else far = mid;
            }
            var slid = to + along * far;
            var way = slid - Closest(slid, bottom, top);
            return (slid, way.LengthSquared() > 1e-12f ? Vector3.Normalize(way) : normal);
        }

        private static Vector3 Closest(Vector3 point, Vector3 bottom, Vector3 top)
        {
            var along = top - bottom;
            var length = along.LengthSquared();
            if (length < 1e-12f) return bottom;
            return bottom + along * Math.Clamp(Vector3.Dot(point - bottom, along) / length, 0, 1);
        }
    }
}
