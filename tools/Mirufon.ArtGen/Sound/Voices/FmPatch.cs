namespace Mirufon.ArtGen;

/// <summary>Settings of an <see cref="FmVoice"/>: modulator ratio, modulation depth over time, amplitude envelope.</summary>
internal sealed record FmPatch
{
    public double Ratio { get; init; } = 1;
    /// <summary>Modulation index at the attack; it falls towards <see cref="IndexEnd"/> (60 dB in <see cref="IndexDecay"/> s).</summary>
    public double IndexStart { get; init; } = 2;
    public double IndexEnd { get; init; }
    public double IndexDecay { get; init; } = 0.5;
    /// <summary>How much a soft note loses brightness: 0 keeps the index, 1 scales it with velocity.</summary>
    public double VelocityToIndex { get; init; } = 0.5;
    public Adsr Amp { get; init; } = Adsr.Pluck(1.5);
    public double TremoloRate { get; init; }
    public double TremoloDepth { get; init; }
}
