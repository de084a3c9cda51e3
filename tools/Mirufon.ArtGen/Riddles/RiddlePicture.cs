namespace Mirufon.ArtGen.Riddles;

/// <summary>The <c>picture:</c> block of a riddle: card colours and the elements drawn on it, in order.</summary>
internal sealed class RiddlePicture
{
    public string Background { get; set; } = "cream";

    public string Frame { get; set; } = "sky";

    public required List<PictureElement> Elements { get; set; }
}
