using System.Diagnostics;
using System.Globalization;
using Mirufon.Engine.Persistence;
using Mirufon.Game.Claw;
using Xunit.Abstractions;

namespace Mirufon.Desktop.Tests.Process;

/// <summary>
/// Kills the claw bot (SIGKILL) at random moments of its plays, again and again on one save, and checks after
/// each kill that no coin and no prize went missing: every change the bot saw saved is in the save file, and at
/// most the one change in flight at the kill is there without having been announced.
/// </summary>
public sealed class ClawKillTests(ITestOutputHelper output) : IDisposable
{
    // Set MIRUFON_CLAW_KILLS to run more (the check uses 120); the suite keeps a few for its minute.
    private static readonly int Kills = int.TryParse(Environment.GetEnvironmentVariable("MIRUFON_CLAW_KILLS"), out var n) ? n : 6;
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("mirufon-claw-kill-");

    public void Dispose() => _dir.Delete(recursive: true);

    [Fact]
    public async Task Killing_the_game_mid_play_never_loses_a_coin_or_a_shown_prize()
    {
        var chance = new Random(12);
        var granted = 0;
        var bought = 0;
        var prizesShown = 0;
        var killsMidPlay = 0;
        for (var kill = 0; kill < Kills; kill++)
        {
            var seen = await RunAndKill(kill, TimeSpan.FromMilliseconds(chance.Next(50, 2500)));
            granted += seen.Granted;
            bought += seen.Bought;
            prizesShown += seen.Prizes;
            if (seen.Bought > 0) killsMidPlay++;

            using var data = PlayerData.Open(Path.Combine(_dir.FullName, "data"));
            Assert.Null(data.Notice);
            var coins = data.Save.GetInt("playerCoins", 0);
            var drops = data.Save.GetInt("itemDropNum", 0);
            var copies = data.Save.GetList("PrizeSaveDatas", new List<PrizeSaveData>()).Sum(p => (p.get_flag ? 1 : 0) + p.surplus_num);

            // Coins plus a hundred for each play started equals what was granted, give or take the one change in flight.
            var expected = granted - 100 * bought;
            Assert.True(coins == expected || coins == expected - 100 || coins == expected + 300,
                $"kill {kill}: {coins} coins saved, {granted} granted and {bought} plays bought seen");
            if (coins == expected - 100) bought++;
            if (coins == expected + 300) granted += 300;

            // A prize and its ball's count are saved together, and every prize shown is among them.
            Assert.Equal(drops, copies);
            Assert.True(copies >= prizesShown, $"kill {kill}: {prizesShown} prizes shown but {copies} saved");
            prizesShown = copies;
        }
        output.WriteLine($"kills={Kills} during_plays={killsMidPlay} plays_bought={bought} coins_granted={granted} prizes_saved={prizesShown}");
        Assert.True(killsMidPlay >= Kills / 2, $"only {killsMidPlay} of {Kills} kills came during plays");
    }

    private sealed record Seen(int Granted, int Bought, int Prizes);

    private async Task<Seen> RunAndKill(int seed, TimeSpan afterFirstPlay)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "mirufon.dll"));
        foreach (var a in new[] { "--claw-bot", "100000", "--seed", seed.ToString(CultureInfo.InvariantCulture), "--data-dir", Path.Combine(_dir.FullName, "data") })
            start.ArgumentList.Add(a);
        Mirufon.WithoutDisplay(start.Environment);

        using var bot = System.Diagnostics.Process.Start(start)!;
        var errors = bot.StandardError.ReadToEndAsync();
        int granted = 0, bought = 0, prizes = 0;
        var killAt = DateTime.MaxValue;
        while (DateTime.UtcNow < killAt)
        {
            var read = bot.StandardOutput.ReadLineAsync();
            var wait = killAt == DateTime.MaxValue ? Patience : killAt - DateTime.UtcNow;
            if (await Task.WhenAny(read, Task.Delay(wait < TimeSpan.Zero ? TimeSpan.Zero : wait)) != read)
            {
                bot.Kill(); // SIGKILL: no chance to finish a save or close the file
                await bot.WaitForExitAsync();
                await CountRest(read);
                break;
            }
            var line = await read;
            if (line is null) Assert.Fail($"the bot stopped early: {await errors}");
            Count(line);
            if (line == "claw_bot.saved=bought" && killAt == DateTime.MaxValue) killAt = DateTime.UtcNow + afterFirstPlay;
        }
        if (!bot.HasExited)
        {
            bot.Kill();
            await bot.WaitForExitAsync();
        }
        return new Seen(granted, bought, prizes);

        void Count(string? line)
        {
            if (line is null || !line.StartsWith("claw_bot.saved=", StringComparison.Ordinal)) return;
            var change = line["claw_bot.saved=".Length..];
            if (change == "bought") bought++;
            else if (change.StartsWith("granted ", StringComparison.Ordinal)) granted += int.Parse(change[8..], CultureInfo.InvariantCulture);
            else if (change.StartsWith("prize ", StringComparison.Ordinal)) prizes += int.Parse(change[6..], CultureInfo.InvariantCulture);
        }

        // Lines already written before the kill still count; a cut-off last line does not.
        async Task CountRest(Task<string?> pending)
        {
            Count(await pending);
            var rest = await bot.StandardOutput.ReadToEndAsync();
            var complete = rest.Contains('\n', StringComparison.Ordinal) ? rest[..rest.LastIndexOf('\n')] : "";
            foreach (var line in complete.Split('\n', StringSplitOptions.RemoveEmptyEntries)) Count(line);
        }
    }
}
