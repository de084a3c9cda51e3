/*
 * Drives the prize book on the title screen: its slots, the detail panel, the sale of spare
 * copies, the completion notice, and its reading of a save that changed or is too short. Holding
 * prepares a save and OpenBook starts the title on it and opens the book; the tests then tap
 * objects by path and compare labels with the stored records. A prize's index is the same in the
 * record list, the prize table and the slots.
 */
using Mirufon.Engine;
using Mirufon.Engine.Persistence;
using Mirufon.Game.Claw;
using Mirufon.Game.Title;

namespace Mirufon.Game.Tests.Title;

public class PrizeBookTests
{
    /// <summary>
    /// Also the time Holding stamps as the last bonus, so starting at this clock finds none due.
    /// </summary>
    private static readonly DateTime Morning = new(2026, 3, 15, 9, 0, 0);

    /// <summary>A save holding the given prizes (index → spare copies) won, everything else not yet.</summary>
    private static Action<SaveStore> Holding(int coins, params (int Index, int Spares)[] won) => save =>
    {
        // One record for each prize in index order, so a won index addresses its record directly;
        // prize_id is one higher than the index.
        var records = Enumerable.Range(0, Manager_Book.PrizeCount)
            .Select(i => new PrizeSaveData { prize_id = i + 1 })
            .ToList();
        foreach (var (index, spares) in won)
        {
            records[index].get_flag = true;
            records[index].surplus_num = spares;
        }
        save.SetList(PrizeSaveKeys.PrizeSaveDatas, records);
        // The count is stored apart from the records, so the won indexes must be distinct for the
        // two to agree.
        save.SetInt(PrizeSaveKeys.PrizeGetNum, won.Length);
        save.SetInt("playerCoins", coins);
        // With the bonus already taken, no panel covers the book button and the starting coins
        // stay exact.
        save.SetInt("LastGetDate", LoginBonus.DateNumber(Morning));
        save.SetInt("LastGetHour", Morning.Hour);
    };

    /// <summary>
    /// The prepared save must leave no bonus due, as Holding does; otherwise the bonus panel is
    /// open when the button is tapped.
    /// </summary>
    private static TitlePlay OpenBook(Action<SaveStore> prepare)
    {
        var play = TitlePlay.Start(Morning, prepare);
        play.Host.Tap("Canvas/BookButton");
        Assert.True(play.Host.IsShown(TitlePlay.Book));
        return play;
    }

    /// <summary>
    /// Counted from 0, while the pictures are numbered from 1: slot 0 shows chara_001.
    /// </summary>
    private static string Slot(int index) => TitlePlay.Slots + "/Slot" + index;

    [Fact]
    public void The_book_shows_won_prizes_in_colour_with_their_spares_and_the_rest_dark_and_untappable()
    {
        using var play = OpenBook(Holding(0, (0, 2), (37, 0)));
        var won = play.Host.Find(Slot(0) + "/Picture").GetRequiredComponent<Image>();
        Assert.Equal(("Art/Character/chara_001", Manager_Book.WonTint), (won.Sprite?.ResourcePath, won.Color));
        Assert.Equal("ダブり 2", play.Label(Slot(0) + "/Text"));
        var locked = play.Host.Find(Slot(1) + "/Picture").GetRequiredComponent<Image>();
        Assert.Equal(("Art/Character/chara_002", Manager_Book.LockedTint), (locked.Sprite?.ResourcePath, locked.Color));
        Assert.Equal("まだ", play.Label(Slot(1) + "/Text"));
        // Prize 37 was won without spares and still counts, because the tally is of prizes won and
        // not of copies.
        Assert.Equal("2/40", play.Label(TitlePlay.Book + "/Window/Header/Count"));

        // The locked slot is tried first, while the detail is closed; the same tap on a won slot
        // then proves that taps do reach the slots.
        play.Host.Tap(Slot(1));
        Assert.False(play.Host.IsShown(TitlePlay.Detail));
        play.Host.Tap(Slot(0));
        Assert.True(play.Host.IsShown(TitlePlay.Detail));
    }

