/*
 * Mixes two fixed sines with filtered noise, each part fading at its own rate, so tone and wires
 * balance the hit while decay governs only the noise and the length. Render ignores frequency and
 * seconds.
 */
namespace Mirufon.ArtGen;

/// <summary>Snare drum: two damped drum-head tones under a burst of filtered noise (the wires).</summary>
internal sealed class SnareVoice(ulong seed, double tone = 0.45, double wires = 0.8, double decay = 0.2, double brightness = 5000)
    : IVoice
{
    private readonly NoiseSource noise = new(seed);

    public double[] Render(double frequency, double seconds, double velocity, int sampleRate)
    {
        // Runs a fifth beyond decay: the default 0.2 gives 0.24 seconds.
        var output = new double[(int)(decay * 1.2 * sampleRate)];
        var filter = new StateVariableFilter(sampleRate);
        filter.Tune(brightness, 0.6);
        var highPass = new StateVariableFilter(sampleRate);
        highPass.Tune(900, 0.7);
        var headFactor = PortableMath.DecayFactor(0.12, sampleRate);
        var wireFactor = PortableMath.DecayFactor(decay, sampleRate);
        var attack = 0.001 * sampleRate;
        double head = tone, wire = wires;
        for (var i = 0; i < output.Length; i++)
        {
            var t = (double)i / sampleRate;
            // The weights add up to 1, so the two tones together never exceed head.
            var heads = head * (0.6 * PortableMath.SinCycles(185 * t) + 0.4 * PortableMath.SinCycles(330 * t));
            filter.Process(noise.NextSigned());
            // Takes the low-pass result of this same sample, so the noise must go through filter
            // first.
            highPass.Process(filter.Low);
            var sample = heads + wire * highPass.High;
            var edge = Math.Min(1, (i + 1) / attack) * Math.Min(1, (output.Length - i) / attack);
            output[i] = sample * velocity * edge;
            head *= headFactor;
            wire *= wireFactor;
        }
        return output;
    }
}
