using Mirufon.Engine;

namespace Mirufon.Game.Scenes;

/// <summary>The crash notice's state: the host closes the window once the player has read it.</summary>
public sealed class CrashNotice : Component
{
    public bool CloseRequested { get; private set; }

    public void Close() => CloseRequested = true;
}
