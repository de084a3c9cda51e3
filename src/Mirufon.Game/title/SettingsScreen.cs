using System.Globalization;
using Mirufon.Engine;
using Mirufon.Game.Platform;
using Mirufon.Game.UI;

namespace Mirufon.Game.Title;

/// <summary>
/// The settings proper, on the settings panel: the two volume sliders, fullscreen, the window size, the language,
/// and starting over behind two questions. It shows what is in use each time the panel opens; the window controls
/// rest greyed where the host has no window to change.
/// </summary>
public sealed class SettingsScreen : Component
{
    /// <summary>Heard once a new effects level is set, so the player hears what they chose.</summary>
    public const string SampleEffect = "system_ok";

    public Slider? musicVolume;
    public Slider? effectsVolume;
    public Text? musicPercent;
    public Text? effectsPercent;
    public Button? fullscreen;
    public OnOffSwitch? fullscreenSwitch;
    public ChoiceStepper? windowSize;
    public Text? windowSizeLabel;
    public ChoiceStepper? language;
    public Text? languageLabel;
    public GameObject? startOverAsk;
    public GameObject? startOverFinal;
    public Manager_Title? title;
    public SceneMove? sceneMove;

    /// <summary>The language choices in the order the stepper goes through them: code and the language's own name.</summary>
    public IReadOnlyList<(string Code, string Name)> Languages { get; set; } = [];

    private IReadOnlyList<WindowSize> _presets = [];
    private WindowSize? _shownSize;

    private IGameWindow? Window => Runtime.Services.Get<IGameWindow>();

    protected override void OnEnable() => ShowAll();

    // F11, Alt+Enter or a drag of the window's edge change the window while the panel is open too.
    protected override void Update()
    {
        if (Window is { } window && (fullscreenSwitch?.IsOn != window.Fullscreen || _shownSize != window.Size)) ShowWindow();
    }

    public void ShowAll()
    {
        musicVolume?.SetWithoutNotify(Audio.MusicVolume);
        effectsVolume?.SetWithoutNotify(Audio.EffectsVolume);
        ShowPercent(musicPercent, Audio.MusicVolume);
        ShowPercent(effectsPercent, Audio.EffectsVolume);
        ShowWindow();
        ShowLanguage();
    }

    public void SetMusicVolume(int percent)
    {
        Audio.MusicVolume = percent;
        ShowPercent(musicPercent, Audio.MusicVolume);
    }

    public void SetEffectsVolume(int percent)
    {
        Audio.EffectsVolume = percent;
        ShowPercent(effectsPercent, Audio.EffectsVolume);
    }

    public void SaveMusicVolume(int percent) => Audio.SaveVolumes();

    public void SaveEffectsVolume(int percent)
    {
        Audio.SaveVolumes();
        Audio.PlaySE(SampleEffect);
    }

    public void ToggleFullscreen()
    {
        if (Window is not { } window) return;
        window.SetFullscreen(!window.Fullscreen);
        ShowWindow();
    }

    public void ChooseWindowSize(int index)
    {
        if (Window is not { } window || index < 0 || index >= _presets.Count) return;
        window.Resize(_presets[index]);
        ShowWindow();
    }

    /// <summary>The title's own language choice, so every label of the scene is rewritten at once and the choice saved.</summary>
    public void ChooseLanguage(int index)
    {
        if (index < 0 || index >= Languages.Count) return;
        title?.SelectLanguage(Languages[index].Code);
        ShowLanguage();
    }

    /// <summary>The first question: start over?</summary>
    public void AskStartOver() => startOverAsk?.SetActive(true);

    /// <summary>A yes to the first question brings the second, final one.</summary>
    public void AskStartOverAgain()
    {
        startOverAsk?.SetActive(false);
        startOverFinal?.SetActive(true);
    }

    public void CancelStartOver()
    {
        startOverAsk?.SetActive(false);
        startOverFinal?.SetActive(false);
    }

    /// <summary>A yes to the final question: everything goes in one commit, and the title starts again as on a first day.</summary>
    public void EraseAndStartOver()
    {
        if (startOverFinal is not { ActiveInHierarchy: true }) return;
        StartOver.Erase(Save);
        CancelStartOver();
        if (sceneMove is not null) sceneMove.onClickReturn();
        else
        {
            Audio.StopAllMusic();
            SceneFader.Of(Runtime).FadeTo(SceneNames.Title, SceneMove.FadeSeconds);
        }
    }

    private void ShowWindow()
    {
        var window = Window;
        _presets = window?.SizePresets ?? [];
        if (fullscreen is not null) fullscreen.Interactable = window is not null;
        fullscreenSwitch?.Show(window?.Fullscreen == true);
        if (windowSize is not null)
        {
            windowSize.GameObject.GetRequiredComponent<Button>().Interactable = window is not null;
            windowSize.Count = _presets.Count;
            windowSize.Index = window is null ? -1 : IndexOf(_presets, window.Size);
        }
        _shownSize = window?.Size;
        if (windowSizeLabel is not null) windowSizeLabel.Value = window is null ? "—" : window.Size.Label;
    }

    private void ShowLanguage()
    {
        var at = -1;
        for (var i = 0; i < Languages.Count; i++)
        {
            if (Languages[i].Code == Runtime.Language.Code) at = i;
        }
        if (language is not null)
        {
            language.Count = Languages.Count;
            language.Index = at;
        }
        if (languageLabel is not null && at >= 0) languageLabel.Value = Languages[at].Name;
    }

    private static int IndexOf(IReadOnlyList<WindowSize> presets, WindowSize size)
    {
        for (var i = 0; i < presets.Count; i++)
        {
            if (presets[i] == size) return i;
        }
        return -1;
    }

    private static void ShowPercent(Text? label, int percent)
    {
        if (label is not null) label.Value = percent.ToString(CultureInfo.InvariantCulture) + "%";
    }
}
