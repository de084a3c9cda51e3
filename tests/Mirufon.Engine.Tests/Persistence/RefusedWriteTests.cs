/*
 * Checks how the save layer behaves when something stands in the way of a normal open or write: no
 * room in the file, a second opener, or a number too large for an int. The full-disk test
 * assembles SaveStore by hand from a connection and a SaveHealth, because it needs that connection
 * to limit the file's size; the others go through PlayerData. Results are checked in memory, on
 * disk beside the open store, and again after reopening.
 */
using Microsoft.Data.Sqlite;
using Mirufon.Engine.Persistence;

namespace Mirufon.Engine.Tests.Persistence;

/// <summary>A disk that fills up mid-game: the game goes on, says so once, and the next save writes everything.</summary>
public sealed class RefusedWriteTests : IDisposable
{
    private readonly TempDataDirectory directory = new();

    public void Dispose() => directory.Dispose();

    [Fact]
    public void AFullDiskKeepsThePlayGoingAndTheNextSaveWritesWhatWaited()
    {
        // Opening and closing once leaves a save file in place for the snapshot and the direct
        // connection below.
        PlayerData.Open(directory.Path).Dispose();
        var notices = new List<Notice>();
        using (var connection = SaveDatabase.Open(directory.SaveFile))
        {
            var health = new SaveHealth(directory.SaveFile, SaveSnapshot.Take(directory.SaveFile), _ => { });
            health.ShowNoticesWith(notices.Add);
            var save = new SaveStore(connection, health);
            save.SetInt("dia_point", 55);

            // The disk is "full": the file may not grow by a single page.
            Pragma(connection, $"PRAGMA max_page_count = {Pragma(connection, "PRAGMA page_count")};");
            // The memos alone come to 2000 × 40 = 80,000 characters, far more than the spare room
            // in the pages already allotted, so the write must be refused.
            var big = Enumerable.Range(0, 2000).Select(i => new HistoryRecord { question_id = i, memo = new string('x', 40) }).ToList();
            save.SetList("QHistorys", big);
            save.SetInt("dia_point", 60);
            Assert.True(save.HasUnwrittenChanges);
            // Two saves were held back, the list and the number, yet only one notice was shown.
            Assert.Single(notices);
            Assert.Equal(60, save.GetInt("dia_point", 0));
            Assert.Equal(2000, save.GetList("QHistorys", new List<HistoryRecord>()).Count);
            // The store answers 60 from memory while the file still holds 55, the last value
            // written before the limit.
            Assert.Equal(55, SaveFilePeek.Number(directory.SaveFile, "dia_point"));

            // Space again: the next save carries what waited.
            Pragma(connection, "PRAGMA max_page_count = 1000000;");
            // Only this flag is set here, but the reopened store must also show the waiting list
            // and the 60.
            save.SetBool("bgm_flag", false);
            Assert.False(save.HasUnwrittenChanges);
        }

        using var reopened = PlayerData.Open(directory.Path);
        Assert.Equal(60, reopened.Save.GetInt("dia_point", 0));
        Assert.Equal(2000, reopened.Save.GetList("QHistorys", new List<HistoryRecord>()).Count);
        Assert.False(reopened.Save.GetBool("bgm_flag", true));
        Assert.Null(reopened.Save.DamagedCopy);
    }

    [Fact]
    public void ASecondOpenerOfTheFolderIsTurnedAwayUntilTheFirstCloses()
    {
        using (PlayerData.Open(directory.Path))
        {
            var error = Assert.Throws<SaveFolderInUseException>(() => PlayerData.Open(directory.Path));
            Assert.Contains(directory.Path, error.Message, StringComparison.Ordinal);
            Assert.Contains("already running", error.Message, StringComparison.Ordinal);
        }
        // Opening works again once the first holder is disposed, so the lock does not outlive it.
        PlayerData.Open(directory.Path).Dispose();
    }

    [Fact]
    public void ASettingBeyond32BitsIsKeptAsideReadAsTheNearestAndWrittenBack()
    {
        PlayerData.Open(directory.Path).Dispose();
        using (var connection = new SqliteConnection($"Data Source={directory.SaveFile};Pooling=False"))
        {
            connection.Open();
            // The value is 2 to the power 40, while int.MaxValue is 2147483647, so GetInt answers
            // with that nearest int.
            Pragma(connection, "INSERT INTO settings (key, value) VALUES ('window_width', 1099511627776);");
        }
        // Taken after the raw connection has closed and before PlayerData opens, so it is the
        // exact content the kept copy must match.
        var before = File.ReadAllBytes(directory.SaveFile);
        using (var data = PlayerData.Open(directory.Path))
        {
            Assert.Equal(int.MaxValue, data.Settings.GetInt("window_width", 0));
            Assert.Equal(before, File.ReadAllBytes(data.Save.DamagedCopy!));
        }
        using var reopened = PlayerData.Open(directory.Path);
        // No new copy is made on the second opening, which shows that the value in the file was
        // replaced by one that fits.
        Assert.Null(reopened.Save.DamagedCopy);
        Assert.Equal(int.MaxValue, reopened.Settings.GetInt("window_width", 0));
    }

    /// <summary>
    /// Runs any statement and returns its first value as a long, or 0 when it yields none, as with
    /// the INSERT above. The inner call in the full-disk test uses it to read the current page
    /// count.
    /// </summary>
    private static long Pragma(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar() as long? ?? 0;
    }
}
