/*
 * Composes a looping arcade piece from text and hands it to SongRenderer, which renders the notes,
 * wraps their tails round the loop and masters the result. Compose derives arpeggio, pad, stab and
 * bass from one chord chart, so these four follow a change of harmony by themselves. The melody
 * and the drum grids are written out separately and have to be kept in step by hand. Voices and
 * tracks are built anew on each call.
 */
namespace Mirufon.ArtGen;

/// <summary>
/// "Cyber_Field": a playful electronic arcade tune in C major, 128 bpm, 16 bars (30 s). Pulse lead with echo, square
/// arpeggio, octave-bouncing bass, four-on-the-floor kit; pads carry the first half, offbeat stabs the second.
/// </summary>
internal static class ClawTheme
{
    /// <summary>
    /// The lengths add up to 64 beats, the 16 bars of 4 that Compose declares, and nothing checks
    /// this: a longer chart would start notes past the loop's end, which SongRenderer wraps onto
    /// the opening. A chord has to start at beat 32, where the stabs take over from the pads. Each
    /// voicing has four tones, so the arpeggio's t4 is the lowest tone an octave up.
    /// </summary>
    private const string Chart =
        "F3 A3 C4 E4 / F2 / 4; G3 B3 D4 G4 / G2 / 4; E3 G3 B3 D4 / E2 / 4; E3 A3 C4 E4 / A2 / 4;" +
        "F3 A3 C4 D4 / D2 / 4; G3 B3 D4 G4 / G2 / 4; E3 G3 C4 E4 / C2 / 4; E3 G3 C4 E4 / C2 / 2; E3 G3 Bb3 C4 / C2 / 2;" +
        "F3 A3 C4 E4 / F2 / 4; G3 B3 D4 G4 / G2 / 4; E3 G3 B3 D4 / E2 / 4; E3 A3 C4 E4 / A2 / 4;" +
        "F3 A3 C4 D4 / D2 / 4; E3 G3 B3 D4 / E2 / 4; F3 A3 C4 E4 / F2 / 4; G3 B3 D4 F4 / G2 / 4";

    /// <summary>
    /// Only the lengths place the notes. The parser skips '|' like a space, so a bar that does not
    /// add up to 4 beats shifts everything after it against the chords.
    /// </summary>
    private const string Melody =
        "E5:0.5 F5:0.5 A5:0.5 C6:1 A5:0.5 G5:1 | B5:0.5 A5:0.5 G5:0.5 D5:1 G5:0.5 B5:1 |" +
        "B5:0.75 B5:0.25 G5:0.5 E5:0.5 D5:0.5 E5:0.5 G5:1 | A5:1.5 G5:0.5 E5:0.5 C5:0.5 E5:1 |" +
        "F5:0.5 E5:0.5 F5:0.5 A5:1 C6:0.5 A5:1 | G5:0.5 F5:0.5 G5:0.5 B5:1 D6:0.5 B5:1 |" +
        "C6:1.5 B5:0.5 G5:0.5 E5:0.5 G5:1 | C6:2 r:1 G5:0.5 A5:0.5 |" +
        "C6:0.5 A5:0.5 C6:0.5 F6:1 E6:0.5 C6:1 | D6:0.5 B5:0.5 D6:0.5 G6:1 F6:0.5 D6:1 |" +
        "E6:0.75 D6:0.25 B5:0.5 G5:0.5 B5:0.5 D6:0.5 E6:1 | C6:1.5 B5:0.5 A5:0.5 E5:0.5 A5:1 |" +
        "F5:0.5 A5:0.5 D6:0.5 C6:0.5 A5:0.5 F5:0.5 A5:1 | G5:0.5 B5:0.5 E6:0.5 D6:0.5 B5:0.5 G5:0.5 B5:1 |" +
        "C6:1 A5:0.5 C6:0.5 F6:1 E6:1 | D6:1 B5:0.5 A5:0.5 G5:0.5 A5:0.5 B5:0.5 D5:0.5";

    public static AudioClip Render() => SongRenderer.RenderLoop(Compose());

