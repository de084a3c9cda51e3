/*
 * Checks the loaded prize table in two passes. Run first tests the row count and each row's own
 * cells, reporting at the cell, then CheckDraws asks PrizeDraw what each ball colour can give. The
 * second pass relies on weights the first has judged, so their order matters.
 */
using Mirufon.Game.Claw;

namespace Mirufon.Game.Content;

/// <summary>The claw machine's prizes: 40 rows in id order, rarities, names, and weights that let every prize be won.</summary>
internal static class PrizeTableCheck
{
    public const int PrizeCount = 40;

    private static readonly (string Column, string Type)[] Colours =
    [
        ("rate_green", PrizeDraw.Green),
        ("rate_red", PrizeDraw.Red),
        ("rate_rare", PrizeDraw.Rare),
    ];

    public static void Run(LoadedContent content, ContentReport report)
    {
        if (content.Prizes is not { } table) return;
        var rows = table.param;
        var header = content.Sources.Of(table);
        if (rows.Count != PrizeCount)
            report.Error(header.File, header.Line, "id", $"{rows.Count} prizes, but the prize book holds {PrizeCount} (ids 1 to {PrizeCount})");

        // A wrong count does not stop the row checks. If the row for id 5 is missing, row 5
        // carries id 6, and that row and the rest down to id 40 are reported too.
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            var at = content.Sources.Of(row);
            if (row.id != i + 1) at.Error(report, "id", $"{row.id} on prize row {i + 1}; row n carries id n");
            if (row.rare is < 1 or > 3) at.Error(report, "rare", $"{row.rare}; the rarity is 1, 2 or 3");
            ShownText.Check(at, "chara_name", row.chara_name, report);
            ShownText.Check(at, "chara_name_en", row.chara_name_en, report);
            ShownText.Check(at, "chara_name_tw", row.chara_name_tw, report);
            ShownText.Check(at, "chara_name_kr", row.chara_name_kr, report);
            foreach (var (column, type) in Colours)
            {
                var weight = PrizeDraw.Weight(row, type);
                if (weight < 0) at.Error(report, column, $"{weight}; a draw weight is 0 or more");
            }
            if (row.sell_amount < 0) at.Error(report, "sell_amount", $"{row.sell_amount}; a price is 0 or more");
        }
        CheckDraws(content, rows, header, report);
    }

    // Asks the claw's own draw which prizes each ball colour can give, over every value it can draw.
    private static void CheckDraws(LoadedContent content, List<Data.Param> rows, SourceEntry header, ContentReport report)
    {
        if (rows.Any(r => Colours.Any(c => PrizeDraw.Weight(r, c.Type) < 0))) return; // reported above; the draw assumes weights of 0 or more
        // Sums each prize's chances over the three colours, so a weight of 0 in one colour is fine
        // as long as another colour can give the prize.
        var chances = new int[rows.Count];
        foreach (var (column, type) in Colours)
        {
            var total = PrizeDraw.Total(rows, type);
            if (total < 2)
            {
                // A colour with too small a total adds nothing to chances, so a prize that depends
                // on it alone is also reported in the last loop.
                report.Error(header.File, header.Line, column, $"the weights add up to {total}; a draw needs at least 2");
                continue;
            }
            var byColour = PrizeDraw.Chances(rows, type);
            for (var i = 0; i < rows.Count; i++) chances[i] += byColour[i];
        }
        for (var i = 0; i < rows.Count; i++)
        {
            // The error concerns all three colours together, but is placed at the rate_green
            // column.
            if (chances[i] <= 0)
                content.Sources.Of(rows[i]).Error(report, "rate_green", "no ball colour can ever draw this prize, so the book could never be completed");
        }
    }
}
