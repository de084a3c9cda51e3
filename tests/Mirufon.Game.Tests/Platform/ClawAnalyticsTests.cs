/*
 * Checks which claw machine milestones reach the analytics file, using real catches and, for the
 * last milestone, a prepared save. CatchUntil plays until enough different prizes are held, and
 * Written reads back the event names in file order. The prize tests compare the whole list, so an
 * extra or repeated event fails them as surely as a missing one.
 */
using System.Text.Json;
using Mirufon.Engine;
using Mirufon.Game.Claw;
using Mirufon.Game.Platform;
using Mirufon.Game.Tests.Claw;

namespace Mirufon.Game.Tests.Platform;

/// <summary>The claw machine's milestones as they land in the analytics file, over real catches.</summary>
public sealed class ClawAnalyticsTests : IDisposable
{
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("mirufon-claw-analytics-");

    /// <summary>
    /// With no file yet the list is empty, so a test can tell that nothing was written without a
    /// read error.
    /// </summary>
    private List<string> Written() =>
        File.Exists(FilePath)
            ? [.. File.ReadLines(FilePath).Select(l =>
            {
                using var json = JsonDocument.Parse(l);
                return json.RootElement.GetProperty("event").GetString()!;
            })]
            : [];

    private string FilePath => Path.Combine(_dir.FullName, AnalyticsFile.FileName);

    /// <summary>
    /// The file writer is registered after the scene has started, so the start's own event is not
    /// in it and the prize tests see prize events alone.
    /// </summary>
    private GachaPlay Start(Action<Engine.Persistence.SaveStore>? prepare = null)
    {
        var play = GachaPlay.Start(prepare);
        play.Runtime.Services.Register<IAnalytics>(new AnalyticsFile(_dir.FullName, new ManualClock(), () => true));
        return play;
    }

    /// <summary>
    /// A repeated prize does not raise the count, so the number of catches varies. The cap of 500
    /// keeps a stuck machine from looping forever, and the assertion then reports the shortfall.
    /// </summary>
    private static void CatchUntil(GachaPlay play, int differentPrizes)
    {
        for (var i = 0; i < 500 && play.Manager.prize_get_num < differentPrizes; i++) play.Catch(GachaPlay.Green);
        Assert.Equal(differentPrizes, play.Manager.prize_get_num);
    }

    [Fact]
    public void Each_start_of_the_claw_scene_writes_main_start_once()
    {
        // Both runs share the save and analytics folders, so the second must write its event even
        // though a save may already exist.
        for (var run = 0; run < 2; run++)
        {
            using var host = new Engine.Hosting.HeadlessHost(RepoPaths.Assets, Path.Combine(_dir.FullName, "save"), rt =>
            {
                rt.Services.Register<IAnalytics>(new AnalyticsFile(_dir.FullName, new ManualClock(), () => true));
                GameSetup.Start(rt, SceneNames.ClawMachine);
            });
            host.Frames(5);
        }
        Assert.Equal(["main_start", "main_start"], Written());
    }

    [Fact]
    public void The_first_five_different_prizes_and_then_every_fifth_are_written_once_and_nothing_else()
    {
        using var play = Start();
        CatchUntil(play, 6);
        Assert.Equal(["prize_get1", "prize_get2", "prize_get3", "prize_get4", "prize_get5"], Written());

        CatchUntil(play, 10); // repeats and the sixth to ninth write nothing
        Assert.Equal(["prize_get1", "prize_get2", "prize_get3", "prize_get4", "prize_get5", "prize_get10"], Written());
    }

    [Fact]
    public void The_fortieth_different_prize_writes_prize_get40_then_all_comp_once()
    {
        using var play = Start(save =>
        {
            save.SetList(PrizeSaveKeys.PrizeSaveDatas, GachaPlay.Records(i => i != 0)); // the first prize is a common one, often drawn from green balls
            // Has to agree with the records above: 40 prizes less the one at index 0 makes 39.
            save.SetInt(PrizeSaveKeys.PrizeGetNum, 39);
        });
        CatchUntil(play, 40);
        // With all 40 held, these catches can only be repeats, and they must not write the final
        // events again.
        for (var i = 0; i < 5; i++) play.Catch(GachaPlay.Green);

        Assert.Equal(["prize_get40", "all_comp"], Written());
    }

    public void Dispose() => _dir.Delete(recursive: true);
}
