/*
 * Plays the quiz through key presses and typed letters, and checks that each key reaches the
 * topmost thing on screen: an open panel first, then the memo pad, then the riddle, then the
 * select screen. Digits choose panels on the select screen and tiles in a riddle, while arrows and
 * Tab move a focus ring. A few tests open a panel or the pad by other means, only to reach the
 * state they start from. Each test has its own game.
 */
using System.Numerics;
using Mirufon.Engine;
using Mirufon.Game.Quiz;

namespace Mirufon.Game.Tests.Quiz;

/// <summary>The quiz played with the keyboard alone: the pointer never moves.</summary>
public class KeyboardPlayTests
{
    /// <summary>
    /// The index is the tile's position from 0, so tile 0 is picked with key 1 and tile 9 with key
    /// 0.
    /// </summary>
    private static readonly Key[] Digits = [Key.D1, Key.D2, Key.D3, Key.D4, Key.D5, Key.D6, Key.D7, Key.D8, Key.D9, Key.D0];

    [Fact]
    public void A_riddle_is_solved_with_keys_and_typing_only()
    {
        using var play = QuizPlay.Fresh();
        var host = play.Host;
        host.PressKey(Key.D1);
        Assert.True(host.IsShown(QuizPlay.Game));

        host.Type("さか");
        Assert.Equal("さか________", play.Slots);
        // Backspace takes back the last letter, Delete all of them.
        host.PressKey(Key.Backspace);
        Assert.Equal(("さ_________", 9), (play.Slots, play.ShownTiles));
        host.PressKey(Key.Delete);
        Assert.Equal(("__________", 10), (play.Slots, play.ShownTiles));

        host.Type("な");
        host.PressKey(Key.Enter);
        Assert.True(host.IsShown(QuizPlay.MissPanel));
        Assert.True(host.Find(QuizPlay.Game + "/Answers").GetRequiredComponent<ShakeEffect>().IsShaking);
        // The same key that judged the answer now closes the miss panel, because that panel is on
        // top.
        host.PressKey(Key.Enter);
        Assert.False(host.IsShown(QuizPlay.MissPanel));

        // Keys 1-9 and 0 pick the tiles in their order on screen.
        foreach (var letter in "さかな") host.PressKey(Digits[play.TileWith(letter)]);
        Assert.Equal("さかな_______", play.Slots);
        host.PressKey(Key.Enter);
        Assert.True(host.IsShown(QuizPlay.ClearPanel));
        host.PressKey(Key.Enter);
        Assert.True(host.IsShown(QuizPlay.Select));
        Assert.False(host.IsShown(QuizPlay.PanelPath(8, 1) + "/Question"));
        Assert.True(play.Quiz.questionHistorys.QHistorys[0].clear_flag);

        // The digit opens panel 2 and Esc leaves it again without an answer.
        host.PressKey(Key.D2);
        host.PressKey(Key.Escape);
        Assert.True(host.IsShown(QuizPlay.Select));
        // The pointer is still at its place off the screen, so no step above was helped by a tap.
        Assert.Equal(new Vector2(-1, -1), host.Runtime.Input.PointerPosition);
    }

    [Fact]
    public void Arrows_move_the_focus_ring_over_the_panels_and_space_opens_the_one_it_marks()
    {
        using var play = QuizPlay.Fresh();
        var host = play.Host;
        Assert.False(host.IsShown(QuizPlay.Root + "/FocusRing"));
        // The ring is hidden until the first arrow press. The three arrows together must end on
        // panel 4, whose riddle is 1104.
        host.PressKey(Key.Right);
        Assert.True(host.IsShown(QuizPlay.Root + "/FocusRing"));
        host.PressKey(Key.Right);
        host.PressKey(Key.Down);
        host.PressKey(Key.Space);
        Assert.True(host.IsShown(QuizPlay.Game));
        Assert.Equal(1104, play.Quiz.questions!.imageId);

        // Over a panel, Esc answers the panel, not the screen below it.
        host.Type("な");
        host.PressKey(Key.Enter);
        host.PressKey(Key.Escape);
        Assert.False(host.IsShown(QuizPlay.MissPanel));
        Assert.True(host.IsShown(QuizPlay.Game));
    }

    [Fact]
    public void When_the_tiles_hold_digits_a_digit_picks_its_own_tile_and_the_position_numbers_go_away()
    {
        using var play = QuizPlay.Fresh();
        // The tiles now hold a 2 but no 1, which lets the test tell a digit meant as a letter from
        // a digit meant as a position.
        Fixtures.Put(play.Host.Runtime, Fixtures.Riddle(1101, "2じ"));
        play.OpenPanel(1);
        var host = play.Host;
        Assert.False(host.IsShown(QuizPlay.TilePath(0) + "/Key"));
        // By position this key would pick the first tile. With a digit among the tiles it looks
        // for a tile reading 1, finds none and enters nothing.
        host.PressKey(Key.D1);
        Assert.Equal("__________", play.Slots);
        host.Type("2じ");
        Assert.Equal("2じ________", play.Slots);
        host.PressKey(Key.Enter);
        Assert.True(host.IsShown(QuizPlay.ClearPanel));
    }

