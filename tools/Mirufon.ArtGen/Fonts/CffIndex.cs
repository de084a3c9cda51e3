/*
 * Converts between a CFF INDEX in bytes and the objects it holds. Read turns neighbouring offsets
 * into ranges of the caller's buffer, copying nothing, and also returns the position just past the
 * INDEX so that parsing can go on from there. Write lays out the count, the offset width, the
 * offsets and then the data. Both rely on offsets that count from 1 and on one more offset than
 * there are objects.
 */
namespace Mirufon.ArtGen.Fonts;

/// <summary>A CFF INDEX: a count, offsets and the objects' bytes, read and written.</summary>
internal static class CffIndex
{
    /// <summary>The objects of the INDEX at <paramref name="at"/> (as ranges of <paramref name="data"/>) and where it ends.</summary>
    public static (List<(int Start, int Length)> Items, int End) Read(ReadOnlySpan<byte> data, int at)
    {
        var count = BigEndian.U16(data, at);
        var items = new List<(int, int)>(count);
        // An empty INDEX is only its two count bytes, with no offset size or offsets after them.
        if (count == 0) return (items, at + 2);
        var offSize = data[at + 2];
        var offsets = at + 3;
        // With at 0, two objects and one-byte offsets, the offsets fill bytes 3 to 5 and dataStart
        // is 5, so offset 1 lands on byte 6.
        var dataStart = offsets + (count + 1) * offSize - 1; // offsets count from 1
        var previous = Offset(data, offsets, offSize);
        for (var i = 1; i <= count; i++)
        {
            var next = Offset(data, offsets + i * offSize, offSize);
            items.Add((dataStart + previous, next - previous));
            previous = next;
        }
        return (items, dataStart + previous);
    }

    public static byte[] Write(IReadOnlyList<byte[]> items)
    {
        if (items.Count == 0) return [0, 0];
        var total = items.Sum(i => i.Length) + 1;
        // The width must hold the closing offset, data length plus 1: 254 bytes of data fit
        // one-byte offsets, 255 need two.
        var offSize = total < 0x100 ? 1 : total < 0x10000 ? 2 : total < 0x1000000 ? 3 : 4;
        var output = new byte[3 + (items.Count + 1) * offSize + total - 1];
        BigEndian.Put16(output, 0, items.Count);
        output[2] = (byte)offSize;
        var offset = 1;
        var at = 3 + (items.Count + 1) * offSize;
        for (var i = 0; i <= items.Count; i++)
        {
            PutOffset(output, 3 + i * offSize, offSize, offset);
            if (i == items.Count) break;
            items[i].CopyTo(output, at);
            at += items[i].Length;
            offset += items[i].Length;
        }
        return output;
    }

    private static int Offset(ReadOnlySpan<byte> data, int at, int size)
    {
        var value = 0;
        for (var i = 0; i < size; i++) value = (value << 8) | data[at + i];
        return value;
    }

    private static void PutOffset(byte[] output, int at, int size, int value)
    {
        for (var i = size - 1; i >= 0; i--, value >>= 8) output[at + i] = (byte)value;
    }
}
