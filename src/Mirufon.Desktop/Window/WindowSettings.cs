using Mirufon.Engine.Persistence;

namespace Mirufon.Desktop.Window;

/// <summary>The window's size and fullscreen state, kept in the settings store between runs.</summary>
internal sealed record WindowSettings(int Width, int Height, bool Fullscreen)
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const int MinWidth = 270;
    public const int MinHeight = 480;

    private const string WidthKey = "window_width";
    private const string HeightKey = "window_height";
    private const string FullscreenKey = "window_fullscreen";

    // No screen is wider or taller; the window's own fit to the monitor shrinks what is left, keeping its shape.
    private const int MaxSide = 16384;
    private const float MaxAspect = 3f;

    /// <summary>A stored size of absurd shape (a width of 100000 over a height of 960) comes back as the default.</summary>
    public static WindowSettings Load(SettingsStore store)
    {
        var width = Math.Clamp(store.GetInt(WidthKey, DefaultWidth), MinWidth, MaxSide);
        var height = Math.Clamp(store.GetInt(HeightKey, DefaultHeight), MinHeight, MaxSide);
        var aspect = (float)width / height;
        if (aspect > MaxAspect || aspect < 1 / MaxAspect) (width, height) = (DefaultWidth, DefaultHeight);
        return new WindowSettings(width, height, store.GetInt(FullscreenKey, 0) == 1);
    }

    public void Store(SettingsStore store)
    {
        store.SetInt(WidthKey, Width);
        store.SetInt(HeightKey, Height);
        store.SetInt(FullscreenKey, Fullscreen ? 1 : 0);
        store.Flush();
    }
}
