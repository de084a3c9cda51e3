/*
 * Gives a picture button its held look. onButtonDown greys the label, swaps the picture and lowers
 * the label; onButtonUp undoes this and can play a sound. The two must come in pairs, because the
 * label is moved by an offset and not set to a stored position.
 */
using System.Numerics;
using Mirufon.Engine;

namespace Mirufon.Game.UI;

/// <summary>Pressed look for a picture button: swaps its picture, dims and lowers its label while held.</summary>
public sealed class ButtonAnime : Component
{
    public const string PressedSpritePath = "Art/button/buttun_sotai_off_mode";
    public const string ReleasedSpritePath = "Art/button/buttun_sotai";
    public static readonly Color PressedLabelColor = new(154f / 255f, 154f / 255f, 154f / 255f, 154f / 255f);
    public static readonly Color ReleasedLabelColor = new(245f / 255f, 245f / 255f, 245f / 255f, 245f / 255f);
    private const float LabelDrop = 10f;

    public Image? image;
    public Sprite? sprite;
    public Sprite? buttonOffSprite;
    public GameObject? buttonText;
    public Color DefColor = ReleasedLabelColor;
    public bool DefColor_F;
    public bool InitPos_F;

    public void onButtonDown()
    {
        SetLabelColor(PressedLabelColor);
        sprite = Resources.Load<Sprite>(PressedSpritePath);
        image = GameObject.GetComponent<Image>();
        if (image is not null) image.Sprite = sprite;
        MoveLabel(-LabelDrop);
    }

    public void onButtonUp(bool SEflag)
    {
        // DefColor counts only while DefColor_F is set; otherwise the standard released colour is
        // used.
        SetLabelColor(DefColor_F ? DefColor : ReleasedLabelColor);
        // With InitPos_F set, release restores the label colour alone, leaving picture and label
        // position as they are.
        if (!InitPos_F)
        {
            buttonOffSprite = Resources.Load<Sprite>(ReleasedSpritePath);
            image = GameObject.GetComponent<Image>();
            if (image is not null) image.Sprite = buttonOffSprite;
            MoveLabel(LabelDrop);
        }
        if (SEflag) Audio.PlaySE("system_ok", 1f);
    }

    private void SetLabelColor(Color c)
    {
        if (buttonText?.GetComponent<Text>() is { } t) t.Color = c;
    }

    private void MoveLabel(float dy)
    {
        if (buttonText is null) return;
        // Relative move: a label at y 100 drops to 90 on press and returns to 100 on release.
        buttonText.Transform.Position += new Vector3(0, dy, 0);
    }
}
