/*
 * Builds outlines for bodies, feathers, wings, horns, shells and crowns without drawing anything;
 * each public method returns a new path that the caller disposes. Canvas y grows downwards, so
 * heights are subtracted from a base line and an angle of -90 points up. Fan merges several
 * Feather or Plume shapes into one outline. BatWing and WingBones both place their points through
 * WingPoint, so bones fit a wing only when given the same shoulder, side, span and lift.
 */
using SkiaSharp;

namespace Mirufon.ArtGen.Characters;

/// <summary>Path builders for character body parts, in canvas pixels.</summary>
internal static class Parts
{
    /// <summary>An egg standing upright, narrower at the top.</summary>
    public static SKPath Egg(float cx, float top, float w, float h)
    {
        var path = new SKPath();
        path.MoveTo(cx, top);
        // The egg is widest at 62% of its height. The control points around that spot share its x,
        // so the side runs vertically there and the two curves join without a corner. With top 262
        // and height 216 the widest level is about y = 396.
        path.CubicTo(cx + 0.45f * w, top, cx + 0.5f * w, top + 0.45f * h, cx + 0.5f * w, top + 0.62f * h);
        path.CubicTo(cx + 0.5f * w, top + 0.88f * h, cx + 0.26f * w, top + h, cx, top + h);
        path.CubicTo(cx - 0.26f * w, top + h, cx - 0.5f * w, top + 0.88f * h, cx - 0.5f * w, top + 0.62f * h);
        path.CubicTo(cx - 0.5f * w, top + 0.45f * h, cx - 0.45f * w, top, cx, top);
        path.Close();
        return path;
    }

    /// <summary>A drop with its point at the top, the tip bent a little to one side.</summary>
    public static SKPath Drop(float cx, float top, float w, float h, float lean)
    {
        var path = new SKPath();
        // Only the tip moves with lean; the round lower body stays centred on cx.
        var tip = new SKPoint(cx + lean, top);
        path.MoveTo(tip);
        path.CubicTo(cx + 0.12f * w, top + 0.25f * h, cx + 0.5f * w, top + 0.42f * h, cx + 0.5f * w, top + 0.68f * h);
        path.CubicTo(cx + 0.5f * w, top + 0.9f * h, cx + 0.28f * w, top + h, cx, top + h);
        path.CubicTo(cx - 0.28f * w, top + h, cx - 0.5f * w, top + 0.9f * h, cx - 0.5f * w, top + 0.68f * h);
        path.CubicTo(cx - 0.5f * w, top + 0.42f * h, cx - 0.12f * w, top + 0.25f * h, tip.X, tip.Y);
        path.Close();
        return path;
    }

    /// <summary>A pointed leaf-shaped feather from <paramref name="root"/> towards <paramref name="angleDeg"/> (0 = right, 90 = down).</summary>
    public static SKPath Feather(SKPoint root, float angleDeg, float length, float width)
    {
        var a = angleDeg * MathF.PI / 180;
        var dir = new SKPoint(MathF.Cos(a), MathF.Sin(a));
        // The direction turned a quarter, which gives the two sides of the feather.
        var perp = new SKPoint(-dir.Y, dir.X);
        var tip = root + new SKPoint(dir.X * length, dir.Y * length);
        var mid = root + new SKPoint(dir.X * length * 0.5f, dir.Y * length * 0.5f);
        var path = new SKPath();
        path.MoveTo(root);
        // The control points sit a full width off the midline, but the curve reaches half of that,
        // so the feather is width across at its middle.
        path.QuadTo(mid + new SKPoint(perp.X * width, perp.Y * width), tip);
        path.QuadTo(mid - new SKPoint(perp.X * width, perp.Y * width), root);
        path.Close();
        return path;
    }

    /// <summary>A soft feather: an oval running from <paramref name="root"/> out along the angle.</summary>
    public static SKPath Plume(SKPoint root, float angleDeg, float length, float width)
    {
        var path = new SKPath();
        path.AddOval(new SKRect(0, -width / 2, length, width / 2));
        // The oval starts at the origin, so rotating first swings it about its root end, and the
        // translation then moves that end to root. In the other order the root itself would be
        // swung away.
        path.Transform(SKMatrix.CreateRotationDegrees(angleDeg).PostConcat(SKMatrix.CreateTranslation(root.X, root.Y)));
        return path;
    }

