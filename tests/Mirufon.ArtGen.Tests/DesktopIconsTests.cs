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

    public void Dispose()
    {
        if (Directory.Exists(theme)) Directory.Delete(theme, recursive: true);
    }
}