    [Fact]
    public void Three_digit_keys_pressed_in_one_frame_pick_their_tiles_in_the_order_pressed()
    {
        using var play = QuizPlay.Fresh();
        play.OpenPanel(1);
        // The positions are all looked up before the first pick, so tiles must keep their places
        // when others are taken.
        play.Host.PressKeys([.. "かなさ".Select(letter => Digits[play.TileWith(letter)])]);
        Assert.Equal("かなさ_______", play.Slots);
    }

    [Fact]
    public void A_round_of_Tab_on_the_select_screen_visits_every_shown_button_but_the_secret_debug_corner()
    {
        using var play = QuizPlay.Fresh();
        var host = play.Host;
        // The count is taken before the first Tab. With that many presses and as many different
        // paths, no button was visited twice and none was left out.
        var round = host.Runtime.Ui.Focus.Candidates();
        var visited = new HashSet<string>();
        for (var i = 0; i < round.Count; i++)
        {
            host.PressKey(Key.Tab);
            visited.Add(host.Runtime.Ui.Focus.Focused!.GameObject.Path);
        }
        Assert.Equal(round.Count, visited.Count);
        Assert.Contains(QuizPlay.PanelPath(8, 8) + "/Question", visited);
        Assert.DoesNotContain(visited, p => p.Contains("DebugCorner", StringComparison.Ordinal));
    }

    [Fact]
    public void Enter_with_an_empty_answer_does_nothing_however_often()
    {
        using var play = QuizPlay.Fresh();
        play.OpenPanel(1);
        for (var i = 0; i < 3; i++) play.Host.PressKey(Key.Enter);
        Assert.True(play.Host.IsShown(QuizPlay.Game));
        // Enter must not give focus to some button either, or the next press would activate it.
        Assert.Null(play.Host.Runtime.Ui.Focus.Focused);
        Assert.False(play.Host.IsShown(QuizPlay.MissPanel));
    }

    [Fact]
    public void Esc_with_the_memo_pad_open_closes_the_pad_and_stays_in_the_riddle()
    {
        using var play = QuizPlay.Fresh();
        var host = play.Host;
        play.OpenPanel(1);
        // The pad is opened directly, as this test is about the keys that follow.
        host.Find(QuizPlay.Game + "/MemoPad").GetRequiredComponent<Mirufon.Game.UI.MemoPad>().Toggle();
        Assert.True(host.IsShown(QuizPlay.Game + "/MemoPad/Pad"));

        // The riddle's keys still work over the open pad.
        host.Type("さ");
        Assert.Equal("さ_________", play.Slots);
        host.PressKey(Key.Escape);
        Assert.False(host.IsShown(QuizPlay.Game + "/MemoPad/Pad"));
        Assert.True(host.IsShown(QuizPlay.Game));
        // With the pad closed, the second Esc reaches the riddle and leads back to the select
        // screen.
        host.PressKey(Key.Escape);
        Assert.True(host.IsShown(QuizPlay.Select));
    }

    [Fact]
    public void Tab_moves_focus_through_the_hint_question_and_Esc_closes_it()
    {
        using var play = QuizPlay.Fresh();
        var host = play.Host;
        var focus = host.Runtime.Ui.Focus;
        play.OpenPanel(1);
        host.Tap(QuizPlay.Game + "/HintButtons/Hint1CheckButton");
        const string Window = QuizPlay.Root + "/HintConfPanel/Window/";
        Assert.True(host.IsShown(Window + "Hint1Button"));

        host.PressKey(Key.Tab);
        Assert.Equal(Window + "Hint1Button", focus.Focused?.GameObject.Path);
        Assert.True(host.IsShown(QuizPlay.Root + "/FocusRing"));
        host.PressKey(Key.Tab);
        Assert.Equal(Window + "CancelButton", focus.Focused?.GameObject.Path);
        // The third Tab wraps round to the first button, so focus stays inside the question and
        // does not reach the riddle's buttons beneath.
        host.PressKey(Key.Tab);
        Assert.Equal(Window + "Hint1Button", focus.Focused?.GameObject.Path);

        host.PressKey(Key.Escape);
        Assert.False(host.IsShown(QuizPlay.Root + "/HintConfPanel"));
        Assert.True(host.IsShown(QuizPlay.Game));
        // Esc declines the question: the hint text must not have been opened.
        Assert.False(host.IsShown(QuizPlay.Root + "/HintTextPanel"));
    }
}
