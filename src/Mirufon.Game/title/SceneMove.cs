using Mirufon.Engine;
using Mirufon.Game.UI;
using Mirufon.Game.Platform;

namespace Mirufon.Game.Title;

/// <summary>
/// The title scene's own controller: the title music and its button, the start button into the quiz,
/// the confirmation panel, the way back to the title and the tracking-consent prompt.
/// </summary>
public sealed class SceneMove : Component
{
    public const float FadeSeconds = 0.5f;

    public GameObject? Confirm;
    public Button? LoadButton;
    public Button? TitleBGMButton;
    public bool FlagBGM = true;

    protected override void Start()
    {
        LoadFlagBGM();
        CheckTitleBGM();
    }

    public void LoadFlagBGM() => FlagBGM = Save.GetBool("bgm_flag", true);

    public void SaveFlagBGM() => Save.SetBool("bgm_flag", FlagBGM);

    // One switch for the whole game: off silences the sound effects as well as the music.
    internal void CheckTitleBGM() => MusicSwitch.Apply(Runtime, FlagBGM, "BGMplaylist", "title_op", TitleBGMButton?.GameObject);

    public void ChangeTitleBGM()
    {
        FlagBGM = !FlagBGM;
        SaveFlagBGM();
        CheckTitleBGM();
    }

    public void onLoadClick()
    {
        Audio.StopAllMusic();
        SceneFader.Of(Runtime).FadeTo(SceneNames.Quiz, FadeSeconds);
    }

    public void onClickConf() => Confirm?.SetActive(true);

    public void onClickClose() => Confirm?.SetActive(false);

    public void onClickReturn()
    {
        Audio.StopAllMusic();
        SceneFader.Of(Runtime).FadeTo(SceneNames.Title, FadeSeconds);
    }

    /// <summary>Notes that the prompt was asked for, then asks; the answer is not kept.</summary>
    public void TrackingConfStart()
    {
        Settings.SetInt("trackingFlag", 1);
        Settings.Flush();
        Runtime.Services.Get<ITrackingConsent>()?.RequestAuthorization(_ => { });
    }
}
