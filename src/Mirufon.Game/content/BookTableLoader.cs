/*
 * Turns the rows of the book's CSV file into table entries and records the source of each, which
 * the later check looks up to place its messages.
 */
using Mirufon.Game.Quiz;

namespace Mirufon.Game.Content;

/// <summary>tables/book_table.csv: the name and book text of every form.</summary>
internal static class BookTableLoader
{
    private static readonly string[] Columns = ["charaAndStatusId", "charaName", "detail"];

    public static void Load(LoadedContent content, ContentReport report)
    {
        var path = content.Folder.BookTable;
        var file = TableFile.Read(path, content.Folder.Display(path), Columns, report);
        // Leaves the book null, which makes the check skip it.
        if (file is null) return;
        var table = new BookTable();
        foreach (var row in file.Rows)
        {
            var entry = new BookTableData
            {
                charaAndStatusId = row.Int("charaAndStatusId", report),
                charaName = row.Text("charaName"),
                detail = row.Text("detail"),
            };
            table.bookTables.Add(entry);
            // Sources are keyed by reference, so two rows with equal texts keep separate lines.
            content.Sources.Add(entry, row.Source);
        }
        // The table itself is registered at its header line, for faults that belong to no single
        // row.
        content.Sources.Add(table, new SourceEntry(file.Display, file.HeaderLine, "", new Dictionary<string, int>()));
        content.Book = table;
    }
}
