/*
 * Loads a PNG into a managed pixel array and answers questions about its colours. Canvas positions
 * go through RenderWindow.View, which is fixed at 540x960, so AtCanvas and CountUnlike fit only
 * pictures of that size.
 */
using System.Numerics;
using Mirufon.Engine;
using Raylib_cs;

namespace Mirufon.Desktop.Tests.Rendering;

/// <summary>A screenshot read back from its PNG, addressed in window pixels or canvas units.</summary>
public sealed class Picture
{
    private readonly Raylib_cs.Color[] _pixels;

    private Picture(int width, int height, Raylib_cs.Color[] pixels)
    {
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>
    /// Copies the pixels out of raylib's memory, so the result stays valid after both native
    /// buffers are freed and needs no disposal.
    /// </summary>
    public static unsafe Picture Load(string png)
    {
        var image = Raylib.LoadImage(png);
        try
        {
            var colors = Raylib.LoadImageColors(image);
            var pixels = new ReadOnlySpan<Raylib_cs.Color>(colors, image.Width * image.Height).ToArray();
            Raylib.UnloadImageColors(colors);
            return new Picture(image.Width, image.Height, pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Rows are stored from the top: at width 540, (3, 2) is index 1083. x must stay below Width,
    /// or the index lands in the next row.
    /// </summary>
    public Raylib_cs.Color At(int x, int y) => _pixels[y * Width + x];

    /// <summary>The pixel under a canvas point (y up).</summary>
    public Raylib_cs.Color AtCanvas(float x, float y)
    {
        // The scale is 0.5 and y flips, so canvas (100, 100) is window pixel (50, 910).
        var p = RenderWindow.View.ToWindow(new Vector2(x, y));
        return At((int)p.X, (int)p.Y);
    }

    /// <summary>How many pixels of a canvas rectangle differ clearly from a colour.</summary>
    public int CountUnlike(Rect canvasRect, Raylib_cs.Color background)
    {
        var r = RenderWindow.View.ToWindow(canvasRect);
        var count = 0;
        // The bounds are cut to the picture, so the part of a rectangle that lies outside adds
        // nothing.
        for (var y = Math.Max(0, (int)r.Y); y < Math.Min(Height, (int)(r.Y + r.Height)); y++)
        {
            for (var x = Math.Max(0, (int)r.X); x < Math.Min(Width, (int)(r.X + r.Width)); x++)
            {
                if (!Near(At(x, y), background, 24)) count++;
            }
        }
        return count;
    }

    /// <summary>
    /// Each channel is compared on its own, limit included; alpha is ignored.
    /// </summary>
    public static bool Near(Raylib_cs.Color a, Raylib_cs.Color b, int tolerance = 12) =>
        Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance && Math.Abs(a.B - b.B) <= tolerance;
}
