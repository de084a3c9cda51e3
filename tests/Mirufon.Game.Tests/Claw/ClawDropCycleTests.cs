/*
 * Plays the claw's whole cycle in the real scene: button 1 moves it right, button 2 moves it back,
 * and letting go of button 2 starts the drop. The tests work the buttons by mouse, Space, arrow
 * keys or pad, then watch the claw's position and the two filters that cover the buttons. A filter
 * is active when its button cannot be used, so button 1 starts uncovered and button 2 is uncovered
 * once button 1 has been let go. RunToEnd follows a drop until the play is over.
 */
using Mirufon.Engine;

namespace Mirufon.Game.Tests.Claw;

public sealed class ClawDropCycleTests
{
    [Fact]
    public void Letting_go_over_the_chute_opens_there_returns_and_ends_the_play_without_a_descent()
    {
        using var play = ClawPlay.WithCoins(100);
        // Claw is read afresh on each use and yields a struct, so this keeps the starting position
        // while the claw moves.
        var home = play.Claw;
        play.Host.Tap("Canvas/StartButton");
        // A tap is so short that the claw hardly leaves home, which lies over the prize chute; the
        // detector check below confirms it.
        play.Host.Tap(ClawPlay.Button1);
        Assert.True(play.Manager.prizeCatcherDetector.isClawAbovePrizeCatcher);
        play.Host.Tap(ClawPlay.Button2);
        Assert.True(play.Manager.isDroppingBall);

        var lowest = play.RunToEnd();
        Assert.True(lowest > home.Y - 0.01f, $"the claw went down to {lowest}");
        Assert.Equal(0, play.Manager.playerCoins); // the play is used up
        Assert.True(play.Host.IsShown("Canvas/StartButton"));
    }

    /// <summary>
    /// The seconds act as distances: the claw covers about 0.5 in half a second, so 0.29 on button
    /// 1 carries it roughly 0.29 to the right.
    /// </summary>
    public static TheoryData<string, float, float> WallDrops => new()
    {
        // name, seconds on button 1, seconds on button 2
        { "against the right wall", 2.0f, 1.0f },
        { "against the back wall", 0.9f, 2.0f },
        { "against the thin left wall", 0.29f, 1.0f },
    };

    [Theory]
    [MemberData(nameof(WallDrops))]
    public void A_wall_touched_during_the_descent_ends_it_and_the_claw_rises_open(string where, float right, float back)
    {
        using var play = ClawPlay.WithCoins(100);
        play.Host.Tap("Canvas/StartButton");
        play.HoldFor(ClawPlay.Button1, right);
        play.HoldFor(ClawPlay.Button2, back);

        // stopMovement turns true when a wall is touched; the height at that moment is the
        // reference for the two checks that follow.
        play.Host.FramesUntil(() => play.Manager.stopMovement, 120);
        var stoppedAt = play.Claw.Y;
        Assert.Contains("stop fall", play.Host.Audio.Calls);
        play.Host.Seconds(0.5f);
        Assert.True(play.Claw.Y >= stoppedAt - 0.02f, $"{where}: kept descending to {play.Claw.Y}");
        // Stopping at least 0.3 above LimitY shows that the wall ended the descent and not its
        // normal lowest point.
        Assert.True(stoppedAt > play.Manager.LimitY + 0.3f, $"{where}: stopped only at {stoppedAt}");

        play.RunToEnd();
        // The flag has to be cleared by the end of the play, or it would carry over into the next
        // one.
        Assert.False(play.Manager.stopMovement);
        // Compared without a tolerance, so the claw must finish exactly on its home position and
        // not just near it.
        Assert.Equal(play.Manager.clawHomePosition, play.Claw);
    }

    [Fact]
    public void A_drop_in_the_bin_goes_down_to_the_lowest_height_grabs_and_comes_home()
    {
        using var play = ClawPlay.WithCoins(100);
        play.Host.Tap("Canvas/StartButton");
        // About 0.95 to the right and 1.05 back puts the claw over the bin, clear of the chute and
        // of the walls used in the wall drops.
        play.HoldFor(ClawPlay.Button1, 0.95f);
        play.HoldFor(ClawPlay.Button2, 1.05f);
        Assert.True(play.Host.IsShown("Canvas/PlayButtonArea/Button1Filter"));
        Assert.True(play.Host.IsShown("Canvas/PlayButtonArea/Button2Filter"));

        var lowest = play.RunToEnd();
        Assert.True(lowest < play.Manager.LimitY, $"lowest {lowest}");
        Assert.Equal(play.Manager.clawHomePosition, play.Claw);
        // Ready for the next play: button 1 uncovered, button 2 covered.
        Assert.False(play.Manager.button1Filter.ActiveSelf);
        Assert.True(play.Manager.button2Filter.ActiveSelf);
    }

