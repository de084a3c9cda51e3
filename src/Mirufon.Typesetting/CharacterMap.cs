/*
 * Answers codepoint lookups by binary search over inclusive ranges held in parallel arrays, where
 * one index describes one range. Read walks the subtable records once, picks one subtable and has
 * ReadGroups or ReadSegments unpack it into those arrays. GlyphIndex then finds the range and
 * computes the glyph, handing format 4 ranges to SegmentGlyph. Nothing changes after construction,
 * but the table bytes are kept because some segments look their glyph ids up in them on each call.
 */
namespace Mirufon.Typesetting;

/// <summary>
/// Codepoint to glyph index, from the font's Unicode character map: the full-range table
/// (format 12) when the font has one, else the basic-plane table (format 4).
/// </summary>
internal sealed class CharacterMap
{
    // Format 12 groups, or format 4 segments (end, start, delta, range offset position).
    private readonly uint[] _starts;
    private readonly uint[] _ends;
    /// <summary>
    /// For a group, the glyph of its first codepoint; for a segment, the delta added modulo 65536.
    /// </summary>
    private readonly uint[] _values;
    /// <summary>
    /// Absolute byte position in _data of the glyph id for the segment's first codepoint, or -1
    /// when the delta alone gives the glyph. Empty for groups.
    /// </summary>
    private readonly int[] _rangeOffsets;
    private readonly byte[] _data;
    private readonly bool _segmented;

    private CharacterMap(byte[] data, uint[] starts, uint[] ends, uint[] values, int[] rangeOffsets, bool segmented)
    {
        _data = data;
        _starts = starts;
        _ends = ends;
        _values = values;
        _rangeOffsets = rangeOffsets;
        _segmented = segmented;
    }

    /// <summary>Reads the whole "cmap" table, given on its own.</summary>
    public static CharacterMap Read(byte[] data)
    {
        const int cmap = 0;
        int count = FontFace.U16(data, cmap + 2);
        int? full = null, basic = null;
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + i * 8;
            int platform = FontFace.U16(data, record), encoding = FontFace.U16(data, record + 2);
            var sub = cmap + (int)FontFace.U32(data, record + 4);
            var format = FontFace.U16(data, sub);
            var unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode) continue;
            // The first Unicode subtable of each format wins; later ones are ignored.
            if (format == 12) full ??= sub;
            else if (format == 4) basic ??= sub;
        }
        if (full is { } f) return ReadGroups(data, f);
        if (basic is { } b) return ReadSegments(data, b);
        throw new InvalidDataException("Font has no Unicode character map.");
    }

    public int GlyphIndex(int codepoint)
    {
        var cp = (uint)codepoint;
        int lo = 0, hi = _starts.Length - 1;
        // Relies on the ranges being in ascending order without overlap, as the font stores them;
        // nothing here sorts them.
        while (lo <= hi)
        {
            var mid = (lo + hi) >>> 1;
            if (cp < _starts[mid]) hi = mid - 1;
            else if (cp > _ends[mid]) lo = mid + 1;
            else return _segmented ? SegmentGlyph(mid, cp) : (int)(_values[mid] + (cp - _starts[mid]));
        }
        return 0;
    }

    private int SegmentGlyph(int segment, uint cp)
    {
        var delta = _values[segment];
        // The mask makes large deltas act as negative ones: 0x41 + 0xFFE0 = 0x10021, which wraps
        // to glyph 0x21.
        if (_rangeOffsets[segment] < 0) return (int)((cp + delta) & 0xFFFF);
        var at = _rangeOffsets[segment] + (int)(cp - _starts[segment]) * 2;
        var glyph = FontFace.U16(_data, at);
        // A stored 0 means missing, so it must skip the delta, which would turn it into some other
        // glyph.
        return glyph == 0 ? 0 : (int)((glyph + delta) & 0xFFFF);
    }

    private static CharacterMap ReadGroups(byte[] data, int sub)
    {
        var count = (int)FontFace.U32(data, sub + 12);
        var starts = new uint[count];
        var ends = new uint[count];
        var glyphs = new uint[count];
        for (var i = 0; i < count; i++)
        {
            var g = sub + 16 + i * 12;
            starts[i] = FontFace.U32(data, g);
            ends[i] = FontFace.U32(data, g + 4);
            glyphs[i] = FontFace.U32(data, g + 8);
        }
        return new CharacterMap(data, starts, ends, glyphs, [], segmented: false);
    }

    private static CharacterMap ReadSegments(byte[] data, int sub)
    {
        // The field holds twice the segment count.
        var segments = FontFace.U16(data, sub + 6) / 2;
        var endsAt = sub + 14;
        // The extra 2 skips a padding word after the end codes. With 3 segments and sub 0, ends
        // start at 14, starts at 22, deltas at 28 and range offsets at 34.
        var startsAt = endsAt + segments * 2 + 2;
        var deltasAt = startsAt + segments * 2;
        var rangesAt = deltasAt + segments * 2;
        var starts = new uint[segments];
        var ends = new uint[segments];
        var deltas = new uint[segments];
        var ranges = new int[segments];
        for (var i = 0; i < segments; i++)
        {
            ends[i] = FontFace.U16(data, endsAt + i * 2);
            starts[i] = FontFace.U16(data, startsAt + i * 2);
            deltas[i] = FontFace.U16(data, deltasAt + i * 2);
            var offset = FontFace.U16(data, rangesAt + i * 2);
            // A range offset counts from its own position in the table.
            ranges[i] = offset == 0 ? -1 : rangesAt + i * 2 + offset;
        }
        return new CharacterMap(data, starts, ends, deltas, ranges, segmented: true);
    }
}
