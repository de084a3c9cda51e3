using Mirufon.Engine;

namespace Mirufon.Desktop.Text;

/// <summary>The settings of a label that change its layout (not its colour or outline).</summary>
internal readonly record struct TextStyle(
    float FontSize, bool Bold, TextAnchor Alignment, bool Wrap, bool BestFit, float MinFontSize, float LineSpacing)
{
    public static TextStyle Of(Engine.Text t) =>
        new(t.FontSize, t.Bold, t.Alignment, t.Wrap, t.BestFit, t.MinFontSize, t.LineSpacing);
}
