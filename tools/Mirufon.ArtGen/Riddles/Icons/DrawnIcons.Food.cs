/*
 * Draws the apple, watermelon and cake icons around the origin by painting shapes from back to
 * front. The optional main colour replaces only the red part, which is the apple's body, the
 * melon's flesh or the berry on the cake; the rest keeps fixed colours.
 */
using Mirufon.ArtGen.Drawing;
using SkiaSharp;

namespace Mirufon.ArtGen.Riddles.Icons;

internal static partial class DrawnIcons
{
    private static void Apple(SKCanvas canvas, SKColor? main)
    {
        using var leaf = new SKPath();
        leaf.MoveTo(4, -34);
        leaf.QuadTo(12, -52, 32, -46);
        leaf.QuadTo(24, -30, 4, -34);
        leaf.Close();
        Filled(canvas, leaf, Palette.Green);
        // The stem starts at the dip of the body, (0,-26), and is drawn first so the body covers
        // its lower end.
        Line(canvas, 0, -26, 4, -44, Palette.Brown, 6);

        using var body = new SKPath();
        body.MoveTo(0, -26);
        body.CubicTo(18, -40, 48, -34, 46, -2);
        body.CubicTo(44, 30, 22, 46, 8, 42);
        body.CubicTo(4, 41, -4, 41, -8, 42);
        body.CubicTo(-22, 46, -44, 30, -46, -2);
        body.CubicTo(-48, -34, -18, -40, 0, -26);
        body.Close();
        Filled(canvas, body, main ?? Palette.Red);
        Shine(canvas, -26, -8, 6, 12, 20);
    }

    private static void Watermelon(SKCanvas canvas, SKColor? main)
    {
        // The slice is a half disc; lift it so its middle sits on the icon's centre.
        canvas.Save();
        // The slice spans y = -10 to 38, so moving it by -14 puts it at -24 to 24.
        canvas.Translate(0, -14);
        using var rind = new SKPath();
        // Sweeping 180 degrees from 0 gives the lower half of the circle. The three arcs share the
        // centre (0,-10) with radii 48, 41 and 36, leaving a rind of 7 and a pith of 5.
        rind.AddArc(new SKRect(-48, -58, 48, 38), 0, 180);
        rind.Close();
        Filled(canvas, rind, Palette.Green);
        using var pith = new SKPath();
        pith.AddArc(new SKRect(-41, -51, 41, 31), 0, 180);
        pith.Close();
        Plain(canvas, pith, new SKColor(0xE4, 0xF5, 0xC8));
        using var flesh = new SKPath();
        flesh.AddArc(new SKRect(-36, -46, 36, 26), 0, 180);
        flesh.Close();
        Plain(canvas, flesh, main ?? Palette.Red);
        Line(canvas, -48, -10, 48, -10, Palette.Ink);
        foreach (var (x, y) in new[] { (-20f, 0f), (0f, 4f), (20f, 0f), (-10f, 14f), (10f, 14f) })
        {
            using var seed = Shapes.Oval(x, y, 2.6f, 4.2f);
            Plain(canvas, seed, Palette.Black);
        }
        canvas.Restore();
    }

    private static void Cake(SKCanvas canvas, SKColor? main)
    {
        using var plate = Shapes.Oval(0, 40, 48, 8);
        Filled(canvas, plate, Palette.Mist);
        using var sponge = Shapes.RoundRect(new SKRect(-38, -6, 38, 38), 6);
        Filled(canvas, sponge, new SKColor(0xFF, 0xD5, 0x8A));
        using var cream = new SKPath();
        cream.AddRect(new SKRect(-38, 10, 38, 20));
        Plain(canvas, cream, Palette.White);
        using var icing = new SKPath();
        icing.MoveTo(-40, -6);
        icing.LineTo(-40, -14);
        icing.QuadTo(0, -22, 40, -14);
        icing.LineTo(40, -6);
        // Five scallops run right to left from x = 40, 24, 8, -8 and -24, and end exactly at the
        // starting corner (-40,-6). Each control point lies 12 lower, so the drips reach y = 0.
        for (var x = 40f; x > -40; x -= 16) icing.QuadTo(x - 8, 6, x - 16, -6);
        icing.Close();
        Filled(canvas, icing, Palette.White);
        Line(canvas, -38, 10, 38, 10, Palette.Pink, 3);
        Line(canvas, -38, 20, 38, 20, Palette.Pink, 3);

        using var berry = Shapes.Heart(0, -26, 56);
        canvas.Save();
        // Only the heart is turned upside down; Restore comes before the calyx and seeds, which
        // use unturned coordinates.
        canvas.RotateDegrees(180, 0, -30);
        Filled(canvas, berry, main ?? Palette.Red);
        canvas.Restore();
        using var calyx = Shapes.Star(0, -46, 9, 4);
        Filled(canvas, calyx, Palette.Green);
        foreach (var (x, y) in new[] { (-6f, -30f), (6f, -30f), (0f, -22f) })
        {
            using var seed = Shapes.Oval(x, y, 1.4f, 2.2f);
            Plain(canvas, seed, Palette.Yellow);
        }
    }
}
