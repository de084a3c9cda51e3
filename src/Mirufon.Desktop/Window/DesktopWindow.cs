using Mirufon.Engine.Persistence;
using Mirufon.Game.Platform;
using Raylib_cs;

namespace Mirufon.Desktop.Window;

/// <summary>
/// The window's size and fullscreen state, changed by F11 and Alt+Enter, by dragging its edges or from the
/// game's settings, and remembered in the settings store for the next start. Sizes are logical pixels: on a
/// screen of scale 2 the window has twice as many real ones each way, so it is as big on the glass.
/// </summary>
internal sealed class DesktopWindow : IGameWindow
{
    // Portrait sizes of the canvas's own shape, so a preset shows the game without bars.
    private static readonly WindowSize[] Portrait =
    [
        new(360, 640), new(450, 800), new(540, 960), new(720, 1280), new(810, 1440), new(900, 1600), new(1080, 1920),
    ];

    private readonly SettingsStore _store;
    private readonly float? _forcedScale;
    private WindowSettings _settings;

    /// <param name="forcedScale">The scale of --ui-scale, which the screen's own does not override.</param>
    public DesktopWindow(WindowSettings settings, SettingsStore store, float? forcedScale)
    {
        _settings = settings;
        _store = store;
        _forcedScale = forcedScale;
        Scale = DisplayScale.Of(forcedScale);
    }

    /// <summary>Real pixels per logical pixel.</summary>
    public float Scale { get; private set; }

    public bool Fullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public WindowSize Size => new(_settings.Width, _settings.Height);

    public IReadOnlyList<WindowSize> SizePresets
    {
        get
        {
            var (mw, mh) = MonitorSize();
            var fitting = Portrait.Where(s => mw <= 0 || mh <= 0 || (Pixels(s.Width) <= mw && Pixels(s.Height) <= mh)).ToList();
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
        Raylib.SetWindowSize(Pixels(width), Pixels(height));
        var (mw, mh) = MonitorSize();
        if (mw > 0 && mh > 0) Raylib.SetWindowPosition(Math.Max(0, (mw - Pixels(width)) / 2), Math.Max(0, (mh - Pixels(height)) / 2));
        _settings = _settings with { Width = width, Height = height, Fullscreen = false };
        _settings.Store(_store);
    }

    /// <summary>
    /// Follows a size the player gave the window by dragging its edges (kept in memory; stored on leaving), and a move
    /// to a screen of another scale, which keeps the window's logical size.
    /// </summary>
    public void FollowWindow()
    {
        if (FollowScale()) return;
        int width = DisplayScale.ToLogical(Raylib.GetScreenWidth(), Scale), height = DisplayScale.ToLogical(Raylib.GetScreenHeight(), Scale);
        if (!Fullscreen && (width != _settings.Width || height != _settings.Height))
            _settings = _settings with { Width = width, Height = height };
    }

    /// <summary>The smallest window, in the screen's pixels.</summary>
    public void SetMinimumSize() => Raylib.SetWindowMinSize(Pixels(WindowSettings.MinWidth), Pixels(WindowSettings.MinHeight));

    // True when the window was resized this frame, so its old pixels are not read as a size the player gave it.
    private bool FollowScale()
    {
        if (_forcedScale is not null) return false;
        var scale = DisplayScale.Of(null);
        if (MathF.Abs(scale - Scale) < 0.01f) return false;
        Scale = scale;
        SetMinimumSize();
        if (!Fullscreen) Raylib.SetWindowSize(Pixels(_settings.Width), Pixels(_settings.Height));
        return true;
    }

    private int Pixels(int logical) => DisplayScale.ToPixels(logical, Scale);

    public void Remember() => _settings.Store(_store);

    private static (int Width, int Height) MonitorSize()
    {
        var monitor = Raylib.GetCurrentMonitor();
        return (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
    }
}
