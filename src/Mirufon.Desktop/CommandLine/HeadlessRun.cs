using Mirufon.Engine.Hosting;

namespace Mirufon.Desktop.CommandLine;

/// <summary>
/// The game without a window: a fixed frame time, until --frames, the script's end, or a safety limit.
/// Without --seed it plays the same game every run, as the tests do.
/// </summary>
internal static class HeadlessRun
{
    private const int DefaultFrameLimit = 600;

    public static int Run(GameLaunch launch)
    {
        var options = launch.Options;
        using var host = new HeadlessHost(GameLaunch.AssetRoot, launch.DataDir, launch.Start, options.Seed ?? HeadlessHost.DefaultSeed);
        var step = launch.ScriptStep(path => Console.Error.WriteLine($"mirufon: no window in --headless; skipped screenshot {path}"));
        var limit = options.Frames ?? DefaultFrameLimit;
        for (var frame = 0; frame < limit; frame++)
        {
            var scripted = step?.Invoke(host.Runtime) ?? false;
            if (step is not null && !scripted && options.Frames is null) break;
            host.Frames();
            if (frame == 0 && options.StartupReport) Console.WriteLine($"startup.first_frame_ms={StartupClock.SinceProcessStart()}");
        }
        return 0;
    }
}
