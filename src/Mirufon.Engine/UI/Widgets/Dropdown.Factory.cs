using System.Numerics;

namespace Mirufon.Engine;

public sealed partial class Dropdown
{
    /// <summary>
    /// Builds a white, rounded drop-down of the given size centred in <paramref name="parent"/>, holding
    /// <paramref name="options"/> with the first chosen: the drop-down itself (background image),
    /// its caption "Label" and an "Arrow" at the right.
    /// </summary>
    public static Dropdown Create(GameObject parent, IEnumerable<string> options, string name = "Dropdown",
        float width = 700, float height = 120, float fontSize = 48)
    {
        Dropdown? dropdown = null;
        parent.Runtime.Build(() =>
        {
            var root = new GameObject(name, parent, ui: true);
            root.RectTransform.SetSize(width, height);
            WidgetLook.AddPanel(root);
            var caption = WidgetLook.AddLabel(root, "Label", fontSize, WidgetLook.Ink, rightInset: height);

            var arrow = new GameObject("Arrow", root, ui: true);
            arrow.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(-WidgetLook.Padding, 0), new Vector2(height * 0.6f, height));
            var glyph = arrow.AddComponent<Text>();
            glyph.Value = "▼";
            glyph.FontSize = fontSize * 0.7f;
            glyph.Color = WidgetLook.Ink;

            dropdown = root.AddComponent<Dropdown>();
            dropdown.CaptionText = caption;
            dropdown.AddOptions(options);
        });
        return dropdown!;
    }
}
