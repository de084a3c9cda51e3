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

    public static GameObject Build(GameObject canvas, URL url)
    {
        var modal = UiBuilder.Modal(canvas, Name);
        var window = UiBuilder.Window(modal, new Vector2(940, 1360), Palette.Sky);
        var title = UiBuilder.Box(window, "Title", Top, new Vector2(0, -50), new Vector2(800, 120));
        UiBuilder.Label(title, "Text", "せってい", 64, Palette.SkyDeep, bold: true);

        Heading(window, "LinksHeading", "ミルフォンの おしらせ", -190);
        Link(window, "WebSiteButton", "こうしき サイト", new Vector2(0, -270), 760, Palette.Sky, url.onMyWebSiteClick);
        Link(window, "TwitterButton", "X (Twitter)", new Vector2(-195, -410), 370, Palette.Ink, url.onClick);
        Link(window, "LineButton", "LINE", new Vector2(195, -410), 370, Palette.Mint, url.onLineClick);

        Heading(window, "GamesHeading", "ほかの ゲーム", -570);
        Link(window, "DovraButton", "Dovra", new Vector2(-195, -650), 370, Palette.Grape, url.onClickDovra);
        Link(window, "KestelButton", "Kestel", new Vector2(195, -650), 370, Palette.Rose, url.onClickKestel);
        Link(window, "RulButton", "つくった人の サイト", new Vector2(0, -790), 760, Palette.SkyDeep, url.onClickRul);

        Heading(window, "ShareHeading", "ぜんぶ そだてたら", -950);
        var share = Link(window, "ShareButton", "クリアを シェアする", new Vector2(0, -1030), 760, Palette.Accent, url.onTwitterClear);
        modal.AddComponent<ShareButtonGate>().shareButton = share;

        var credits = UiBuilder.ColorButton(window, "CreditButton", "クレジット", new Vector2(0.5f, 0f), new Vector2(-195, 60),
            new Vector2(370, 110), Palette.InkSoft);
        credits.OnClick.AddPersistentListener(url.openCredit);
        var close = UiBuilder.ColorButton(window, "CloseButton", "とじる", new Vector2(0.5f, 0f), new Vector2(195, 60),
            new Vector2(370, 110), Palette.Sky);
        close.OnClick.AddPersistentListener(url.returnSettingPanel);
        modal.AddComponent<PopupLayer>().Cancel = close;
        modal.SetActive(false);
        return modal;
    }

    private static void Heading(GameObject window, string name, string text, float y)
    {
        var box = UiBuilder.Box(window, name, Top, new Vector2(0, y), new Vector2(760, 70));
        UiBuilder.Label(box, "Text", text, 38, Palette.InkSoft, bold: true);
    }

    private static Button Link(GameObject window, string name, string label, Vector2 position, float width, Color color, Action open)
    {
        var button = UiBuilder.ColorButton(window, name, label, Top, position, new Vector2(width, 120), color, 44);
        button.OnClick.AddPersistentListener(open);
        return button;
    }
}
