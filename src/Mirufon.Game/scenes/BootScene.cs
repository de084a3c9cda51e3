using Mirufon.Engine;
using Mirufon.Game.Title;

namespace Mirufon.Game.Scenes;

/// <summary>The first scene: sets up what lives for the whole run, then hands over to the title.</summary>
public static class BootScene
{
    public static void Build(Runtime runtime) => Build(runtime, SceneNames.Title);

    /// <summary>Boot handing over to <paramref name="firstScene"/>: the title, or the scene a developer asked for.</summary>
    public static void Build(Runtime runtime, string firstScene)
    {
        NoticeToast.Create(runtime);
        new GameObject(runtime, "CrashReporterStartup").AddComponent<CrashReporterStartup>();
        new GameObject(runtime, "GameStart").AddComponent<GameStart>().sceneName = firstScene;
    }
}
