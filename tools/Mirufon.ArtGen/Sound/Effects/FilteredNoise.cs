/*
 * Fills a buffer with white noise, runs it through a freshly tuned state-variable filter and keeps
 * the one output that the public method selected by delegate.
 */
namespace Mirufon.ArtGen;

/// <summary>Beds of filtered noise; a wrapping bed is filtered as a loop, so it repeats without a join.</summary>
internal static class FilteredNoise
{
    public static double[] Band(NoiseSource noise, int length, double centreHz, double q, int sampleRate, bool wraps) =>
        Filter(noise, length, centreHz, q, sampleRate, wraps, f => f.Band);

    public static double[] Low(NoiseSource noise, int length, double cutoffHz, int sampleRate, bool wraps) =>
        Filter(noise, length, cutoffHz, 0.707, sampleRate, wraps, f => f.Low);

    private static double[] Filter(NoiseSource noise, int length, double hz, double q, int sampleRate, bool wraps,
        Func<StateVariableFilter, double> output)
    {
        var white = new double[length];
        // Drawn in full before filtering, so a call advances the caller's noise source by exactly
        // length values, whether or not the bed wraps.
        for (var i = 0; i < length; i++) white[i] = noise.NextSigned();
        var filter = new StateVariableFilter(sampleRate);
        filter.Tune(hz, q);
        var result = new double[length];
        // Steps below length only settle the filter on the buffer's end; results are stored in the
        // second pass.
        for (var step = LoopWarmUp.Start(length, sampleRate, wraps); step < 2 * length; step++)
        {
            var i = step < length ? step : step - length;
            filter.Process(white[i]);
            if (step >= length) result[i] = output(filter);
        }
        return result;
    }
}
