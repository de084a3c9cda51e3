/*
 * Drives the title's settings panel with pointer, wheel, keyboard and gamepad input, covering
 * volumes, window controls, language and the erasing of progress behind two questions.
 * OpenSettings starts the title, clears the bonus panel and opens the settings; tests then check
 * the headless audio, the labels and the stored values. The music level is read back from
 * Runtime.Settings, whereas language, the music switch and game progress are in the save.
 * RecordingWindow plays the window in the one test that has one.
 */
using System.Numerics;
using Mirufon.Engine;
using Mirufon.Game.Claw;
using Mirufon.Game.Platform;
using Mirufon.Game.Quiz;
using Mirufon.Game.Title;

namespace Mirufon.Game.Tests.Title;

public class SettingsScreenTests
{
    /// <summary>
    /// Ends in a slash so control names can be appended directly.
    /// </summary>
    private const string Window = "Canvas/SettingPanel/Window/";
    private const string Music = Window + "SettingsMusicVolume";
    private const string Effects = Window + "SettingsEffectsVolume";
    /// <summary>
    /// The first of two questions; its next button leads to Final, where the erasing is confirmed.
    /// </summary>
    private const string Ask = "Canvas/StartOverAskPanel";
    private const string Final = "Canvas/StartOverFinalPanel";
    private static readonly DateTime Morning = new(2026, 3, 15, 9, 0, 0);

    private static TitlePlay OpenSettings(DateTime now, Action<Engine.Persistence.SaveStore>? prepare = null)
    {
        var play = TitlePlay.Start(now, prepare);
        // Called whether or not a bonus was due; a save from UnderWay has none, so there may be no
        // panel to close.
        GameHost.CloseBonus(play.Host);
        play.Host.Tap("Canvas/SettingButton");
        return play;
    }

    // Canvas point at a fraction of a slider's track, on its middle line.
    private static Vector2 Along(TitlePlay play, string slider, float fraction)
    {
        // Measured from the laid-out track, so the tests do not depend on its position or size.
        // For a track at X 100 and 200 wide, fraction 0.3 gives 160.
        var track = play.Host.Find(slider + "/Track").RectTransform.WorldRect;
        return new Vector2(track.X + fraction * track.Width, track.Center.Y);
    }

    [Fact]
    public void Volumes_set_by_drag_and_wheel_reach_the_sound_at_once_survive_a_restart_and_the_music_switch_still_silences_both()
    {
        var play = OpenSettings(Morning);
        try
        {
            Assert.Equal(1f, play.Host.Audio.MusicVolume);
            // Pressing at 0.9 and dragging to 0.3 makes the final level come from the drag and not
            // from the press.
            play.Host.PressAt(Along(play, Music, 0.9f));
            Assert.True(play.Host.Find(Music).GetRequiredComponent<Button>().IsPressed); // the knob shows it is held
            play.Host.DragTo(Along(play, Music, 0.3f));
            Assert.Equal(0.3f, play.Host.Audio.MusicVolume, 3); // heard while dragging, before the release
            play.Host.Release();
            Assert.Equal("30%", play.Label(Music + "Percent"));

            // Remembers how many calls came earlier, so the sample sound found below must stem
            // from the wheel.
            var before = play.Host.Audio.Calls.Count;
            // The pointer hovers with its button up, because the wheel acts on the slider beneath
            // it. Two notches in one frame both count, 5% each, taking the level from 100% to 90%.
            play.Host.Runtime.Input.SetPointer(Along(play, Effects, 0.5f), false, 0);
            play.Host.Runtime.Input.AddScroll(-1);
            play.Host.Runtime.Input.AddScroll(-1);
            play.Host.Frames();
            Assert.Equal(0.9f, play.Host.Audio.EffectsVolume, 3);
            Assert.Contains("play " + SettingsScreen.SampleEffect + " 1", play.Host.Audio.Calls.Skip(before)); // the new level is heard

            // The music switch sits on the title itself, so the settings are closed first.
            play.Host.PressKey(Key.Escape);
            play.Host.Tap("Canvas/BGMButton");
            Assert.True(play.Host.Runtime.Audio.MusicMuted);
            Assert.True(play.Host.Runtime.Audio.EffectsMuted);
            Assert.Null(play.Host.Audio.Music);

            play = play.Restart(Morning.AddHours(1));
            Assert.Equal(0.3f, play.Host.Audio.MusicVolume, 3); // handed over before the title's first sound
            Assert.Equal(0.9f, play.Host.Audio.EffectsVolume, 3);
            play.Host.Tap("Canvas/SettingButton");
            // The slider holds whole percent, while the audio takes a fraction: 30 here is 0.3
            // there.
            Assert.Equal(30, play.Host.Find(Music).GetRequiredComponent<Slider>().Value);
            Assert.Equal("90%", play.Label(Effects + "Percent"));
            // The switch and the levels are kept apart: the mute survived the restart, and so did
            // the 30% beneath it.
            Assert.True(play.Host.Runtime.Audio.MusicMuted);
        }
        finally
        {
            play.Dispose();
        }
    }

