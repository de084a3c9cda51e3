using System.Numerics;
using Mirufon.Engine;
using Mirufon.Game.UI;

namespace Mirufon.Game.Scenes;

/// <summary>Placement on the quiz's full-canvas screens by centre point in canvas units (y up), and the shared sizes.</summary>
internal static class MainSceneLayout
{
    public const float HeaderHeight = 170f;
    public const float BodyTop = RectTransform.CanvasHeight - HeaderHeight;
    public static readonly Vector2 Center = new(0.5f, 0.5f);

    /// <summary>A box centred at (x, y) of a parent that covers the whole canvas.</summary>
    public static GameObject At(GameObject parent, string name, float x, float y, float width, float height) =>
        UiBuilder.Box(parent, name, Center, new Vector2(x - RectTransform.CanvasWidth / 2, y - RectTransform.CanvasHeight / 2),
            new Vector2(width, height));

    /// <summary>A box centred at (x, y) from the centre of its parent: the layout inside windows and cards.</summary>
    public static GameObject In(GameObject parent, string name, float x, float y, float width, float height) =>
        UiBuilder.Box(parent, name, Center, new Vector2(x, y), new Vector2(width, height));

    public static Text LabelIn(GameObject parent, string name, string value, float x, float y, float width, float height,
        float size, Color color, bool bold = false) =>
        UiBuilder.Label(In(parent, name, x, y, width, height), "Text", value, size, color, bold);
}
