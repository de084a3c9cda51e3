using System.Numerics;
using Mirufon.Engine;

namespace Mirufon.Game.UI;

/// <summary>
/// The look of an on/off switch on a pill-shaped button: the knob slides to the right and the pill turns mint for on,
/// to the left on grey for off, with the word for the state beside the knob.
/// </summary>
public sealed class OnOffSwitch : Component
{
    public const string OnKey = "switch_on";
    public const string OffKey = "switch_off";

    public RectTransform? knob;
    public LocalizedText? label;

    public bool IsOn { get; private set; }

    public void Show(bool on)
    {
        IsOn = on;
        if (GameObject.GetComponent<Image>() is { } face) face.Color = on ? Palette.Mint : Palette.InkSoft;
        var width = RectTransform.Size.X;
        if (knob is not null)
        {
            var travel = (width - knob.Size.X) / 2 - 12;
            knob.AnchoredPosition = new Vector2(on ? travel : -travel, 0);
        }
        if (label is not null)
        {
            label.RectTransform.AnchoredPosition = new Vector2(on ? -width * 0.17f : width * 0.17f, 0);
            label.Key = on ? OnKey : OffKey;
        }
    }

    /// <summary>Builds the switch's button: a pill with a white knob and the state word, shown off.</summary>
    public static OnOffSwitch Build(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var button = UiBuilder.ColorButton(parent, name, "", anchor, position, size, Palette.InkSoft, 40);
        var text = button.GameObject.GetChild(0);
        text.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size.X * 0.58f, size.Y - 12));
        var knob = UiBuilder.Box(button.GameObject, "Knob", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size.Y - 20, size.Y - 20));
        UiBuilder.RoundedImage(knob, Palette.Card, (size.Y - 20) / 2).RaycastTarget = false;
        var look = button.GameObject.AddComponent<OnOffSwitch>();
        look.knob = knob.RectTransform;
        look.label = text.AddComponent<LocalizedText>();
        look.Show(false);
        return look;
    }
}
