/*
 * Assembles sfnt tables into a single font file in memory. The overload taking a face copies its
 * tables out of the source buffer and hands them to the other, which sorts them, lays them out on
 * four-byte boundaries and fills in the directory as it goes. The file-wide adjustment in the head
 * table comes last, since it depends on all the other bytes.
 */
namespace Mirufon.ArtGen.Fonts;

/// <summary>Writes one face as a standalone sfnt file: its own table directory, padded tables, fresh checksums.</summary>
internal static class OtfWriter
{
    private const uint HeadTag = 0x68656164; // 'head'
    private const int HeadChecksumAdjustment = 8;
    private const uint ChecksumMagic = 0xB1B0AFBA;

    public static byte[] Write(SfntFace face, ReadOnlySpan<byte> source)
    {
        var tables = new List<(uint Tag, byte[] Data)>();
        // Table offsets are applied to the source as they stand, so it must be the same buffer the
        // face was read from.
        foreach (var t in face.Tables) tables.Add((t.Tag, source.Slice(t.Offset, t.Length).ToArray()));
        return Write(face.SfntVersion, tables);
    }

    public static byte[] Write(uint sfntVersion, IEnumerable<(uint Tag, byte[] Data)> faceTables)
    {
        // Directory records must ascend by tag, because readers may search them by halving.
        var tables = faceTables.OrderBy(t => t.Tag).ToList();
        var directorySize = 12 + 16 * tables.Count;
        var size = directorySize + tables.Sum(t => Pad4(t.Data.Length));
        var output = new byte[size];

        // These fields describe that search: 9 tables give a selector of 3, a range of 128 and a
        // remainder of 16.
        var entrySelector = (int)Math.Log2(tables.Count);
        var searchRange = (1 << entrySelector) * 16;
        BigEndian.Put32(output, 0, sfntVersion);
        BigEndian.Put16(output, 4, tables.Count);
        BigEndian.Put16(output, 6, searchRange);
        BigEndian.Put16(output, 8, entrySelector);
        BigEndian.Put16(output, 10, tables.Count * 16 - searchRange);

        var at = directorySize;
        var headAt = -1;
        for (var i = 0; i < tables.Count; i++)
        {
            var table = tables[i];
            var data = output.AsSpan(at, table.Data.Length);
            table.Data.CopyTo(data);
            if (table.Tag == HeadTag)
            {
                // The head checksum is taken with the adjustment zeroed; the adjustment is set last.
                BigEndian.Put32(data, HeadChecksumAdjustment, 0);
                headAt = at;
            }
            var record = 12 + 16 * i;
            BigEndian.Put32(output, record, table.Tag);
            // The sum runs over the zero padding too, while the recorded length is the unpadded
            // one.
            BigEndian.Put32(output, record + 4, Checksum(output.AsSpan(at, Pad4(table.Data.Length))));
            BigEndian.Put32(output, record + 8, (uint)at);
            BigEndian.Put32(output, record + 12, (uint)table.Data.Length);
            at += Pad4(table.Data.Length);
        }
        if (headAt < 0) throw new InvalidDataException("Face has no head table.");
        // Wrapping subtraction makes the finished file's words add up to the magic number; the
        // head record keeps the sum taken with a zero adjustment.
        BigEndian.Put32(output, headAt + HeadChecksumAdjustment, unchecked(ChecksumMagic - Checksum(output)));
        return output;
    }

    /// <summary>Sum of the data as big-endian 32-bit words; the length must be a multiple of four.</summary>
    public static uint Checksum(ReadOnlySpan<byte> data)
    {
        uint sum = 0;
        for (var i = 0; i < data.Length; i += 4) sum = unchecked(sum + BigEndian.U32(data, i));
        return sum;
    }

    private static int Pad4(int length) => (length + 3) & ~3;
}
