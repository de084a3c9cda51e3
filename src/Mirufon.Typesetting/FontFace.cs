using System.Buffers.Binary;

namespace Mirufon.Typesetting;

/// <summary>
/// The few OpenType tables text layout needs (units per em, vertical metrics, advances and the
/// character map), read straight from the file so measuring never waits for a rasterised atlas.
/// Only those tables are read: the glyph outlines, most of a CJK face's megabytes, stay in the file
/// for a rasteriser to map when it needs them (<see cref="Path"/>).
/// </summary>
public sealed class FontFace
{
    private static readonly string[] Needed = ["head", "hhea", "hmtx", "cmap", "OS/2"];

    private readonly ushort[] _advances;
    private readonly CharacterMap _cmap;

    private FontFace(string? path, Func<string, byte[]> table)
    {
        Path = path;
        var head = table("head");
        var hhea = table("hhea");
        var os2 = table("OS/2");
        UnitsPerEm = U16(head, 18);
        Ascender = S16(hhea, 4);
        Descender = S16(hhea, 6);
        TypoAscender = S16(os2, 68);
        int metricCount = U16(hhea, 34);
        var hmtx = table("hmtx");
        _advances = new ushort[metricCount];
        for (var i = 0; i < metricCount; i++) _advances[i] = U16(hmtx, i * 4);
        _cmap = CharacterMap.Read(table("cmap"));
    }

    /// <summary>The font file the face was read from, for a rasteriser; null for a face read from bytes.</summary>
    public string? Path { get; }

    public int UnitsPerEm { get; }

    /// <summary>Horizontal-header ascender and descender (font units); the rasteriser sizes glyphs by their span.</summary>
    public int Ascender { get; }
    public int Descender { get; }

    /// <summary>The top of the CJK em box (font units above the baseline); lines are laid out on the em box.</summary>
    public int TypoAscender { get; }

    /// <summary>Reads the layout tables of a font file, and nothing else of it.</summary>
    public static FontFace Load(string path)
    {
        using var file = File.OpenHandle(path);
        var length = RandomAccess.GetLength(file);
        var header = Read(file, 0, 12, length);
        var directory = Read(file, 12, U16(header, 4) * 16, length);
        var tables = ReadTableDirectory(directory, 0, U16(header, 4));
        return new FontFace(path, tag => Read(file, tables[tag].Offset, tables[tag].Length, length));
    }

    /// <summary>A face from a whole font file in memory.</summary>
    public static FontFace Read(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var tables = ReadTableDirectory(data, 12, U16(data, 4));
        return new FontFace(null, tag =>
        {
            var (offset, length) = tables[tag];
            if (offset + length > data.Length) throw new InvalidDataException($"Font table '{tag}' runs past the end of the file.");
            return data.AsSpan((int)offset, (int)length).ToArray();
        });
    }

    /// <summary>The glyph that draws <paramref name="codepoint"/>; 0 (the missing-glyph box) when the font lacks it.</summary>
    public int GlyphIndex(int codepoint) => _cmap.GlyphIndex(codepoint);

    public bool Has(int codepoint) => _cmap.GlyphIndex(codepoint) != 0;

    /// <summary>Advance width in ems; a character the font lacks advances like its missing-glyph box.</summary>
    public float Advance(int codepoint)
    {
        var glyph = _cmap.GlyphIndex(codepoint);
        var units = _advances[Math.Min(glyph, _advances.Length - 1)];
        return units / (float)UnitsPerEm;
    }

    public float TypoAscent => TypoAscender / (float)UnitsPerEm;

    /// <summary>Ems per unit of the rasteriser's pixel size, which spans ascender to descender.</summary>
    public float EmPerPixelSize => UnitsPerEm / (float)(Ascender - Descender);

    /// <summary>Where the baseline sits below the top of a glyph cell rasterised at <paramref name="pixelSize"/>.</summary>
    public int BaselineInCell(int pixelSize) => (int)(Ascender * (pixelSize / (float)(Ascender - Descender)));

    // Tag to place and length; the directory's records start at "at".
    private static Dictionary<string, (long Offset, long Length)> ReadTableDirectory(byte[] data, int at, int count)
    {
        var tables = new Dictionary<string, (long, long)>(StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            var record = at + i * 16;
            var tag = System.Text.Encoding.ASCII.GetString(data, record, 4);
            tables[tag] = (U32(data, record + 8), U32(data, record + 12));
        }
        foreach (var needed in Needed)
        {
            if (!tables.ContainsKey(needed)) throw new InvalidDataException($"Font has no '{needed}' table.");
        }
        return tables;
    }

    private static byte[] Read(Microsoft.Win32.SafeHandles.SafeFileHandle file, long offset, long length, long fileLength)
    {
        if (offset < 0 || length < 0 || offset + length > fileLength) throw new InvalidDataException("Font table runs past the end of the file.");
        var bytes = new byte[length];
        var done = 0;
        while (done < bytes.Length)
        {
            var n = RandomAccess.Read(file, bytes.AsSpan(done), offset + done);
            if (n == 0) throw new InvalidDataException("Font file ended early.");
            done += n;
        }
        return bytes;
    }

    internal static ushort U16(byte[] d, int at) => BinaryPrimitives.ReadUInt16BigEndian(d.AsSpan(at));

    internal static short S16(byte[] d, int at) => BinaryPrimitives.ReadInt16BigEndian(d.AsSpan(at));

    internal static uint U32(byte[] d, int at) => BinaryPrimitives.ReadUInt32BigEndian(d.AsSpan(at));
}
