using System.Numerics;
using Mirufon.Engine;
using Mirufon.Engine.Hosting;
using Mirufon.Engine.Tests.Core;

namespace Mirufon.Engine.Tests.Hosting;

public class ScriptTests
{
    [Theory]
    [InlineData("tap", "script:1: cannot read 'tap'.")]
    [InlineData("wait soon", "script:1: cannot read 'wait soon'.")]
    [InlineData("hold Canvas/B", "script:1: cannot read 'hold Canvas/B'.")]
    [InlineData("key NoSuchKey", "script:1: cannot read 'key NoSuchKey'.")]
    [InlineData("dance", "script:1: cannot read 'dance'.")]
    [InlineData("move 10", "script:1: cannot read 'move 10'.")]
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

        var script = ScriptParser.Parse(["# warm up", "wait 2", "tap Canvas/B", "hold Canvas/B 10", "type たぬき", "key Enter", "wait 0.5s"]);
        var runner = new ScriptRunner(script);
        var typed = "";
        var enter = false;
        while (runner.BeforeFrame(t.Runtime))
        {
            typed += t.Runtime.Input.TypedText;
            enter |= t.Runtime.Input.GetKeyDown(Key.Enter);
            t.Frames();
        }
        Assert.Equal(["press@2", "release@3", "click", "press@4", "release@14", "click"], log);
        Assert.Equal("たぬき", typed);
        Assert.True(enter);
        Assert.Equal(16 + 2 + 30, t.Runtime.Time.FrameCount);
    }

    [Fact]
    public void Moving_a_pressed_pointer_drags()
    {
        var t = new TestRuntime();
        var canvas = t.Canvas();
        var pad = TestRuntime.Box(canvas, "Pad", 0, 0, 500, 500);
        pad.AddComponent<Image>();
        var drags = pad.AddComponent<DragRecorder>();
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
        TestRuntime.Box(canvas, "Under", 0, 0, 300, 300).AddComponent<Image>();
        TestRuntime.Box(canvas, "Over", 0, 0, 300, 300).AddComponent<Image>();
        var hidden = TestRuntime.Box(canvas, "Hidden", 500, 500, 100, 100);
        hidden.SetActive(false);
        Assert.Equal("'Canvas/Under' is covered by 'Canvas/Over'.",
            Assert.Throws<InvalidOperationException>(() => PointerTargets.CenterOf(t.Runtime, "Canvas/Under")).Message);
        Assert.Equal("'Canvas/Hidden' is hidden.",
            Assert.Throws<InvalidOperationException>(() => PointerTargets.CenterOf(t.Runtime, "Canvas/Hidden")).Message);
        Assert.Equal(new Vector2(150, 150), PointerTargets.CenterOf(t.Runtime, "Canvas/Over"));
    }
}
