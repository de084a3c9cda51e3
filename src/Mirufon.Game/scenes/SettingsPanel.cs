using System.Numerics;
using Mirufon.Engine;
using Mirufon.Game.Title;
using Mirufon.Game.UI;

namespace Mirufon.Game.Scenes;

/// <summary>The settings window: the maker's pages, the other games, sharing a finished game, and the credits.</summary>
internal static class SettingsPanel
{
    public const string Name = "SettingPanel";

    private static readonly Vector2 Top = new(0.5f, 1f);

    public static GameObject Build(GameObject canvas, URL url, SceneMove? sceneMove)
    {
        var modal = UiBuilder.Modal(canvas, Name);
        var window = UiBuilder.Window(modal, new Vector2(940, 1500), Palette.Sky);
        var title = UiBuilder.Box(window, "Title", Top, new Vector2(0, -50), new Vector2(800, 120));
        Localize(UiBuilder.Label(title, "Text", "", 64, Palette.SkyDeep, bold: true), "settings");

        Heading(window, "LinksHeading", "settings_news", -190);
        Link(window, "WebSiteButton", "web_site", new Vector2(0, -270), 760, Palette.Sky, url.onMyWebSiteClick);
        NamedLink(window, "TwitterButton", "X (Twitter)", new Vector2(-195, -410), 370, Palette.Ink, url.onClick);
        NamedLink(window, "LineButton", "LINE", new Vector2(195, -410), 370, Palette.Mint, url.onLineClick);

        Heading(window, "GamesHeading", "other_game", -570);
        NamedLink(window, "DovraButton", "Dovra", new Vector2(-195, -650), 370, Palette.Grape, url.onClickDovra);
        NamedLink(window, "KestelButton", "Kestel", new Vector2(195, -650), 370, Palette.Rose, url.onClickKestel);
        Link(window, "RulButton", "maker_site", new Vector2(0, -790), 760, Palette.SkyDeep, url.onClickRul);

        Heading(window, "ShareHeading", "share_heading", -950);
        var share = Link(window, "ShareButton", "share_button", new Vector2(0, -1030), 760, Palette.Accent, url.onTwitterClear);
        modal.AddComponent<ShareButtonGate>().shareButton = share;
        // Asked here, when the player wants to, rather than in the way of the title on the first start.
        if (sceneMove is not null)
            Link(window, "TrackingButton", "tracking_title", new Vector2(0, -1180), 760, Palette.Mint, sceneMove.TrackingConfStart);

        var credits = UiBuilder.ColorButton(window, "CreditButton", "", new Vector2(0.5f, 0f), new Vector2(-195, 60),
            new Vector2(370, 110), Palette.InkSoft);
        LocalizeLabel(credits, "credits");
        credits.OnClick.AddPersistentListener(url.openCredit);
        var close = UiBuilder.ColorButton(window, "CloseButton", "", new Vector2(0.5f, 0f), new Vector2(195, 60),
            new Vector2(370, 110), Palette.Sky);
        LocalizeLabel(close, "close");
        close.OnClick.AddPersistentListener(url.returnSettingPanel);
        modal.AddComponent<PopupLayer>().Cancel = close;
        modal.SetActive(false);
        return modal;
    }

    private static void Heading(GameObject window, string name, string key, float y)
    {
        var box = UiBuilder.Box(window, name, Top, new Vector2(0, y), new Vector2(760, 70));
        Localize(UiBuilder.Label(box, "Text", "", 38, Palette.InkSoft, bold: true), key);
    }

    private static Button Link(GameObject window, string name, string key, Vector2 position, float width, Color color, Action open)
    {
        var button = NamedLink(window, name, "", position, width, color, open);
        LocalizeLabel(button, key);
        return button;
    }

    // Names that read the same in every language: X, LINE, the games' titles.
    private static Button NamedLink(GameObject window, string name, string label, Vector2 position, float width, Color color, Action open)
    {
        var button = UiBuilder.ColorButton(window, name, label, Top, position, new Vector2(width, 120), color, 44);
        button.OnClick.AddPersistentListener(open);
        return button;
    }

    public static void LocalizeLabel(Button button, string key) =>
        Localize(button.GameObject.Find("Text")!.GetRequiredComponent<Text>(), key);

    public static void Localize(Text text, string key) => text.GameObject.AddComponent<LocalizedText>().Key = key;
}
