/*
 * Checks how the scenario runner plays small blocks: typing, taps, keys, skipping, chained blocks
 * and unknown messages. Each test sends a message, moves on by tap, key or skip, and compares the
 * commands logged by the recording quiz with what the dialogue shows. A line still typing takes
 * two taps, one to finish the text and one to pass it and run its commands. QuizOpen in the log
 * can come from a script command or from the runner's own ScenarioReturn, which the recorder logs
 * under the same name.
 */
using Mirufon.Engine;
using Mirufon.Game.Content;

namespace Mirufon.Game.Tests.Scenario;

public class ScenarioRunnerTests
{
    /// <summary>
    /// At 44 characters it is longer than the 40 the pace test allows, so a line shown whole at
    /// once would fail.
    /// </summary>
    private const string LongLine = "なぞなぞを といて、この たまごを そだてましょう! なかで なにかが うごいています。";

    [Fact]
    public void A_block_plays_line_by_line_and_a_tap_first_finishes_the_typing()
    {
        using var dev = new DevDialogue(Scripts.Of(("Opening", "OpenExitButton||QuizOpen")));
        Assert.False(dev.Host.IsShown("ScenarioRunner/Dialogue"));

        dev.Send("Opening");
        Assert.True(dev.Runner.IsPlaying);
        Assert.True(dev.Host.IsShown("ScenarioRunner/Dialogue"));
        Assert.Equal(Scripts.Speaker, dev.Host.TextOf(DevDialogue.NameTag + "/Text"));
        Assert.Equal(Scripts.Picture, dev.Host.Find(DevDialogue.Character).GetRequiredComponent<Image>().Sprite?.ResourcePath);
        var full = Scripts.TextOf("Opening", 0);
        // Together these two checks want a part of the line that is not yet the whole, so typing
        // must be under way.
        Assert.NotEqual(full, dev.ShownLine);
        Assert.StartsWith(dev.ShownLine, full, StringComparison.Ordinal);

        dev.Host.Tap(DevDialogue.Box);
        Assert.Equal(full, dev.ShownLine);
        Assert.Empty(dev.Quiz.Calls); // a line's commands wait until the player moves past it

        dev.Host.Tap(DevDialogue.Box);
        Assert.Equal(["OpenExitButton"], dev.Quiz.Calls);
        Assert.False(dev.Host.IsShown(DevDialogue.NameTag)); // a narrator line: no name tag, no picture
        Assert.False(dev.Host.Find(DevDialogue.Character).GetRequiredComponent<Image>().Enabled);

        dev.Host.Seconds(1);
        Assert.Equal(Scripts.TextOf("Opening", 1), dev.ShownLine); // short lines finish typing by themselves
        dev.Host.Tap(DevDialogue.Box);
        Assert.True(dev.Host.Find(DevDialogue.Character).GetRequiredComponent<Image>().Enabled);
        dev.TapThrough();
        // The script's own QuizOpen counts as giving the screen back, so the runner must not add a
        // second one.
        Assert.Equal(["OpenExitButton", "QuizOpen"], dev.Quiz.Calls);
    }

