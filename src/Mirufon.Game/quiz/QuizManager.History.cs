/*
 * Creates, finds and overwrites the saved record of each riddle. CreateHistoryData resets existing
 * record objects from the stage table, and the rest of the class then reaches them by mode text
 * and question id through FindRecord. The lists must already be long enough, as nothing is added
 * to them here.
 */
namespace Mirufon.Game.Quiz;

public sealed partial class QuizManager
{
    private const int BookEntryCount = 12;

    /// <summary>Fills the record lists in place for a new game: every riddle unsolved, only the first form met.</summary>
    public void CreateHistoryData()
    {
        var rows = stageTable.stageTables;
        var normal = questionHistorys.QHistorys;
        var high = highQuestionHistorys.HQHistorys;
        var books = bookDatas.books;
        var panelTotal = rows.Sum(r => r.panelNum);
        // Checked before the first write, so a failure leaves the records untouched. Longer lists
        // are accepted, and their extra records keep their values.
        if (normal.Count < panelTotal || high.Count < rows.Count || books.Count < BookEntryCount)
        {
            throw new InvalidOperationException(
                $"The quiz records are too short for the stage table: {normal.Count} normal records for {panelTotal} panels, " +
                $"{high.Count} high-level records for {rows.Count} stages, {books.Count} book entries for {BookEntryCount}.");
        }

        // Index of the stage's first normal record. Stages of 8 and then 10 panels fill records 0
        // to 7 and 8 to 17.
        var p = 0;
        for (var r = 0; r < rows.Count; r++)
        {
            // For character 1, status 2, the third panel gets 1000 + 200 + 3 = 1203 and the
            // high-level riddle gets 12. Normal ids stay distinct between statuses only while
            // panelNum is at most 100.
            var row = rows[r];
            for (var k = 0; k < row.panelNum; k++)
                Fill(normal[p + k], row.charaId, row.charaId * 1000 + row.charaStatusId * 100 + k + 1);
            p += row.panelNum;
            Fill(high[r], row.charaId, row.charaId * 10 + row.charaStatusId);
        }
        for (var i = 0; i < BookEntryCount; i++)
            books[i].open_flag = books[i].chara_id == 1 && books[i].chara_status_id == 1;
    }

    /// <summary>Overwrites a riddle's record (the first with that id); an unknown mode or id changes nothing.</summary>
    public void UpdateHistoryData(string _type, int _charaId, int _questionId, bool _clear_flag, bool _hint1_flag,
        bool _hint2_flag, bool _answer_flag)
    {
        if (FindRecord(_type, _questionId) is not { } record) return;
        // All the flags are replaced, not merged, so a caller must pass the current value of any
        // flag it wants to keep.
        record.chara_id = _charaId;
        record.clear_flag = _clear_flag;
        record.hint1_flag = _hint1_flag;
        record.hint2_flag = _hint2_flag;
        record.answer_flag = _answer_flag;
    }

    /// <summary>The record list of a mode text: "NOMAL" the normal riddles, "HIGH" the high-level ones, else none.</summary>
    public IReadOnlyList<HistoryRecord> RecordsOf(string mode) => mode switch
    {
        NormalMode => questionHistorys.QHistorys,
        HighMode => highQuestionHistorys.HQHistorys,
        _ => [],
    };

    private HistoryRecord? FindRecord(string mode, int questionId)
    {
        // Searches from the start, so a duplicate id is never reached; an unknown mode gives an
        // empty list and therefore null.
        foreach (var record in RecordsOf(mode))
        {
            if (record.question_id == questionId) return record;
        }
        return null;
    }

    /// <summary>
    /// Changes the record in place, so references to it held elsewhere see the reset.
    /// </summary>
    private static void Fill(HistoryRecord record, int charaId, int questionId)
    {
        record.chara_id = charaId;
        record.question_id = questionId;
        record.clear_flag = false;
        record.hint1_flag = false;
        record.hint2_flag = false;
        record.answer_flag = false;
    }
}
