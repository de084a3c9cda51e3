using Mirufon.Engine;
using Mirufon.Game.Title;

namespace Mirufon.Game.Scenes;

/// <summary>The first scene: sets up what lives for the whole run, then hands over to the title.</summary>
public static class BootScene
{
    public static void Build(Runtime runtime)
    {
        NoticeToast.Create(runtime);
        new GameObject(runtime, "CrashReporterStartup").AddComponent<CrashReporterStartup>();
        new GameObject(runtime, "GameStart").AddComponent<GameStart>();
    }
}
