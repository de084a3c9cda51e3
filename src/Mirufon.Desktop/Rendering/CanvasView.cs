using System.Numerics;
using Mirufon.Engine;

namespace Mirufon.Desktop.Rendering;

/// <summary>
/// Where the portrait canvas sits in the window: scaled to fit, centred, with bars on the
/// remaining sides. Converts canvas units (y up) to window pixels (y down) and back.
/// </summary>
internal readonly record struct CanvasView(float Scale, float OffsetX, float OffsetY)
{
    public static CanvasView Fit(int windowWidth, int windowHeight)
    {
        var scale = MathF.Min(windowWidth / RectTransform.CanvasWidth, windowHeight / RectTransform.CanvasHeight);
        scale = MathF.Max(scale, 1e-3f);
        return new CanvasView(
            scale,
            (windowWidth - RectTransform.CanvasWidth * scale) / 2f,
            (windowHeight - RectTransform.CanvasHeight * scale) / 2f);
    }

    public Vector2 ToWindow(Vector2 canvas) =>
        new(OffsetX + canvas.X * Scale, OffsetY + (RectTransform.CanvasHeight - canvas.Y) * Scale);

    public Vector2 ToCanvas(Vector2 window) =>
        new((window.X - OffsetX) / Scale, RectTransform.CanvasHeight - (window.Y - OffsetY) / Scale);

    /// <summary>A canvas rectangle in window pixels: left, top, width, height.</summary>
    public Raylib_cs.Rectangle ToWindow(Rect r) =>
        new(OffsetX + r.X * Scale, OffsetY + (RectTransform.CanvasHeight - r.YMax) * Scale, r.Width * Scale, r.Height * Scale);

    /// <summary>The canvas area itself, in window pixels.</summary>
    public Raylib_cs.Rectangle Area =>
        new(OffsetX, OffsetY, RectTransform.CanvasWidth * Scale, RectTransform.CanvasHeight * Scale);
}
