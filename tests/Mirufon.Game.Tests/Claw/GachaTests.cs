/*
 * Follows a prize catch from the ball reaching the chute to the panel, the save, the analytics
 * events and the store review popup. A test starts GachaPlay with a callback that fills the save
 * before the scene loads, because the scene takes its counters and flags from that save at start.
 * Catch then runs the whole path with a real ball, while tests of a narrower rule call the
 * manager's UpdatePrizeData, PlayGacha or CreateItemGetPanel directly. Results are read back from
 * the manager, the save store, the open panels and the events that GachaPlay records.
 */
using Mirufon.Engine;
using Mirufon.Engine.Persistence;
using Mirufon.Game.Claw;
using Mirufon.Typesetting;

namespace Mirufon.Game.Tests.Claw;

public sealed class GachaTests
{
    [Fact]
    public void A_caught_ball_is_saved_with_its_prize_before_the_panel_shows_it()
    {
        using var play = GachaPlay.Start(save => save.SetInt("playerCoins", 500));
        play.Catch(GachaPlay.Red);

        var panel = Assert.Single(play.Panels());
        var shown = panel.GetChild(0).GetChild(ItemGetPanel.PictureFrame).GetChild(0).GetRequiredComponent<Image>().Sprite!;
        // The test does not choose the prize, so it learns it from the picture. The last three
        // characters of the path are the prize number, which starts at 1: a path ending in 007
        // gives 7, hence index 6.
        var index = int.Parse(shown.ResourcePath[^3..], System.Globalization.CultureInfo.InvariantCulture) - 1;

        var saved = play.Runtime.Save.GetList<PrizeSaveData>(PrizeSaveKeys.PrizeSaveDatas, []);
        // The save held no records at the start, so a full list of 40 here shows that the catch
        // wrote the whole table and not just the won record.
        Assert.Equal(40, saved.Count);
        Assert.True(saved[index].get_flag);
        Assert.Equal(1, play.Runtime.Save.GetInt(PrizeSaveKeys.PrizeGetNum, 0));
        Assert.Equal(1, play.Runtime.Save.GetInt("itemDropNum", 0));
        // The coins stay at the prepared 500: the catch itself neither costs nor pays any.
        Assert.Equal(500, play.Runtime.Save.GetInt("playerCoins", 0));
        // The sound is chosen by the rarity in the prize's table row, so a prize of rarity 2 needs
        // a call starting with "play item_get2".
        Assert.Contains(play.Host.Audio.Calls, c => c.StartsWith("play item_get" + play.Manager.DataScriptable.param[index].rare, StringComparison.Ordinal));
    }

    [Fact]
    public void The_second_catch_of_a_prize_adds_a_spare_copy_and_no_new_prize()
    {
        using var play = GachaPlay.Start(save =>
        {
            // With every record already won, whichever prize comes out is a repeat. The counter is
            // set to 40 as well, since it is saved under its own key and not derived here from the
            // records.
            save.SetList(PrizeSaveKeys.PrizeSaveDatas, GachaPlay.Records(_ => true));
            save.SetInt(PrizeSaveKeys.PrizeGetNum, 40);
        });
        play.Catch(GachaPlay.Green);
        play.Catch(GachaPlay.Green);

        Assert.Equal(40, play.Manager.prize_get_num);
        // The two catches may give different prizes, so the spare copies are summed over the whole
        // table instead of being looked up on one record.
        Assert.Equal(2, play.Manager.PrizeSaveDatas.Prizes.Sum(p => p.surplus_num));
        Assert.DoesNotContain(play.Events, e => e.StartsWith("prize_get", StringComparison.Ordinal));
        Assert.Equal(2, play.Panels().Count); // two catches stack two panels
    }

    // Different prizes won before the catch, and what the catch of a new one reports.
    [Theory]
    [InlineData(0, new[] { "prize_get1" })]
    [InlineData(3, new[] { "prize_get4" })]
    [InlineData(4, new[] { "prize_get5" })]
    [InlineData(5, new string[0])]
    [InlineData(9, new[] { "prize_get10" })]
    [InlineData(10, new string[0])]
    [InlineData(34, new[] { "prize_get35" })]
    [InlineData(39, new[] { "prize_get40", "all_comp" })]
    public void A_new_prize_reports_the_first_four_and_every_fifth_once(int wonBefore, string[] events)
    {
        // Just the counter is prepared, not the records, so prize index 7 is still unwon and its
        // first update counts as new. With 3 won before, the count becomes 4 and reports
        // prize_get4; with 5 it becomes 6 and reports nothing; with 39 it becomes 40 and also
        // reports all_comp.
        using var play = GachaPlay.Start(save => save.SetInt(PrizeSaveKeys.PrizeGetNum, wonBefore));
        // Drops whatever was recorded while the scene started, so that the comparison below covers
        // the two updates alone.
        play.Events.Clear();
        play.Manager.UpdatePrizeData(7);
        play.Manager.UpdatePrizeData(7); // the same prize again is a spare copy and reports nothing

        Assert.Equal(events, play.Events);
        Assert.Equal(wonBefore + 1, play.Manager.prize_get_num);
        // Two updates leave one spare: the first win sets the record without counting as a spare,
        // and the second adds the copy.
        Assert.Equal(1, play.Manager.PrizeSaveDatas.Prizes[7].surplus_num);
    }

