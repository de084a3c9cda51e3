/*
 * Damages a save file in several ways and checks that opening it still yields a usable store, with
 * the bad file kept beside it under a new name. Damage prepares the file for each theory case,
 * either from raw bytes or by spoiling a store that PlayerData wrote and closed. The test then
 * compares the kept copy byte for byte with what was there before opening. Each test works in its
 * own temporary directory, released in Dispose.
 */
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using Mirufon.Engine.Persistence;

namespace Mirufon.Engine.Tests.Persistence;

public sealed partial class DamagedSaveFileTests : IDisposable
{
    private readonly TempDataDirectory directory = new();

    public void Dispose() => directory.Dispose();

    [Theory]
    [InlineData("random bytes")]
    [InlineData("truncated database")]
    [InlineData("scribbled page")]
    [InlineData("another program's database")]
    [InlineData("newer layout")]
    public void ADamagedFileIsMovedAsideAndAFreshStoreStarts(string damage)
    {
        Damage(damage);
        byte[] original = File.ReadAllBytes(directory.SaveFile);
        // Both files are read before Open, because opening moves them away. The write-ahead log is
        // optional: when the damage left none, its comparison below is skipped.
        byte[]? originalWal = File.Exists(directory.SaveFile + "-wal") ? File.ReadAllBytes(directory.SaveFile + "-wal") : null;

        using (var data = PlayerData.Open(directory.Path))
        {
            // The search pattern also matches the -wal and -shm companions that move along with
            // the database, so these are filtered out before exactly one copy is demanded.
            string aside = Assert.Single(
                Directory.GetFiles(directory.Path, "save.db.damaged-*"),
                file => !file.EndsWith("-wal", StringComparison.Ordinal) && !file.EndsWith("-shm", StringComparison.Ordinal));
            Assert.Matches(DamagedName(), Path.GetFileName(aside));
            Assert.Equal(original, File.ReadAllBytes(aside));
            if (originalWal is not null)
                Assert.Equal(originalWal, File.ReadAllBytes(aside + "-wal"));

            Assert.NotNull(data.Notice);
            Assert.Equal(new[] { Path.GetFileName(aside) }, data.Notice.Args);
            Assert.Equal(EngineTextKeys.SaveDamaged, data.Notice.Key);
            Assert.False(data.Save.HasKey("dia_point"));
            data.Save.SetInt("dia_point", 51);
        }

        using var reopened = PlayerData.Open(directory.Path);
        // No notice the second time: the damage is reported only by the opening that found it, and
        // the replacement store opens as a normal one.
        Assert.Null(reopened.Notice);
        Assert.Equal(51, reopened.Save.GetInt("dia_point", 0));
    }

    [Fact]
    public void ASecondDamagedFileDoesNotReplaceTheFirst()
    {
        // Prepare creates the folder, as nothing has been opened yet; the second write can use the
        // path directly.
        File.WriteAllBytes(Prepare(), [1, 2, 3]);
        PlayerData.Open(directory.Path).Dispose();
        File.WriteAllBytes(directory.SaveFile, [4, 5, 6]);
        PlayerData.Open(directory.Path).Dispose();

        var kept = Directory.GetFiles(directory.Path, "save.db.damaged-*").Select(File.ReadAllBytes).ToList();
        // Both openings can fall within the same second, so the copies need distinct names even
        // when their time stamps agree.
        Assert.Equal(2, kept.Count);
        Assert.Contains(kept, bytes => bytes.SequenceEqual(new byte[] { 1, 2, 3 }));
        Assert.Contains(kept, bytes => bytes.SequenceEqual(new byte[] { 4, 5, 6 }));
    }

    private void Damage(string damage)
    {
        switch (damage)
        {
            case "random bytes":
                // A fixed seed gives the same bytes on every run, so a failure can be repeated.
                var random = new Random(1234);
                File.WriteAllBytes(Prepare(), RandomBytes(random, 8192));
                File.WriteAllBytes(directory.SaveFile + "-wal", RandomBytes(random, 4096));
                break;
            case "truncated database":
                WriteBigStore();
                // Cuts the file to half its length. The using closes the handle before the test
                // reads the file and opens the store.
                using (var file = File.OpenWrite(directory.SaveFile))
                    file.SetLength(file.Length / 2);
                break;
            case "scribbled page":
                WriteBigStore();
                using (var file = File.OpenWrite(directory.SaveFile))
                {
                    // Overwrites bytes 12288 to 16383 and leaves the start of the file intact, so
                    // the SQLite header still looks right and the damage lies deeper in. The store
                    // must be big enough to reach that far, hence WriteBigStore.
                    file.Position = 4096 * 3;
                    file.Write(RandomBytes(new Random(99), 4096));
                }
                break;
            case "another program's database":
                RunSql(Prepare(), "CREATE TABLE scores (name TEXT, points INTEGER); INSERT INTO scores VALUES ('a', 1);");
                break;
            default:
                // Handles "newer layout", and any name not listed above: a sound store is created
                // and closed, then only its version number is raised to 2.
                PlayerData.Open(directory.Path).Dispose();
                RunSql(directory.SaveFile, "PRAGMA user_version = 2;");
                break;
        }
    }

    private string Prepare()
    {
        Directory.CreateDirectory(directory.Path);
        return directory.SaveFile;
    }

    /// <summary>
    /// Writes 40 lists of 130 records, 5200 in all, in a single batch, so that there is plenty of
    /// file to cut or overwrite. The store is closed on return, before the caller damages it.
    /// </summary>
    private void WriteBigStore()
    {
        using var data = PlayerData.Open(directory.Path);
        var records = Enumerable.Range(0, 130).Select(i => new HistoryRecord { question_id = i, memo = $"memo {i}" }).ToList();
        data.Save.Batch(() =>
        {
            for (int i = 0; i < 40; i++)
                data.Save.SetList($"list_{i}", records);
        });
    }

    private static byte[] RandomBytes(Random random, int count)
    {
        byte[] bytes = new byte[count];
        random.NextBytes(bytes);
        return bytes;
    }

    private static void RunSql(string path, string sql)
    {
        // Without pooling, disposing the connection really closes the file; a pooled one could
        // keep it open while the test reads or moves it.
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Accepts eight digits, a hyphen and six digits, then optionally a hyphen and a number, as in
    /// save.db.damaged-12345678-123456-2. The anchors rule out the -wal and -shm companions.
    /// </summary>
    [GeneratedRegex(@"^save\.db\.damaged-\d{8}-\d{6}(-\d+)?$")]
    private static partial Regex DamagedName();
}
