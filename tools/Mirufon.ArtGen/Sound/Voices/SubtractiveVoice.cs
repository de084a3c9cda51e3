/*
 * Renders a note by summing the patch's oscillators, passing them through a low-pass filter and
 * scaling by the amplitude envelope, which also sets the length. Pitch bend and vibrato change the
 * phase increment per sample, and the cutoff falls from its raised start back to the base.
 * Oscillators is called once per detuned layer with that layer's own phase and increment.
 */
namespace Mirufon.ArtGen;

/// <summary>Analogue-style synth voice: mixed oscillators through an enveloped low-pass filter.</summary>
internal sealed class SubtractiveVoice(SynthPatch patch) : IVoice
{
    private const double KeyTrackReferenceHz = 261.63;
    private const int FilterUpdateInterval = 8;

    public double[] Render(double frequency, double seconds, double velocity, int sampleRate)
    {
        var levels = patch.Amp.Render(sampleRate, seconds);
        var output = new double[levels.Length];
        var filter = new StateVariableFilter(sampleRate);
        var detuneRatio = PortableMath.Exp2(patch.DetuneCents / 1200);
        var cutoffDecay = PortableMath.DecayFactor(patch.CutoffDecay, sampleRate);
        // With KeyTracking 1 a note at 523.26 Hz doubles the cutoff, with 0.5 it raises it by
        // half, and with 0 pitch has no influence.
        var baseCutoff = patch.Cutoff * (1 + patch.KeyTracking * (frequency / KeyTrackReferenceHz - 1));
        var cutoffEnvelope = patch.CutoffEnvelope * velocity;
        var vibratoRamp = Math.Max(1, patch.VibratoDelay * sampleRate);
        var bendPerSample = patch.BendSemitones / Math.Max(1, seconds * sampleRate);
        // The second layer starts 0.37 of a cycle in, so the two layers do not begin in step.
        double phase1 = 0, phase2 = 0.37, subPhase = 0, envelope = 1;

        var bends = patch.VibratoSemitones != 0 || patch.BendSemitones != 0;
        var sweeps = patch.CutoffEnvelope != 0;
        // This is the only tuning when the patch has no cutoff envelope, since the loop then never
        // retunes.
        filter.Tune(baseCutoff + cutoffEnvelope, patch.Resonance);

        for (var i = 0; i < output.Length; i++)
        {
            var increment = frequency / sampleRate;
            if (bends)
            {
                var vibrato = patch.VibratoSemitones * Math.Min(1, i / vibratoRamp) * PortableMath.SinCycles(patch.VibratoRate * i / sampleRate);
                // The bend grows linearly until the gate ends, then holds its full value through
                // the release.
                var bend = Math.Min(i, seconds * sampleRate) * bendPerSample;
                increment *= PortableMath.Exp2((bend + vibrato) / 12);
            }

            var sample = Oscillators(phase1, increment);
            if (patch.DetuneCents != 0) sample = 0.5 * (sample + Oscillators(phase2, increment * detuneRatio));
            if (patch.SubOctave != 0) sample += patch.SubOctave * PortableMath.SinCycles(subPhase);

            // Retuning every 8 samples saves work; the envelope itself still decays on every
            // sample, so the interval does not alter its speed.
            if (sweeps && i % FilterUpdateInterval == 0) filter.Tune(baseCutoff + cutoffEnvelope * envelope, patch.Resonance);
            envelope *= cutoffDecay;
            filter.Process(sample);
            output[i] = filter.Low * levels[i] * velocity;

            phase1 = Waveform.Advance(phase1, increment);
            phase2 = Waveform.Advance(phase2, increment * detuneRatio);
            subPhase = Waveform.Advance(subPhase, increment / 2);
        }
        return output;
    }

    private double Oscillators(double phase, double increment)
    {
        // Levels are summed without normalising: Saw 1 and Pulse 1 together can reach about twice
        // the height of either.
        var sum = 0.0;
        if (patch.Saw != 0) sum += patch.Saw * Waveform.Saw(phase, increment);
        if (patch.Pulse != 0) sum += patch.Pulse * Waveform.Pulse(phase, increment, patch.PulseWidth);
        if (patch.Triangle != 0) sum += patch.Triangle * Waveform.Triangle(phase);
        if (patch.Sine != 0) sum += patch.Sine * PortableMath.SinCycles(phase);
        return sum;
    }
}
