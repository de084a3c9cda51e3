using System.Numerics;

namespace Mirufon.Engine;

public sealed partial class ScrollRect
{
    /// <summary>
    /// Builds a scroll view of the given size centred in <paramref name="parent"/>: the view itself
    /// (a background image that catches drags on empty space), "Viewport" (clipping) and in it
    /// "Content", as wide as the viewport, hung from its top and <paramref name="contentHeight"/> tall.
    /// Put the rows under <see cref="Content"/> and grow its height as they are added.
    /// </summary>
    public static ScrollRect Create(GameObject parent, string name = "Scroll View",
        float width = 900, float height = 1200, float contentHeight = 1200)
    {
        ScrollRect? view = null;
        parent.Runtime.Build(() =>
        {
            var root = new GameObject(name, parent, ui: true);
            root.RectTransform.SetSize(width, height);
            root.AddComponent<Image>().Color = Color.FromHex("#ffffff40");

            var viewport = new GameObject("Viewport", root, ui: true);
            viewport.RectTransform.Stretch();
            viewport.AddComponent<Mask>();

            var content = new GameObject("Content", viewport, ui: true);
            var rt = content.RectTransform;
            rt.AnchorMin = new Vector2(0, 1);
            rt.AnchorMax = new Vector2(1, 1);
            rt.Pivot = new Vector2(0.5f, 1);
            rt.AnchoredPosition = Vector2.Zero;
            rt.SizeDelta = new Vector2(0, contentHeight);

            view = root.AddComponent<ScrollRect>();
            view.Viewport = viewport.RectTransform;
            view.Content = rt;
        });
        return view!;
    }
}
