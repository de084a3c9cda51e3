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

    /// <summary>Whole frames at 60 fps through bought plays, aimed at the heap's middle, from coin to claw home.</summary>
    private static void Frames(TextWriter output)
    {
        using var scene = ClawScene.Open(seed: 4);
        var host = scene.Host;
        var runtime = host.Runtime;
        var bot = new ClawBot(host, 4, watchBalls: false);
        bot.SettleHeap();
        var manager = scene.Manager;
        var samples = new List<double>();
        for (var play = 0; play < Plays; play++)
        {
            manager.playerCoins += Manager_ClawMovement.PlayPrice;
            bot.CloseItemPanels();
            host.Tap("Canvas/StartButton");
            Hold(runtime, "Canvas/PlayButtonArea/ClawButton1", 50 + play * 3, samples);
            bot.CloseItemPanels();
            Hold(runtime, "Canvas/PlayButtonArea/ClawButton2", 55 + play * 4, samples);
            while (manager.IsPlaying) samples.Add(TimedFrame(runtime));
            for (var i = 0; i < 60; i++) samples.Add(TimedFrame(runtime));
        }
        output.WriteLine(Stats.Summary("claw.headless_frame_during_plays_ms", samples));
    }

    private static void Hold(Runtime runtime, string button, int frames, List<double> samples)
    {
        var at = PointerTargets.CenterOf(runtime, button);
        runtime.Input.SetPointer(at, true, runtime.Time.TimeSinceStart);
        for (var i = 0; i < frames; i++) samples.Add(TimedFrame(runtime));
        runtime.Input.SetPointer(at, false, runtime.Time.TimeSinceStart);
        samples.Add(TimedFrame(runtime));
    }

    private static double TimedFrame(Runtime runtime)
    {
        var start = Stopwatch.GetTimestamp();
        runtime.Frame(HeadlessHost.FrameTime);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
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
