namespace Mirufon.Game.Quiz;

/// <summary>The normal riddle records, stage row by stage row in play order.</summary>
public sealed class QuestionHistoryTable
{
    public List<QuestionHistory> QHistorys = [];
}
