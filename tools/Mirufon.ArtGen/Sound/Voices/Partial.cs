namespace Mirufon.ArtGen;

/// <summary>One sine component of an <see cref="AdditiveVoice"/>: frequency ratio, level and ring time (60 dB).</summary>
internal readonly record struct Partial(double Ratio, double Gain, double Decay);
