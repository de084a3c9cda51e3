using System.Text;

namespace Mirufon.Game.Title;

/// <summary>
/// The escape the share address uses: UTF-8 bytes, a space as "+", letters, digits and ( ) * - . _ ~ as they
/// are, every other byte as "%" and two lower-case hex digits.
/// </summary>
public static class UrlEscape
{
    public static string Escape(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var escaped = new StringBuilder(text.Length * 3);
        foreach (var b in Encoding.UTF8.GetBytes(text))
        {
            if (b == (byte)' ')
                escaped.Append('+');
            else if (IsKept(b))
                escaped.Append((char)b);
            else
                escaped.Append('%').Append(Hex[b >> 4]).Append(Hex[b & 0xF]);
        }
        return escaped.ToString();
    }

    private const string Hex = "0123456789abcdef";

    private static bool IsKept(byte b) =>
        b is >= (byte)'A' and <= (byte)'Z' or >= (byte)'a' and <= (byte)'z' or >= (byte)'0' and <= (byte)'9'
        || "()*-._~".Contains((char)b, StringComparison.Ordinal);
}
