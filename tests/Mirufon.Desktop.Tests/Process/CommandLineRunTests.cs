/*
 * Runs the built program with different command lines and judges it from outside, by exit code,
 * output and the files it leaves. Together the tests set apart three kinds of failure: 64 for bad
 * arguments, 2 for a missing display and 1 for a script step that cannot be done. The window test
 * needs a display and is skipped without one; the others run with the display taken away or
 * replaced.
 */
using Mirufon.Desktop.Window;
using Raylib_cs;

namespace Mirufon.Desktop.Tests.Process;

public sealed class CommandLineRunTests : IDisposable
{
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("mirufon-run-");

    private string DataDir => Path.Combine(_dir.FullName, "data");

    [SkippableFact]
    public void The_window_shows_the_title_screen_and_saves_a_screenshot()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "DISPLAY is not set; run the tests under xvfb-run to open a window");
        var png = Path.Combine(_dir.FullName, "shot.png");

        var run = Mirufon.Run(["--frames", "30", "--screenshot", png, "--data-dir", DataDir]);

        Assert.True(run.ExitCode == 0, run.Stderr);
        Assert.True(File.Exists(png));
        // A blank or single-coloured window would give only a few colours, so 50 is a low bar that
        // a drawn title still clears.
        Assert.True(DistinctColours(png) >= 50, "the screenshot is (nearly) one flat colour");
        // Native libraries stay quiet: at most our own line about a missing sound device.
        Assert.DoesNotContain("WARNING", run.Stdout, StringComparison.Ordinal);
        Assert.DoesNotContain("ALSA", run.Stderr, StringComparison.Ordinal);
        Assert.True(run.StderrLines.Length <= 1, run.Stderr);
    }

    [Fact]
    public void Headless_runs_without_a_display()
    {
        var run = Mirufon.Run(["--headless", "--frames", "5", "--data-dir", DataDir], Mirufon.WithoutDisplay);

        Assert.True(run.ExitCode == 0, run.Stderr);
        // A headless run still opens the player's save, so the file must exist after only five
        // frames.
        Assert.True(File.Exists(Path.Combine(DataDir, "save.db")));
    }

    [Fact]
    public void The_frame_report_gives_each_scene_its_frame_time_and_allocations()
    {
        var run = Mirufon.Run(["--headless", "--frames", "40", "--frame-report", "--data-dir", DataDir], Mirufon.WithoutDisplay);

        Assert.True(run.ExitCode == 0, run.Stderr);
        // The space after the name is part of the match, so a scene whose name merely begins with
        // TitleScene would not count.
        var title = Assert.Single(run.Stdout.Split('\n'), l => l.StartsWith("frame.TitleScene ", StringComparison.Ordinal));
        // The slowest list must hold at least one pair, such as "12:3.4", with pairs parted by a
        // space. The pattern fixes the shape and leaves the timings open.
        Assert.Matches(@"cpu_ms median=\d+\.\d{3} p99=\d+\.\d{3} slowest=\[(\d+:\d+\.\d ?)+\] bytes median=\d+ p99=\d+ load_ms=\d+\.\d frames=\d+", title);
        // The memory figure has to be the last line that is not empty. The first digit cannot be
        // 0, so a failed measurement printed as 0.0 would not pass.
        Assert.Matches(@"^memory\.peak_resident_mib=[1-9]\d*\.\d$", run.Stdout.Split('\n').Last(l => l.Length > 0).TrimEnd());
    }

    [SkippableTheory]
    [InlineData(null)]
    [InlineData(":987")] // set, but no X server answers there
    public void Without_a_display_the_window_explains_itself_in_one_line(string? display)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "displays are found through DISPLAY on Linux only");

        var run = Mirufon.Run(["--frames", "5", "--data-dir", DataDir], env =>
        {
            // The variable is taken away first and set afterwards; the other way round, the test's
            // value would be lost.
            Mirufon.WithoutDisplay(env);
            if (display is not null) env["DISPLAY"] = display;
        });

        Assert.Equal(2, run.ExitCode);
        // The whole error output is compared, so a native library's own complaint about the
        // display would fail the test too.
        Assert.Equal([DisplayCheck.NoDisplayMessage], run.StderrLines);
        Assert.Equal("", run.Stdout);
    }

    [Theory]
    [InlineData("--frames", "many")]
    [InlineData("--headless", "--seed", "lucky")]
    [InlineData("--ui-scale", "9")]
    [InlineData("--script", "/nonexistent/script.txt")]
    [InlineData("--headless", "--scene", "NoSuchScene")]
    [InlineData("--scene", "NoSuchScene")] // the window's run says so before it looks for a display
    public void Bad_arguments_exit_64_with_one_line(params string[] args)
    {
        // The data folder is added after the bad arguments, so even a run that wrongly went ahead
        // would stay inside the temporary folder.
        var run = Mirufon.Run([.. args, "--data-dir", DataDir], Mirufon.WithoutDisplay);

        Assert.Equal(64, run.ExitCode);
        var line = Assert.Single(run.StderrLines);
        Assert.StartsWith("mirufon: ", line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_script_step_that_cannot_be_done_names_its_line()
    {
        var script = Path.Combine(_dir.FullName, "s.txt");
        File.WriteAllLines(script, ["# title first", "wait 2", "tap Canvas/NoSuchButton"]);

        var run = Mirufon.Run(["--headless", "--script", script, "--data-dir", DataDir], Mirufon.WithoutDisplay);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("script line 3", Assert.Single(run.StderrLines), StringComparison.Ordinal);
    }

    /// <summary>
    /// Counts the different colours in a picture, looking at every second pixel of every second
    /// row. That is a quarter of the pixels: 4 of the 16 in a 4 by 4 picture. Transparency is left
    /// out of the comparison.
    /// </summary>
    private static int DistinctColours(string png)
    {
        var image = Raylib.LoadImage(png);
        try
        {
            var colours = new HashSet<(byte, byte, byte)>();
            for (var y = 0; y < image.Height; y += 2)
            {
                for (var x = 0; x < image.Width; x += 2)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    colours.Add((c.R, c.G, c.B));
                }
            }
            return colours.Count;
        }
        finally
        {
            // The picture lies in native memory that the garbage collector does not free, so it is
            // released even if reading a pixel throws.
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose() => _dir.Delete(recursive: true);
}
