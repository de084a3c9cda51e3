namespace Mirufon.Game.Content;

/// <summary>A CSV file that cannot be read past a point; the cell index tells which column was being read.</summary>
public sealed class CsvFormatException : FormatException
{
    public CsvFormatException(int line, int column, int cellIndex, string message) : base(message)
    {
        Line = line;
        Column = column;
        CellIndex = cellIndex;
    }

    public int Line { get; }

    public int Column { get; }

    /// <summary>Position of the faulty cell in its record, from 0.</summary>
    public int CellIndex { get; }

    /// <summary>True when the fault lies in the header record.</summary>
    public bool InHeader { get; init; }

    /// <summary>The header's name for the faulty cell's column, when the header has one.</summary>
    public string? ColumnName { get; init; }
}
