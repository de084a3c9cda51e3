/*
 * Shapes band-passed noise with a level that first repeats a number of short bursts, then rises
 * and decays as one tail. Render ignores frequency and seconds; flams, attack and decay add up to
 * the length. With no flams the tail starts at sample 0.
 */
namespace Mirufon.ArtGen;

/// <summary>Band-passed noise with a soft attack: shakers, brushes, hand claps (with <paramref name="flams"/> bursts).</summary>
internal sealed class NoiseHitVoice(ulong seed, double centreHz, double q, double attack, double decay, int flams = 0)
    : IVoice
{
    private const double FlamSpacing = 0.009;

    private readonly NoiseSource noise = new(seed);

    public double[] Render(double frequency, double seconds, double velocity, int sampleRate)
    {
        var flamLength = flams * FlamSpacing;
        var output = new double[(int)((flamLength + attack + decay) * sampleRate)];
        var filter = new StateVariableFilter(sampleRate);
        filter.Tune(centreHz, q);
        var factor = PortableMath.DecayFactor(decay, sampleRate);
        var flamFactor = PortableMath.DecayFactor(FlamSpacing * 1.5, sampleRate);
        // At least one sample, so a zero attack avoids a division by zero and starts the tail at
        // full level.
        var attackSamples = Math.Max(1, attack * sampleRate);
        var flamSamples = (int)(FlamSpacing * sampleRate);
        var tailStart = (int)(flamLength * sampleRate);
        var level = 0.0;
        for (var i = 0; i < output.Length; i++)
        {
            if (i < tailStart)
            {
                var inFlam = i % flamSamples;
                level = inFlam == 0 ? 1 : level * flamFactor;
            }
            else
            {
                var t = i - tailStart;
                // The ramp starts afresh whatever level the last burst left: over 10 samples it
                // runs 0.1, 0.2 up to 1, and decay multiplies on from there.
                level = t < attackSamples ? (t + 1) / attackSamples : level * factor;
            }
            filter.Process(noise.NextSigned());
            var edge = Math.Min(1, (output.Length - i) / (0.002 * sampleRate));
            output[i] = filter.Band * level * velocity * edge * Math.Min(1, (i + 1) / (0.0005 * sampleRate));
        }
        return output;
    }
}
