using Mirufon.Engine;
using Mirufon.Game.Scenes;

namespace Mirufon.Game;

/// <summary>Registers the game's scenes and templates with a runtime; hosts then load the boot scene.</summary>
public static class GameSetup
{
    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register(SceneNames.Boot, BootScene.Build);
        runtime.Scenes.Register(SceneNames.Title, TitleSceneBuilder.Build);
    }

    /// <summary>Registers everything and starts at the boot scene, or at <paramref name="startScene"/> after boot.</summary>
    public static void Start(Runtime runtime, string? startScene = null)
    {
        Register(runtime);
        runtime.Scenes.LoadScene(SceneNames.Boot);
        runtime.Frame(0); // builds the boot scene at the end of this empty frame
        if (startScene is not null && startScene != SceneNames.Boot)
        {
            runtime.Frame(0); // boot's start-up has run; jump straight to the wanted scene
            runtime.Scenes.LoadScene(startScene);
        }
    }
}
