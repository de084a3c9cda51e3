using System.Numerics;
using Mirufon.Engine;
using Mirufon.Game.Title;
using Mirufon.Game.UI;

namespace Mirufon.Game.Scenes;

/// <summary>
/// What a second copy of the game shows before it closes: the game is already running with this save folder.
/// Built in a runtime of its own, in the player's language, with a button to close at once.
/// </summary>
public static class FolderInUseScreen
{
    public static CrashNotice Build(Runtime runtime, string folder)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        // The save belongs to the other copy, so the language is the system's.
        var content = GameSetup.TablesFor(runtime);
        runtime.Language.SetResolver((code, key) => LanguageKeys.Resolve(content.LanguageTable, content.PrizeTable, code, key));
        runtime.Language.Set(LanguageCodes.FromSystemLocale(runtime.Language.SystemLocale));
        var message = new Notice(EngineTextKeys.SaveFolderInUse, folder).Text(runtime.Language);
        return NoticeWindow.Build(runtime, "FolderInUse", 640, "とじる", window =>
        {
            var text = UiBuilder.Box(window, "Message", new Vector2(0.5f, 1f), new Vector2(0, -70), new Vector2(860, 360));
            UiBuilder.Label(text, "Text", message, 42, Palette.Ink);
        });
    }
}
