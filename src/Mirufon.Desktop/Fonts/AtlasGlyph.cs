using Raylib_cs;

namespace Mirufon.Desktop.Fonts;

/// <summary>
/// Where a rasterised glyph sits in an atlas sheet and how to place it: the padded source
/// rectangle, its top-left corner relative to the pen on the baseline, and the em size in pixels
/// it was rasterised at (draw scale = wanted em / <see cref="Em"/>).
/// </summary>
internal readonly record struct AtlasGlyph(Texture2D Texture, Rectangle Source, float Left, float Top, float Em);
