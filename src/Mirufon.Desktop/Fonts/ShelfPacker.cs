namespace Mirufon.Desktop.Fonts;

/// <summary>
/// Packs glyph boxes into rows of a power-of-two sheet, tallest first, which wastes little when
/// boxes are of similar height as glyphs of one size are.
/// </summary>
internal static class ShelfPacker
{
    public const int MaxSide = 8192;

    /// <summary>Places each box (padding included by the caller); returns the sheet size and each box's corner.</summary>
    public static (int Width, int Height, (int X, int Y)[] Places) Pack(IReadOnlyList<(int Width, int Height)> boxes)
    {
        long area = 0;
        var widest = 1;
        foreach (var (w, h) in boxes)
        {
            area += (long)w * h;
            widest = Math.Max(widest, w);
        }
        var side = 64;
        while (side < MaxSide && ((long)side * side < area * 5 / 4 || side < widest)) side *= 2;

        var order = Enumerable.Range(0, boxes.Count).OrderByDescending(i => boxes[i].Height).ThenBy(i => i).ToArray();
        var places = new (int X, int Y)[boxes.Count];
        int x = 0, y = 0, rowHeight = 0;
        foreach (var i in order)
        {
            var (w, h) = boxes[i];
            if (x + w > side)
            {
                y += rowHeight;
                x = 0;
                rowHeight = 0;
            }
            places[i] = (x, y);
            x += w;
            rowHeight = Math.Max(rowHeight, h);
        }
        var used = y + rowHeight;
        var height = 1;
        while (height < used) height *= 2;
        if (height > MaxSide) throw new InvalidOperationException($"{boxes.Count} glyphs do not fit one {MaxSide}-pixel sheet.");
        return (side, height, places);
    }
}
