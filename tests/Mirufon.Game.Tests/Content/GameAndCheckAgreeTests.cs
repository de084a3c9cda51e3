/*
 * Copies the real content to a temporary folder, deletes one file the complete game needs, and
 * puts the result through both readers. ContentCheck must return 1 and GameSetup must throw a
 * ContentException. A rule added to only one of the two would let them drift apart.
 */
using Mirufon.Engine;
using Mirufon.Game.Content;

namespace Mirufon.Game.Tests.Content;

/// <summary>Whatever --check-content calls broken, the game refuses too: the two read the content with the same checks.</summary>
public sealed class GameAndCheckAgreeTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("mirufon-agree-").FullName;

    [Theory]
    [InlineData("riddles/stage_25.yaml")]
    [InlineData("riddles/stage_11.yaml")]
    [InlineData("scenarios/character2.yaml")]
    public void Content_the_check_calls_broken_stops_the_game_too(string removed)
    {
        var content = Path.Combine(_dir, "content");
        foreach (var dir in Directory.GetDirectories(RepoPaths.Content, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(content, Path.GetRelativePath(RepoPaths.Content, dir)));
        foreach (var file in Directory.GetFiles(RepoPaths.Content, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(content, Path.GetRelativePath(RepoPaths.Content, file)));
        var assets = Path.Combine(_dir, "assets");
        // ContentFor is given only the assets path, so the damaged content has to sit beside an
        // assets folder; a link does that without copying the pictures.
        Directory.CreateSymbolicLink(assets, RepoPaths.Assets);
        File.Delete(Path.Combine(content, removed));

        var check = ContentCheck.Run(content, assets, TextWriter.Null, ContentOptions.Complete(assets));

        Assert.Equal(1, check);
        Assert.Throws<ContentException>(() => GameSetup.ContentFor(new Runtime(assets)));
    }

    /// <summary>
    /// The recursive delete removes the link itself, not the assets it points to.
    /// </summary>
    public void Dispose() => Directory.Delete(_dir, recursive: true);
}
