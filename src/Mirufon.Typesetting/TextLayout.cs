namespace Mirufon.Typesetting;

/// <summary>A label laid out in its rectangle: the glyphs to draw and what the fitting decided.</summary>
public sealed class TextLayout(PlacedGlyph[] glyphs, IReadOnlyList<string> lines, float fontSize, float width, float height, bool fits, FaceScript script)
{
    /// <summary>The face the glyphs are measured in and must be drawn with.</summary>
    public FaceScript Script { get; } = script;

    public PlacedGlyph[] Glyphs { get; } = glyphs;

    /// <summary>The text of each line as broken, trailing spaces dropped.</summary>
    public IReadOnlyList<string> Lines { get; } = lines;

    /// <summary>The base size used after best fit shrank it.</summary>
    public float FontSize { get; } = fontSize;

    /// <summary>Width of the widest line and height of the block, in canvas units.</summary>
    public float Width { get; } = width;
    public float Height { get; } = height;

    /// <summary>False when even the smallest allowed size overflows the rectangle.</summary>
    public bool Fits { get; } = fits;
}
