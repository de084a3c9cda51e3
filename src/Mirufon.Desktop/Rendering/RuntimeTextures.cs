using System.Runtime.InteropServices;
using Raylib_cs;

namespace Mirufon.Desktop.Rendering;

/// <summary>
/// GPU copies of textures the game writes pixel by pixel, uploaded again whenever their version
/// changes: only the band of rows written since, so a stroke on the memo pad sends a few rows, not the pad.
/// Rows are flipped (the game's row 0 is the bottom) and colours premultiplied on the way.
/// Copies not drawn for a while are released.
/// </summary>
internal sealed unsafe class RuntimeTextures : IDisposable
{
    // Long enough that a memo pad shut and opened again finds its copy still there.
    private const int KeepFrames = 1800;

    private readonly Dictionary<Engine.Texture2D, Entry> _entries = [];
    private readonly List<Engine.Texture2D> _stale = [];
    private int _frame;

    public Texture2D Get(Engine.Texture2D source)
    {
        if (!_entries.TryGetValue(source, out var entry))
        {
            entry = Create(source);
            _entries[source] = entry;
        }
        entry.LastUsed = _frame;
        if (entry.Version != source.Version)
        {
            if (source.TakeChangedRows() is var (from, to))
            {
                Fill(source, entry.Pixels, from, to);
                // The band in the GPU copy's top-down rows.
                var top = source.Height - 1 - to;
                var count = to - from + 1;
                fixed (byte* band = &entry.Pixels[top * source.Width * 4])
                {
                    Raylib.UpdateTextureRec(entry.Texture, new Rectangle(0, top, source.Width, count), band);
                }
            }
            entry.Version = source.Version;
        }
        return entry.Texture;
    }

    // The first copy goes up whole, in one upload of the pixels as they are.
    private static Entry Create(Engine.Texture2D source)
    {
        var pixels = new byte[source.Width * source.Height * 4];
        // A pad still blank is one colour: no need to make the game's pixels to read them.
        if (source.Plain is { } colour) MemoryMarshal.Cast<byte, uint>(pixels.AsSpan()).Fill(Premultiply(colour));
        else Fill(source, pixels, 0, source.Height - 1);
        source.TakeChangedRows();
        Texture2D texture;
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = source.Width, Height = source.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return new Entry(texture, pixels) { Version = source.Version };
    }

    // Rows from … to of the source (its own bottom-up numbering, inclusive) as top-down, premultiplied RGBA bytes.
    private static void Fill(Engine.Texture2D source, byte[] into, int from, int to)
    {
        var pixels = source.Pixels;
        var words = MemoryMarshal.Cast<byte, uint>(into.AsSpan());
        int w = source.Width, h = source.Height;
        for (var y = from; y <= to; y++)
        {
            var row = (h - 1 - y) * w;
            for (var x = 0; x < w; x++) words[row + x] = Premultiply(pixels[y * w + x]);
        }
    }

    // A pixel is RGBA in memory as in the source's number, so an opaque one is copied as it is.
    private static uint Premultiply(uint p)
    {
        var a = p >> 24;
        if (a == 255) return p;
        var r = ((p & 0xFF) * a + 127) / 255;
        var g = (((p >> 8) & 0xFF) * a + 127) / 255;
        var b = (((p >> 16) & 0xFF) * a + 127) / 255;
        return r | g << 8 | b << 16 | a << 24;
    }

    /// <summary>Call once per drawn frame.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % KeepFrames != 0) return;
        _stale.Clear();
        foreach (var (source, entry) in _entries)
        {
            if (_frame - entry.LastUsed > KeepFrames) _stale.Add(source);
        }
        foreach (var source in _stale)
        {
            Raylib.UnloadTexture(_entries[source].Texture);
            _entries.Remove(source);
        }
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) Raylib.UnloadTexture(entry.Texture);
        _entries.Clear();
    }

    private sealed class Entry(Texture2D texture, byte[] pixels)
    {
        public Texture2D Texture { get; } = texture;
        public byte[] Pixels { get; } = pixels;
        public int Version { get; set; }
        public int LastUsed { get; set; }
    }
}
