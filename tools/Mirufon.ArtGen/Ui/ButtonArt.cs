using Mirufon.ArtGen.Drawing;
using SkiaSharp;

namespace Mirufon.ArtGen.Ui;

/// <summary>The pill button in its two states, the empty book slot and the letter tile.</summary>
internal static class ButtonArt
{
    public const int ButtonWidth = 480;
    public const int ButtonHeight = 160;
    private const float Depth = 14;
    // A deep vermilion, so the game's near-white label (245 grey) reads on it at better than 4.5:1 from top to bottom.
    private static readonly SKColor FaceTop = new(0xC2, 0x41, 0x28);
    private static readonly SKColor FaceBottom = new(0xAE, 0x36, 0x1E);
    private static readonly SKColor Side = new(0x86, 0x27, 0x12);

    /// <summary>Released: the face stands on its darker side, like a key waiting to be pressed.</summary>
    public static SKBitmap Released() => Button(0, FaceTop, FaceBottom);

    /// <summary>Pressed: the face sinks into its side and darkens.</summary>
    public static SKBitmap Pressed() => Button(Depth - 4, Palette.Shade(FaceTop, 0.1f), Palette.Shade(FaceBottom, 0.12f));

    // Only a faint dashed outline: the book dims it to half-black, and a filled slot would read as one more locked cell.
    public static SKBitmap EmptySlot() => Canvas.Paint(256, 256, canvas =>
    {
        var rect = new SKRoundRect(new SKRect(14, 14, 242, 242), 36);
        using var edge = Brush.Dashed(Palette.Grey.WithAlpha(110), 5);
        canvas.DrawRoundRect(rect, edge);
    });

    /// <summary>A letter tile for the answer row: a white key with an ink rim; the game writes the letter.</summary>
    public static SKBitmap LetterTile() => Canvas.Paint(160, 160, canvas =>
    {
        using var side = Brush.Fill(Palette.Shade(Palette.Sky, 0.25f));
        canvas.DrawRoundRect(new SKRoundRect(new SKRect(8, 18, 152, 152), 30), side);
        var face = new SKRoundRect(new SKRect(8, 8, 152, 140), 30);
        using var fill = Brush.VerticalGradient(Palette.White, new SKColor(0xEE, 0xF6, 0xFF), 8, 140);
        canvas.DrawRoundRect(face, fill);
        using var rim = Brush.Stroke(Palette.Sky, 6);
        canvas.DrawRoundRect(new SKRoundRect(new SKRect(11, 11, 149, 137), 27), rim);
    });

    private static SKBitmap Button(float sink, SKColor top, SKColor bottom) => Canvas.Paint(ButtonWidth, ButtonHeight, canvas =>
    {
        const float margin = 6;
        const float radius = 64;
        var faceHeight = ButtonHeight - 2 * margin - Depth;
        using var shadow = Brush.Fill(Palette.Ink.WithAlpha(40));
        canvas.DrawRoundRect(new SKRoundRect(new SKRect(margin + 4, margin + Depth + 2, ButtonWidth - margin - 4, ButtonHeight - margin + 2), radius), shadow);
        using var side = Brush.Fill(Side);
        canvas.DrawRoundRect(new SKRoundRect(new SKRect(margin, margin + Depth, ButtonWidth - margin, ButtonHeight - margin), radius), side);
        var face = new SKRect(margin, margin + sink, ButtonWidth - margin, margin + sink + faceHeight);
        using var fill = Brush.VerticalGradient(top, bottom, face.Top, face.Bottom);
        canvas.DrawRoundRect(new SKRoundRect(face, radius), fill);
        using var gloss = Brush.Fill(Palette.White.WithAlpha(sink > 0 ? (byte)40 : (byte)90));
        canvas.DrawRoundRect(new SKRoundRect(new SKRect(face.Left + 34, face.Top + 12, face.Right - 34, face.Top + 34), 11), gloss);
        using var rim = Brush.Stroke(Palette.Shade(bottom, 0.2f), 4);
        canvas.DrawRoundRect(new SKRoundRect(SKRect.Inflate(face, -2, -2), radius - 2), rim);
    });
}
