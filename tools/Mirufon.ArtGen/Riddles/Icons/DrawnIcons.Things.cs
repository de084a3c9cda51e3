/*
 * Paints the key, house, umbrella and mirror, the icons built from several man-made parts. Parts
 * that must share one outline are combined into a single path before filling; the others are
 * stacked from back to front so that later ones hide the joins. The optional colour goes to the
 * key, the roof, the umbrella's canopy and panel, or the mirror's frame and handle.
 */
using Mirufon.ArtGen.Drawing;
using SkiaSharp;

namespace Mirufon.ArtGen.Riddles.Icons;

internal static partial class DrawnIcons
{
    private static readonly SKColor Gold = new(0xFF, 0xC5, 0x3D);

    private static void Key(SKCanvas canvas, SKColor? main)
    {
        using var ring = Shapes.Circle(-26, 0, 20);
        using var shaft = Shapes.RoundRect(new SKRect(-10, -6, 46, 6), 3);
        using var tooth1 = new SKPath();
        // Both teeth start at y = 0, inside the shaft, so the union fuses them to it without a
        // gap.
        tooth1.AddRect(new SKRect(26, 0, 33, 20));
        using var tooth2 = new SKPath();
        tooth2.AddRect(new SKRect(37, 0, 44, 15));
        using var solid = Shapes.Union(ring, shaft, tooth1, tooth2);
        using var hole = Shapes.Circle(-28, 0, 8);
        // Subtracted after the union, so that the hole shows the background and gets an ink edge
        // of its own.
        using var key = solid.Op(hole, SKPathOp.Difference) ?? throw new InvalidOperationException("key");
        Filled(canvas, key, main ?? Gold);
        Shine(canvas, -34, -10, 3, 6, 40);
    }

    private static void House(SKCanvas canvas, SKColor? main)
    {
        using var chimney = new SKPath();
        chimney.AddRect(new SKRect(18, -38, 30, -16));
        // Drawn before the roof, which then hides the chimney's foot: at x = 18 the roof's slope
        // is at about y = -28, above the foot at -16.
        Filled(canvas, chimney, Palette.Brown);
        using var wall = new SKPath();
        wall.AddRect(new SKRect(-32, -8, 32, 42));
        Filled(canvas, wall, Palette.Cream);
        using var roof = Shapes.Polygon(new SKPoint(-46, -2), new SKPoint(0, -44), new SKPoint(46, -2));
        Filled(canvas, roof, main ?? Palette.Red);
        using var door = Shapes.RoundRect(new SKRect(-22, 12, -4, 42), 3);
        Filled(canvas, door, Palette.Brown);
        using var window = new SKPath();
        window.AddRect(new SKRect(6, 6, 24, 24));
        Filled(canvas, window, Palette.Sky);
        Line(canvas, 15, 6, 15, 24, Palette.Ink, 2.5f);
        Line(canvas, 6, 15, 24, 15, Palette.Ink, 2.5f);
    }

    private static void Umbrella(SKCanvas canvas, SKColor? main)
    {
        var colour = main ?? Palette.Blue;
        using var handle = new SKPath();
        handle.MoveTo(0, -6);
        handle.LineTo(0, 34);
        // Continues from (0, 34), the oval's leftmost point, and sweeps backwards through the
        // bottom (8, 42) to (16, 34), which makes the hook.
        handle.ArcTo(new SKRect(0, 26, 16, 42), 180, -180, false);
        using var stem = Brush.Stroke(Palette.Ink, 6);
        canvas.DrawPath(handle, stem);
        using var canopy = new SKPath();
        canopy.MoveTo(-46, 0);
        canopy.CubicTo(-44, -52, 44, -52, 46, 0);
        for (var i = 0; i < 4; i++)
        {
            // Each pass adds one scallop, running right to left: the ends fall at 23, 0, -23 and
            // -46, the last being the canopy's starting point.
            var x = 46 - i * 23f;
            canopy.QuadTo(x - 11.5f, -10, x - 23, 0);
        }
        canopy.Close();
        Filled(canvas, canopy, colour);
        using var panel = new SKPath();
        // The canopy's curve peaks at 0.75 * -52 = -39, so the panel and the tip both start there.
        // The panel's lower edge repeats the two middle scallops and must change with them.
        panel.MoveTo(0, -39);
        panel.CubicTo(-10, -30, -12, -12, -23, 0);
        panel.QuadTo(-11.5f, -10, 0, 0);
        panel.QuadTo(11.5f, -10, 23, 0);
        panel.CubicTo(12, -12, 10, -30, 0, -39);
        panel.Close();
        Plain(canvas, panel, Palette.Shade(colour, -0.45f));
        using var edge = Brush.Stroke(Palette.Ink, 3);
        canvas.DrawPath(panel, edge);
        Line(canvas, 0, -39, 0, -48, Palette.Ink, 5);
    }

    private static void Mirror(SKCanvas canvas, SKColor? main)
    {
        var colour = main ?? Palette.Pink;
        using var handle = Shapes.RoundRect(new SKRect(-7, 16, 7, 48), 6);
        Filled(canvas, handle, colour);
        using var frame = Shapes.Oval(0, -12, 32, 36);
        // Covers the top of the handle, which reaches up to y = 16 while the frame goes down to
        // 24.
        Filled(canvas, frame, colour);
        using var glass = Shapes.Oval(0, -12, 23, 27);
        Filled(canvas, glass, new SKColor(0xCF, 0xEB, 0xFF));
        Line(canvas, -12, -18, 0, -32, Palette.White, 5);
        Line(canvas, -8, -4, 10, -26, Palette.White, 4);
    }
}
