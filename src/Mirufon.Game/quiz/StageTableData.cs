namespace Mirufon.Game.Quiz;

/// <summary>One stage: a status of a character, its panel count and the status it evolves into.</summary>
public sealed class StageTableData
{
    public int charaId;
    public int charaStatusId;
    public int charaEvoId;
    public int panelNum;
}
