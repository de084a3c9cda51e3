namespace Mirufon.ArtGen;

/// <summary>Final touches on a rendered clip: DC removal, level setting and peak limiting below a fixed ceiling.</summary>
internal static class Mastering
{
    /// <summary>Highest peak allowed, kept a little under -1 dBFS so rounding to 16 bits cannot pass it.</summary>
    public const double CeilingDb = -1.3;
    private const double DcCornerHz = 8;
    private const double WindowSeconds = 0.05;

    /// <summary>Removes DC (and sub-audible drift); a looping clip is filtered as the loop it is.</summary>
    public static void RemoveDc(AudioClip clip, bool wraps)
    {
        var pole = 1 - 2 * Math.PI * DcCornerHz / clip.SampleRate;
        foreach (var channel in clip.Channels)
        {
            double previousIn = 0, previousOut = 0;
            for (var step = LoopWarmUp.Start(channel.Length, clip.SampleRate, wraps); step < 2 * channel.Length; step++)
            {
                var i = step < channel.Length ? step : step - channel.Length;
                var x = channel[i];
                var y = x - previousIn + pole * previousOut;
                previousIn = x;
                previousOut = y;
                if (step >= channel.Length) channel[i] = y;
            }
        }
    }

    /// <summary>Brings music to an RMS level, limiting the few peaks that would pass the ceiling.</summary>
    public static void SetRmsLevel(AudioClip clip, double targetDb, bool wraps)
    {
        // Limiting takes a little level away, so measure again and correct once.
        for (var round = 0; round < 2; round++)
        {
            Scale(clip, PortableMath.DbToGain(targetDb) / Rms(clip));
            PeakLimiter.Apply(clip, PortableMath.DbToGain(CeilingDb), wraps);
        }
    }

    /// <summary>
    /// Brings an effect's loudest 50 ms, weighted for the ear, to <paramref name="targetDb"/>: short blips, low buzzes
    /// and bright dings then feel alike in level.
    /// </summary>
    public static void SetShortTermLevel(AudioClip clip, double targetDb, bool wraps)
    {
        var window = Math.Min(clip.Length, (int)(WindowSeconds * clip.SampleRate));
        var loudest = 0.0;
        foreach (var channel in clip.Channels)
        {
            var weighted = EarWeighted(channel, clip.SampleRate);
            var sum = 0.0;
            for (var i = 0; i < weighted.Length; i++)
            {
                sum += weighted[i] * weighted[i];
                if (i >= window) sum -= weighted[i - window] * weighted[i - window];
                loudest = Math.Max(loudest, sum);
            }
        }
        Scale(clip, PortableMath.DbToGain(targetDb) / Math.Sqrt(loudest / window));
        PeakLimiter.Apply(clip, PortableMath.DbToGain(CeilingDb), wraps);
    }

    private static double Rms(AudioClip clip)
    {
        var sum = 0.0;
        foreach (var channel in clip.Channels)
        {
            foreach (var x in channel) sum += x * x;
        }
        return Math.Sqrt(sum / (clip.Length * clip.Channels.Count));
    }

    /// <summary>Rough loudness weighting: bass below 60 Hz counts less, presence above 1.5 kHz about 4 dB more.</summary>
    private static double[] EarWeighted(double[] samples, int sampleRate)
    {
        var bass = new StateVariableFilter(sampleRate);
        bass.Tune(60, 0.5);
        var presence = new StateVariableFilter(sampleRate);
        presence.Tune(1500, 0.7);
        var weighted = new double[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            bass.Process(samples[i]);
            presence.Process(bass.High);
            weighted[i] = bass.High + 0.58 * presence.High;
        }
        return weighted;
    }

    private static void Scale(AudioClip clip, double gain)
    {
        foreach (var channel in clip.Channels)
        {
            for (var i = 0; i < channel.Length; i++) channel[i] *= gain;
        }
    }
}
