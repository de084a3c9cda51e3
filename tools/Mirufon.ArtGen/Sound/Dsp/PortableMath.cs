namespace Mirufon.ArtGen;

/// <summary>
/// Sine, exponent and tanh built from plain IEEE arithmetic. The C runtime's sin and exp may differ in
/// the last bit between systems, which would change a rounded sample now and then; these do not.
/// </summary>
internal static class PortableMath
{
    private const double Ln2 = 0.69314718055994530942;
    private const double Log2E = 1.44269504088896340736;
    private const double Log2Of10 = 3.32192809488736234787;
    private const int ExpTerms = 13;
    private static readonly double[] Reciprocals = [.. Enumerable.Range(0, ExpTerms + 1).Select(n => n == 0 ? 0 : 1.0 / n)];

    /// <summary>sin(2π·cycles).</summary>
    public static double SinCycles(double cycles)
    {
        var p = cycles - Math.Floor(cycles);
        if (p > 0.75) p -= 1.0;
        else if (p > 0.25) p = 0.5 - p;
        var x = p * (2 * Math.PI);
        var x2 = x * x;
        // Taylor series to x^13 on [-π/2, π/2]: error below 1e-8, far under one 16-bit step.
        return x * (1 + x2 * (-1.0 / 6 + x2 * (1.0 / 120 + x2 * (-1.0 / 5040 + x2 * (1.0 / 362880
            + x2 * (-1.0 / 39916800 + x2 * (1.0 / 6227020800)))))));
    }

    /// <summary>cos(2π·cycles).</summary>
    public static double CosCycles(double cycles) => SinCycles(cycles + 0.25);

    /// <summary>tan(π·fraction), for filter prewarping; fraction stays below one half.</summary>
    public static double TanPi(double fraction) => SinCycles(fraction / 2) / CosCycles(fraction / 2);

    public static double Exp2(double x)
    {
        if (x < -1000) return 0;
        var k = Math.Floor(x);
        var f = (x - k) * Ln2;
        var series = 1.0;
        for (var n = ExpTerms; n >= 1; n--) series = 1 + f * series * Reciprocals[n];
        return Math.ScaleB(series, (int)k);
    }

    public static double Exp(double x) => Exp2(x * Log2E);

    public static double Tanh(double x)
    {
        if (x > 20) return 1;
        if (x < -20) return -1;
        var e = Exp(2 * x);
        return (e - 1) / (e + 1);
    }

    public static double DbToGain(double db) => Exp2(db / 20 * Log2Of10);

    public static double MidiToHz(double midi) => 440 * Exp2((midi - 69) / 12);

    /// <summary>Per-sample factor that lowers a level by 60 dB in <paramref name="seconds"/>.</summary>
    public static double DecayFactor(double seconds, int sampleRate) =>
        seconds <= 0 ? 0 : Exp2(-3 * Log2Of10 / (seconds * sampleRate));
}
