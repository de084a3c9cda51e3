namespace Mirufon.Bench;

/// <summary>Median and 99th percentile of a set of timings.</summary>
public static class Stats
{
    public static string Summary(string name, List<double> samplesMs)
    {
        samplesMs.Sort();
        double At(double q) => samplesMs[Math.Min(samplesMs.Count - 1, (int)(q * samplesMs.Count))];
        return FormattableString.Invariant($"{name} median={At(0.5):F3} p99={At(0.99):F3} n={samplesMs.Count}");
    }
}
