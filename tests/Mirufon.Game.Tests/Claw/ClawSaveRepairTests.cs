/*
 * Starts the claw machine on saves holding bad values and checks that it comes up with usable ones
 * and can still sell a play. Each row of BadSaves is an action that ClawPlay.Start runs on the
 * save before the scene opens.
 */
using Mirufon.Engine.Persistence;
using Mirufon.Game.Claw;

namespace Mirufon.Game.Tests.Claw;

public sealed class ClawSaveRepairTests
{
    public static TheoryData<string, Action<SaveStore>> BadSaves => new()
    {
        { "negative coins", s => s.SetInt("playerCoins", -500) },
        { "negative counters", s => { s.SetInt("itemDropNum", -3); s.SetInt("prize_get_num", -1); } },
        { "too few prize records", s => s.SetList("PrizeSaveDatas", Records(7)) },
        { "too many prize records", s => s.SetList("PrizeSaveDatas", Records(55)) },
        { "an unknown language", s => s.SetString("language", "XX") },
    };

    [Theory]
    [MemberData(nameof(BadSaves))]
    public void A_bad_saved_value_starts_the_machine_repaired_and_playable(string what, Action<SaveStore> damage)
    {
        using var play = ClawPlay.Start(damage);
        var manager = play.Manager;

        Assert.True(manager.playerCoins >= 0, what);
        Assert.True(manager.itemDropNum >= 0 && manager.prize_get_num >= 0, what);
        Assert.Equal(manager.DataScriptable.param.Count, manager.PrizeSaveDatas.Prizes.Count);
        // Both short and long lists must end as ids 1 to 40, in order and without gaps.
        Assert.Equal(Enumerable.Range(1, 40), manager.PrizeSaveDatas.Prizes.Select(p => p.prize_id));
        Assert.False(string.IsNullOrEmpty(play.Host.TextOf("Canvas/StartButton/Text")));

        // And a play can be bought once coins arrive.
        manager.PlusCoin(300);
        // The grant opens its result panel, which is closed before the start button is tapped.
        play.Host.Tap("Canvas/CoinPlusEndPanel/Window/OkButton");
        play.Host.Tap("Canvas/StartButton");
        Assert.True(manager.IsPlaying, what);
    }

    /// <summary>
    /// Ids count from 1, so seven records carry ids 1 to 7, with get_flag set on 1, 4 and 7.
    /// </summary>
    private static List<PrizeSaveData> Records(int count) =>
        [.. Enumerable.Range(0, count).Select(i => new PrizeSaveData { prize_id = i + 1, get_flag = i % 3 == 0, surplus_num = i % 2 })];
}
