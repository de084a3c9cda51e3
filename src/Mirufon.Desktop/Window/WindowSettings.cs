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

    public static WindowSettings Load(SettingsStore store) => new(
        Math.Max(MinWidth, store.GetInt(WidthKey, DefaultWidth)),
        Math.Max(MinHeight, store.GetInt(HeightKey, DefaultHeight)),
        store.GetInt(FullscreenKey, 0) == 1);

    public void Store(SettingsStore store)
    {
        store.SetInt(WidthKey, Width);
        store.SetInt(HeightKey, Height);
        store.SetInt(FullscreenKey, Fullscreen ? 1 : 0);
        store.Flush();
    }
}
