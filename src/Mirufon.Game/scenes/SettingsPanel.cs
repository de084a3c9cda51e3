/*
 * Builds the settings window as a tree of objects on a given canvas and wires it up. Build creates
 * a SettingsScreen on the modal first, because the controls that follow are stored in its fields
 * and send their events to its methods. The private helpers each make one kind of row and place it
 * by a y offset down from the window's top edge. The links panel and the two start-over dialogs
 * are built along the way, and the modal is handed back hidden. Heading, LocalizeLabel and
 * Localize do not depend on this window; StartOverDialogs uses the last two for its own texts.
 */
using System.Numerics;
using Mirufon.Engine;
using Mirufon.Game.Title;
using Mirufon.Game.UI;

namespace Mirufon.Game.Scenes;

/// <summary>
/// The settings window: sound levels, the screen, the language and starting over, then the way to the links and
/// the credits. Its controls keep their object names for scripts and bots (SettingsMusicVolume and the rest).
/// </summary>
internal static class SettingsPanel
{
    /// <summary>
    /// These strings are the object names themselves, so changing one breaks lookups by name. The
    /// volume names also serve as a prefix: the percent text beside a slider is the slider's name
    /// plus "Percent".
    /// </summary>
    public const string Name = "SettingPanel";
    public const string MusicVolume = "SettingsMusicVolume";
    public const string EffectsVolume = "SettingsEffectsVolume";
    public const string Fullscreen = "SettingsFullscreen";
    public const string WindowSize = "SettingsWindowSize";
    public const string Language = "SettingsLanguage";
    public const string StartOverButton = "SettingsStartOver";

    /// <summary>
    /// Anchors a box to the middle of the window's top edge, so a more negative y lies further
    /// down.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);

    // A row: its name on the left, its control on the right.
    private const float LabelX = -255;
    /// <summary>
    /// The two columns stay apart: the label spans -400 to -110 and the control -90 to 400, a gap
    /// of 20. In the 940 wide window that leaves 70 free on each side.
    /// </summary>
    private const float LabelWidth = 290;
    private const float ControlX = 155;
    private const float ControlWidth = 490;

