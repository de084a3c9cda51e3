namespace Mirufon.Engine;

/// <summary>
/// An RGBA texture with 8 bits per channel written pixel by pixel. Row 0 is the bottom row.
/// <see cref="Apply"/> marks the pixels for upload; the renderer re-uploads when the version changes.
/// </summary>
public sealed class Texture2D
{
    private readonly uint[] _pixels;

    public Texture2D(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        _pixels = new uint[width * height];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Bumped by every <see cref="Apply"/>.</summary>
    public int Version { get; private set; }

    public ReadOnlySpan<uint> Pixels => _pixels;

    public void SetPixel(int x, int y, Color c) => _pixels[y * Width + x] = Pack(c);

    public Color GetPixel(int x, int y)
    {
        var p = _pixels[y * Width + x];
        return Color.FromBytes((byte)p, (byte)(p >> 8), (byte)(p >> 16), (byte)(p >> 24));
    }

    public void Apply() => Version++;

    private static uint Pack(Color c)
    {
        static uint B(float v) => (uint)Math.Clamp(MathF.Round(v * 255f), 0, 255);
        return B(c.R) | B(c.G) << 8 | B(c.B) << 16 | B(c.A) << 24;
    }
}
