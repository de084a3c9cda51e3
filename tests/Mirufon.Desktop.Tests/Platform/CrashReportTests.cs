/*
 * Checks what a crash leaves behind: the report file, the notice, the log and the player's saved
 * progress. Two tests run the game as a separate process with a crash flag and inspect its exit
 * code, error output and data folder. The others work in this process, opening the crash screen
 * directly or running a headless host whose reporter cannot write. Each test instance has its own
 * temporary folder, which Dispose removes.
 */
using Mirufon.Desktop.CommandLine;
using Mirufon.Desktop.Platform;
using Mirufon.Engine.Hosting;
using Mirufon.Game;
using Mirufon.Engine.Persistence;
using Mirufon.Game.Title;

namespace Mirufon.Desktop.Tests.Platform;

public sealed class CrashReportTests : IDisposable
{
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("mirufon-crash-");

    /// <summary>
    /// A subfolder, so that the screenshot, the blocking file and the separate log of other tests
    /// stay out of the game's data.
    /// </summary>
    private string DataDir => Path.Combine(_dir.FullName, "data");

    [Theory]
    [InlineData("--crash-test", "thread: main")]
    [InlineData("--crash-test-worker", "thread: worker crash-test")]
    public void A_crash_writes_one_report_shows_the_notice_and_the_next_start_finds_the_save_as_it_was(string flag, string thread)
    {
        // Must run before the game starts, so that the crash happens with known progress already
        // on disk.
        SeedProgress();

        var crashed = Process.Mirufon.Run(["--headless", "--frames", "300", "--data-dir", DataDir, flag], Process.Mirufon.WithoutDisplay);

        Assert.Equal(CrashScreen.ExitCode, crashed.ExitCode);
        var report = Assert.Single(Directory.GetFiles(DataDir, "crash-*.txt"));
        // An exact match: without a display, the line naming the report is the only thing allowed
        // on the error output.
        Assert.Equal([CrashScreen.ShellLine(report)], crashed.StderrLines);
        var text = File.ReadAllText(report);
        Assert.StartsWith("Mirufon crash report\ntime: ", text, StringComparison.Ordinal);
        // The version is cut to three parts to match the report, and the indented "at" stands for
        // at least one stack trace line.
        foreach (var part in new[] { $"version: {typeof(GameSetup).Assembly.GetName().Version!.ToString(3)}", "scene: TitleScene", thread, nameof(CrashTestException), "   at ", "last log lines:", "scene: TitleScene" })
            Assert.Contains(part, text, StringComparison.Ordinal);
        var log = File.ReadAllLines(Path.Combine(DataDir, FileGameLog.FileName));
        // Exactly one log line may record the crash, and it ends with the report's bare file name.
        Assert.Single(log, l => l.Contains("error: the game crashed in TitleScene", StringComparison.Ordinal) && l.EndsWith(Path.GetFileName(report), StringComparison.Ordinal));
        Assert.DoesNotContain(log, l => l.Contains(_dir.FullName, StringComparison.Ordinal)); // no folder names in the log

        // A second start on the same folder without the crash flag, which has to exit normally.
        var next = Process.Mirufon.Run(["--headless", "--frames", "10", "--data-dir", DataDir], Process.Mirufon.WithoutDisplay);

        Assert.True(next.ExitCode == 0, next.Stderr);
        AssertProgressKept();
        // Still one report: the restart neither deletes the old one nor adds another.
        Assert.Single(Directory.GetFiles(DataDir, "crash-*.txt"));
        Assert.DoesNotContain(File.ReadAllLines(Path.Combine(DataDir, FileGameLog.FileName)), l => l.Contains("notice:", StringComparison.Ordinal));
        // The crash line is now in the previous log, so the restart must have set the old log
        // aside and begun a new one, which the line above requires to hold no notice.
        Assert.Contains(File.ReadAllLines(Path.Combine(DataDir, FileGameLog.PreviousFileName)), l => l.Contains("error: the game crashed", StringComparison.Ordinal));
    }

    [SkippableFact]
    public void In_the_window_the_crash_notice_takes_the_screen()
    {
        // A window needs a display, so the test is skipped rather than failed where none is set.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "DISPLAY is not set; run the tests under xvfb-run to open a window");
        var png = Path.Combine(_dir.FullName, "crash.png");

        var run = Process.Mirufon.Run(["--frames", "90", "--crash-test", "--screenshot", png, "--data-dir", DataDir]);

        Assert.Equal(CrashScreen.ExitCode, run.ExitCode);
        var report = Assert.Single(Directory.GetFiles(DataDir, "crash-*.txt"));
        // Looser than the headless check: a windowed run may print other lines as well.
        Assert.Contains(CrashScreen.ShellLine(report), run.StderrLines);
        Assert.True(File.Exists(png));
    }

