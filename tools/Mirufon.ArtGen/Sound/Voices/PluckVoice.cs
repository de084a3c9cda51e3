namespace Mirufon.ArtGen;

/// <summary>
/// Plucked string (Karplus-Strong): a burst of noise circulating in a delay one period long, softened a little
/// on every pass. <paramref name="brightness"/> in (0, 1] colours the pluck; <paramref name="ring"/> is the 60 dB time.
/// </summary>
internal sealed class PluckVoice(ulong seed, double brightness, double ring, double release = 0.15) : IVoice
{
    private readonly NoiseSource noise = new(seed);

    public double[] Render(double frequency, double seconds, double velocity, int sampleRate)
    {
        var gate = (int)Math.Round(seconds * sampleRate);
        var length = gate + (int)Math.Round(release * sampleRate) + 1;
        var output = new double[length];
        // The two-tap average below adds half a sample of delay.
        var period = sampleRate / frequency - 0.5;
        var burst = (int)Math.Round(period);
        var ringGain = PortableMath.DecayFactor(ring / period, sampleRate);
        var dampedGain = ringGain * PortableMath.DecayFactor(release / period, sampleRate);
        var excitation = Burst(burst, velocity);
        for (var i = 0; i < length; i++)
        {
            var back = i - period;
            var feedback = 0.0;
            if (back >= 1)
            {
                var index = (int)Math.Floor(back);
                var frac = back - index;
                var delayed = output[index] + frac * (output[index + 1] - output[index]);
                var previous = output[index - 1] + frac * (output[index] - output[index - 1]);
                feedback = 0.5 * (delayed + previous) * (i < gate ? ringGain : dampedGain);
            }
            output[i] = (i < burst ? excitation[i] : 0) + feedback;
        }
        var fade = Math.Min(length, (int)(0.004 * sampleRate) + 1);
        for (var i = 0; i < fade; i++) output[length - 1 - i] *= (double)i / fade;
        return output;
    }

    /// <summary>Coloured noise without DC, which the loop would otherwise keep circulating.</summary>
    private double[] Burst(int length, double velocity)
    {
        var burst = new double[length];
        double smooth = 0, sum = 0;
        for (var i = 0; i < length; i++)
        {
            smooth += brightness * (noise.NextSigned() - smooth);
            burst[i] = smooth;
            sum += smooth;
        }
        var mean = sum / length;
        for (var i = 0; i < length; i++) burst[i] = (burst[i] - mean) * velocity;
        return burst;
    }
}
