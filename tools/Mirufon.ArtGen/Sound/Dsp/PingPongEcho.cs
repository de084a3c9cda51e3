namespace Mirufon.ArtGen;

/// <summary>Echo that bounces between the sides, each repeat a little darker than the last.</summary>
internal static class PingPongEcho
{
    private const double Darkening = 0.35;

    /// <summary>Echoes of <paramref name="input"/>; with <paramref name="wraps"/> the repeats of the end fall into the start.</summary>
    public static (double[] Left, double[] Right) Process(double[] input, int sampleRate, EchoSettings echo, bool wraps)
    {
        var delay = Math.Max(1, (int)Math.Round(echo.Seconds * sampleRate));
        var lineLeft = new DelayLine(delay);
        var lineRight = new DelayLine(delay);
        var left = new double[input.Length];
        var right = new double[input.Length];
        double toneLeft = 0, toneRight = 0;
        for (var step = LoopWarmUp.Start(input.Length, sampleRate, wraps); step < 2 * input.Length; step++)
        {
            var i = step < input.Length ? step : step - input.Length;
            var outLeft = lineLeft.Output;
            var outRight = lineRight.Output;
            toneLeft += (1 - Darkening) * (outLeft - toneLeft);
            toneRight += (1 - Darkening) * (outRight - toneRight);
            lineLeft.Push(input[i] + echo.Feedback * toneRight);
            lineRight.Push(echo.Feedback * toneLeft);
            if (step < input.Length) continue;
            left[i] = outLeft;
            right[i] = outRight;
        }
        return (left, right);
    }
}
