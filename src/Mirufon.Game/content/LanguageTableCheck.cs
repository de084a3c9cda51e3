using Mirufon.Engine;

namespace Mirufon.Game.Content;

/// <summary>The display texts: at least the 47 rows the screens ask for, ids matching positions, four languages each, and a row for every notice the engine raises.</summary>
internal static class LanguageTableCheck
{
    public const int RowCount = 47;

    public static void Run(LoadedContent content, ContentReport report)
    {
        if (content.Language is not { } table) return;
        var header = content.Sources.Of(table);
        if (table.text.Count < RowCount)
            report.Error(header.File, header.Line, "id", $"{table.text.Count} rows, but the screens ask for rows 0 to {RowCount - 1}");

        for (var i = 0; i < table.text.Count; i++)
        {
            var row = table.text[i];
            var at = content.Sources.Of(row);
            if (row.id != i) at.Error(report, "id", $"{row.id} on text row {i}; texts are found by position, so row n carries id n");
            ShownText.Check(at, "text_jp", row.text_jp, report);
            ShownText.Check(at, "text_en", row.text_en, report);
            ShownText.Check(at, "text_tw", row.text_tw, report);
            ShownText.Check(at, "text_kr", row.text_kr, report);
        }

        // The engine raises its notices by these keys and finds them by text_key.
        foreach (var key in EngineTextKeys.All)
        {
            if (!table.text.Exists(t => t.text_key == key))
                report.Error(header.File, header.Line, "text_key", $"no row named '{key}'; the game shows it when it tells the player about the save");
        }
    }
}
