namespace Mirufon.ArtGen.Riddles;

/// <summary>
/// One stage's riddles: content/riddles/stage_&lt;charaAndStatusId&gt;.yaml, its riddles as the game reads them
/// and the card picture of each.
/// </summary>
internal sealed class RiddleFile(Game.Content.RiddleFile riddles, IReadOnlyList<(int ImageId, RiddlePicture Picture)> pictures)
{
    public Game.Content.RiddleFile Riddles { get; } = riddles;

    /// <summary>Every picture of the file by its resource id: the panels' imageIds, then the high-level id.</summary>
    public IEnumerable<(int ImageId, RiddlePicture Picture)> Pictures() => pictures;
}
