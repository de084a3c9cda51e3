/*
 * Checks that asset files named by the game exist on disk. Picture paths are read out of the
 * compiled game assembly, by walking its string literals and keeping those that look like complete
 * art paths, while sound names are listed by hand in the test data.
 */
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Mirufon.Game.Tests.Assets;

public class NamedAssetsTests
{
    // Every picture path written out in the game's code must have its file; paths built from ids end in '/' or '_'
    // and are covered by the content check instead.
    [Fact]
    public void Every_picture_path_the_game_code_names_has_its_asset()
    {
        var named = GameStringLiterals().Where(s => s.StartsWith("Art/", StringComparison.Ordinal) && !s.EndsWith('/') && !s.EndsWith('_')).Distinct().ToList();
        // One known path must turn up first; if the scan found nothing, the missing list would be
        // empty and the test would pass without checking a file.
        Assert.Contains("Art/button/buttun_sotai", named);
        var missing = named.Where(p => !File.Exists(Path.Combine(RepoPaths.Assets, p + ".png"))).ToList();
        Assert.Empty(missing);
    }

    /// <summary>
    /// These names are not read from the assembly, so a new sound is covered once it is added here.
    /// </summary>
    [Theory]
    [InlineData("se", new[] { "ok", "ng", "kamihiraku", "coin", "move", "arm_open", "fall", "item_get0", "item_get1", "item_get2", "item_get3", "system_ok" })]
    [InlineData("bgm", new[] { "title_op", "main", "Cyber_Field" })]
    public void Every_sound_the_game_plays_has_its_file(string folder, string[] names)
    {
        foreach (var name in names) Assert.True(File.Exists(Path.Combine(RepoPaths.Assets, "Audio", folder, name + ".wav")), $"{folder}/{name}.wav");
    }

    private static IEnumerable<string> GameStringLiterals()
    {
        using var stream = File.OpenRead(typeof(GameSetup).Assembly.Location);
        using var pe = new PEReader(stream);
        var reader = pe.GetMetadataReader();
        // Offset 0 of the user string heap holds the empty entry, so the walk starts at 1 and
        // follows each next handle until a nil one marks the end.
        var handle = MetadataTokens.UserStringHandle(1);
        var all = new List<string>();
        while (!handle.IsNil)
        {
            all.Add(reader.GetUserString(handle));
            handle = reader.GetNextHandle(handle);
        }
        return all;
    }
}
