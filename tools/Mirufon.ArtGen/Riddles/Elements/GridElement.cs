/*
 * Lays out strings as a centred grid of square cells and paints each with shadow, fill, border and
 * text. Cells turns Rows into a rectangular table, and both Validate and Draw work on that table,
 * so highlight indices mean the same in both. Gaps keep their column but are not painted.
 */
using System.Globalization;
using Mirufon.ArtGen.Drawing;
using SkiaSharp;

namespace Mirufon.ArtGen.Riddles.Elements;

/// <summary>
/// Rows of letter cells. In a row string, "?" is the answer cell, "_" an empty cell and a space
/// (half or full width) leaves a gap; every other character is written into its own cell.
/// </summary>
internal sealed class GridElement : PictureElement
{
    public required List<string> Rows { get; set; }

    public required float[] At { get; set; }

    public float Cell { get; set; } = 96;

    public float Gap { get; set; } = 8;

    public string Fill { get; set; } = "white";

    public string Stroke { get; set; } = "ink";

    public string Color { get; set; } = "ink";

    public string HighlightFill { get; set; } = "yellow";

    /// <summary>
    /// Entries are zero-based [row, column] pairs that count cells after splitting, gaps included.
    /// </summary>
    public List<int[]> Highlight { get; set; } = [];

    public float TextSize { get; set; }

    public override void Validate()
    {
        _ = Point(At, "at");
        foreach (var colour in new[] { Fill, Stroke, Color, HighlightFill }) _ = Palette.Parse(colour);
        // This must come before the call to Cells, whose Max fails on an empty list.
        if (Rows.Count == 0) throw new FormatException("rows must hold at least one row.");
        var cells = Cells();
        foreach (var h in Highlight)
        {
            if (h.Length != 2) throw new FormatException("each highlight entry must be [row, column].");
            // The bounds are tested left to right before the cell is read; gaps, including those
            // added as padding, cannot be highlighted.
            if (h[0] < 0 || h[0] >= cells.Count || h[1] < 0 || h[1] >= cells[h[0]].Count || cells[h[0]][h[1]] is " ")
            {
                throw new FormatException($"highlight [{h[0]}, {h[1]}] is not a cell of the grid.");
            }
        }
    }

    public override void Draw(PictureContext context)
    {
        var canvas = context.Canvas;
        var cells = Cells();
        var columns = cells.Max(r => r.Count);
        var pitch = Cell + Gap;
        var at = Point(At, "at");
        // The last column has no gap after it, hence the minus Gap: 3 columns of 96 with Gap 8
        // span 3 * 104 - 8 = 304, so the grid starts 152 left of At.
        var left = at.X - (columns * pitch - Gap) / 2;
        var top = at.Y - (cells.Count * pitch - Gap) / 2;
        var radius = Cell * 0.16f;
        var line = Math.Max(3f, Cell * 0.06f);
        // Zero or less means a size derived from the cell, 59.52 for a cell of 96.
        var textSize = TextSize > 0 ? TextSize : Cell * 0.62f;

        using var fill = Brush.Fill(Palette.Parse(Fill));
        using var highlightFill = Brush.Fill(Palette.Parse(HighlightFill));
        using var answerFill = Brush.Fill(Palette.Coral);
        using var stroke = Brush.Stroke(Palette.Parse(Stroke), line);
        using var shadow = Brush.Fill(Palette.Parse(Stroke).WithAlpha(40));
        using var text = Brush.Fill(Palette.Parse(Color));
        using var white = Brush.Fill(Palette.White);

        for (var r = 0; r < cells.Count; r++)
        {
            for (var c = 0; c < cells[r].Count; c++)
            {
                var letter = cells[r][c];
                if (letter == " ") continue;
                var rect = SKRect.Create(left + c * pitch, top + r * pitch, Cell, Cell);
                var lit = Highlight.Any(h => h[0] == r && h[1] == c);
                canvas.DrawRoundRect(new SKRoundRect(rect with { Top = rect.Top + line, Bottom = rect.Bottom + line }, radius), shadow);
                // The answer cell keeps its own fill even when it is highlighted.
                canvas.DrawRoundRect(new SKRoundRect(rect, radius), letter == "?" ? answerFill : lit ? highlightFill : fill);
                canvas.DrawRoundRect(new SKRoundRect(rect, radius), stroke);
                if (letter == "_") continue;
                context.Fonts.DrawCentred(canvas, letter, rect.MidX, rect.MidY, textSize, true, letter == "?" ? white : text);
            }
        }
    }

    /// <summary>Each row split into cells, padded with gaps to the longest row.</summary>
    private List<List<string>> Cells()
    {
        var rows = Rows.Select(row =>
        {
            var cells = new List<string>();
            // Splitting by text element keeps a character and its combining marks, or a surrogate
            // pair, in one cell.
            var e = StringInfo.GetTextElementEnumerator(row);
            while (e.MoveNext()) cells.Add(e.GetTextElement() is "　" ? " " : e.GetTextElement());
            return cells;
        }).ToList();
        // Padding makes the rows equally long, so a short row is left-aligned, not centred on its
        // own.
        var width = rows.Max(r => r.Count);
        foreach (var row in rows) while (row.Count < width) row.Add(" ");
        return rows;
    }
}
