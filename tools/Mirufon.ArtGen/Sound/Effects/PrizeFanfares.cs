/*
 * Scores each jingle as text and plays it onto a mix bus. Render picks the clip length, level and
 * composing method for a rank, and EffectRendering.OneShot runs that method, then adds the room,
 * fades the tail and sets the final level. The composing methods layer several voices through
 * Notes, which turns beats into seconds, and place percussion directly in seconds. Layers line up
 * only because their beat counts and offsets agree, so a change of rhythm in one has to be carried
 * to the others.
 */
namespace Mirufon.ArtGen;

/// <summary>
/// The prize jingles, one per rarity rank: 0 a plain two-note jingle, 1 a rising arpeggio, 2 an arpeggio landing
/// on a chord with sparkle, 3 a full brass fanfare with drums and cymbal. Higher ranks are longer and louder.
/// </summary>
internal static class PrizeFanfares
{
    private static readonly RoomSettings Hall = new(0.75, 0.45);

    /// <summary>
    /// The seconds are the full clip length, so they must leave room for the last note's release
    /// and reverb: rank 1 holds its final note until about 0.71 s of 1.3 s.
    /// </summary>
    public static AudioClip Render(int rank) => rank switch
    {
        0 => EffectRendering.OneShot(0.9, -16, Hall, Plain),
        1 => EffectRendering.OneShot(1.3, -15, Hall, Rising),
        2 => EffectRendering.OneShot(1.9, -14, Hall, Chord),
        3 => EffectRendering.OneShot(3.4, -13, Hall, Grand),
        _ => throw new ArgumentOutOfRangeException(nameof(rank), rank, "Ranks run from 0 to 3."),
    };

    private static SubtractiveVoice Lead() => new(new SynthPatch
    {
        Pulse = 1,
        PulseWidth = 0.35,
        Cutoff = 2600,
        CutoffEnvelope = 2000,
        CutoffDecay = 0.25,
        KeyTracking = 0.4,
        Amp = new Adsr(0.004, 0.5, 0.55, 0.12),
        VibratoRate = 6,
        VibratoSemitones = 0.12,
        VibratoDelay = 0.15,
    });

    private static SubtractiveVoice Brass() => new(new SynthPatch
    {
        Saw = 1,
        DetuneCents = 9,
        Cutoff = 650,
        CutoffEnvelope = 2600,
        CutoffDecay = 0.7,
        KeyTracking = 0.5,
        Amp = new Adsr(0.025, 0.9, 0.75, 0.3),
        VibratoRate = 5.5,
        VibratoSemitones = 0.1,
        VibratoDelay = 0.35,
    });

    private static AdditiveVoice Glockenspiel() =>
        new([new(1, 1, 1.1), new(2.76, 0.35, 0.4), new(5.4, 0.15, 0.15)], release: 0.6);

    /// <summary>
    /// The gate shortens only how long a note is held, not when the next one starts: at 0.085 s per
    /// beat and gate 0.9, a one-beat note sounds for 0.0765 s. The offset shifts the whole line, in
    /// seconds.
    /// </summary>
    private static void Notes(MixBus bus, IVoice voice, string text, double secondsPerBeat, double gain, double gate = 0.9,
        double offset = 0, double reverb = 0.2)
    {
        foreach (var note in Notation.Parse(text))
        {
            bus.Play(voice, offset + note.Beat * secondsPerBeat, note.Midi, note.Beats * secondsPerBeat * gate, note.Velocity, gain,
                reverb: reverb);
        }
    }

    private static void Plain(MixBus bus)
    {
        Notes(bus, Lead(), "C5:1 G5:3.5", 0.11, 0.5);
        Notes(bus, Glockenspiel(), "C6:1 G6:3.5", 0.11, 0.25);
    }

    private static void Rising(MixBus bus)
    {
        Notes(bus, Lead(), "C5:1 E5:1 G5:1 C6:6", 0.085, 0.5);
        Notes(bus, Glockenspiel(), "C6:1 E6:1 G6:1 C7:6", 0.085, 0.3);
    }

