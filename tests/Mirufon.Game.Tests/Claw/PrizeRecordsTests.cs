/*
 * Checks how the saved prize list is loaded, numbered on first use and repaired when it does not
 * match the 40 prizes. PrizeSaveDataTable.LoadFrom reads the list from a PlayerData save and
 * returns null when nothing was wrong, otherwise a description of the problem;
 * PrizeRecordRepair.Repair is also tested directly on lists in memory. Record i belongs to prize i
 * + 1, and a prize_id of 0 means not yet numbered. Tests that go through the file close the first
 * PlayerData before opening the second, so the list is really read back from disk.
 */
using Mirufon.Engine.Persistence;
using Mirufon.Game.Claw;

namespace Mirufon.Game.Tests.Claw;

public sealed class PrizeRecordsTests : IDisposable
{
    private const int Rows = 40;
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each gets its own folder
    /// and Dispose removes it afterwards.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("mirufon-prizes-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void A_first_start_numbers_every_record_one_to_forty_unwon()
    {
        using var data = PlayerData.Open(_dir);
        var table = PrizeSaveDataTable.Unnumbered(Rows);

        Assert.Null(table.LoadFrom(data.Save, Rows));
        // LoadFrom leaves an empty save's table unnumbered and raises this flag; numbering is a
        // separate step that the caller has to take.
        Assert.True(table.NeedsFirstUse);
        table.NumberAll();

        Assert.Equal(Enumerable.Range(1, Rows), table.Prizes.Select(p => p.prize_id));
        Assert.All(table.Prizes, p => Assert.False(p.get_flag));
        Assert.All(table.Prizes, p => Assert.Equal(0, p.surplus_num));
        Assert.False(data.Save.HasKey(PrizeSaveKeys.PrizeSaveDatas)); // numbering alone saves nothing
    }

    [Fact]
    public void A_saved_list_numbered_at_record_zero_is_used_unchanged_even_with_a_later_zero()
    {
        var saved = Numbered(Rows);
        saved[5].get_flag = true;
        saved[5].surplus_num = 3;
        // A gap behind record zero. The list has the right length and its first record is
        // numbered, so it counts as sound and the gap must come through as it is.
        saved[9].prize_id = 0;
        using (var data = PlayerData.Open(_dir)) data.Save.SetList(PrizeSaveKeys.PrizeSaveDatas, saved);

        using var reopened = PlayerData.Open(_dir);
        var table = PrizeSaveDataTable.Unnumbered(Rows);
        Assert.Null(table.LoadFrom(reopened.Save, Rows));

        Assert.False(table.NeedsFirstUse);
        Assert.Equal(0, table.Prizes[9].prize_id);
        Assert.True(table.Prizes[5].get_flag);
        Assert.Equal(3, table.Prizes[5].surplus_num);
    }

    [Theory]
    [InlineData(38)]
    [InlineData(45)]
    [InlineData(1)]
    public void A_numbered_list_of_the_wrong_length_keeps_every_won_prize_in_its_place(int count)
    {
        var saved = Numbered(count);
        foreach (var record in saved) record.get_flag = record.prize_id % 3 == 0;
        // For 38 and 1 the last record has a place among the 40 and must keep its spares. For 45
        // it lies beyond the table, which is why the check at the end skips that case.
        saved[^1].surplus_num = 2;

        var repair = PrizeRecordRepair.Repair(saved, Rows);

        Assert.NotNull(repair.Problem);
        Assert.Equal(Enumerable.Range(1, Rows), repair.Records.Select(p => p.prize_id));
        // With 38 records, prize 36 stays won, while prize 39 is unwon although it divides by 3,
        // because the list had no record for it. With 45, the won prizes 42 and 45 are dropped.
        for (var i = 0; i < Rows; i++)
            Assert.Equal(i < count && (i + 1) % 3 == 0, repair.Records[i].get_flag);
        if (count <= Rows) Assert.Equal(2, repair.Records[count - 1].surplus_num);
    }

