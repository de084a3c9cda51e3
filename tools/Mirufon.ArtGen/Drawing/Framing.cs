/*
 * Finds the box around the visible pixels of a bitmap, then redraws that box, scaled and centred,
 * on a new transparent bitmap of the same size. The source is only read and stays with the caller,
 * who also owns the result.
 */
using SkiaSharp;

namespace Mirufon.ArtGen.Drawing;

/// <summary>Centres what a picture shows and scales it to one share of the frame, so every form sits alike in its cell.</summary>
internal static class Framing
{
    /// <summary>
    /// Pixels with alpha below this do not count as content, so a nearly invisible fringe cannot
    /// widen the box.
    /// </summary>
    private const byte SeenAlpha = 8;

    public static SKBitmap Fit(SKBitmap source, float share)
    {
        ArgumentNullException.ThrowIfNull(source);
        var bounds = OpaqueBounds(source);
        var framed = new SKBitmap(new SKImageInfo(source.Width, source.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(framed);
        canvas.Clear(SKColors.Transparent);
        // With nothing visible the box has zero width and height, and the scale below would divide
        // by zero.
        if (bounds.IsEmpty) return framed;
        // The smaller ratio keeps the proportions and lets neither side exceed its share: in a 100
        // by 100 frame with share 0.8, a 40 by 20 box gets min(2, 4) = 2 and becomes 80 by 40 at
        // (10, 30).
        var scale = Math.Min(source.Width * share / bounds.Width, source.Height * share / bounds.Height);
        var size = new SKSize(bounds.Width * scale, bounds.Height * scale);
        var target = SKRect.Create((source.Width - size.Width) / 2, (source.Height - size.Height) / 2, size.Width, size.Height);
        using var paint = new SKPaint { IsAntialias = true };
        using var image = SKImage.FromBitmap(source);
        canvas.DrawImage(image, bounds, target, new SKSamplingOptions(SKCubicResampler.Mitchell), paint);
        return framed;
    }

    private static SKRect OpaqueBounds(SKBitmap bitmap)
    {
        int left = bitmap.Width, top = bitmap.Height, right = -1, bottom = -1;
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                if (bitmap.GetPixel(x, y).Alpha < SeenAlpha) continue;
                (left, right) = (Math.Min(left, x), Math.Max(right, x));
                (top, bottom) = (Math.Min(top, y), Math.Max(bottom, y));
            }
        }
        // Right and bottom are exclusive, hence the + 1: a single pixel at (3, 5) gives a box 1
        // wide and 1 high. A right still at -1 means no pixel passed the threshold.
        return right < 0 ? SKRect.Empty : new SKRect(left, top, right + 1, bottom + 1);
    }
}
