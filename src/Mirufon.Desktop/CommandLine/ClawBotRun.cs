using Mirufon.Engine.Hosting;
using Mirufon.Game;
using Mirufon.Game.Claw.Bot;

namespace Mirufon.Desktop.CommandLine;

/// <summary>
/// --claw-bot N: plays the claw machine N times in the headless host, buying every play with real coins, and
/// prints the bot's report. Fails (exit 1) when the save file disagrees with what was played, a ball got out, or a
/// ball passed through a finger or a wall.
/// </summary>
internal static class ClawBotRun
{
    public static int Run(GameLaunch launch, int plays)
    {
        var seed = launch.Options.Seed ?? HeadlessHost.DefaultSeed;
        using var host = new HeadlessHost(GameLaunch.AssetRoot, launch.DataDir, rt => GameSetup.Start(rt, SceneNames.ClawMachine), seed);
        host.Frames();
        var bot = new ClawBot(host, seed);
        bot.PlayFinished += (play, caught) => Console.WriteLine($"claw_bot.play={play + 1} caught={(caught ? 1 : 0)}");
        // Printed once saved, so a run killed at any moment can be checked against its save file.
        bot.Saved += change => Console.WriteLine($"claw_bot.saved={change}");
        var report = bot.Run(plays);
        Console.WriteLine(report);
        foreach (var incident in bot.Watch!.Incidents) Console.WriteLine($"claw_bot.pass_through={incident}");
        return report.SaveAgrees && report.BallsLost == 0 && report.PassedThroughFingers == 0 && report.PassedThroughWalls == 0 ? 0 : 1;
    }
}
