/*
 * Paints the tree and the flower from simple shapes, with y pointing down. Each painter works from
 * back to front, because every Filled call covers what lies under it and inks its own edge. The
 * optional colour replaces only the crown or the petals.
 */
using Mirufon.ArtGen.Drawing;
using SkiaSharp;

namespace Mirufon.ArtGen.Riddles.Icons;

internal static partial class DrawnIcons
{
    private static void Tree(SKCanvas canvas, SKColor? main)
    {
        using var trunk = new SKPath();
        trunk.MoveTo(-8, 46);
        trunk.LineTo(-6, 6);
        trunk.LineTo(6, 6);
        trunk.LineTo(8, 46);
        trunk.Close();
        Filled(canvas, trunk, Palette.Brown);
        using var top = Shapes.Circle(0, -22, 27);
        using var left = Shapes.Circle(-22, -2, 21);
        using var right = Shapes.Circle(22, -2, 21);
        // Merging the three circles first lets the ink follow the crown's outer contour instead of
        // crossing it.
        using var crown = Shapes.Union(top, left, right);
        Filled(canvas, crown, main ?? Palette.Green);
        Shine(canvas, -14, -28, 5, 9, 30);
    }

    private static void Flower(SKCanvas canvas, SKColor? main)
    {
        Line(canvas, 0, 4, 0, 48, Palette.Green, 6);
        using var leaf = new SKPath();
        leaf.MoveTo(0, 34);
        leaf.QuadTo(14, 16, 30, 22);
        leaf.QuadTo(18, 38, 0, 34);
        leaf.Close();
        Filled(canvas, leaf, Palette.Green);
        using var petals = new SKPath();
        for (var i = 0; i < 5; i++)
        {
            // Subtracting 90 puts the first petal at the top: i = 0 gives the centre (0, -33).
            var a = (i * 72 - 90) * MathF.PI / 180;
            petals.AddCircle(MathF.Cos(a) * 19, -14 + MathF.Sin(a) * 19, 15);
        }
        // Removes the overlaps between petals so no ink runs inside the flower; Simplify returns
        // null on failure.
        using var simplified = petals.Simplify() ?? throw new InvalidOperationException("flower");
        Filled(canvas, simplified, main ?? Palette.Pink);
        using var middle = Shapes.Circle(0, -14, 11);
        Filled(canvas, middle, Palette.Yellow);
    }
}
