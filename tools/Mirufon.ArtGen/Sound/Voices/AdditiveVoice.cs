/*
 * Sums one decaying sine per partial into a buffer, then Shape applies tremolo and fades both ends
 * to avoid clicks. Render keeps its working state in locals, so one note does not affect the next.
 */
namespace Mirufon.ArtGen;

/// <summary>
/// Struck-bar voice from decaying sine partials (vibraphone, glockenspiel, metal): each partial rings on its own
/// time; after the gate everything is damped with <paramref name="release"/>.
/// </summary>
internal sealed class AdditiveVoice(IReadOnlyList<Partial> partials, double release, double tremoloRate = 0, double tremoloDepth = 0)
    : IVoice
{
    private const double AttackSeconds = 0.0015;

    public double[] Render(double frequency, double seconds, double velocity, int sampleRate)
    {
        var gate = (int)Math.Round(seconds * sampleRate);
        var ring = partials.Max(p => p.Decay);
        // Past the gate a partial's own decay and the damping act together, so the shorter time
        // bounds the tail. The extra sample keeps the buffer from being empty.
        var length = gate + (int)Math.Round(Math.Min(ring, release) * sampleRate) + 1;
        var output = new double[length];
        // Partials near or above half the sample rate would fold back as false tones, so they are
        // dropped: from 14,400 Hz at 32,000.
        var nyquistGuard = 0.45 * sampleRate;
        foreach (var partial in partials)
        {
            var f = frequency * partial.Ratio;
            if (f >= nyquistGuard) continue;
            var increment = f / sampleRate;
            var decay = PortableMath.DecayFactor(partial.Decay, sampleRate);
            var damping = PortableMath.DecayFactor(release, sampleRate);
            double phase = 0, level = partial.Gain * velocity;
            for (var i = 0; i < length; i++)
            {
                output[i] += level * PortableMath.SinCycles(phase);
                level *= i < gate ? decay : decay * damping;
                phase = Waveform.Advance(phase, increment);
            }
        }
        Shape(output, sampleRate, tremoloRate, tremoloDepth);
        return output;
    }

    private static void Shape(double[] output, int sampleRate, double tremoloRate, double tremoloDepth)
    {
        var attack = AttackSeconds * sampleRate;
        // At 44100 this is 177 samples, capped for very short notes. The last sample is multiplied
        // by 0.
        var fade = Math.Min(output.Length, (int)(0.004 * sampleRate) + 1);
        for (var i = 0; i < output.Length; i++)
        {
            var gain = Math.Min(1, (i + 1) / attack);
            // Swings the gain between 1 - tremoloDepth and 1, never above the untreated level:
            // 0.82 to 1 for a depth of 0.18.
            if (tremoloDepth != 0) gain *= 1 - tremoloDepth * (0.5 + 0.5 * PortableMath.SinCycles(tremoloRate * i / sampleRate));
            var fromEnd = output.Length - 1 - i;
            if (fromEnd < fade) gain *= (double)fromEnd / fade;
            output[i] *= gain;
        }
    }
}
