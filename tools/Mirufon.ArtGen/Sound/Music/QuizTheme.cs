/*
 * Composes a quiet looping piece from text and passes it to SongRenderer for rendering and
 * mastering. Piano, pad, harp and bass are figures laid over one chord chart, while the melody and
 * percussion are written independently and line up with it only through their lengths. Compose
 * builds new voices and tracks on each call and renders nothing itself.
 */
namespace Mirufon.ArtGen;

/// <summary>
/// "main": calm, thoughtful riddle music in F major, 96 bpm, 16 bars (40 s) over a gentle circle of jazz chords.
/// Vibraphone melody, soft electric piano and pad, a two-beat bass, brushes and shaker; a harp arpeggio joins in
/// the second half. Few sharp attacks and no loud drums, so it can play for a long time.
/// </summary>
internal static class QuizTheme
{
    /// <summary>
    /// Lower than the 44100 of the other themes, which makes the 40 s loop 1,280,000 samples per
    /// channel; content above 16 kHz cannot be represented.
    /// </summary>
    private const int Rate = 32000;

    /// <summary>
    /// An 8-bar cycle of 32 beats written out twice, so a change of harmony meant for both passes
    /// has to be made in both. The second pass has to start at beat 32, where the harp enters.
    /// </summary>
    private const string Chart =
        "A3 C4 E4 G4 / F2 / 4; G3 Bb3 D4 E4 / E2 / 2; G3 C#4 E4 A4 / A1 / 2; F3 A3 C4 E4 / D2 / 4;" +
        "Eb3 G3 Bb3 D4 / C2 / 2; Eb3 A3 C4 D4 / F2 / 2; A3 C4 D4 F4 / Bb1 / 4; G3 Bb3 Db4 F4 / Bb1 / 4;" +
        "G3 C4 E4 A4 / A1 / 2; F#3 C4 E4 A4 / D2 / 2; Bb3 D4 F4 A4 / G1 / 2; Bb3 E4 G4 A4 / C2 / 2;" +
        "A3 C4 E4 G4 / F2 / 4; G3 Bb3 D4 E4 / E2 / 2; G3 C#4 E4 A4 / A1 / 2; F3 A3 C4 E4 / D2 / 4;" +
        "Eb3 G3 Bb3 D4 / C2 / 2; Eb3 A3 C4 D4 / F2 / 2; A3 C4 D4 F4 / Bb1 / 4; G3 Bb3 Db4 F4 / Bb1 / 4;" +
        "G3 C4 E4 A4 / A1 / 2; F#3 C4 E4 A4 / D2 / 2; Bb3 D4 F4 A4 / G1 / 2; Bb3 E4 G4 A4 / C2 / 2";

    /// <summary>
    /// Runs through all 16 bars without repeating, so each chord cycle carries a different tune.
    /// Each bar adds up to 4 beats; the bar lines themselves are not checked.
    /// </summary>
    private const string Melody =
        "A4:1 C5:1 E5:1 G5:1 | G5:2 E5:1 C#5:1 | D5:3 F5:1 | Eb5:1.5 D5:0.5 C5:1 A4:1 |" +
        "D5:2 C5:1 A4:1 | Db5:2 Bb4:1 G4:1 | C5:1.5 E5:0.5 A5:1 F#5:1 | A5:2 G5:1 E5:1 |" +
        "F5:2 E5:1 C5:1 | D5:1 Bb4:1 C#5:1 E5:1 | A5:1.5 G5:0.5 F5:1 E5:1 | G5:1 Eb5:1 D5:1 C5:1 |" +
        "D5:1 F5:1 A5:2 | G5:1.5 F5:0.5 Db5:2 | C5:1 E5:1 F#5:1 A5:1 | Bb5:1.5 A5:0.5 G5:1 E5:1";

    public static AudioClip Render() => SongRenderer.RenderLoop(Compose());

