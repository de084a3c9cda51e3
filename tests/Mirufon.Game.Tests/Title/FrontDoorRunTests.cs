using Mirufon.Engine;
using Mirufon.Game.Claw;
using Mirufon.Game.Quiz;

namespace Mirufon.Game.Tests.Title;

/// <summary>A new player's first visit through the front door, every step a tap, the coins counted on the way back.</summary>
public class FrontDoorRunTests
{
    private const string Quiz = "QuizManager";
    private const string ItemGetPanel = "Canvas/ItemGetLayer/ItemGetPanel(Clone)";

    [Fact]
    public void Bonus_then_a_riddle_then_one_claw_play_and_the_sale_leave_the_balance_right()
    {
        using var play = TitlePlay.Start(new DateTime(2026, 6, 1, 12, 30, 0));
        var host = play.Host;

        // The day's bonus and its second grant.
        Assert.True(host.IsShown(TitlePlay.BonusPanel));
        host.Tap(TitlePlay.BonusPanel + "/Window/GetButton");
        host.Tap(TitlePlay.BonusEndPanel + "/Window/OkButton");
        Assert.Equal(1100, play.Save.GetInt("playerCoins", 0));

        // Into the quiz, the first riddle solved, and back.
        host.Tap("Canvas/LoadButton");
        host.FramesUntil(() => host.Runtime.Find(Quiz)?.GetComponent<QuizManager>() is { pageStatus: "select" } q
            && q.selectPanel.ActiveInHierarchy && !host.Runtime.Ui.InputBlocked || ReadOn(host), 900);
        var quiz = host.Find(Quiz).GetRequiredComponent<QuizManager>();
        host.Tap(Quiz + "/SelectPanel/QuizPanels8/Panels/Panel1/Question");
        foreach (var letter in quiz.questions!.answer) host.Tap(Quiz + "/GamePanel/Options/Word" + Tile(quiz, letter));
        host.Tap(Quiz + "/GamePanel/JudgeButton");
        host.Tap(Quiz + "/StageClearPanel/Window/ResultButton");
        Assert.True(quiz.questionHistorys.QHistorys[0].clear_flag);
        host.Tap(Quiz + "/Header/BackTitleButton");
        WaitFor(host, SceneNames.Title);

        // The bonus was taken today: the title only shows the balance.
        Assert.False(host.IsShown(TitlePlay.BonusPanel));
        Assert.Equal("<size=42>コイン </size>1100", play.CoinLabel);

        // One play of the claw machine, run to its end, then back.
        host.Tap("Canvas/CollectionButton");
        WaitFor(host, SceneNames.ClawMachine);
        var claw = host.Find(Manager_ClawMovement.ObjectName).GetRequiredComponent<Manager_ClawMovement>();
        host.Tap("Canvas/StartButton");
        Assert.Equal(1000, play.Save.GetInt("playerCoins", 0));
        host.Hold("Canvas/PlayButtonArea/ClawButton1", 40);
        host.Hold("Canvas/PlayButtonArea/ClawButton2", 40);
        host.FramesUntil(() => !claw.IsPlaying, 60 * 30);
        host.Frames(10);
        // Each prize the play caught says so in its own panel; the player closes them all.
        while (host.IsShown(ItemGetPanel))
        {
            host.Tap(ItemGetPanel + "/Window/CloseButton");
            host.Frames(2);
        }
        host.Tap("Canvas/BackButton");
        host.Tap("Canvas/BackConfPanel/Window/OkButton");
        WaitFor(host, SceneNames.Title);

        // Whatever spare copies the play brought are sold; the balance is the bonus twice, less the play, plus the sale.
        var records = play.Save.GetList<PrizeSaveData>(PrizeSaveKeys.PrizeSaveDatas, []);
        var prizes = GameSetup.ContentFor(host.Runtime).PrizeTable.param;
        var sale = records.Select((r, i) => r.surplus_num * prizes[i].sell_amount).Sum();
        host.Tap("Canvas/BookButton");
        host.Tap(TitlePlay.Book + "/Window/SellButton");
        host.Tap(TitlePlay.SaleConf + "/Window/SellButton");
        Assert.Equal(550 + 550 - 100 + sale, play.Save.GetInt("playerCoins", 0));
        Assert.Equal("<size=42>コイン </size>" + (1000 + sale), play.CoinLabel);
        Assert.Equal(["login_bonus", "login_bonus_up"], play.Services.Events.Where(e => e.StartsWith("login", StringComparison.Ordinal)));
    }

    // The opening story plays before the first screen; a player reads on with Enter.
    private static bool ReadOn(Engine.Hosting.HeadlessHost host)
    {
        if (host.IsShown("ScenarioRunner/Dialogue")) host.PressKey(Key.Enter);
        return false;
    }

    private static int Tile(QuizManager quiz, char letter) =>
        Array.FindIndex(quiz.optionsWordList, t => t.GameObject.ActiveInHierarchy && t.wordValue == letter);

    private static void WaitFor(Engine.Hosting.HeadlessHost host, string scene)
    {
        host.FramesUntil(() => host.Runtime.Scenes.ActiveSceneName == scene, 600);
        host.FramesUntil(() => !host.Runtime.Ui.InputBlocked, 600);
    }
}
