using Mirufon.Engine;

namespace Mirufon.Game.UI;

/// <summary>The game's keyboard focus mark: a sunny rounded border over the focused button, drawn above the rest of its canvas.</summary>
public static class FocusRingLook
{
    /// <summary>Adds the ring as the last child of <paramref name="canvas"/> (a root covering the canvas), hidden until something has focus.</summary>
    public static FocusRing Build(GameObject canvas)
    {
        var ring = UiBuilder.Fill(canvas, "FocusRing");
        var image = UiBuilder.RoundedImage(ring, Color.Clear, 34);
        image.BorderWidth = 8;
        image.BorderColor = Palette.Sun;
        image.RaycastTarget = false;
        return ring.AddComponent<FocusRing>();
    }
}
