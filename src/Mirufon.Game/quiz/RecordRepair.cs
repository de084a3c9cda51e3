using Mirufon.Engine.Persistence;

namespace Mirufon.Game.Quiz;

/// <summary>
/// Rebuilds the quiz's record lists in the layout the stage table asks for, keeping every saved record that read:
/// a riddle's record is found by its id wherever it sits, so a cut, shuffled or half-unreadable list loses only the
/// records that are really gone.
/// </summary>
internal static class RecordRepair
{
    public static List<T> Histories<T>(IReadOnlyList<StageTableData> rows, IReadOnlyList<T?> saved, bool highLevel)
        where T : HistoryRecord, new()
    {
        var byId = new Dictionary<int, T>();
        foreach (var record in saved)
        {
            if (record is not null) byId.TryAdd(record.question_id, record);
        }
        var repaired = new List<T>();
        foreach (var row in rows)
        {
            if (highLevel)
            {
                repaired.Add(Rebuilt(byId, row.charaId, row.charaId * 10 + row.charaStatusId));
                continue;
            }
            for (var n = 1; n <= row.panelNum; n++)
                repaired.Add(Rebuilt(byId, row.charaId, row.charaId * 1000 + row.charaStatusId * 100 + n));
        }
        return repaired;
    }

    /// <summary>The shipped book entries, each opened as the saved entry for the same form says; the first form is always met.</summary>
    public static List<BookData> Books(IReadOnlyList<BookData> shipped, IReadOnlyList<BookData?> saved)
    {
        var repaired = new List<BookData>();
        foreach (var entry in shipped)
        {
            var match = saved.FirstOrDefault(s => s is not null && s.question_id == entry.question_id
                && s.chara_id == entry.chara_id && s.chara_status_id == entry.chara_status_id);
            repaired.Add(new BookData
            {
                question_id = entry.question_id,
                chara_id = entry.chara_id,
                chara_status_id = entry.chara_status_id,
                open_flag = match?.open_flag == true || (entry.chara_id == 1 && entry.chara_status_id == 1),
            });
        }
        return repaired;
    }

    /// <summary>True when the repair changed nothing that was saved: same records, same fields, same order.</summary>
    public static bool Same<T>(SavedList<T> saved, IReadOnlyList<T> repaired, Func<T, T, bool> equal)
        where T : class =>
        !saved.Damaged && saved.Records.Count == repaired.Count
        && saved.Records.Zip(repaired).All(pair => pair.First is { } first && equal(first, pair.Second));

    public static bool SameHistory(HistoryRecord a, HistoryRecord b) =>
        a.chara_id == b.chara_id && a.question_id == b.question_id && a.clear_flag == b.clear_flag
        && a.hint1_flag == b.hint1_flag && a.hint2_flag == b.hint2_flag && a.answer_flag == b.answer_flag;

    public static bool SameBook(BookData a, BookData b) =>
        a.question_id == b.question_id && a.chara_id == b.chara_id && a.chara_status_id == b.chara_status_id && a.open_flag == b.open_flag;

    private static T Rebuilt<T>(Dictionary<int, T> byId, int charaId, int questionId)
        where T : HistoryRecord, new()
    {
        var old = byId.GetValueOrDefault(questionId);
        return new T
        {
            chara_id = charaId,
            question_id = questionId,
            clear_flag = old?.clear_flag ?? false,
            hint1_flag = old?.hint1_flag ?? false,
            hint2_flag = old?.hint2_flag ?? false,
            answer_flag = old?.answer_flag ?? false,
        };
    }
}
