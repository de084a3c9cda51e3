/*
 * Covers a part with staggered rows of dots or stars, and repeats a drawing action as a mirror
 * image. The patterns take their grid from the clip path's bounds and paint through
 * Figure.Marking, so the part's own fill has to come first.
 */
using Mirufon.ArtGen.Drawing;
using SkiaSharp;

namespace Mirufon.ArtGen.Characters;

/// <summary>Repeating patterns laid inside a part: the polka dots both raised characters are named for.</summary>
internal static class Markings
{
    public static void Dots(Figure f, SKPath clip, SKColor colour, float radius, float spacing, float offsetX = 0, float offsetY = 0)
    {
        var b = clip.Bounds;
        using var dots = new SKPath();
        var row = 0;
        // The grid starts one spacing outside the bounds so that shapes cut by the edge appear
        // too. Spacing must be positive, or the loop never advances.
        for (var y = b.Top - spacing + offsetY; y < b.Bottom + spacing; y += spacing * 0.87f, row++)
        {
            var shift = row % 2 == 0 ? 0 : spacing / 2;
            for (var x = b.Left - spacing + offsetX + shift; x < b.Right + spacing; x += spacing) dots.AddCircle(x, y, radius);
        }
        f.Marking(dots, colour, clip);
    }

    public static void Stars(Figure f, SKPath clip, SKColor colour, float radius, float spacing, float offsetX = 0, float offsetY = 0)
    {
        var b = clip.Bounds;
        var row = 0;
        for (var y = b.Top - spacing + offsetY; y < b.Bottom + spacing; y += spacing * 0.87f, row++)
        {
            var shift = row % 2 == 0 ? 0 : spacing / 2;
            for (var x = b.Left - spacing + offsetX + shift; x < b.Right + spacing; x += spacing)
            {
                // Each row turns its stars 12 degrees further than the row above.
                using var star = Shapes.Star(x, y, radius, radius * 0.45f, 5, -90 + row * 12);
                f.Marking(star, colour, clip);
            }
        }
    }

    /// <summary>Runs <paramref name="draw"/> once as given and once mirrored about the vertical line x = <paramref name="axis"/>.</summary>
    public static void Mirrored(SKCanvas canvas, float axis, Action draw)
    {
        draw();
        canvas.Save();
        // Maps x to 2 * axis - x: with axis 256, 182 lands on 330.
        canvas.Scale(-1, 1, axis, 0);
        draw();
        canvas.Restore();
    }
}
