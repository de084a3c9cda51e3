/*
 * Draws the game's pictures again into a temporary folder and compares them with the committed
 * ones under assets/Art, so a generator change without new pictures fails. Files that differ in
 * bytes get a second chance in LooksTheSame, whose tolerance has a test of its own. Listing gives
 * both trees as sorted relative names, which lets them be compared as plain lists. Dispose removes
 * the output folder.
 */
using Mirufon.ArtGen.Pictures;
using SkiaSharp;

namespace Mirufon.ArtGen.Tests;

public sealed class PictureAssetsTests : IDisposable
{
    private static readonly string Repo = RepoLocator.Find();
    private static readonly string Assets = Path.Combine(Repo, "assets");
    private static readonly string CommittedArt = Path.Combine(Assets, "Art");
    private readonly string output = Path.Combine(Path.GetTempPath(), "mirufon-pictures-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void GeneratingAgainGivesTheCommittedPictures()
    {
        PictureGenerator.Generate(Path.Combine(Repo, "content"), Assets, output, TextWriter.Null);

        var generated = Listing(Path.Combine(output, "Art"));
        // Names are compared before contents, so a missing or extra picture fails here and the
        // loop can open each file in both trees.
        Assert.Equal(generated, Listing(CommittedArt));
        foreach (var file in generated)
        {
            var committed = File.ReadAllBytes(Path.Combine(CommittedArt, file));
            var drawn = File.ReadAllBytes(Path.Combine(output, "Art", file));
            // Byte-identical here; another processor's anti-aliasing may nudge edge pixels, which is not a stale asset.
            var same = committed.AsSpan().SequenceEqual(drawn) || LooksTheSame(committed, drawn);
            Assert.True(same, $"Art/{file} differs from what the generator draws; run `artgen pictures` and commit.");
        }
    }

    [Fact]
    public void TwoRunsDrawTheSameBytes()
    {
        // Dispose knows only the first folder, so this test deletes the second one itself, even
        // when an assertion fails.
        var second = output + "-again";
        try
        {
            PictureGenerator.Generate(Path.Combine(Repo, "content"), Assets, output, TextWriter.Null);
            PictureGenerator.Generate(Path.Combine(Repo, "content"), Assets, second, TextWriter.Null);
            foreach (var file in Listing(Path.Combine(output, "Art")))
            {
                // No tolerance here: both runs happen on the same machine, so any difference means
                // the drawing is not repeatable.
                Assert.True(File.ReadAllBytes(Path.Combine(output, "Art", file)).AsSpan()
                    .SequenceEqual(File.ReadAllBytes(Path.Combine(second, "Art", file))), $"Art/{file} is not drawn the same twice");
            }
        }
        finally
        {
            if (Directory.Exists(second)) Directory.Delete(second, recursive: true);
        }
    }

    [Fact]
    public void AChangedPictureDoesNotLookTheSame()
    {
        using var a = new SKBitmap(64, 64);
        a.Erase(SKColors.White);
        using var b = a.Copy();
        // The square changes 400 of 4096 pixels, far above the 4 that LooksTheSame lets pass at
        // this size.
        using (var canvas = new SKCanvas(b)) canvas.DrawRect(10, 10, 20, 20, new SKPaint { Color = SKColors.Red });
        Assert.False(LooksTheSame(Png(a), Png(b)));
        Assert.True(LooksTheSame(Png(a), Png(a)));
    }

    private static byte[] Png(SKBitmap bitmap) => bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();

    // Same size, and at most one pixel in a thousand off by more than a faint edge shade.
    private static bool LooksTheSame(byte[] a, byte[] b)
    {
        using var x = SKBitmap.Decode(a);
        using var y = SKBitmap.Decode(b);
        // Must come before the loops, which read both pictures at the same coordinates.
        if (x.Width != y.Width || x.Height != y.Height) return false;
        var off = 0;
        for (var row = 0; row < x.Height; row++)
        {
            for (var col = 0; col < x.Width; col++)
            {
                SKColor p = x.GetPixel(col, row), q = y.GetPixel(col, row);
                // The channel that differs most decides, so a change in alpha alone counts as
                // well. A difference of 24 still passes; 25 does not.
                var diff = Math.Max(Math.Max(Math.Abs(p.Red - q.Red), Math.Abs(p.Green - q.Green)), Math.Max(Math.Abs(p.Blue - q.Blue), Math.Abs(p.Alpha - q.Alpha)));
                if (diff > 24) off++;
            }
        }
        // Integer division rounds down: 100 by 100 pixels allow 10 differing ones, and a picture
        // under 1000 pixels allows none.
        return off <= x.Width * x.Height / 1000;
    }

    /// <summary>
    /// The paths are matched as spelled, "buttun" included, so renaming a picture means changing
    /// its entry here.
    /// </summary>
    [Theory]
    [InlineData("Art/Character/chara_00")]
    [InlineData("Art/Character/chara_11")]
    [InlineData("Art/Character/chara_16")]
    [InlineData("Art/Character/chara_21")]
    [InlineData("Art/Character/chara_26")]
    [InlineData("Art/Character/chara_001")]
    [InlineData("Art/Character/chara_040")]
    [InlineData("Art/Questions/1101")]
    [InlineData("Art/Questions/11")]
    [InlineData("Art/question")]
    [InlineData("Art/button/buttun_sotai")]
    [InlineData("Art/button/buttun_sotai_off_mode")]
    [InlineData("Art/button/button_sotai_off")]
    [InlineData("Art/icon/icon_bgm_on2")]
    [InlineData("Art/icon/icon_bgm_off2")]
    [InlineData("Art/icon/rarity_1")]
    [InlineData("Art/icon/rarity_3")]
    [InlineData("Art/app_icon")]
    public void TheGameFindsEachPictureAtItsResourcePath(string resourcePath)
    {
        Assert.True(File.Exists(Path.Combine(Assets, resourcePath + ".png")), $"{resourcePath}.png is missing");
    }

    public void Dispose()
    {
        // Tests that generate nothing leave no folder behind, and deleting a missing one would
        // throw.
        if (Directory.Exists(output)) Directory.Delete(output, recursive: true);
    }

    /// <summary>
    /// GetFiles promises no order and Windows uses backslashes; sorting by ordinal and using
    /// forward slashes makes the lists comparable on any system.
    /// </summary>
    private static List<string> Listing(string folder) =>
        [.. Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(folder, f).Replace('\\', '/')).Order(StringComparer.Ordinal)];
}