    [Theory]
    [InlineData("JP", "ごめんなさい。")]
    [InlineData("EN", "We are sorry.")]
    [InlineData("TW", "非常抱歉。")]
    [InlineData("KR", "죄송해요.")]
    public void The_notice_apologises_in_the_games_language_names_the_report_and_its_button_asks_to_close(string language, string apology)
    {
        var screen = CrashScreen.Open("/data/crash-1.txt", language);
        screen.Runtime.Frame(1f / 60f);

        Assert.Equal("/data/crash-1.txt", Label(screen, "CrashNotice/Window/ReportPath/Text"));
        Assert.StartsWith(apology, Label(screen, "CrashNotice/Window/Message/Text"), StringComparison.Ordinal);
        Assert.Equal(language, screen.Runtime.Language.Code);
        // Checked before the click, so that the true value below can only come from the button.
        Assert.False(screen.Notice.CloseRequested);
        screen.Runtime.Find("CrashNotice/Window/CloseButton")!.GetRequiredComponent<Engine.Button>().OnClick.Invoke();
        Assert.True(screen.Notice.CloseRequested);
    }

    [Fact]
    public void A_reporter_that_cannot_write_its_reports_leaves_the_one_error_line_and_the_game_goes_on()
    {
        // A plain file stands where the reporter needs a parent folder, so creating anything
        // beneath it fails whatever rights the user has.
        var blocker = Path.Combine(_dir.FullName, "a-file");
        File.WriteAllText(blocker, "");
        // The log gets a writable folder of its own, since it has to record the reporter's
        // failure.
        var logDir = Path.Combine(_dir.FullName, "log");
        var log = FileGameLog.Open(logDir);
        var reporter = new LocalCrashReporter(Path.Combine(blocker, "data"), log, () => null, Environment.CurrentManagedThreadId);
        using (var host = new HeadlessHost(GameLaunch.AssetRoot, DataDir, rt =>
        {
            // Both services are registered before GameSetup.Start, so the game starts with the
            // blocked reporter and this log.
            rt.Services.Register<Engine.IGameLog>(log);
            rt.Services.Register<Game.Platform.ICrashReporter>(reporter);
            GameSetup.Start(rt);
        }))
        {
            // Runs until the error is logged, then ten frames more, to show that the title scene
            // carries on after the failure.
            host.FramesUntil(() => log.LastLines().Any(l => l.Contains("error:", StringComparison.Ordinal)));
            host.Frames(10);
            Assert.Equal("TitleScene", host.Runtime.Scenes.ActiveSceneName);
        }
        log.Dispose();

        // Filters on the bare word error, wider than the log's "error:" mark, so any second
        // mention would break the single-line check below.
        var errors = File.ReadAllLines(Path.Combine(logDir, FileGameLog.FileName)).Where(l => l.Contains("error", StringComparison.Ordinal));
        Assert.EndsWith($" error: {CrashReporterStartup.DependencyErrorMessage}: UnavailableMissing", Assert.Single(errors), StringComparison.Ordinal);
        Assert.False(reporter.IsUp);
        // With the reporter down, Report must answer false instead of throwing.
        Assert.False(reporter.Report(new InvalidOperationException("boom"), "main"));
    }

    private static string Label(CrashScreen screen, string path) =>
        screen.Runtime.Find(path)!.GetRequiredComponent<Engine.Text>().Value;

    private void SeedProgress()
    {
        // Nothing here saves explicitly, so the values have to be on disk by the time the using
        // scope closes. The game process then opens the same folder.
        using var data = PlayerData.Open(DataDir);
        data.Save.SetInt("dia_point", 777);
        data.Save.SetInt("now_chara_id", 2);
        data.Save.SetInt("q_clear_num", 5);
    }

    private void AssertProgressKept()
    {
        using var data = PlayerData.Open(DataDir);
        Assert.Null(data.Notice);
        // The fallback of 0 differs from the three seeded values, so a lost key cannot pass as
        // kept progress.
        Assert.Equal(777, data.Save.GetInt("dia_point", 0));
        Assert.Equal(2, data.Save.GetInt("now_chara_id", 0));
        Assert.Equal(5, data.Save.GetInt("q_clear_num", 0));
    }

    public void Dispose() => _dir.Delete(recursive: true);
}
