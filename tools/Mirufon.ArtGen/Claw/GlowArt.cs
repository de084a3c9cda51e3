/*
 * Draws twelve fading wedges around the centre of a square transparent bitmap, then a soft round
 * halo over them. Both are white and differ only in alpha, which leaves the hue to whoever shows
 * the picture.
 */
using SkiaSharp;
using Mirufon.ArtGen.Drawing;

namespace Mirufon.ArtGen.Claw;

/// <summary>The white burst behind a newly won prize; the panel tints it in the prize's rarity colour.</summary>
internal static class GlowArt
{
    public const int Size = 512;
    private const int Rays = 12;

    public static SKBitmap Burst() => Canvas.Paint(Size, Size, canvas =>
    {
        const float c = Size / 2f;
        using (var rays = new SKPath())
        {
            for (var i = 0; i < Rays; i++)
            {
                var a = i * MathF.Tau / Rays;
                // Rays stand 30 degrees apart, and each reaches 6.75 degrees to either side of its
                // axis (180 / 12 * 0.45), so 13.5 degrees of ray alternate with 16.5 of gap.
                var half = MathF.PI / Rays * 0.45f;
                rays.MoveTo(c, c);
                rays.LineTo(c + c * MathF.Cos(a - half), c + c * MathF.Sin(a - half));
                rays.LineTo(c + c * MathF.Cos(a + half), c + c * MathF.Sin(a + half));
                rays.Close();
            }
            // Rays fade out towards their tips.
            using var rayPaint = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), c,
                    [SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(0)], [0.2f, 1f], SKShaderTileMode.Clamp),
            };
            canvas.DrawPath(rays, rayPaint);
        }
        using var halo = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), c * 0.72f,
                [SKColors.White.WithAlpha(235), SKColors.White.WithAlpha(120), SKColors.White.WithAlpha(0)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp),
        };
        // The circle's radius equals the gradient's, where alpha is zero, so the halo has no hard
        // rim.
        canvas.DrawCircle(c, c, c * 0.72f, halo);
    });
}
