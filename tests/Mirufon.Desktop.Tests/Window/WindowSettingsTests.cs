/*
 * Stores window sizes in a player data folder and loads them back to check how extreme values are
 * bounded. The test disposes its data before Dispose deletes the folder.
 */
using Mirufon.Desktop.Window;
using Mirufon.Engine.Persistence;

namespace Mirufon.Desktop.Tests.Window;

public sealed class WindowSettingsTests : IDisposable
{
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("mirufon-window-");

    /// <summary>
    /// The side that fits decides the other: 100000x960 keeps its height and comes back as 540x960,
    /// a 9:16 shape.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 720, 1280)]
    [InlineData(100000, 960, 540, 960)] // once a 1152x11 window
    [InlineData(540, 100000, 540, 960)]
    [InlineData(int.MaxValue, int.MaxValue, 16384, 16384)]
    [InlineData(-5, 0, 270, 480)]
    public void A_stored_size_comes_back_within_the_screen_and_of_a_sane_shape(int width, int height, int expectedWidth, int expectedHeight)
    {
        using var data = PlayerData.Open(_dir.FullName);
        new WindowSettings(width, height, false).Store(data.Settings);

        var loaded = WindowSettings.Load(data.Settings);

        Assert.Equal((expectedWidth, expectedHeight), (loaded.Width, loaded.Height));
    }

    public void Dispose() => _dir.Delete(recursive: true);
}
