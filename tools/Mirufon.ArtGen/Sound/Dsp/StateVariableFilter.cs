/*
 * Filters one sample per call: Tune sets the coefficients, Process advances two integrator states
 * and leaves its three outputs readable until the next call. Tune must come first, as the
 * coefficients start at zero; later retuning keeps the states.
 */
namespace Mirufon.ArtGen;

/// <summary>Trapezoidal state-variable filter: low, band and high outputs from one structure, stable under modulation.</summary>
internal sealed class StateVariableFilter(int sampleRate)
{
    private double a1, a2, a3, k;
    private double ic1, ic2;

    public double Low { get; private set; }
    public double Band { get; private set; }
    public double High { get; private set; }

    public void Tune(double cutoffHz, double q)
    {
        // Holds the cutoff below half the sample rate, where the tangent would blow up; at 44100
        // Hz the limit is 19845 Hz.
        var fraction = Math.Clamp(cutoffHz / sampleRate, 1e-5, 0.45);
        var g = PortableMath.TanPi(fraction);
        k = 1 / q;
        a1 = 1 / (1 + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    public void Process(double input)
    {
        var v3 = input - ic2;
        var v1 = a1 * ic1 + a2 * v3;
        var v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2 * v1 - ic1;
        ic2 = 2 * v2 - ic2;
        Low = v2;
        Band = v1;
        High = input - k * v1 - v2;
    }
}
