using System.Numerics;
using System.Reflection;
using Mirufon.Engine;
using Mirufon.Game.Title;
using Mirufon.Game.UI;

namespace Mirufon.Game.Scenes;

/// <summary>
/// The title's settings corner: the settings button, the settings window with its links window, and the
/// credits window naming who made the game and the third-party material it uses under open licences.
/// </summary>
internal static class CreditsPanel
{
    public const string Text =
        "え・おと・なぞなぞ・プログラム\nミルフォン せいさくチーム\n\n" +
        "フォント: Noto Sans CJK JP / TC / KR\n© Google, © Adobe\nSIL Open Font License 1.1";

    /// <summary>"バージョン 0.1.0", from Directory.Build.props, without the commit the SDK appends after a '+'.</summary>
    public static string VersionLine
    {
        get
        {
            var version = typeof(CreditsPanel).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "?";
            return $"バージョン {version.Split('+')[0]}";
        }
    }

    /// <summary>Builds both hidden windows, the links behind them, and the small button that opens settings.</summary>
    public static void Build(GameObject canvas)
    {
        var url = canvas.AddComponent<URL>();
        var manager = canvas.Runtime.Find(TitleSceneBuilder.ManagerName);
        url.settingPanel = SettingsPanel.Build(canvas, url, manager?.GetComponent<SceneMove>(), manager?.GetComponent<Manager_Title>());
        url.creditPanel = BuildCredits(canvas, url);
        var open = UiBuilder.ColorButton(canvas, "SettingButton", "", new Vector2(0.5f, 0f), new Vector2(0, 80),
            new Vector2(300, 90), Palette.InkSoft, fontSize: 36);
        SettingsPanel.LocalizeLabel(open, "settings");
        open.OnClick.AddPersistentListener(url.openSettingPanel);
        WireOtherGames(canvas, url);
        // Each window lies over the one it was opened from.
        foreach (var name in new[] { SettingsPanel.Name, SettingsLinksPanel.Name, "CreditsPanel", StartOverDialogs.AskName, StartOverDialogs.FinalName })
            canvas.Find(name)?.SetAsLastSibling();
    }

    /// <summary>The title's other-games dialog, when it has one, opens the same store pages as the settings.</summary>
    public static void WireOtherGames(GameObject canvas, URL url)
    {
        canvas.Find("ConfirmPanel/Window/DovraButton")?.GetComponent<Button>()?.OnClick.AddPersistentListener(url.onClickDovra);
        canvas.Find("ConfirmPanel/Window/KestelButton")?.GetComponent<Button>()?.OnClick.AddPersistentListener(url.onClickKestel);
    }

    private static GameObject BuildCredits(GameObject canvas, URL url)
    {
        var modal = UiBuilder.Modal(canvas, "CreditsPanel");
        var window = UiBuilder.Window(modal, new Vector2(900, 1000), Palette.Mint);
        var title = UiBuilder.Box(window, "Title", new Vector2(0.5f, 1f), new Vector2(0, -50), new Vector2(800, 120));
        SettingsPanel.Localize(UiBuilder.Label(title, "Text", "", 64, Palette.MintDeep, bold: true), "credits");
        var body = UiBuilder.Box(window, "Message", new Vector2(0.5f, 1f), new Vector2(0, -190), new Vector2(800, 460));
        UiBuilder.Label(body, "Text", Text + "\n\n" + VersionLine, 40, Palette.Ink);
        var maker = UiBuilder.ColorButton(window, "MakerButton", "", new Vector2(0.5f, 0f), new Vector2(0, 210),
            new Vector2(620, 110), Palette.Sky);
        SettingsPanel.LocalizeLabel(maker, "team_site");
        maker.OnClick.AddPersistentListener(url.onClickPob);
        var close = UiBuilder.ColorButton(window, "CloseButton", "", new Vector2(0.5f, 0f), new Vector2(0, 60),
            new Vector2(360, 110), Palette.Mint);
        SettingsPanel.LocalizeLabel(close, "close");
        close.OnClick.AddPersistentListener(url.returnCreditPanel);
        modal.AddComponent<PopupLayer>().Cancel = close;
        modal.SetActive(false);
        return modal;
    }
}
