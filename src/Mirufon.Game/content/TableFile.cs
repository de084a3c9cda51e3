/*
 * Reads a CSV file into rows that can be addressed by column name, reporting whatever stops it.
 * Read goes from file to text to parsed cells, has HeaderIndex map each column name to its
 * position, and wraps each well-formed row in a TableRow sharing that map. A missing file, bad CSV
 * or a wrong header gives null, while a row of the wrong width is only left out.
 */
namespace Mirufon.Game.Content;

/// <summary>A content table read from CSV with its columns checked against the names a table expects.</summary>
internal sealed class TableFile
{
    private TableFile(string display, int headerLine, IReadOnlyList<TableRow> rows)
    {
        Display = display;
        HeaderLine = headerLine;
        Rows = rows;
    }

    public string Display { get; }

    public int HeaderLine { get; }

    public IReadOnlyList<TableRow> Rows { get; }

    /// <summary>The table, or null when it is missing or cannot be read (the reason is reported).</summary>
    public static TableFile? Read(string path, string display, IReadOnlyList<string> columns, ContentReport report)
    {
        if (!File.Exists(path))
        {
            report.Error(display, 0, "file", "not found");
            return null;
        }
        if (ContentText.Read(path, display, report) is not { } text) return null;
        CsvTable csv;
        try
        {
            csv = CsvReader.Parse(text);
        }
        catch (CsvFormatException e)
        {
            // Names the place as closely as the parser could: the header, the column's name, or
            // its position counted from 1, so CellIndex 2 reads as "column 3".
            var field = e.InHeader ? "header" : e.ColumnName ?? $"column {e.CellIndex + 1}";
            report.Error(display, e.Line, field, $"{e.Message} (column {e.Column})");
            return null;
        }

        var index = HeaderIndex(csv.Header, columns, display, report);
        if (index is null) return null;
        var rows = new List<TableRow>();
        foreach (var row in csv.Rows)
        {
            // TableRow looks cells up by header position without a bounds check, so a short row
            // must not reach it.
            if (row.Cells.Count != csv.Header.Cells.Count)
            {
                report.Error(display, row.Line, "row", $"{row.Cells.Count} cells, but the header names {csv.Header.Cells.Count} columns");
                continue;
            }
            rows.Add(new TableRow(row, index, display));
        }
        return new TableFile(display, csv.Header.Line, rows);
    }

    private static Dictionary<string, int>? HeaderIndex(CsvRow header, IReadOnlyList<string> columns, string display, ContentReport report)
    {
        var index = new Dictionary<string, int>(StringComparer.Ordinal);
        // Faults clear this flag instead of returning, so one run lists all the header's problems.
        // Columns may stand in any order, but names must match exactly, including case.
        var ok = true;
        for (var i = 0; i < header.Cells.Count; i++)
        {
            var name = header.Cells[i].Value;
            if (!columns.Contains(name))
            {
                report.Error(display, header.Line, "header", $"unknown column '{name}' (expected {string.Join(", ", columns)})");
                ok = false;
            }
            else if (!index.TryAdd(name, i))
            {
                report.Error(display, header.Line, "header", $"column '{name}' appears twice");
                ok = false;
            }
        }
        foreach (var missing in columns.Where(c => !index.ContainsKey(c)))
        {
            // A misspelt column is reported twice, once as unknown above and once as missing here.
            report.Error(display, header.Line, "header", $"missing column '{missing}'");
            ok = false;
        }
        return ok ? index : null;
    }
}