    // itemDropNum before the catch, whether the reward was taken, and whether the popup shows.
    [Theory]
    [InlineData(28, false, false)]
    [InlineData(29, false, true)]
    [InlineData(30, false, false)]
    [InlineData(59, false, true)]
    [InlineData(89, true, false)]
    public void The_review_popup_asks_on_every_thirtieth_ball_until_the_reward_is_taken(int dropsBefore, bool rewarded, bool asks)
    {
        using var play = GachaPlay.Start(save =>
        {
            // The catch raises this counter before the popup is decided, so 29 becomes 30 and
            // asks, while 30 becomes 31 and does not. In the last case 89 becomes 90, but the
            // reward flag suppresses the popup.
            save.SetInt("itemDropNum", dropsBefore);
            save.SetBool("StoreReviewFlag", rewarded);
        });
        play.Catch(GachaPlay.Red);

        Assert.Equal(asks, play.Manager.popupStoreReview.ActiveSelf);
        if (!asks) return;
        // The popup is drawn over the prize panel it follows.
        play.Runtime.Ui.Layout();
        // The position in DrawItems is the drawing order, so a higher index lies on top. Layout
        // runs first so that the list covers the panel and popup that have just opened.
        var drawn = play.Runtime.Ui.DrawItems.Select(i => i.Graphic.GameObject).ToList();
        var popup = drawn.FindIndex(g => g == play.Manager.popupStoreReview.GetChild(0));
        var panel = drawn.FindIndex(g => g == play.Panels()[0].GetChild(0));
        // FindIndex gives -1 for an object that is not drawn. Without the check on panel, a
        // missing panel would pass, as any drawn popup has an index above -1.
        Assert.True(popup > panel && panel >= 0, $"popup drawn at {popup}, prize panel at {panel}");
    }

    [Fact]
    public void A_pending_review_asks_again_after_each_catch_and_the_reward_is_paid_once()
    {
        using var play = GachaPlay.Start(save =>
        {
            // The first catch makes 30 and opens the popup. The next makes 31, which would not ask
            // by itself, so the popup seen after it comes from the request still pending.
            save.SetInt("itemDropNum", 29);
            save.SetInt("playerCoins", 50);
        });
        play.Catch(GachaPlay.Red);
        // Hiding the popup without its button leaves the request unanswered, which is the state
        // the second catch has to pick up.
        play.Manager.popupStoreReview.SetActive(false);
        play.Catch(GachaPlay.Red);
        Assert.True(play.Manager.popupStoreReview.ActiveSelf);

        play.Host.Seconds(0.5f);
        play.Host.Tap("Canvas/PopupStoreReview/Window/OkButton");
        play.Manager.RewardReviewCoin(); // a second reward is refused

        Assert.Equal(1, play.ReviewRequests);
        // The reward is 200 coins: 50 + 200 = 250. Had the direct RewardReviewCoin call after the
        // tap paid too, the total would be 450.
        Assert.Equal(250, play.Manager.playerCoins);
        Assert.Equal(250, play.Runtime.Save.GetInt("playerCoins", 0));
        Assert.True(play.Runtime.Save.GetBool("StoreReviewFlag", false));
        Assert.True(play.Manager.popupStoreReviewEnd.ActiveSelf);
        Assert.False(play.Manager.popupStoreReview.ActiveSelf);
        // One more catch after the reward shows that paying it also ended the pending request.
        play.Catch(GachaPlay.Red);
        Assert.False(play.Manager.popupStoreReview.ActiveSelf);
    }

