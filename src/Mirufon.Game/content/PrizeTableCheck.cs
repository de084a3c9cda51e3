using Mirufon.Game.Claw;

namespace Mirufon.Game.Content;

/// <summary>The claw machine's prizes: 40 rows in id order, rarities, names, and weights that let every prize be won.</summary>
internal static class PrizeTableCheck
{
    public const int PrizeCount = 40;

    private static readonly (string Column, Func<Data.Param, int> Weight)[] Colours =
    [
        ("rate_green", p => p.rate_green),
        ("rate_red", p => p.rate_red),
        ("rate_rare", p => p.rate_rare),
    ];

    public static void Run(LoadedContent content, ContentReport report)
    {
        if (content.Prizes is not { } table) return;
        var rows = table.param;
        var header = content.Sources.Of(table);
        if (rows.Count != PrizeCount)
            report.Error(header.File, header.Line, "id", $"{rows.Count} prizes, but the prize book holds {PrizeCount} (ids 1 to {PrizeCount})");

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
            foreach (var (column, weight) in Colours)
            {
                if (weight(row) < 0) at.Error(report, column, $"{weight(row)}; a draw weight is 0 or more");
            }
            if (row.sell_amount < 0) at.Error(report, "sell_amount", $"{row.sell_amount}; a price is 0 or more");
        }
        CheckDraws(content, rows, header, report);
    }

    // The draw picks r in 1 … total − 1, so the last row with a weight wins one value fewer than its weight.
    private static void CheckDraws(LoadedContent content, List<Data.Param> rows, SourceEntry header, ContentReport report)
    {
        var chances = new int[rows.Count];
        foreach (var (column, weight) in Colours)
        {
            var total = rows.Sum(r => Math.Max(0, weight(r)));
            if (total < 2)
            {
                report.Error(header.File, header.Line, column, $"the weights add up to {total}; a draw needs at least 2");
                continue;
            }
            var last = rows.FindLastIndex(r => weight(r) > 0);
            for (var i = 0; i < rows.Count; i++)
                chances[i] += Math.Max(0, weight(rows[i])) - (i == last ? 1 : 0);
        }
        for (var i = 0; i < rows.Count; i++)
        {
            if (chances[i] <= 0)
                content.Sources.Of(rows[i]).Error(report, "rate_green", "no ball colour can ever draw this prize, so the book could never be completed");
        }
    }
}
