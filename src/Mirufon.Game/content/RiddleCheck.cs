/*
 * Compares the riddle files that were read with the stage table, in both directions. Run first
 * goes from files to stages, checking each file's riddles through CheckQuestion and
 * CheckHighLevel, then from stages to files, reporting stages that no file claimed. Both
 * directions share the stage id, charaId * 10 + charaStatusId, as their key. The stage table and
 * the riddles must be loaded beforehand.
 */
using Mirufon.Game.Quiz;

namespace Mirufon.Game.Content;

/// <summary>
/// Riddles against their stage: ids in the stage's range, one riddle per panel plus the high-level one,
/// unique ids, and tiles that spell the answers.
/// </summary>
internal static class RiddleCheck
{
    public static void Run(LoadedContent content, ContentOptions options, ContentReport report)
    {
        // Character 1 with status 2 gives key 12. Rows with the same key are grouped and the first
        // is kept, since ToDictionary would throw on a repeated key.
        var stages = content.Stages?.stageTables
            .GroupBy(s => s.charaId * 10 + s.charaStatusId)
            .ToDictionary(g => g.Key, g => g.First()) ?? [];
        var ids = new Dictionary<int, SourceEntry>();
        var files = new Dictionary<int, string>();
        foreach (var file in content.Riddles)
        {
            if (file.StageId is not { } stageId) continue;
            // The first file claims the stage and later ones are not checked further. Two names
            // can give one id: stage_012.yaml and stage_12.yaml both mean 12.
            if (!files.TryAdd(stageId, file.Display))
            {
                report.Error(file.Display, 0, "file", $"stage {stageId} already has its riddles in {files[stageId]}");
                continue;
            }
            var stage = stages.GetValueOrDefault(stageId);
            // When the stage table itself could not be read, the riddles are still checked, only
            // without a stage to compare with.
            if (stage is null && content.Stages is not null)
            {
                report.Error(file.Display, 0, "file", $"no stage {stageId} (character {stageId / 10}, status {stageId % 10}) in {content.Sources.Of(content.Stages).File}");
                continue;
            }
            if (stage is not null && file.Questions.Count != stage.panelNum)
                report.Error(file.Display, file.QuestionsLine, "questions", $"{file.Questions.Count} riddles, but stage {stageId} has {stage.panelNum} panels");

            for (var i = 0; i < file.Questions.Count; i++)
                CheckQuestion(content.Sources.Of(file.Questions[i]), file.Questions[i], i + 1, stageId, stage, ids, report);
            if (file.HighLevel is { } high)
                CheckHighLevel(content.Sources.Of(high), high, stageId, report);
        }

        foreach (var (stageId, stage) in stages)
        {
            // A file that was found but held no usable riddles still counts as present here.
            if (!files.ContainsKey(stageId))
            {
                var expected = content.Folder.Display(Path.Combine(content.Folder.Riddles, $"stage_{stageId}.yaml"));
                content.Sources.Of(stage).Add(report, options.StageRiddlesRequired, "charaStatusId", $"no riddle file {expected} yet");
            }
        }
    }

    private static void CheckQuestion(
        SourceEntry at, QuestionData q, int position, int stageId, StageTableData? stage, Dictionary<int, SourceEntry> ids, ContentReport report)
    {
        // An imageId is the stage id followed by two panel digits: 1203 is panel 3 of stage 12.
        // Without a stage, panels up to 15 are accepted.
        var panel = q.imageId % 100;
        var panels = stage?.panelNum ?? 15;
        if (q.imageId / 100 != stageId || panel < 1 || panel > panels)
            at.Error(report, "imageId", $"{q.imageId} is not a panel of stage {stageId} (ids {stageId * 100 + 1} to {stageId * 100 + panels})");
        else if (!ids.TryAdd(q.imageId, at))
            at.Error(report, "imageId", $"{q.imageId} is already used at {ids[q.imageId].File}:{ids[q.imageId].LineOf("imageId")}");
        // A wrong or repeated imageId is the fault to fix; the panel number follows from it.
        if (!at.IsFaulted("imageId") && q.panelId != panel)
            at.Error(report, "panelId", $"{q.panelId}, but imageId {q.imageId} is panel {panel}");
        // Separate from the test against imageId, because a panelId can agree with its imageId and
        // still stand in the wrong place in the list.
        if (q.panelId != position)
            at.Error(report, "panelId", $"{q.panelId} in place {position}; the riddles are listed in panel order 1, 2, 3, …");
        if (q.charaStatusId != stageId % 10)
            at.Error(report, "charaStatusId", $"{q.charaStatusId}, but the file holds status {stageId % 10}");
        TileCheck.Run(at, q.selectAnswer, q.answer, q.answer2, q.dummy, report);
    }

    private static void CheckHighLevel(SourceEntry at, HighLevelQuestionData q, int stageId, ContentReport report)
    {
        // The high-level riddle's id is the bare stage id, 12 rather than 1201, so it takes no
        // part in the ids dictionary.
        if (q.imageId != stageId)
            at.Error(report, "imageId", $"{q.imageId}, but the high-level riddle of stage {stageId} has id {stageId}");
        if (q.charaStatusId != stageId % 10)
            at.Error(report, "charaStatusId", $"{q.charaStatusId}, but the file holds status {stageId % 10}");
        TileCheck.Run(at, q.selectAnswer, q.answer, q.answer2, q.dummy, report);
    }
}
