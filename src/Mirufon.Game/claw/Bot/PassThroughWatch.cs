using System.Numerics;
using Mirufon.Engine;

namespace Mirufon.Game.Claw.Bot;

/// <summary>
/// Watches every ball against every solid part of the machine after each physics step: the claw's fingers and hub
/// (anything on a kinematic body) and the walls, glass, floors and decks (everything static). A ball counts as
/// having passed through a part when its centre went inside the part's solid, at a step or on the straight path
/// between two steps, seen from the part's own frame so that a moving finger sweeping over a ball counts as well.
/// A ball resting on a part overlaps it by a centimetre or so, never by its whole radius, so touching is no pass.
/// Put it on the machine's root object: its Update runs right after the step, before the animation and the drop
/// routine move the claw again.
/// </summary>
public sealed class PassThroughWatch : Component
{
    private const int KeptIncidents = 20;

    private readonly List<Part> _parts = [];
    private readonly List<Collider> _found = [];
    private Dictionary<GameObject, Vector3> _previous = new(ReferenceEqualityComparer.Instance);
    private Dictionary<GameObject, Vector3> _current = new(ReferenceEqualityComparer.Instance);
    private HashSet<(GameObject, Part)> _wasInside = [];
    private HashSet<(GameObject, Part)> _isInside = [];
    private int _stepSeen = -1;

    /// <summary>Times a ball's centre went into one of the claw's parts; staying in over several steps counts once.</summary>
    public int ThroughFingers { get; private set; }

    /// <summary>Times a ball's centre went into a wall, the glass, a floor or a deck; counted as for the fingers.</summary>
    public int ThroughWalls { get; private set; }

    /// <summary>The first few passes, for a report: ball, part, step and the centre's path.</summary>
    public List<string> Incidents { get; } = [];

    protected override void Update()
    {
        // Until the first step the colliders do not know their bodies, so a finger would pass for a wall.
        var step = Runtime.Physics.StepCount;
        if (step == 0 || step == _stepSeen) return;
        _stepSeen = step;
        if (_parts.Count == 0) FindParts();
        foreach (var part in _parts) part.Place();

        _current.Clear();
        _isInside.Clear();
        foreach (var root in Runtime.Roots)
        {
            if (root.IsDestroyed || root.GetComponent<Item_ClawMachine>() is null) continue;
            var centre = root.Transform.Position;
            _current[root] = centre;
            var had = _previous.TryGetValue(root, out var before);
            foreach (var part in _parts)
            {
                if (!part.Crossed(had ? before : centre, centre)) continue;
                _isInside.Add((root, part));
                if (!_wasInside.Contains((root, part))) Note(root, part, step, had ? before : centre, centre);
            }
        }
        (_previous, _current) = (_current, _previous);
        (_wasInside, _isInside) = (_isInside, _wasInside);
        foreach (var part in _parts) part.Remember();
    }

    private void Note(GameObject ball, Part part, int step, Vector3 from, Vector3 to)
    {
        if (part.IsClaw) ThroughFingers++;
        else ThroughWalls++;
        if (Incidents.Count >= KeptIncidents) return;
        var speed = ball.GetRequiredComponent<Rigidbody>().Velocity.Length();
        Incidents.Add(FormattableString.Invariant(
            $"{ball.Name} into {part.Collider.GameObject.Path} at step {step}, from ({from.X:F3}, {from.Y:F3}, {from.Z:F3}) to ({to.X:F3}, {to.Y:F3}, {to.Z:F3}), {speed:F1} m/s after"));
    }

    private void FindParts()
    {
        _found.Clear();
        GameObject.GetComponentsInChildren(_found, includeInactive: false);
        foreach (var c in _found)
        {
            if (c.IsTrigger || c is not (BoxCollider or CapsuleCollider or SphereCollider)) continue;
            _parts.Add(new Part(c, c.AttachedRigidbody is { Motion: BodyMotion.Kinematic }));
        }
    }

    /// <summary>One solid part, placed where the last step left it and where the step before did.</summary>
    private sealed class Part(Collider collider, bool isClaw)
    {
        private Matrix4x4 _toLocal;
        private Matrix4x4 _toLocalBefore;
        private bool _placedBefore;

        public Collider Collider { get; } = collider;
        public bool IsClaw { get; } = isClaw;

        public void Place()
        {
            var frame = Matrix4x4.CreateTranslation(Collider.Center) * Collider.Transform.LocalToWorld;
            _toLocal = Matrix4x4.Invert(frame, out var inverse) ? inverse : Matrix4x4.Identity;
            if (!_placedBefore) _toLocalBefore = _toLocal;
        }

        public void Remember()
        {
            _toLocalBefore = _toLocal;
            _placedBefore = true;
        }

        /// <summary>Whether the centre's path from the last step to this one, in this part's frame, entered the solid.</summary>
        public bool Crossed(Vector3 before, Vector3 now)
        {
            var from = Vector3.Transform(before, _toLocalBefore);
            var to = Vector3.Transform(now, _toLocal);
            return Collider switch
            {
                BoxCollider box => SolidGeometry.SegmentMeetsBox(from, to, box.Size / 2),
                CapsuleCollider capsule => SolidGeometry.SegmentDistance(from, to,
                    new Vector3(0, -Core(capsule), 0), new Vector3(0, Core(capsule), 0)) < capsule.Radius,
                SphereCollider ball => SolidGeometry.SegmentDistance(from, to, Vector3.Zero, Vector3.Zero) < ball.Radius,
                _ => false,
            };
        }

        private static float Core(CapsuleCollider capsule) => MathF.Max(0, capsule.Height / 2 - capsule.Radius);
    }
}
