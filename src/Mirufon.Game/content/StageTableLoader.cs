/*
 * Turns the stage CSV into StageTableData rows in file order and registers the source of each, so
 * that StageTableCheck can later point at the faulty line. If TableFile.Read fails, content.Stages
 * is left untouched.
 */
using Mirufon.Game.Quiz;

namespace Mirufon.Game.Content;

/// <summary>tables/stage_table.csv: one row per status, in the order of play.</summary>
internal static class StageTableLoader
{
    private static readonly string[] Columns = ["charaId", "charaStatusId", "charaEvoId", "panelNum"];

    public static void Load(LoadedContent content, ContentReport report)
    {
        var path = content.Folder.StageTable;
        var file = TableFile.Read(path, content.Folder.Display(path), Columns, report);
        if (file is null) return;
        var table = new StageTables();
        foreach (var row in file.Rows)
        {
            // A cell that is not a whole number is reported and becomes 0, and the stage is still
            // added, so later rows keep their neighbours.
            var stage = new StageTableData
            {
                charaId = row.Int("charaId", report),
                charaStatusId = row.Int("charaStatusId", report),
                charaEvoId = row.Int("charaEvoId", report),
                panelNum = row.Int("panelNum", report),
            };
            table.stageTables.Add(stage);
            content.Sources.Add(stage, row.Source);
        }
        content.Sources.Add(table, new SourceEntry(file.Display, file.HeaderLine, "", new Dictionary<string, int>()));
        content.Stages = table;
    }
}
