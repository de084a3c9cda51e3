namespace Mirufon.ArtGen;

/// <summary>
/// Amplitude envelope: linear attack, then the level falls towards <see cref="Sustain"/> losing 60 dB of
/// the difference in <see cref="Decay"/> seconds; after the gate it falls 60 dB in <see cref="Release"/> seconds.
/// </summary>
internal readonly record struct Adsr(double Attack, double Decay, double Sustain, double Release)
{
    private const double EndFadeSeconds = 0.004;

    /// <summary>A percussive shape: quick attack, decay to silence, short damping after the gate.</summary>
    public static Adsr Pluck(double decay, double release = 0.08) => new(0.002, decay, 0, release);

    /// <summary>Levels for a note held <paramref name="gateSeconds"/>, release tail included; the last sample is zero.</summary>
    public double[] Render(int sampleRate, double gateSeconds)
    {
        var gate = Math.Max(1, (int)Math.Round(gateSeconds * sampleRate));
        var releaseLength = Math.Max(1, (int)Math.Round(Release * sampleRate));
        var levels = new double[gate + releaseLength];
        var attack = Math.Max(1, Attack * sampleRate);
        var decayFactor = PortableMath.DecayFactor(Decay, sampleRate);
        var releaseFactor = PortableMath.DecayFactor(Release, sampleRate);
        var excess = 1.0;
        var level = 0.0;
        for (var i = 0; i < gate; i++)
        {
            if (i < attack)
            {
                level = (i + 1) / attack;
            }
            else
            {
                excess *= decayFactor;
                level = Sustain + (1 - Sustain) * excess;
            }
            levels[i] = level;
        }
        for (var i = gate; i < levels.Length; i++)
        {
            level *= releaseFactor;
            levels[i] = level;
        }
        FadeOutEnd(levels, Math.Min(levels.Length, (int)(EndFadeSeconds * sampleRate) + 1));
        return levels;
    }

    private static void FadeOutEnd(double[] levels, int fadeLength)
    {
        for (var i = 0; i < fadeLength; i++) levels[levels.Length - 1 - i] *= (double)i / fadeLength;
    }
}
