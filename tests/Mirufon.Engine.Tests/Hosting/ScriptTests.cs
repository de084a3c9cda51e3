/*
 * Checks the text scripts that drive the game as a player would. ScriptParser turns lines into a
 * script or throws, and ScriptRunner carries it out: BeforeFrame feeds the input for the coming
 * frame and returns false once the script is finished, so tests call it ahead of each frame in a
 * loop. A line the game doesn't satisfy in time throws out of BeforeFrame. PointerTargets finds
 * the point to press and refuses objects that can't be reached.
 */
using System.Numerics;
using Mirufon.Engine;
using Mirufon.Engine.Hosting;
using Mirufon.Engine.Tests.Core;

namespace Mirufon.Engine.Tests.Hosting;

public class ScriptTests
{
    /// <summary>
    /// The parser itself throws, so a bad line stops a script before any of it is played. Among the
    /// refused forms are a hold without a duration, quit with an argument, and a repeated waitfor.
    /// </summary>
    [Theory]
    [InlineData("tap", "script:1: cannot read 'tap'.")]
    [InlineData("wait soon", "script:1: cannot read 'wait soon'.")]
    [InlineData("hold Canvas/B", "script:1: cannot read 'hold Canvas/B'.")]
    [InlineData("key NoSuchKey", "script:1: cannot read 'key NoSuchKey'.")]
    [InlineData("dance", "script:1: cannot read 'dance'.")]
    [InlineData("move 10", "script:1: cannot read 'move 10'.")]
    [InlineData("waitfor", "script:1: cannot read 'waitfor'.")]
    [InlineData("repeat key Enter", "script:1: cannot read 'repeat key Enter'.")]
    [InlineData("repeat waitfor A until B", "script:1: cannot read 'repeat waitfor A until B'.")]
    [InlineData("expect Canvas/B", "script:1: cannot read 'expect Canvas/B'.")]
    [InlineData("holdkey Space", "script:1: cannot read 'holdkey Space'.")]
    [InlineData("quit now", "script:1: cannot read 'quit now'.")]
    [InlineData("pad x", "script:1: cannot read 'pad x'.")]
    [InlineData("padhold a", "script:1: cannot read 'padhold a'.")]
    [InlineData("stick 2 0", "script:1: cannot read 'stick 2 0'.")]
    public void Bad_lines_are_reported_with_their_line_number(string line, string message)
    {
        var e = Assert.Throws<FormatException>(() => ScriptParser.Parse([line]));
        Assert.Equal(message, e.Message);
    }

    [Fact]
    public void A_script_taps_holds_types_and_waits_like_a_player()
    {
        var t = new TestRuntime();
        var canvas = t.Canvas();
        var go = TestRuntime.Box(canvas, "B", 0, 0, 300, 300);
        go.AddComponent<Image>();
        var log = new List<string>();
        var button = go.AddComponent<Button>();
        button.OnPress.AddPersistentListener(() => log.Add($"press@{t.Runtime.Time.FrameCount}"));
        button.OnRelease.AddPersistentListener(() => log.Add($"release@{t.Runtime.Time.FrameCount}"));
        button.OnClick.AddPersistentListener(() => log.Add("click"));

        // The comment line takes no frame. The wait covers frames 0 and 1, the tap presses in 2
        // and releases in 3, and the hold presses in 4 and releases ten frames later in 14.
        var script = ScriptParser.Parse(["# warm up", "wait 2", "tap Canvas/B", "hold Canvas/B 10", "type たぬき", "key Enter", "wait 0.5s"]);
        var runner = new ScriptRunner(script);
        var typed = "";
        var enter = false;
        while (runner.BeforeFrame(t.Runtime))
        {
            // Read after BeforeFrame has set the input and before the frame runs, so the test sees
            // just what this frame is given.
            typed += t.Runtime.Input.TypedText;
            enter |= t.Runtime.Input.GetKeyDown(Key.Enter);
            t.Frames();
        }
        Assert.Equal(["press@2", "release@3", "click", "press@4", "release@14", "click"], log);
        Assert.Equal("たぬき", typed);
        Assert.True(enter);
        // Frames 0 to 15 reach through the typing, the key takes two, and half a second at 60 fps
        // takes 30.
        Assert.Equal(16 + 2 + 30, t.Runtime.Time.FrameCount);
    }