    public static Song Compose()
    {
        var chart = new ChordChart(Chart);
        // The release also limits the tail. A one-beat note is held for 0.625 s * 0.95 gate =
        // 19,000 samples and then damped over another 11,200.
        var vibes = new AdditiveVoice([new(1, 1, 2.6), new(4, 0.18, 0.7), new(10, 0.04, 0.15)], release: 0.35,
            tremoloRate: 4.5, tremoloDepth: 0.18);
        var piano = new FmVoice(new FmPatch { Ratio = 1, IndexStart = 1.3, IndexEnd = 0.15, IndexDecay = 0.8, Amp = new Adsr(0.004, 3.5, 0, 0.35) });
        var pad = new SubtractiveVoice(new SynthPatch { Saw = 1, DetuneCents = 10, Cutoff = 800, Amp = new Adsr(0.6, 4, 0.7, 1.0) });
        var harp = new PluckVoice(0x90900001, 0.55, 1.4, 0.3);
        var bass = new SubtractiveVoice(new SynthPatch
        {
            Triangle = 0.8,
            Sine = 0.6,
            Cutoff = 500,
            CutoffEnvelope = 300,
            CutoffDecay = 0.2,
            Amp = new Adsr(0.008, 1.2, 0.35, 0.12),
        });

        var tracks = new List<Track>
        {
            new(vibes, Notation.Parse(Melody, velocity: 0.75), 0.28) { Pan = 0.1, Reverb = 0.35, Echo = 0.12, Gate = 0.95 },
            new(piano, chart.Each(c => c.Figure(c.Beats >= 4 ? "C:1.75 r:0.75 C:1.5@0.75" : "C:1.5", 0.55)), 0.14)
                { Pan = -0.3, Reverb = 0.35 },
            new(pad, chart.Each(c => c.Figure($"C:{c.Beats}", 0.5)), 0.05) { Pan = 0.3, Reverb = 0.6 },
            new(harp, chart.Each(32, 64, c => c.Figure("t4:0.5 t5:0.5 t6:0.5 t7:0.5 t6:0.5 t5:0.5 t4:0.5 t5:0.5", 0.6)), 0.43)
                { Pan = 0.45, Reverb = 0.4 },
            new(bass, chart.Each(c => c.Figure(c.Beats >= 4 ? "R:1.9 5:1.9" : "R:1.9")), 0.36),
        };
        tracks.AddRange(Percussion());
        // The first echo value is three quarters of a beat: 60 / 96 * 0.75 = 0.46875. It does not
        // follow the tempo by itself.
        return new Song(Rate, 96, 4, 16, tracks)
        {
            Room = new RoomSettings(0.82, 0.55),
            Echo = new EchoSettings(0.46875, 0.25),
            TargetRmsDb = -17,
        };
    }

    /// <summary>
    /// The grids use only x and g, so no hit exceeds velocity 0.7. The kick's ghost note on step 10
    /// falls 2.5 beats into the bar, together with the piano's second hit on a 4-beat chord.
    /// </summary>
    private static IEnumerable<Track> Percussion()
    {
        const string shaker = "x.g.x.g.x.g.x.g.";
        const string brush = "....x.......x...";
        const string kick = "x.........g.....";
        yield return new Track(new NoiseHitVoice(0x90900002, 6500, 1.1, 0.012, 0.07), [.. Patterns.Repeat(Patterns.Steps(shaker, 0.25), 4, 16)], 0.28)
        { Pan = -0.35, Reverb = 0.2 };
        yield return new Track(new NoiseHitVoice(0x90900003, 2800, 0.6, 0.02, 0.25), [.. Patterns.Repeat(Patterns.Steps(brush, 0.25), 4, 16)], 0.75)
        { Pan = 0.15, Reverb = 0.3 };
        yield return new Track(new KickVoice(0x90900004, 100, 46, 0.35, 0.04), [.. Patterns.Repeat(Patterns.Steps(kick, 0.25), 4, 16)], 0.46);
    }
}
