using Mirufon.Engine;

namespace Mirufon.Game.Title;

/// <summary>Start-up: goes straight to the title scene, without a fade.</summary>
public sealed class GameStart : Component
{
    /// <summary>The title, unless a developer's start asks for another scene.</summary>
    public string sceneName = SceneNames.Title;

    protected override void Start() => SceneManager.LoadScene(sceneName);
}
