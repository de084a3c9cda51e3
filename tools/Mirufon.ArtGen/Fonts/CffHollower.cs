/*
 * Hollow reads the table's structure, copies the outlines to keep while tracing which subroutines
 * they call, then lays out a new table. Lengths must be known before offsets can be written, so
 * offset operands first get fixed-width placeholders, the blocks are measured, and the real
 * positions follow. Charset and FDSelect are copied unchanged, which is valid only because glyph
 * count and order do not change. The final writes must follow the same order as the position sums.
 */
namespace Mirufon.ArtGen.Fonts;

/// <summary>
/// Shrinks a CID-keyed CFF table to the glyphs a face needs: every other glyph's outline becomes a bare
/// endchar and every subroutine no kept glyph calls a bare return. Glyph and subroutine numbers stay as
/// they are, so the character map, the metrics and the CID tables need no change.
/// </summary>
internal static class CffHollower
{
    private const byte EndChar = 14;
    private const byte Return = 11;
    /// <summary>
    /// Operator in a private dictionary whose operand is the distance from that dictionary's start
    /// to its local subroutines.
    /// </summary>
    private const int Subrs = 19;

    public static byte[] Hollow(byte[] cff, IReadOnlySet<int> keep)
    {
        var headerSize = cff[2];
        // Header, names, top dictionaries, strings and global subroutines lie back to back, so the
        // end of each index is where the next one starts.
        var (_, nameEnd) = CffIndex.Read(cff, headerSize);
        var (tops, topEnd) = CffIndex.Read(cff, nameEnd);
        var (_, stringEnd) = CffIndex.Read(cff, topEnd);
        var (globals, _) = CffIndex.Read(cff, stringEnd);
        if (tops.Count != 1) throw new InvalidDataException("Expected one font in the CFF table.");
        var top = CffDict.Read(cff.AsSpan(tops[0].Start, tops[0].Length));

        var charStringsAt = Required(top, CffDict.CharStrings);
        var (glyphs, _) = CffIndex.Read(cff, charStringsAt);
        var charsetAt = Required(top, CffDict.Charset);
        var fdSelectAt = Required(top, CffDict.FdSelect);
        var fdArrayAt = Required(top, CffDict.FdArray);
        var charset = cff.AsSpan(charsetAt, CharsetLength(cff, charsetAt, glyphs.Count)).ToArray();
        // Measuring FDSelect first also rejects formats other than 0 and 3, which FontDictOfGlyph
        // relies on.
        var fdSelect = cff.AsSpan(fdSelectAt, FdSelectLength(cff, fdSelectAt, glyphs.Count)).ToArray();
        var fdOfGlyph = FontDictOfGlyph(cff, fdSelectAt, glyphs.Count);

        var (fonts, _) = CffIndex.Read(cff, fdArrayAt);
        var fontDicts = new List<CffDict>();
        var privateDicts = new List<CffDict>();
        var locals = new List<List<(int Start, int Length)>>();
        foreach (var (start, length) in fonts)
        {
            var font = CffDict.Read(cff.AsSpan(start, length));
            var p = font.Ints(CffDict.Private) ?? throw new InvalidDataException("Font dictionary without a private dictionary.");
            var privateDict = CffDict.Read(cff.AsSpan(p[1], p[0]));
            // The Private operands are size, then offset, so p[1] is the base for the subroutine
            // offset. Without a Subrs entry Ints returns null, the pattern fails and the list is
            // empty.
            locals.Add(privateDict.Ints(Subrs) is [var subrs] ? CffIndex.Read(cff, p[1] + subrs).Items : []);
            fontDicts.Add(font);
            privateDicts.Add(privateDict);
        }

        var tracer = new SubrTracer(cff, globals);
        // Local subroutine numbers have meaning only within one font dictionary, so each gets its
        // own set; global ones are gathered in the tracer across all glyphs.
        var usedLocals = locals.Select(_ => new HashSet<int>()).ToList();
        var outlines = new byte[glyphs.Count][];
        for (var g = 0; g < glyphs.Count; g++)
        {
            // Glyph 0, the fallback for missing characters, is kept even when the caller does not
            // list it.
            if (g != 0 && !keep.Contains(g))
            {
                outlines[g] = [EndChar];
                continue;
            }
            outlines[g] = cff.AsSpan(glyphs[g].Start, glyphs[g].Length).ToArray();
            var fd = fdOfGlyph[g];
            tracer.Trace(glyphs[g], locals[fd], usedLocals[fd]);
        }
        var charStrings = CffIndex.Write(outlines);
        // Has to come after the glyph loop, since the set of used globals is complete only then.
        var globalIndex = Subroutines(cff, globals, tracer.UsedGlobals);

        // Each private dictionary is followed by its local subroutines, which it finds by an offset from itself.
        var privates = new List<(byte[] Block, int Size)>();
        for (var f = 0; f < fontDicts.Count; f++)
        {
            var privateDict = privateDicts[f];
            byte[] dict;
            var subrs = Array.Empty<byte>();
            if (privateDict.Ints(Subrs) is not null)
            {
                // The zero first brings the operand to its final five bytes, so the length
                // measured on the next line stays true once written. The subroutines are appended
                // right after the dictionary, which makes that length their offset.
                privateDict.SetInts(Subrs, 0);
                privateDict.SetInts(Subrs, privateDict.Write().Length);
                subrs = Subroutines(cff, locals[f], usedLocals[f]);
            }
            dict = privateDict.Write();
            privates.Add(([.. dict, .. subrs], dict.Length));
            // The size is final but the offset is a placeholder; it fixes the entry's width so the
            // font dictionary index can be measured below.
            fontDicts[f].SetInts(CffDict.Private, dict.Length, 0);
        }

        // Placeholders again: the top dictionary precedes everything it points to, so its length
        // must be settled before any position can be worked out.
        foreach (var op in new[] { CffDict.Charset, CffDict.CharStrings, CffDict.FdSelect, CffDict.FdArray }) top.SetInts(op, 0);
        var topIndexLength = CffIndex.Write([top.Write()]).Length;
        var head = cff.AsSpan(0, nameEnd).ToArray();
        // The string index is copied as it is and the rebuilt global subroutines follow directly,
        // because readers find them by adjacency and not by an offset.
        byte[] strings = [.. cff.AsSpan(topEnd, stringEnd - topEnd), .. globalIndex];
        var charsetOut = head.Length + topIndexLength + strings.Length;
        var fdSelectOut = charsetOut + charset.Length;
        var charStringsOut = fdSelectOut + fdSelect.Length;
        var fdArrayOut = charStringsOut + charStrings.Length;
        var fdArrayLength = CffIndex.Write([.. fontDicts.Select(f => f.Write())]).Length;
        var privateOut = fdArrayOut + fdArrayLength;
        for (var f = 0; f < fontDicts.Count; f++)
        {
            // Each private block starts where the previous one ended. After the loop privateOut
            // equals the length of the whole table, which is why it serves as the list's capacity.
            fontDicts[f].SetInts(CffDict.Private, privates[f].Size, privateOut);
            privateOut += privates[f].Block.Length;
        }
        top.SetInts(CffDict.Charset, charsetOut);
        top.SetInts(CffDict.CharStrings, charStringsOut);
        top.SetInts(CffDict.FdSelect, fdSelectOut);
        top.SetInts(CffDict.FdArray, fdArrayOut);

        var output = new List<byte>(privateOut);
        output.AddRange(head);
        output.AddRange(CffIndex.Write([top.Write()]));
        output.AddRange(strings);
        output.AddRange(charset);
        output.AddRange(fdSelect);
        output.AddRange(charStrings);
        output.AddRange(CffIndex.Write([.. fontDicts.Select(f => f.Write())]));
        foreach (var (block, _) in privates) output.AddRange(block);
        return [.. output];
    }

