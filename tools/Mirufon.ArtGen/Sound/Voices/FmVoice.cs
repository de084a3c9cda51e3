/*
 * Renders a note by shifting the phase of a carrier sine with a modulator sine. The amplitude
 * envelope sets the output length and each level, while the modulation index glides separately
 * from IndexStart towards IndexEnd, so timbre and loudness change independently.
 */
namespace Mirufon.ArtGen;

/// <summary>Two-operator FM voice: electric pianos, bells and chimes.</summary>
internal sealed class FmVoice(FmPatch patch) : IVoice
{
    public double[] Render(double frequency, double seconds, double velocity, int sampleRate)
    {
        var levels = patch.Amp.Render(sampleRate, seconds);
        var output = new double[levels.Length];
        var carrierIncrement = frequency / sampleRate;
        var modulatorIncrement = carrierIncrement * patch.Ratio;
        // Full velocity always gives 1; with VelocityToIndex 0.4, velocity 0.5 gives 1 - 0.4 + 0.2
        // = 0.8, a duller tone.
        var indexScale = 1 - patch.VelocityToIndex + patch.VelocityToIndex * velocity;
        var indexDecay = PortableMath.DecayFactor(patch.IndexDecay, sampleRate);
        var indexExcess = 1.0;
        double carrier = 0, modulator = 0;
        for (var i = 0; i < output.Length; i++)
        {
            var index = (patch.IndexEnd + (patch.IndexStart - patch.IndexEnd) * indexExcess) * indexScale;
            indexExcess *= indexDecay;
            // Dividing by 2π turns the index from radians into the cycles that the phases use.
            var modulation = index * PortableMath.SinCycles(modulator) / (2 * Math.PI);
            var sample = PortableMath.SinCycles(carrier + modulation);
            if (patch.TremoloDepth != 0)
            {
                sample *= 1 - patch.TremoloDepth * (0.5 + 0.5 * PortableMath.SinCycles(patch.TremoloRate * i / sampleRate));
            }
            output[i] = sample * levels[i] * velocity;
            carrier = Waveform.Advance(carrier, carrierIncrement);
            modulator = Waveform.Advance(modulator, modulatorIncrement);
        }
        return output;
    }
}
