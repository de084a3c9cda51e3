/*
 * Builds each outline as a new SKPath in the caller's coordinates, which the caller must dispose.
 * Y grows downwards as on the canvas, so subtracting from cy moves a point up.
 */
using SkiaSharp;

namespace Mirufon.ArtGen.Drawing;

/// <summary>Path builders for shapes that several pictures share.</summary>
internal static class Shapes
{
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float rotationDeg = -90)
    {
        var path = new SKPath();
        for (var i = 0; i < points * 2; i++)
        {
            // Corners alternate between the two radii. Five points make ten corners 36 degrees
            // apart, and the default rotation of -90 puts the first outer one straight above the
            // centre.
            var r = i % 2 == 0 ? outer : inner;
            var a = (rotationDeg + i * 180f / points) * MathF.PI / 180f;
            var p = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            if (i == 0) path.MoveTo(p);
            else path.LineTo(p);
        }
        path.Close();
        return path;
    }

    /// <summary>A four-pointed twinkle with concave sides.</summary>
    public static SKPath Sparkle(float cx, float cy, float r)
    {
        var path = new SKPath();
        // The curves' control points sit only 0.18 r from the centre on each axis, which pulls the
        // sides inwards; a larger factor gives a fatter twinkle.
        var w = r * 0.18f;
        path.MoveTo(cx, cy - r);
        path.QuadTo(cx + w, cy - w, cx + r, cy);
        path.QuadTo(cx + w, cy + w, cx, cy + r);
        path.QuadTo(cx - w, cy + w, cx - r, cy);
        path.QuadTo(cx - w, cy - w, cx, cy - r);
        path.Close();
        return path;
    }

    public static SKPath Heart(float cx, float cy, float size)
    {
        // The numbers below are in hundredths of size. The path starts at the bottom tip, climbs
        // the left side to the notch at cy - 26 * s and returns down the mirrored right side.
        var s = size / 100f;
        var path = new SKPath();
        path.MoveTo(cx, cy + 38 * s);
        path.CubicTo(cx - 60 * s, cy - 2 * s, cx - 44 * s, cy - 56 * s, cx, cy - 26 * s);
        path.CubicTo(cx + 44 * s, cy - 56 * s, cx + 60 * s, cy - 2 * s, cx, cy + 38 * s);
        path.Close();
        return path;
    }

    public static SKPath Circle(float cx, float cy, float r)
    {
        var path = new SKPath();
        path.AddCircle(cx, cy, r);
        return path;
    }

    public static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        var path = new SKPath();
        // The radii are half extents, so the oval is 2 * rx wide and 2 * ry high.
        path.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return path;
    }

    public static SKPath RoundRect(SKRect rect, float radius)
    {
        var path = new SKPath();
        path.AddRoundRect(rect, radius, radius);
        return path;
    }

    public static SKPath Polygon(params SKPoint[] points)
    {
        var path = new SKPath();
        path.AddPoly(points, true);
        return path;
    }

    /// <summary>
    /// Folds the paths one by one into an initially empty path, so no arguments give an empty
    /// result. The input paths are not disposed here and stay with the caller.
    /// </summary>
    public static SKPath Union(params SKPath[] paths)
    {
        var result = new SKPath();
        foreach (var path in paths)
        {
            var merged = result.Op(path, SKPathOp.Union) ?? throw new InvalidOperationException("Path union failed.");
            // Op returned a separate path, so the previous intermediate is released before it is
            // replaced.
            result.Dispose();
            result = merged;
        }
        return result;
    }
}
