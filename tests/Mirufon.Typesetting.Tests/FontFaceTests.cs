namespace Mirufon.Typesetting.Tests;

public class FontFaceTests
{
    [Theory]
    [InlineData('あ', 1.0f)]
    [InlineData('漢', 1.0f)]
    [InlineData('。', 1.0f)]
    [InlineData('한', 0.92f)] // Hangul is a little narrower in this face
    public void Full_width_characters_advance_about_one_em(int codepoint, float ems)
    {
        Assert.True(Faces.Regular.Has(codepoint));
        Assert.Equal(ems, Faces.Regular.Advance(codepoint), 3);
    }

    [Fact]
    public void Latin_is_proportional_and_bold_is_wider()
    {
        Assert.True(Faces.Regular.Advance('i') < Faces.Regular.Advance('W') / 2);
        Assert.True(Faces.Bold.Advance('W') > Faces.Regular.Advance('W'));
    }

    [Fact]
    public void Characters_beyond_the_font_are_reported_missing()
    {
        Assert.False(Faces.Regular.Has(0x1F600)); // an emoji
        Assert.False(Faces.Regular.Has(0xE000));  // private use
    }

    [Fact]
    public void Lines_sit_on_the_cjk_em_box()
    {
        Assert.Equal(0.88f, Faces.Regular.TypoAscent, 2);
        // The rasteriser's pixel size spans ascender to descender, more than one em.
        Assert.InRange(Faces.Regular.EmPerPixelSize, 0.6f, 0.8f);
    }
}