    [Fact]
    public void Typing_runs_at_a_reading_pace()
    {
        var scripts = new ScenarioScripts(new Dictionary<string, ScenarioBlock>
        {
            ["Long"] = new("Long", [new ScenarioLine("", null, LongLine, [])]),
        });
        using var dev = new DevDialogue(scripts);
        dev.Send("Long");
        dev.Host.Seconds(1);
        Assert.InRange(dev.ShownLine.Length, 30, 40);
        Assert.StartsWith(dev.ShownLine, LongLine, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("OpenExitButton|RequestStoreReviewScenario|ScenarioAllClearPopUp,QuizOpen", false, "OpenExitButton RequestStoreReviewScenario ScenarioAllClearPopUp QuizOpen")]
    [InlineData("OpenExitButton|RequestStoreReviewScenario|ScenarioAllClearPopUp,QuizOpen", true, "OpenExitButton RequestStoreReviewScenario ScenarioAllClearPopUp QuizOpen")]
    [InlineData("||", false, "QuizOpen")]
    [InlineData("||", true, "QuizOpen")]
    [InlineData("OpenExitButton||", true, "OpenExitButton QuizOpen")]
    [InlineData("QuizOpen||OpenExitButton", false, "QuizOpen OpenExitButton")]
    [InlineData("QuizOpen||OpenExitButton", true, "QuizOpen OpenExitButton")]
    public void Every_command_runs_once_in_order_and_the_quiz_always_gets_the_screen_back(string lines, bool skip, string expected)
    {
        using var dev = new DevDialogue(Scripts.Of(("Block", lines)));
        dev.Send("Block");
        if (skip) dev.Host.Tap(DevDialogue.Skip);
        else dev.TapThrough();

        Assert.Equal(expected.Split(' '), dev.Quiz.Calls);
        Assert.False(dev.Runner.IsPlaying);
        Assert.False(dev.Host.IsShown("ScenarioRunner/Dialogue"));
    }

    [Fact]
    public void Skip_from_a_later_line_runs_only_the_lines_not_yet_passed()
    {
        using var dev = new DevDialogue(Scripts.Of(("Block", "OpenExitButton|RequestStoreReviewScenario|QuizOpen")));
        dev.Send("Block");
        dev.Host.Tap(DevDialogue.Box);
        dev.Host.Tap(DevDialogue.Box);
        dev.Host.Tap(DevDialogue.Skip);
        Assert.Equal(["OpenExitButton", "RequestStoreReviewScenario", "QuizOpen"], dev.Quiz.Calls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SenarioPlay_hands_on_to_the_next_block_after_the_rest_of_its_line(bool skip)
    {
        using var dev = new DevDialogue(Scripts.Of(
            ("First", "|SenarioPlay Second,OpenExitButton|RequestStoreReviewScenario"),
            ("Second", "|QuizOpen")));
        dev.Send("First");
        if (skip) dev.Host.Tap(DevDialogue.Skip);
        else for (var i = 0; i < 4; i++) dev.Host.Tap(DevDialogue.Box);

        // The chained block plays on screen even after a skip; the first block's last line never comes.
        Assert.True(dev.Runner.IsPlaying);
        dev.Host.Seconds(1);
        Assert.Equal(Scripts.TextOf("Second", 0), dev.ShownLine);
        Assert.Equal(["SenarioPlay Second", "OpenExitButton"], dev.Quiz.Calls);

        dev.TapThrough();
        Assert.Equal(["SenarioPlay Second", "OpenExitButton", "QuizOpen"], dev.Quiz.Calls);
    }

    [Fact]
    public void Skipping_a_block_that_plays_itself_again_stops_at_its_new_start()
    {
        using var dev = new DevDialogue(Scripts.Of(("Loop", "|SenarioPlay Loop")));
        dev.Send("Loop");
        // If Skip also ran through the restarted block, it would send Loop again without end. One
        // logged call and a runner still playing show that it stopped at the new start.
        dev.Host.Tap(DevDialogue.Skip);
        Assert.True(dev.Runner.IsPlaying);
        Assert.Equal(["SenarioPlay Loop"], dev.Quiz.Calls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_unknown_message_shows_nothing_and_gives_the_screen_back_at_once(bool chained)
    {
        using var dev = new DevDialogue(Scripts.Of(("First", "SenarioPlay Missing|OpenExitButton")));
        if (chained)
        {
            dev.Send("First");
            dev.Host.Tap(DevDialogue.Box);
            dev.Host.Tap(DevDialogue.Box);
        }
        else
        {
            // Sent straight to the runner with no frames run afterwards, so the checks see what
            // the call does by itself.
            dev.Runner.SendScenarioMessage("Missing");
        }

        // Only the last call is compared, because the chained case logs "SenarioPlay Missing"
        // before it.
        Assert.Equal("QuizOpen", dev.Quiz.Calls[^1]);
        Assert.DoesNotContain("OpenExitButton", dev.Quiz.Calls);
        Assert.False(dev.Runner.IsPlaying);
        Assert.False(dev.Host.IsShown("ScenarioRunner/Dialogue"));
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void Keys_advance_like_taps(Key key)
    {
        using var dev = new DevDialogue(Scripts.Of(("Block", "|")));
        dev.Send("Block");
        dev.Host.PressKey(key);
        Assert.Equal(Scripts.TextOf("Block", 0), dev.ShownLine);
        dev.Host.PressKey(key);
        dev.Host.PressKey(key);
        dev.Host.PressKey(key);
        Assert.False(dev.Runner.IsPlaying);
        Assert.Equal(["QuizOpen"], dev.Quiz.Calls);
    }

    [Fact]
    public void The_runner_takes_no_input_while_hidden_and_covers_the_quiz_while_playing()
    {
        using var dev = new DevDialogue(Scripts.Of(("Block", "QuizOpen")));
        dev.Host.Tap(DevDialogue.QuizScreen);
        // With the dialogue hidden, Enter must neither advance the runner nor count as a press of
        // the quiz button, so the count stays at the one tap.
        dev.Host.PressKey(Key.Enter);
        Assert.Equal(1, dev.QuizTaps);
        Assert.Empty(dev.Quiz.Calls);

        dev.Send("Block");
        Assert.Throws<InvalidOperationException>(() => dev.Host.Tap(DevDialogue.QuizScreen)); // covered by the dialogue
        dev.TapThrough();
        Assert.Equal(1, dev.QuizTaps);

        dev.Host.Tap(DevDialogue.QuizScreen);
        dev.Host.PressKey(Key.Space);
        Assert.Equal(2, dev.QuizTaps);
        Assert.Equal(["QuizOpen"], dev.Quiz.Calls);
    }
}