    public static Song Compose()
    {
        var chart = new ChordChart(Chart);
        var lead = new SubtractiveVoice(new SynthPatch
        {
            Pulse = 1,
            PulseWidth = 0.25,
            DetuneCents = 7,
            Cutoff = 2400,
            CutoffEnvelope = 2500,
            CutoffDecay = 0.2,
            KeyTracking = 0.5,
            Amp = new Adsr(0.003, 0.4, 0.55, 0.08),
            VibratoRate = 6,
            VibratoSemitones = 0.12,
            VibratoDelay = 0.2,
        });
        var arp = new SubtractiveVoice(new SynthPatch
        {
            Pulse = 1,
            PulseWidth = 0.5,
            Cutoff = 1800,
            CutoffEnvelope = 2500,
            CutoffDecay = 0.08,
            Amp = Adsr.Pluck(0.18, 0.04),
        });
        var pad = new SubtractiveVoice(new SynthPatch { Saw = 1, DetuneCents = 14, Cutoff = 1300, Amp = new Adsr(0.25, 3, 0.7, 0.6) });
        var stab = new SubtractiveVoice(new SynthPatch
        {
            Saw = 1,
            DetuneCents = 10,
            Cutoff = 700,
            CutoffEnvelope = 3000,
            CutoffDecay = 0.12,
            Amp = new Adsr(0.003, 0.2, 0.3, 0.06),
        });
        var bass = new SubtractiveVoice(new SynthPatch
        {
            Saw = 0.8,
            Pulse = 0.4,
            Cutoff = 300,
            CutoffEnvelope = 1600,
            CutoffDecay = 0.14,
            Resonance = 1.3,
            Amp = new Adsr(0.003, 0.3, 0.6, 0.05),
        });

        // Two beats long and joined to itself for a 4-beat chord; a 2-beat chord cuts off the
        // second pass. The trailing space keeps the tokens apart at the join. Over F3 A3 C4 E4 it
        // climbs from F4 (t4) to F5 (t8) and back.
        const string arpeggio = "t4:0.25 t5:0.25 t6:0.25 t7:0.25 t8:0.25 t7:0.25 t6:0.25 t5:0.25 ";
        // Each track has its own voice because SongRenderer renders tracks in parallel. The stab's
        // rests put its hits at 0.5, 1.5, 2.5 and 3.5 beats into a chord.
        var tracks = new List<Track>
        {
            new(lead, Notation.Parse(Melody), 0.25) { Pan = 0.05, Reverb = 0.15, Echo = 0.25, Gate = 0.85 },
            new(arp, chart.Each(c => c.Figure(arpeggio + arpeggio, 0.55)), 0.14) { Pan = -0.4, Echo = 0.2, Reverb = 0.1 },
            new(pad, chart.Each(0, 32, c => c.Figure($"C:{c.Beats}", 0.5)), 0.07) { Pan = 0.3, Reverb = 0.4 },
            new(stab, chart.Each(32, 64, c => c.Figure("r:0.5 C:0.25 r:0.75 C:0.25 r:0.75 C:0.25 r:0.75 C:0.25", 0.6)), 0.33)
                { Pan = 0.35, Reverb = 0.25, Echo = 0.1 },
            new(bass, chart.Each(c => c.Figure("R:0.5 8:0.5 R:0.5 8:0.5 R:0.5 8:0.5 5:0.5 8:0.5")), 0.5) { Gate = 0.8 },
        };
        tracks.AddRange(Drums());
        // The first echo value is three quarters of a beat at this tempo (60 / 128 * 0.75 =
        // 0.3515625), so it has to change along with the tempo to stay in time.
        return new Song(44100, 128, 4, 16, tracks)
        {
            Room = new RoomSettings(0.6, 0.5),
            Echo = new EchoSettings(0.3515625, 0.33),
            TargetRmsDb = -15,
        };
    }

    private static IEnumerable<Track> Drums()
    {
        // A grid is 16 steps of 0.25 beat, exactly the 4-beat period it is repeated at; a longer
        // one would overlap the next bar.
        const string kick = "X...X...X...X...";
        const string clap = "....X.......X...";
        // Leaves the third step of every beat empty, which is where the open hat plays.
        const string closedHat = "xg.gxg.gxg.gxg.g";
        const string openHat = "..x...x...x...x.";
        // The snare only plays fills, in the 8th and 16th bars (b counts from 0). The silent bars
        // still need their 16 dots, because the bars are joined into one 256-step grid and a
        // missing step would pull the later fills forward.
        var snareBars = Enumerable.Range(0, 16).Select(b => b switch
        {
            7 => "............xgxX",
            15 => "........x.x.xxXX",
            _ => "................",
        });
        yield return new Track(new KickVoice(0xC1C10001, 160, 50, 0.32, 0.25), [.. Patterns.Repeat(Patterns.Steps(kick, 0.25), 4, 16)], 0.3);
        yield return new Track(new NoiseHitVoice(0xC1C10002, 1300, 1.1, 0.001, 0.16, flams: 3), [.. Patterns.Repeat(Patterns.Steps(clap, 0.25), 4, 16)], 1.05)
        { Reverb = 0.25 };
        yield return new Track(new SnareVoice(0xC1C10003, tone: 0.35, wires: 0.8, decay: 0.14, brightness: 7000),
            [.. Patterns.Steps(string.Concat(snareBars), 0.25)], 0.8)
        { Reverb = 0.2 };
        yield return new Track(new MetalVoice(0xC1C10004, 0.04), [.. Patterns.Repeat(Patterns.Steps(closedHat, 0.25), 4, 16)], 0.9)
        { Pan = 0.3 };
        yield return new Track(new MetalVoice(0xC1C10005, 0.22), [.. Patterns.Repeat(Patterns.Steps(openHat, 0.25), 4, 16)], 0.45)
        { Pan = -0.2 };
        // Two long hits mark the start of each half, at beats 0 and 32.
        yield return new Track(new MetalVoice(0xC1C10006, 1.6, 6500, 0.7), [new(0, 4, 60, 0.7), new(32, 4, 60, 0.8)], 0.6)
        { Pan = -0.25, Reverb = 0.2 };
    }
}
