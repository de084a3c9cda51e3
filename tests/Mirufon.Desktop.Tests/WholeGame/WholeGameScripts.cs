using Mirufon.Game.Quiz;

namespace Mirufon.Desktop.Tests.WholeGame;

/// <summary>
/// The two visits of the whole-game bot. The first plays a fresh save: the day's bonus, the first stage of the quiz
/// by keyboard alone (Tab, arrows, Space, Enter, digits, kana and romaji), three plays of the claw machine (Space and
/// the arrows), the prize book, a language and two volumes in the settings. The second only looks: all of it must still be there.
/// </summary>
internal static class WholeGameScripts
{
    public const string ItemGetPanel = "Canvas/ItemGetLayer/ItemGetPanel(Clone)";
    public const int MusicVolume = 85;
    public const int EffectsVolume = 90;
    private const string Quiz = "QuizManager";
    private const string Settings = "Canvas/SettingPanel/Window";

    public static BotScript FirstVisit(string shots, IReadOnlyList<QuestionData> panels, HighLevelQuestionData high, int bonus, int playCost)
    {
        var script = new BotScript(shots).Add(
            "# The title gives the day's bonus; Enter takes its second grant, Enter closes the thanks.",
            "waitfor Canvas/LoginBonusConfPanel/Window/GetButton");
        script.SettledShot("01-title-bonus").Add(
            "key Enter",
            "waitfor Canvas/LoginBonusEndPanel/Window/OkButton",
            "key Enter",
            "waitfor !Canvas/LoginBonusEndPanel",
            $"expect Canvas/CoinCard/Text has {bonus}");
        script.Shot("02-title").Add(
            "tap Canvas/LoadButton",
            "# A new player first reads the opening story.",
            $"repeat key Enter until {Quiz}/SelectPanel 60s");
        script.Shot("03-quiz-select");

        foreach (var (riddle, i) in panels.OrderBy(p => p.panelId).Select((p, i) => (p, i)))
        {
            script.Add($"# Panel {riddle.panelId}: {riddle.answer}");
            script.Add(i switch
            {
                0 => ["key Tab", "key Space"], // the ring starts on the first panel
                1 => ["key Right", "key Space"], // an arrow shows the ring on the first unsolved one
                _ => [$"key D{riddle.panelId}"],
            });
            script.Add($"waitfor {Quiz}/GamePanel");
            if (i == 0)
            {
                // A letter the answer does not start with, taken back.
                script.Type(riddle.dummy[..1], romaji: false).Add("key Backspace");
            }
            Answer(script, riddle.answer, romaji: i % 2 == 1, shot: i == 0 ? "04-riddle-typed" : null);
            if (i == 0) script.SettledShot("05-riddle-clear");
            script.Add("key Enter", $"waitfor !{Quiz}/StageClearPanel");
        }

        script.Add("# The high-level riddle: Enter shows the ring on its button, Enter presses it.",
            $"waitfor {Quiz}/SelectPanel/HighLevelButton");
        script.Shot("06-quiz-high-level-button").Add("key Enter", "key Enter", $"waitfor {Quiz}/GamePanel");
        script.Shot("07-high-level-riddle");
        Answer(script, high.answer, romaji: true, shot: null);
        script.SettledShot("08-high-level-clear").Add("key Enter", $"waitfor {Quiz}/SelectPanel/EvolutionButton");
        script.Shot("09-stage-cleared").Add("# Esc goes back to the title.", "key Escape");

        script.Add("waitfor Canvas/CollectionButton", "tap Canvas/CollectionButton", "waitfor Canvas/StartButton",
            $"expect Canvas/CoinLabel has {bonus}");
        script.Shot("10-claw");
        var coins = bonus;
        // Play 1 by Space alone, play 2 by → for button 1 and ↑ for button 2, play 3 started from the keyboard too.
        Play(script, ref coins, playCost, start: ["tap Canvas/StartButton"], first: s => s.HoldKey("Space", 0.8), second: s => s.HoldKey("Space", 0.7),
            shot: "11-claw-dropping");
        Play(script, ref coins, playCost, start: ["tap Canvas/StartButton"],
            first: s => s.HoldKey("Right", 0.6), second: s => s.HoldKey("Up", 0.9), shot: null);
        Play(script, ref coins, playCost, start: ["key Tab", "key Enter"], first: s => s.HoldKey("Space", 1.0), second: s => s.HoldKey("Space", 0.5),
            shot: null);
        script.Shot("12-claw-after-three-plays");
        ClosePrizePanels(script);
        script.Add("tap Canvas/BackButton", "waitfor Canvas/BackConfPanel/Window/OkButton", "key Enter");

        script.Add("# The prize book.", "waitfor Canvas/BookButton", $"expect Canvas/CoinCard/Text has {coins}", "tap Canvas/BookButton",
            "waitfor Canvas/BookPanel");
        script.SettledShot("13-prize-book").Add("key Escape", "waitfor !Canvas/BookPanel");

        script.Add("# English from the language panel.", "tap Canvas/LanguageButton", "waitfor Canvas/LanguageSettingPanel",
            "tap Canvas/LanguageSettingPanel/Window/Languages/EN", "expect Canvas/LoadButton has START");
        script.SettledShot("14-language").Add("key Escape", "waitfor !Canvas/LanguageSettingPanel");

        script.Add("# The settings: Tab brings the ring to the music level, ← three steps; ↓ to the effects, ← two.",
            "tap Canvas/SettingButton", "waitfor Canvas/SettingPanel", "key Tab",
            $"expect {Settings}/SettingsMusicVolumePercent has 100%", "key Left", "key Left", "key Left",
            $"expect {Settings}/SettingsMusicVolumePercent has {MusicVolume}%", "key Down", "key Left", "key Left",
            $"expect {Settings}/SettingsEffectsVolumePercent has {EffectsVolume}%");
        script.SettledShot("15-settings").Add("key Escape", "waitfor !Canvas/SettingPanel");
        return script.Add("quit");
    }