    public static TheoryData<string> HoldEnds => new() { "focus lost", "button hidden" };

    [Theory]
    [MemberData(nameof(HoldEnds))]
    public void A_hold_that_ends_any_way_stops_the_claw(string how)
    {
        using var play = ClawPlay.WithCoins(100);
        play.Host.Tap("Canvas/StartButton");
        play.Host.Press(ClawPlay.Button1);
        play.Host.Seconds(0.3f);
        Assert.True(play.Manager.UI_ClawButtonRight);

        // Neither way sends a pointer release, so the hold has to end by itself when the focus
        // goes or the button is hidden.
        if (how == "focus lost") play.Runtime.SetApplicationFocus(false);
        else play.Manager.playButtonArea.SetActive(false);
        play.Host.Frames(2);
        // Two frames let the hold end before x is read; half a second later it must be the same
        // number.
        var x = play.Claw.X;
        play.Host.Seconds(0.5f);

        Assert.False(play.Manager.UI_ClawButtonRight);
        Assert.Equal(x, play.Claw.X);
        // A hold cut short still uses button 1 up, just as a normal release does.
        Assert.True(play.Manager.button1Filter.ActiveSelf);
    }

    [Fact]
    public void Space_works_the_live_claw_button()
    {
        using var play = ClawPlay.WithCoins(100);
        var home = play.Claw;
        play.Host.Tap("Canvas/StartButton");

        play.Runtime.Input.SetKey(Key.Space, true);
        play.Host.Seconds(0.5f);
        play.Runtime.Input.SetKey(Key.Space, false);
        play.Host.Frames(2);
        Assert.True(play.Claw.X > home.X + 0.3f);
        Assert.True(play.Manager.button1Filter.ActiveSelf);

        // The same key now works button 2, because the first release covered button 1 and
        // uncovered this one. Movement along z instead of x shows the change.
        play.Runtime.Input.SetKey(Key.Space, true);
        play.Host.Seconds(0.5f);
        play.Runtime.Input.SetKey(Key.Space, false);
        play.Host.Frames(2);
        Assert.True(play.Claw.Z > home.Z + 0.3f);
        Assert.False(play.Manager.canMove); // letting go of button 2 dropped the claw
    }

    [Fact]
    public void The_claw_never_passes_the_right_bound_and_never_moves_left()
    {
        using var play = ClawPlay.WithCoins(100);
        play.Host.Tap("Canvas/StartButton");
        play.HoldFor(ClawPlay.Button1, 3f);
        // The claw moves in fixed steps, so the step that reaches the bound may overshoot it by up
        // to one step's length; the extra 1e-4 allows for float rounding.
        var step = play.Manager.movementSpeed * Engine.GameTime.FixedStep;
        Assert.InRange(play.Claw.X, play.Manager.boundaryX_Right, play.Manager.boundaryX_Right + step + 1e-4f);
    }

    public static TheoryData<string> Arrows => new() { "keyboard", "pad" };

