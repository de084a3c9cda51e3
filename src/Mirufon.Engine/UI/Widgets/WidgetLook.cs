namespace Mirufon.Engine;

/// <summary>The shared looks of the built-in widgets, so a field, a list and its rows match.</summary>
internal static class WidgetLook
{
    public const float CornerRadius = 16f;
    public const float BorderWidth = 3f;
    public const float Padding = 24f;

    public static readonly Color Border = Color.FromHex("#b4b4b4");
    public static readonly Color Ink = Color.FromHex("#323232");
    // Half as strong as the ink yet still 4.5:1 on white: a placeholder is text the player has to read.
    public static readonly Color Hint = Color.FromHex("#323232b0");
    public static readonly Color Highlight = Color.FromHex("#dcebff");

    /// <summary>The white, rounded, grey-edged panel behind a field or a list.</summary>
    public static Image AddPanel(GameObject go)
    {
        var image = go.AddComponent<Image>();
        image.CornerRadius = CornerRadius;
        image.BorderWidth = BorderWidth;
        image.BorderColor = Border;
        return image;
    }

    /// <summary>A one-line label filling <paramref name="parent"/>, inset by the padding on the left and right.</summary>
    public static Text AddLabel(GameObject parent, string name, float fontSize, Color color, float rightInset = Padding)
    {
        var go = new GameObject(name, parent, ui: true);
        go.RectTransform.Stretch(Padding, 0, rightInset, 0);
        var text = go.AddComponent<Text>();
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = TextAnchor.MiddleLeft;
        text.Wrap = false;
        return text;
    }
}
