/*
 * Pins down the all-or-nothing rule of SaveStore.Batch: writes are visible to reads inside the
 * batch at once, reach the file only when the outermost batch returns, and are dropped if it
 * throws. Tests look at three places: the store itself, the file through SaveFilePeek while the
 * batch is still running, and a store reopened after the first has closed. Nested batches and
 * deletions are held to the same rule.
 */
using Mirufon.Engine.Persistence;

namespace Mirufon.Engine.Tests.Persistence;

public sealed class SaveStoreBatchTests : IDisposable
{
    private readonly TempDataDirectory directory = new();

    public void Dispose() => directory.Dispose();

    [Fact]
    public void ABatchThatThrowsWritesNothing()
    {
        using (var data = PlayerData.Open(directory.Path))
        {
            var save = data.Save;
            // These two values are saved before the batch, so there is something to return to
            // after the overwrite and the deletion are undone.
            save.SetInt("dia_point", 50);
            save.SetString("language", "ja");

            Assert.Throws<InvalidOperationException>(() => save.Batch(() =>
            {
                save.SetInt("dia_point", 60);
                save.SetBool("comp_flag", true);
                save.DeleteKey("language");
                // This inner batch returns normally, yet its write must vanish too, because the
                // outer batch fails afterwards.
                save.Batch(() => save.SetInt("q_clear_num", 3));
                throw new InvalidOperationException("content error");
            }));

            AssertUntouched(save);
        }

        using var reopened = PlayerData.Open(directory.Path);
        AssertUntouched(reopened.Save);

        // Run on the live store and again on the reopened one, so neither memory nor file may keep
        // a trace of the failed batch.
        static void AssertUntouched(SaveStore save)
        {
            Assert.Equal(50, save.GetInt("dia_point", 0));
            Assert.Equal("ja", save.GetString("language", "?"));
            Assert.False(save.HasKey("comp_flag"));
            Assert.False(save.HasKey("q_clear_num"));
        }
    }

    [Fact]
    public void ABatchReachesTheFileOnlyWhenItReturns()
    {
        using (var data = PlayerData.Open(directory.Path))
        {
            var save = data.Save;
            save.SetInt("old", 1);
            save.Batch(() =>
            {
                save.SetInt("dia_point", 70);
                save.DeleteKey("old");
                save.SetList("QHistorys", [new HistoryRecord { question_id = 1101, clear_flag = true }]);

                // The batch's own reads see its writes...
                Assert.Equal(70, save.GetInt("dia_point", 0));
                Assert.False(save.HasKey("old"));
                Assert.True(save.GetList("QHistorys", new List<HistoryRecord>())[0].clear_flag);

                // ...while the file does not have them yet.
                Assert.Null(SaveFilePeek.Number(directory.SaveFile, "dia_point"));
                // The deletion is held back just like the new value: the file still has 1 while
                // the batch already sees the key as gone.
                Assert.Equal(1, SaveFilePeek.Number(directory.SaveFile, "old"));
            });
        }

        using var reopened = PlayerData.Open(directory.Path);
        Assert.Equal(70, reopened.Save.GetInt("dia_point", 0));
        Assert.False(reopened.Save.HasKey("old"));
        Assert.Equal(1101, Assert.Single(reopened.Save.GetList("QHistorys", new List<HistoryRecord>())).question_id);
    }

    [Fact]
    public void NestedBatchesJoinTheOuterOne()
    {
        using (var data = PlayerData.Open(directory.Path))
        {
            var save = data.Save;
            save.Batch(() =>
            {
                save.SetInt("a", 1);
                save.Batch(() => save.SetInt("b", 2));
                // The outer batch sees the inner one's write as soon as the inner one returns.
                Assert.Equal(2, save.GetInt("b", 0));

                // An inner batch that fails drops only its own writes; the outer one carries on.
                try
                {
                    save.Batch(() =>
                    {
                        save.SetInt("a", 100);
                        save.SetInt("c", 3);
                        throw new InvalidOperationException();
                    });
                }
                catch (InvalidOperationException)
                {
                }
                // The value goes back to the outer batch's own 1, neither staying at 100 nor
                // disappearing, so the inner failure undoes only as far as the inner batch's
                // start.
                Assert.Equal(1, save.GetInt("a", 0));
                Assert.False(save.HasKey("c"));

                // The inner batch that wrote this key has long returned, but the file gets it only
                // with the outer one.
                Assert.Null(SaveFilePeek.Number(directory.SaveFile, "b"));
            });
        }

        using var reopened = PlayerData.Open(directory.Path);
        Assert.Equal(1, reopened.Save.GetInt("a", 0));
        Assert.Equal(2, reopened.Save.GetInt("b", 0));
        Assert.False(reopened.Save.HasKey("c"));
    }

    [Fact]
    public void DeleteAllInsideABatchKeepsLaterWrites()
    {
        using (var data = PlayerData.Open(directory.Path))
        {
            var save = data.Save;
            save.SetInt("a", 1);
            save.SetInt("b", 2);
            save.Batch(() =>
            {
                // Order matters within the batch: the deletion covers what was there before it, so
                // "a" goes, while "b" is written afterwards and ends as 20 rather than 2 or
                // missing.
                save.DeleteAll();
                Assert.False(save.HasKey("a"));
                save.SetInt("b", 20);
            });
        }

        using var reopened = PlayerData.Open(directory.Path);
        Assert.False(reopened.Save.HasKey("a"));
        Assert.Equal(20, reopened.Save.GetInt("b", 0));
    }
}
