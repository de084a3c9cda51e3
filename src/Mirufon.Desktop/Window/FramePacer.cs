using System.Diagnostics;

namespace Mirufon.Desktop.Window;

/// <summary>
/// Holds the loop to its frame rate by sleeping, never by spinning. Where the driver honours vsync the
/// swap has already waited for the display, the deadline has passed, and this returns at once.
/// </summary>
internal sealed class FramePacer(int framesPerSecond)
{
    private readonly long _period = Stopwatch.Frequency / framesPerSecond;
    private long _next = Stopwatch.GetTimestamp();

    public void Wait()
    {
        var now = Stopwatch.GetTimestamp();
        _next += _period;
        // A frame that ran long starts the count again rather than rushing the next ones to catch up.
        if (_next < now) _next = now;
        var sleepMs = (int)((_next - now) * 1000 / Stopwatch.Frequency);
        if (sleepMs > 0) Thread.Sleep(sleepMs);
    }
}
