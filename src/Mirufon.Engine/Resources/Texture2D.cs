namespace Mirufon.Engine;

/// <summary>
/// An RGBA texture with 8 bits per channel written pixel by pixel. Row 0 is the bottom row.
/// <see cref="Apply"/> marks the pixels for upload; the renderer re-uploads when the version changes, only the
/// rows written since its last upload, so a stroke on a large pad does not send the whole picture again.
/// A texture of one colour keeps no pixels until something reads them or writes one: a hidden pad costs nothing.
/// </summary>
public sealed class Texture2D
{
    private uint[]? _pixels;
    private uint _plain;
    private int _changedFrom = int.MaxValue;
    private int _changedTo = -1;

    public Texture2D(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Bumped by every <see cref="Apply"/>.</summary>
    public int Version { get; private set; }

    public ReadOnlySpan<uint> Pixels => Own();

    /// <summary>The one colour of a texture that keeps no pixels yet, so a reader need not make them; null once it has.</summary>
    public uint? Plain => _pixels is null ? _plain : null;

    public void SetPixel(int x, int y, Color c)
    {
        Own()[y * Width + x] = Pack(c);
        Changed(y, y);
    }

    /// <summary>Sets every pixel of the rectangle, clipped to the texture, to one colour.</summary>
    public void FillRect(int x, int y, int width, int height, Color c)
    {
        var x0 = Math.Max(0, x);
        var y0 = Math.Max(0, y);
        var x1 = Math.Min(Width, x + width);
        var y1 = Math.Min(Height, y + height);
        if (x0 >= x1 || y0 >= y1) return;
        var packed = Pack(c);
        if (_pixels is null && x0 == 0 && y0 == 0 && x1 == Width && y1 == Height) _plain = packed;
        else
        {
            var pixels = Own();
            for (var row = y0; row < y1; row++) pixels.AsSpan(row * Width + x0, x1 - x0).Fill(packed);
        }
        Changed(y0, y1 - 1);
    }

    /// <summary>The rows written since the last call (bottom-up numbering, inclusive), or null when none were.</summary>
    public (int From, int To)? TakeChangedRows()
    {
        if (_changedTo < 0) return null;
        var rows = (_changedFrom, _changedTo);
        (_changedFrom, _changedTo) = (int.MaxValue, -1);
        return rows;
    }

    public Color GetPixel(int x, int y)
    {
        var p = Own()[y * Width + x];
        return Color.FromBytes((byte)p, (byte)(p >> 8), (byte)(p >> 16), (byte)(p >> 24));
    }

    public void Apply() => Version++;

    private uint[] Own()
    {
        if (_pixels is null)
        {
            _pixels = new uint[Width * Height];
            if (_plain != 0) Array.Fill(_pixels, _plain);
        }
        return _pixels;
    }

    private void Changed(int from, int to)
    {
        _changedFrom = Math.Min(_changedFrom, from);
        _changedTo = Math.Max(_changedTo, to);
    }

    private static uint Pack(Color c)
    {
        static uint B(float v) => (uint)Math.Clamp(MathF.Round(v * 255f), 0, 255);
        return B(c.R) | B(c.G) << 8 | B(c.B) << 16 | B(c.A) << 24;
    }
}