    /// <summary>
    /// Returns the modal inactive, so the caller has to activate it to show it. A null sceneMove
    /// means no tracking button, and the links button then takes the whole row. The title may be
    /// null too and is only passed on to the screen.
    /// </summary>
    public static GameObject Build(GameObject canvas, URL url, SceneMove? sceneMove, Manager_Title? title)
    {
        var modal = UiBuilder.Modal(canvas, Name);
        var window = UiBuilder.Window(modal, new Vector2(940, 1500), Palette.Sky);
        var heading = UiBuilder.Box(window, "Title", Top, new Vector2(0, -50), new Vector2(800, 120));
        Localize(UiBuilder.Label(heading, "Text", "", 64, Palette.SkyDeep, bold: true), "settings");
        var screen = modal.AddComponent<SettingsScreen>();
        screen.title = title;
        screen.sceneMove = sceneMove;
        screen.Languages = TitleScenePanels.Languages;

        Heading(window, "SoundHeading", "settings_sound", -178);
        RowLabel(window, "MusicLabel", "music", -268);
        (screen.musicVolume, screen.musicPercent) = VolumeSlider(window, MusicVolume, -268, Palette.Accent, Palette.AccentDeep);
        // The slider raises two events and both are needed: OnValueChanged goes to the method that
        // sets the level, OnValueSet to the one that saves it. The effects slider is wired the
        // same way.
        screen.musicVolume.OnValueChanged.AddPersistentListener(screen.SetMusicVolume);
        screen.musicVolume.OnValueSet.AddPersistentListener(screen.SaveMusicVolume);
        RowLabel(window, "EffectsLabel", "sound_effects", -380);
        (screen.effectsVolume, screen.effectsPercent) = VolumeSlider(window, EffectsVolume, -380, Palette.Mint, Palette.MintDeep);
        screen.effectsVolume.OnValueChanged.AddPersistentListener(screen.SetEffectsVolume);
        screen.effectsVolume.OnValueSet.AddPersistentListener(screen.SaveEffectsVolume);

        Heading(window, "ScreenHeading", "settings_screen", -524);
        RowLabel(window, "FullscreenLabel", "fullscreen", -610);
        // The switch is 220 wide and centred at 290, so it ends at 400, the right edge of the
        // control column.
        screen.fullscreenSwitch = OnOffSwitch.Build(window, Fullscreen, Top, new Vector2(290, -610), new Vector2(220, 96));
        screen.fullscreen = screen.fullscreenSwitch.GameObject.GetRequiredComponent<Button>();
        screen.fullscreen.OnClick.AddPersistentListener(screen.ToggleFullscreen);
        RowLabel(window, "WindowSizeLabel", "window_size", -730);
        (screen.windowSize, screen.windowSizeLabel) = Stepper(window, WindowSize, -730, Palette.Sky);
        screen.windowSize.OnChosen.AddPersistentListener(screen.ChooseWindowSize);
        RowLabel(window, "LanguageLabel", LanguageKeys.Row(33), -850);
        (screen.language, screen.languageLabel) = Stepper(window, Language, -850, Palette.Grape);
        screen.language.OnChosen.AddPersistentListener(screen.ChooseLanguage);

        var startOver = UiBuilder.ColorButton(window, StartOverButton, "", Top, new Vector2(0, -1000), new Vector2(760, 110), Palette.Rose, 44);
        LocalizeLabel(startOver, "start_over");
        startOver.OnClick.AddPersistentListener(screen.AskStartOver);

        var links = SettingsLinksPanel.Build(canvas, url);
        // With a tracking button beside it the links button spans -380 to -10 and the other 10 to
        // 380. Alone it is 760 wide and centred, which covers the same -380 to 380. Position and
        // width must test the same condition.
        var linksButton = UiBuilder.ColorButton(window, "LinksButton", "", Top, new Vector2(sceneMove is null ? 0 : -195, -1140),
            new Vector2(sceneMove is null ? 760 : 370, 110), Palette.SkyDeep, 40);
        LocalizeLabel(linksButton, "links");
        linksButton.OnClick.AddPersistentListener(() => links.SetActive(true));
        // Asked here, when the player wants to, rather than in the way of the title on the first start.
        if (sceneMove is not null)
        {
            var tracking = UiBuilder.ColorButton(window, "TrackingButton", "", Top, new Vector2(195, -1140), new Vector2(370, 110), Palette.Mint, 40);
            LocalizeLabel(tracking, "tracking_title");
            tracking.OnClick.AddPersistentListener(sceneMove.TrackingConfStart);
        }

        // The last two buttons are anchored to the window's bottom edge, so their y of 60 counts
        // upwards and they stay put if the window's height changes.
        var credits = UiBuilder.ColorButton(window, "CreditButton", "", new Vector2(0.5f, 0f), new Vector2(-195, 60),
            new Vector2(370, 110), Palette.InkSoft);
        LocalizeLabel(credits, "credits");
        credits.OnClick.AddPersistentListener(url.openCredit);
        var close = UiBuilder.ColorButton(window, "CloseButton", "", new Vector2(0.5f, 0f), new Vector2(195, 60),
            new Vector2(370, 110), Palette.Sky);
        LocalizeLabel(close, "close");
        close.OnClick.AddPersistentListener(url.returnSettingPanel);
        var layer = modal.AddComponent<PopupLayer>();
        layer.Cancel = close;
        layer.EnterPressesFocus = true;
        var first = screen.musicVolume;
        layer.StartAt = () => first.Button; // the keyboard starts at the top, not at the close button

        (screen.startOverAsk, screen.startOverFinal) = StartOverDialogs.Build(canvas, screen);
        // Hidden only once everything is wired, the start-over dialogs included, since the screen
        // holds references to both of them.
        modal.SetActive(false);
        return modal;
    }

