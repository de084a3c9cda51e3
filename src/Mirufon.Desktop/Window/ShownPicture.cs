using System.Diagnostics;
using Mirufon.Engine;
using Image = Mirufon.Engine.Image;
using Text = Mirufon.Engine.Text;

namespace Mirufon.Desktop.Window;

/// <summary>
/// What the last drawn frame showed: every laid-out graphic with everything the renderer reads from it.
/// A frame that would show exactly the same is not drawn again, so an idle screen costs the machine almost
/// nothing. A 3D view is always drawn, and a still screen is drawn afresh once a second all the same.
/// </summary>
internal sealed class ShownPicture
{
    private static readonly long Refresh = Stopwatch.Frequency;

    private List<Shown> _last = [];
    private List<Shown> _now = [];
    private (Runtime? Runtime, int Width, int Height, string Language) _lastFrame;
    private long _drawnAt;

    /// <summary>True when this frame looks different from the last one drawn (or the last is too old).</summary>
    public bool Changed(Runtime runtime, int windowWidth, int windowHeight)
    {
        runtime.Ui.Layout();
        _now.Clear();
        var items = runtime.Ui.DrawItems;
        for (var i = 0; i < items.Count; i++) _now.Add(Shown.Of(items[i]));
        var frame = (runtime, windowWidth, windowHeight, runtime.Language.Code);
        var now = Stopwatch.GetTimestamp();
        var same = frame == _lastFrame && now - _drawnAt < Refresh && !HasCamera(runtime) && Same(_now, _last);
        (_last, _now) = (_now, _last);
        _lastFrame = frame;
        if (!same) _drawnAt = now;
        return !same;
    }

    private static bool Same(List<Shown> a, List<Shown> b)
    {
        if (a.Count != b.Count) return false;
        for (var i = 0; i < a.Count; i++)
        {
            if (!a[i].Equals(b[i])) return false;
        }
        return true;
    }

    // Indexed loops: a foreach over these lists would allocate every frame.
    private static bool HasCamera(Runtime runtime)
    {
        var roots = runtime.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i].GetComponentInChildren<Camera3D>() is not null) return true;
        }
        return false;
    }

    private readonly record struct Shown(UiDrawItem Item, Color Color, Color StateTint, TextLook Text, ImageLook Image)
    {
        public static Shown Of(UiDrawItem item)
        {
            var g = item.Graphic;
            var text = g is Text t
                ? new TextLook(t.Value, t.FontSize, t.Bold, t.Alignment, t.Wrap, t.BestFit, t.MinFontSize, t.LineSpacing, t.OutlineWidth, t.OutlineColor)
                : default;
            var image = g is Image i
                ? new ImageLook(i.Sprite, i.Texture, i.Texture?.Version ?? 0, i.PreserveAspect, i.CornerRadius, i.BorderWidth, i.BorderColor)
                : default;
            return new Shown(item, g.Color, g.StateTint, text, image);
        }
    }

    private readonly record struct TextLook(string? Value, float FontSize, bool Bold, TextAnchor Alignment, bool Wrap, bool BestFit,
        float MinFontSize, float LineSpacing, float OutlineWidth, Color OutlineColor);

    private readonly record struct ImageLook(Sprite? Sprite, Texture2D? Texture, int TextureVersion, bool PreserveAspect,
        float CornerRadius, float BorderWidth, Color BorderColor);
}
