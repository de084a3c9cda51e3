using System.Buffers.Binary;

namespace Mirufon.Typesetting;

/// <summary>
/// The few OpenType tables text layout needs (units per em, vertical metrics, advances and the
/// character map), read straight from the file so measuring never waits for a rasterised atlas.
/// The raw bytes stay in memory for rasterising glyphs on demand.
/// </summary>
public sealed class FontFace
{
    private readonly ushort[] _advances;
    private readonly CharacterMap _cmap;

    private FontFace(byte[] data)
    {
        Data = data;
        var tables = ReadTableDirectory(data);
        var head = tables["head"];
        var hhea = tables["hhea"];
        var os2 = tables["OS/2"];
        UnitsPerEm = U16(data, head + 18);
        Ascender = S16(data, hhea + 4);
        Descender = S16(data, hhea + 6);
        TypoAscender = S16(data, os2 + 68);
        int metricCount = U16(data, hhea + 34);
        var hmtx = tables["hmtx"];
        _advances = new ushort[metricCount];
        for (var i = 0; i < metricCount; i++) _advances[i] = U16(data, hmtx + i * 4);
        _cmap = CharacterMap.Read(data, tables["cmap"]);
    }

    /// <summary>The whole font file, as the rasteriser wants it.</summary>
    public byte[] Data { get; }

    public int UnitsPerEm { get; }

    /// <summary>Horizontal-header ascender and descender (font units); the rasteriser sizes glyphs by their span.</summary>
    public int Ascender { get; }
    public int Descender { get; }

    /// <summary>The top of the CJK em box (font units above the baseline); lines are laid out on the em box.</summary>
    public int TypoAscender { get; }

    public static FontFace Load(string path) => new(File.ReadAllBytes(path));

    public static FontFace Read(byte[] data) => new(data);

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

    private static Dictionary<string, int> ReadTableDirectory(byte[] data)
    {
        var count = U16(data, 4);
        var tables = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            var record = 12 + i * 16;
            var tag = System.Text.Encoding.ASCII.GetString(data, record, 4);
            tables[tag] = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(record + 8));
        }
        foreach (var needed in new[] { "head", "hhea", "hmtx", "cmap", "OS/2" })
        {
            if (!tables.ContainsKey(needed)) throw new InvalidDataException($"Font has no '{needed}' table.");
        }
        return tables;
    }

    internal static ushort U16(byte[] d, int at) => BinaryPrimitives.ReadUInt16BigEndian(d.AsSpan(at));

    internal static short S16(byte[] d, int at) => BinaryPrimitives.ReadInt16BigEndian(d.AsSpan(at));

    internal static uint U32(byte[] d, int at) => BinaryPrimitives.ReadUInt32BigEndian(d.AsSpan(at));
}
