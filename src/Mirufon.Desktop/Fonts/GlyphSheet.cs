namespace Mirufon.Desktop.Fonts;

/// <summary>
/// A rasterised atlas sheet still in memory: coverage, a byte a pixel, with every mipmap level, and where
/// each glyph lies in it. Made on any thread; only its upload needs the GL thread.
/// </summary>
internal sealed record GlyphSheet(int Width, int Height, int Levels, byte[] Pixels, IReadOnlyList<GlyphSheet.Entry> Glyphs)
{
    /// <summary>A glyph's padded box in the sheet and its placement (see <see cref="AtlasGlyph"/>).</summary>
    public readonly record struct Entry(long Key, int X, int Y, int Width, int Height, float Left, float Top, float Em);
}