    [Fact]
    public void The_detail_names_the_prize_in_the_chosen_language_with_its_price_rarity_and_odds()
    {
        using var play = TitlePlay.Start(Morning, Holding(0, (37, 1)));
        play.Title.SelectLanguage("EN");
        play.Host.Tap("Canvas/BookButton");
        // Position 0 is the bottom of the list. Slot 37 lies far down, and a frame has to pass
        // before it can be tapped where it now stands.
        play.BookManager.scrollRect.VerticalNormalizedPosition = 0;
        play.Host.Frames();
        play.Host.Tap(Slot(37));

        var window = TitlePlay.Detail + "/Window";
        var prize = play.BookManager.DataScriptable.param[37];
        Assert.Equal(prize.chara_name_en, play.Label(window + "/Name"));
        // Index 37 falls in the 36-39 group, which sells for 200.
        Assert.Equal("Sell price: 200 Coins", play.Label(window + "/Price"));
        Assert.Equal("Close", play.Label(window + "/CloseButton/Text"));
        Assert.Equal("Extra 1", play.Label(window + "/Count"));
        // Exactly one of the three rarity marks is on, the one for rank 3.
        Assert.Equal((false, false, true), (play.Host.IsShown(window + "/Rarity1"), play.Host.IsShown(window + "/Rarity2"),
            play.Host.IsShown(window + "/Rarity3")));
        // The rare ball: 40 of its 99 drawable values give a rank-3 prize, the rest rank 2.
        Assert.Equal(["0%", "60.6%", "39.4%"], Enumerable.Range(1, 3).Select(r => play.Label(window + "/Odds/YellowRank" + r + "/Text")));
        // These odds sit in the book's header, not in the detail. Shares are rounded to one
        // decimal, and a whole number shows none.
        Assert.Equal(["91.3%", "8.7%", "0%"], Enumerable.Range(1, 3).Select(r => play.Label(TitlePlay.Book + "/Window/Header/Odds/GreenRank" + r + "/Text")));
    }

    // Spares held (index → copies; indexes 0-23 sell for 20, 24-35 for 50, 36-39 for 200), the balance before,
    // what the confirmation offers, the balance after and the spares left.
    [Theory]
    [InlineData(new[] { 0, 0 }, 100, 0, 100, 0)]
    [InlineData(new[] { 24, 3, 36, 1 }, 100, 350, 450, 0)]
    [InlineData(new[] { 5, 1 }, 0, 20, 20, 0)]
    [InlineData(new[] { 0, 2 }, int.MaxValue - 30, 20, int.MaxValue - 10, 1)]
    [InlineData(new[] { 36, 5 }, int.MaxValue, 0, int.MaxValue, 5)]
    public void Selling_the_spares_pays_for_them_never_past_the_largest_balance(int[] spares, int before, int offered, int after, int left)
    {
        // Attributes cannot carry tuples, so the pairs arrive flat: 24, 3, 36, 1 becomes (24, 3)
        // and (36, 1), worth 3 × 50 + 200 = 350.
        var won = Enumerable.Range(0, spares.Length / 2).Select(i => (spares[2 * i], spares[2 * i + 1])).ToArray();
        using var play = OpenBook(Holding(before, won));
        play.Host.Tap(TitlePlay.Book + "/Window/SellButton");
        // The offer counts just the copies that fit under int.MaxValue. With 30 to spare, one copy
        // at 20 fits and a second would make 40, so 20 is offered and one copy stays. At the
        // maximum itself the offer is 0.
        Assert.Equal("ダブりを全部売ると\n" + offered + "コインになります。売りますか？", play.Label(TitlePlay.SaleConf + "/Window/Message"));
        Assert.Equal(("売る", "やめる"), (play.Label(TitlePlay.SaleConf + "/Window/SellButton/Text"),
            play.Label(TitlePlay.SaleConf + "/Window/CancelButton/Text")));

        // An offer of 0 still goes through confirmation and receipt, with equal balances before
        // and after and no spare lost.
        play.Host.Tap(TitlePlay.SaleConf + "/Window/SellButton");
        Assert.False(play.Host.IsShown(TitlePlay.SaleConf));
        Assert.Equal("売却しました！\n" + before + " → " + after + "コイン", play.Label(TitlePlay.SaleEnd + "/Window/Message"));
        Assert.Equal("売却完了", play.Label(TitlePlay.SaleEnd + "/Window/Title/Text"));
        Assert.Equal(after, play.Save.GetInt("playerCoins", -1));
        Assert.Equal("<size=42>コイン </size>" + after, play.CoinLabel);
        var records = play.Save.GetList<PrizeSaveData>(PrizeSaveKeys.PrizeSaveDatas, []);
        Assert.Equal(left, records.Sum(r => r.surplus_num));
        // A sale takes spares and nothing else: the prizes stay won and their count is unchanged.
        Assert.All(won, w => Assert.True(records[w.Item1].get_flag));
        Assert.Equal(won.Length, play.Save.GetInt(PrizeSaveKeys.PrizeGetNum, 0));

        play.Host.Tap(TitlePlay.SaleEnd + "/Window/OkButton");
        // Closing the receipt leads back to the book, whose slot must already show the reduced
        // number.
        Assert.Equal("ダブり " + records[won[0].Item1].surplus_num, play.Label(Slot(won[0].Item1) + "/Text"));
    }

