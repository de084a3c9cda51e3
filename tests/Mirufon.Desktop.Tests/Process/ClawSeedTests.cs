namespace Mirufon.Desktop.Tests.Process;

/// <summary>--seed promises a run that can be repeated; the claw machine's physics must keep that promise too.</summary>
public sealed class ClawSeedTests : IDisposable
{
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("mirufon-claw-seed-");

    public void Dispose() => _dir.Delete(recursive: true);

    [Fact]
    public void Two_runs_of_the_claw_bot_on_one_seed_play_the_very_same_game()
    {
        // Separate processes on fresh saves: anything that differs between runs of the game shows here.
        var runs = new[] { "first", "second" }.Select(name => Mirufon.Run(
            ["--claw-bot", "2", "--seed", "9", "--data-dir", Path.Combine(_dir.FullName, name)])).ToArray();

        Assert.All(runs, r => Assert.Equal(0, r.ExitCode));
        Assert.Contains("claw_bot.heap_settle_s=", runs[0].Stdout, StringComparison.Ordinal); // the heap's own time to rest
        Assert.Equal(runs[0].Stdout, runs[1].Stdout);
    }
}