    /// <summary>Feathers fanned evenly between two angles and merged into one shape.</summary>
    public static SKPath Fan(SKPoint root, float fromDeg, float toDeg, int count, float length, float width, float taper = 0.82f, bool round = false)
    {
        var feathers = new SKPath[count];
        for (var i = 0; i < count; i++)
        {
            // A lone feather takes the middle angle, which also avoids dividing by zero. With
            // three feathers t is 0, 0.5 and 1.
            var t = count == 1 ? 0.5f : i / (float)(count - 1);
            // The middle has full length and the ends shrink to length * taper. With length 100,
            // taper 0.8 and four feathers, the lengths are 80, 93.3, 93.3 and 80.
            var l = length * (1 - (1 - taper) * Math.Abs(t - 0.5f) * 2);
            var angle = fromDeg + (toDeg - fromDeg) * t;
            feathers[i] = round ? Plume(root, angle, l, width) : Feather(root, angle, l, width);
        }
        var fan = Drawing.Shapes.Union(feathers);
        foreach (var f in feathers) f.Dispose();
        return fan;
    }

    /// <summary>
    /// A bat-like wing: an arm rising from the shoulder to a wrist, three fingers spreading from
    /// it and scalloped skin between them. <paramref name="side"/> is -1 for a left wing, 1 for a right one.
    /// </summary>
    public static SKPath BatWing(SKPoint shoulder, float side, float span, float lift)
    {
        var path = new SKPath();
        // Wing coordinates are in units of span: x runs outwards from the shoulder and y
        // downwards. The outline goes over the top of the arm to the wrist at (0.6, -0.68), then
        // out to the first fingertip.
        path.MoveTo(WingPoint(shoulder, side, span, lift, 0, 0.05f));
        path.QuadTo(WingPoint(shoulder, side, span, lift, 0.22f, -0.55f), WingPoint(shoulder, side, span, lift, 0.6f, -0.68f));
        path.LineTo(WingPoint(shoulder, side, span, lift, 1.02f, -0.62f));
        // Each control point is pulled in towards the body, which hollows the skin between the
        // fingertips at (1.02, -0.62), (1, -0.08) and (0.74, 0.3).
        path.QuadTo(WingPoint(shoulder, side, span, lift, 0.8f, -0.36f), WingPoint(shoulder, side, span, lift, 1f, -0.08f));
        path.QuadTo(WingPoint(shoulder, side, span, lift, 0.72f, -0.04f), WingPoint(shoulder, side, span, lift, 0.74f, 0.3f));
        path.QuadTo(WingPoint(shoulder, side, span, lift, 0.42f, 0.08f), WingPoint(shoulder, side, span, lift, 0.04f, 0.3f));
        path.Close();
        return path;
    }

    /// <summary>The finger bones of <see cref="BatWing"/>, as open lines.</summary>
    public static SKPath WingBones(SKPoint shoulder, float side, float span, float lift)
    {
        var path = new SKPath();
        // The wrist and the finger ends lie slightly inside the outline of BatWing, so the bones
        // don't poke through its edge.
        var wrist = WingPoint(shoulder, side, span, lift, 0.6f, -0.6f);
        foreach (var (x, y) in new[] { (0.98f, -0.58f), (0.96f, -0.1f), (0.72f, 0.24f) })
        {
            // A new MoveTo for each bone makes three separate lines from the wrist. They enclose
            // no area, so the path is meant to be stroked, not filled.
            path.MoveTo(wrist);
            path.LineTo(WingPoint(shoulder, side, span, lift, x, y));
        }
        return path;
    }

    /// <summary>
    /// Side mirrors x, and lift raises a point in proportion to its distance from the shoulder.
    /// With side -1, span 100 and lift 0.2, (0.6, -0.68) lands 60 px left of the shoulder and 80 px
    /// above it.
    /// </summary>
    private static SKPoint WingPoint(SKPoint shoulder, float side, float span, float lift, float x, float y) =>
        new(shoulder.X + side * x * span, shoulder.Y + (y - lift * x) * span);

