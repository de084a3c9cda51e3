using Mirufon.Engine;

namespace Mirufon.Typesetting;

/// <summary>
/// The settings of a label that change its layout (not its colour or outline), and the language it is
/// shown in, which picks the face.
/// </summary>
public readonly record struct TextStyle(
    float FontSize, bool Bold, TextAnchor Alignment, bool Wrap, bool BestFit, float MinFontSize, float LineSpacing, string Language = "JP")
{
    public static TextStyle Of(Engine.Text t, string language)
    {
        ArgumentNullException.ThrowIfNull(t);
        return new(t.FontSize, t.Bold, t.Alignment, t.Wrap, t.BestFit, t.MinFontSize, t.LineSpacing, language);
    }
}