    [Fact]
    public void The_keyboard_reaches_a_slider_changes_it_with_the_arrows_as_a_gamepad_does_and_leaves_with_esc()
    {
        using var play = OpenSettings(Morning);
        var focus = play.Host.Runtime.Ui.Focus;
        play.Host.PressKey(Key.Down); // the ring starts at the top: the music level
        Assert.Equal(Music, focus.Focused?.GameObject.Path);

        // Each arrow moves 5%, so three to the left and one to the right take 100% to 90%.
        foreach (var key in new[] { Key.Left, Key.Left, Key.Left, Key.Right }) play.Host.PressKey(key);
        Assert.Equal(Music, focus.Focused?.GameObject.Path); // the arrows moved the level, not the focus
        Assert.Equal(0.9f, play.Host.Audio.MusicVolume, 3);
        Assert.Equal("90%", play.Label(Music + "Percent"));
        // 25 steps would be 125%, more than the 90% left, so the level has to stop at its lower
        // end.
        for (var i = 0; i < 25; i++) play.Host.PressKey(Key.Left);
        Assert.Equal(0f, play.Host.Audio.MusicVolume); // stops at silence

        play.Host.PressKey(Key.Down);
        Assert.Equal(Effects, focus.Focused?.GameObject.Path);
        play.Host.PressKey(Key.Left);
        Assert.Equal(0.95f, play.Host.Audio.EffectsVolume, 3);
        play.Host.PressPad(PadButton.Left); // a gamepad's left is the arrow's
        Assert.Equal(0.9f, play.Host.Audio.EffectsVolume, 3);

        play.Host.PressKey(Key.Down); // past the screen's controls, greyed without a window
        Assert.Equal(Window + "SettingsLanguage", focus.Focused?.GameObject.Path);
        play.Host.PressKey(Key.Enter); // presses the ringed control, not the window's close
        // One press moves from Japanese to English, and the panel staying open shows that Enter
        // went to the language button.
        Assert.Equal("EN", play.Host.Runtime.Language.Code);
        Assert.True(play.Host.IsShown("Canvas/SettingPanel"));

        play.Host.PressKey(Key.Escape);
        Assert.False(play.Host.IsShown("Canvas/SettingPanel"));
        // Silence is stored as a real 0; the default of -1 tells it from a level that was not
        // saved.
        Assert.Equal(0, play.Host.Runtime.Settings.GetInt("audio_bgm_volume", -1));
    }

    // A game well under way: riddles cleared, coins, prizes, the day's bonus already taken.
    private static void UnderWay(Engine.Persistence.SaveStore save)
    {
        // The bonus at hour 8 lies in the same period as a start at 9:00, so the 2400 coins stay
        // exact.
        save.SetInt("playerCoins", 2400);
        save.SetInt("LastGetDate", 20260315);
        save.SetInt("LastGetHour", 8);
        save.SetInt(QuizSaveKeys.QClearNum, 7);
        save.SetInt(QuizSaveKeys.StageIndex, 2);
        save.SetInt(QuizSaveKeys.DiaPoint, 180);
        // Ids 1 to 3 are won, in step with the count of 3 stored below, and the first has two
        // spares.
        save.SetList(PrizeSaveKeys.PrizeSaveDatas, Enumerable.Range(1, Manager_Book.PrizeCount)
            .Select(id => new PrizeSaveData { prize_id = id, get_flag = id <= 3, surplus_num = id == 1 ? 2 : 0 }).ToList());
        save.SetInt(PrizeSaveKeys.PrizeGetNum, 3);
        // English and music off both differ from what a fresh Japanese start gives, so a test can
        // tell kept settings from defaults.
        save.SetString(LanguageSetting.LanguageKey, "EN");
        save.SetBool(QuizSaveKeys.BgmFlag, false);
    }

