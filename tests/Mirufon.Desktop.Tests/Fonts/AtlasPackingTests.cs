/*
 * Checks two building blocks of font sheets: ShelfPacker, which places boxes on a sheet, and
 * MipChain, which adds ever smaller copies of an image to one buffer.
 */
using Mirufon.Desktop.Fonts;

namespace Mirufon.Desktop.Tests.Fonts;

public class AtlasPackingTests
{
    [Fact]
    public void Packed_boxes_stay_inside_the_sheet_and_never_overlap()
    {
        // The fixed seed gives the same boxes on each run, so a reported box number can be
        // reproduced.
        var random = new Random(7);
        var boxes = Enumerable.Range(0, 900).Select(_ => (random.Next(4, 70), random.Next(4, 70))).ToList();

        var (width, height, places) = ShelfPacker.Pack(boxes);

        Assert.True(int.IsPow2(width) && int.IsPow2(height));
        var taken = new bool[width * height];
        for (var i = 0; i < boxes.Count; i++)
        {
            var (x, y) = places[i];
            var (w, h) = boxes[i];
            // Must come before the pixel loop: a box past the right edge would otherwise mark
            // pixels of the next row, or index outside the array.
            Assert.True(x >= 0 && y >= 0 && x + w <= width && y + h <= height, $"box {i} leaves the sheet");
            for (var yy = y; yy < y + h; yy++)
            {
                for (var xx = x; xx < x + w; xx++)
                {
                    Assert.False(taken[yy * width + xx], $"box {i} overlaps another");
                    taken[yy * width + xx] = true;
                }
            }
        }
    }

    [Fact]
    public void Each_mipmap_level_averages_the_one_above()
    {
        // 4 x 2 pixels, one channel, then 2 x 1, then 1 x 1.
        var data = MipChain.Allocate(4, 2, 1);
        byte[] level0 = [0, 40, 200, 200, 80, 120, 100, 100];
        level0.CopyTo(data, 0);

        var levels = MipChain.Build(data, 4, 2, 1);

        Assert.Equal(3, levels);
        Assert.Equal(8 + 2 + 1, data.Length);
        Assert.Equal(level0, data[..8]);
        // Each value averages a 2 x 2 block: (0 + 40 + 80 + 120) / 4 = 60 and (200 + 200 + 100 +
        // 100) / 4 = 150. The last level averages those two to 105.
        Assert.Equal([60, 150], data[8..10]);
        Assert.Equal(105, data[10]);
    }
}
