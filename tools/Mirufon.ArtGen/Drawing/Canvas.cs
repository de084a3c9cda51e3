using SkiaSharp;

namespace Mirufon.ArtGen.Drawing;

/// <summary>Makes a transparent bitmap and lets a drawing routine paint it.</summary>
internal static class Canvas
{
    public static SKBitmap Paint(int width, int height, Action<SKCanvas> draw)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        draw(canvas);
        return bitmap;
    }
}
