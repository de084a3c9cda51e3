/*
 * Builds a pitchless hit from six fixed square waves and noise, sent through a band-pass and then
 * a high-pass filter. Render ignores frequency and seconds: decay fixes both the length and the
 * fall in level, and colour places the filters.
 */
namespace Mirufon.ArtGen;

/// <summary>
/// Hi-hats and cymbals: a cluster of inharmonic square waves mixed with noise, band-passed high.
/// <paramref name="decay"/> sets closed (short) or open and crash (long).
/// </summary>
internal sealed class MetalVoice(ulong seed, double decay, double colour = 8500, double noiseMix = 0.5) : IVoice
{
    private static readonly double[] ClusterHz = [317, 459, 512, 611, 793, 845];
    private readonly NoiseSource noise = new(seed);

    public double[] Render(double frequency, double seconds, double velocity, int sampleRate)
    {
        var output = new double[(int)(decay * sampleRate)];
        var band = new StateVariableFilter(sampleRate);
        band.Tune(colour, 0.9);
        var highPass = new StateVariableFilter(sampleRate);
        // Sits below the band centre to thin out what the band-pass lets through underneath: 5950
        // Hz for the default colour of 8500.
        highPass.Tune(colour * 0.7, 0.7);
        var phases = new double[ClusterHz.Length];
        var factor = PortableMath.DecayFactor(decay, sampleRate);
        var attack = 0.0006 * sampleRate;
        var level = 1.0;
        for (var i = 0; i < output.Length; i++)
        {
            var cluster = 0.0;
            for (var k = 0; k < ClusterHz.Length; k++)
            {
                var increment = ClusterHz[k] / sampleRate;
                cluster += Waveform.Pulse(phases[k], increment, 0.5);
                phases[k] = Waveform.Advance(phases[k], increment);
            }
            // Dividing by the cluster size keeps the summed squares at the scale of one wave, so
            // noiseMix is a true crossfade.
            var source = (1 - noiseMix) * cluster / ClusterHz.Length + noiseMix * noise.NextSigned();
            band.Process(source);
            highPass.Process(band.Band);
            // Fades in over 0.6 ms and out over 2.4 ms.
            var edge = Math.Min(1, (i + 1) / attack) * Math.Min(1, (output.Length - i) / (attack * 4));
            output[i] = highPass.High * level * velocity * edge;
            level *= factor;
        }
        return output;
    }
}
