/*
 * Draws the fish, cat and tanuki icons as layered vector shapes around the origin, with y growing
 * downwards. Each method takes an optional main colour, falls back to its own default and derives
 * its shades from the result, while eyes, noses and similar details keep fixed colours. Later
 * shapes cover earlier ones, so the order of the calls decides what is visible.
 */
using Mirufon.ArtGen.Drawing;
using SkiaSharp;

namespace Mirufon.ArtGen.Riddles.Icons;

internal static partial class DrawnIcons
{
    private static void Fish(SKCanvas canvas, SKColor? main)
    {
        var colour = main ?? Palette.Blue;
        // The fin is painted before the body, which hides its flat base at y = -18.
        using var fin = new SKPath();
        fin.MoveTo(-18, -18);
        fin.QuadTo(-4, -36, 12, -18);
        fin.Close();
        Filled(canvas, fin, Palette.Shade(colour, 0.2f));
        using var body = Shapes.Oval(-8, 0, 36, 23);
        using var tail = new SKPath();
        tail.MoveTo(20, 0);
        tail.LineTo(46, -22);
        tail.QuadTo(38, 0, 46, 22);
        tail.Close();
        // The tail starts at x = 20, inside the body's right edge at 28, so the union yields one
        // closed silhouette without an inner edge.
        using var whole = Shapes.Union(body, tail);
        Filled(canvas, whole, colour);
        Line(canvas, -20, 12, 10, 12, Palette.Shade(colour, -0.5f), 5);
        Line(canvas, 4, -14, 4, 14, Palette.Shade(colour, 0.25f), 3);
        Line(canvas, 12, -10, 12, 10, Palette.Shade(colour, 0.25f), 3);
        using var white = Shapes.Circle(-26, -5, 7);
        Plain(canvas, white, Palette.White);
        Eye(canvas, -25, -5, 4);
        Line(canvas, -43, 6, -38, 8, Palette.Ink, 3);
    }

    private static void Cat(SKCanvas canvas, SKColor? main)
    {
        var colour = main ?? Palette.Orange;
        using var head = Shapes.Oval(0, 8, 38, 33);
        using var leftEar = Shapes.Polygon(new SKPoint(-36, -4), new SKPoint(-30, -46), new SKPoint(-6, -22));
        using var rightEar = Shapes.Polygon(new SKPoint(36, -4), new SKPoint(30, -46), new SKPoint(6, -22));
        // Head and ears become one path, so no line runs across the head where the ears join.
        using var whole = Shapes.Union(head, leftEar, rightEar);
        Filled(canvas, whole, colour);
        using var innerLeft = Shapes.Polygon(new SKPoint(-29, -14), new SKPoint(-27, -36), new SKPoint(-14, -22));
        using var innerRight = Shapes.Polygon(new SKPoint(29, -14), new SKPoint(27, -36), new SKPoint(14, -22));
        Plain(canvas, innerLeft, Palette.Pink);
        Plain(canvas, innerRight, Palette.Pink);
        Line(canvas, -6, -22, -4, -12, Palette.Shade(colour, 0.25f), 4);
        Line(canvas, 6, -22, 4, -12, Palette.Shade(colour, 0.25f), 4);
        Eye(canvas, -14, 4, 6);
        Eye(canvas, 14, 4, 6);
        using var nose = Shapes.Polygon(new SKPoint(-4, 14), new SKPoint(4, 14), new SKPoint(0, 19));
        Filled(canvas, nose, Palette.Pink);
        using var mouth = new SKPath();
        mouth.MoveTo(-8, 22);
        mouth.QuadTo(-4, 27, 0, 20);
        mouth.QuadTo(4, 27, 8, 22);
        using var ink = Brush.Stroke(Palette.Ink, 3);
        canvas.DrawPath(mouth, ink);
        // The sign mirrors the whiskers: s = -1 draws them from x = -22 to -46, s = 1 from 22 to
        // 46.
        foreach (var s in new[] { -1f, 1f })
        {
            Line(canvas, s * 22, 14, s * 46, 10, Palette.Ink, 2.5f);
            Line(canvas, s * 22, 20, s * 46, 22, Palette.Ink, 2.5f);
        }
    }

    private static void Tanuki(SKCanvas canvas, SKColor? main)
    {
        var colour = main ?? Palette.Brown;
        using var head = Shapes.Oval(0, 10, 40, 34);
        using var leftEar = Shapes.Circle(-27, -18, 12);
        using var rightEar = Shapes.Circle(27, -18, 12);
        using var whole = Shapes.Union(head, leftEar, rightEar);
        Filled(canvas, whole, colour);
        using var innerLeft = Shapes.Circle(-27, -18, 6);
        using var innerRight = Shapes.Circle(27, -18, 6);
        Plain(canvas, innerLeft, Palette.Shade(colour, 0.45f));
        Plain(canvas, innerRight, Palette.Shade(colour, 0.45f));
        using var face = Shapes.Oval(0, 16, 30, 24);
        Plain(canvas, face, new SKColor(0xF6, 0xE3, 0xC8));
        // One pass per eye, mirrored by the sign. The patch, white and pupil must follow the pale
        // face, which would otherwise cover them.
        foreach (var s in new[] { -1f, 1f })
        {
            canvas.Save();
            canvas.Translate(s * 14, 8);
            // Rotating after the translation tilts the patch about its own centre. The sign makes
            // both outer ends hang lower, and Restore follows before the eye so that its
            // coordinates count from the icon's centre again.
            canvas.RotateDegrees(s * 25);
            using var mask = Shapes.Oval(0, 0, 13, 9);
            Plain(canvas, mask, Palette.Shade(colour, 0.55f));
            canvas.Restore();
            using var white = Shapes.Circle(s * 14, 7, 4.5f);
            Plain(canvas, white, Palette.White);
            using var pupil = Shapes.Circle(s * 14, 7, 2.5f);
            Plain(canvas, pupil, Palette.Ink);
        }
        using var nose = Shapes.Oval(0, 20, 6, 4.5f);
        Plain(canvas, nose, Palette.Ink);
        using var mouth = new SKPath();
        mouth.MoveTo(-6, 28);
        mouth.QuadTo(0, 33, 6, 28);
        using var ink = Brush.Stroke(Palette.Ink, 3);
        canvas.DrawPath(mouth, ink);

        // The leaf is drawn last to lie over the head, whose top is at y = -24. It is built flat
        // around the origin, then tilted 20 degrees anticlockwise and moved up to y = -28.
        canvas.Save();
        canvas.Translate(0, -28);
        canvas.RotateDegrees(-20);
        using var leaf = new SKPath();
        leaf.MoveTo(-18, 0);
        leaf.QuadTo(0, -16, 18, 0);
        leaf.QuadTo(0, 16, -18, 0);
        leaf.Close();
        Filled(canvas, leaf, Palette.Green);
        Line(canvas, -14, 0, 14, 0, Palette.Shade(Palette.Green, 0.3f), 2.5f);
        canvas.Restore();
    }
}
