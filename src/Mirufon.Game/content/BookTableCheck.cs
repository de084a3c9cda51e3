/*
 * Validates the loaded character book by walking its rows once, collecting the known form ids with
 * their line numbers, then comparing that collection with the full list of forms. Faults go to the
 * shared report and don't stop the walk.
 */
namespace Mirufon.Game.Content;

/// <summary>The character book's texts: one row for each of the twelve forms, with a name and a description.</summary>
internal static class BookTableCheck
{
    public static IReadOnlyList<int> Forms { get; } = [11, 12, 13, 14, 15, 16, 21, 22, 23, 24, 25, 26];

    public static void Run(LoadedContent content, ContentReport report)
    {
        // The loader leaves the book null when its file could not be read.
        if (content.Book is not { } table) return;
        var seen = new Dictionary<int, int>();
        foreach (var row in table.bookTables)
        {
            var at = content.Sources.Of(row);
            // TryAdd keeps the first line, so a third row for form 11 still points to the first
            // one.
            if (!Forms.Contains(row.charaAndStatusId))
                at.Error(report, "charaAndStatusId", $"{row.charaAndStatusId} is not one of the forms 11 to 16 and 21 to 26");
            else if (!seen.TryAdd(row.charaAndStatusId, at.Line))
                at.Error(report, "charaAndStatusId", $"form {row.charaAndStatusId} already has a row at line {seen[row.charaAndStatusId]}");
            if (row.charaName.Trim().Length == 0) at.Error(report, "charaName", "empty text");
            // Quote marks around the text don't count as content, so a detail of two quotes with a
            // space between them is empty.
            if (row.detail.Trim('"').Trim().Length == 0) at.Error(report, "detail", "empty text");
        }
        var missing = Forms.Where(f => !seen.ContainsKey(f)).ToList();
        if (missing.Count > 0)
        {
            // A missing form has no row to point to, so the header line stands in.
            var header = content.Sources.Of(table);
            report.Error(header.File, header.Line, "charaAndStatusId", $"no row for form {string.Join(", ", missing)}; the book shows forms 11 to 16 and 21 to 26");
        }
    }
}
