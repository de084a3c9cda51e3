/*
 * Breaks one riddle file in a private copy of the game and starts that copy with a window. The run
 * must end with exit code 1 and name the broken file, without writing a crash report.
 * CopyOfTheGame builds the copy under the temporary folder, which also holds the player data, so
 * Dispose clears away everything at once.
 */
namespace Mirufon.Desktop.Tests.Process;

/// <summary>The window shows its title before the riddles are read; broken riddles still stop it with their problems.</summary>
public sealed class BrokenContentWindowTests : IDisposable
{
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("mirufon-broken-content-");

    [SkippableFact]
    public void A_window_started_on_a_broken_riddle_file_stops_with_the_contents_problems_not_a_crash_report()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "DISPLAY is not set; run the tests under xvfb-run to open a window");
        var game = CopyOfTheGame();
        // A bracket that is never closed, so the file cannot be parsed as YAML.
        File.WriteAllText(Path.Combine(game, "content", "riddles", "stage_25.yaml"), "questions: [\n");
        var data = _dir.CreateSubdirectory("data").FullName;

        // 600 frames leave time for the riddles to be read after the window opens; a run that
        // merely used them up would not exit with 1.
        var run = Mirufon.Run(["--frames", "600", "--data-dir", data], gameDir: game);

        Assert.True(run.ExitCode == 1, run.Stderr);
        Assert.Contains("the game's content has problems", run.Stderr, StringComparison.Ordinal);
        Assert.Contains("stage_25.yaml", run.Stderr, StringComparison.Ordinal);
        Assert.Empty(Directory.GetFiles(data, "crash-*.txt"));
    }

    // The game's own files copied, its content too (to be broken); the pictures, fonts and native libraries linked.
    private string CopyOfTheGame()
    {
        var from = AppContext.BaseDirectory;
        var game = _dir.CreateSubdirectory("game").FullName;
        foreach (var file in Directory.GetFiles(from).Where(f => f.EndsWith(".dll", StringComparison.Ordinal) || f.EndsWith(".json", StringComparison.Ordinal)))
            File.Copy(file, Path.Combine(game, Path.GetFileName(file)));
        // Links save copying large folders; the test only reads through them.
        foreach (var linked in new[] { "assets", "runtimes" })
            Directory.CreateSymbolicLink(Path.Combine(game, linked), Path.Combine(from, linked));
        // Content is copied because a write through a link would break the files that other tests
        // use.
        foreach (var file in Directory.GetFiles(Path.Combine(from, "content"), "*", SearchOption.AllDirectories))
        {
            // The path below the base folder is kept, so content/riddles/stage_25.yaml lands at
            // the same place in the copy.
            var to = Path.Combine(game, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }
        return game;
    }

    /// <summary>
    /// A recursive delete removes the symbolic links themselves and leaves the folders they point
    /// to.
    /// </summary>
    public void Dispose() => _dir.Delete(recursive: true);
}
