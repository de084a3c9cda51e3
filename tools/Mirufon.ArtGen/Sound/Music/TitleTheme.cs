/*
 * Composes a looping pop piece from text and passes it to SongRenderer, which renders, mixes and
 * masters it. One parsed melody feeds two tracks, the lead and a softer copy an octave higher, and
 * one chord chart feeds piano, pad, glockenspiel and bass. Editing either text therefore changes
 * several parts at once, whereas the drum grids stand apart. Chart, melody and drums each have to
 * cover the same 64 beats.
 */
namespace Mirufon.ArtGen;

/// <summary>
/// "title_op": a bright, welcoming pop theme in C major, 120 bpm, 16 bars (32 s). Square lead with an echo, electric
/// piano and pad, bouncing bass, light kit; from bar 9 a glockenspiel arpeggio lifts the second half.
/// </summary>
internal static class TitleTheme
{
    /// <summary>
    /// The voicings have three tones, unlike the four of the other themes, and the glockenspiel
    /// figure depends on it: t6, t7 and t8 are the three tones two octaves up, C6 E6 G6 over C4 E4
    /// G4. A fourth tone would change which notes it plays. The last two bars hold two chords each,
    /// and the figures in Compose allow for this.
    /// </summary>
    private const string Chart =
        "C4 E4 G4 / C2 / 4; B3 D4 G4 / G1 / 4; A3 C4 E4 / A1 / 4; A3 C4 F4 / F1 / 4;" +
        "C4 E4 G4 / C2 / 4; B3 D4 G4 / G1 / 4; A3 C4 F4 / F1 / 4; B3 D4 G4 / G1 / 4;" +
        "A3 C4 E4 / A1 / 4; A3 C4 F4 / F1 / 4; C4 E4 G4 / C2 / 4; B3 D4 G4 / G1 / 4;" +
        "A3 C4 F4 / F1 / 4; B3 D4 G4 / G1 / 4; B3 E4 G4 / E1 / 2; A3 C4 E4 / A1 / 2; A3 D4 F4 / D2 / 2; B3 D4 G4 / G1 / 2";

    /// <summary>
    /// Each bar adds up to 4 beats, counting the closing rest in bar 8. Without that rest the
    /// second half would enter a beat early.
    /// </summary>
    private const string Melody =
        "E5:1 G5:1 C6:1.5 B5:0.5 | A5:1 G5:1 D5:2 | C5:1 E5:1 A5:1.5 G5:0.5 | F5:1 E5:0.5 D5:0.5 C5:2 |" +
        "E5:1 G5:1 C6:1 E6:1 | D6:1.5 C6:0.5 B5:1 G5:1 | A5:1 C6:1 F5:1 A5:1 | G5:3 r:1 |" +
        "C6:1.5 B5:0.5 A5:1 E5:1 | F5:1 A5:1 C6:2 | G5:1.5 E5:0.5 C5:1 E5:1 | D5:2 G5:1 B5:1 |" +
        "A5:1.5 G5:0.5 F5:1 A5:1 | B5:1.5 A5:0.5 G5:1 B5:1 | B5:1 G5:1 C6:1 E6:1 | D6:2 B5:1 G5:1";

    public static AudioClip Render() => SongRenderer.RenderLoop(Compose());

