/*
 * Runs the desktop game headless as a child process on a temporary data folder and then reads the
 * log files it left there. A file that is not a database is planted as save.db beforehand, so the
 * run has a damaged save to report. The tests check how logs move from one run to the next, how a
 * line is laid out, and that the player's folder stays out of the log.
 */
using Mirufon.Desktop.Platform;

namespace Mirufon.Desktop.Tests.Platform;

public sealed class LogFileTests : IDisposable
{
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("mirufon-log-");

    private string DataDir => _dir.FullName;

    private string[] Log(string name = FileGameLog.FileName) => File.ReadAllLines(Path.Combine(DataDir, name));

    [Fact]
    public void The_log_keeps_two_runs_with_their_scene_changes_and_the_damaged_save_it_kept()
    {
        File.WriteAllText(Path.Combine(DataDir, "save.db"), "not a database at all, but it is the player's");

        // Three runs on one folder: the third ends up in the current log, the second in the
        // previous one, and the first in neither. Only the second asks for Main, which tells its
        // log apart.
        var first = Process.Mirufon.Run(["--headless", "--frames", "10", "--data-dir", DataDir], Process.Mirufon.WithoutDisplay);
        var second = Process.Mirufon.Run(["--headless", "--frames", "10", "--data-dir", DataDir, "--scene", "Main"], Process.Mirufon.WithoutDisplay);
        var third = Process.Mirufon.Run(["--headless", "--frames", "10", "--data-dir", DataDir], Process.Mirufon.WithoutDisplay);

        Assert.All(new[] { first, second, third }, run => Assert.True(run.ExitCode == 0, run.Stderr));
        var previous = Log(FileGameLog.PreviousFileName);
        Assert.Contains(previous, l => l.EndsWith(" scene: Main", StringComparison.Ordinal));
        Assert.DoesNotContain(previous, l => l.Contains("notice:", StringComparison.Ordinal)); // the first run is gone
        var last = Log();
        // The time stamp is 19 characters and a space, so cutting 20 leaves the message:
        // "2026-01-02 03:04:05 scene: Boot" becomes "scene: Boot".
        Assert.Equal(["scene: Boot", "scene: TitleScene"], last.Select(l => l[20..]));
        Assert.All(last, l => Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d ", l));
        // Still one copy after three runs, so the later runs did not find a damaged save again.
        Assert.Single(Directory.GetFiles(DataDir, "save.db.damaged*"));
    }

    [Fact]
    public void A_damaged_save_is_one_log_line_naming_the_copy_kept_but_not_its_folder()
    {
        File.WriteAllText(Path.Combine(DataDir, "save.db"), "not a database at all, but it is the player's");

        var run = Process.Mirufon.Run(["--headless", "--frames", "10", "--data-dir", DataDir], Process.Mirufon.WithoutDisplay);

        Assert.True(run.ExitCode == 0, run.Stderr);
        var kept = Path.GetFileName(Assert.Single(Directory.GetFiles(DataDir, "save.db.damaged*")));
        Assert.Single(Log(), l => l.EndsWith(" notice: save_damaged " + kept, StringComparison.Ordinal));
        Assert.DoesNotContain(Log(), l => l.Contains(DataDir, StringComparison.Ordinal));
    }

    public void Dispose() => _dir.Delete(recursive: true);
}