    [Theory]
    [InlineData("ask:cancel")]
    [InlineData("ask:esc")]
    [InlineData("final:cancel")]
    [InlineData("final:esc")]
    [InlineData("final:enter")] // Enter there keeps everything unless the erase button itself has the focus
    public void Starting_over_stopped_at_either_question_keeps_everything(string stop)
    {
        using var play = OpenSettings(Morning, UnderWay);
        play.Host.Tap(Window + "SettingsStartOver");
        Assert.True(play.Host.IsShown(Ask));
        // The case reads as step:how, the question to stop at and the way of stopping.
        var (step, how) = (stop.Split(':')[0], stop.Split(':')[1]);
        var panel = step == "ask" ? Ask : Final;
        // The final question is reachable only through the first, so these cases answer that one
        // with yes.
        if (step == "final") play.Host.Tap(Ask + "/Window/NextButton");
        Assert.True(play.Host.IsShown(panel));
        Assert.False(play.Host.IsShown(step == "ask" ? Final : Ask));

        switch (how)
        {
            case "cancel": play.Host.Tap(panel + "/Window/CancelButton"); break;
            case "esc": play.Host.PressKey(Key.Escape); break;
            case "enter": play.Host.PressKey(Key.Enter); break;
        }
        // Gives any delayed erasing or change of screen time to happen before the save is
        // inspected.
        play.Host.Frames(60);

        Assert.False(play.Host.IsShown(Ask));
        Assert.False(play.Host.IsShown(Final));
        Assert.True(play.Host.IsShown("Canvas/SettingPanel"));
        // The defaults below are 0, so an erased value would fail the comparison.
        Assert.Equal(2400, play.Save.GetInt("playerCoins", 0));
        Assert.Equal(7, play.Save.GetInt(QuizSaveKeys.QClearNum, 0));
        Assert.Equal(3, play.Save.GetInt(PrizeSaveKeys.PrizeGetNum, 0));
        Assert.True(play.Save.HasKey(PrizeSaveKeys.PrizeSaveDatas));
    }

    [Fact]
    public void Starting_over_through_both_questions_erases_quiz_coins_and_prizes_and_the_title_starts_as_new()
    {
        using var play = OpenSettings(Morning, UnderWay);
        play.Host.Tap(Window + "SettingsStartOver");
        play.Host.PressKey(Key.Enter); // the first question's yes
        Assert.True(play.Host.IsShown(Final));
        // The keyboard starts on cancel; the erase button is one step to the right, and Enter there erases.
        play.Host.PressKey(Key.Tab);
        Assert.Equal(Final + "/Window/CancelButton", play.Host.Runtime.Ui.Focus.Focused?.GameObject.Path);
        play.Host.PressKey(Key.Right);
        play.Host.PressKey(Key.Enter);

        // The new title takes some frames to appear, so the test waits for its panel instead of a
        // fixed count.
        play.Host.FramesUntil(() => play.Host.IsShown(TitlePlay.BonusPanel)); // a new title, greeting as on a first day
        // The clock has not moved, so the bonus is due again only because the last one was
        // forgotten too; 550 with nothing added shows that the 2400 are gone.
        Assert.Equal(550, play.Save.GetInt("playerCoins", 0));
        // The key is passed as the message, so a failure names the value that was left behind.
        foreach (var key in QuizSaveKeys.Progress) Assert.False(play.Save.HasKey(key), key);
        Assert.False(play.Save.HasKey(PrizeSaveKeys.PrizeGetNum));
        Assert.False(play.Save.HasKey(PrizeSaveKeys.PrizeSaveDatas));
        // Settings are the player's, not the game's: kept.
        Assert.Equal("EN", play.Save.GetString(LanguageSetting.LanguageKey, ""));
        // The default is true, so false here can only be the stored choice.
        Assert.False(play.Save.GetBool(QuizSaveKeys.BgmFlag, true));
    }

