/*
 * Drives the game through a script that taps the window size and fullscreen controls, then starts
 * it again on the same data folder. The first run is judged by its screenshot and by the settings
 * stored in the save, the second by the size of its screenshot alone. Both need a display, so the
 * test is skipped without one.
 */
using Mirufon.Engine.Persistence;
using Raylib_cs;

namespace Mirufon.Desktop.Tests.Process;

/// <summary>The settings' screen controls reach the real window and are remembered for the next start.</summary>
public sealed class SettingsWindowTests : IDisposable
{
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("mirufon-settings-");

    private string DataDir => Path.Combine(_dir.FullName, "data");

    [SkippableFact]
    public void A_window_size_and_fullscreen_chosen_in_the_settings_change_the_window_and_the_next_start_keeps_them()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "DISPLAY is not set; run the tests under xvfb-run to open a window");
        var sized = Path.Combine(_dir.FullName, "sized.png");
        var script = Path.Combine(_dir.FullName, "settings.txt");
        const string Settings = "Canvas/SettingPanel/Window/";
        // From the first start's 540x960 the next size round is the smallest, on any screen that fits no larger one.
        File.WriteAllLines(script,
        [
            "waitfor Canvas/LoginBonusConfPanel", "key Escape", "tap Canvas/SettingButton",
            "tap " + Settings + "SettingsWindowSize", "wait 10", "screenshot " + sized,
            "tap " + Settings + "SettingsFullscreen", "wait 10", "quit",
        ]);

        var run = Mirufon.Run(["--script", script, "--frames", "600", "--data-dir", DataDir]);
        Assert.True(run.ExitCode == 0, run.Stderr);
        Assert.Equal((360, 640), SizeOf(sized));
        // The block closes the save before the next run opens the same folder.
        using (var data = PlayerData.Open(DataDir))
        {
            Assert.Equal((360, 640, 1), (data.Settings.GetInt("window_width", 0), data.Settings.GetInt("window_height", 0),
                data.Settings.GetInt("window_fullscreen", 0)));
        }

        var full = Path.Combine(_dir.FullName, "full.png");
        var again = Mirufon.Run(["--frames", "20", "--screenshot", full, "--data-dir", DataDir]);
        Assert.True(again.ExitCode == 0, again.Stderr);
        var (width, height) = SizeOf(full);
        // The fullscreen size depends on the screen, so the check is only that both sides exceed
        // the stored 360x640.
        Assert.True(width > 360 && height > 640, $"a fullscreen start shows {width}x{height}");
    }

    private static (int, int) SizeOf(string png)
    {
        // Raylib keeps the pixels in unmanaged memory, so the size is copied out before the
        // finally block frees them.
        var image = Raylib.LoadImage(png);
        try
        {
            return (image.Width, image.Height);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose() => _dir.Delete(recursive: true);
}
