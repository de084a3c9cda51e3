using Mirufon.Desktop.CommandLine;
using Mirufon.Engine;
using Mirufon.Game.Scenes;

namespace Mirufon.Desktop.Platform;

/// <summary>The crash notice in a runtime of its own; hosts show it in place of the game that failed.</summary>
internal sealed class CrashScreen
{
    public const int ExitCode = 70;

    private CrashScreen(Runtime runtime, CrashNotice notice)
    {
        Runtime = runtime;
        Notice = notice;
    }

    public Runtime Runtime { get; }

    public CrashNotice Notice { get; }

    /// <summary>The notice in the language the game was showing.</summary>
    public static CrashScreen Open(string reportPath, string languageCode)
    {
        var runtime = new Runtime(GameLaunch.AssetRoot);
        runtime.Language.Set(languageCode);
        return new CrashScreen(runtime, CrashNoticeScreen.Build(runtime, reportPath, languageCode));
    }

    /// <summary>The one line a shell sees.</summary>
    public static string ShellLine(string reportPath) => $"mirufon: the game stopped after an error; the crash report is {reportPath}";
}
