using SkiaSharp;

namespace Mirufon.ArtGen.Drawing;

/// <summary>PNG encoding with fixed settings and no metadata, so equal pixels give equal bytes.</summary>
internal static class PngFile
{
    public static byte[] Encode(SKBitmap bitmap)
    {
        using var pixmap = bitmap.PeekPixels();
        var options = new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9);
        using var data = pixmap.Encode(options) ?? throw new InvalidOperationException("PNG encoding failed.");
        return data.ToArray();
    }
}
