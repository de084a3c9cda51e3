namespace Mirufon.ArtGen.Riddles;

/// <summary>One stage's riddles: content/riddles/stage_&lt;charaAndStatusId&gt;.yaml.</summary>
internal sealed class RiddleFile
{
    public required List<RiddleQuestion> Questions { get; set; }

    public required RiddleHighLevel HighLevel { get; set; }

    /// <summary>Every picture of the file by its resource id: the panels' imageIds, then the high-level id.</summary>
    public IEnumerable<(int ImageId, RiddlePicture Picture)> Pictures() =>
        Questions.Select(q => (q.ImageId, q.Picture)).Append((HighLevel.ImageId, HighLevel.Picture));
}