    [Fact]
    public void Waiting_lines_wait_for_the_game_not_for_a_count_of_frames()
    {
        var t = new TestRuntime();
        var canvas = t.Canvas();
        // The space in the name is deliberate: the parser has to tell where the path ends and the
        // time limit or the expected text begins.
        var panel = TestRuntime.Box(canvas, "Panel Area", 0, 0, 300, 300);
        var label = new GameObject("Label", panel).AddComponent<Text>();
        // The size tags are not part of what expect compares, so the later label matches the plain
        // words "coins 1100".
        label.Value = "<size=42>coins</size> 0";
        panel.SetActive(false);
        var presses = 0;
        var held = new List<bool>();
        var script = ScriptParser.Parse([
            "waitfor Canvas/Panel Area 5s", "expect Canvas/Panel Area has coins 1100", "holdkey Space 4",
            "repeat key Enter until !Canvas/Panel Area", "quit", "tap Canvas/Never"]);
        var runner = new ScriptRunner(script);
        while (runner.BeforeFrame(t.Runtime))
        {
            var frame = t.Runtime.Time.FrameCount;
            // The panel appears at frame 30 and the label changes at 40, so waitfor and then
            // expect are each kept waiting for the game.
            if (frame == 30) panel.SetActive(true);
            if (frame == 40) label.Value = "<size=42>coins</size> 1100";
            // Hiding the panel on the third Enter meets the until condition, so the repeat must
            // stop at exactly three presses.
            if (t.Runtime.Input.GetKeyDown(Key.Enter) && ++presses == 3) panel.SetActive(false);
            if (frame is > 40 and < 50) held.Add(t.Runtime.Input.GetKey(Key.Space));
            t.Frames();
        }
        Assert.Equal(3, presses);
        // quit ends the script there; the tap after it names an object that doesn't exist and must
        // not be tried.
        Assert.True(runner.QuitRequested);
        Assert.True(runner.IsFinished);
        // Frames before the key went down are skipped; what follows must be four held frames and
        // then a released one, as holdkey Space 4 asks.
        Assert.Equal([true, true, true, true, false], held.SkipWhile(h => !h).Take(5));
    }

    [Fact]
    public void A_hold_given_in_seconds_lasts_that_much_game_time_however_slowly_frames_come()
    {
        var t = new TestRuntime();
        // Both durations are in seconds. At 60 fps the hold would be 30 frames, but at 0.05 s a
        // frame it must be 10, followed by one frame to let go and six of waiting.
        var runner = new ScriptRunner(ScriptParser.Parse(["holdkey Space 0.5s", "wait 0.3s"]));
        var frames = 0;
        var heldFor = 0f;
        while (runner.BeforeFrame(t.Runtime))
        {
            if (t.Runtime.Input.GetKey(Key.Space)) heldFor += 0.05f;
            t.Runtime.Frame(0.05f); // 20 fps
            frames++;
        }
        // Compared to three decimals, since adding 0.05 ten times in floats need not give exactly
        // 0.5.
        Assert.Equal(0.5f, heldFor, 3);
        Assert.Equal(10 + 1 + 6, frames); // held, let go, waited
    }

    [Theory]
    [InlineData("waitfor Canvas/Late 0.5s", "script line 2: 'Canvas/Late' not shown after 0.5 s.")]
    [InlineData("repeat key Enter until !Canvas/Late 0.5s", "script line 2: 'Canvas/Late' still shown after 0.5 s.")]
    [InlineData("expect Canvas/Late has 42", "script line 2: 'Canvas/Late' shows '41', not '42' after 5 s.")]
    public void A_wait_that_the_game_never_answers_fails_with_its_line_once_its_time_is_up(string line, string message)
    {
        var t = new TestRuntime();
        var late = TestRuntime.Box(t.Canvas(), "Late", 0, 0, 10, 10);
        late.AddComponent<Text>().Value = "41";
        // Starts in the state the line waits to see change: hidden for waitfor, shown for the
        // other two. Nothing changes it afterwards, so the time limit must end the script.
        late.SetActive(!line.StartsWith("waitfor", StringComparison.Ordinal));
        var runner = new ScriptRunner(ScriptParser.Parse(["# the game's answer never comes", line]));
        var e = Assert.Throws<InvalidOperationException>(() =>
        {
            while (runner.BeforeFrame(t.Runtime)) t.Frames();
        });
        Assert.Equal(message, e.Message);
    }

