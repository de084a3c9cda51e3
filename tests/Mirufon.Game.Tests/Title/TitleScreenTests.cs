/*
 * Plays the title screen in the headless host: coin grants, language choice, the music switch,
 * scene changes and the tracking flag. Each test starts a TitlePlay at a fixed morning on an empty
 * save, acts through taps or direct component calls, and reads labels, save values and recorded
 * audio calls. Tests of lasting choices restart on the same data folder and check again.
 */
using Mirufon.Game.UI;
using Mirufon.Engine;
using Mirufon.Game.Title;

namespace Mirufon.Game.Tests.Title;

public class TitleScreenTests
{
    /// <summary>
    /// Restarts use this time plus one hour, which stays on the same day; the coin label still
    /// shows 550 after them, so no further login bonus is paid.
    /// </summary>
    private static readonly DateTime Morning = new(2026, 3, 15, 9, 0, 0);

    [Fact]
    public void The_second_grant_pays_550_once_at_the_next_frame_and_shows_the_balance_before_and_after()
    {
        using var play = TitlePlay.Start(Morning);
        var grant = play.Manager.GetRequiredComponent<CoinGrant>();
        // Two calls within one frame must count as one grant. The balance stays at 550 until the
        // frame runs and then becomes 1100, not 1650.
        grant.PlucCoinLoginCheck();
        grant.PlucCoinLoginCheck();
        Assert.Equal(550, play.Title.playerCoins);
        play.Host.Frames();
        Assert.Equal(1100, play.Title.playerCoins);
        Assert.Equal(1100, play.Save.GetInt("playerCoins", 0));
        // CoinLabel returns the raw value, so the size tag belongs to the expected text.
        Assert.Equal("<size=42>コイン </size>1100", play.CoinLabel);
        Assert.False(play.Host.IsShown(TitlePlay.BonusPanel));
        Assert.Equal("コインが届いたよ！\n550 → 1100コイン", play.Label(TitlePlay.BonusEndPanel + "/Window/Message"));
        Assert.Equal(["login_bonus", "login_bonus_up"], play.Services.Events);

        // The bonus panel is gone, so its button cannot be tapped for a third grant.
        play.Host.Tap(TitlePlay.BonusEndPanel + "/Window/OkButton");
        Assert.False(play.Host.IsShown(TitlePlay.BonusEndPanel));
        // Extra frames would let a grant still pending show up in the balance.
        play.Host.Frames(3);
        Assert.Equal(1100, play.Save.GetInt("playerCoins", 0));
    }

    [Fact]
    public void Tapping_get_on_the_bonus_panel_is_the_second_grant()
    {
        // Same result as calling PlucCoinLoginCheck, but reached through the button, which checks
        // its wiring.
        using var play = TitlePlay.Start(Morning);
        play.Host.Tap(TitlePlay.BonusPanel + "/Window/GetButton");
        play.Host.Frames();
        Assert.Equal(1100, play.Save.GetInt("playerCoins", 0));
        Assert.True(play.Host.IsShown(TitlePlay.BonusEndPanel));
    }