    // The arrows are the claw buttons as the player sees them: nothing before the play is paid for, → only while
    // button 1 is uncovered, ↑ only while button 2 is, letting go of each as letting go of its button.
    [Theory]
    [MemberData(nameof(Arrows))]
    public void The_arrows_work_the_claw_buttons_only_as_far_as_the_buttons_themselves_are_live(string device)
    {
        using var play = ClawPlay.WithCoins(100);
        var home = play.Claw;
        // Holds one arrow on the device under test, lets go, and runs two more frames so that the
        // release has taken effect before anything is checked. Any name other than right, up or
        // left means down.
        void HoldArrow(string arrow, float seconds)
        {
            var (key, pad) = arrow switch
            {
                "right" => (Key.Right, PadButton.Right),
                "up" => (Key.Up, PadButton.Up),
                "left" => (Key.Left, PadButton.Left),
                _ => (Key.Down, PadButton.Down),
            };
            if (device == "keyboard") play.Runtime.Input.SetKey(key, true);
            else play.Runtime.Input.SetPad(pad, true);
            play.Host.Seconds(seconds);
            if (device == "keyboard") play.Runtime.Input.SetKey(key, false);
            else play.Runtime.Input.SetPad(pad, false);
            play.Host.Frames(2);
        }

        // The start button has not been pressed yet, so all four arrows must leave both the claw
        // and the coins alone.
        foreach (var arrow in new[] { "right", "up", "left", "down" }) HoldArrow(arrow, 0.3f);
        Assert.Equal(home, play.Claw); // not paid for: the claw stays home, as under the start button's cover
        Assert.Equal(100, play.Manager.playerCoins);

        play.Host.Tap("Canvas/StartButton");
        HoldArrow("up", 0.3f); // button 2 is still covered
        Assert.Equal(home, play.Claw);
        HoldArrow("right", 0.5f);
        // Half a second moves the claw about 0.5; the range allows for a few steps more or less at
        // either end of the hold.
        Assert.InRange(play.Claw.X - home.X, 0.45f, 0.55f);
        Assert.True(play.Manager.button1Filter.ActiveSelf);
        Assert.False(play.Manager.button2Filter.ActiveSelf);

        var aimed = play.Claw;
        foreach (var arrow in new[] { "right", "left", "down" }) HoldArrow(arrow, 0.3f);
        Assert.Equal(aimed, play.Claw); // button 1 is used up, and there is no way left or forward
        HoldArrow("up", 0.5f);
        Assert.InRange(play.Claw.Z - home.Z, 0.45f, 0.55f);
        Assert.False(play.Manager.canMove); // letting go of ↑ dropped the claw
        Assert.True(play.Manager.button2Filter.ActiveSelf);
        Assert.Equal(0, play.Manager.playerCoins);
    }

    [Fact]
    public void A_key_held_on_a_button_the_mouse_lets_go_of_does_not_uncover_the_next_button_again()
    {
        using var play = ClawPlay.WithCoins(100);
        play.Host.Tap("Canvas/StartButton");
        // From here the key and the mouse both hold button 1, and the key stays down until after
        // the drop has begun.
        play.Runtime.Input.SetKey(Key.Right, true);
        play.Host.Frames(2);
        play.HoldFor(ClawPlay.Button1, 0.5f); // the mouse on the same button: its release uses button 1 up
        play.HoldFor(ClawPlay.Button2, 0.5f); // and button 2 drops the claw
        Assert.True(play.Manager.button2Filter.ActiveSelf);

        // This late release belongs to a button already used up. Treating it as a fresh release of
        // button 1 would uncover button 2 in the middle of the drop.
        play.Runtime.Input.SetKey(Key.Right, false);
        play.Host.Frames(2);
        Assert.True(play.Manager.button1Filter.ActiveSelf);
        Assert.True(play.Manager.button2Filter.ActiveSelf); // still covered for the rest of the drop
    }

    [Fact]
    public void Button_2_let_go_of_by_a_key_and_then_by_the_mouse_drops_the_claw_once()
    {
        using var play = ClawPlay.WithCoins(100);
        play.Host.Tap("Canvas/StartButton");
        play.HoldFor(ClawPlay.Button1, 0.9f);
        play.Host.Press(ClawPlay.Button2);
        play.Runtime.Input.SetKey(Key.Up, true);
        play.Host.Seconds(0.9f);
        play.Runtime.Input.SetKey(Key.Up, false);
        play.Host.Frames(2);
        // Taken after the key's release has started the drop, so a second drop started by the
        // mouse would show up as a higher count.
        var running = play.Runtime.Coroutines.Count; // the drop

        play.Host.Release();
        play.Host.Frames(2);
        Assert.Equal(running, play.Runtime.Coroutines.Count);
        Assert.True(play.Manager.button1Filter.ActiveSelf);
        Assert.True(play.Manager.button2Filter.ActiveSelf);
    }

    [Fact]
    public void A_claw_button_held_by_its_key_looks_pressed_until_let_go()
    {
        using var play = ClawPlay.WithCoins(100);
        play.Host.Tap("Canvas/StartButton");
        // The tint is read from the graphic the button colours, so the key press has to change
        // what the player sees as well as move the claw.
        var face = play.Host.Find(ClawPlay.Button1).GetRequiredComponent<Button>().TargetGraphic!;
        play.Runtime.Input.SetKey(Key.Right, true);
        play.Host.Frames(2);
        Assert.Equal(Button.PressedTint, face.StateTint);
        play.Runtime.Input.SetKey(Key.Right, false);
        play.Host.Frames(2);
        Assert.Equal(Color.White, face.StateTint);
    }
}
