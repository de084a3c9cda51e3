namespace Mirufon.Game.Quiz;

/// <summary>What the player has done with one high-level riddle; its question_id is the stage's charaAndStatusId.</summary>
public sealed class HihgLevelQuestionHistory : HistoryRecord
{
}
