/*
 * Checks how long TextLayoutCache keeps a layout, by comparing references: the same object means
 * it was kept, a new one that it was laid out again. EndFrame is the cache's only clock here.
 */
using Mirufon.Engine;

namespace Mirufon.Typesetting.Tests;

public class TextLayoutCacheTests
{
    private static readonly TextStyle Plain = new(100, false, TextAnchor.MiddleCenter, Wrap: true, BestFit: true, MinFontSize: 18, LineSpacing: 1.25f);

    /// <summary>
    /// A period is 300 frames, so 599 idle frames fall one short of two periods and 600 complete
    /// them.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(299, true)]
    [InlineData(599, true)] // used in the last frame before the period's end: still the same layout
    [InlineData(600, false)] // two whole periods unused: laid out afresh
    public void Keeps_a_layout_while_it_is_used_and_drops_it_after_two_idle_periods(int idleFrames, bool kept)
    {
        var cache = new TextLayoutCache(Faces.Layouter());
        var first = cache.Get("あいう", Plain, 300, 300);

        for (var i = 0; i < idleFrames; i++) cache.EndFrame();

        Assert.Equal(kept, ReferenceEquals(first, cache.Get("あいう", Plain, 300, 300)));
    }

    [Fact]
    public void A_layout_in_use_every_frame_is_never_laid_out_again()
    {
        var cache = new TextLayoutCache(Faces.Layouter());
        var first = cache.Get("あいう", Plain, 300, 300);

        // 2000 frames span more than six periods, so a layout dropped by age instead of idleness
        // would show up.
        for (var i = 0; i < 2000; i++)
        {
            Assert.Same(first, cache.Get("あいう", Plain, 300, 300));
            cache.EndFrame();
        }
    }
}
