namespace Mirufon.Engine;

/// <summary>
/// A text label. Supports the rich-text tags &lt;size=N&gt; and &lt;color=#rrggbb&gt;.
/// Japanese text wraps between any two characters.
/// </summary>
public sealed class Text : Graphic
{
    public Text() => RaycastTarget = false;

    public string Value { get; set; } = "";
    public float FontSize { get; set; } = 44;
    public bool Bold { get; set; }
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;
    public bool Wrap { get; set; } = true;

    /// <summary>Shrink the font (down to <see cref="MinFontSize"/>) until the text fits its rectangle.</summary>
    public bool BestFit { get; set; } = true;
    public float MinFontSize { get; set; } = 18;
    public float LineSpacing { get; set; } = 1.25f;

    public float OutlineWidth { get; set; }
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>The text with rich-text tags removed, as a player reads it.</summary>
    public string PlainValue => RichText.Strip(Value);
}
