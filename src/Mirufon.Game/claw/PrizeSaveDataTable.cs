using Mirufon.Engine.Persistence;

namespace Mirufon.Game.Claw;

/// <summary>The prize records of one controller: exactly one per prize-table row, in row order.</summary>
public sealed class PrizeSaveDataTable
{
    public List<PrizeSaveData> Prizes = [];

    /// <summary>The list a scene starts from: one record per row, none numbered yet.</summary>
    public static PrizeSaveDataTable Unnumbered(int rows) =>
        new() { Prizes = [.. Enumerable.Range(0, rows).Select(_ => new PrizeSaveData())] };

    /// <summary>Only record 0 tells whether the list was ever numbered.</summary>
    public bool NeedsFirstUse => Prizes.Count > 0 && Prizes[0].prize_id == 0;

    /// <summary>
    /// The first-use numbering: record i becomes prize i + 1, not won, no spare copies. Not saved here; the
    /// controller's next save carries it.
    /// </summary>
    public void NumberAll()
    {
        var count = Prizes.Count;
        for (var i = 0; i < count; i++)
        {
            Prizes[i].prize_id = i + 1;
            Prizes[i].get_flag = false;
            Prizes[i].surplus_num = 0;
        }
    }

    /// <summary>
    /// Replaces the list with the saved one (this list is the default), brought to one record per row of a table of
    /// <paramref name="rows"/> rows, keeping every record that read. A list that had to be rebuilt is reported to the
    /// store first, which keeps the file as found aside before anything saves over it. Returns what was repaired, or
    /// null when the saved list was sound.
    /// </summary>
    public string? LoadFrom(SaveStore save, int rows)
    {
        ArgumentNullException.ThrowIfNull(save);
        var saved = save.ReadList<PrizeSaveData>(PrizeSaveKeys.PrizeSaveDatas);
        var repair = PrizeRecordRepair.Repair(saved.Found ? saved.Records : Prizes, rows);
        if (repair.Problem is { } problem && saved.Found)
        {
            if (repair.Rebuilt) save.ReportDamaged(PrizeSaveKeys.PrizeSaveDatas, problem);
            else save.NoteRepair($"{PrizeSaveKeys.PrizeSaveDatas}: {problem}");
        }
        Prizes = repair.Records;
        return repair.Problem;
    }
}
