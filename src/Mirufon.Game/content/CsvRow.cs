namespace Mirufon.Game.Content;

/// <summary>One record of a CSV file; <see cref="Line"/> is where it starts (a quoted cell may span lines).</summary>
public sealed record CsvRow(int Line, IReadOnlyList<CsvCell> Cells);
