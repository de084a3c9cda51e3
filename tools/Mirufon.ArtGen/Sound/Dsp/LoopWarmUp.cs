namespace Mirufon.ArtGen;

/// <summary>
/// Where a looping effect starts its warm-up pass. Running the end of the loop first leaves the effect ringing as it
/// would on the second time round, so the start continues the end; eight seconds lets any tail here die away
/// far below one 16-bit step.
/// </summary>
internal static class LoopWarmUp
{
    private const double Seconds = 8;

    /// <summary>First sample of the warm-up pass, or <paramref name="length"/> (no warm-up) for a one-shot.</summary>
    public static int Start(int length, int sampleRate, bool wraps) =>
        wraps ? Math.Max(0, length - (int)(Seconds * sampleRate)) : length;
}