    public static Song Compose()
    {
        var chart = new ChordChart(Chart);
        var lead = new SubtractiveVoice(new SynthPatch
        {
            Pulse = 0.8,
            PulseWidth = 0.36,
            Triangle = 0.4,
            Cutoff = 2200,
            CutoffEnvelope = 1800,
            CutoffDecay = 0.3,
            KeyTracking = 0.5,
            Amp = new Adsr(0.006, 0.6, 0.6, 0.15),
            VibratoRate = 5.5,
            VibratoSemitones = 0.14,
            VibratoDelay = 0.25,
        });
        // Doubles the lead, so it needs a short plucked envelope that leaves the held part of each
        // note to the lead.
        var sparkle = new FmVoice(new FmPatch { Ratio = 2, IndexStart = 1.2, IndexEnd = 0.2, IndexDecay = 0.3, Amp = Adsr.Pluck(0.8, 0.15) });
        var piano = new FmVoice(new FmPatch { Ratio = 1, IndexStart = 1.8, IndexEnd = 0.25, IndexDecay = 0.6, Amp = new Adsr(0.003, 2.5, 0, 0.2) });
        var pad = new SubtractiveVoice(new SynthPatch
        {
            Saw = 1,
            DetuneCents = 12,
            Cutoff = 1100,
            Amp = new Adsr(0.35, 3, 0.7, 0.8),
        });
        // The upper partials are not whole multiples of the note and die away sooner, which gives
        // a struck-metal ring instead of a plain tone.
        var glock = new AdditiveVoice([new(1, 1, 0.9), new(2.76, 0.3, 0.35), new(5.4, 0.12, 0.12)], release: 0.4);
        var bass = new SubtractiveVoice(new SynthPatch
        {
            Saw = 0.7,
            Sine = 0.5,
            Cutoff = 380,
            CutoffEnvelope = 900,
            CutoffDecay = 0.15,
            Resonance = 1.0,
            Amp = new Adsr(0.004, 0.5, 0.5, 0.06),
        });

        // Kept in a variable because the sparkle track derives from it. The copy leaves these
        // notes unchanged: E5 (76) at velocity 0.8 becomes 88 at 0.56.
        var melody = Notation.Parse(Melody);
        // Gains set the balance between the parts; the overall level comes from TargetRmsDb. On
        // 2-beat chords the bass has its own figure ending on the octave, where cutting the long
        // one would end on the root. The glockenspiel's 2-beat pattern is repeated to fill 4
        // beats, its trailing space separating the two passes.
        var tracks = new List<Track>
        {
            new(lead, melody, 0.235) { Pan = -0.1, Reverb = 0.25, Echo = 0.22, Gate = 0.92 },
            new(sparkle, [.. melody.Select(n => n with { Midi = n.Midi + 12, Velocity = n.Velocity * 0.7 })], 0.09)
                { Pan = 0.2, Reverb = 0.35 },
            new(piano, chart.Each(c => c.Figure(c.Beats >= 4 ? "C:1 r:0.5 C:0.5@0.7 C:1@0.85 r:0.5 C:0.5@0.7" : "C:1 r:0.5 C:0.5@0.7", 0.6)), 0.15)
                { Pan = 0.3, Reverb = 0.3 },
            new(pad, chart.Each(c => c.Figure($"C:{c.Beats}", 0.5)), 0.07) { Pan = -0.3, Reverb = 0.5 },
            new(glock, chart.Each(32, 64, c => c.Figure(string.Concat(Enumerable.Repeat("t6:0.5 t7:0.5 t8:0.5 t7:0.5 ", 2)), 0.5)), 0.13)
                { Pan = 0.45, Reverb = 0.4, Echo = 0.15 },
            new(bass, chart.Each(c => c.Figure(c.Beats >= 4 ? "R:0.75 r:0.75 R:0.5 5:0.75 r:0.25 8:0.5 5:0.5" : "R:0.75 r:0.75 8:0.5")), 0.7)
                { Reverb = 0.05 },
        };
        tracks.AddRange(Drums());
        // The first echo value is three quarters of a beat at 120 bpm (0.5 s * 0.75), so a new
        // tempo needs a new value.
        return new Song(44100, 120, 4, 16, tracks)
        {
            Room = new RoomSettings(0.72, 0.45),
            Echo = new EchoSettings(0.375, 0.3),
            TargetRmsDb = -15.5,
        };
    }

    private static IEnumerable<Track> Drums()
    {
        const string kick = "X.....x.X.......";
        const string snare = "....x.......x...";
        const string fill = "....x.......xgxX";
        // The louder hits fall between the beats and the ghost notes on them, the reverse of the
        // kick's stress.
        const string hats = "g.x.g.x.g.x.g.x.";
        // Bars 8 and 16 end in the fill, leading into the second half and back to the loop's
        // start. As the bars differ, they are joined into one long grid and not repeated, so both
        // patterns have to keep 16 steps.
        var snareBars = Enumerable.Range(0, 16).Select(b => b % 8 == 7 ? fill : snare);
        yield return new Track(new KickVoice(0x71710001, 140, 48, 0.35, 0.15), [.. Patterns.Repeat(Patterns.Steps(kick, 0.25), 4, 16)], 0.43);
        yield return new Track(new SnareVoice(0x71710002, tone: 0.4, wires: 0.7, decay: 0.16, brightness: 6000),
            [.. Patterns.Steps(string.Concat(snareBars), 0.25)], 1.35)
        { Reverb = 0.2 };
        yield return new Track(new MetalVoice(0x71710003, 0.05), [.. Patterns.Repeat(Patterns.Steps(hats, 0.25), 4, 16)], 1.1)
        { Pan = 0.25 };
        // A long hit opens each half; the one at beat 32 is slightly stronger and coincides with
        // the glockenspiel's entry.
        yield return new Track(new MetalVoice(0x71710004, 1.6, 6500, 0.7), [new(0, 4, 60, 0.7), new(32, 4, 60, 0.8)], 0.8)
        { Pan = -0.2, Reverb = 0.2 };
    }
}
