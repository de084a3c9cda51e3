/*
 * Builds the links window once, hidden, and returns its modal for the caller to show. Every link
 * button calls a method of the given URL object, so no address is kept here. Labels come in two
 * kinds: Link attaches a translation key, while NamedLink shows a fixed name. Rows are placed by
 * hand from the window's top edge, and only the close button hangs from the bottom.
 */
using System.Numerics;
using Mirufon.Engine;
using Mirufon.Game.Title;
using Mirufon.Game.UI;

namespace Mirufon.Game.Scenes;

/// <summary>The links window, opened from the settings: the maker's pages, the other games and sharing a finished game.</summary>
internal static class SettingsLinksPanel
{
    public const string Name = "LinksPanel";

    /// <summary>
    /// Positions are measured from the middle of the window's top edge, so y is negative and grows
    /// more so down the page.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);

    // As large as the settings window, so it reads as the next page rather than one more box over it.
    public static GameObject Build(GameObject canvas, URL url)
    {
        var modal = UiBuilder.Modal(canvas, Name);
        var window = UiBuilder.Window(modal, new Vector2(940, 1500), Palette.SkyDeep);
        var title = UiBuilder.Box(window, "Title", Top, new Vector2(0, -50), new Vector2(800, 120));
        SettingsPanel.Localize(UiBuilder.Label(title, "Text", "", 64, Palette.SkyDeep, bold: true), "links");

        SettingsPanel.Heading(window, "LinksHeading", "settings_news", -190);
        Link(window, "WebSiteButton", "web_site", new Vector2(0, -270), 760, Palette.Sky, url.onMyWebSiteClick);
        // A pair fills the same width as one wide link: two 370 buttons centred at -195 and 195
        // reach from -380 to 380, which is 760, with a gap of 20 between them.
        NamedLink(window, "TwitterButton", "X (Twitter)", new Vector2(-195, -410), 370, Palette.Ink, url.onClick);
        NamedLink(window, "LineButton", "LINE", new Vector2(195, -410), 370, Palette.Mint, url.onLineClick);

        SettingsPanel.Heading(window, "GamesHeading", "other_game", -570);
        NamedLink(window, "DovraButton", "Dovra", new Vector2(-195, -650), 370, Palette.Grape, url.onClickDovra);
        NamedLink(window, "KestelButton", "Kestel", new Vector2(195, -650), 370, Palette.Rose, url.onClickKestel);
        Link(window, "RulButton", "maker_site", new Vector2(0, -790), 760, Palette.SkyDeep, url.onClickRul);

        SettingsPanel.Heading(window, "ShareHeading", "share_heading", -950);
        var share = Link(window, "ShareButton", "share_button", new Vector2(0, -1030), 760, Palette.Accent, url.onTwitterClear);
        // The gate sits on the modal and only refers to the button, so deactivating the button
        // would not deactivate the gate with it.
        modal.AddComponent<ShareButtonGate>().shareButton = share;

        var close = UiBuilder.ColorButton(window, "CloseButton", "", new Vector2(0.5f, 0f), new Vector2(0, 60), new Vector2(370, 110), Palette.Sky);
        SettingsPanel.LocalizeLabel(close, "close");
        // Closing only hides the modal; the tree stays, so the returned object can be shown again
        // without rebuilding.
        close.OnClick.AddPersistentListener(() => modal.SetActive(false));
        var layer = modal.AddComponent<PopupLayer>();
        layer.Cancel = close;
        // With many links and no single main action, Enter goes to whichever button has the focus,
        // and only Cancel has a fixed target.
        layer.EnterPressesFocus = true;
        modal.SetActive(false);
        return modal;
    }

    /// <summary>
    /// Creates the button with an empty label and then binds the key to it, so the wording follows
    /// the chosen language. The key must exist among the translations.
    /// </summary>
    private static Button Link(GameObject window, string name, string key, Vector2 position, float width, Color color, Action open)
    {
        var button = NamedLink(window, name, "", position, width, color, open);
        SettingsPanel.LocalizeLabel(button, key);
        return button;
    }

    // Names that read the same in every language: X, LINE, the games' titles.
    private static Button NamedLink(GameObject window, string name, string label, Vector2 position, float width, Color color, Action open)
    {
        // Height and font size are fixed for all links: rows 140 apart, such as -270 and -410,
        // leave 20 between buttons 120 high.
        var button = UiBuilder.ColorButton(window, name, label, Top, position, new Vector2(width, 120), color, 44);
        button.OnClick.AddPersistentListener(open);
        return button;
    }
}
