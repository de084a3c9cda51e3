/*
 * Parses CSV text in a single forward pass, with no backtracking. Parse runs a scanner whose
 * methods nest: the file loop reads records, a record reads cells, and a quoted cell has its own
 * loop. They share one position, line and column, so each must leave the position just past what
 * it consumed. The first fault throws and ends the parse.
 */
using System.Text;

namespace Mirufon.Game.Content;

/// <summary>
/// Reads the translators' CSV: comma-separated, first record the header. A cell in double quotes may hold
/// commas and line breaks, and a quote inside it is written twice; a cell without quotes may hold no quote.
/// Blank lines are skipped and line breaks inside cells come out as "\n".
/// </summary>
public static class CsvReader
{
    public static CsvTable Parse(string text)
    {
        var records = new Scanner(text).ReadAll();
        // A file of only blank lines ends up here too.
        if (records.Count == 0) throw new CsvFormatException(1, 1, 0, "the file is empty; the first line must name the columns") { InHeader = true };
        return new CsvTable(records[0], records.Skip(1).ToList());
    }

    private sealed class Scanner(string text)
    {
        /// <summary>
        /// A byte order mark would otherwise become part of the first column's name, or hide that
        /// cell's opening quote.
        /// </summary>
        private readonly string _text = text.Length > 0 && text[0] == '\uFEFF' ? text[1..] : text;
        private int _pos;
        private int _line = 1;
        private int _column = 1;
        /// <summary>
        /// Stays null until the first record that isn't blank has been read completely; faults use
        /// this to tell header from data.
        /// </summary>
        private CsvRow? _header;

        public List<CsvRow> ReadAll()
        {
            var rows = new List<CsvRow>();
            while (_pos < _text.Length)
            {
                var (row, blank) = ReadRecord();
                if (blank) continue;
                rows.Add(row);
                _header ??= row;
            }
            return rows;
        }

        /// <summary>Reads up to and including the record's line break; a blank line is one unquoted empty cell.</summary>
        private (CsvRow Row, bool Blank) ReadRecord()
        {
            var cells = new List<CsvCell>();
            var start = _line;
            var quotedAny = false;
            while (true)
            {
                var (cell, quoted) = ReadCell(cells.Count);
                cells.Add(cell);
                quotedAny |= quoted;
                // Checked after the cell is read, so text ending in "a," still yields a second,
                // empty cell.
                if (_pos >= _text.Length) break;
                var c = _text[_pos];
                Advance();
                if (c == ',') continue;
                // A carriage return with a line feed counts as one line break, keeping line
                // numbers right.
                if (c == '\r' && _pos < _text.Length && _text[_pos] == '\n') Advance();
                NewLine();
                break;
            }
            // A line holding just a pair of quotes is a real record with one empty cell, not a
            // blank line.
            var blank = !quotedAny && cells is [{ Value: "" }];
            return (new CsvRow(start, cells), blank);
        }

        /// <summary>
        /// Stops on the separator without consuming it, because the record loop decides from it
        /// whether another cell follows.
        /// </summary>
        private (CsvCell Cell, bool Quoted) ReadCell(int index)
        {
            int line = _line, column = _column;
            if (_pos < _text.Length && _text[_pos] == '"') return (new CsvCell(ReadQuoted(index, line, column), line, column), true);

            var from = _pos;
            while (_pos < _text.Length && _text[_pos] is not (',' or '\n' or '\r'))
            {
                if (_text[_pos] == '"')
                    throw Fault(_line, _column, index, "a quote inside a cell without quotes; put the whole cell in quotes and write the inner quote twice");
                Advance();
            }
            return (new CsvCell(_text[from.._pos], line, column), false);
        }

        private string ReadQuoted(int index, int line, int column)
        {
            Advance(); // the opening quote
            var value = new StringBuilder();
            while (true)
            {
                // Reports the cell's start, since the scan has by now run to the end of the text.
                if (_pos >= _text.Length) throw Fault(line, column, index, "the quoted cell that starts here is never closed");
                var c = _text[_pos];
                Advance();
                if (c == '"')
                {
                    // Two quotes in a row give one and the cell goes on: "a""b" in the file reads
                    // as a"b.
                    if (_pos < _text.Length && _text[_pos] == '"')
                    {
                        value.Append('"');
                        Advance();
                        continue;
                    }
                    // Only a separator, a line break or the end of the text may follow the closing
                    // quote.
                    if (_pos < _text.Length && _text[_pos] is not (',' or '\n' or '\r'))
                        throw Fault(_line, _column, index, "text after the closing quote; a quote inside a quoted cell is written twice");
                    return value.ToString();
                }
                if (c is '\r' or '\n')
                {
                    if (c == '\r' && _pos < _text.Length && _text[_pos] == '\n') Advance();
                    NewLine();
                    value.Append('\n');
                    continue;
                }
                value.Append(c);
            }
        }

        /// <summary>
        /// The column name stays null for a fault in the header, or in a cell beyond the header's
        /// last column.
        /// </summary>
        private CsvFormatException Fault(int line, int column, int index, string message) => new(line, column, index, message)
        {
            InHeader = _header is null,
            ColumnName = _header is not null && index < _header.Cells.Count ? _header.Cells[index].Value : null,
        };

        /// <summary>
        /// Counts columns only; after consuming a line break the caller must also call NewLine, or
        /// later positions would be wrong.
        /// </summary>
        private void Advance()
        {
            _pos++;
            _column++;
        }

        private void NewLine()
        {
            _line++;
            _column = 1;
        }
    }
}