    public static void Heading(GameObject window, string name, string key, float y)
    {
        var box = UiBuilder.Box(window, name, Top, new Vector2(0, y), new Vector2(760, 64));
        Localize(UiBuilder.Label(box, "Text", "", 38, Palette.InkSoft, bold: true), key);
    }

    /// <summary>
    /// Makes the text directly on the box instead of through UiBuilder.Label, because it needs left
    /// alignment, no wrapping and a smaller minimum size. These let a long translation shrink from
    /// 42 towards 30 and stay on one line.
    /// </summary>
    private static void RowLabel(GameObject window, string name, string key, float y)
    {
        var box = UiBuilder.Box(window, name, Top, new Vector2(LabelX, y), new Vector2(LabelWidth, 100));
        var text = box.AddComponent<Text>();
        text.FontSize = 42;
        text.MinFontSize = 30;
        text.Wrap = false;
        text.Bold = true;
        text.Color = Palette.Ink;
        text.Alignment = TextAnchor.MiddleLeft;
        Localize(text, key);
    }

    /// <summary>
    /// Splits the control column between the slider and its percent text. The slider is centred at
    /// 95 and 370 wide, so it spans -90 to 280; the text is centred at 345 and 110 wide, so it
    /// spans 290 to 400. The text starts empty and is returned for the screen to fill.
    /// </summary>
    private static (Slider, Text) VolumeSlider(GameObject window, string name, float y, Color fill, Color rim)
    {
        var slider = SliderLook.Build(window, name, Top, new Vector2(ControlX - 60, y), new Vector2(ControlWidth - 120, 100), fill, rim);
        var percent = UiBuilder.Box(window, name + "Percent", Top, new Vector2(ControlX + ControlWidth / 2 - 55, y), new Vector2(110, 100))
            .AddComponent<Text>();
        percent.FontSize = 40;
        percent.Bold = true;
        percent.Color = Palette.Ink;
        percent.Alignment = TextAnchor.MiddleRight;
        return (slider, percent);
    }

    // A pill showing the choice in use between ◀ and ▶; pressing it takes the next.
    private static (ChoiceStepper, Text) Stepper(GameObject window, string name, float y, Color color)
    {
        var button = UiBuilder.ColorButton(window, name, "", Top, new Vector2(ControlX, y), new Vector2(ControlWidth, 100), color, 42);
        // Child 0 is the button's label. It keeps 70 free on each side for the marks, which are 50
        // wide and centred 40 from the edge, so they occupy 15 to 65 and never touch the text.
        button.GameObject.GetChild(0).RectTransform.Stretch(70, 6, 70, 6);
        foreach (var (mark, x, anchor) in new[] { ("◀", 40f, new Vector2(0, 0.5f)), ("▶", -40f, new Vector2(1, 0.5f)) })
        {
            var box = UiBuilder.Box(button.GameObject, mark == "◀" ? "Prev" : "Next", anchor, new Vector2(x, 0), new Vector2(50, 60));
            box.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
            UiBuilder.Label(box, "Mark", mark, 32, Color.White.WithAlpha(0.85f), bold: true);
        }
        var stepper = button.GameObject.AddComponent<ChoiceStepper>();
        // The marks were added after the label, so child 0 is still the label that shows the
        // current choice.
        return (stepper, button.GameObject.GetChild(0).GetRequiredComponent<Text>());
    }

    /// <summary>
    /// Needs a child named "Text" that carries a Text component, as the buttons from
    /// UiBuilder.ColorButton have here; a button without one throws.
    /// </summary>
    public static void LocalizeLabel(Button button, string key) =>
        Localize(button.GameObject.Find("Text")!.GetRequiredComponent<Text>(), key);

    /// <summary>
    /// Call it once for each text, since every call adds another LocalizedText. It sets only the
    /// key and, unlike TitleSceneLayout.Relabel, does not call Refresh.
    /// </summary>
    public static void Localize(Text text, string key) => text.GameObject.AddComponent<LocalizedText>().Key = key;
}
