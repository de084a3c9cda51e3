using Mirufon.Game.Quiz;

namespace Mirufon.Game.Content;

/// <summary>One stage's riddle file as read: its stage id from the file name, its riddles, and where they sit.</summary>
public sealed class RiddleFile(string display, int? stageId)
{
    public string Display { get; } = display;

    /// <summary>The charaAndStatusId the name stage_&lt;id&gt;.yaml gives; null when the name is not of that form.</summary>
    public int? StageId { get; } = stageId;

    public List<QuestionData> Questions { get; } = [];

    public HighLevelQuestionData? HighLevel { get; set; }

    /// <summary>Line of the <c>questions:</c> key, where a wrong riddle count is reported.</summary>
    public int QuestionsLine { get; set; } = 1;
}
