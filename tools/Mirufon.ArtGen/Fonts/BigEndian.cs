/*
 * Wraps BinaryPrimitives with a byte offset, so the font code can read and write fields in place;
 * a field that runs past the end of the span throws.
 */
using System.Buffers.Binary;

namespace Mirufon.ArtGen.Fonts;

/// <summary>Reads and writes the big-endian integers that sfnt files are made of.</summary>
internal static class BigEndian
{
    public static ushort U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data[at..]);

    public static uint U32(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data[at..]);

    /// <summary>
    /// The checked cast throws OverflowException for a value outside 0 to 65535 instead of storing
    /// a wrapped number.
    /// </summary>
    public static void Put16(Span<byte> data, int at, int value) =>
        BinaryPrimitives.WriteUInt16BigEndian(data[at..], checked((ushort)value));

    public static void Put32(Span<byte> data, int at, uint value) =>
        BinaryPrimitives.WriteUInt32BigEndian(data[at..], value);
}
