using Mirufon.Engine;

namespace Mirufon.Game.Title;

/// <summary>The collection button's way into the claw machine, with a slow fade.</summary>
public sealed class FadeSample : Component
{
    public const float FadeSeconds = 2f;

    public void FadeScene() => SceneFader.Of(Runtime).FadeTo(SceneNames.ClawMachine, FadeSeconds);
}
