using Mirufon.ArtGen.Pictures;

namespace Mirufon.ArtGen.Tests;

public sealed class PictureAssetsTests : IDisposable
{
    private static readonly string Repo = RepoLocator.Find();
    private static readonly string Assets = Path.Combine(Repo, "assets");
    private static readonly string CommittedArt = Path.Combine(Assets, "Art");
    private readonly string output = Path.Combine(Path.GetTempPath(), "mirufon-pictures-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void GeneratingAgainGivesTheCommittedPicturesByteForByte()
    {
        PictureGenerator.Generate(Path.Combine(Repo, "content"), Assets, output, TextWriter.Null);

        var generated = Listing(Path.Combine(output, "Art"));
        Assert.Equal(generated, Listing(CommittedArt));
        foreach (var file in generated)
        {
            var same = File.ReadAllBytes(Path.Combine(CommittedArt, file)).AsSpan()
                .SequenceEqual(File.ReadAllBytes(Path.Combine(output, "Art", file)));
            Assert.True(same, $"Art/{file} differs from what the generator draws; run `artgen pictures` and commit.");
        }
    }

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
        if (Directory.Exists(output)) Directory.Delete(output, recursive: true);
    }

    private static List<string> Listing(string folder) =>
        [.. Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(folder, f).Replace('\\', '/')).Order(StringComparer.Ordinal)];
}
