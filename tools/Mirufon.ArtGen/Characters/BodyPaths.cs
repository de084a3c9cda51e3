/*
 * Builds the outline of a body from its shape, middle and nominal size, and measures finished
 * outlines so that other drawing can be fitted to them. Make picks the outline, FaceDrop the
 * face's offset, and TopAt and EdgesAt probe a path point by point. Ghost and Onigiri build paths
 * by hand and hand them to the caller to dispose.
 */
using Mirufon.ArtGen.Drawing;
using SkiaSharp;

namespace Mirufon.ArtGen.Characters;

/// <summary>Outline of a prize character's body, and where its edges are.</summary>
internal static class BodyPaths
{
    /// <summary>
    /// w and h are nominal: with h = 100, Tall is 112 high, while Bean runs from 36 above cy to 48
    /// below it.
    /// </summary>
    public static SKPath Make(BodyShape shape, float cx, float cy, float w, float h) => shape switch
    {
        BodyShape.Round => Shapes.Oval(cx, cy, w * 0.48f, h * 0.5f),
        BodyShape.Bean => Shapes.Oval(cx, cy + h * 0.06f, w * 0.54f, h * 0.42f),
        BodyShape.Tall => Shapes.Oval(cx, cy, w * 0.4f, h * 0.56f),
        BodyShape.Drop => Parts.Drop(cx, cy - h * 0.6f, w * 0.92f, h * 1.12f, w * 0.06f),
        BodyShape.Ghost => Ghost(cx, cy, w * 0.88f, h),
        BodyShape.Tofu => Shapes.RoundRect(new SKRect(cx - w * 0.45f, cy - h * 0.45f, cx + w * 0.45f, cy + h * 0.45f), w * 0.22f),
        BodyShape.Onigiri => Onigiri(cx, cy, w, h),
        BodyShape.Pear => Parts.Egg(cx, cy - h * 0.55f, w * 0.9f, h * 1.08f),
        _ => throw new ArgumentOutOfRangeException(nameof(shape), shape, null),
    };

    /// <summary>How far below the body's middle the face sits, as a share of its height.</summary>
    public static float FaceDrop(BodyShape shape) => shape switch
    {
        BodyShape.Drop or BodyShape.Pear => 0.14f,
        BodyShape.Onigiri => 0.1f,
        BodyShape.Bean => 0.04f,
        BodyShape.Ghost => -0.06f,
        _ => -0.02f,
    };

    /// <summary>The highest point of the body at column x.</summary>
    public static float TopAt(SKPath body, float x)
    {
        // Scans down in steps of one unit, so the answer can lie up to a unit below the true edge.
        // A column that misses the body gives the middle height.
        var b = body.Bounds;
        for (var y = b.Top; y < b.Bottom; y += 1) if (body.Contains(x, y)) return y;
        return b.MidY;
    }

    /// <summary>The left and right edges of the body on row y.</summary>
    public static (float Left, float Right) EdgesAt(SKPath body, float y)
    {
        var b = body.Bounds;
        // Both sides walk inwards and stop at the first point inside, so a gap within the row goes
        // unnoticed. On a row that misses the body both end at about the middle.
        var left = b.Left;
        while (left < b.MidX && !body.Contains(left, y)) left += 1;
        var right = b.Right;
        while (right > b.MidX && !body.Contains(right, y)) right -= 1;
        return (left, right);
    }

    private static SKPath Ghost(float cx, float cy, float w, float h)
    {
        var path = new SKPath();
        var top = cy - h / 2;
        var bottom = cy + h / 2;
        var l = cx - w / 2;
        var r = cx + w / 2;
        path.MoveTo(l, cy);
        // The curve stays below its control points: with h = 100 they lie 52 above cy but the dome
        // peaks at 39.
        path.CubicTo(l, top - h * 0.02f, r, top - h * 0.02f, r, cy);
        path.LineTo(r, bottom - h * 0.08f);
        const int waves = 4;
        for (var i = 0; i < waves; i++)
        {
            // The hem runs from right to left, each wave starting where the last ended. The fourth
            // ends at x = l, so Close draws the straight left side.
            var x0 = r - w * i / waves;
            var x1 = r - w * (i + 1) / waves;
            path.QuadTo((x0 + x1) / 2, bottom + h * 0.06f, x1, bottom - h * 0.08f);
        }
        path.Close();
        return path;
    }

    private static SKPath Onigiri(float cx, float cy, float w, float h)
    {
        var top = new SKPoint(cx, cy - h * 0.58f);
        var left = new SKPoint(cx - w * 0.56f, cy + h * 0.46f);
        var right = new SKPoint(cx + w * 0.56f, cy + h * 0.46f);
        var radius = w * 0.2f;
        var path = new SKPath();
        // Starts halfway along the base, not at a corner, so that all three corners are rounded by
        // an ArcTo.
        path.MoveTo((left.X + right.X) / 2, left.Y);
        path.ArcTo(right, top, radius);
        path.ArcTo(top, left, radius);
        path.ArcTo(left, right, radius);
        path.Close();
        return path;
    }
}
