using Mirufon.ArtGen.Drawing;
using SkiaSharp;

namespace Mirufon.ArtGen.Claw;

/// <summary>
/// Wrap-around maps for the claw machine's balls (longitude across, latitude down), each colour with its own
/// pattern so a ball can be told apart without seeing colour: green stripes, red dots, yellow stars.
/// </summary>
internal static class BallArt
{
    public const int Width = 512;
    public const int Height = 256;

    private static readonly SKColor GreenBase = new(0x3D, 0xB8, 0x6B);
    private static readonly SKColor RedBase = new(0xF2, 0x4D, 0x5B);
    private static readonly SKColor YellowBase = new(0xFF, 0xC8, 0x3D);

    /// <summary>Pale bands around the ball, like a beach ball turned on its side.</summary>
    public static SKBitmap Stripes() => Canvas.Paint(Width, Height, canvas =>
    {
        canvas.Clear(GreenBase);
        using var band = Brush.Fill(Palette.Shade(GreenBase, -0.62f));
        using var edge = Brush.Fill(Palette.Shade(GreenBase, 0.18f));
        // Latitudes of the band centres, in degrees: an equator band and two on each side.
        foreach (var latitude in new[] { -50f, 0f, 50f })
        {
            var y = Y(latitude);
            canvas.DrawRect(0, y - 22, Width, 44, edge);
            canvas.DrawRect(0, y - 18, Width, 36, band);
        }
    });

    /// <summary>White polka dots spread evenly over the ball, drawn wider towards the poles so they land round.</summary>
    public static SKBitmap Dots() => Canvas.Paint(Width, Height, canvas =>
    {
        canvas.Clear(RedBase);
        using var dot = Brush.Fill(new SKColor(0xFF, 0xF6, 0xF0));
        using var rim = Brush.Fill(Palette.Shade(RedBase, 0.2f));
        foreach (var (longitude, latitude) in SpreadPoints(rows: [-52f, 0f, 52f], perRow: [4, 6, 4]))
        {
            SphereOval(canvas, longitude, latitude, 21f, rim);
            SphereOval(canvas, longitude, latitude, 18f, dot);
        }
        CapAt(canvas, 0, dot);
        CapAt(canvas, Height, dot);
    });

    /// <summary>Big white stars all round: the rare ball should feel special from every side.</summary>
    public static SKBitmap Stars() => Canvas.Paint(Width, Height, canvas =>
    {
        canvas.Clear(YellowBase);
        using var star = Brush.Fill(SKColors.White);
        using var outline = Brush.Stroke(Palette.Shade(YellowBase, 0.35f), 5);
        foreach (var (longitude, latitude) in SpreadPoints(rows: [-48f, 0f, 48f], perRow: [3, 4, 3]))
        {
            var stretch = 1f / MathF.Cos(latitude * MathF.PI / 180f);
            var (x, y) = (X(longitude), Y(latitude));
            foreach (var shift in new[] { -Width, 0, Width })
            {
                canvas.Save();
                canvas.Translate(x + shift, y);
                canvas.Scale(stretch, 1);
                using var path = Shapes.Star(0, 0, 38, 16);
                canvas.DrawPath(path, outline);
                canvas.DrawPath(path, star);
                canvas.Restore();
            }
        }
    });

    private static float X(float longitude) => (longitude + 180f) / 360f * Width;

    private static float Y(float latitude) => (90f - latitude) / 180f * Height;

    // Points on latitude rows, each row shifted by half a step from the last so the pattern does not line up.
    private static IEnumerable<(float Longitude, float Latitude)> SpreadPoints(float[] rows, int[] perRow)
    {
        for (var row = 0; row < rows.Length; row++)
        {
            var step = 360f / perRow[row];
            var offset = row % 2 == 0 ? 0 : step / 2;
            for (var i = 0; i < perRow[row]; i++) yield return (-180f + offset + i * step, rows[row]);
        }
    }

    // A dot of a given angular size, drawn on both sides of the seam so it wraps.
    private static void SphereOval(SKCanvas canvas, float longitude, float latitude, float radius, SKPaint paint)
    {
        var stretch = 1f / MathF.Cos(latitude * MathF.PI / 180f);
        var (x, y) = (X(longitude), Y(latitude));
        foreach (var shift in new[] { -Width, 0, Width })
            canvas.DrawOval(x + shift, y, radius * stretch, radius, paint);
    }

    // A pole is one row of the map; a band across it shows as one round dot on the ball.
    private static void CapAt(SKCanvas canvas, float y, SKPaint paint) =>
        canvas.DrawRect(0, y - 14, Width, 28, paint);
}
