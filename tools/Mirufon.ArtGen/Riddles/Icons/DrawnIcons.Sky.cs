/*
 * Paints the sun, moon, star and heart, each around a body that takes the optional colour or its
 * own default. Details such as rays, face, crater and highlight keep fixed colours. Order matters:
 * whatever is drawn later lies on top, so the face follows the disc.
 */
using Mirufon.ArtGen.Drawing;
using SkiaSharp;

namespace Mirufon.ArtGen.Riddles.Icons;

internal static partial class DrawnIcons
{
    private static void Sun(SKCanvas canvas, SKColor? main)
    {
        for (var i = 0; i < 8; i++)
        {
            canvas.Save();
            // The turn is about the origin, so one upright ray serves all eight: at i = 2 its tip
            // moves from (0, -48) to (48, 0). Without the Save and Restore pair the turns would
            // add up and tilt the face.
            canvas.RotateDegrees(i * 45);
            using var ray = Shapes.Polygon(new SKPoint(-8, -31), new SKPoint(0, -48), new SKPoint(8, -31));
            Filled(canvas, ray, Palette.Orange);
            canvas.Restore();
        }
        using var disc = Shapes.Circle(0, 0, 27);
        Filled(canvas, disc, main ?? Palette.Yellow);
        Eye(canvas, -9, -4, 4);
        Eye(canvas, 9, -4, 4);
        using var smile = new SKPath();
        smile.MoveTo(-8, 8);
        smile.QuadTo(0, 15, 8, 8);
        using var ink = Brush.Stroke(Palette.Ink, 3);
        canvas.DrawPath(smile, ink);
        using var cheekL = Shapes.Oval(-16, 6, 4, 2.5f);
        using var cheekR = Shapes.Oval(16, 6, 4, 2.5f);
        Plain(canvas, cheekL, Palette.Coral.WithAlpha(170));
        Plain(canvas, cheekR, Palette.Coral.WithAlpha(170));
    }

    private static void Moon(SKCanvas canvas, SKColor? main)
    {
        using var disc = Shapes.Circle(0, 0, 40);
        using var bite = Shapes.Circle(20, -12, 34);
        // Cutting the path, rather than painting over it, leaves the bitten area untouched and
        // lets the outline follow the inner curve.
        using var crescent = disc.Op(bite, SKPathOp.Difference) ?? throw new InvalidOperationException("moon");
        Filled(canvas, crescent, main ?? Palette.Yellow);
        using var crater = Shapes.Circle(-22, 10, 4);
        Plain(canvas, crater, Palette.Shade(Palette.Yellow, 0.15f));
    }

    private static void Star(SKCanvas canvas, SKColor? main)
    {
        using var star = Shapes.Star(0, 4, 48, 22);
        Filled(canvas, star, main ?? Palette.Yellow);
        Shine(canvas, -12, -6, 4, 8, 30);
    }

    private static void Heart(SKCanvas canvas, SKColor? main)
    {
        using var heart = Shapes.Heart(0, 8, 116);
        Filled(canvas, heart, main ?? Palette.Pink);
        Shine(canvas, -24, -12, 6, 10, 40);
    }
}
