using System.Numerics;
using Mirufon.Engine;
using Mirufon.Game.UI;

namespace Mirufon.Game.Scenes;

/// <summary>
/// What the player sees after a crash: a short apology, where the report went, and a button to close.
/// It is built in a runtime of its own, so nothing of the game that failed runs again.
/// </summary>
public static class CrashNoticeScreen
{
    public static CrashNotice Build(Runtime runtime, string reportPath, string languageCode)
    {
        var texts = CrashNoticeTexts.For(languageCode);
        ArgumentNullException.ThrowIfNull(runtime);
        return NoticeWindow.Build(runtime, "CrashNotice", 1080, texts.Close, window =>
        {
            var title = UiBuilder.Box(window, "Title", new Vector2(0.5f, 1f), new Vector2(0, -70), new Vector2(860, 120));
            UiBuilder.Label(title, "Text", texts.Title, 64, Palette.AccentDeep, bold: true);
            var message = UiBuilder.Box(window, "Message", new Vector2(0.5f, 1f), new Vector2(0, -210), new Vector2(860, 300));
            UiBuilder.Label(message, "Text", texts.Apology, 42, Palette.Ink);
            var heading = UiBuilder.Box(window, "ReportHeading", new Vector2(0.5f, 1f), new Vector2(0, -540), new Vector2(860, 70));
            UiBuilder.Label(heading, "Text", texts.ReportHeading, 36, Palette.InkSoft, bold: true);
            var path = UiBuilder.Card(window, "ReportPath", new Vector2(0.5f, 1f), new Vector2(0, -630), new Vector2(860, 190), Palette.Cream, 24);
            var pathText = UiBuilder.Label(path, "Text", reportPath, 32, Palette.Ink);
            pathText.GameObject.RectTransform.Stretch(24, 16, 24, 16);
        });
    }
}
