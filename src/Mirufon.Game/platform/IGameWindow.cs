namespace Mirufon.Game.Platform;

/// <summary>
/// The game's window, as the settings screen may change it: fullscreen or not, and a few window sizes that fit the
/// screen it is on. The host remembers what is chosen for the next start. Hosts without a window register none.
/// </summary>
public interface IGameWindow
{
    bool Fullscreen { get; }

    /// <summary>The window's size when it is not fullscreen, in screen pixels.</summary>
    WindowSize Size { get; }

    /// <summary>Portrait sizes that fit the screen, smallest first; never empty.</summary>
    IReadOnlyList<WindowSize> SizePresets { get; }

    void SetFullscreen(bool fullscreen);

    /// <summary>Gives the window this size (leaving fullscreen), centred on its screen.</summary>
    void Resize(WindowSize size);
}