    /// <summary>Starts again on the same save and looks: the language, the coins, the prizes, the volumes and the quiz as left.</summary>
    public static BotScript SecondVisit(string shots, int coins, int prizes) =>
        new BotScript(shots)
            .Add("waitfor Canvas/LoadButton", "expect Canvas/LoadButton has START", $"expect Canvas/CoinCard/Text has {coins}")
            .Shot("21-again-title")
            .Add("tap Canvas/BookButton", "waitfor Canvas/BookPanel", $"expect Canvas/BookPanel/Window/Header/Count has {prizes}/40")
            .SettledShot("22-again-prize-book")
            .Add("key Escape", "waitfor !Canvas/BookPanel", "tap Canvas/SettingButton", "waitfor Canvas/SettingPanel",
                $"expect {Settings}/SettingsMusicVolumePercent has {MusicVolume}%", $"expect {Settings}/SettingsEffectsVolumePercent has {EffectsVolume}%",
                $"expect {Settings}/SettingsLanguage has English")
            .SettledShot("23-again-settings")
            .Add("key Escape", "waitfor !Canvas/SettingPanel", "tap Canvas/LoadButton",
                $"waitfor {Quiz}/SelectPanel/EvolutionButton", $"expect {Quiz}/SelectPanel/StageBanner has 8/8")
            .Shot("24-again-quiz")
            .Add("quit");

    // Types the answer, answers with Enter and checks the clear panel names it.
    private static void Answer(BotScript script, string answer, bool romaji, string? shot)
    {
        script.Type(answer, romaji);
        if (shot is not null) script.Shot(shot);
        script.Add("key Enter", $"waitfor {Quiz}/StageClearPanel", $"expect {Quiz}/StageClearPanel/Window/AnswerCard/AnswerText has {answer}");
    }

    // One paid play: button 1, then button 2 once it is live, then the machine's own time until it is idle again and
    // each prize caught has shown its panel, which is closed.
    private static void Play(BotScript script, ref int coins, int cost, string[] start, Action<BotScript> first, Action<BotScript> second, string? shot)
    {
        coins -= cost;
        ClosePrizePanels(script);
        script.Add(start).Add("waitfor Canvas/PlayButtonArea", $"expect Canvas/CoinLabel has {coins}");
        first(script);
        script.Add("waitfor !Canvas/PlayButtonArea/Button2Filter");
        second(script);
        script.Add("waitfor Canvas/PlayButtonArea/Button2Filter");
        if (shot is not null) script.SettledShot(shot);
        script.Add("waitfor Canvas/StartButton 90s", "# A caught ball may still be on its way down the chute.", "wait 1.5s");
        ClosePrizePanels(script);
    }

    // A ball that rolls in late brings its panel up over the controls whenever it arrives, so this comes before each
    // control of the machine is used.
    private static void ClosePrizePanels(BotScript script) =>
        script.Add($"repeat tap {ItemGetPanel}/Window/CloseButton until !{ItemGetPanel}");
}
