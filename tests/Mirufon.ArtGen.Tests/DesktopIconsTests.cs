/*
 * Writes the desktop icons to a temporary folder and reads them back, as one PNG per size in a
 * theme tree and as a single .ico whose directory is walked byte by byte. Each test gets its own
 * folder, which Dispose removes.
 */
using Mirufon.ArtGen.Pictures;
using SkiaSharp;

namespace Mirufon.ArtGen.Tests;

public sealed class DesktopIconsTests : IDisposable
{
    private static readonly string Assets = Path.Combine(RepoLocator.Find(), "assets");
    private readonly string theme = Path.Combine(Path.GetTempPath(), "mirufon-icons-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void EverySizeIsDrawnAtItsOwnSize()
    {
        DesktopIcons.Write(Assets, theme, TextWriter.Null);

        foreach (var size in DesktopIcons.Sizes)
        {
            using var icon = SKBitmap.Decode(Path.Combine(theme, $"{size}x{size}", "apps", "mirufon.png"));
            Assert.Equal((size, size), (icon.Width, icon.Height));
            Assert.Equal(255, icon.GetPixel(size / 2, size / 2).Alpha); // the tile fills the middle, not an empty square
        }
    }

    [Fact]
    public void TheWindowsIconHoldsEverySizeAsAPngWhereItsDirectorySays()
    {
        var file = Path.Combine(theme, "mirufon.ico");
        WindowsIcon.Write(Assets, file, TextWriter.Null);

        var ico = File.ReadAllBytes(file);
        Assert.Equal([0, 0, 1, 0], ico[..4]);
        Assert.Equal(WindowsIcon.Sizes.Length, BitConverter.ToUInt16(ico, 4));
        for (var i = 0; i < WindowsIcon.Sizes.Length; i++)
        {
            // The directory follows a 6-byte header with 16 bytes per image, so the third entry
            // starts at 6 + 32 = 38.
            var entry = 6 + (16 * i);
            // The width has a single byte, so 256 is stored as 0.
            Assert.Equal(WindowsIcon.Sizes[i] % 256, ico[entry]);
            var (length, offset) = (BitConverter.ToInt32(ico, entry + 8), BitConverter.ToInt32(ico, entry + 12));
            using var image = SKBitmap.Decode(ico.AsSpan(offset, length));
            Assert.Equal((WindowsIcon.Sizes[i], WindowsIcon.Sizes[i]), (image.Width, image.Height));
        }
    }

    public void Dispose()
    {
        // The folder is missing if the writer failed before creating it.
        if (Directory.Exists(theme)) Directory.Delete(theme, recursive: true);
    }
}
