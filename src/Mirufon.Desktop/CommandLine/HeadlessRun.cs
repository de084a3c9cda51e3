using Mirufon.Engine.Hosting;

namespace Mirufon.Desktop.CommandLine;

/// <summary>The game without a window: a fixed frame time, until --frames, the script's end, or a safety limit.</summary>
internal static class HeadlessRun
{
    private const int DefaultFrameLimit = 600;

    public static int Run(GameLaunch launch)
    {
        var options = launch.Options;
        using var host = new HeadlessHost(GameLaunch.AssetRoot, launch.DataDir, launch.Start);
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
