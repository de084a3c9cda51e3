/*
 * Splits a dictionary into entries, lets single entries be replaced and joins them again. Read
 * cuts the bytes at each operator and keeps the operands undecoded, so entries nobody touches are
 * written back byte for byte. Ints decodes operands on request, and SetInts swaps in fixed-width
 * ones. A caller can therefore set placeholders, measure Write, and fill in real offsets without
 * changing the length.
 */
namespace Mirufon.ArtGen.Fonts;

/// <summary>
/// A CFF DICT as (operator, operand bytes) entries in file order. Operands that hold offsets are
/// rewritten as five-byte integers, so a dictionary's size does not depend on where things land.
/// </summary>
internal sealed class CffDict
{
    public const int Charset = 15;
    public const int CharStrings = 17;
    public const int Private = 18;
    /// <summary>
    /// Operators escaped by byte 12 are keyed as 0x0C00 plus their second byte, so 12 36 becomes
    /// 0x0C24 and cannot clash with the one-byte operators 0 to 21.
    /// </summary>
    public const int FdArray = 0x0C24;
    public const int FdSelect = 0x0C25;

    private readonly List<(int Operator, byte[] Operands)> _entries = [];

    public static CffDict Read(ReadOnlySpan<byte> data)
    {
        var dict = new CffDict();
        var start = 0;
        var i = 0;
        while (i < data.Length)
        {
            int b = data[i];
            if (b <= 21)
            {
                var op = b == 12 ? 0x0C00 | data[i + 1] : b;
                // Operands come before their operator, so the bytes from start up to here belong
                // to it; start then moves past the operator.
                dict._entries.Add((op, data[start..i].ToArray()));
                i += b == 12 ? 2 : 1;
                start = i;
            }
            else i += OperandLength(data, i);
        }
        return dict;
    }

    /// <summary>The integer operands of <paramref name="op"/>, or null when the dictionary lacks it.</summary>
    public int[]? Ints(int op)
    {
        foreach (var (o, operands) in _entries)
        {
            if (o == op) return ReadInts(operands);
        }
        return null;
    }

    /// <summary>
    /// Replaces the operands of an existing entry in place, which keeps the file order; a missing
    /// operator throws and is not added.
    /// </summary>
    public void SetInts(int op, params int[] values)
    {
        var bytes = new byte[values.Length * 5];
        for (var v = 0; v < values.Length; v++)
        {
            // Byte 29 announces a four-byte integer, used even for small values to keep the width
            // constant: 300 becomes 29 0 0 1 44.
            bytes[v * 5] = 29;
            BigEndian.Put32(bytes, v * 5 + 1, unchecked((uint)values[v]));
        }
        var at = _entries.FindIndex(e => e.Operator == op);
        if (at < 0) throw new InvalidDataException($"CFF dictionary has no operator {op}.");
        _entries[at] = (op, bytes);
    }

    public byte[] Write()
    {
        var output = new List<byte>();
        foreach (var (op, operands) in _entries)
        {
            output.AddRange(operands);
            if (op >= 0x0C00) output.AddRange([12, (byte)(op & 0xFF)]);
            else output.Add((byte)op);
        }
        return [.. output];
    }

    private static int[] ReadInts(byte[] operands)
    {
        var values = new List<int>();
        var i = 0;
        while (i < operands.Length)
        {
            int b = operands[i];
            switch (b)
            {
                // One-byte form, centred on 139: 139 is 0, 32 is -107 and 246 is 107.
                case >= 32 and <= 246: values.Add(b - 139); i++; break;
                // The two-byte forms continue from there: 247 0 is 108 and 250 255 is 1131, while
                // 251 0 is -108 and 254 255 is -1131.
                case >= 247 and <= 250: values.Add((b - 247) * 256 + operands[i + 1] + 108); i += 2; break;
                case >= 251 and <= 254: values.Add(-(b - 251) * 256 - operands[i + 1] - 108); i += 2; break;
                // The cast through short restores the sign: FF FF is -1, not 65535.
                case 28: values.Add((short)BigEndian.U16(operands, i + 1)); i += 3; break;
                case 29: values.Add((int)BigEndian.U32(operands, i + 1)); i += 5; break;
                default: throw new InvalidDataException("CFF offset operand is not an integer.");
            }
        }
        return [.. values];
    }

    /// <summary>
    /// Gives the full length of an operand, prefix included, so that Read can step over it without
    /// mistaking its inner bytes for operators.
    /// </summary>
    private static int OperandLength(ReadOnlySpan<byte> data, int i)
    {
        int b = data[i];
        if (b is >= 32 and <= 246) return 1;
        if (b is >= 247 and <= 254) return 2;
        if (b == 28) return 3;
        if (b == 29) return 5;
        if (b == 30)
        {
            // A real number: nibbles up to the 0xF end marker.
            var n = i + 1;
            while ((data[n] & 0x0F) != 0x0F && (data[n] & 0xF0) != 0xF0) n++;
            // n is the byte holding the end marker, in either half, and it counts as part of the
            // operand: 30 1F gives a length of 2.
            return n + 1 - i;
        }
        throw new InvalidDataException($"Bad CFF dictionary byte {b}.");
    }
}
