/*
 * Paints two full-page backdrops from back to front: a gradient sky first, then sun or stars,
 * clouds and hills, so each later shape covers what lies behind it. Both pages share the Hill and
 * Clouds helpers, and only the meadow adds trees and flowers. Positions are absolute pixels on the
 * 540 by 960 page.
 */
using Mirufon.ArtGen.Drawing;
using SkiaSharp;

namespace Mirufon.ArtGen.Ui;

/// <summary>
/// Painted pages behind the story scenes: a meadow with round trees for the bird's stories and an evening sky
/// with clouds and stars for the dragon's. Soft and low in contrast, so the figure and the speech box stay in front.
/// </summary>
internal static class BackdropArt
{
    public const int Width = 540;
    public const int Height = 960;

    public static SKBitmap Meadow() => Canvas.Paint(Width, Height, canvas =>
    {
        // The gradient ends at 640 because the hills cover the page below that.
        using var sky = Brush.VerticalGradient(new SKColor(0xBF, 0xE6, 0xFF), new SKColor(0xFF, 0xF3, 0xD9), 0, 640);
        canvas.DrawRect(0, 0, Width, Height, sky);
        using var sun = Brush.Fill(new SKColor(0xFF, 0xE0, 0x8A));
        canvas.DrawCircle(430, 140, 62, sun);
        Clouds(canvas, new SKColor(0xFF, 0xFF, 0xFF, 0xE0), [(120, 150, 1f), (330, 250, 0.8f)]);
        Hill(canvas, 560, 90, new SKColor(0xB8, 0xE0, 0x8F));
        // Trees go between the two hills, so the nearer hill can overlap them.
        foreach (var (x, y, r) in new[] { (70f, 560f, 54f), (470f, 540f, 62f), (400f, 600f, 40f) }) Tree(canvas, x, y, r);
        Hill(canvas, 660, 70, new SKColor(0x95, 0xCF, 0x6E));
        using var flower = Brush.Fill(new SKColor(0xFF, 0xB3, 0xC7));
        // A fixed seed scatters the flowers identically on every run. Each circle draws x, y and
        // radius in that order, so adding or reordering draws moves all the later ones.
        var rng = new Rng(11);
        for (var i = 0; i < 26; i++) canvas.DrawCircle(rng.Range(0, Width), rng.Range(700, Height), rng.Range(5, 9), flower);
    });

    public static SKBitmap EveningSky() => Canvas.Paint(Width, Height, canvas =>
    {
        using var sky = Brush.VerticalGradient(new SKColor(0x9E, 0xB8, 0xF5), new SKColor(0xFF, 0xD9, 0xE0), 0, Height);
        canvas.DrawRect(0, 0, Width, Height, sky);
        using var star = Brush.Fill(new SKColor(0xFF, 0xFF, 0xFF, 0xD0));
        var rng = new Rng(23);
        for (var i = 0; i < 40; i++) canvas.DrawCircle(rng.Range(0, Width), rng.Range(0, 420), rng.Range(1.5f, 4.5f), star);
        Clouds(canvas, new SKColor(0xFF, 0xFF, 0xFF, 0xC8), [(110, 300, 1.1f), (400, 200, 0.9f), (300, 520, 1.3f), (60, 640, 0.9f)]);
        Hill(canvas, 760, 60, new SKColor(0xD7, 0xC9, 0xF2));
    });

    /// <summary>
    /// Fills everything from a wavy top edge to the page bottom. With top 560 and swell 90 the edge
    /// starts at 596 on the left and ends at 533 on the right, pulled up and then down by control
    /// points at 470 and 650.
    /// </summary>
    private static void Hill(SKCanvas canvas, float top, float swell, SKColor color)
    {
        using var path = new SKPath();
        path.MoveTo(0, top + swell * 0.4f);
        path.CubicTo(Width * 0.3f, top - swell, Width * 0.6f, top + swell, Width, top - swell * 0.3f);
        path.LineTo(Width, Height);
        path.LineTo(0, Height);
        path.Close();
        using var fill = Brush.Fill(color);
        canvas.DrawPath(path, fill);
    }

    /// <summary>
    /// Sizes scale with r, the crown radius. The crown is centred half a radius above y and painted
    /// after the trunk, hiding its upper end.
    /// </summary>
    private static void Tree(SKCanvas canvas, float x, float y, float r)
    {
        using var trunk = Brush.Fill(new SKColor(0xC8, 0x93, 0x6E));
        canvas.DrawRoundRect(new SKRoundRect(new SKRect(x - r * 0.16f, y - r * 0.2f, x + r * 0.16f, y + r * 1.1f), r * 0.08f), trunk);
        using var crown = Brush.Fill(new SKColor(0x7C, 0xC5, 0x7A));
        canvas.DrawCircle(x, y - r * 0.5f, r, crown);
        using var light = Brush.Fill(new SKColor(0xA4, 0xDB, 0x8F));
        canvas.DrawCircle(x - r * 0.3f, y - r * 0.8f, r * 0.45f, light);
    }

    /// <summary>
    /// Each cloud is three puffs over a rounded base, all offset from x and y in units of the
    /// scale: it spans 124 pixels at scale 1, about 136 at 1.1.
    /// </summary>
    private static void Clouds(SKCanvas canvas, SKColor color, (float X, float Y, float Scale)[] clouds)
    {
        using var fill = Brush.Fill(color);
        foreach (var (x, y, s) in clouds)
        {
            canvas.DrawCircle(x, y, 34 * s, fill);
            canvas.DrawCircle(x + 36 * s, y + 8 * s, 28 * s, fill);
            canvas.DrawCircle(x - 36 * s, y + 10 * s, 24 * s, fill);
            canvas.DrawRoundRect(new SKRoundRect(new SKRect(x - 60 * s, y + 6 * s, x + 64 * s, y + 34 * s), 14 * s), fill);
        }
    }
}
