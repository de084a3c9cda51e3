/*
 * Reads the prize table into Data.Param objects, kept in file order, and publishes them as
 * content.Prizes. Each prize and the table itself are registered in content.Sources, which
 * PrizeTableCheck and PictureCheck use to place their errors. The values are stored without range
 * or order checks here; PrizeTableCheck makes those afterwards. If TableFile.Read returns null,
 * content.Prizes stays null and both checks skip the prizes.
 */
using Mirufon.Game.Claw;

namespace Mirufon.Game.Content;

/// <summary>tables/prize_table.csv: the claw machine's prizes, row i carrying id i + 1.</summary>
internal static class PrizeTableLoader
{
    private static readonly string[] Columns =
    [
        "id", "book_id", "rare", "chara_name", "chara_name_en", "chara_name_tw", "chara_name_kr",
        "rate_green", "rate_red", "rate_rare", "sell_amount",
    ];

    public static void Load(LoadedContent content, ContentReport report)
    {
        var path = content.Folder.PrizeTable;
        var file = TableFile.Read(path, content.Folder.Display(path), Columns, report);
        if (file is null) return;
        var table = new Data();
        foreach (var row in file.Rows)
        {
            var prize = new Data.Param
            {
                id = row.Int("id", report),
                book_id = row.Int("book_id", report),
                rare = row.Int("rare", report),
                chara_name = row.Text("chara_name"),
                chara_name_en = row.Text("chara_name_en"),
                chara_name_tw = row.Text("chara_name_tw"),
                chara_name_kr = row.Text("chara_name_kr"),
                rate_green = row.Int("rate_green", report),
                rate_red = row.Int("rate_red", report),
                rate_rare = row.Int("rate_rare", report),
                sell_amount = row.Int("sell_amount", report),
            };
            table.param.Add(prize);
            content.Sources.Add(prize, row.Source);
        }
        // PrizeTableCheck reads this entry for faults of the whole table, such as a wrong row
        // count.
        content.Sources.Add(table, new SourceEntry(file.Display, file.HeaderLine, "", new Dictionary<string, int>()));
        content.Prizes = table;
    }
}
