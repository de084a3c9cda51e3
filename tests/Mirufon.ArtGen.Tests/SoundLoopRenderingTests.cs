/*
 * Checks how SongRenderer.RenderLoop treats the loop point, using a one-bar song with a single
 * note that each test places. A note crossing the bar line must be heard again at the start, and a
 * note ending well inside must leave both edges silent.
 */
namespace Mirufon.ArtGen.Tests;

public sealed class SoundLoopRenderingTests
{
    private const int Rate = 8000;

    // One bar at 120 bpm (2 s); a plain 250 Hz tone rings through the bar line.
    private static Song OneBar(double startBeat, double beats) =>
        new(Rate, 120, 4, 1, [new Track(new AdditiveVoice([new(1, 1, 4)], release: 0.3), [new(startBeat, beats, Notation.Pitch("B3"))], 1)])
        {
            TargetRmsDb = -20,
        };

    [Fact]
    public void ANoteHeldOverTheEndOfTheLoopSoundsAtItsStart()
    {
        // The bar has 4 beats, so a note from beat 3 lasting 2 runs one beat, or 0.5 s, past the
        // end; that part must wrap to the start.
        var loop = SongRenderer.RenderLoop(OneBar(startBeat: 3, beats: 2)).Channels[0];
        var quarterSecond = Rate / 4;

        Assert.True(Peak(loop, 0, quarterSecond) > 0.5 * Peak(loop, loop.Length - quarterSecond, loop.Length),
            "the tail of the last note must continue at the start of the loop");
        Assert.True(SoundLoopSeam.IsSeamless(ToPcm(loop), out var detail), detail);
    }

    [Fact]
    public void ALoopWhoseNotesEndInsideItIsSilentAtTheJoin()
    {
        // The note is held from 0.25 s to 0.75 s of the 2 s bar, leaving time to fade.
        var loop = SongRenderer.RenderLoop(OneBar(startBeat: 0.5, beats: 1)).Channels[0];

        Assert.True(Peak(loop, 0, 100) < 1e-4);
        Assert.True(Peak(loop, loop.Length - 100, loop.Length) < 1e-4);
    }

    private static double Peak(double[] samples, int from, int to) => samples[from..to].Max(Math.Abs);

    private static short[] ToPcm(double[] samples) => [.. samples.Select(s => (short)Math.Round(s * short.MaxValue))];
}
