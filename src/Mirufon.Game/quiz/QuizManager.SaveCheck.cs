using System.Globalization;

namespace Mirufon.Game.Quiz;

public sealed partial class QuizManager
{
    // Far beyond what the whole game pays out; a count past it is brought back well below, so that the clears of any
    // one session can never wrap the 32-bit count (and the next start finds nothing to bring back).
    public const int MaxDiaPoint = 2_000_000_000;
    private const int RepairedDiaPoint = 1_000_000_000;

    /// <summary>
    /// Brings every saved number that the content makes impossible back to the nearest one that is possible (each noted
    /// in the log), so a player can always go on: the stage must be a row of the stage table, the question mode must
    /// match what the records show solved, the book page must exist.
    /// </summary>
    private void CheckLoadedState()
    {
        var rows = stageTable.stageTables;
        if (rows.Count == 0) return;
        var index = rows.FindIndex(r => r.charaId == nowCharaId && r.charaStatusId == nowCharaStatusId);
        if (index < 0)
        {
            index = FirstUnfinishedStage();
            Repaired("now_chara_id/now_chara_status_id", $"{nowCharaId}/{nowCharaStatusId}", $"{rows[index].charaId}/{rows[index].charaStatusId}");
            nowCharaId = rows[index].charaId;
            nowCharaStatusId = rows[index].charaStatusId;
        }
        stageIndex = Fix(QuizSaveKeys.StageIndex, stageIndex, 0, rows.Count - 1);
        var mode = Math.Min(Math.Clamp(questionMode, 1, 3), ReachedMode(rows[index]));
        if (mode != questionMode) Repaired(QuizSaveKeys.QuestionMode, questionMode, mode);
        questionMode = mode;
        pagerNum = Fix(QuizSaveKeys.PageNum, pagerNum, 1, BookPageCount);
        diaPoint = Fix(QuizSaveKeys.DiaPoint, diaPoint, 0, diaPoint > MaxDiaPoint ? RepairedDiaPoint : MaxDiaPoint);
        q_clear_num = Fix(QuizSaveKeys.QClearNum, q_clear_num, 0, questionHistorys.QHistorys.Count(r => r.clear_flag));
        tutorial_num = Fix(QuizSaveKeys.TutorialNum, tutorial_num, 1, int.MaxValue);
        tutorial_clear_panel_num = Fix(QuizSaveKeys.TutorialClearPanelNum, tutorial_clear_panel_num, 0, rows[0].panelNum);
    }

    // 1 while a panel is unsolved, 2 once all are, 3 once the high-level riddle is solved too.
    private int ReachedMode(StageTableData row)
    {
        var baseId = row.charaId * 1000 + row.charaStatusId * 100;
        for (var n = 1; n <= row.panelNum; n++)
        {
            if (!CheckQuestion(NormalMode, "CLEAR", baseId + n)) return 1;
        }
        return CheckQuestion(HighMode, "CLEAR", row.charaId * 10 + row.charaStatusId) ? 3 : 2;
    }

    private int FirstUnfinishedStage()
    {
        var rows = stageTable.stageTables;
        var index = rows.FindIndex(r => !CheckQuestion(HighMode, "CLEAR", r.charaId * 10 + r.charaStatusId));
        return index < 0 ? rows.Count - 1 : index;
    }

    private int Fix(string key, int value, int min, int max)
    {
        var fixedValue = Math.Clamp(value, min, Math.Max(min, max));
        if (fixedValue != value) Repaired(key, value, fixedValue);
        return fixedValue;
    }

    private void Repaired(string key, object was, object now) =>
        Save.NoteRepair(string.Create(CultureInfo.InvariantCulture, $"'{key}' was {was}, which the game cannot go on from; now {now}"));
}