    /// <summary>A curved horn rising from (x, y), bending sideways by <paramref name="bend"/>.</summary>
    public static SKPath Horn(float x, float y, float width, float height, float bend)
    {
        var path = new SKPath();
        path.MoveTo(x - width / 2, y);
        // The tip takes the whole bend and the side curves only part of it, so the horn curves
        // while its base stays put.
        path.QuadTo(x - width * 0.4f + bend * 0.3f, y - height * 0.6f, x + bend, y - height);
        path.QuadTo(x + width * 0.4f + bend * 0.5f, y - height * 0.5f, x + width / 2, y);
        path.Close();
        return path;
    }

    /// <summary>A zigzag-topped band, for a cracked eggshell.</summary>
    public static SKPath ShellBottom(float cx, float crackY, float w, float bottom, int teeth)
    {
        var path = new SKPath();
        var left = cx - w / 2;
        path.MoveTo(left, crackY);
        // Each tooth rises 0.09 * w and returns to crackY: six teeth on a width of 236 are about
        // 39 wide and 21 high. At least one tooth is needed for the edge to reach the right side
        // before the bowl begins.
        for (var i = 0; i < teeth; i++)
        {
            var x0 = left + w * i / teeth;
            path.LineTo(x0 + w / teeth / 2, crackY - w * 0.09f);
            path.LineTo(x0 + w / teeth, crackY);
        }
        path.CubicTo(cx + w / 2, bottom - (bottom - crackY) * 0.1f, cx + w * 0.3f, bottom, cx, bottom);
        path.CubicTo(cx - w * 0.3f, bottom, cx - w / 2, bottom - (bottom - crackY) * 0.1f, left, crackY);
        path.Close();
        return path;
    }

    /// <summary>A three-point crown standing on (cx, baseY).</summary>
    public static SKPath Crown(float cx, float baseY, float w, float h)
    {
        var path = new SKPath();
        var l = cx - w / 2;
        path.MoveTo(l, baseY);
        // The outer points lean 0.04 * w beyond the base, and the middle one is taller at 1.15 *
        // h, so the crown stands higher than h.
        path.LineTo(l - w * 0.04f, baseY - h);
        path.LineTo(l + w * 0.25f, baseY - h * 0.45f);
        path.LineTo(cx, baseY - h * 1.15f);
        path.LineTo(l + w * 0.75f, baseY - h * 0.45f);
        path.LineTo(l + w * 1.04f, baseY - h);
        path.LineTo(l + w, baseY);
        path.Close();
        return path;
    }

    /// <summary>A tapering band along a cubic curve, from width <paramref name="w0"/> to <paramref name="w1"/>, with round ends.</summary>
    public static SKPath Ribbon(SKPoint p0, SKPoint p1, SKPoint p2, SKPoint p3, float w0, float w1)
    {
        const int steps = 32;
        var left = new SKPoint[steps + 1];
        var right = new SKPoint[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var t = i / (float)steps;
            var u = 1 - t;
            // The point on the cubic at t, followed by the derivative there, which gives the
            // direction of travel.
            var p = Scale(p0, u * u * u) + Scale(p1, 3 * u * u * t) + Scale(p2, 3 * u * t * t) + Scale(p3, t * t * t);
            var d = Scale(p1 - p0, 3 * u * u) + Scale(p2 - p1, 6 * u * t) + Scale(p3 - p2, 3 * t * t);
            // The unit normal divides by the derivative's length. At the ends that derivative is 3
            // * (p1 - p0) and 3 * (p3 - p2), so those pairs must not coincide.
            var n = new SKPoint(-d.Y / d.Length, d.X / d.Length);
            var half = (w0 + (w1 - w0) * t) / 2;
            left[i] = p + Scale(n, half);
            right[i] = p - Scale(n, half);
        }
        var path = new SKPath();
        path.MoveTo(left[0]);
        for (var i = 1; i <= steps; i++) path.LineTo(left[i]);
        // The right side is walked backwards so that both sides form one closed loop.
        for (var i = steps; i >= 0; i--) path.LineTo(right[i]);
        path.Close();
        // A circle as wide as the band at each end makes the round cap. Simplify then merges the
        // overlapping contours into one outline, and a null result is turned into an exception.
        path.AddCircle(p3.X, p3.Y, w1 / 2);
        path.AddCircle(p0.X, p0.Y, w0 / 2);
        var merged = path.Simplify() ?? throw new InvalidOperationException("ribbon");
        path.Dispose();
        return merged;
    }

    private static SKPoint Scale(SKPoint p, float k) => new(p.X * k, p.Y * k);
}
