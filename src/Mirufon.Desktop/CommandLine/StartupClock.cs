using System.Diagnostics;

namespace Mirufon.Desktop.CommandLine;

/// <summary>Milliseconds since the operating system started this process.</summary>
internal static class StartupClock
{
    public static long SinceProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return (long)(DateTime.Now - self.StartTime).TotalMilliseconds;
    }
}
