using System.Globalization;
using System.Numerics;
using Mirufon.Engine;
using Mirufon.Engine.Hosting;
using Mirufon.Engine.Tests.Core;

namespace Mirufon.Engine.Tests.UI;

/// <summary>The gamepad in the input queue: the stick's dead zone and the repeat of a held direction, and scripts that drive the pad.</summary>
public class GamepadInputTests
{
    private sealed class PadLog : Component
    {
        public List<string> Log { get; } = [];

        protected override void Update()
        {
            foreach (var e in Input.Events)
            {
                if (e.Kind is InputEventKind.PadDown or InputEventKind.PadRepeat or InputEventKind.PadUp)
                    Log.Add($"{e.Kind switch { InputEventKind.PadDown => "+", InputEventKind.PadUp => "-", _ => "~" }}{e.Pad}@{Time.FrameCount}");
            }
        }
    }

    private static (TestRuntime T, PadLog Log) Stage()
    {
        var t = new TestRuntime();
        return (t, new GameObject(t.Runtime, "Log").AddComponent<PadLog>());
    }

    // Each segment is "x,y*frames": the stick held there for that many frames. Steps count presses and repeats.
    [Theory]
    [InlineData("0.9,0*10 0,0*10", "Right")]                         // a short push is one step
    [InlineData("0.45,0*90", "")]                                    // inside the dead zone nothing happens
    [InlineData("0.9,0*5 0.35,0*5 0.9,0*5", "Right")]                // easing back short of the release ring is no new push
    [InlineData("0.9,0*10 0.1,0*2 0.9,0*10", "Right Right")]         // coming back to the middle and out again is
    [InlineData("0.9,0*60", "Right Right Right Right Right Right")]  // held: again after 0.4 s, then every 0.12 s
    [InlineData("0.55,0.7*10", "Up")]                                // a slant counts as the way it leans most
    [InlineData("0.9,0*10 0.1,0.9*10", "Right Up")]                  // swinging round lets go of one way for the next
    public void The_stick_steps_once_per_push_and_repeats_only_when_held(string path, string steps)
    {
        var (t, log) = Stage();
        foreach (var segment in path.Split(' '))
        {
            var (at, frames) = (segment.Split('*')[0].Split(','), int.Parse(segment.Split('*')[1], CultureInfo.InvariantCulture));
            t.Runtime.Input.SetStick(new Vector2(float.Parse(at[0], CultureInfo.InvariantCulture), float.Parse(at[1], CultureInfo.InvariantCulture)));
            t.Frames(frames);
        }
        var taken = log.Log.Where(l => l[0] != '-').Select(l => l[1..l.IndexOf('@')]);
        Assert.Equal(steps, string.Join(' ', taken));
    }

    [Fact]
    public void A_script_presses_holds_and_leans_the_pad_and_a_lost_pad_lets_go()
    {
        var (t, log) = Stage();
        var runner = new ScriptRunner(ScriptParser.Parse(["pad a", "padhold Right 3", "stick 0 -1", "wait 2", "stick 0 0"]));
        while (runner.BeforeFrame(t.Runtime)) t.Frames();
        Assert.Equal(["+A@0", "-A@1", "+Right@2", "-Right@5", "+Down@6", "-Down@9"], log.Log);

        t.Runtime.Input.SetPad(PadButton.B, true);
        t.Runtime.Input.SetStick(new Vector2(-1, 0));
        t.Frames();
        t.Runtime.Input.DisconnectPad();
        t.Frames();
        Assert.Equal(["-Left@11", "-B@11"], log.Log[^2..]);
        Assert.False(t.Runtime.Input.GetPad(PadButton.B) || t.Runtime.Input.GetPad(PadButton.Left));
    }
}
