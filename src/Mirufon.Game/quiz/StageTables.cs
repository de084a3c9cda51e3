namespace Mirufon.Game.Quiz;

/// <summary>The stage rows in the order of play.</summary>
public sealed class StageTables
{
    public List<StageTableData> stageTables = [];
}
