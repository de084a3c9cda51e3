namespace Mirufon.ArtGen;

/// <summary>Band-limited (polyBLEP) oscillator shapes; phase in cycles [0, 1), increment in cycles per sample.</summary>
internal static class Waveform
{
    public static double Saw(double phase, double increment) => 2 * phase - 1 - PolyBlep(phase, increment);

    /// <summary>A pulse of the given duty cycle, without its DC offset.</summary>
    public static double Pulse(double phase, double increment, double width)
    {
        var value = phase < width ? 1.0 : -1.0;
        value += PolyBlep(phase, increment);
        var shifted = phase - width;
        if (shifted < 0) shifted += 1;
        value -= PolyBlep(shifted, increment);
        return value + (1 - 2 * width);
    }

    public static double Triangle(double phase) => 1 - 4 * Math.Abs(phase - 0.5);

    public static double Advance(double phase, double increment)
    {
        phase += increment;
        return phase >= 1 ? phase - Math.Floor(phase) : phase;
    }

    private static double PolyBlep(double t, double dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
