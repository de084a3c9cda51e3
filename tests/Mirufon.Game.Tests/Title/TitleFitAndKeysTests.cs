/*
 * Drives the title scene through TitlePlay to check label fit and keyboard handling. The fit test
 * fills the save, opens the dialogs one after another in one language and then measures the labels
 * under the canvas together. The keyboard tests send keys to the host and read back the balance,
 * the visible panels, the focus and the active scene.
 */
using Mirufon.Engine;
using Mirufon.Game.Claw;
using Mirufon.Game.Title;
using Mirufon.Typesetting;

namespace Mirufon.Game.Tests.Title;

public class TitleFitAndKeysTests
{
    private static readonly DateTime Morning = new(2026, 3, 15, 9, 0, 0);

    [Theory]
    [InlineData("JP")]
    [InlineData("EN")]
    [InlineData("TW")]
    [InlineData("KR")]
    public void Every_label_of_the_title_and_its_dialogs_fits_in_each_language(string code)
    {
        using var play = TitlePlay.Start(Morning, save =>
        {
            // Every prize won with a spare or two, so the book, the detail and the sale show their longest texts.
            var records = Enumerable.Range(0, Manager_Book.PrizeCount)
                .Select(i => new PrizeSaveData { prize_id = i + 1, get_flag = true, surplus_num = 12 }).ToList();
            save.SetList(PrizeSaveKeys.PrizeSaveDatas, records);
            save.SetInt(PrizeSaveKeys.PrizeGetNum, Manager_Book.PrizeCount);
            // 99,999,450 plus one grant of 550 is 100,000,000, the step from eight digits to nine.
            save.SetInt("playerCoins", 99_999_450);
        });
        play.Title.SelectLanguage(code);
        play.Manager.GetRequiredComponent<CoinGrant>().PlucCoinLoginCheck();
        // The grant is paid on the next frame, so a frame must run before the end panel can be
        // closed.
        play.Host.Frames();
        play.Host.Tap(TitlePlay.BonusEndPanel + "/Window/OkButton");
        play.BookManager.OpenBookPanel();
        play.Host.Tap(TitlePlay.CompPanel + "/Window/OkButton");
        var names = play.BookManager.DataScriptable.param;
        // Name lengths depend on the chosen language, so this must follow SelectLanguage. On a tie
        // MaxBy returns the first index.
        var longest = Enumerable.Range(0, names.Count).MaxBy(i => play.Manager.GetRequiredComponent<LanguageSetting>().ViewPrizeName(i).Length);
        // The integer division comes first and gives the row of four: slot 13 is in row 3, so the
        // position is 1 - 3/9, about 0.67, where 1 is the top.
        play.BookManager.scrollRect.VerticalNormalizedPosition = 1f - longest / 4 / 9f;
        play.Host.Frames();
        play.Host.Tap(TitlePlay.Slots + "/Slot" + longest);
        play.BookManager.SalePrizeConf();
        // No frame runs after the sale dialog opens, so the layout is brought up to date by hand
        // before measuring.
        play.Host.Runtime.Ui.Layout();

        var measure = TextMeasure.ForAssets(RepoPaths.Assets);
        var labels = new List<Text>();
        // Inactive objects are included, so dialogs closed by now are measured too.
        play.Host.Find("Canvas").GetComponentsInChildren(labels, includeInactive: true);
        var cut = labels.Where(l => l.Value.Length > 0 && !measure.Fits(l)).Select(l => l.GameObject.Path + " '" + l.PlainValue + "'").ToList();
        Assert.True(cut.Count == 0, "cut in " + code + ": " + string.Join("; ", cut));
    }

    [Fact]
    public void The_keyboard_takes_the_second_grant_with_enter_and_esc_closes_the_dialogs_one_by_one()
    {
        using var play = TitlePlay.Start(Morning);
        play.Host.PressKey(Key.Enter);
        play.Host.Frames();
        Assert.Equal(1100, play.Save.GetInt("playerCoins", 0));
        play.Host.PressKey(Key.Escape);
        Assert.False(play.Host.IsShown(TitlePlay.BonusEndPanel));

        play.Host.Tap("Canvas/BookButton");
        play.Host.Tap(TitlePlay.Book + "/Window/SellButton");
        // Escape takes only the sale dialog; the book beneath it needs a second press.
        play.Host.PressKey(Key.Escape);
        Assert.False(play.Host.IsShown(TitlePlay.SaleConf));
        Assert.True(play.Host.IsShown(TitlePlay.Book));
        play.Host.PressKey(Key.Escape);
        Assert.False(play.Host.IsShown(TitlePlay.Book));
        Assert.Equal(SceneNames.Title, play.Host.Runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Starting_with_the_keyboard_leaves_no_focus_ring_of_the_title_over_the_quiz()
    {
        using var play = TitlePlay.Start(Morning);
        var host = play.Host;
        host.PressKey(Key.Escape);
        host.PressKey(Key.Escape);
        host.PressKey(Key.Tab);
        // Proves that the title really held a focus; otherwise the null check at the end could
        // pass without testing anything.
        Assert.Equal("Canvas/LoadButton", host.Runtime.Ui.Focus.Focused?.GameObject.Path);
        host.PressKey(Key.Space);
        // The scene name alone is not enough: input must be unblocked too before the focus is
        // judged.
        host.FramesUntil(() => host.Runtime.Scenes.ActiveSceneName == SceneNames.Quiz && !host.Runtime.Ui.InputBlocked, 900);
        host.Frames(2);

        Assert.Null(host.Runtime.Ui.Focus.Focused);
        Assert.False(host.IsShown("QuizManager/FocusRing"));
    }
}
