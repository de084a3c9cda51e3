using System.Buffers.Binary;
using Mirufon.ArtGen.Fonts;
using SkiaSharp;

namespace Mirufon.ArtGen.Tests;

public sealed class FontExtractorTests
{
    private const string SystemFonts = "/usr/share/fonts/opentype/noto";
    private static readonly string FontsDir = Path.Combine(RepoLocator.Find(), "assets", "fonts");

    // The source collections come from Debian's fonts-noto-cjk; machines without it can only check the output.
    private static byte[] SourceCollection(string name)
    {
        var path = Path.Combine(SystemFonts, name);
        Skip.IfNot(File.Exists(path), $"{path} is not installed (apt-get install fonts-noto-cjk)");
        return File.ReadAllBytes(path);
    }

    public static TheoryData<string, string> Weights()
    {
        var data = new TheoryData<string, string>();
        foreach (var (collection, output) in FontExtractor.Weights) data.Add(collection, output);
        return data;
    }

    public static TheoryData<string> CommittedFonts() => [.. FontExtractor.Weights.Select(w => w.Output)];

    [SkippableTheory]
    [MemberData(nameof(Weights))]
    public void ExtractingAgainGivesTheCommittedFontByteForByte(string collection, string output)
    {
        var source = SourceCollection(collection);

        var extracted = FontExtractor.ExtractFace(source, FontExtractor.FamilyName);

        Assert.True(extracted.AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(FontsDir, output))), $"{output} is stale; run `artgen font`.");
    }

    [Theory]
    [MemberData(nameof(CommittedFonts))]
    public void TheFontIsAStandaloneSfntWithValidChecksums(string output)
    {
        var font = File.ReadAllBytes(Path.Combine(FontsDir, output));
        Assert.Equal(0x4F54544Fu, U32(font, 0)); // 'OTTO': CFF outlines, which stb_truetype reads
        var count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        var previousTag = 0u;
        for (var i = 0; i < count; i++)
        {
            var record = 12 + 16 * i;
            var tag = U32(font, record);
            var offset = (int)U32(font, record + 8);
            var length = (int)U32(font, record + 12);
            Assert.True(tag > previousTag, "table records must be sorted by tag");
            Assert.Equal(0, offset % 4);
            Assert.InRange(offset + length, 0, font.Length);
            var table = font.AsSpan(offset, (length + 3) & ~3).ToArray();
            if (tag == 0x68656164) BinaryPrimitives.WriteUInt32BigEndian(table.AsSpan(8), 0); // head: checksum taken without the adjustment
            Assert.Equal(U32(font, record + 4), OtfWriter.Checksum(table));
            previousTag = tag;
        }
        Assert.Equal(0xB1B0AFBAu, OtfWriter.Checksum(font));
    }

    [Theory]
    [MemberData(nameof(CommittedFonts))]
    public void SkiaLoadsTheFontWithJapaneseKoreanAndTraditionalChineseGlyphs(string output)
    {
        using var typeface = SKTypeface.FromFile(Path.Combine(FontsDir, output));

        Assert.NotNull(typeface);
        Assert.Equal(FontExtractor.FamilyName, typeface.FamilyName);
        foreach (var letter in new[] { "あ", "ア", "漢", "한", "繁", "？", "A" })
        {
            Assert.True(typeface.GetGlyphs(letter)[0] != 0, $"no glyph for {letter}");
        }
    }

    [SkippableFact]
    public void AFamilyTheCollectionLacksIsReported()
    {
        var source = SourceCollection("NotoSansCJK-Regular.ttc");

        var error = Assert.Throws<InvalidDataException>(() => FontExtractor.ExtractFace(source, "Noto Sans CJK XX"));

        Assert.Contains("Noto Sans CJK XX", error.Message, StringComparison.Ordinal);
    }

    private static uint U32(byte[] data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at));
}
