using Mirufon.Engine;

namespace Mirufon.Typesetting;

/// <summary>
/// One glyph of a laid-out label, in canvas units from the label rectangle's top-left corner (y down):
/// the pen position on the baseline, the em size, and the rich-text colour if a tag set one.
/// </summary>
public readonly record struct PlacedGlyph(int Codepoint, float X, float Baseline, float Size, Color? Color);
