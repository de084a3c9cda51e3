namespace Mirufon.Desktop.Rendering;

/// <summary>
/// The UI is blended with premultiplied alpha, so mipmapped pictures keep clean edges; colours
/// go to raylib in that form.
/// </summary>
internal static class Premultiplied
{
    public static Raylib_cs.Color Of(Engine.Color c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        return new Raylib_cs.Color(Byte(c.R * a), Byte(c.G * a), Byte(c.B * a), Byte(a));
    }

    private static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0, 255);
}