    [Theory]
    [InlineData(38, true)]
    [InlineData(40, false)]
    public void A_list_that_must_be_rebuilt_keeps_the_file_as_found_aside_first(int count, bool keptAside)
    {
        var saved = Numbered(count);
        saved[2].get_flag = true;
        using (var data = PlayerData.Open(_dir)) data.Save.SetList(PrizeSaveKeys.PrizeSaveDatas, saved);

        using (var reopened = PlayerData.Open(_dir))
        {
            var table = PrizeSaveDataTable.Unnumbered(Rows);
            table.LoadFrom(reopened.Save, Rows);
            Assert.True(table.Prizes[2].get_flag);
            Assert.Equal(Rows, table.Prizes.Count);
        }

        // Looked up after the save is closed. The 38 records force a rebuild and leave a copy with
        // the ".damaged-" ending; the 40 load as they are and leave none.
        Assert.Equal(keptAside, Directory.GetFiles(_dir, PlayerData.FileName + ".damaged-*").Length > 0);
    }

    [Fact]
    public void Records_go_back_to_their_own_prize_and_unreadable_ones_become_unwon()
    {
        PrizeSaveData?[] saved =
        [
            new() { prize_id = 3, get_flag = true },
            null,
            new() { prize_id = 0, get_flag = true, surplus_num = -4 },
            new() { prize_id = 3, get_flag = false },
            new() { prize_id = 99, get_flag = true },
        ];

        var repair = PrizeRecordRepair.Repair(saved, Rows);

        Assert.Contains("1 unreadable", repair.Problem);
        Assert.Contains("3 with no place", repair.Problem); // the second 3, the 99, and the unnumbered one whose place prize 3 took
        var records = repair.Records;
        Assert.Equal(Rows, records.Count);
        Assert.Equal(Enumerable.Range(1, Rows), records.Select(p => p.prize_id));
        Assert.True(records[2].get_flag); // prize 3, from position 0 or 2: won either way
        // Zero whichever record took the place: the numbered one has no spares, and the -4 of the
        // unnumbered one would be raised to 0.
        Assert.Equal(0, records[2].surplus_num);
        // Prize 1 stays unwon although the record at position 0 was won: that record carries
        // number 3, and the number decides over the position.
        Assert.False(records[0].get_flag);
        Assert.Single(records, r => r.get_flag);
    }

    [Fact]
    public void An_unnumbered_short_list_stays_unnumbered_for_the_first_use_numbering()
    {
        var repair = PrizeRecordRepair.Repair([new PrizeSaveData(), new PrizeSaveData()], Rows);

        Assert.NotNull(repair.Problem);
        Assert.Equal(Rows, repair.Records.Count);
        // With no numbered record at all, the repair just fills the list up to 40 and leaves the
        // ids at 0, so that the table still asks for its first use numbering.
        Assert.All(repair.Records, p => Assert.Equal(0, p.prize_id));
    }

    [Fact]
    public void Won_prizes_behind_an_unnumbered_record_zero_survive_the_first_use_numbering()
    {
        var saved = Numbered(Rows);
        // Record zero alone would make the list look like a first start. The other records carry
        // numbers, so it is repaired and numbered during loading, and the won prize 8 keeps its
        // flag.
        saved[0].prize_id = 0;
        saved[7].get_flag = true;
        using (var data = PlayerData.Open(_dir)) data.Save.SetList(PrizeSaveKeys.PrizeSaveDatas, saved);

        using var reopened = PlayerData.Open(_dir);
        var table = PrizeSaveDataTable.Unnumbered(Rows);
        Assert.NotNull(table.LoadFrom(reopened.Save, Rows));

        Assert.False(table.NeedsFirstUse);
        Assert.True(table.Prizes[7].get_flag);
        Assert.Equal(1, table.Prizes[0].prize_id);
    }

    [Fact]
    public void A_sound_list_only_has_negative_spare_counts_brought_back_to_zero()
    {
        var saved = Numbered(Rows);
        saved[4].surplus_num = -1;

        var repair = PrizeRecordRepair.Repair(saved, Rows);

        // A list of the right length is not rebuilt: the same record objects come back, and the
        // negative count is corrected on the object that was passed in.
        Assert.Same(saved[4], repair.Records[4]);
        Assert.Equal(0, repair.Records[4].surplus_num);
        Assert.Contains("spare", repair.Problem);
    }

    [Theory]
    [InlineData(7, "Art/Character/chara_007")]
    [InlineData(40, "Art/Character/chara_040")]
    [InlineData(1, "Art/Character/chara_001")]
    public void Prize_pictures_are_numbered_with_three_digits(int prizeNumber, string path) =>
        Assert.Equal(path, PrizePicture.PathOf(prizeNumber));

    private static List<PrizeSaveData> Numbered(int count) =>
        [.. Enumerable.Range(1, count).Select(id => new PrizeSaveData { prize_id = id })];
}
