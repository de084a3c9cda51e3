namespace Mirufon.ArtGen;

/// <summary>
/// Offline look-ahead limiter: the gain dips smoothly just before a peak would pass the ceiling and recovers
/// slowly after it, so drum hits are held down without audible clicks or pumping.
/// </summary>
internal static class PeakLimiter
{
    private const double LookAheadSeconds = 0.004;
    private const double ReleaseSeconds = 0.12;

    public static void Apply(AudioClip clip, double ceiling, bool wraps)
    {
        var length = clip.Length;
        var reach = Math.Max(2, (int)Math.Round(LookAheadSeconds * clip.SampleRate));
        var held = HeldGain(clip, ceiling, reach, wraps);
        var smooth = Average(held, reach / 2, wraps);
        var recovery = 1 - PortableMath.Exp(-1 / (ReleaseSeconds * clip.SampleRate));
        var gain = new double[length];
        var current = 1.0;
        for (var step = LoopWarmUp.Start(length, clip.SampleRate, wraps); step < 2 * length; step++)
        {
            var i = step < length ? step : step - length;
            current = Math.Min(smooth[i], current + (1 - current) * recovery);
            gain[i] = current;
        }
        foreach (var channel in clip.Channels)
        {
            for (var i = 0; i < length; i++) channel[i] *= gain[i];
        }
    }

    /// <summary>For each sample, the lowest gain any sample within <paramref name="reach"/> needs.</summary>
    private static double[] HeldGain(AudioClip clip, double ceiling, int reach, bool wraps)
    {
        var length = clip.Length;
        var held = new double[length];
        Array.Fill(held, 1.0);
        for (var i = 0; i < length; i++)
        {
            var peak = 0.0;
            foreach (var channel in clip.Channels) peak = Math.Max(peak, Math.Abs(channel[i]));
            if (peak <= ceiling) continue;
            var need = ceiling / peak;
            for (var k = i - reach; k <= i + reach; k++)
            {
                var index = wraps ? ((k % length) + length) % length : k;
                if (index >= 0 && index < length && need < held[index]) held[index] = need;
            }
        }
        return held;
    }

    /// <summary>Moving average over ±<paramref name="half"/>; every value it averages already covers the centre sample.</summary>
    private static double[] Average(double[] values, int half, bool wraps)
    {
        var length = values.Length;
        var padded = new double[length + 2 * half + 1];
        for (var k = 0; k < padded.Length; k++)
        {
            var index = k - half;
            padded[k] = values[wraps ? ((index % length) + length) % length : Math.Clamp(index, 0, length - 1)];
        }
        var result = new double[length];
        var width = 2 * half + 1;
        var sum = 0.0;
        for (var k = 0; k < width; k++) sum += padded[k];
        for (var i = 0; i < length; i++)
        {
            result[i] = sum / width;
            sum += padded[i + width] - padded[i];
        }
        return result;
    }
}
