/*
 * Builds the canvas, images and labels that drawing tests share. Canvas makes the root with a
 * background, and Filled and Label both get their rectangle from Box before adding their own
 * component.
 */
using System.Numerics;
using Mirufon.Engine;

namespace Mirufon.Desktop.Tests.Rendering;

/// <summary>Small UI scenes for drawing tests, placed in canvas units from the lower-left corner.</summary>
internal static class Scenes
{
    public static GameObject Canvas(Runtime runtime, Color background)
    {
        var root = new GameObject(runtime, "Canvas", ui: true);
        root.AddComponent<Canvas>();
        // The image on the root paints the background, giving tests a known colour around whatever
        // they add.
        root.AddComponent<Image>().Color = background;
        return root;
    }

    public static GameObject Box(GameObject parent, string name, float x, float y, float width, float height)
    {
        var go = new GameObject(name, parent, ui: true);
        // The position counts from the parent's lower-left corner, not the canvas's: a child at
        // -300 in a box at 340 starts at canvas x 40.
        go.RectTransform.Place(Vector2.Zero, new Vector2(x, y), new Vector2(width, height));
        return go;
    }

    public static Image Filled(GameObject parent, string name, Rect r, Color color)
    {
        var image = Box(parent, name, r.X, r.Y, r.Width, r.Height).AddComponent<Image>();
        image.Color = color;
        return image;
    }

    public static Engine.Text Label(GameObject parent, Rect r, string value, float size, Color color)
    {
        var text = Box(parent, "Label", r.X, r.Y, r.Width, r.Height).AddComponent<Engine.Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        return text;
    }
}
