using System.Diagnostics;
using System.Globalization;

namespace Mirufon.Desktop.CommandLine;

/// <summary>Milliseconds since the operating system started this process, and the steps start-up passed on the way.</summary>
internal static class StartupClock
{
    private static readonly List<(string Step, long Ms)> Steps = [];
    private static readonly DateTime Started = ProcessStart();

    public static long SinceProcessStart() => (long)(DateTime.Now - Started).TotalMilliseconds;

    private static DateTime ProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return self.StartTime;
    }

    /// <summary>Notes that start-up has got this far; any thread.</summary>
    public static void Mark(string step)
    {
        lock (Steps) Steps.Add((step, SinceProcessStart()));
    }

    /// <summary>"step N ms, …" for every mark so far.</summary>
    public static string StepsLine()
    {
        lock (Steps) return string.Join(", ", Steps.Select(s => string.Create(CultureInfo.InvariantCulture, $"{s.Step} {s.Ms} ms")));
    }
}
