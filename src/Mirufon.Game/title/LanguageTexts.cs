using System.Text.RegularExpressions;
using Mirufon.Game.Claw;

namespace Mirufon.Game.Title;

/// <summary>
/// How a cell of the language or prize table becomes the text a player reads. The content check runs the
/// same <see cref="Shown"/>, so a cell that passes the check cannot fail on screen.
/// </summary>
public static class LanguageTexts
{
    /// <summary>Language-table row <paramref name="row"/> (by position) in <paramref name="code"/>; unknown codes read English.</summary>
    public static string Text(LanguageData table, int row, string code)
    {
        ArgumentNullException.ThrowIfNull(table);
        var r = table.text[row];
        return Shown(code switch
        {
            LanguageCodes.Japanese => r.text_jp,
            LanguageCodes.Korean => r.text_kr,
            LanguageCodes.TraditionalChinese => r.text_tw,
            _ => r.text_en,
        });
    }

    /// <summary>The name of prize-table row <paramref name="row"/> in <paramref name="code"/>; unknown codes read English.</summary>
    public static string PrizeName(Data table, int row, string code)
    {
        ArgumentNullException.ThrowIfNull(table);
        var p = table.param[row];
        return Shown(code switch
        {
            LanguageCodes.Japanese => p.chara_name,
            LanguageCodes.Korean => p.chara_name_kr,
            LanguageCodes.TraditionalChinese => p.chara_name_tw,
            _ => p.chara_name_en,
        });
    }

    /// <summary>
    /// Quotes around the cell trimmed first (so an escaped quote at either end survives), then backslash escapes
    /// resolved by the regular-expression rules, then each doubled quote made one. A malformed escape throws
    /// <see cref="ArgumentException"/>.
    /// </summary>
    public static string Shown(string cell)
    {
        var trimmed = LanguageSetting.TrimDoubleQuotationMarks(cell);
        // The regex unescaper quietly drops a lone backslash at the end; it escapes nothing, so it is a fault.
        if (TrailingBackslashes(trimmed) % 2 == 1) throw new ArgumentException($"'{cell}' ends in a backslash that escapes nothing", nameof(cell));
        return Regex.Unescape(trimmed).Replace("\"\"", "\"", StringComparison.Ordinal);
    }

    private static int TrailingBackslashes(string text)
    {
        var n = 0;
        while (n < text.Length && text[text.Length - 1 - n] == '\\') n++;
        return n;
    }
}
