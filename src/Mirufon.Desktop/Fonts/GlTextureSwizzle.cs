using System.Runtime.InteropServices;

namespace Mirufon.Desktop.Fonts;

/// <summary>
/// Sets a one-channel texture to read its one channel as alpha too, so a coverage-only glyph sheet draws
/// as white premultiplied by coverage, like a grey-alpha one at half the memory. Raylib has no call for
/// it, so this asks the system's OpenGL library; where that cannot be found, <see cref="Available"/> is false.
/// </summary>
internal static unsafe class GlTextureSwizzle
{
    private const int Texture2D = 0x0DE1;
    private const int SwizzleA = 0x8E45;
    private const int Red = 0x1903;

    private static readonly delegate* unmanaged<int, uint, void> BindTexture;
    private static readonly delegate* unmanaged<int, int, int, void> TexParameteri;

    static GlTextureSwizzle()
    {
        var library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        if (!NativeLibrary.TryLoad(library, out var gl)) return;
        if (NativeLibrary.TryGetExport(gl, "glBindTexture", out var bind) && NativeLibrary.TryGetExport(gl, "glTexParameteri", out var parameter))
        {
            BindTexture = (delegate* unmanaged<int, uint, void>)bind;
            TexParameteri = (delegate* unmanaged<int, int, int, void>)parameter;
        }
    }

    public static bool Available => BindTexture != null && TexParameteri != null;

    /// <summary>Alpha from the red channel for <paramref name="textureId"/>; GL thread, only when <see cref="Available"/>.</summary>
    public static void AlphaFromRed(uint textureId)
    {
        BindTexture(Texture2D, textureId);
        TexParameteri(Texture2D, SwizzleA, Red);
        BindTexture(Texture2D, 0);
    }
}