    [Fact]
    public void Fullscreen_window_size_and_language_go_to_the_host_and_the_labels_at_once()
    {
        // OpenSettings is not used because the window service has to be registered between
        // starting the title and opening the panel.
        using var play = TitlePlay.Start(Morning);
        var window = new RecordingWindow();
        play.Host.Runtime.Services.Register<IGameWindow>(window);
        GameHost.CloseBonus(play.Host);
        play.Host.Tap("Canvas/SettingButton");
        // The window's current size, third of its four presets, so there is room to step both
        // ways.
        Assert.Equal("540 × 960", play.Label(Window + "SettingsWindowSize/Text"));

        play.Host.Tap(Window + "SettingsFullscreen");
        Assert.True(window.Fullscreen);
        Assert.True(play.Host.Find(Window + "SettingsFullscreen").GetRequiredComponent<Game.UI.OnOffSwitch>().IsOn);
        play.Host.Tap(Window + "SettingsWindowSize"); // the next size up, out of fullscreen
        Assert.Equal(new WindowSize(720, 1280), window.Size);
        Assert.False(window.Fullscreen);
        // Puts the focus straight on the size button, so the left arrows step its value.
        play.Host.Runtime.Ui.Focus.Show(play.Host.Find(Window + "SettingsWindowSize").GetRequiredComponent<Button>());
        // From 720 × 1280 three presses pass 540 and 450 to reach 360, and the fourth has nowhere
        // to go.
        play.Host.PressKey(Key.Left);
        play.Host.PressKey(Key.Left);
        play.Host.PressKey(Key.Left);
        play.Host.PressKey(Key.Left); // no size below the smallest
        Assert.Equal(new WindowSize(360, 640), window.Size);
        Assert.Equal("360 × 640", play.Label(Window + "SettingsWindowSize/Text"));
        // Changes the window behind the panel's back; the switch must pick up the new state by the
        // next frame.
        window.SetFullscreen(true); // F11 while the settings are open
        play.Host.Frames();
        Assert.True(play.Host.Find(Window + "SettingsFullscreen").GetRequiredComponent<Game.UI.OnOffSwitch>().IsOn);

        Assert.Equal("せってい", play.Label(Window + "Title/Text"));
        play.Host.Tap(Window + "SettingsLanguage");
        // The button names the language in that language, and the change reaches both the panel
        // and the title behind it.
        Assert.Equal("English", play.Label(Window + "SettingsLanguage/Text"));
        Assert.Equal("Settings", play.Label(Window + "Title/Text"));
        Assert.Equal("START", play.Label("Canvas/LoadButton/Text"));
        // Saved at the tap, without waiting for the panel to close.
        Assert.Equal("EN", play.Save.GetString(LanguageSetting.LanguageKey, ""));
    }

    [Fact]
    public void Without_a_window_to_change_the_screen_controls_rest_greyed()
    {
        // No window service is registered here, so there is nothing for these two controls to act
        // on.
        using var play = OpenSettings(Morning);
        Assert.False(play.Host.Find(Window + "SettingsFullscreen").GetRequiredComponent<Button>().Interactable);
        Assert.False(play.Host.Find(Window + "SettingsWindowSize").GetRequiredComponent<Button>().Interactable);
        // A tap on the greyed switch must have no effect, such as falling through and closing the
        // panel.
        play.Host.Tap(Window + "SettingsFullscreen");
        Assert.True(play.Host.IsShown("Canvas/SettingPanel"));
    }

    /// <summary>
    /// Stands in for the real window by keeping just the state the settings read and change.
    /// </summary>
    private sealed class RecordingWindow : IGameWindow
    {
        public bool Fullscreen { get; private set; }
        public WindowSize Size { get; private set; } = new(540, 960);
        /// <summary>
        /// Listed from smallest to largest, which the steps up and down in the test follow; the
        /// starting size is one of them.
        /// </summary>
        public IReadOnlyList<WindowSize> SizePresets { get; } = [new(360, 640), new(450, 800), new(540, 960), new(720, 1280)];
        public void SetFullscreen(bool fullscreen) => Fullscreen = fullscreen;

        public void Resize(WindowSize size)
        {
            // Choosing a size ends fullscreen here, and the test's check after tapping the size
            // button relies on it.
            Fullscreen = false;
            Size = size;
        }
    }
}
