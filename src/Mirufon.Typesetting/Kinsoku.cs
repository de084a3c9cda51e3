namespace Mirufon.Typesetting;

/// <summary>
/// Where a line may break. Japanese, Chinese and Korean break between any two characters, Latin
/// words only at spaces; closing marks, small kana and the like never start a line and opening
/// brackets never end one.
/// </summary>
internal static class Kinsoku
{
    private const string NoLineStart =
        "、。，．,.・：；:;！？!?‼⁇⁈⁉）)］]｝}〕〉》」』】〙〗〟’”｠»" +
        "ヽヾーァィゥェォッャュョヮヵヶぁぃぅぇぉっゃゅょゎゕゖㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿ々〻" +
        "‐゠–〜～％%";

    private const string NoLineEnd = "（(［[｛{〔〈《「『【〘〖〝‘“｟«";

    // Runs of these stay together: "……" and "――" read as one mark.
    private const string Inseparable = "…‥―─";

    public static bool IsSpace(int cp) => cp is ' ' or '\t' or 0x00A0;

    // In text written with spaces between words, a line may also end after these marks.
    private const string WordEnders = "。、!?！？";

    /// <summary>Whether a word of spaced text ends after <paramref name="cp"/>: a space or a closing mark.</summary>
    public static bool EndsWord(int cp) => IsSpace(cp) || Contains(WordEnders, cp);

    /// <summary>Whether a break is allowed between <paramref name="before"/> and <paramref name="after"/>.</summary>
    public static bool CanBreakBetween(int before, int after)
    {
        if (IsSpace(after)) return false; // spaces hang at the end of the line instead
        if (Contains(NoLineStart, after)) return false;
        if (IsSpace(before)) return true;
        if (Contains(NoLineEnd, before)) return false;
        if (before == after && Contains(Inseparable, before)) return false;
        return IsWide(before) || IsWide(after);
    }

    /// <summary>Characters of scripts written without spaces between words.</summary>
    public static bool IsWide(int cp) => cp switch
    {
        >= 0x1100 and <= 0x11FF => true,  // Hangul jamo
        >= 0x2E80 and <= 0x303F => true,  // CJK radicals, symbols and punctuation
        >= 0x3040 and <= 0x30FF => true,  // kana
        >= 0x3100 and <= 0x31FF => true,  // bopomofo, Hangul compatibility jamo, kana extensions
        >= 0x3200 and <= 0x4DBF => true,  // enclosed and compatibility forms, ideographs extension A
        >= 0x4E00 and <= 0x9FFF => true,  // ideographs
        >= 0xAC00 and <= 0xD7AF => true,  // Hangul syllables
        >= 0xF900 and <= 0xFAFF => true,  // compatibility ideographs
        >= 0xFE30 and <= 0xFE4F => true,  // CJK compatibility forms
        >= 0xFF00 and <= 0xFFEF => true,  // full- and half-width forms
        >= 0x20000 and <= 0x3FFFF => true, // ideographs, supplementary planes
        _ => false,
    };

    private static bool Contains(string set, int cp) => cp <= 0xFFFF && set.Contains((char)cp, StringComparison.Ordinal);
}
