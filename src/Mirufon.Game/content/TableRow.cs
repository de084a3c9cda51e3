using System.Globalization;

namespace Mirufon.Game.Content;

/// <summary>One data row of a <see cref="TableFile"/>, read by column name.</summary>
internal sealed class TableRow
{
    private readonly CsvRow _row;
    private readonly IReadOnlyDictionary<string, int> _index;

    public TableRow(CsvRow row, IReadOnlyDictionary<string, int> index, string display)
    {
        _row = row;
        _index = index;
        Source = new SourceEntry(display, row.Line, "", index.ToDictionary(kv => kv.Key, kv => row.Cells[kv.Value].Line));
    }

    public int Line => _row.Line;

    public SourceEntry Source { get; }

    public string Text(string column) => _row.Cells[_index[column]].Value;

    /// <summary>The cell as a whole number; otherwise reports it and gives 0.</summary>
    public int Int(string column, ContentReport report)
    {
        var text = Text(column);
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)) return value;
        Source.Error(report, column, $"'{text}' is not a whole number");
        return 0;
    }
}
