/*
 * Plays the title, quiz and claw scenes through a headless host and checks what the player would
 * meet: panels shown, the focused control, coins saved, a slider's value, the claw's position. A
 * test starts its own play or host and disposes it, so tests share nothing but the fixed start
 * time. PressPad and HoldPad give whole taps and timed holds, while SetPad leaves a button down so
 * that checks can run in the middle of a hold. Steps within a test build on each other and cannot
 * be reordered.
 */
using Mirufon.Engine;
using Mirufon.Engine.Hosting;
using Mirufon.Game.Tests.Claw;
using Mirufon.Game.Tests.Quiz;
using Mirufon.Game.Tests.Title;

namespace Mirufon.Game.Tests.UI;

/// <summary>The real scenes played with a gamepad alone, its buttons fed through the headless host.</summary>
public class GamepadPlayTests
{
    /// <summary>
    /// A fixed clock, so the title opens the same way on any day the tests run.
    /// </summary>
    private static readonly DateTime Morning = new(2026, 3, 15, 9, 0, 0);

    [Fact]
    public void On_the_title_A_shows_the_ring_then_presses_and_the_d_pad_moves_it_to_the_book()
    {
        using var play = TitlePlay.Start(Morning);
        var host = play.Host;
        var focus = host.Runtime.Ui.Focus;
        // The first A only puts the ring on a control inside the bonus window; it takes the second
        // A to press that control and bring the saved coins to 1100.
        host.PressPad(PadButton.A);
        Assert.StartsWith(TitlePlay.BonusPanel + "/Window/", focus.Focused?.GameObject.Path, StringComparison.Ordinal);
        host.PressPad(PadButton.A);
        host.Frames();
        Assert.Equal(1100, play.Save.GetInt("playerCoins", 0));
        host.PressPad(PadButton.B);
        Assert.False(host.IsShown(TitlePlay.BonusEndPanel));

        // The ring's route follows where the title's buttons stand: moving one on the canvas can
        // end these four steps somewhere other than the book.
        foreach (var step in new[] { PadButton.Down, PadButton.Down, PadButton.Down, PadButton.Right }) host.PressPad(step);
        Assert.Equal("Canvas/BookButton", focus.Focused?.GameObject.Path);
        Assert.True(host.IsShown("Canvas/FocusRing"));
        host.PressPad(PadButton.A);
        Assert.True(host.IsShown(TitlePlay.Book));
    }

    [Fact]
    public void A_reads_a_story_through_as_Enter_does()
    {
        var dir = Directory.CreateTempSubdirectory("mirufon-pad-story-");
        // Using declarations are disposed in reverse, so the host closes before the cleanup of the
        // folder it saves to.
        using var cleanup = new FolderRemoval(dir);
        using var host = new HeadlessHost(RepoPaths.Assets, dir.FullName, rt => GameSetup.Start(rt, SceneNames.Quiz));
        host.FramesUntil(() => host.IsShown(QuizPlay.Dialogue));
        // At most 40 presses, so a story that never ends fails the assert below instead of hanging
        // the run.
        var presses = 0;
        while (!host.IsShown(QuizPlay.Select) && presses++ < 40) host.PressPad(PadButton.A);
        Assert.True(host.IsShown(QuizPlay.Select));
    }

    [Fact]
    public void Held_left_on_the_d_pad_turns_a_volume_slider_down_a_step_at_the_repeat_rate()
    {
        using var play = TitlePlay.Start(Morning);
        var host = play.Host;
        // The bonus panel is up when the title starts and has to go before the settings are
        // opened.
        GameHost.CloseBonus(host);
        host.Tap("Canvas/SettingButton");
        var music = host.Find("Canvas/SettingPanel/Window/SettingsMusicVolume");
        var slider = music.GetRequiredComponent<Slider>();
        var before = slider.Value;
        // Focus is put straight on the slider's button, so the test does not depend on how the
        // d-pad travels through the panel.
        host.Runtime.Ui.Focus.Show(music.GetRequiredComponent<Button>());
        // Steps fall at 0, 0.4, 0.52, 0.64, 0.76 and 0.88 s; the next would be due at 1.0 s. The
        // starting value must leave room for six steps down.
        host.HoldPad(PadButton.Left, 60); // a press, then again after 0.4 s and every 0.12 s: six steps in a second
        Assert.Equal(before - 6 * slider.Step, slider.Value);
        // Left is spent on the value, so focus must not have moved to a neighbour.
        Assert.Same(music.GetRequiredComponent<Button>(), host.Runtime.Ui.Focus.Focused);
    }

