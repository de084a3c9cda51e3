using System.Numerics;
using Mirufon.Engine;
using Mirufon.Game.UI;

namespace Mirufon.Game.Scenes;

/// <summary>The credits window: who made the game and the third-party material it uses under open licences.</summary>
internal static class CreditsPanel
{
    public const string Text =
        "え・おと・なぞなぞ・プログラム\nミルフォン せいさくチーム\n\n" +
        "フォント: Noto Sans CJK JP\n© Google, © Adobe\nSIL Open Font License 1.1";

    /// <summary>Builds the hidden window and a small button that opens it.</summary>
    public static void Build(GameObject canvas)
    {
        var modal = UiBuilder.Modal(canvas, "CreditsPanel");
        var window = UiBuilder.Window(modal, new Vector2(900, 860), Palette.Mint);
        var title = UiBuilder.Box(window, "Title", new Vector2(0.5f, 1f), new Vector2(0, -110), new Vector2(800, 120));
        UiBuilder.Label(title, "Text", "クレジット", 64, Palette.Mint, bold: true);
        var body = UiBuilder.Box(window, "Message", new Vector2(0.5f, 0.5f), new Vector2(0, 20), new Vector2(800, 460));
        UiBuilder.Label(body, "Text", Text, 40, Palette.Ink);
        var close = UiBuilder.ColorButton(window, "CloseButton", "とじる", new Vector2(0.5f, 0f), new Vector2(0, 110),
            new Vector2(360, 110), Palette.Mint);
        var closer = modal.AddComponent<CloseButton>();
        closer.panel = modal;
        close.OnClick.AddPersistentListener(closer.ClosePanel);
        modal.SetActive(false);

        var open = UiBuilder.ColorButton(canvas, "CreditsButton", "クレジット", new Vector2(0.5f, 0f), new Vector2(0, 80),
            new Vector2(300, 90), Palette.InkSoft, fontSize: 36);
        open.OnClick.AddPersistentListener(() => modal.SetActive(true));
        modal.SetAsLastSibling();
    }
}
