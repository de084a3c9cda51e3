namespace Mirufon.ArtGen;

/// <summary>
/// Schroeder-Moorer room: eight damped comb filters in parallel, four all-passes in series, per side,
/// the right side slightly longer for width.
/// </summary>
internal static class Reverb
{
    private static readonly int[] CombLengths = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    private static readonly int[] AllpassLengths = [556, 441, 341, 225];
    private const int StereoSpread = 23;
    private const double InputGain = 0.05;

    /// <summary>
    /// Reverberates <paramref name="input"/>. With <paramref name="wraps"/> the input is a loop whose end is played
    /// first (see <see cref="LoopWarmUp"/>), so the tail of the end rings on into the start.
    /// </summary>
    public static (double[] Left, double[] Right) Process(double[] input, int sampleRate, RoomSettings room, bool wraps)
    {
        double[] left = [], right = [];
        Parallel.Invoke(
            () => left = Side(input, sampleRate, room, 0, wraps),
            () => right = Side(input, sampleRate, room, StereoSpread, wraps));
        return (left, right);
    }

    private static double[] Side(double[] input, int sampleRate, RoomSettings room, int spread, bool wraps)
    {
        var scale = sampleRate / 44100.0;
        var feedback = 0.7 + 0.28 * room.Size;
        var damping = 0.4 * room.Damping;
        var combs = CombLengths.Select(l => new DelayLine((int)Math.Round((l + spread) * scale))).ToArray();
        var combState = new double[combs.Length];
        var allpasses = AllpassLengths.Select(l => new DelayLine((int)Math.Round((l + spread) * scale))).ToArray();
        var output = new double[input.Length];
        var warmUp = LoopWarmUp.Start(input.Length, sampleRate, wraps);
        for (var step = warmUp; step < 2 * input.Length; step++)
        {
            var i = step < input.Length ? step : step - input.Length;
            var x = input[i] * InputGain;
            var sum = 0.0;
            for (var c = 0; c < combs.Length; c++)
            {
                var delayed = combs[c].Output;
                combState[c] = delayed * (1 - damping) + combState[c] * damping;
                combs[c].Push(x + combState[c] * feedback);
                sum += delayed;
            }
            foreach (var allpass in allpasses)
            {
                var delayed = allpass.Output;
                allpass.Push(sum + delayed * 0.5);
                sum = delayed - sum;
            }
            if (step >= input.Length) output[i] = sum;
        }
        return output;
    }
}