    // Language button label, start button, title, collection, coin unit: rows 33, 3, 16, 32, 0 of the table.
    [Theory]
    [InlineData("JP", "言語設定", "スタート", "ミルフォン", "コレクション", "<size=42>コイン </size>550")]
    [InlineData("EN", "Language", "START", "Mirufon", "Collection", "<size=42> Coins </size>550")]
    [InlineData("TW", "語言", "開始", "Mirufon", "收藏", "<size=42>金幣 </size>550")]
    [InlineData("KR", "언어", "시작", "미루폰", "컬렉션", "<size=42>코인 </size>550")]
    public void Choosing_a_language_relabels_the_whole_title_at_once_and_is_kept(string code, string language, string start,
        string title, string collection, string coins)
    {
        // A using variable cannot be reassigned, and Restart returns a new TitlePlay, so the
        // finally block disposes whichever one is current. Restart has by then disposed the old
        // host and handed the data folder on, so the last instance deletes it.
        var play = TitlePlay.Start(Morning);
        try
        {
            // OK closes the panel without taking the second grant, which is why the coin label is
            // expected to show 550 and not 1100.
            play.Host.Tap(TitlePlay.BonusPanel + "/Window/OkButton");
            play.Host.Tap("Canvas/LanguageButton");
            Assert.True(play.Host.IsShown(TitlePlay.LanguagePanel));
            play.Host.Tap(TitlePlay.LanguagePanel + "/Window/Languages/" + code);

            Assert.False(play.Host.IsShown(TitlePlay.LanguagePanel));
            AssertLabels(play, code, language, start, title, collection, coins);
            Assert.Equal(code, play.Save.GetString("language", ""));

            // TitlePlay sets a Japanese system locale at each start, so after the restart EN, TW
            // and KR can only come from the save.
            play = play.Restart(Morning.AddHours(1));
            AssertLabels(play, code, language, start, title, collection, coins);
        }
        finally
        {
            play.Dispose();
        }
    }

    /// <summary>
    /// Runs both before and after the restart. The language text is checked in two places, the
    /// button and the title of the closed panel, so hidden labels must be translated too.
    /// </summary>
    private static void AssertLabels(TitlePlay play, string code, string language, string start, string title, string collection,
        string coins)
    {
        Assert.Equal(code, play.Host.Runtime.Language.Code);
        Assert.Equal(language, play.Label("Canvas/LanguageButton/Text"));
        Assert.Equal(language, play.Label(TitlePlay.LanguagePanel + "/Window/Title/Text"));
        Assert.Equal(start, play.Label("Canvas/LoadButton/Text"));
        Assert.Equal(title, play.Label("Canvas/Title/Text"));
        Assert.Equal(collection, play.Label("Canvas/CollectionButton/Text"));
        Assert.Equal(coins, play.CoinLabel);
    }

    [Fact]
    public void Every_label_of_the_title_follows_the_language_and_an_unknown_code_keeps_it_but_still_saves()
    {
        using var play = TitlePlay.Start(Morning);
        // Called while the bonus panel is still open, so labels already on screen must change as
        // well as those in closed panels.
        play.Title.SelectLanguage("EN");
        Assert.Equal("550 Coins for you!", play.Label(TitlePlay.BonusPanel + "/Window/Message"));
        Assert.Equal("Login Bonus", play.Label(TitlePlay.BonusPanel + "/Window/Title/Text"));
        Assert.Equal(("Get", "OK"), (play.Label(TitlePlay.BonusPanel + "/Window/GetButton/Text"),
            play.Label(TitlePlay.BonusPanel + "/Window/OkButton/Text")));
        Assert.Equal("Prize Book", play.Label(TitlePlay.Book + "/Window/Header/Title/Text"));
        Assert.Equal(("Close", "Sell"), (play.Label(TitlePlay.Book + "/Window/CloseButton/Text"),
            play.Label(TitlePlay.Book + "/Window/SellButton/Text")));
        Assert.Equal("Sell Extras", play.Label(TitlePlay.SaleConf + "/Window/Title/Text"));
        Assert.Equal("More Games", play.Label("Canvas/OtherGameButton/Text"));

        // With the key deleted, a saved value found below can only have been written by the next
        // SelectLanguage call.
        play.Save.DeleteKey("language");
        play.Host.Tap(TitlePlay.BonusPanel + "/Window/OkButton");
        play.Title.OpenLanguageSettingPnale();
        // Codes are case-sensitive: "en" is unknown, so the current EN stays and is what gets
        // saved, and the panel still closes.
        play.Title.SelectLanguage("en");
        Assert.Equal("EN", play.Host.Runtime.Language.Code);
        Assert.Equal("EN", play.Save.GetString("language", ""));
        Assert.Equal("START", play.Label("Canvas/LoadButton/Text"));
        Assert.False(play.Host.IsShown(TitlePlay.LanguagePanel));
    }

