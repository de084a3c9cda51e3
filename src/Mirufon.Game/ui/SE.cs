using Mirufon.Engine;

namespace Mirufon.Game.UI;

/// <summary>Plays a named sound effect; bound to buttons and events by the scene builders.</summary>
public sealed class SE : Component
{
    public void StartSE(string _seFile) => Audio.PlaySE(_seFile, 1f);
}
