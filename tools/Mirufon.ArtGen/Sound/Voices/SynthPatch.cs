namespace Mirufon.ArtGen;

/// <summary>Settings of a <see cref="SubtractiveVoice"/>: oscillator mix, filter, envelope and vibrato.</summary>
internal sealed record SynthPatch
{
    public double Saw { get; init; }
    public double Pulse { get; init; }
    public double PulseWidth { get; init; } = 0.5;
    public double Triangle { get; init; }
    public double Sine { get; init; }
    public double SubOctave { get; init; }
    /// <summary>Second oscillator set this many cents above the first (0: none); makes the sound wider.</summary>
    public double DetuneCents { get; init; }
    public double Cutoff { get; init; } = 4000;
    /// <summary>Cutoff rise at the start of the note, in Hz, falling away with <see cref="CutoffDecay"/>.</summary>
    public double CutoffEnvelope { get; init; }
    public double CutoffDecay { get; init; } = 0.3;
    /// <summary>How much the cutoff follows the pitch: 1 keeps the same brightness in every octave.</summary>
    public double KeyTracking { get; init; }
    public double Resonance { get; init; } = 0.707;
    public Adsr Amp { get; init; } = new(0.005, 1, 0.7, 0.1);
    public double VibratoRate { get; init; } = 5;
    public double VibratoSemitones { get; init; }
    public double VibratoDelay { get; init; } = 0.2;
    /// <summary>Pitch bend over the note in semitones (negative falls).</summary>
    public double BendSemitones { get; init; }
}
