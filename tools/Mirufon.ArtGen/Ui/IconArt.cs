/*
 * Draws the music switch and the rarity badge in fixed pixel coordinates, layering fills and
 * strokes on a canvas. One argument picks the state of each picture: on or off for the music icon,
 * the rank for the badge's colour and its number of bright stars.
 */
using Mirufon.ArtGen.Drawing;
using SkiaSharp;

namespace Mirufon.ArtGen.Ui;

/// <summary>The music switch icons and the three rarity marks.</summary>
internal static class IconArt
{
    public const int IconSize = 128;
    private static readonly SKColor Gold = new(0xFF, 0xC8, 0x3A);

    public static SKBitmap Music(bool on) => Canvas.Paint(IconSize, IconSize, canvas =>
    {
        var colour = on ? Palette.Purple : Palette.Grey;
        using var disc = Brush.Fill(colour);
        using var ring = Brush.Stroke(Palette.Shade(colour, 0.25f), 6);
        canvas.DrawCircle(64, 64, 58, disc);
        // Radius 55 with a 6 pixel stroke reaches from 52 to 58, ending flush with the disc.
        canvas.DrawCircle(64, 64, 55, ring);
        using var note = new SKPath();
        note.AddOval(new SKRect(30, 74, 56, 94));
        note.AddOval(new SKRect(70, 66, 96, 86));
        // Both stems and the slanted beam form one closed outline, joined to the two oval heads so
        // that a single fill paints the whole note.
        note.AddPoly([new SKPoint(50, 84), new SKPoint(50, 36), new SKPoint(90, 28), new SKPoint(90, 76), new SKPoint(84, 76), new SKPoint(84, 40), new SKPoint(56, 46), new SKPoint(56, 84)], true);
        using var white = Brush.Fill(on ? Palette.White : Palette.Mist);
        canvas.DrawPath(note, white);
        if (on) return;
        using var slash = Brush.Stroke(Palette.Red, 10);
        canvas.DrawLine(28, 28, 100, 100, slash);
    });

    /// <summary>A badge with as many stars as the rank: sky for 1, pink for 2, gold for 3.</summary>
    public static SKBitmap Rarity(int rank) => Canvas.Paint(240, 80, canvas =>
    {
        // Any rank other than 2 or 3 falls back to sky.
        var colour = rank switch { 3 => Gold, 2 => Palette.Pink, _ => Palette.Sky };
        var badge = new SKRoundRect(new SKRect(6, 6, 234, 74), 34);
        using var fill = Brush.VerticalGradient(Palette.Shade(colour, -0.35f), colour, 6, 74);
        using var rim = Brush.Stroke(Palette.Shade(colour, 0.3f), 5);
        canvas.DrawRoundRect(badge, fill);
        canvas.DrawRoundRect(badge, rim);
        for (var i = 0; i < 3; i++)
        {
            using var star = Shapes.Star(60 + i * 60, 42, 24, 11);
            // Rank 2 fills stars 0 and 1 solid and leaves the third faint.
            using var starFill = Brush.Fill(i < rank ? Palette.White : Palette.White.WithAlpha(70));
            using var starEdge = Brush.Stroke(Palette.Shade(colour, 0.35f), 4);
            canvas.DrawPath(star, starEdge);
            canvas.DrawPath(star, starFill);
        }
    });
}