    /// <summary>
    /// Unused entries shrink to one byte but keep their place, because calls encode a number with a
    /// bias that depends on the subroutine count. With three subroutines and only number 1 used,
    /// the result is return, the original body, return.
    /// </summary>
    private static byte[] Subroutines(byte[] cff, List<(int Start, int Length)> subrs, HashSet<int> used) =>
        CffIndex.Write([.. subrs.Select((s, i) => used.Contains(i) ? cff.AsSpan(s.Start, s.Length).ToArray() : [Return])]);

    private static int[] FontDictOfGlyph(byte[] cff, int at, int glyphCount)
    {
        var fd = new int[glyphCount];
        if (cff[at] == 0)
        {
            for (var g = 0; g < glyphCount; g++) fd[g] = cff[at + 1 + g];
            return fd;
        }
        // Format 3 stores three-byte ranges, a first glyph and a font number, and each ends where
        // the next begins; a closing glyph number ends the last. Ranges 0 to font 0 and 5 to font
        // 1 with closing number 8 give glyphs 0-4 font 0 and 5-7 font 1.
        var ranges = BigEndian.U16(cff, at + 1);
        for (var r = 0; r < ranges; r++)
        {
            var first = BigEndian.U16(cff, at + 3 + r * 3);
            var next = BigEndian.U16(cff, at + 3 + (r + 1) * 3);
            for (var g = first; g < next && g < glyphCount; g++) fd[g] = cff[at + 3 + r * 3 + 2];
        }
        return fd;
    }

    /// <summary>
    /// Accepts exactly one integer operand; an absent operator or any other operand count throws.
    /// </summary>
    private static int Required(CffDict top, int op) =>
        top.Ints(op) is [var offset] ? offset : throw new InvalidDataException($"CFF top dictionary lacks operator {op}; only CID-keyed fonts are handled.");

    private static int CharsetLength(byte[] cff, int at, int glyphCount)
    {
        var format = cff[at];
        if (format == 0) return 1 + 2 * (glyphCount - 1);
        // Glyph 0 is not stored in a charset, so it counts as covered from the start.
        var covered = 1;
        var i = at + 1;
        while (covered < glyphCount)
        {
            var left = format == 1 ? cff[i + 2] : BigEndian.U16(cff, i + 2);
            // The stored count leaves out the range's first glyph, hence the + 1. With 101 glyphs,
            // one format 2 range with a count of 99 covers the rest, and the length is 1 + 4 = 5.
            covered += left + 1;
            i += format == 1 ? 3 : 4;
        }
        return i - at;
    }

    /// <summary>
    /// Format 0 has one byte per glyph after the format byte. Format 3 has a two-byte range count,
    /// three bytes per range and a two-byte closing glyph number, so two ranges take 11 bytes.
    /// </summary>
    private static int FdSelectLength(byte[] cff, int at, int glyphCount) => cff[at] switch
    {
        0 => 1 + glyphCount,
        3 => 1 + 2 + BigEndian.U16(cff, at + 1) * 3 + 2,
        _ => throw new InvalidDataException($"Unknown FDSelect format {cff[at]}."),
    };
}
