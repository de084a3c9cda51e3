using Mirufon.Desktop.Rendering;

namespace Mirufon.Desktop.Tests.Rendering;

public class FootprintTests
{
    [Theory]
    [InlineData(512, 512, 100, 100, false, 2)]  // a thumbnail: 128 texels cover 100 pixels
    [InlineData(512, 512, 128, 128, false, 2)]  // exactly one texel a pixel
    [InlineData(512, 512, 129, 129, false, 1)]  // one pixel more needs the next level up
    [InlineData(512, 512, 600, 600, false, 0)]  // drawn bigger than the picture: every level
    [InlineData(512, 256, 100, 100, true, 2)]   // kept in shape, a wide picture is drawn 100 by 50
    [InlineData(512, 256, 100, 100, false, 1)]  // stretched, it needs 100 rows of its 256
    [InlineData(540, 960, 67, 120, false, 3)]   // odd sizes round down, as the chain does: 67 by 120
    [InlineData(4, 4, 0.5f, 0.5f, false, 2)]    // never past the last level
    public void Keeps_the_coarsest_level_that_covers_every_pixel_drawn(int width, int height, float drawnWidth, float drawnHeight, bool fit, int level)
    {
        var levels = 1 + (int)Math.Log2(Math.Max(width, height));

        Assert.Equal(level, new Footprint(drawnWidth, drawnHeight, fit).CoarsestLevel(width, height, levels - 1));
    }

    [Fact]
    public void Drawn_at_any_size_needs_every_level() =>
        Assert.Equal(0, Footprint.AnySize.CoarsestLevel(512, 512, 9));
}
