using Mirufon.Desktop.Window;
using Mirufon.Engine.Persistence;
using Raylib_cs;

namespace Mirufon.Desktop.Tests.Process;

/// <summary>A screen of scale 2 (put in by --ui-scale, as xvfb's is 1): the window opens at twice the pixels, the screenshot keeps them, the remembered size stays logical.</summary>
public sealed class UiScaleRunTests : IDisposable
{
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("mirufon-scale-");

    [SkippableTheory]
    [InlineData("1", 300, 480)]
    [InlineData("2", 600, 960)]
    public void The_window_and_its_screenshot_have_the_screens_pixels_and_the_size_is_kept_in_logical_ones(string scale, int width, int height)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "DISPLAY is not set; run the tests under xvfb-run to open a window");
        var data = Path.Combine(_dir.FullName, "data");
        // Small enough that twice it fits the test screen.
        using (var player = PlayerData.Open(data)) new WindowSettings(300, 480, Fullscreen: false).Store(player.Settings);
        var png = Path.Combine(_dir.FullName, "shot.png");

        var run = Mirufon.Run(["--ui-scale", scale, "--frames", "20", "--screenshot", png, "--data-dir", data]);

        Assert.True(run.ExitCode == 0, run.Stderr);
        var image = Raylib.LoadImage(png);
        try
        {
            Assert.Equal((width, height), (image.Width, image.Height));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
        using var after = PlayerData.Open(data);
        Assert.Equal(new WindowSettings(300, 480, false), WindowSettings.Load(after.Settings));
    }

    public void Dispose() => _dir.Delete(recursive: true);
}
