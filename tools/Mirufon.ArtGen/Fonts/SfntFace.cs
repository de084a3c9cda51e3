/*
 * Parses a font collection's header and the table directory of each face, keeping only tags and
 * positions, not table bytes. ReadCollection is the way in, as the constructor is private. A face
 * does not hold on to the buffer, so FamilyNames must be given the same file again to look up the
 * name table and decode its strings.
 */
using System.Text;

namespace Mirufon.ArtGen.Fonts;

/// <summary>One face of a font collection: its sfnt version and the tables it points at.</summary>
internal sealed class SfntFace
{
    private const uint CollectionTag = 0x74746366; // 'ttcf'
    private const ushort WindowsPlatform = 3;
    private const ushort FamilyNameId = 1;

    private SfntFace(uint sfntVersion, IReadOnlyList<SfntTable> tables)
    {
        SfntVersion = sfntVersion;
        Tables = tables;
    }

    public uint SfntVersion { get; }

    public IReadOnlyList<SfntTable> Tables { get; }

    /// <summary>Every face listed in a TTC header, in header order.</summary>
    public static IReadOnlyList<SfntFace> ReadCollection(ReadOnlySpan<byte> file)
    {
        if (BigEndian.U32(file, 0) != CollectionTag) throw new InvalidDataException("Not a font collection (no 'ttcf' header).");
        var count = (int)BigEndian.U32(file, 8);
        var faces = new List<SfntFace>(count);
        // The face offsets follow a 12-byte header, four bytes each, and count from the start of
        // the file.
        for (var i = 0; i < count; i++) faces.Add(ReadFace(file, (int)BigEndian.U32(file, 12 + 4 * i)));
        return faces;
    }

    /// <summary>
    /// The cast to a nullable makes a missing tag come back as null; without it FirstOrDefault
    /// would give a zeroed entry that looks like a real table.
    /// </summary>
    public SfntTable? Find(string tag) => Tables.Cast<SfntTable?>().FirstOrDefault(t => t!.Value.TagText == tag);

    /// <summary>The Windows (UTF-16) family names from the face's name table.</summary>
    public IReadOnlyList<string> FamilyNames(ReadOnlySpan<byte> file)
    {
        var name = Find("name") ?? throw new InvalidDataException("Face has no name table.");
        var table = file.Slice(name.Offset, name.Length);
        var count = BigEndian.U16(table, 2);
        var strings = BigEndian.U16(table, 4);
        var names = new List<string>();
        for (var i = 0; i < count; i++)
        {
            var record = 6 + 12 * i;
            // Only Windows records are decoded as big-endian UTF-16 here; a family can be listed
            // once per language, so several names may come back.
            if (BigEndian.U16(table, record) != WindowsPlatform || BigEndian.U16(table, record + 6) != FamilyNameId) continue;
            var length = BigEndian.U16(table, record + 8);
            var offset = BigEndian.U16(table, record + 10);
            // A string's offset counts from the string storage, which itself counts from the start
            // of the name table.
            names.Add(Encoding.BigEndianUnicode.GetString(table.Slice(strings + offset, length)));
        }
        return names;
    }

    private static SfntFace ReadFace(ReadOnlySpan<byte> file, int at)
    {
        var count = BigEndian.U16(file, at + 4);
        var tables = new List<SfntTable>(count);
        for (var i = 0; i < count; i++)
        {
            var record = at + 12 + 16 * i;
            // The record's second word, the checksum, is passed over; OtfWriter computes its own.
            tables.Add(new SfntTable(BigEndian.U32(file, record), (int)BigEndian.U32(file, record + 8), (int)BigEndian.U32(file, record + 12)));
        }
        return new SfntFace(BigEndian.U32(file, at), tables);
    }
}
