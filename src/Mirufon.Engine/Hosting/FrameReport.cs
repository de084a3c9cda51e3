using System.Diagnostics;
using System.Globalization;

namespace Mirufon.Engine.Hosting;

/// <summary>
/// What one frame costs, per scene: the CPU time from input to the last draw call (the driver's swap
/// and the wait for the next frame left out) and the bytes the game thread allocated. The frame that
/// builds a scene is kept apart as that scene's load; the slowest frames are named by their number in the scene,
/// so a p99 can be traced to what happened then. The last line is the process's peak resident memory.
/// </summary>
public sealed class FrameReport
{
    private const int ExpectedFrames = 4096;
    private const int SlowestShown = 8;

    private readonly Dictionary<string, Samples> _scenes = new(StringComparer.Ordinal);
    private readonly List<string> _order = [];
    private long _start;
    private long _allocated;
    private string? _sceneAtStart;

    public void BeginFrame(string? scene)
    {
        _sceneAtStart = scene;
        _allocated = GC.GetAllocatedBytesForCurrentThread();
        _start = Stopwatch.GetTimestamp();
    }

    public void EndFrame(string? scene)
    {
        var ms = Stopwatch.GetElapsedTime(_start).TotalMilliseconds;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - _allocated;
        var name = scene ?? "(none)";
        if (!_scenes.TryGetValue(name, out var samples))
        {
            samples = new Samples();
            _scenes[name] = samples;
            _order.Add(name);
        }
        if (scene != _sceneAtStart) samples.LoadMs = Math.Max(samples.LoadMs, ms);
        else samples.Add(ms, bytes);
    }

    /// <summary>One line a scene, in the order the scenes were first shown.</summary>
    public IEnumerable<string> Lines()
    {
        foreach (var name in _order)
        {
            var s = _scenes[name];
            if (s.Ms.Count == 0) continue;
            yield return string.Create(CultureInfo.InvariantCulture,
                $"frame.{name} cpu_ms median={Quantile(s.Ms, 0.5):F3} p99={Quantile(s.Ms, 0.99):F3} slowest=[{Slowest(s.Ms)}] bytes median={Quantile(s.Bytes, 0.5)} p99={Quantile(s.Bytes, 0.99)} load_ms={s.LoadMs:F1} frames={s.Ms.Count}");
        }
        // The high-water mark of resident memory (VmHWM on Linux), GPU buffers of a software driver included.
        using var self = Process.GetCurrentProcess();
        yield return string.Create(CultureInfo.InvariantCulture, $"memory.peak_resident_mib={self.PeakWorkingSet64 / (1024.0 * 1024.0):F1}");
    }

    // "frame:ms" of the slowest frames, slowest first.
    private static string Slowest(List<double> ms) =>
        string.Join(' ', ms.Select((m, i) => (m, i)).OrderByDescending(f => f.m).Take(SlowestShown)
            .Select(f => string.Create(CultureInfo.InvariantCulture, $"{f.i}:{f.m:F1}")));

    private static T Quantile<T>(List<T> values, double q)
    {
        var sorted = values.Order().ToList();
        return sorted[Math.Min(sorted.Count - 1, (int)(q * sorted.Count))];
    }

    private sealed class Samples
    {
        public List<double> Ms { get; } = new(ExpectedFrames);
        public List<long> Bytes { get; } = new(ExpectedFrames);
        public double LoadMs { get; set; }

        public void Add(double ms, long bytes)
        {
            Ms.Add(ms);
            Bytes.Add(bytes);
        }
    }
}
