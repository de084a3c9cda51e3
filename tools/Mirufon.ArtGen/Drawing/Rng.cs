namespace Mirufon.ArtGen.Drawing;

/// <summary>SplitMix64: a tiny generator of our own, so a seed means the same picture forever.</summary>
internal sealed class Rng(ulong seed)
{
    private ulong state = seed;

    public ulong Next()
    {
        var z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>Uniform in [0, count).</summary>
    public int Below(int count) => (int)(Next() % (ulong)count);

    /// <summary>Uniform in [min, max).</summary>
    public float Range(float min, float max) => min + (float)((Next() >> 11) * (1.0 / (1UL << 53))) * (max - min);

    public bool Chance(float probability) => Range(0, 1) < probability;

    public T Pick<T>(IReadOnlyList<T> items) => items[Below(items.Count)];
}
