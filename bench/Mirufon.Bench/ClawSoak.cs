using System.Diagnostics;
using Mirufon.Engine.Hosting;
using Mirufon.Game.Claw.Bot;

namespace Mirufon.Bench;

/// <summary>
/// Simulated play time of bot plays back to back in the headless host, as fast as it runs, printing the scene's
/// bodies, objects, balls and managed memory at the start and the end: after any length of play they should match.
/// </summary>
public static class ClawSoak
{
    public static void Run(TextWriter output, int minutes)
    {
        ArgumentNullException.ThrowIfNull(output);
        using var scene = ClawScene.Open(seed: 5);
        var bot = new ClawBot(scene.Host, 5);
        bot.SettleHeap();
        Print(output, "start", scene);
        var wall = Stopwatch.StartNew();
        var simulated = TimeSpan.FromMinutes(minutes);
        var plays = 0;
        while (scene.Host.Runtime.Time.TimeSinceStart < simulated.TotalSeconds)
        {
            bot.Play(aimed: plays % 2 == 0);
            plays++;
            if (plays % 50 == 0) Print(output, $"after_{plays}_plays", scene);
        }
        Print(output, "end", scene);
        output.WriteLine(FormattableString.Invariant(
            $"claw.soak simulated_min={scene.Host.Runtime.Time.TimeSinceStart / 60:F1} plays={plays} delivered={scene.Manager.itemDropNum} wall_s={wall.Elapsed.TotalSeconds:F0}"));
    }

    private static void Print(TextWriter output, string when, ClawScene scene)
    {
        var memory = GC.GetTotalMemory(forceFullCollection: true);
        output.WriteLine(FormattableString.Invariant(
            $"claw.soak.{when} bodies={scene.Bodies()} objects={scene.Objects()} balls={scene.Balls()} coroutines={scene.Host.Runtime.Coroutines.Count} managed_mib={memory / 1048576.0:F1}"));
    }
}
