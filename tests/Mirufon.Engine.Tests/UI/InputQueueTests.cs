/*
 * Queues several pointer and key events before a single frame and checks that components see each
 * one in order, not just the state at the frame's end. OneButton builds a button whose listeners
 * share one list with a KeyLog component. Each test queues input, directly or through a
 * ScriptRunner, runs frames and compares that list. Input has to be queued before Frames, because
 * the listeners run during the frame.
 */
using System.Numerics;
using Mirufon.Engine;
using Mirufon.Engine.Hosting;
using Mirufon.Engine.Tests.Core;

namespace Mirufon.Engine.Tests.UI;

/// <summary>Everything the host saw in a frame reaches the game, in the order it happened.</summary>
public class InputQueueTests
{
    /// <summary>
    /// The box spans x 100 to 300 and y 100 to 200, so (200, 150) is its centre and (800, 900) lies
    /// off it.
    /// </summary>
    private static (TestRuntime T, List<string> Log) OneButton()
    {
        var t = new TestRuntime();
        var go = TestRuntime.Box(t.Canvas(), "B", 100, 100, 200, 100);
        go.AddComponent<Image>();
        var button = go.AddComponent<Button>();
        var log = new List<string>();
        button.OnPress.AddPersistentListener(() => log.Add("press"));
        button.OnRelease.AddPersistentListener(() => log.Add("release"));
        button.OnClick.AddPersistentListener(() => log.Add("click"));
        // Swaps KeyLog's own list for the shared one, so that keys and button events can be
        // ordered against each other.
        go.AddComponent<KeyLog>().Log = log;
        return (t, log);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Presses_and_releases_inside_one_frame_each_click(int taps)
    {
        var (t, log) = OneButton();
        for (var i = 0; i < taps; i++)
        {
            t.Runtime.Input.SetPointer(new Vector2(200, 150), true, 0);
            t.Runtime.Input.SetPointer(new Vector2(200, 150), false, 0);
        }
        t.Frames();
        Assert.Equal(Enumerable.Repeat<string[]>(["press", "release", "click"], taps).SelectMany(x => x), log);
    }

    [Fact]
    public void A_press_that_slides_off_inside_one_frame_releases_without_a_click()
    {
        var (t, log) = OneButton();
        t.Runtime.Input.SetPointer(new Vector2(200, 150), true, 0);
        t.Runtime.Input.SetPointer(new Vector2(800, 900), true, 0);
        t.Runtime.Input.SetPointer(new Vector2(800, 900), false, 0);
        t.Frames();
        Assert.Equal(["press", "release"], log);
    }

    [Fact]
    public void Three_keys_pressed_in_one_frame_all_arrive_in_order()
    {
        var (t, log) = OneButton();
        // The keys are deliberately out of numeric order: a log sorted by key instead of by
        // arrival would fail.
        foreach (var key in new[] { Key.D3, Key.D1, Key.D2 }) t.Runtime.Input.SetKey(key, true);
        t.Runtime.Input.AddTypedText("3");
        t.Runtime.Input.AddTypedText("12");
        t.Frames();
        Assert.Equal(["D3", "D1", "D2", "typed 3", "typed 12"], log);
        // No release was queued, so the key still counts as held after the frame.
        Assert.True(t.Runtime.Input.GetKey(Key.D2));
    }

    [Fact]
    public void A_script_clicks_and_presses_several_keys_inside_one_frame()
    {
        var (t, log) = OneButton();
        var runner = new ScriptRunner(ScriptParser.Parse(["click Canvas/B", "keys D3 D1 D2", "key Enter"]));
        while (runner.BeforeFrame(t.Runtime))
        {
            log.Add($"frame {t.Runtime.Time.FrameCount}");
            t.Frames();
        }
        // The click fits in one frame, but each key step is followed by a frame that logs nothing,
        // so Enter lands in frame 3, not 2.
        Assert.Equal(["frame 0", "press", "release", "click", "frame 1", "D3", "D1", "D2", "frame 2", "frame 3", "Enter", "frame 4"], log);
        Assert.Throws<FormatException>(() => ScriptParser.Parse(["keys D3 Sideways"]));
    }

    private sealed class KeyLog : Component
    {
        public List<string> Log { get; set; } = [];

        protected override void Update()
        {
            foreach (var e in Input.Events)
            {
                if (e.Kind == InputEventKind.KeyDown) Log.Add(e.Key.ToString());
                if (e.Kind == InputEventKind.Text) Log.Add("typed " + e.Text);
            }
        }
    }
}
