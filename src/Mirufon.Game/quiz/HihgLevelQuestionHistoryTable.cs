namespace Mirufon.Game.Quiz;

/// <summary>The high-level riddle records, one per stage row.</summary>
public sealed class HihgLevelQuestionHistoryTable
{
    public List<HihgLevelQuestionHistory> HQHistorys = [];
}
