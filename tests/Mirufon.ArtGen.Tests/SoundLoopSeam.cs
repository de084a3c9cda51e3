namespace Mirufon.ArtGen.Tests;

/// <summary>
/// Judges the join of a loop: the step from the last sample back to the first must look like the steps around it,
/// not like a cut. A clean loop's seam step is one more ordinary step; a cut shows up as a jump well past them.
/// </summary>
internal static class SoundLoopSeam
{
    private const int Neighbourhood = 128;
    private const double Tolerance = 2.0;

    public static bool IsSeamless(short[] samples, out string detail)
    {
        var n = samples.Length;
        var seam = Math.Abs(samples[0] - samples[n - 1]);
        var largestNearby = 0;
        for (var i = n - 1 - Neighbourhood; i < n - 1; i++) largestNearby = Math.Max(largestNearby, Math.Abs(samples[i + 1] - samples[i]));
        for (var i = 0; i < Neighbourhood; i++) largestNearby = Math.Max(largestNearby, Math.Abs(samples[i + 1] - samples[i]));
        detail = $"seam step {seam}, largest nearby step {largestNearby}";
        return seam <= Tolerance * largestNearby;
    }
}
