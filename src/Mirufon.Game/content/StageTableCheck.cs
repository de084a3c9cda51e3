/*
 * Checks the loaded stage rows as one ordered path of play and reports broken rules at the source
 * line they came from. Run tests each row alone and against the one before it, compares the totals
 * with the question book's constants, then lets CheckBookRows match the stages to the book table.
 * Row faults go through the row's SourceEntry, so a cell that already failed to parse gets no
 * second message here.
 */
using Mirufon.Game.Quiz;

namespace Mirufon.Game.Content;

/// <summary>The stage rows the quiz walks: ids, panel counts, evolutions and the totals the question book pages through.</summary>
internal static class StageTableCheck
{
    public const int QuestionBookRiddles = 116;
    public const int QuestionBookHighLevelCells = 10;
    private static readonly int[] PanelCounts = [8, 10, 15];

    public static void Run(LoadedContent content, ContentReport report)
    {
        if (content.Stages is not { } table) return;
        var rows = table.stageTables;
        var header = content.Sources.Of(table);
        var seen = new Dictionary<int, int>();
        StageTableData? previous = null;
        var characterChanges = 0;
        foreach (var row in rows)
        {
            var at = content.Sources.Of(row);
            if (row.charaId is not (1 or 2)) at.Error(report, "charaId", $"{row.charaId}; the quiz knows characters 1 and 2");
            if (row.charaStatusId is < 1 or > 9) at.Error(report, "charaStatusId", $"{row.charaStatusId}; a status is one digit, 1 to 9");
            if (row.charaEvoId is < 1 or > 9) at.Error(report, "charaEvoId", $"{row.charaEvoId}; a status is one digit, 1 to 9");
            if (!PanelCounts.Contains(row.panelNum)) at.Error(report, "panelNum", $"{row.panelNum}; the panel grid holds 8, 10 or 15");

            // Character in the tens, status in the units: character 2, status 3 is 23. The book
            // table keys its forms the same way.
            var id = row.charaId * 10 + row.charaStatusId;
            if (!seen.TryAdd(id, at.Line))
                at.Error(report, "charaStatusId", $"character {row.charaId}, status {row.charaStatusId} is already the stage at line {seen[id]}");

            if (previous is null)
            {
                if (row.charaId != 1 || row.charaStatusId != 1)
                    at.Error(report, "charaId", "the first stage must be character 1, status 1");
            }
            else if (previous.charaId == row.charaId)
            {
                // The mismatch is charged to the earlier row, because its charaEvoId is the cell
                // that disagrees with the order of play.
                if (previous.charaEvoId != row.charaStatusId)
                    content.Sources.Of(previous).Error(report, "charaEvoId",
                        $"{previous.charaEvoId}, but the next stage is status {row.charaStatusId}; a character evolves into its next stage");
            }
            else if (previous.charaId != 1 || row.charaId != 2 || ++characterChanges > 1)
            {
                // The counter advances only on a step from 1 to 2, so in the order 1, 2, 1, 2 the
                // third row fails on direction and the fourth for being the second such step.
                at.Error(report, "charaId", $"the play moves from character {previous.charaId} to {row.charaId}; it moves once, from character 1 to character 2");
            }
            previous = row;
        }

        if (rows.Count != QuestionBookHighLevelCells)
            report.Error(header.File, header.Line, "rows", $"{rows.Count} stages, but the question book has {QuestionBookHighLevelCells} high-level riddles");
        var panels = rows.Sum(r => r.panelNum);
        // With ten rows of 8, 10 or 15 panels, only two 8s, four 10s and four 15s add up to 116.
        if (panels != QuestionBookRiddles)
            report.Error(header.File, header.Line, "panelNum", $"the stages hold {panels} panels in all, but the question book pages through {QuestionBookRiddles}");
        CheckBookRows(content, report);
    }

    private static void CheckBookRows(LoadedContent content, ContentReport report)
    {
        if (content.Book is not { } book || content.Stages is not { } table) return;
        var forms = book.bookTables.Select(b => b.charaAndStatusId).ToHashSet();
        var bookFile = content.Sources.Of(book).File;
        foreach (var row in table.stageTables)
        {
            var at = content.Sources.Of(row);
            if (!forms.Contains(row.charaId * 10 + row.charaStatusId))
                at.Error(report, "charaStatusId", $"form {row.charaId * 10 + row.charaStatusId} has no row in {bookFile}");
            // The last row of a character has no next stage to compare with, so this lookup is
            // what ties its charaEvoId to a known form.
            if (!forms.Contains(row.charaId * 10 + row.charaEvoId))
                at.Error(report, "charaEvoId", $"form {row.charaId * 10 + row.charaEvoId} has no row in {bookFile}");
        }
    }
}
