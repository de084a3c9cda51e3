using Mirufon.Engine;

namespace Mirufon.Game.Title;

/// <summary>Start-up: goes straight to the title scene, without a fade.</summary>
public sealed class GameStart : Component
{
    protected override void Start() => SceneManager.LoadScene(SceneNames.Title);
}
