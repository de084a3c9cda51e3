using System.Diagnostics;
using Mirufon.Desktop.Tests.Rendering;
using Mirufon.Engine.Persistence;
using Mirufon.Game.Claw;
using Mirufon.Game.Content;
using Mirufon.Game.Quiz;
using Mirufon.Game.Title;
using Xunit.Abstractions;
using Run = Mirufon.Desktop.Tests.Process.Mirufon;

namespace Mirufon.Desktop.Tests.WholeGame;

/// <summary>
/// The whole game played in the real window by a script on a fresh save, then started again on that save to see that
/// everything was kept: in the save file and on the screen. Its screenshots stay beside the tests, in
/// <c>whole-game-window/</c>, for a person to look at.
/// </summary>
public sealed class WholeGameWindowTests(ITestOutputHelper output) : IDisposable
{
    private const int Bonus = 1100; // the day's 550 and its second grant
    private const int PlayCost = 100;
    private const int Plays = 3;

    // A guard against a hung window, not a speed check.
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(4);

    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("mirufon-whole-game-");

    public static string Shots => Path.Combine(AppContext.BaseDirectory, "whole-game-window");

    private string DataDir => Path.Combine(_dir.FullName, "data");

    [SkippableFact]
    public void A_fresh_save_played_through_the_window_is_all_there_when_the_game_starts_again()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "DISPLAY is not set; run the tests under xvfb-run to open a window");
        if (Directory.Exists(Shots)) Directory.Delete(Shots, recursive: true);
        Directory.CreateDirectory(Shots);
        // The riddles as the game under test reads them, so a rewritten riddle is still answered right.
        var stage = RiddleLoader.Read(Path.Combine(AppContext.BaseDirectory, "content", "riddles", "stage_11.yaml"), "stage_11.yaml");

        var firstTime = Play("first", WholeGameScripts.FirstVisit(Shots, stage.Questions, stage.HighLevel!, Bonus, PlayCost));
        var kept = Kept.Read(DataDir);
        Assert.Equal(Bonus - Plays * PlayCost, kept.Coins);
        Assert.Equal(LanguageCodes.English, kept.Language);
        Assert.Equal(stage.Questions.Select(q => q.imageId).Order(), kept.SolvedPanels);
        Assert.Equal([stage.HighLevel!.imageId], kept.SolvedHighLevel);
        Assert.Equal(kept.BallsCaught, kept.PrizeCopies);
        Assert.Equal((WholeGameScripts.MusicVolume, WholeGameScripts.EffectsVolume), (kept.MusicVolume, kept.EffectsVolume));

        var secondTime = Play("second", WholeGameScripts.SecondVisit(Shots, kept.Coins, kept.PrizesWon));
        Assert.Equal(kept, Kept.Read(DataDir));

        var shots = Directory.GetFiles(Shots, "*.png").Order(StringComparer.Ordinal).ToList();
        Assert.Equal(19, shots.Count);
        Assert.All(shots, png => Assert.True(Colours(png) >= 20, $"{png} is (nearly) one flat colour"));
        var times = $"whole_game_window first_s={firstTime.TotalSeconds:0.0} second_s={secondTime.TotalSeconds:0.0} "
            + $"balls={kept.BallsCaught} prizes={kept.PrizesWon} shots={Shots}";
        File.WriteAllText(Path.Combine(Shots, "times.txt"), times + "\n");
        output.WriteLine(times);
    }

    // One start of the game under the script, in Japanese as the system's language; fails with what the game said.
    private TimeSpan Play(string name, BotScript script)
    {
        var path = script.WriteTo(Path.Combine(_dir.FullName, name + ".txt"));
        var clock = Stopwatch.StartNew();
        var run = Run.Run(["--script", path, "--data-dir", DataDir, "--frames", "60000"], env =>
        {
            env.Remove("LC_ALL");
            env.Remove("LC_MESSAGES");
            env["LANG"] = "ja_JP.UTF-8";
        }, Patience);
        Assert.True(run.ExitCode == 0, $"{name} visit, exit {run.ExitCode}: {run.Stderr}");
        return clock.Elapsed;
    }

    private static int Colours(string png)
    {
        var picture = Picture.Load(png);
        var colours = new HashSet<(byte, byte, byte)>();
        for (var y = 0; y < picture.Height; y += 4)
        {
            for (var x = 0; x < picture.Width; x += 4)
            {
                var c = picture.At(x, y);
                colours.Add((c.R, c.G, c.B));
            }
        }
        return colours.Count;
    }

    public void Dispose() => _dir.Delete(recursive: true);

    /// <summary>What a player expects to find again, read from the save file.</summary>
    private sealed record Kept(int Coins, string Language, IReadOnlyList<int> SolvedPanels, IReadOnlyList<int> SolvedHighLevel,
        int BallsCaught, int PrizeCopies, int PrizesWon, int MusicVolume, int EffectsVolume)
    {
        public static Kept Read(string dataDir)
        {
            using var data = PlayerData.Open(dataDir);
            Assert.Null(data.Notice);
            var save = data.Save;
            var prizes = save.GetList<PrizeSaveData>(PrizeSaveKeys.PrizeSaveDatas, []);
            return new Kept(
                save.GetInt("playerCoins", -1),
                save.GetString(LanguageSetting.LanguageKey, ""),
                Solved(save.GetList<QuestionHistory>(QuizSaveKeys.QHistorys, [])),
                Solved(save.GetList<HihgLevelQuestionHistory>(QuizSaveKeys.HQHistorys, [])),
                save.GetInt("itemDropNum", 0),
                prizes.Sum(p => (p.get_flag ? 1 : 0) + p.surplus_num),
                prizes.Count(p => p.get_flag),
                data.Settings.GetInt("audio_bgm_volume", -1),
                data.Settings.GetInt("audio_se_volume", -1));
        }

        private static int[] Solved(IEnumerable<HistoryRecord> records) =>
            [.. records.Where(r => r.clear_flag).Select(r => r.question_id).Order()];

        public bool Equals(Kept? other) =>
            other is not null
            && (Coins, Language, BallsCaught, PrizeCopies, PrizesWon, MusicVolume, EffectsVolume)
                == (other.Coins, other.Language, other.BallsCaught, other.PrizeCopies, other.PrizesWon, other.MusicVolume, other.EffectsVolume)
            && SolvedPanels.SequenceEqual(other.SolvedPanels) && SolvedHighLevel.SequenceEqual(other.SolvedHighLevel);

        public override int GetHashCode() => HashCode.Combine(Coins, Language, BallsCaught);
    }
}