    [Theory]
    [InlineData(GachaPlay.Yellow, true)]
    [InlineData(GachaPlay.Red, false)]
    public void Only_a_yellow_ball_says_it_came_from_a_rare_ball(string ball, bool rare)
    {
        using var play = GachaPlay.Start();
        play.Catch(ball);

        var message = play.Panels()[0].GetChild(0).GetChild(ItemGetPanel.Message).GetRequiredComponent<Text>().Value;
        // Text 46 is the rare ball's opening words. Comparing with the flag checks both
        // directions: the yellow ball must have them and the red one must not.
        Assert.Equal(rare, message.StartsWith(play.Manager.languageSetting.ViewTextMsg(46), StringComparison.Ordinal));
        Assert.EndsWith(play.Manager.languageSetting.ViewTextMsg(0), message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_panel_shows_the_mark_of_its_rank_only_and_closing_it_drops_the_owed_ball()
    {
        using var play = GachaPlay.Start();
        play.Catch(GachaPlay.Yellow);
        var panel = play.Panels()[0];
        var window = panel.GetChild(0);
        var picture = window.GetChild(ItemGetPanel.PictureFrame).GetChild(0).GetRequiredComponent<Image>().Sprite!;
        var row = play.Manager.DataScriptable.param[int.Parse(picture.ResourcePath[^3..], System.Globalization.CultureInfo.InvariantCulture) - 1];

        // The three marks are neighbouring children starting at FirstRarityMark, so rank 2 is the
        // child one further on. Exactly the mark matching the row's rarity may be active.
        for (var rank = 1; rank <= 3; rank++) Assert.Equal(rank == row.rare, window.GetChild(ItemGetPanel.FirstRarityMark + rank - 1).ActiveSelf);
        Assert.Equal(play.Manager.languageSetting.ViewTextMsg(40), window.GetChild(ItemGetPanel.TitleBar).GetChild(0).GetRequiredComponent<Text>().Value);

        // Counted while the panel is still open, because the scene holds other balls too and the
        // drop can be seen only as a difference of one.
        var balls = Balls(play);
        play.Host.Seconds(0.5f);
        play.Host.Tap("Canvas/ItemGetLayer/ItemGetPanel(Clone)/Window/CloseButton");
        // Gives the tap's effects time to happen: the panel has to be gone and the owed ball
        // spawned before they are checked.
        play.Host.Frames(2);
        Assert.Empty(play.Panels());
        Assert.Equal(balls + 1, Balls(play));
        Assert.Equal(0, play.Manager.prizeGetNumTmp);
    }

    [Theory]
    [InlineData("Sphere_Blue(Clone)")]
    [InlineData("Sphere_Red")]
    public void A_ball_of_another_name_gives_the_first_prize_without_a_draw(string name)
    {
        using var play = GachaPlay.Start();
        // Neither name matches a known ball: one has a colour without a prize column, the other
        // lacks the "(Clone)" ending that a spawned ball carries. Both end at record 0, which is
        // won and counted like a normal prize.
        play.Manager.PlayGacha(name);

        Assert.True(play.Manager.PrizeSaveDatas.Prizes[0].get_flag);
        Assert.Equal(1, play.Manager.prize_get_num);
    }

    [Theory]
    [InlineData("JP")]
    [InlineData("EN")]
    [InlineData("TW")]
    [InlineData("KR")]
    public void Every_prize_panel_text_fits_in_every_language(string language)
    {
        using var play = GachaPlay.Start(save => save.SetString("language", language));
        var measure = TextMeasure.ForAssets(RepoPaths.Assets);
        for (var k = 0; k < play.Manager.DataScriptable.param.Count; k++)
        {
            // The rare form is measured because its message has the rare ball's opening words in
            // addition, which makes it the longer one to fit.
            play.Manager.CreateItemGetPanel(k, _rare: true);
            var panel = play.Panels().Single();
            play.Host.Seconds(0.4f); // the pop is over: the window stands at its size
            play.Runtime.Ui.Layout();
            var labels = new List<Text>();
            panel.GetComponentsInChildren(labels);
            // Fixes the number of labels, so that a panel whose texts were not found cannot pass
            // by leaving the loop below nothing to measure.
            Assert.Equal(3, labels.Count);
            foreach (var label in labels)
                Assert.True(measure.Fits(label), $"{language}: \"{label.Value}\" does not fit {label.GameObject.Name}");
            // The panel must be gone before the next round, since Single above throws when two are
            // open.
            Component.Destroy(panel);
            play.Host.Frames();
        }
    }

    /// <summary>
    /// Looks at root objects alone and matches by name prefix, so balls of all colours count, and
    /// those already destroyed are left out.
    /// </summary>
    private static int Balls(GachaPlay play) => play.Runtime.Roots.Count(r => r.Name.StartsWith("Sphere_", StringComparison.Ordinal) && !r.IsDestroyed);

}
