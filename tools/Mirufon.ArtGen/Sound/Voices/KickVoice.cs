/*
 * Synthesises a drum hit whose length comes from decay alone; the frequency and seconds passed to
 * Render have no effect. Each sample adds a falling sine to smoothed noise, saturates the sum,
 * then applies velocity and short edge fades.
 */
namespace Mirufon.ArtGen;

/// <summary>Bass drum: a sine swept down in pitch, a little noise click on the front, gently saturated.</summary>
internal sealed class KickVoice(ulong seed, double startHz = 150, double endHz = 50, double decay = 0.4, double click = 0.2)
    : IVoice
{
    private const double SweepSeconds = 0.035;
    private const double Drive = 1.6;

    private readonly NoiseSource noise = new(seed);

    public double[] Render(double frequency, double seconds, double velocity, int sampleRate)
    {
        var output = new double[(int)(decay * sampleRate)];
        // After 35 ms the sweep is down to 1/e, about 0.37, so the default pitch has fallen from
        // 150 to about 87 Hz.
        var sweepFactor = PortableMath.Exp(-1 / (SweepSeconds * sampleRate));
        var ampFactor = PortableMath.DecayFactor(decay, sampleRate);
        var clickFactor = PortableMath.DecayFactor(0.008, sampleRate);
        var attack = 0.0008 * sampleRate;
        // Scales the saturated signal so that a body of exactly 1 still comes out as 1.
        var norm = 1 / PortableMath.Tanh(Drive);
        double phase = 0, sweep = 1, amp = 1, clickLevel = click, clickSmooth = 0;
        for (var i = 0; i < output.Length; i++)
        {
            var f = endHz + (startHz - endHz) * sweep;
            clickSmooth += 0.35 * (noise.NextSigned() - clickSmooth);
            var body = PortableMath.SinCycles(phase) * amp + clickSmooth * clickLevel;
            var fadeOut = Math.Min(1, (output.Length - i) / attack);
            output[i] = PortableMath.Tanh(Drive * body) * norm * velocity * Math.Min(1, (i + 1) / attack) * fadeOut;
            phase = Waveform.Advance(phase, f / sampleRate);
            sweep *= sweepFactor;
            amp *= ampFactor;
            clickLevel *= clickFactor;
        }
        return output;
    }
}
