using Raylib_cs;

namespace Mirufon.Desktop.Window;

/// <summary>
/// How many real pixels the screen gives one logical pixel (2 on a "200 %" display). Window sizes are kept in logical
/// pixels and opened at this many times as many real ones, so the window is as big on the glass as on any screen and
/// the game, which draws into whatever pixels the window has, draws at the screen's own density. <c>--ui-scale</c>
/// stands in for the screen, to try a scale on a display that has none (xvfb's is 1).
/// </summary>
internal static class DisplayScale
{
    private const float Smallest = 0.5f;
    private const float Largest = 4f;

    /// <summary>The forced scale, else what the window's screen reports; 1 when it reports nothing usable.</summary>
    public static float Of(float? forced)
    {
        if (forced is { } f) return f;
        // A Mac sizes windows in points already, whatever its screen's density.
        if (OperatingSystem.IsMacOS()) return 1f;
        var reported = Raylib.GetWindowScaleDPI();
        var scale = MathF.Max(reported.X, reported.Y);
        return float.IsFinite(scale) && scale >= Smallest ? MathF.Min(scale, Largest) : 1f;
    }

    public static int ToPixels(int logical, float scale) => (int)MathF.Round(logical * scale);

    public static int ToLogical(int pixels, float scale) => (int)MathF.Round(pixels / scale);
}
