/*
 * Checks that settings, which are held until Flush or closing, reach the file and stay separate
 * from the save values. Each test writes through one PlayerData, disposes it and reads the result
 * through a second.
 */
using Mirufon.Engine.Persistence;

namespace Mirufon.Engine.Tests.Persistence;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly TempDataDirectory directory = new();

    public void Dispose() => directory.Dispose();

    [Fact]
    public void FlushedValuesSurviveReopening()
    {
        using (var data = PlayerData.Open(directory.Path))
        {
            Assert.Equal(0, data.Settings.GetInt("hint_num", 0));
            data.Settings.SetInt("hint_num", 2);
            data.Settings.SetInt("stageID", int.MinValue);
            // A value can be read back before it is flushed.
            Assert.Equal(2, data.Settings.GetInt("hint_num", 0));
            data.Settings.Flush();
            // A later flush replaces the earlier value, so 5 and not 2 is expected after
            // reopening.
            data.Settings.SetInt("hint_num", 5);
            data.Settings.Flush();
        }

        using var reopened = PlayerData.Open(directory.Path);
        Assert.Equal(5, reopened.Settings.GetInt("hint_num", 0));
        Assert.Equal(int.MinValue, reopened.Settings.GetInt("stageID", 0));
    }

    [Fact]
    public void ClosingFlushesAndKeepsTheStoresApart()
    {
        using (var data = PlayerData.Open(directory.Path))
        {
            // No Flush follows, so only disposing the data can write this value. The same key goes
            // into both stores with different numbers to show that neither overwrites the other.
            data.Settings.SetInt("trackingFlag", 1);
            data.Save.SetInt("trackingFlag", 7);
        }

        using var reopened = PlayerData.Open(directory.Path);
        Assert.Equal(1, reopened.Settings.GetInt("trackingFlag", 0));
        Assert.Equal(7, reopened.Save.GetInt("trackingFlag", 0));
    }
}
