using System.Numerics;
using Mirufon.Engine;

namespace Mirufon.Game.UI;

/// <summary>Small helpers the scene builders use to lay out screens on the portrait canvas.</summary>
public static class UiBuilder
{
    public static GameObject Canvas(Runtime runtime, string name, int sortOrder = 0)
    {
        var go = new GameObject(runtime, name, ui: true);
        go.AddComponent<Canvas>().SortOrder = sortOrder;
        return go;
    }

    /// <summary>A child filling its parent, optionally with a colour.</summary>
    public static GameObject Fill(GameObject parent, string name, Color? color = null)
    {
        var go = new GameObject(name, parent, ui: true);
        go.RectTransform.Stretch();
        if (color is { } c) go.AddComponent<Image>().Color = c;
        return go;
    }

    /// <summary>A fixed-size child placed at an anchor point of its parent (0..1 each way).</summary>
    public static GameObject Box(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent, ui: true);
        go.RectTransform.Place(anchor, position, size);
        return go;
    }

    public static Image RoundedImage(GameObject go, Color color, float radius)
    {
        var image = go.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        return image;
    }

    public static Image Picture(GameObject go, Runtime runtime, string resourcePath, bool preserveAspect = true)
    {
        var image = go.AddComponent<Image>();
        image.Sprite = runtime.Resources.LoadSprite(resourcePath);
        image.PreserveAspect = preserveAspect;
        return image;
    }

    /// <summary>A label filling its parent.</summary>
    public static Text Label(GameObject parent, string name, string value, float size, Color color, bool bold = false,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var go = Fill(parent, name);
        var text = go.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Bold = bold;
        text.Alignment = alignment;
        return text;
    }

    /// <summary>
    /// The game's standard picture button: the released picture, a label as first child, and the
    /// pressed look (picture swap, dimmed and lowered label) wired to its press and release.
    /// </summary>
    public static Button PictureButton(GameObject parent, Runtime runtime, string name, string label,
        Vector2 anchor, Vector2 position, Vector2 size, bool confirmSound = true, float fontSize = 52)
    {
        var go = Box(parent, name, anchor, position, size);
        Picture(go, runtime, ButtonAnime.ReleasedSpritePath, preserveAspect: false);
        // Loaded with the button, so its picture is decoded ahead and the first press shows at once.
        runtime.Resources.LoadSprite(ButtonAnime.PressedSpritePath);
        var text = Label(go, "Text", label, fontSize, ButtonAnime.ReleasedLabelColor, bold: true);
        text.OutlineWidth = 3;
        text.OutlineColor = Palette.AccentDeep;
        var anime = go.AddComponent<ButtonAnime>();
        anime.buttonText = text.GameObject;
        var button = go.AddComponent<Button>();
        button.OnPress.AddPersistentListener(anime.onButtonDown);
        // A press cut short (the button hidden under the finger) restores the look without the confirm sound.
        button.OnRelease.AddPersistentListener(() => anime.onButtonUp(confirmSound && !button.PressCancelled));
        return button;
    }

    /// <summary>A plain rounded card placed like <see cref="Box"/>.</summary>
    public static GameObject Card(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color,
        float radius = 36)
    {
        var go = Box(parent, name, anchor, position, size);
        RoundedImage(go, color, radius);
        return go;
    }

    /// <summary>
    /// A rounded, coloured button with its label as first child; the button darkens its face while held.
    /// Without a label colour the label takes whichever of white and ink reads on the face.
    /// </summary>
    public static Button ColorButton(GameObject parent, string name, string label, Vector2 anchor, Vector2 position,
        Vector2 size, Color color, float fontSize = 44, Color? labelColor = null)
    {
        var go = Card(parent, name, anchor, position, size, color, Math.Min(size.Y / 2f, 40f));
        var text = Label(go, "Text", label, fontSize, labelColor ?? Contrast.LabelOn(color), bold: true);
        text.GameObject.RectTransform.Stretch(16, 6, 16, 6);
        return go.AddComponent<Button>();
    }

    /// <summary>A full-screen dimmed layer that swallows every tap that misses its window.</summary>
    public static GameObject Modal(GameObject parent, string name)
    {
        var go = Fill(parent, name);
        go.AddComponent<Image>().Color = Palette.Shade;
        return go;
    }

    /// <summary>The white, rim-coloured dialog window of a <see cref="Modal"/>, centred on the screen.</summary>
    public static GameObject Window(GameObject modal, Vector2 size, Color rim, float yOffset = 0)
    {
        var go = Card(modal, "Window", new Vector2(0.5f, 0.5f), new Vector2(0, yOffset), size, Palette.Card, 48);
        var image = go.GetRequiredComponent<Image>();
        image.BorderWidth = 8;
        image.BorderColor = rim;
        return go;
    }
}
