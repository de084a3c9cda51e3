using System.Numerics;
using Mirufon.Engine;

namespace Mirufon.Game.UI;

/// <summary>The game's slider: a soft rounded track that fills with colour up to a white knob, which darkens while held.</summary>
public static class SliderLook
{
    private const float Knob = 76f;
    private const float TrackHeight = 30f;

    /// <summary>A 0-100 slider filling a box of <paramref name="size"/>; the whole box takes the pointer, not only the thin track.</summary>
    public static Slider Build(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color fill, Color rim)
    {
        Slider slider = null!;
        parent.Runtime.Build(() =>
        {
            var root = UiBuilder.Box(parent, name, anchor, position, size);
            root.AddComponent<Image>().Color = Color.Clear;
            slider = root.AddComponent<Slider>();

            var track = UiBuilder.Box(root, "Track", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size.X - Knob, TrackHeight));
            UiBuilder.RoundedImage(track, Palette.Line, TrackHeight / 2).RaycastTarget = false;
            var filled = UiBuilder.Fill(track, "Fill");
            UiBuilder.RoundedImage(filled, fill, TrackHeight / 2).RaycastTarget = false;
            var knob = UiBuilder.Box(track, "Handle", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(Knob, Knob));
            var face = UiBuilder.RoundedImage(knob, Palette.Card, Knob / 2);
            face.BorderWidth = 8;
            face.BorderColor = rim;
            face.RaycastTarget = false;

            slider.Track = track.RectTransform;
            slider.Fill = filled.RectTransform;
            slider.Handle = knob.RectTransform;
        });
        return slider;
    }
}
