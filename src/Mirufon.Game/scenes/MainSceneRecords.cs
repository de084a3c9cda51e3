using Mirufon.Game.Quiz;

namespace Mirufon.Game.Scenes;

/// <summary>The quiz's blank record lists as shipped with the scene, sized from the stage table.</summary>
public static class MainSceneRecords
{
    // (question_id, chara_id, chara_status_id): an entry opens when the high-level riddle question_id is
    // cleared and shows form question_id + 1. The first form is met from the start (0), and the second
    // character's first form (20, at position 6) opens when that character arrives.
    private static readonly (int QuestionId, int CharaId, int StatusId)[] BookEntries =
    [
        (0, 1, 1), (11, 1, 2), (12, 1, 3), (13, 1, 4), (14, 1, 5), (15, 1, 6),
        (20, 2, 1), (21, 2, 2), (22, 2, 3), (23, 2, 4), (24, 2, 5), (25, 2, 6),
    ];

    public static void Fill(QuizManager quiz)
    {
        ArgumentNullException.ThrowIfNull(quiz);
        var rows = quiz.stageTable.stageTables;
        // At least one record each, so the first-start test always has a first record to read.
        quiz.questionHistorys.QHistorys = [.. Enumerable.Range(0, Math.Max(1, rows.Sum(r => r.panelNum))).Select(_ => new QuestionHistory())];
        quiz.highQuestionHistorys.HQHistorys = [.. Enumerable.Range(0, Math.Max(1, rows.Count)).Select(_ => new HihgLevelQuestionHistory())];
        quiz.bookDatas.books = [.. BookEntries.Select(e => new BookData { question_id = e.QuestionId, chara_id = e.CharaId, chara_status_id = e.StatusId })];
    }
}
