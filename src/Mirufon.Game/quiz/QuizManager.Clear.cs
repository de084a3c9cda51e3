/*
 * Handles a correct answer and the steps back to the select screen. StageClear uses questionMode
 * to choose the points and the record list, fills the clear panel from OpenRiddleText, marks the
 * record and saves. Solving a high-level riddle can also open a book entry and move questionMode
 * to 3, the mode in which NextStage advances.
 */
using Mirufon.Game.Common;

namespace Mirufon.Game.Quiz;

public sealed partial class QuizManager
{
    /// <summary>A right answer: points, the record marked solved, the clear panel, and everything saved.</summary>
    public void StageClear()
    {
        gameStatus = GameStatus.Next;
        var gain = 0;
        IReadOnlyList<HistoryRecord> records = [];
        if (questionMode == 2)
        {
            gain = Define.HL_CLEAR_POINT;
            records = highQuestionHistorys.HQHistorys;
        }
        else if (questionMode == 1)
        {
            gain = Define.CLEAR_POINT;
            records = questionHistorys.QHistorys;
            // Stored once, while the value is still 0: imageId 1103 gives panel 3.
            if (tutorial_num <= 5 && tutorial_clear_panel_num == 0 && questions is { } first)
                tutorial_clear_panel_num = first.imageId - 1100;
            q_clear_num++;
        }
        diaPoint += gain;
        UpdateDiaPoint();
        PlaySE("ok");
        StageClearPanel.SetActive(true);

        // Read before the mode can change below, because OpenRiddleText returns null in mode 3.
        var open = OpenRiddleText();
        if (open is { } riddle)
        {
            var answers = riddle.Answer2.Length == 0 ? riddle.Answer : riddle.Answer + " or " + riddle.Answer2;
            clearAnswerMsg.Value = "答え:" + answers + "\n" + TrimDoubleQuotationMarks(riddle.AnswerMessage);
        }
        resultMsg.Value = "";

        var openId = open?.ImageId;
        // With no riddle open openId is null and matches no record, so nothing is marked.
        var record = records.FirstOrDefault(r => r.question_id == openId);
        if (record is not null)
        {
            record.clear_flag = true;
            // The entry's question_id names the high-level riddle that unlocks it. Without a
            // matching entry the mode stays 2.
            if (questionMode == 2 && bookDatas.books.FirstOrDefault(b => b.question_id == openId) is { } entry)
            {
                entry.open_flag = true;
                questionMode = 3;
                SendCharaStatus(entry.question_id);
            }
        }
        // Comes last, after the points, flags and mode have changed.
        SaveData();
    }

    public void ResultOnButton() => ChagePanel("select");

    public void ClearPanelOn()
    {
        // With both counters at 0, HintMessageUpdate starts again from the hint 1 question.
        missCount = 0;
        hint_num = 0;
        answer_num = 0;
    }

    /// <summary>Every scenario calls this when it ends, to bring back the select screen.</summary>
    public void QuizOpen() => ChagePanel("select");

    public void LevelUpPanel() => questionMode = 3;

    /// <summary>The texts of the riddle now open: the high-level one in mode 2, the normal one in mode 1, none otherwise.</summary>
    private RiddleText? OpenRiddleText() => questionMode switch
    {
        2 when HQuestions is { } h => new RiddleText(h.imageId, h.answer, h.answer2, h.hint1Message, h.hint2Message, h.answerMessage),
        1 when questions is { } q => new RiddleText(q.imageId, q.answer, q.answer2, q.hint1Message, q.hint2Message, q.answerMessage),
        _ => null,
    };
}