    [Fact]
    public void In_the_quiz_B_closes_the_panel_over_the_riddle_and_then_goes_back()
    {
        using var play = QuizPlay.Fresh();
        var host = play.Host;
        play.OpenPanel(1);
        // A wrong answer, entered by keyboard, brings up the miss panel that B then has to close
        // before it can leave the riddle.
        host.Type("な");
        host.PressKey(Key.Enter);
        Assert.True(host.IsShown(QuizPlay.MissPanel));
        host.PressPad(PadButton.B);
        Assert.False(host.IsShown(QuizPlay.MissPanel));
        Assert.True(host.IsShown(QuizPlay.Game));
        host.PressPad(PadButton.B);
        Assert.True(host.IsShown(QuizPlay.Select));
    }

    [Fact]
    public void A_riddle_is_opened_and_its_tiles_picked_with_the_d_pad_and_A()
    {
        using var play = QuizPlay.Fresh();
        var host = play.Host;
        var focus = host.Runtime.Ui.Focus;
        host.PressPad(PadButton.Right);
        host.PressPad(PadButton.A);
        Assert.True(host.IsShown(QuizPlay.Game));

        var tiles = play.Quiz.optionsWordList.Select(t => t.buttonComponent).ToList();
        Assert.All(tiles, t => Assert.Contains(t, focus.Candidates()));
        // Walks down until focus lands on a tile, giving up after 12 steps; if none was reached,
        // Single below throws.
        for (var i = 0; i < 12 && !tiles.Contains(focus.Focused); i++) host.PressPad(PadButton.Down);
        // The tile is noted before A is pressed, because the pick hides it and its word and
        // position are needed afterwards.
        var tile = play.Quiz.optionsWordList.Single(t => t.buttonComponent == focus.Focused);
        host.PressPad(PadButton.A);
        Assert.Equal(tile.wordValue + "_________", play.Slots);

        // The picked tile is gone, but the next step starts from where it was.
        host.PressPad(PadButton.Right);
        var next = play.Quiz.optionsWordList.Single(t => t.buttonComponent == focus.Focused);
        Assert.True(next.buttonComponent!.RectTransform.WorldRect.Center.X > tile.buttonComponent!.RectTransform.WorldRect.Center.X);
        host.PressPad(PadButton.A);
        Assert.Equal(8, play.ShownTiles);
    }

    [Fact]
    public void In_the_claw_machine_the_d_pad_and_A_held_work_the_claw_buttons_only_once_a_play_is_bought()
    {
        using var play = ClawPlay.WithCoins(300);
        var host = play.Host;
        var home = play.Claw;
        host.HoldPad(PadButton.Right, 30);
        Assert.Equal(home, play.Claw); // right is button 1, which is not out before a play
        Assert.Null(host.Runtime.Ui.Focus.Focused); // the claw's, not the ring's

        // With no claw button live, A presses the focused start button (after showing where it is).
        host.PressPad(PadButton.A);
        host.PressPad(PadButton.A);
        // One play costs 100 of the 300 coins.
        Assert.Equal(200, play.SavedCoins);
        var x = play.Claw.X;
        // SetPad keeps A down across the frames, so the button state and the claw's movement can
        // be read before the release.
        host.Runtime.Input.SetPad(PadButton.A, true);
        host.Frames(30);
        Assert.True(play.Manager.UI_ClawButtonRight);
        Assert.True(play.Claw.X > x + 0.1f);
        host.Runtime.Input.SetPad(PadButton.A, false);
        host.Frames();
        // Letting go uses button 1 up and opens button 2, so the next hold of A moves the claw
        // along Z instead of X.
        Assert.True(play.Manager.button1Filter.ActiveSelf);
        Assert.False(play.Manager.button2Filter.ActiveSelf);

        // Pulling the pad out mid-hold lets go of button 2: the claw drops.
        var z = play.Claw.Z;
        host.Runtime.Input.SetPad(PadButton.A, true);
        host.Frames(30);
        Assert.True(play.Manager.UI_ClawButtonUp);
        Assert.True(play.Claw.Z > z + 0.1f);
        // The pad goes while A is still down; no release is ever sent by the test.
        host.DisconnectPad();
        Assert.False(play.Manager.UI_ClawButtonUp);
        Assert.True(play.Manager.button2Filter.ActiveSelf);
        Assert.False(play.Manager.canMove);
    }
}
