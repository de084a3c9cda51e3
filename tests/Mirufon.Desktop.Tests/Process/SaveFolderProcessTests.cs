/*
 * Runs real game processes against one data folder and checks that one copy keeps it while the
 * other gives up with exit code 1 and a single stderr line. The first test starts a long run with
 * Start, waits for its save file, then sends a second copy through Mirufon.Run; the second test
 * races two copies on a fresh folder. Both end by opening the save themselves and expecting no
 * notice from it.
 */
using System.Diagnostics;
using Mirufon.Engine.Persistence;

namespace Mirufon.Desktop.Tests.Process;

/// <summary>One game per save folder, between real processes.</summary>
public sealed class SaveFolderProcessTests : IDisposable
{
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("mirufon-two-");

    private string DataDir => Path.Combine(_dir.FullName, "data");

    [Fact]
    public void A_second_copy_on_a_folder_in_use_says_so_in_one_line_and_exits()
    {
        // The frame count is only there to outlast the test; the finally block ends this run.
        using var first = Start(["--headless", "--frames", "1000000", "--data-dir", DataDir]);
        try
        {
            // The save file shows that the first copy has reached the folder. Running out of time
            // here does not fail by itself; the checks below then decide.
            var deadline = Stopwatch.StartNew();
            while (!File.Exists(Path.Combine(DataDir, PlayerData.FileName)) && deadline.Elapsed < TimeSpan.FromMinutes(1)) Thread.Sleep(50);
            Thread.Sleep(300);
            Assert.False(first.HasExited, "the first copy stopped early");

            var second = Mirufon.Run(["--headless", "--frames", "5", "--data-dir", DataDir], Mirufon.WithoutDisplay);

            Assert.Equal(1, second.ExitCode);
            var line = Assert.Single(second.StderrLines);
            Assert.Contains("already running", line, StringComparison.Ordinal);
            Assert.Contains(DataDir, line, StringComparison.Ordinal);
            Assert.False(first.HasExited, "the second copy stopped the first");
        }
        finally
        {
            first.Kill(entireProcessTree: true);
            // Kill returns before the process is gone, and its file handles must be released
            // before the save is opened below.
            first.WaitForExit();
        }
        using var data = PlayerData.Open(DataDir);
        Assert.Null(data.Notice);
    }

    [Fact]
    public async Task Two_copies_started_together_on_an_empty_folder_leave_one_save_and_no_crash()
    {
        for (var round = 0; round < 3; round++)
        {
            var folder = Path.Combine(_dir.FullName, $"empty-{round}");
            var runs = await Task.WhenAll(Enumerable.Range(0, 2)
                .Select(_ => Task.Run(() => Mirufon.Run(["--headless", "--frames", "30", "--data-dir", folder], Mirufon.WithoutDisplay))));

            foreach (var run in runs)
            {
                Assert.DoesNotContain("   at ", run.Stderr, StringComparison.Ordinal);
                // Both outcomes are valid: copies that overlap give 0 and 1, while copies that
                // happen to run one after the other give 0 twice.
                if (run.ExitCode != 0)
                {
                    Assert.Equal(1, run.ExitCode);
                    Assert.Contains("already running", Assert.Single(run.StderrLines), StringComparison.Ordinal);
                }
            }
            Assert.Contains(runs, r => r.ExitCode == 0);
            // The pattern also matches names that merely begin with save.db, so a leftover side
            // file fails this too.
            Assert.Equal([PlayerData.FileName], Directory.GetFiles(folder, "save.db*").Select(Path.GetFileName));
            using var data = PlayerData.Open(folder);
            Assert.Null(data.Notice);
        }
    }

    private static System.Diagnostics.Process Start(IEnumerable<string> args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "mirufon.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        Mirufon.WithoutDisplay(start.Environment);
        var process = System.Diagnostics.Process.Start(start)!;
        // The output is read and dropped, because a redirected pipe that nobody empties fills up
        // and blocks the game.
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    public void Dispose() => _dir.Delete(recursive: true);
}