    [Fact]
    public void The_music_button_turns_music_and_sounds_off_for_the_whole_game_and_a_restart_keeps_it()
    {
        var play = TitlePlay.Start(Morning);
        try
        {
            var audio = play.Host.Runtime.Audio;
            Assert.Contains("music title_op", play.Host.Audio.Calls);
            Assert.EndsWith(MusicSwitch.OnIcon, Icon(play));

            play.Host.Tap(TitlePlay.BonusPanel + "/Window/OkButton");
            play.Host.Tap("Canvas/BGMButton");
            // The default is the opposite of the expected value, here and after the second tap, so
            // a missing key fails the test.
            Assert.False(play.Save.GetBool("bgm_flag", true));
            Assert.True(audio.MusicMuted && audio.EffectsMuted);
            Assert.EndsWith(MusicSwitch.OffIcon, Icon(play));

            play = play.Restart(Morning.AddHours(1));
            Assert.EndsWith(MusicSwitch.OffIcon, Icon(play));
            play.Host.Tap("Canvas/BGMButton");
            Assert.True(play.Save.GetBool("bgm_flag", false));
            Assert.False(play.Host.Runtime.Audio.MusicMuted || play.Host.Runtime.Audio.EffectsMuted);
        }
        finally
        {
            play.Dispose();
        }
    }

    /// <summary>
    /// Without a sprite this gives an empty string, so the EndsWith checks fail with a readable
    /// message instead of a null reference.
    /// </summary>
    private static string Icon(TitlePlay play) =>
        play.Host.Find("Canvas/BGMButton/Icon").GetRequiredComponent<Image>().Sprite?.ResourcePath ?? "";

    [Fact]
    public void The_start_button_stops_the_music_and_fades_into_the_quiz()
    {
        using var play = TitlePlay.Start(Morning);
        play.Host.Tap(TitlePlay.BonusPanel + "/Window/OkButton");
        // Counting the earlier calls lets the check look only at what the tap itself caused.
        var calls = play.Host.Audio.Calls.Count;
        play.Host.Tap("Canvas/LoadButton");
        Assert.Contains("music stop", play.Host.Audio.Calls.Skip(calls));
        // The tap only begins the fade; the title stays active until later frames switch the
        // scene.
        Assert.Equal(SceneNames.Title, play.Host.Runtime.Scenes.ActiveSceneName);
        play.Host.FramesUntil(() => play.Host.Runtime.Scenes.ActiveSceneName == SceneNames.Quiz);
    }

    [Fact]
    public void The_collection_button_fades_slowly_into_the_claw_machine()
    {
        using var play = TitlePlay.Start(Morning);
        play.Host.Tap(TitlePlay.BonusPanel + "/Window/OkButton");
        play.Host.Tap("Canvas/CollectionButton");
        // Brackets the fade: 0.2 seconds before its end the title must still be active, and the
        // claw machine must follow within 30 frames.
        play.Host.Seconds(FadeSample.FadeSeconds - 0.2f);
        Assert.Equal(SceneNames.Title, play.Host.Runtime.Scenes.ActiveSceneName);
        play.Host.FramesUntil(() => play.Host.Runtime.Scenes.ActiveSceneName == SceneNames.ClawMachine, 30);
    }

    [Fact]
    public void Asking_for_the_tracking_prompt_is_noted_even_when_nobody_answers()
    {
        using var play = TitlePlay.Start(Morning);
        play.Manager.GetRequiredComponent<SceneMove>().TrackingConfStart();
        // The flag is read from Settings, not from the save, and the default 0 shows that 1 was
        // really written.
        Assert.Equal(1, play.Host.Runtime.Settings.GetInt("trackingFlag", 0));
    }
}
