using Mirufon.Engine.Persistence;
using Mirufon.Game.Platform;
using Raylib_cs;

namespace Mirufon.Desktop.Window;

/// <summary>
/// The window's size and fullscreen state, changed by F11 and Alt+Enter, by dragging its edges or from the
/// game's settings, and remembered in the settings store for the next start.
/// </summary>
internal sealed class DesktopWindow : IGameWindow
{
    // Portrait sizes of the canvas's own shape, so a preset shows the game without bars.
    private static readonly WindowSize[] Portrait =
    [
        new(360, 640), new(450, 800), new(540, 960), new(720, 1280), new(810, 1440), new(900, 1600), new(1080, 1920),
    ];

    private readonly SettingsStore _store;
    private WindowSettings _settings;

    public DesktopWindow(WindowSettings settings, SettingsStore store)
    {
        _settings = settings;
        _store = store;
    }

    public bool Fullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public WindowSize Size => new(_settings.Width, _settings.Height);

    public IReadOnlyList<WindowSize> SizePresets
    {
        get
        {
            var (mw, mh) = MonitorSize();
            var fitting = Portrait.Where(s => mw <= 0 || mh <= 0 || (s.Width <= mw && s.Height <= mh)).ToList();
            return fitting.Count > 0 ? fitting : [Portrait[0]];
        }
    }

    public void SetFullscreen(bool fullscreen)
    {
        if (fullscreen != Fullscreen) ToggleFullscreen();
    }

    public void ToggleFullscreen()
    {
        var was = Fullscreen;
        Raylib.ToggleBorderlessWindowed();
        _settings = _settings with { Fullscreen = !was };
        _settings.Store(_store);
    }

    public void Resize(WindowSize size)
    {
        if (Fullscreen) ToggleFullscreen();
        var width = Math.Max(WindowSettings.MinWidth, size.Width);
        var height = Math.Max(WindowSettings.MinHeight, size.Height);
        Raylib.SetWindowSize(width, height);
        var (mw, mh) = MonitorSize();
        if (mw > 0 && mh > 0) Raylib.SetWindowPosition(Math.Max(0, (mw - width) / 2), Math.Max(0, (mh - height) / 2));
        _settings = _settings with { Width = width, Height = height, Fullscreen = false };
        _settings.Store(_store);
    }

    /// <summary>Follows a size the player gave the window by dragging its edges (kept in memory; stored on leaving).</summary>
    public void FollowWindow()
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        if (!Fullscreen && (width != _settings.Width || height != _settings.Height))
            _settings = _settings with { Width = width, Height = height };
    }

    public void Remember() => _settings.Store(_store);

    private static (int Width, int Height) MonitorSize()
    {
        var monitor = Raylib.GetCurrentMonitor();
        return (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
    }
}
