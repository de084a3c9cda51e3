/*
 * Builds a whole cmap table from a code point to glyph map, whatever order the map is in. Entries
 * are sorted and merged into runs first, because the number of runs fixes the table's size and the
 * groups must ascend.
 */
namespace Mirufon.ArtGen.Fonts;

/// <summary>A character map holding only the given characters: one full-range table (format 12), as the game and raylib read it.</summary>
internal static class CmapWriter
{
    private const int WindowsPlatform = 3;
    private const int FullUnicode = 10;

    public static byte[] Write(IReadOnlyDictionary<int, int> glyphOf)
    {
        var groups = new List<(int Start, int End, int Glyph)>();
        foreach (var (cp, glyph) in glyphOf.OrderBy(p => p.Key))
        {
            // A run grows only while code point and glyph both step by one: 65 to 10 and 66 to 11
            // share a group, 67 to 20 opens another.
            if (groups.Count > 0 && groups[^1].End == cp - 1 && groups[^1].Glyph + (cp - groups[^1].Start) == glyph)
                groups[^1] = groups[^1] with { End = cp };
            else groups.Add((cp, cp, glyph));
        }
        // The 16 bytes are the subtable's header; the extra 12 below are the cmap header and its
        // single encoding record.
        var subtableLength = 16 + 12 * groups.Count;
        var output = new byte[12 + subtableLength];
        BigEndian.Put16(output, 2, 1); // one encoding record
        BigEndian.Put16(output, 4, WindowsPlatform);
        BigEndian.Put16(output, 6, FullUnicode);
        BigEndian.Put32(output, 8, 12);
        BigEndian.Put16(output, 12, 12); // format
        BigEndian.Put32(output, 16, (uint)subtableLength);
        BigEndian.Put32(output, 24, (uint)groups.Count);
        for (var g = 0; g < groups.Count; g++)
        {
            var at = 28 + 12 * g;
            BigEndian.Put32(output, at, (uint)groups[g].Start);
            BigEndian.Put32(output, at + 4, (uint)groups[g].End);
            BigEndian.Put32(output, at + 8, (uint)groups[g].Glyph);
        }
        return output;
    }
}
