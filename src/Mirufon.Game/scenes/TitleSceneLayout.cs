using System.Numerics;
using Mirufon.Engine;
using Mirufon.Game.Title;
using Mirufon.Game.UI;

namespace Mirufon.Game.Scenes;

/// <summary>
/// The title's dialogs share one child layout: a dimmed panel whose child 0 is the window; in the window
/// child 0 holds the title (its child 0), child 1 is the message, children 2 and 3 the buttons (label as child 0).
/// Positions are from the centre of the parent, y up.
/// </summary>
internal static class TitleSceneLayout
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);

    public static GameObject In(GameObject parent, string name, float x, float y, float width, float height) =>
        UiBuilder.Box(parent, name, Center, new Vector2(x, y), new Vector2(width, height));

    /// <summary>A box that is its own label, so its path ends at the text.</summary>
    public static Text TextBox(GameObject parent, string name, float x, float y, float width, float height, float size, Color color,
        bool bold = false)
    {
        var text = In(parent, name, x, y, width, height).AddComponent<Text>();
        text.FontSize = size;
        text.Color = color;
        text.Bold = bold;
        return text;
    }

    /// <summary>A hidden dialog: the dimmed panel and its window.</summary>
    public static (GameObject Panel, GameObject Window) Dialog(GameObject canvas, string name, Vector2 size, Color rim)
    {
        var panel = UiBuilder.Modal(canvas, name);
        var window = UiBuilder.Window(panel, size, rim);
        panel.SetActive(false);
        return (panel, window);
    }

    /// <summary>Window child 0: a coloured ribbon holding the title label.</summary>
    public static Text DialogTitle(GameObject window, float height, Color ribbon)
    {
        var holder = UiBuilder.Card(window, "Title", new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(height * 6.2f, height),
            ribbon, height / 2);
        var text = UiBuilder.Label(holder, "Text", "", height * 0.52f, Contrast.LabelOn(ribbon), bold: true);
        text.GameObject.RectTransform.Stretch(24, 4, 24, 4);
        return text;
    }

    /// <summary>Window child 1: the message.</summary>
    public static Text DialogMessage(GameObject window, float y, float width, float height, float size = 52) =>
        TextBox(window, "Message", 0, y, width, height, size, Palette.Ink, bold: true);

    /// <summary>Makes a dialog a popup for the keyboard: Esc presses <paramref name="cancel"/>, Enter the first confirm.</summary>
    public static void Popup(GameObject panel, Button cancel, params Button[] confirms)
    {
        var layer = panel.AddComponent<PopupLayer>();
        layer.Cancel = cancel;
        layer.Confirms.AddRange(confirms);
    }

    /// <summary>A button hiding its panel, for windows that only need closing.</summary>
    public static Button Closer(GameObject parent, GameObject panel, string name, float x, float y, Vector2 size, Color color, int row)
    {
        var button = UiBuilder.ColorButton(parent, name, "", Center, new Vector2(x, y), size, color, 50);
        Relabel(button, row);
        var closer = button.GameObject.AddComponent<CloseButton>();
        closer.panel = panel;
        button.OnClick.AddPersistentListener(closer.ClosePanel);
        return button;
    }

    /// <summary>Gives a button's label (its child 0) a language-table row.</summary>
    public static void Relabel(Button button, int row) => Relabel(button.GameObject.GetChild(0).GetRequiredComponent<Text>(), row);

    public static void Relabel(Text text, int row)
    {
        var localized = text.GameObject.AddComponent<LocalizedText>();
        localized.Key = LanguageKeys.Row(row);
        localized.Refresh();
    }

    /// <summary>A flat coloured disc, the look of a coin or a ball.</summary>
    public static Image Disc(GameObject parent, string name, float x, float y, float diameter, Color color, Color rim)
    {
        var image = UiBuilder.RoundedImage(In(parent, name, x, y, diameter, diameter), color, diameter / 2);
        image.BorderWidth = MathF.Max(3, diameter / 14);
        image.BorderColor = rim;
        image.RaycastTarget = false;
        return image;
    }
}
