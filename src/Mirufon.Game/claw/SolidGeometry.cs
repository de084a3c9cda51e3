/*
 * Tells SqueezeGuard whether a ball centre's path went into a part. The box test clips the path
 * axis by axis; the distance test finds the closest points of two segments, for the caller to
 * compare with a radius. Both are stateless and need their points in one frame.
 */
using System.Numerics;

namespace Mirufon.Game.Claw;

/// <summary>Segment tests against the machine's solids: a box about its centre and a capsule's core.</summary>
internal static class SolidGeometry
{
    /// <summary>Whether the segment enters the box of half sizes <paramref name="half"/> centred on the origin.</summary>
    public static bool SegmentMeetsBox(Vector3 from, Vector3 to, Vector3 half)
    {
        // The fractions of the segment still inside every axis checked so far: from -2 to 2
        // against half size 1 leaves 0.25 to 0.75.
        var enter = 0f;
        var leave = 1f;
        var along = to - from;
        for (var axis = 0; axis < 3; axis++)
        {
            var start = from[axis];
            var move = along[axis];
            var size = half[axis];
            // Without movement on this axis the divisions below would fail, so position alone
            // decides; lying on a face counts as outside.
            if (MathF.Abs(move) < 1e-9f)
            {
                if (start <= -size || start >= size) return false;
                continue;
            }
            var t0 = (-size - start) / move;
            var t1 = (size - start) / move;
            if (t0 > t1) (t0, t1) = (t1, t0);
            enter = MathF.Max(enter, t0);
            leave = MathF.Min(leave, t1);
            if (enter >= leave) return false;
        }
        return true;
    }

    /// <summary>The least distance between the segments p0–p1 and q0–q1 (either may be a single point).</summary>
    public static float SegmentDistance(Vector3 p0, Vector3 p1, Vector3 q0, Vector3 q1)
    {
        var d1 = p1 - p0;
        var d2 = q1 - q0;
        var r = p0 - q0;
        var a = Vector3.Dot(d1, d1);
        var e = Vector3.Dot(d2, d2);
        var f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= 1e-12f && e <= 1e-12f) return r.Length();
        if (a <= 1e-12f)
        {
            s = 0;
            t = Math.Clamp(f / e, 0, 1);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= 1e-12f)
            {
                t = 0;
                s = Math.Clamp(-c / a, 0, 1);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denominator = a * e - b * b;
                // Parallel segments have no single closest pair, so s starts at 0 and t follows
                // from it.
                s = denominator > 1e-12f ? Math.Clamp((b * f - c * e) / denominator, 0, 1) : 0;
                t = (b * s + f) / e;
                // Clamping t to an end makes the s found above stale, so s is solved again for
                // that end point.
                if (t < 0)
                {
                    t = 0;
                    s = Math.Clamp(-c / a, 0, 1);
                }
                else if (t > 1)
                {
                    t = 1;
                    s = Math.Clamp((b - c) / a, 0, 1);
                }
            }
        }
        return Vector3.Distance(p0 + d1 * s, q0 + d2 * t);
    }
}
