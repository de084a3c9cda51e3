namespace Mirufon.Game.Quiz;

/// <summary>What the player has done with one normal riddle.</summary>
public sealed class QuestionHistory : HistoryRecord
{
}
