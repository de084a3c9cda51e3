/*
 * Checks the committed fonts against the collections they are cut from and against the OpenType
 * file format. Tests that need a collection get it through SourceCollection, which skips them
 * where it is not installed; the others read just the committed files. MappedCharacters and U32
 * read the raw tables, while Ink draws text with Skia so that two faces can be compared pixel by
 * pixel.
 */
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
        // The skip works by throwing, and only the Skippable attributes report that as a skip. A
        // plain Fact or Theory calling this would fail instead.
        var path = Path.Combine(SystemFonts, name);
        Skip.IfNot(File.Exists(path), $"{path} is not installed (apt-get install fonts-noto-cjk)");
        return File.ReadAllBytes(path);
    }

    public static TheoryData<string> CommittedFonts() => [.. FontExtractor.Faces.Select(f => f.Output)];

    /// <summary>
    /// Single throws unless exactly one face has this output name, so the names in the inline data
    /// must match the entries of FontExtractor.Faces.
    /// </summary>
    private static FaceJob Job(string output) => FontExtractor.Faces.Single(f => f.Output == output);

    [SkippableTheory]
    [MemberData(nameof(CommittedFonts))]
    public void ExtractingAgainGivesTheCommittedFontByteForByte(string output)
    {
        var job = Job(output);
        var source = SourceCollection(job.Collection);

        var committed = File.ReadAllBytes(Path.Combine(FontsDir, output));

        // A subset face is cut again from the characters it lists: texts added since are the content check's to warn about.
        var extracted = job.Language is not null
            ? FontExtractor.ExtractSubset(source, job.Family, MappedCharacters(committed))
            : FontExtractor.ExtractFace(source, job.Family);

        Assert.True(extracted.AsSpan().SequenceEqual(committed), $"{output} differs from what `artgen font` makes.");
    }

    [Fact]
    public void ASubsetFaceHoldsLatinPunctuationAndTheLanguagesEverydayCharacters()
    {
        // A face with a language is a subset; one without is cut whole and has no character list
        // to check here.
        foreach (var job in FontExtractor.Faces.Where(f => f.Language is not null))
        {
            var mapped = MappedCharacters(File.ReadAllBytes(Path.Combine(FontsDir, job.Output))).ToHashSet();
            Assert.All("AZaz09!?%()…、。「」！？", c => Assert.Contains((int)c, mapped));
            // Everyday words no table holds yet: a new text seldom needs the faces cut again.
            Assert.All(job.Language == "kr" ? "감사합니다 행복 친구" : "謝謝你說話 朋友 快樂", c => Assert.True(c == ' ' || mapped.Contains(c), $"{job.Output} lacks {c}"));
        }
    }

    // The codepoints of the one full-range character map a subset face carries.
    private static IEnumerable<int> MappedCharacters(byte[] font)
    {
        // The table count is at byte 4, and the table records start at byte 12 with 16 bytes each:
        // tag, checksum, offset, length.
        var count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        // Finds the record of the character map by its tag; First throws if the font has none.
        var cmap = Enumerable.Range(0, count).Select(i => 12 + 16 * i).First(r => U32(font, r) == 0x636D6170);
        // The first encoding record keeps its subtable offset at byte 8 of the table. That offset
        // counts from the start of the table, hence the sum.
        var sub = (int)U32(font, cmap + 8) + (int)U32(font, (int)U32(font, cmap + 8) + 8);
        // The group count is at byte 12 of the subtable, and the groups follow from byte 16, 12
        // bytes each.
        var groups = (int)U32(font, sub + 12);
        for (var g = 0; g < groups; g++)
        {
            var at = sub + 16 + 12 * g;
            // Both ends of a group belong to it: one from 0x41 to 0x5A yields 26 codepoints.
            for (var cp = (int)U32(font, at); cp <= (int)U32(font, at + 4); cp++) yield return cp;
        }
    }

    [SkippableTheory]
    [InlineData("NotoSansCJKtc-Regular.otf", "金幣獎品")]
    [InlineData("NotoSansCJKtc-Bold.otf", "收集完成")]
    [InlineData("NotoSansCJKkr-Bold.otf", "코인")]
    [InlineData("NotoSansCJKkr-Regular.otf", "축하해요")]
    public void ASubsetFaceDrawsItsCharactersExactlyAsTheWholeFaceAndMapsNothingElse(string output, string kept)
    {
        var job = Job(output);
        // The whole face is cut afresh from the collection to serve as the reference.
        var whole = FontExtractor.ExtractFace(SourceCollection(job.Collection), job.Family);
        using var subset = SKTypeface.FromFile(Path.Combine(FontsDir, output));
        using var full = SKTypeface.FromData(SKData.CreateCopy(whole));

        Assert.Equal(Ink(full, kept), Ink(subset, kept));
        // Two blank bitmaps would also be equal, so this makes sure that something was drawn.
        Assert.Contains(Ink(subset, kept), b => b > 0);
        Assert.Equal(0, subset.GetGlyphs("あ")[0]); // kana are the Japanese face's to draw
        Assert.InRange(new FileInfo(Path.Combine(FontsDir, output)).Length, 1, 3_000_000); // the whole face is 16 MB
    }

    [SkippableTheory]
    [InlineData("NotoSansCJKtc-Regular.otf")]
    [InlineData("NotoSansCJKkr-Bold.otf")]
    public void EveryCharacterASubsetFaceMapsDrawsAsInTheWholeFace(string output)
    {
        var job = Job(output);
        var committed = File.ReadAllBytes(Path.Combine(FontsDir, output));
        using var subset = SKTypeface.FromData(SKData.CreateCopy(committed));
        using var full = SKTypeface.FromData(SKData.CreateCopy(FontExtractor.ExtractFace(SourceCollection(job.Collection), job.Family)));

        // Collects the mismatches instead of stopping at the first, so the failure message can
        // show up to 20 of them.
        var differing = MappedCharacters(committed).Select(cp => char.ConvertFromUtf32(cp)).Where(c => !Ink(full, c).AsSpan().SequenceEqual(Ink(subset, c))).ToList();

        Assert.True(differing.Count == 0, $"drawn differently: {string.Join(" ", differing.Take(20))}");
    }

    private static byte[] Ink(SKTypeface face, string text)
    {
        // Alpha8 keeps one coverage byte per pixel, so only the shape is compared. Four characters
        // one em wide end at 4 + 4 × 64 = 260, inside the 300 pixels; a longer text would be cut
        // off and its tail left uncompared.
        using var bitmap = new SKBitmap(new SKImageInfo(300, 80, SKColorType.Alpha8));
        using var canvas = new SKCanvas(bitmap);
        using var font = new SKFont(face, 64);
        using var paint = new SKPaint { Color = SKColors.Black, IsAntialias = true };
        canvas.Clear(SKColors.Transparent);
        canvas.DrawText(text, 4, 68, font, paint);
        return bitmap.Bytes;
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
            // The comparison is strict, so a repeated tag fails too.
            Assert.True(tag > previousTag, "table records must be sorted by tag");
            Assert.Equal(0, offset % 4);
            Assert.InRange(offset + length, 0, font.Length);
            // Checksums run over whole 4-byte words, padding included, so a length of 10 is read
            // as 12. ToArray copies the table, which keeps the change to head below out of the
            // font that is summed at the end.
            var table = font.AsSpan(offset, (length + 3) & ~3).ToArray();
            if (tag == 0x68656164) BinaryPrimitives.WriteUInt32BigEndian(table.AsSpan(8), 0); // head: checksum taken without the adjustment
            Assert.Equal(U32(font, record + 4), OtfWriter.Checksum(table));
            previousTag = tag;
        }
        // The adjustment stored in head is chosen so that the sum over the whole file comes to
        // this constant, which the format fixes.
        Assert.Equal(0xB1B0AFBAu, OtfWriter.Checksum(font));
    }

    [Theory]
    [InlineData("NotoSansCJKjp-Regular.otf")]
    [InlineData("NotoSansCJKjp-Bold.otf")]
    public void SkiaLoadsTheFontWithJapaneseKoreanAndTraditionalChineseGlyphs(string output)
    {
        using var typeface = SKTypeface.FromFile(Path.Combine(FontsDir, output));

        Assert.NotNull(typeface);
        Assert.Equal(Job(output).Family, typeface.FamilyName);
        foreach (var letter in new[] { "あ", "ア", "漢", "한", "繁", "？", "A" })
        {
            // Glyph 0 is the font's missing-glyph shape, so any other index means the character is
            // mapped.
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

    /// <summary>
    /// Font files store numbers big-endian whatever the machine's own byte order.
    /// </summary>
    private static uint U32(byte[] data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at));
}