    [Fact]
    public void The_completion_notice_shows_on_the_first_opening_with_all_forty_and_never_again()
    {
        // Won without a single spare, since completion depends on the win flags alone.
        var all = Enumerable.Range(0, Manager_Book.PrizeCount).Select(i => (i, 0)).ToArray();
        var play = OpenBook(Holding(0, all));
        try
        {
            Assert.True(play.Host.IsShown(TitlePlay.CompPanel));
            Assert.Equal("コンプリート！", play.Label(TitlePlay.CompPanel + "/Window/Title/Text"));
            // Stored as soon as the notice shows, before OK is tapped.
            Assert.True(play.Save.GetBool(PrizeSaveKeys.CompFlag, false));
            play.Host.Tap(TitlePlay.CompPanel + "/Window/OkButton");
            play.Host.Tap(TitlePlay.Book + "/Window/CloseButton");
            play.Host.Tap("Canvas/BookButton");
            Assert.False(play.Host.IsShown(TitlePlay.CompPanel));

            // Reopening above tested the running title; this tests the stored flag. 10:00 is still
            // before noon, so no bonus panel gets in the way.
            play = play.Restart(Morning.AddHours(1));
            play.Host.Tap("Canvas/BookButton");
            Assert.False(play.Host.IsShown(TitlePlay.CompPanel));
        }
        finally
        {
            play.Dispose();
        }
    }

    [Fact]
    public void Opening_the_book_scrolls_back_to_the_top_and_shows_what_the_claw_machine_saved_since()
    {
        using var play = OpenBook(Holding(0));
        // Left at the bottom before closing, so the 1 read after reopening is a real reset and not
        // the starting value.
        play.BookManager.scrollRect.VerticalNormalizedPosition = 0;
        play.Host.Tap(TitlePlay.Book + "/Window/CloseButton");
        // Changes the save directly, without telling the book, which must therefore read the
        // records again on opening.
        var records = play.Save.GetList<PrizeSaveData>(PrizeSaveKeys.PrizeSaveDatas, []);
        records[3].get_flag = true;
        play.Save.SetList(PrizeSaveKeys.PrizeSaveDatas, records);

        play.Host.Tap("Canvas/BookButton");
        Assert.Equal(1f, play.BookManager.scrollRect.VerticalNormalizedPosition);
        // A won prize without spares reads as zero, not as the text for one not yet won.
        Assert.Equal("ダブり 0", play.Label(Slot(3) + "/Text"));
    }

    [Fact]
    public void A_saved_list_short_of_records_keeps_every_prize_in_its_place_and_says_so_in_the_log()
    {
        var log = new RecordingLog();
        using var play = TitlePlay.Start(Morning, save =>
        {
            // Two records short, and no last bonus is seeded, so the bonus panel opens and is
            // closed before the book is tapped.
            var records = Enumerable.Range(0, 38).Select(i => new PrizeSaveData { prize_id = i + 1, get_flag = i == 5, surplus_num = i == 5 ? 2 : 0 });
            save.SetList(PrizeSaveKeys.PrizeSaveDatas, records);
        }, log);
        GameHost.CloseBonus(play.Host);
        play.Host.Tap("Canvas/BookButton");
        Assert.Equal("ダブり 2", play.Label(Slot(5) + "/Text"));
        // Slot 39 has no record in the save and is treated as not yet won instead of failing.
        Assert.Equal("まだ", play.Label(Slot(39) + "/Text"));
        Assert.Single(log.Lines, l => l.StartsWith("prize book: the save held 38 prize records for 40 prizes", StringComparison.Ordinal));
    }

    /// <summary>
    /// Handed in at the start, so it also holds lines written while the title loads; the test can
    /// then check that the warning came exactly once.
    /// </summary>
    private sealed class RecordingLog : IGameLog
    {
        public List<string> Lines { get; } = [];

        public void Write(string line) => Lines.Add(line);
    }
}
