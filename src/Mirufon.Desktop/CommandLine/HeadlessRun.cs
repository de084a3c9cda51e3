using Mirufon.Desktop.Platform;
using Mirufon.Engine.Hosting;

namespace Mirufon.Desktop.CommandLine;

/// <summary>
/// The game without a window: a fixed frame time, until --frames, the script's end, or (with neither) a safety limit.
/// Without --seed it plays the same game every run, as the tests do.
/// </summary>
internal static class HeadlessRun
{
    private const int DefaultFrameLimit = 600;

    public static int Run(GameLaunch launch)
    {
        string? report;
        string language;
        using (var host = new HeadlessHost(GameLaunch.AssetRoot, launch.DataDir, rt => launch.Start(rt), launch.Options.Seed ?? HeadlessHost.DefaultSeed))
        {
            report = Play(launch, host);
            language = host.Runtime.Language.Code;
        }
        if (report is null) return 0;
        // Without a window the notice is still built, so it is known to build; the shell gets its line.
        CrashScreen.Open(report, language).Runtime.Frame(HeadlessHost.FrameTime);
        Console.Error.WriteLine(CrashScreen.ShellLine(report));
        if (launch.Services.Crash?.WorkerCrashed == true) Environment.Exit(CrashScreen.ExitCode);
        return CrashScreen.ExitCode;
    }

    // Plays until the end or a crash; returns the crash report's path, if one was written.
    private static string? Play(GameLaunch launch, HeadlessHost host)
    {
        var options = launch.Options;
        var step = launch.ScriptStep(path => Console.Error.WriteLine($"mirufon: no window in --headless; skipped screenshot {path}"));
        // A script runs to its end unless --frames says otherwise; without either, the safety limit stops the run.
        var limit = options.Frames ?? (step is null ? DefaultFrameLimit : int.MaxValue);
        var scripted = step is not null;
        var frames = options.FrameReport ? new FrameReport() : null;
        for (var frame = 0; frame < limit; frame++)
        {
            try
            {
                scripted = scripted && step!.Invoke(host.Runtime);
                if (launch.ScriptQuit || (step is not null && !scripted && options.Frames is null)) break;
                TimedFrame(host, frames);
            }
            catch (Exception e) when (e is not ScriptFailedException && launch.Services.Crash is { IsUp: true } crash)
            {
                crash.Report(e, "main");
            }
            if (launch.Services.Crash?.ReportPath is { } report) return report;
            if (frame == 0 && options.StartupReport) Console.WriteLine($"startup.first_frame_ms={StartupClock.SinceProcessStart()}");
        }
        if (scripted) Console.Error.WriteLine($"mirufon: stopped after --frames {limit}, before the script's end");
        foreach (var line in frames?.Lines() ?? []) Console.WriteLine(line);
        return null;
    }

    // With a frame report, the frame is laid out as a renderer would, so the figure matches the window's.
    private static void TimedFrame(HeadlessHost host, FrameReport? frames)
    {
        if (frames is null)
        {
            host.Frames();
            return;
        }
        var scenes = host.Runtime.Scenes;
        frames.BeginFrame(scenes.ActiveSceneName);
        host.Frames();
        host.Runtime.Ui.Layout();
        frames.EndFrame(scenes.ActiveSceneName);
    }
}
