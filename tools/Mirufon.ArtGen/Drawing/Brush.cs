/*
 * Builds a new SKPaint on each call, so the caller owns the result and disposes it, and may change
 * it without affecting other drawings.
 */
using SkiaSharp;

namespace Mirufon.ArtGen.Drawing;

/// <summary>Anti-aliased paints in the few styles the pictures use.</summary>
internal static class Brush
{
    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color };

    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        Color = color,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    public static SKPaint Dashed(SKColor color, float width)
    {
        var paint = Stroke(color, width);
        // Round caps lengthen each dash by half the width at both ends: at width 10 the pattern is
        // 22 on and 18 off, but shows as about 32 and 8.
        paint.PathEffect = SKPathEffect.CreateDash([width * 2.2f, width * 1.8f], 0);
        return paint;
    }

    public static SKPaint VerticalGradient(SKColor top, SKColor bottom, float y0, float y1) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Fill,
        Shader = SKShader.CreateLinearGradient(new SKPoint(0, y0), new SKPoint(0, y1), [top, bottom], SKShaderTileMode.Clamp),
    };
}
