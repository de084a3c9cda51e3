using Mirufon.ArtGen.Characters;
using Mirufon.ArtGen.Drawing;
using SkiaSharp;

namespace Mirufon.ArtGen.Ui;

/// <summary>The unsolved-riddle card, the panel frame and the application icon.</summary>
internal static class CardArt
{
    /// <summary>
    /// A riddle card with a "?" cut through it: the book darkens it to half-transparent black, and
    /// the hole keeps the mark readable.
    /// </summary>
    public static SKBitmap Question(FontSet fonts) => Canvas.Paint(512, 512, canvas =>
    {
        using var card = new SKPath();
        card.AddRoundRect(new SKRoundRect(new SKRect(6, 6, 506, 506), 44));
        using var font = fonts.Font(330, true);
        using var mark = font.GetTextPath("?", new SKPoint(0, 0));
        var m = mark.Bounds;
        mark.Offset(256 - m.MidX, 262 - m.MidY);
        using var holed = card.Op(mark, SKPathOp.Difference) ?? throw new InvalidOperationException("question card");
        using var fill = Brush.VerticalGradient(new SKColor(0xD9, 0xEE, 0xFF), Palette.Sky, 6, 506);
        canvas.DrawPath(holed, fill);
        using var frame = Brush.Stroke(Palette.Shade(Palette.Sky, 0.25f), 12);
        canvas.DrawRoundRect(new SKRoundRect(new SKRect(12, 12, 500, 500), 38), frame);
        using var edge = Brush.Stroke(Palette.Shade(Palette.Sky, 0.25f), 6);
        canvas.DrawPath(mark, edge);
    });

    /// <summary>A white panel with a rounded coloured rim and a soft drop shadow, for dialogs.</summary>
    public static SKBitmap PanelFrame() => Canvas.Paint(512, 512, canvas =>
    {
        using var shadow = Brush.Fill(Palette.Ink.WithAlpha(50));
        canvas.DrawRoundRect(new SKRoundRect(new SKRect(14, 24, 498, 504), 56), shadow);
        var outer = new SKRoundRect(new SKRect(10, 10, 502, 494), 56);
        using var rim = Brush.VerticalGradient(Palette.Pink, Palette.Coral, 10, 494);
        canvas.DrawRoundRect(outer, rim);
        var inner = new SKRoundRect(new SKRect(28, 28, 484, 476), 40);
        using var fill = Brush.VerticalGradient(Palette.White, Palette.Cream, 28, 476);
        canvas.DrawRoundRect(inner, fill);
        using var dots = Brush.Fill(Palette.White.WithAlpha(150));
        for (var x = 60f; x < 470; x += 56) canvas.DrawCircle(x, 19, 4, dots);
    });

    /// <summary>The first character as a chick, peeking from a rounded square of sky and pink.</summary>
    public static SKBitmap AppIcon(FontSet fonts) => AppIconAt(fonts, 256);

    /// <summary>The same icon drawn at <paramref name="size"/> pixels square, for the desktop's icon theme.</summary>
    public static SKBitmap AppIconAt(FontSet fonts, int size) => Canvas.Paint(size, size, canvas =>
    {
        canvas.Scale(size / 256f);
        var tile = new SKRoundRect(new SKRect(4, 4, 252, 252), 56);
        using var background = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(256, 256), [new SKColor(0xBF, 0xE6, 0xFF), new SKColor(0xFF, 0xD6, 0xE4)], SKShaderTileMode.Clamp),
        };
        canvas.DrawRoundRect(tile, background);
        canvas.Save();
        canvas.ClipRoundRect(tile, antialias: true);
        using var dots = Brush.Fill(Palette.White.WithAlpha(120));
        for (var y = 20f; y < 256; y += 44)
        {
            for (var x = 20f + (y % 88 == 20 ? 0 : 22); x < 256; x += 44) canvas.DrawCircle(x, y, 6, dots);
        }
        canvas.Translate(128, 150);
        canvas.Scale(0.62f);
        canvas.Translate(-256, -340);
        PolkaBird.Draw(canvas, 3);
        canvas.Restore();
        using var bubble = Brush.Fill(Palette.White);
        using var bubbleEdge = Brush.Stroke(Palette.Ink, 5);
        canvas.DrawCircle(206, 54, 32, bubble);
        canvas.DrawCircle(206, 54, 32, bubbleEdge);
        using var mark = Brush.Fill(Palette.Coral);
        fonts.DrawCentred(canvas, "?", 206, 54, 46, true, mark);
    });
}
