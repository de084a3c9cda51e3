using System.Buffers;
using System.Text;

namespace Mirufon.Game.Content;

/// <summary>Reads a content file as UTF-8, refusing (with the byte offset) what is not, instead of reading it as replacement marks.</summary>
internal static class ContentText
{
    /// <summary>The text, or null when the file cannot be read or is not UTF-8 (reported).</summary>
    public static string? Read(string path, string display, ContentReport report)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            report.Error(display, 0, "file", "cannot be read: " + e.Message);
            return null;
        }
        if (FirstInvalidByte(bytes) is { } offset)
        {
            report.Error(display, LineAt(bytes, offset), "file", $"not valid UTF-8 at byte {offset}; save the file as UTF-8");
            return null;
        }
        var text = Encoding.UTF8.GetString(bytes);
        return text.Length > 0 && text[0] == '\uFEFF' ? text[1..] : text;
    }

    private static long? FirstInvalidByte(ReadOnlySpan<byte> bytes)
    {
        var at = 0;
        while (at < bytes.Length)
        {
            if (Rune.DecodeFromUtf8(bytes[at..], out _, out var used) != OperationStatus.Done) return at;
            at += used;
        }
        return null;
    }

    private static int LineAt(ReadOnlySpan<byte> bytes, long offset) => bytes[..(int)offset].Count((byte)'\n') + 1;
}
