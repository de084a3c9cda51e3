/*
 * Builds four dialogs of the title scene under one canvas. Build hands the two bonus panels and
 * the language panel to Manager_Title and the other-games panel to SceneMove, and those two
 * objects reach the panels through these fields afterwards. Each builder makes a panel with a
 * window, fills the window in child order, attaches the click handlers and registers the panel
 * with Popup. No coins are paid and no language is changed here; clicks only call CoinGrant,
 * Manager_Title or SceneMove.
 */
using System.Numerics;
using Mirufon.Engine;
using Mirufon.Game.Title;
using Mirufon.Game.UI;
using static Mirufon.Game.Scenes.TitleSceneLayout;

namespace Mirufon.Game.Scenes;

/// <summary>The title's own dialogs: the login bonus and its second grant, the language choice and the other games.</summary>
internal static class TitleScenePanels
{
    /// <summary>Each language names itself, so a player lost in a foreign one still finds their own.</summary>
    public static readonly (string Code, string Name)[] Languages = [("JP", "日本語"), ("EN", "English"), ("TW", "繁體中文"), ("KR", "한국어")];

    public static void Build(GameObject canvas, Runtime runtime, Manager_Title title, SceneMove sceneMove, CoinGrant grant)
    {
        title.LoginBonusConfPanel = BonusPanel(canvas, runtime, grant);
        title.LoginBonusEndPanel = BonusEndPanel(canvas);
        title.LanguageSettingPanel = LanguagePanel(canvas, title);
        sceneMove.Confirm = OtherGamesPanel(canvas, sceneMove);
    }

    // 0/2 asks for the second grant, 0/3 just closes.
    private static GameObject BonusPanel(GameObject canvas, Runtime runtime, CoinGrant grant)
    {
        var (panel, window) = Dialog(canvas, "LoginBonusConfPanel", new Vector2(920, 1060), Palette.Sun);
        DialogTitle(window, 130, Palette.Accent);
        DialogMessage(window, -90, 820, 170, 58);
        var get = UiBuilder.PictureButton(window, runtime, "GetButton", "", Center, new Vector2(0, -275), new Vector2(560, 170));
        // The click only files a request: it sets reward type 2 and the grant flags, and CoinGrant
        // pays in its next Update, so two presses before that frame still pay 550 once.
        get.OnClick.AddPersistentListener(grant.PlucCoinLoginCheck);
        Popup(panel, Closer(window, panel, "OkButton", 0, -425, new Vector2(320, 100), Palette.InkSoft, 5), get);
        // The pile goes in after the buttons so that they keep child positions 2 and 3 of the
        // window.
        CoinPile(window, 165);
        return panel;
    }

    private static GameObject BonusEndPanel(GameObject canvas)
    {
        var (panel, window) = Dialog(canvas, "LoginBonusEndPanel", new Vector2(920, 820), Palette.Mint);
        DialogTitle(window, 130, Palette.Mint);
        DialogMessage(window, -90, 820, 220, 56);
        var ok = Closer(window, panel, "OkButton", 0, -300, new Vector2(420, 130), Palette.Accent, 5);
        // OK is the only button here, so it fills both button arguments.
        Popup(panel, ok, ok);
        CoinPile(window, 150);
        return panel;
    }

    // Three coins leaning on each other: the picture of a present of coins.
    private static void CoinPile(GameObject window, float y)
    {
        var pile = In(window, "Coins", 0, y, 460, 220);
        (float X, float Y, float D)[] coins = [(-110, -10, 150), (110, -10, 150), (0, 20, 190)];
        // The side coins cover x from -185 to -35 and from 35 to 185, the middle one -95 to 95, so
        // it overlaps each by 60.
        foreach (var (x, cy, d) in coins)
        {
            var coin = Disc(pile, "Coin", x, cy, d, Palette.Sun, TitleSceneBuilder.CoinGold);
            UiBuilder.Label(coin.GameObject, "Mark", "★", d * 0.5f, TitleSceneBuilder.CoinStar, bold: true);
        }
    }

    private static GameObject LanguagePanel(GameObject canvas, Manager_Title title)
    {
        var (panel, window) = Dialog(canvas, "LanguageSettingPanel", new Vector2(860, 1180), Palette.Sky);
        DialogTitle(window, 130, Palette.Sky);
        var list = In(window, "Languages", 0, -10, 700, 720);
        // It sits on the panel itself because its OnEnable must run when the panel is activated;
        // the loop below fills its list.
        var marks = panel.AddComponent<LanguageChoiceMarks>();
        for (var i = 0; i < Languages.Length; i++)
        {
            var (code, name) = Languages[i];
            // Rows sit at y 270, 90, -90 and -270 with gaps of 30. The last ends at -345, inside
            // the 720 high list; a fifth language would fall outside it.
            var button = UiBuilder.ColorButton(list, code, name, Center, new Vector2(0, 270 - i * 180), new Vector2(640, 150),
                i % 2 == 0 ? Palette.Accent : Palette.Mint, 56);
            // The lambda captures code, which is new in each pass; capturing i instead would leave
            // every button with its final value, 4.
            button.OnClick.AddPersistentListener(() => title.SelectLanguage(code));
            var tick = Disc(button.GameObject, "Mark", -250, 0, 76, Color.White, Color.White);
            UiBuilder.Label(tick.GameObject, "Text", "✓", 50, i % 2 == 0 ? Palette.AccentDeep : Palette.MintDeep, bold: true);
            // LanguageChoiceMarks compares this code exactly with the current language's code, so
            // the spelling must match the LanguageCodes constants.
            marks.marks.Add((code, tick.GameObject));
        }
        Popup(panel, Closer(window, panel, "CloseButton", 0, -470, new Vector2(360, 110), Palette.InkSoft, 36));
        return panel;
    }

    // The maker's other games; the links behind the two buttons are wired by the links panel.
    private static GameObject OtherGamesPanel(GameObject canvas, SceneMove sceneMove)
    {
        var (panel, window) = Dialog(canvas, "ConfirmPanel", new Vector2(860, 600), Palette.Grape);
        Relabel(DialogTitle(window, 130, Palette.Grape), 1);
        UiBuilder.ColorButton(window, "DovraButton", "Dovra", Center, new Vector2(-190, 0), new Vector2(340, 140), Palette.Sky, 54);
        UiBuilder.ColorButton(window, "KestelButton", "Kestel", Center, new Vector2(190, 0), new Vector2(340, 140), Palette.Mint, 54);
        var close = UiBuilder.ColorButton(window, "CloseButton", "", Center, new Vector2(0, -180), new Vector2(360, 110), Palette.InkSoft, 50);
        Relabel(close, 36);
        // Closing goes through SceneMove, which Build gives this panel as Confirm.
        close.OnClick.AddPersistentListener(sceneMove.onClickClose);
        Popup(panel, close);
        return panel;
    }
}
