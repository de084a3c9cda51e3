namespace Mirufon.Game.Claw;

/// <summary>
/// Brings a saved prize record list to one record per table row without losing what the player won: every record
/// that read goes back to its prize's place (by its number, or by position while unnumbered), missing places get an
/// unwon record, and a list that was numbered stays numbered so the first-use numbering cannot wipe it.
/// </summary>
public static class PrizeRecordRepair
{
    /// <summary>
    /// The repaired list and, when the saved one was not sound, what was wrong with it. <see cref="Rebuilt"/> when
    /// records had to be moved, added or left out; otherwise at most a count was brought back into range.
    /// </summary>
    public readonly record struct Result(List<PrizeSaveData> Records, string? Problem, bool Rebuilt = false);

    public static Result Repair(IReadOnlyList<PrizeSaveData?> loaded, int rows)
    {
        ArgumentNullException.ThrowIfNull(loaded);
        var records = new List<PrizeSaveData>(loaded.Count);
        foreach (var record in loaded)
        {
            if (record is not null) records.Add(record);
        }
        var negative = ClampSpares(records);
        if (rows <= 0) return new Result(records, null);
        if (IsSound(loaded, rows))
            return new Result(records, negative > 0 ? $"{negative} records had fewer than no spare copies; set to 0" : null);

        var slots = new PrizeSaveData?[rows];
        var strays = 0;
        for (var i = 0; i < loaded.Count; i++)
        {
            var record = loaded[i];
            if (record is null) continue;
            var place = record.prize_id is > 0 && record.prize_id <= rows ? record.prize_id - 1
                : record.prize_id == 0 && i < rows ? i
                : -1;
            if (place >= 0 && slots[place] is null) slots[place] = record;
            else strays++;
        }

        var numbered = loaded.Any(r => r is not null && (r.prize_id != 0 || r.get_flag || r.surplus_num > 0));
        var repaired = new List<PrizeSaveData>(rows);
        for (var i = 0; i < rows; i++)
        {
            var record = slots[i] ?? new PrizeSaveData();
            if (numbered) record.prize_id = i + 1;
            repaired.Add(record);
        }

        var unreadable = loaded.Count(r => r is null);
        var problem = $"held {loaded.Count} prize records for {rows} prizes"
            + (unreadable > 0 ? $", {unreadable} unreadable" : "")
            + (strays > 0 ? $", {strays} with no place of their own" : "")
            + "; every readable record was kept in its prize's place";
        return new Result(repaired, problem, Rebuilt: true);
    }

    // Sound: one readable record per row, and no won record hiding behind an unnumbered record 0.
    private static bool IsSound(IReadOnlyList<PrizeSaveData?> loaded, int rows)
    {
        if (loaded.Count != rows || loaded.Any(r => r is null)) return false;
        if (loaded[0]!.prize_id != 0) return true;
        return loaded.All(r => r!.prize_id == 0 && !r.get_flag && r.surplus_num == 0);
    }

    private static int ClampSpares(List<PrizeSaveData> records)
    {
        var clamped = 0;
        foreach (var record in records)
        {
            if (record.surplus_num >= 0) continue;
            record.surplus_num = 0;
            clamped++;
        }
        return clamped;
    }
}
