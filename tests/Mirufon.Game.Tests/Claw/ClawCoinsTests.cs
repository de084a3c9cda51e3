/*
 * Covers the coin side of the claw machine: buying a play, the coin grant, the balance label,
 * leaving for the title, and which controls answer during a play or from the keyboard. Each test
 * starts the scene on a save with a chosen balance, acts as a player would, and compares the
 * manager's balance with the stored one. The two are read separately because a change has to reach
 * both.
 */
using Mirufon.Game.Claw;

namespace Mirufon.Game.Tests.Claw;

public sealed class ClawCoinsTests
{
    /// <summary>
    /// The rows sit around the price: 99 is one short and stays 99, 100 is just enough and leaves
    /// 0, and 250 leaves 150.
    /// </summary>
    [Theory]
    [InlineData(99, false, 99)]
    [InlineData(100, true, 0)]
    [InlineData(250, true, 150)]
    public void The_start_button_buys_a_play_only_for_a_hundred_coins_and_saves_before_the_claw_moves(int coins, bool plays, int after)
    {
        using var play = ClawPlay.WithCoins(coins);
        play.Host.Tap("Canvas/StartButton");

        Assert.Equal(plays, play.Manager.IsPlaying);
        Assert.Equal(plays, play.Host.IsShown("Canvas/PlayButtonArea"));
        Assert.Equal(after, play.Manager.playerCoins);
        // SavedCoins falls back to -1 when the key is absent, so a missing value cannot pass for a
        // balance of 0.
        Assert.Equal(after, play.SavedCoins);
        // Short of coins, the coin panel offers the grant with its own message.
        Assert.Equal(!plays, play.Host.IsShown("Canvas/CoinPlusConfPanel"));
        if (!plays) Assert.Equal(play.Manager.languageSetting.ViewTextMsg(45), play.Host.TextOf("Canvas/CoinPlusConfPanel/Window/Message/Text"));
    }

    [Fact]
    public void The_start_button_pressed_twice_in_one_frame_buys_one_play()
    {
        using var play = ClawPlay.WithCoins(300);
        var start = play.Manager.startButton;
        // Both clicks are invoked with no frame between them, so the second meets whatever state
        // the first left behind. Charging twice would leave 100 instead of 200.
        start.OnClick.Invoke();
        start.OnClick.Invoke();
        play.Host.Frames();

        Assert.Equal(200, play.Manager.playerCoins);
        Assert.Equal(200, play.SavedCoins);
        Assert.Single(play.Host.Audio.Calls, c => c.StartsWith("play coin ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_coin_grant_arrives_a_frame_later_saved_and_shown_as_old_to_new()
    {
        using var play = ClawPlay.WithCoins(40);
        play.Host.Tap("Canvas/CoinPlusButton1");
        // The grant button is reached by child position, so reordering the panel's children breaks
        // this line. Invoking it directly runs no frame, which lets the unpaid balance be seen
        // first.
        play.Manager.CoinPlusConfPanel.GetChild(0).GetChild(2).GetComponent<Engine.Button>()!.OnClick.Invoke();
        Assert.Equal(40, play.Manager.playerCoins); // not yet: the grant is paid at the next frame
        play.Host.Frames();

        // The grant is 300, so 40 becomes 340.
        Assert.Equal(340, play.Manager.playerCoins);
        Assert.Equal(340, play.SavedCoins);
        Assert.True(play.Host.IsShown("Canvas/CoinPlusEndPanel"));
        Assert.Contains("40 → 340", play.Host.TextOf("Canvas/CoinPlusEndPanel/Window/Message/Text"));
    }

    [Fact]
    public void The_coin_label_reads_the_coin_word_then_the_balance()
    {
        using var play = ClawPlay.WithCoins(1234);
        var word = play.Manager.languageSetting.ViewTextMsg(0);
        Assert.Equal($"<size=42>{word} </size>1234", play.Manager.coinsTextLabel.Value);
    }

    [Fact]
    public void Leaving_for_the_title_saves_first_and_fades_to_the_title()
    {
        using var play = ClawPlay.WithCoins(100);
        play.Host.Tap("Canvas/BackButton");
        play.Host.Tap("Canvas/BackConfPanel/Window/OkButton");
        // Looked for before the wait for the title scene, so the saving must not depend on the
        // scene change having finished.
        Assert.True(play.Runtime.Save.HasKey("itemDropNum"));
        Assert.True(play.Runtime.Save.HasKey("PrizeSaveDatas"));
        play.Host.FramesUntil(() => play.Runtime.Scenes.ActiveSceneName == SceneNames.Title, 120);
    }

    [Fact]
    public void During_a_play_the_back_button_is_covered_and_cannot_be_pressed()
    {
        using var play = ClawPlay.WithCoins(100);
        play.Host.Tap("Canvas/StartButton");
        // Each tap has its own trace to look for below: the back panel, the music flag and the
        // coin panel, in that order.
        foreach (var covered in new[] { "Canvas/BackButton", "Canvas/BGMButton", "Canvas/CoinPlusButton2" }) play.Host.Tap(covered);
        Assert.False(play.Host.IsShown("Canvas/BackConfPanel"));
        Assert.False(play.Host.IsShown("Canvas/CoinPlusConfPanel"));
        Assert.True(play.Manager.BGM_Flag);
    }

    [Fact]
    public void Esc_closes_the_open_panel_and_then_asks_to_go_back()
    {
        using var play = ClawPlay.WithCoins(0);
        // With no coins the start button opens the coin panel, which gives the first Escape
        // something to close.
        play.Host.Tap("Canvas/StartButton");
        Assert.True(play.Host.IsShown("Canvas/CoinPlusConfPanel"));
        play.Host.PressKey(Engine.Key.Escape);
        Assert.False(play.Host.IsShown("Canvas/CoinPlusConfPanel"));
        play.Host.PressKey(Engine.Key.Escape);
        Assert.True(play.Host.IsShown("Canvas/BackConfPanel"));
    }

    [Fact]
    public void The_keyboard_reaches_the_controls_but_Space_stays_the_claw_button()
    {
        using var play = ClawPlay.WithCoins(300);
        play.Host.PressKey(Engine.Key.Tab);
        Assert.Same(play.Manager.startButton, play.Host.Runtime.Ui.Focus.Focused);

        foreach (var claws in new[] { Engine.Key.Space, Engine.Key.Right, Engine.Key.Up })
        {
            play.Host.PressKey(claws); // not a press of the focused start button, nor a move of the ring
            Assert.Same(play.Manager.startButton, play.Host.Runtime.Ui.Focus.Focused);
        }
        // An unchanged balance shows that Space did not press the focused start button; Enter then
        // does, and 300 becomes 200.
        Assert.Equal(300, play.SavedCoins);
        play.Host.PressKey(Engine.Key.Enter);
        Assert.Equal(200, play.SavedCoins);
    }
}
