using System.Globalization;

namespace Mirufon.Engine;

/// <summary>
/// Edits text by what a player sees as one character, so an emoji or a kana with a combining mark
/// is counted, limited and erased whole rather than split into broken halves.
/// </summary>
internal static class TextElements
{
    public static int Count(string text) => new StringInfo(text).LengthInTextElements;

    /// <summary>The first <paramref name="max"/> characters of the text.</summary>
    public static string Truncate(string text, int max)
    {
        var end = 0;
        for (var n = 0; n < max && end < text.Length; n++) end += StringInfo.GetNextTextElementLength(text, end);
        return text[..end];
    }

    public static string RemoveLast(string text)
    {
        var last = 0;
        for (var i = 0; i < text.Length; i += StringInfo.GetNextTextElementLength(text, i)) last = i;
        return text[..last];
    }

    /// <summary>Keeps printable characters only: typed control codes (tab, return, escape) are not text.</summary>
    public static string Printable(string typed) =>
        typed.Any(char.IsControl) ? string.Concat(typed.Where(c => !char.IsControl(c))) : typed;
}