    private static void Chord(MixBus bus)
    {
        const double step = 0.075;
        // The run's four one-beat notes put C6 at 4 × 0.075 = 0.3 s, where the brass chord enters
        // after its four-beat rest and the shaker begins.
        Notes(bus, Lead(), "G4:1 C5:1 E5:1 G5:1 C6:10", step, 0.45);
        Notes(bus, Brass(), "r:4 C5+E5+G5:10", step, 0.22);
        // The shorter beat brings the bells in at 0.04 + 4 × 0.06 = 0.28 s, slightly ahead of the
        // chord, and lets them run up faster than the lead.
        Notes(bus, Glockenspiel(), "r:4 C6:1 E6:1 G6:1 C7:1 E7:1 G7:6", step * 0.8, 0.22, offset: 0.04, reverb: 0.35);
        var shaker = new NoiseHitVoice(0xF4F40004, 6500, 1.2, 0.01, 0.08);
        for (var k = 0; k < 6; k++) bus.Play(shaker, 0.3 + k * step, 60, 0.05, 0.4 + 0.1 * k, 0.3);
    }

    private static void Grand(MixBus bus)
    {
        const double beat = 0.11;
        // The notes before C6 add up to 3 + 2.5 + 1.25 + 1.25 = 8 beats; the other lines reach
        // their long notes at beat 8 too.
        Notes(bus, Brass(), "G4:1 G4:1 G4:1 C5:2.5 E5:1.25 G5:1.25 C6:13", beat, 0.5, gate: 0.85);
        Notes(bus, Brass(), "r:3 E4:2.5 G4:1.25 C5:1.25 G5:13", beat, 0.32, gate: 0.85);
        Notes(bus, Brass(), "r:8 C4+E4+G4+C5:13", beat, 0.28);
        Notes(bus, Lead(), "r:8 C6:13", beat, 0.2);
        var bass = new SubtractiveVoice(new SynthPatch
        {
            Saw = 0.6,
            Sine = 0.6,
            Cutoff = 300,
            CutoffEnvelope = 500,
            Amp = new Adsr(0.01, 1.5, 0.6, 0.4),
        });
        Notes(bus, bass, "r:8 C2+C3:13", beat, 0.3, reverb: 0.1);

        // Beat 8 falls at 0.88 s, the downbeat shared by the kick, cymbal and held chord; the bell
        // run and sparkle are timed from it.
        var hit = 8 * beat;
        bus.Play(new KickVoice(0xF4F40001, 90, 38, 1.3, 0.1), hit, 60, 0, 1.0, 0.45, reverb: 0.3);
        bus.Play(new MetalVoice(0xF4F40002, 2.0, 6500, 0.7), hit, 60, 0, 1.0, 0.5, reverb: 0.3);
        var snare = new SnareVoice(0xF4F40003, tone: 0.3, wires: 0.8, decay: 0.12);
        for (var k = 0; k < 3; k++) bus.Play(snare, k * beat, 60, 0, 0.55, 0.35, reverb: 0.2);
        // Ten half-beat strokes fill beats 3 to 8 while velocity climbs from 0.3 to 0.75; the last
        // falls at 0.825 s, just before the downbeat.
        for (var k = 0; k < 10; k++) bus.Play(snare, 3 * beat + k * beat / 2, 60, 0, 0.3 + 0.05 * k, 0.35, reverb: 0.2);

        Notes(bus, Glockenspiel(), "C6:1 E6:1 G6:1 C7:1 E7:1 G7:1 C8:4", 0.05, 0.22, offset: hit + 0.05, reverb: 0.4);
        var sparkle = Notation.Pitches("C7 E7 G7 A7 D7 G7 C8 E7");
        for (var k = 0; k < sparkle.Length; k++)
        {
            // The k % 3 term makes the spacing uneven, with gaps of 0.16, 0.16 and 0.07 s, so the
            // sparkle does not tick like a clock.
            bus.Play(Glockenspiel(), hit + 0.5 + 0.13 * k + 0.03 * (k % 3), sparkle[k], 0.05, 0.35 + 0.05 * (k % 2), 0.15,
                reverb: 0.5);
        }
    }
}
