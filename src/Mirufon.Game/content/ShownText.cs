using Mirufon.Game.Title;

namespace Mirufon.Game.Content;

/// <summary>
/// Checks a table cell the way the text lookup will show it: surrounding quotes trimmed, backslash escapes
/// resolved (a malformed escape would make the lookup fail), and something left to show.
/// </summary>
internal static class ShownText
{
    public static void Check(SourceEntry source, string field, string cell, ContentReport report)
    {
        string shown;
        try
        {
            shown = LanguageTexts.Shown(cell);
        }
        catch (ArgumentException)
        {
            source.Error(report, field, $"'{cell}' holds a backslash that is not a valid escape (a line break is \\n, a backslash \\\\)");
            return;
        }
        if (shown.Trim().Length == 0) source.Error(report, field, "empty text");
    }
}
