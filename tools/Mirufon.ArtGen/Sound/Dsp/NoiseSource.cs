namespace Mirufon.ArtGen;

/// <summary>Seeded white noise (SplitMix64), so every render draws the same values.</summary>
internal sealed class NoiseSource(ulong seed)
{
    private ulong state = seed;

    /// <summary>A value in [0, 1).</summary>
    public double NextUnit()
    {
        state += 0x9E3779B97F4A7C15UL;
        var z = state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        z ^= z >> 31;
        return (z >> 11) * (1.0 / (1UL << 53));
    }

    /// <summary>A value in [-1, 1).</summary>
    public double NextSigned() => NextUnit() * 2 - 1;

    public double NextRange(double low, double high) => low + (high - low) * NextUnit();
}
