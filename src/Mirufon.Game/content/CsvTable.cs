namespace Mirufon.Game.Content;

/// <summary>A CSV file read as its header row and the records below it.</summary>
public sealed record CsvTable(CsvRow Header, IReadOnlyList<CsvRow> Rows);
