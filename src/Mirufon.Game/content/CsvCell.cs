namespace Mirufon.Game.Content;

/// <summary>One cell's text, with the line and column (both from 1) where the cell starts.</summary>
public readonly record struct CsvCell(string Value, int Line, int Column);
