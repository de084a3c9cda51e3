using Mirufon.Engine;

namespace Mirufon.Game.UI;

/// <summary>The game's one music switch, shared by every scene: off silences the sound effects as well as the music.</summary>
public static class MusicSwitch
{
    public const string OnIcon = "Art/icon/icon_bgm_on2";
    public const string OffIcon = "Art/icon/icon_bgm_off2";

    /// <summary>Starts the scene's clip or stops all sound, and shows the switch's state on the button's icon (its first child).</summary>
    public static void Apply(Runtime runtime, bool on, string playlist, string clip, GameObject? button)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var audio = runtime.Audio;
        if (on) audio.PlayMusic(playlist, clip);
        else audio.StopAllMusic();
        audio.EffectsMuted = !on;
        audio.MusicMuted = !on;
        if (button is { ChildCount: > 0 } && button.GetChild(0).GetComponent<Image>() is { } icon)
            icon.Sprite = runtime.Resources.LoadSprite(on ? OnIcon : OffIcon);
    }
}
