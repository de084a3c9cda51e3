/*
 * Paints two fixed-size bitmaps through Canvas.Paint: a 1024 by 160 roof sign and a 512 by 768
 * back wall. Each is built from back to front, because later draws cover or blend over earlier
 * ones: board, rim, lettering and stars on the sign; gradient, dots and a light overlay on the
 * wall. The coordinates are written out for these exact sizes, so resizing a bitmap means moving
 * everything in it.
 */
using Mirufon.ArtGen.Drawing;
using SkiaSharp;

namespace Mirufon.ArtGen.Claw;

/// <summary>The claw machine's roof sign and the lit back wall inside its glass.</summary>
internal static class CabinetArt
{
    private static readonly SKColor Sun = new(0xFF, 0xC8, 0x3D);
    private static readonly SKColor Coral = new(0xFF, 0x7A, 0x59);
    private static readonly SKColor CoralDeep = new(0xE0, 0x55, 0x3A);
    private static readonly SKColor Grape = new(0x9B, 0x7B, 0xFF);
    private static readonly SKColor Night = new(0x4A, 0x3A, 0x7A);
    private static readonly SKColor Rose = new(0xFF, 0x8F, 0xB1);

    /// <summary>The game's name in bold letters between two stars, on a warm marquee board.</summary>
    public static SKBitmap Sign(FontSet fonts) => Canvas.Paint(1024, 160, canvas =>
    {
        using var board = Brush.VerticalGradient(Sun, Coral, 0, 160);
        canvas.DrawRoundRect(new SKRoundRect(new SKRect(0, 0, 1024, 160), 40), board);
        using var rim = Brush.Stroke(new SKColor(0xFF, 0xF6, 0xE8), 8);
        canvas.DrawRoundRect(new SKRoundRect(new SKRect(10, 10, 1014, 150), 32), rim);

        using var font = fonts.Font(104, true);
        using var word = font.GetTextPath("ミルフォン", new SKPoint(0, 0));
        var b = word.Bounds;
        // The word is laid out at the origin first because its size is known only from its path;
        // the shift then puts the middle of the inked bounds, not of the em box, on the sign's
        // centre (512, 80).
        word.Offset(512 - b.MidX, 80 - b.MidY);
        using var outline = Brush.Stroke(CoralDeep, 18);
        // The 18-wide stroke straddles the letter edge, and the white fill drawn next hides its
        // inner half, leaving 9 pixels of outline.
        canvas.DrawPath(word, outline);
        using var letters = Brush.Fill(SKColors.White);
        canvas.DrawPath(word, letters);

        foreach (var x in new[] { 110f, 914f })
        {
            using var star = Shapes.Star(x, 80, 46, 20);
            canvas.DrawPath(star, outline);
            canvas.DrawPath(star, letters);
        }
    });

    /// <summary>A night-purple wall that brightens towards the top like a lamp shines on it, with soft polka dots.</summary>
    public static SKBitmap BackWall() => Canvas.Paint(512, 768, canvas =>
    {
        using var wall = Brush.VerticalGradient(Grape, Night, 0, 768);
        canvas.DrawRect(0, 0, 512, 768, wall);
        using var dot = Brush.Fill(Rose.WithAlpha(70));
        using var small = Brush.Fill(SKColors.White.WithAlpha(45));
        for (var row = 0; row < 9; row++)
        {
            for (var col = 0; col < 5; col++)
            {
                // Odd rows move right by 51, half the column step of 102, so the dots stagger:
                // even rows start at 52, odd rows at 103.
                var x = 52 + col * 102 + (row % 2) * 51;
                var y = 44 + row * 86;
                canvas.DrawCircle(x, y, 18, dot);
                canvas.DrawCircle(x + 46, y + 40, 6, small);
            }
        }
        using var glow = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 300),
                [SKColors.White.WithAlpha(90), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp),
        };
        // The rectangle stops at 300, where the gradient reaches zero alpha, so the light ends
        // without a visible edge.
        canvas.DrawRect(0, 0, 512, 300, glow);
    });
}
