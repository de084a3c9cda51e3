/*
 * Composes three one-shot clips through callbacks that place sounds on a mix bus, after which
 * EffectRendering.OneShot adds the room, fades the tail and sets the level. The two answer sounds
 * use pitched voices alone. The page turn also mixes in buffers computed here sample by sample,
 * both drawing on one seeded noise source, so the order of the draws is part of the sound.
 */
namespace Mirufon.ArtGen;

/// <summary>The riddle screen's effects: right answer, wrong answer and the page of a book turning.</summary>
internal static class QuizEffects
{
    private const int Rate = EffectRendering.SampleRate;

    /// <summary>Two bright chime notes rising a fourth.</summary>
    public static AudioClip Ok() => EffectRendering.OneShot(1.3, -15, new RoomSettings(0.55, 0.5), bus =>
    {
        var chime = new AdditiveVoice([new(1, 1, 1.2), new(2, 0.42, 0.7), new(3, 0.16, 0.35), new(4.2, 0.07, 0.18)], release: 0.25);
        var shine = new FmVoice(new FmPatch { Ratio = 3.5, IndexStart = 1.2, IndexEnd = 0, IndexDecay = 0.15, Amp = Adsr.Pluck(0.5) });
        bus.Play(chime, 0, Notation.Pitch("G5"), 0.13, 0.8, 0.8, reverb: 0.25);
        bus.Play(shine, 0, Notation.Pitch("G6"), 0.13, 0.6, 0.15, reverb: 0.25);
        // Starts exactly as the first note's 0.13 s hold ends, so the release of G5 overlaps the
        // attack of C6. The shine follows the same times an octave higher.
        bus.Play(chime, 0.13, Notation.Pitch("C6"), 0.7, 1.0, 0.8, reverb: 0.25);
        bus.Play(shine, 0.13, Notation.Pitch("C7"), 0.7, 0.7, 0.15, reverb: 0.25);
    });

    /// <summary>A soft, low "buh-buh": two muffled buzzes, the second sagging in pitch.</summary>
    public static AudioClip Ng() => EffectRendering.OneShot(0.75, -17, new RoomSettings(0.4, 0.6), bus =>
    {
        var buzz = new SubtractiveVoice(new SynthPatch
        {
            Saw = 0.7,
            Pulse = 0.3,
            DetuneCents = 22,
            SubOctave = 0.25,
            Cutoff = 520,
            CutoffEnvelope = 380,
            CutoffDecay = 0.2,
            Resonance = 0.9,
            Amp = new Adsr(0.01, 0.5, 0.75, 0.07),
        });
        var sagging = new SubtractiveVoice(new SynthPatch
        {
            Saw = 0.7,
            Pulse = 0.3,
            DetuneCents = 22,
            SubOctave = 0.25,
            Cutoff = 520,
            CutoffEnvelope = 380,
            CutoffDecay = 0.25,
            Resonance = 0.9,
            Amp = new Adsr(0.01, 0.6, 0.7, 0.1),
            BendSemitones = -1.2,
        });
        bus.Play(buzz, 0, Notation.Pitch("G2"), 0.13, 0.9, 0.8, reverb: 0.1);
        // The first buzz is held until 0.13 s, leaving a short gap before this one. It ends its
        // hold at 0.56 s and has a 0.1 s release, which fits inside the 0.75 s clip.
        bus.Play(sagging, 0.2, Notation.Pitch("G2"), 0.36, 1.0, 0.8, reverb: 0.1);
    });

    /// <summary>
    /// A page lifted and laid down: a swish of noise whose colour rises as the page sweeps, paper crackle on
    /// top, and the soft slap of the page landing.
    /// </summary>
    public static AudioClip PageTurn() => EffectRendering.OneShot(0.7, -16, new RoomSettings(0.3, 0.7), bus =>
    {
        var noise = new NoiseSource(0x5EED_0B00C);
        // Has to stay ahead of the crackle: it takes two draws per sample from the shared source,
        // so swapping the two calls would change both.
        bus.Add(Swish(noise, 0.42), 0, 1.0, reverb: 0.15);
        bus.Add(Crackle(noise, 0.05, 0.36), 0, 0.35);
        var slap = new NoiseHitVoice(0x5E5E0001, 900, 0.8, 0.002, 0.07);
        var flap = new NoiseHitVoice(0x5E5E0002, 2600, 1.0, 0.001, 0.035);
        // Lands at 0.4 s, after the crackle buffer ends at 0.37 s and while the 0.42 s swish is
        // dying away.
        bus.Play(slap, 0.4, 60, 0.05, 1.0, 1.1, reverb: 0.2);
        bus.Play(flap, 0.405, 60, 0.03, 1.0, 0.5, reverb: 0.2);
    });

    private static double[] Swish(NoiseSource noise, double seconds)
    {
        var length = (int)(seconds * Rate);
        var output = new double[length];
        var filter = new StateVariableFilter(Rate);
        var flutter = 0.0;
        for (var i = 0; i < length; i++)
        {
            var x = (double)i / length;
            // Runs from 0 to 1, quick at first and then slowing: halfway through the time it is
            // already at 0.5 × 1.3 = 0.65.
            var progress = x * (1.6 - 0.6 * x);
            // Half a sine cycle over the sweep, zero at both ends; it peaks at progress 0.5, about
            // 36% into the time. Squaring it below softens the ends.
            var shape = PortableMath.SinCycles(progress / 2);
            // Retuning every 16th sample saves the tangent on the rest, and i = 0 qualifies, so
            // the filter is tuned before its first sample.
            if (i % 16 == 0) filter.Tune(700 + 3800 * progress, 0.9);
            // Heavily smoothed noise, a slow random drift around zero that makes the loudness
            // waver.
            flutter += 0.002 * (noise.NextSigned() - flutter);
            filter.Process(noise.NextSigned());
            output[i] = filter.Band * shape * shape * (1 + 6 * flutter);
        }
        return output;
    }

    private static double[] Crackle(NoiseSource noise, double from, double to)
    {
        // Times count from the start of the buffer, which is silent up to the first tick; the
        // extra 0.01 s gives ticks drawn near the end room to ring.
        var output = new double[(int)((to + 0.01) * Rate)];
        var tick = new NoiseHitVoice(0x5E5E0003, 5200, 1.4, 0.0003, 0.004);
        for (var k = 0; k < 34; k++)
        {
            var at = noise.NextRange(from, to);
            var click = tick.Render(0, 0, noise.NextRange(0.3, 1.0), Rate);
            var start = (int)(at * Rate);
            // Overlapping ticks add up, and one that would run past the buffer is cut there.
            for (var i = 0; i < click.Length && start + i < output.Length; i++) output[start + i] += click[i];
        }
        return output;
    }
}
