/*
 * Checks where TextLayouter places glyphs and how best fit picks a size, using the real Japanese
 * faces. Most numbers follow from size 100, where a full-width character is 100 units wide and its
 * baseline lies 88 below the top of its em box. Tests vary one shared style with "with"
 * expressions, so a change to Plain shifts their expected values.
 */
using Mirufon.Engine;

namespace Mirufon.Typesetting.Tests;

public class TextLayoutTests
{
    private static readonly TextStyle Plain = new(100, false, TextAnchor.MiddleCenter, Wrap: true, BestFit: true, MinFontSize: 18, LineSpacing: 1.25f);

    /// <summary>
    /// A 100-unit box in a 300-unit square leaves 200 spare: centred, it starts at 100 and its
    /// baseline is 100 + 88 = 188; at the far end, 200 and 288.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0, 88)]
    [InlineData(TextAnchor.MiddleCenter, 100, 188)]
    [InlineData(TextAnchor.LowerRight, 200, 288)]
    [InlineData(TextAnchor.LowerLeft, 0, 288)]
    [InlineData(TextAnchor.UpperRight, 200, 88)]
    public void Places_the_em_box_by_the_alignment(TextAnchor anchor, float x, float baseline)
    {
        var layout = Faces.Layouter().Layout("あ", Plain with { Alignment = anchor }, 300, 300);

        var glyph = Assert.Single(layout.Glyphs);
        Assert.Equal(x, glyph.X, 2);
        Assert.Equal(baseline, glyph.Baseline, 2);
    }

    [Fact]
    public void Lines_are_spaced_by_the_line_spacing()
    {
        var layout = Faces.Layouter().Layout("あ\nい", Plain with { Alignment = TextAnchor.UpperLeft, LineSpacing = 1.5f }, 300, 1000);

        // The step is 100 x 1.5 = 150, and the height is that step plus one em for the last line,
        // 250.
        Assert.Equal(150, layout.Glyphs[1].Baseline - layout.Glyphs[0].Baseline, 2);
        Assert.Equal(250, layout.Height, 2);
    }

    [Fact]
    public void Best_fit_takes_the_largest_size_that_fits()
    {
        // Four characters in 200 x 100: one line at 50; two lines would need 44 or less.
        var layout = Faces.Layouter().Layout("なぞなぞ", Plain, 200, 100);

        Assert.Equal(50, layout.FontSize, 1);
        Assert.Single(layout.Lines);
        Assert.True(layout.Fits);
        // The extra 0.01 allows for float rounding when the line fills the width exactly.
        Assert.All(layout.Glyphs, g => Assert.InRange(g.X + g.Size, 0, 200.01f));
    }

    [Fact]
    public void Best_fit_shrinks_rather_than_break_a_word()
    {
        // With best fit off the word stays at size 100 and is cut over several lines, which proves
        // that the fitted layout had to shrink.
        var full = Faces.Layouter().Layout("Collection", Plain with { BestFit = false }, 300, 300);
        var fitted = Faces.Layouter().Layout("Collection", Plain, 300, 300);

        Assert.True(full.Lines.Count > 1);
        Assert.Equal(["Collection"], fitted.Lines);
        Assert.True(fitted.Width <= 300);
    }

    [Fact]
    public void Best_fit_stops_at_the_minimum_size()
    {
        // At 18 five characters go on a line, so fifteen need three lines, far taller than 20.
        var layout = Faces.Layouter().Layout("あいうえおかきくけこさしすせそ", Plain, 100, 20);

        Assert.Equal(18, layout.FontSize);
        Assert.False(layout.Fits);
    }

    [Fact]
    public void Best_fit_keeps_rich_text_sizes_in_proportion()
    {
        // Unscaled, the two glyphs take 200 + 100 = 300 of a 150 width, so both must shrink while
        // keeping their 2 to 1 ratio.
        var layout = Faces.Layouter().Layout("<size=200>大</size>小", Plain, 150, 150);

        Assert.Equal(2, layout.Glyphs[0].Size / layout.Glyphs[1].Size, 3);
        Assert.True(layout.Fits);
    }

    [Fact]
    public void Rich_text_colours_reach_their_glyphs()
    {
        var layout = Faces.Layouter().Layout("あ<color=#ff0000>い</color>う", Plain, 1000, 200);

        Assert.Null(layout.Glyphs[0].Color);
        Assert.Equal(Color.Red, layout.Glyphs[1].Color);
        Assert.Null(layout.Glyphs[2].Color);
    }

    [Fact]
    public void Spaces_advance_the_pen_but_draw_nothing()
    {
        var layout = Faces.Layouter().Layout("a b", Plain with { Alignment = TextAnchor.UpperLeft }, 1000, 200);

        Assert.Equal(2, layout.Glyphs.Length);
        // The second glyph is b; its X holds the advances of both a and the space.
        Assert.Equal((Faces.Regular.Advance('a') + Faces.Regular.Advance(' ')) * 100, layout.Glyphs[1].X, 2);
    }
}
