/*
 * Turns the language table's rows into LanguageText objects in file order and publishes the result
 * as content.Language. Each text, and the table as a whole, is also registered in content.Sources,
 * so its place in the file can be found from the object. When TableFile.Read returns null, nothing
 * is assigned and content.Language stays null.
 */
using Mirufon.Game.Title;

namespace Mirufon.Game.Content;

/// <summary>tables/language_table.csv: the display texts, looked up by row position.</summary>
internal static class LanguageTableLoader
{
    private static readonly string[] Columns = ["id", "text_key", "text_jp", "text_en", "text_tw", "text_kr"];

    public static void Load(LoadedContent content, ContentReport report)
    {
        var path = content.Folder.LanguageTable;
        var file = TableFile.Read(path, content.Folder.Display(path), Columns, report);
        if (file is null) return;
        var table = new LanguageData();
        foreach (var row in file.Rows)
        {
            var text = new LanguageData.LanguageText
            {
                id = row.Int("id", report),
                text_key = row.Text("text_key"),
                text_jp = row.Text("text_jp"),
                text_en = row.Text("text_en"),
                text_tw = row.Text("text_tw"),
                text_kr = row.Text("text_kr"),
            };
            table.text.Add(text);
            content.Sources.Add(text, row.Source);
        }
        // The table object gets the header line as its place, with an empty column map.
        content.Sources.Add(table, new SourceEntry(file.Display, file.HeaderLine, "", new Dictionary<string, int>()));
        content.Language = table;
    }
}
