using System.Diagnostics;

namespace Mirufon.Bench;

/// <summary>Runs a step over and over within a time budget, so a slow shape still finishes.</summary>
public static class Timing
{
    public static List<double> Sample(Action step, int count, double budgetMs = 5000)
    {
        var samples = new List<double>(count);
        var total = Stopwatch.StartNew();
        while (samples.Count < count && (samples.Count < 3 || total.Elapsed.TotalMilliseconds < budgetMs))
        {
            var start = Stopwatch.GetTimestamp();
            step();
            samples.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return samples;
    }

    /// <summary>Bytes the step allocates on this thread, averaged over <paramref name="count"/> runs.</summary>
    public static long AllocatedPerRun(Action step, int count)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < count; i++) step();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / count;
    }
}
