/*
 * Checks the game's real font files as FontFace reads them: advances in ems, missing characters,
 * vertical metrics, and what loading does with whole and cut files. The measuring tests use the
 * faces that Faces loads once and shares, while the loading tests open files under RepoAssets.Root
 * themselves.
 */
namespace Mirufon.Typesetting.Tests;

public class FontFaceTests
{
    /// <summary>
    /// Advances are in ems, so 0.92 means 92 units at size 100; they must agree to three decimals.
    /// </summary>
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
        // At size 100 this puts the first baseline 88 below the top of the em box, the number the
        // layout tests build on.
        Assert.Equal(0.88f, Faces.Regular.TypoAscent, 2);
        // The rasteriser's pixel size spans ascender to descender, more than one em.
        Assert.InRange(Faces.Regular.EmPerPixelSize, 0.6f, 0.8f);
    }

    [Fact]
    public void A_face_read_table_by_table_from_its_file_measures_as_the_whole_file_does()
    {
        foreach (var file in FontFaces.Files)
        {
            var path = Path.Combine(RepoAssets.Root, "fonts", file);
            var fromFile = FontFace.Load(path);
            var whole = FontFace.Read(File.ReadAllBytes(path));
            Assert.Equal(path, fromFile.Path);
            Assert.Equal((whole.UnitsPerEm, whole.Ascender, whole.Descender, whole.TypoAscender),
                (fromFile.UnitsPerEm, fromFile.Ascender, fromFile.Descender, fromFile.TypoAscender));
            // Runes, not chars: the emoji is a surrogate pair and must arrive as one code point.
            // It is missing from the regular face, so the comparison takes in an absent glyph too.
            foreach (var cp in "Aiあ漢。한體ー😀".EnumerateRunes())
            {
                Assert.Equal(whole.GlyphIndex(cp.Value), fromFile.GlyphIndex(cp.Value));
                Assert.Equal(whole.Advance(cp.Value), fromFile.Advance(cp.Value));
            }
        }
    }

    [Fact]
    public void A_cut_font_file_is_refused_with_a_message()
    {
        // Needs at least five entries in Files, and a file of 4096 bytes or more, or the range
        // throws before the test begins.
        var path = Path.Combine(RepoAssets.Root, "fonts", FontFaces.Files[4]);
        var cut = File.ReadAllBytes(path)[..4096];
        var copy = Path.Combine(Path.GetTempPath(), $"mirufon-cut-font-{Guid.NewGuid():N}.otf");
        File.WriteAllBytes(copy, cut);
        try
        {
            // Both ways in must refuse the cut file: by path, and from bytes already in memory.
            Assert.Throws<InvalidDataException>(() => FontFace.Load(copy));
            Assert.Throws<InvalidDataException>(() => FontFace.Read(cut));
        }
        finally
        {
            File.Delete(copy);
        }
    }
}
