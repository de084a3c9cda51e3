using Mirufon.ArtGen.Drawing;
using Mirufon.ArtGen.Ui;

namespace Mirufon.ArtGen.Pictures;

/// <summary>The app icon in the desktop icon-theme sizes, drawn afresh at each size so the small ones stay crisp.</summary>
internal static class DesktopIcons
{
    public static readonly int[] Sizes = [16, 22, 24, 32, 48, 64, 96, 128, 256];

    /// <summary>Writes <c>NxN/apps/mirufon.png</c> for every size under <paramref name="themeDir"/>, a hicolor folder.</summary>
    public static void Write(string assetsDir, string themeDir, TextWriter log)
    {
        using var fonts = new FontSet(assetsDir);
        foreach (var size in Sizes)
        {
            using var bitmap = CardArt.AppIconAt(fonts, size);
            var dir = Path.Combine(themeDir, $"{size}x{size}", "apps");
            Directory.CreateDirectory(dir);
            File.WriteAllBytes(Path.Combine(dir, "mirufon.png"), PngFile.Encode(bitmap));
        }
        log.WriteLine($"icons: {Sizes.Length} sizes written under {themeDir}");
    }
}
