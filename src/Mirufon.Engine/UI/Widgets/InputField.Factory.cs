namespace Mirufon.Engine;

public sealed partial class InputField
{
    /// <summary>
    /// Builds a white, rounded input field of the given size centred in <paramref name="parent"/>:
    /// the field itself (background image), and under it "Text Area" (clipping) holding
    /// "Placeholder", "Text" and "Caret".
    /// </summary>
    public static InputField Create(GameObject parent, string name = "InputField", string placeholder = "",
        float width = 700, float height = 120, float fontSize = 48)
    {
        InputField? field = null;
        parent.Runtime.Build(() =>
        {
            var root = new GameObject(name, parent, ui: true);
            root.RectTransform.SetSize(width, height);
            var background = WidgetLook.AddPanel(root);

            var area = new GameObject("Text Area", root, ui: true);
            area.RectTransform.Stretch(0, 8, 0, 8);
            area.AddComponent<Mask>();

            var hint = WidgetLook.AddLabel(area, "Placeholder", fontSize, WidgetLook.Hint);
            hint.Value = placeholder;
            var value = WidgetLook.AddLabel(area, "Text", fontSize, WidgetLook.Ink);
            var caret = WidgetLook.AddLabel(area, "Caret", fontSize, WidgetLook.Ink);
            caret.GameObject.SetActive(false);

            field = root.AddComponent<InputField>();
            field.TargetGraphic = background;
            field.TextComponent = value;
            field.Placeholder = hint;
            field.Caret = caret;
        });
        return field!;
    }
}
