using System.Diagnostics;
using Mirufon.Engine;
using Mirufon.Engine.Hosting;
using Mirufon.Game;
using Mirufon.Game.Claw;
using Mirufon.Game.Claw.Bot;

namespace Mirufon.Bench;

/// <summary>
/// The real claw machine scene in the headless host: the cost of one physics step with the 150-ball heap and the
/// claw, while the heap is awake (the settling fill, then a drop into it) and asleep; and the CPU time of whole
/// frames during bot plays. Each timed physics sample is a 20 ms frame, so it holds exactly one step plus the
/// scene's own per-frame work.
/// </summary>
public static class ClawBenchmark
{
    private const int Plays = 6;

    public static void Run(TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        // Warm-up: the engine and physics paths reach their fully optimised code only after a few runs, as in a real
        // session of play; one run left the figures up to twice as high.
        for (var i = 0; i < 3; i++) Steps(TextWriter.Null);
        Steps(output);
        Frames(output);
    }

    private static void Steps(TextWriter output)
    {
        using var scene = ClawScene.Open(seed: 3);
        var runtime = scene.Host.Runtime;
        // The fill's first 3 s, and of those the steps taken while at least two thirds of the heap was awake, so a
        // heap that falls asleep sooner does not flatter the awake cost.
        var settling = new List<double>(150);
        var awakeHeap = new List<double>(150);
        for (var i = 0; i < 150; i++)
        {
            var start = Stopwatch.GetTimestamp();
            runtime.Frame(GameTime.FixedStep);
            var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            settling.Add(ms);
            if (3 * (scene.Balls() - scene.Sleeping()) >= 2 * scene.Balls()) awakeHeap.Add(ms);
        }
        output.WriteLine(Stats.Summary("claw.physics_step_settling_ms", settling));
        output.WriteLine(Stats.Summary("claw.physics_step_heap_awake_ms", awakeHeap));
        scene.Host.Seconds(3f);
        var asleep = Time(runtime, 200);
        output.WriteLine(Stats.Summary("claw.physics_step_asleep_ms", asleep));
        // The same frames without a physics step, so the step's own share can be told from the scene's frame work.
        var noStep = new List<double>(200);
        for (var i = 0; i < 200; i++)
        {
            var start = Stopwatch.GetTimestamp();
            runtime.Frame(0);
            noStep.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        output.WriteLine(Stats.Summary("claw.frame_without_step_asleep_ms", noStep));
        output.WriteLine(FormattableString.Invariant($"claw.heap asleep={scene.Sleeping()} of {scene.Balls()}"));

        // A drop into the middle of the heap wakes it: time the steps from the claw's arrival until it is home.
        var manager = scene.Manager;
        manager.playerCoins += Manager_ClawMovement.PlayPrice;
        scene.Host.Tap("Canvas/StartButton");
        scene.Host.Hold("Canvas/PlayButtonArea/ClawButton1", 55);
        scene.Host.Hold("Canvas/PlayButtonArea/ClawButton2", 60);
        var awake = new List<double>();
        while (manager.IsPlaying)
        {
            var start = Stopwatch.GetTimestamp();
            runtime.Frame(GameTime.FixedStep);
            awake.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        output.WriteLine(Stats.Summary("claw.physics_step_during_a_drop_ms", awake));
    }

    /// <summary>
    /// Whole frames at 60 fps through bought plays, aimed at the heap's middle, from coin to claw home; and the bytes
    /// each frame allocates, those of the aim (the claw moving over a resting heap) apart, which should be none.
    /// </summary>
    private static void Frames(TextWriter output)
    {
        using var scene = ClawScene.Open(seed: 4);
        var host = scene.Host;
        var runtime = host.Runtime;
        var bot = new ClawBot(host, 4, watchBalls: false);
        bot.SettleHeap();
        var manager = scene.Manager;
        var all = new FrameSamples();
        var aim = new FrameSamples();
        for (var play = 0; play < Plays; play++)
        {
            manager.playerCoins += Manager_ClawMovement.PlayPrice;
            bot.CloseItemPanels();
            host.Tap("Canvas/StartButton");
            Hold(runtime, "Canvas/PlayButtonArea/ClawButton1", 50 + play * 3, all, aim);
            bot.CloseItemPanels();
            Hold(runtime, "Canvas/PlayButtonArea/ClawButton2", 55 + play * 4, all, aim);
            while (manager.IsPlaying) all.Frame(runtime);
            for (var i = 0; i < 60; i++) all.Frame(runtime);
        }
        output.WriteLine(Stats.Summary("claw.headless_frame_during_plays_ms", all.Ms));
        output.WriteLine(Stats.Summary("claw.headless_frame_bytes_during_plays", all.Bytes));
        output.WriteLine(FormattableString.Invariant($"claw.headless_frame_bytes_aiming max={aim.Bytes.Max():F0} nonzero={aim.Bytes.Count(b => b > 0)} n={aim.Bytes.Count}"));
    }

    // The press's own frame and the release's are left out of the aim: a tap is an event, not the steady frame.
    private static void Hold(Runtime runtime, string button, int frames, FrameSamples all, FrameSamples aim)
    {
        var at = PointerTargets.CenterOf(runtime, button);
        runtime.Input.SetPointer(at, true, runtime.Time.TimeSinceStart);
        all.Frame(runtime);
        for (var i = 1; i < frames; i++) all.Frame(runtime, aim);
        runtime.Input.SetPointer(at, false, runtime.Time.TimeSinceStart);
        all.Frame(runtime);
    }

    private sealed class FrameSamples
    {
        public List<double> Ms { get; } = [];
        public List<double> Bytes { get; } = [];

        public void Frame(Runtime runtime, FrameSamples? also = null)
        {
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            runtime.Frame(HeadlessHost.FrameTime);
            var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            double bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
            Ms.Add(ms);
            Bytes.Add(bytes);
            also?.Ms.Add(ms);
            also?.Bytes.Add(bytes);
        }
    }

    private static List<double> Time(Runtime runtime, int steps)
    {
        var samples = new List<double>(steps);
        for (var i = 0; i < steps; i++)
        {
            var start = Stopwatch.GetTimestamp();
            runtime.Frame(GameTime.FixedStep);
            samples.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return samples;
    }
}
