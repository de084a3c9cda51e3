/*
 * Plain data for one riddle: code that creates it must set every required member, while Answer2
 * and ScenarioId may be left out and then stay empty strings, not null.
 */
namespace Mirufon.ArtGen.Riddles;

/// <summary>The harder riddle of a stage file, under <c>highLevel:</c>.</summary>
internal sealed class RiddleHighLevel
{
    public required int ImageId { get; set; }

    public required int CharaStatusId { get; set; }

    public required string SelectAnswer { get; set; }

    public required string Answer { get; set; }

    public string Answer2 { get; set; } = "";

    public required string Dummy { get; set; }

    public required string Hint1Message { get; set; }

    public required string Hint2Message { get; set; }

    public required string AnswerMessage { get; set; }

    public string ScenarioId { get; set; } = "";

    public required RiddlePicture Picture { get; set; }
}