    [Fact]
    public void A_repeated_tap_on_a_button_still_covered_is_tried_again_until_it_can_be_done()
    {
        var t = new TestRuntime();
        var canvas = t.Canvas();
        var close = TestRuntime.Box(canvas, "Close", 0, 0, 300, 300);
        close.AddComponent<Image>();
        close.AddComponent<Button>().OnClick.AddPersistentListener(() => close.SetActive(false));
        // Made after Close in the same place, so it lies on top and takes the pointer; a plain tap
        // on Close would fail.
        var cover = TestRuntime.Box(canvas, "Cover", 0, 0, 300, 300);
        cover.AddComponent<Image>();
        var runner = new ScriptRunner(ScriptParser.Parse(["repeat tap Canvas/Close until !Canvas/Close 1s"]));
        while (runner.BeforeFrame(t.Runtime))
        {
            // Frame 20 is well inside the one-second limit, so the repeat has failed some tries
            // and still has time for one that works.
            if (t.Runtime.Time.FrameCount == 20) cover.SetActive(false);
            t.Frames();
        }
        Assert.False(close.ActiveSelf);

        close.SetActive(true);
        // This time the cover stays, so the limit runs out, and the error quotes why the last try
        // failed as well as what was awaited.
        cover.SetActive(true);
        runner = new ScriptRunner(ScriptParser.Parse(["repeat tap Canvas/Close until !Canvas/Close 0.5s"]));
        var e = Assert.Throws<InvalidOperationException>(() =>
        {
            while (runner.BeforeFrame(t.Runtime)) t.Frames();
        });
        Assert.Equal("script line 1: 'Canvas/Close' still shown (last try: 'Canvas/Close' is covered by 'Canvas/Cover') after 0.5 s.", e.Message);
    }

    [Fact]
    public void Moving_a_pressed_pointer_drags()
    {
        var t = new TestRuntime();
        var canvas = t.Canvas();
        var pad = TestRuntime.Box(canvas, "Pad", 0, 0, 500, 500);
        pad.AddComponent<Image>();
        var drags = pad.AddComponent<DragRecorder>();
        // The press lands on the pad's centre, 250, 250, and adds no drag. Each move adds one at
        // the point it names, fractions included, and the release adds none.
        var runner = new ScriptRunner(ScriptParser.Parse(["press Canvas/Pad", "move 300 260", "move 320 280.5", "release"]));
        while (runner.BeforeFrame(t.Runtime)) t.Frames();
        Assert.Equal([new Vector2(300, 260), new Vector2(320, 280.5f)], drags.Positions);
    }

    private sealed class DragRecorder : Component, IDragHandler
    {
        public List<Vector2> Positions { get; } = [];
        public void OnDrag(PointerEventData e) => Positions.Add(e.Position);
    }

    [Fact]
    public void Tapping_a_covered_or_hidden_object_fails_clearly()
    {
        var t = new TestRuntime();
        var canvas = t.Canvas();
        // Siblings made later lie on top, so Over covers Under completely.
        TestRuntime.Box(canvas, "Under", 0, 0, 300, 300).AddComponent<Image>();
        TestRuntime.Box(canvas, "Over", 0, 0, 300, 300).AddComponent<Image>();
        var hidden = TestRuntime.Box(canvas, "Hidden", 500, 500, 100, 100);
        hidden.SetActive(false);
        Assert.Equal("'Canvas/Under' is covered by 'Canvas/Over'.",
            Assert.Throws<InvalidOperationException>(() => PointerTargets.CenterOf(t.Runtime, "Canvas/Under")).Message);
        Assert.Equal("'Canvas/Hidden' is hidden.",
            Assert.Throws<InvalidOperationException>(() => PointerTargets.CenterOf(t.Runtime, "Canvas/Hidden")).Message);
        // An object that is shown and on top gives its centre, half of 300 each way.
        Assert.Equal(new Vector2(150, 150), PointerTargets.CenterOf(t.Runtime, "Canvas/Over"));
    }
}
