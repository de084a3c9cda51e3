namespace Mirufon.Game.Claw;

/// <summary>The save-store keys the claw machine and the prize book share.</summary>
public static class PrizeSaveKeys
{
    /// <summary>The prize records, one per table row.</summary>
    public const string PrizeSaveDatas = "PrizeSaveDatas";

    /// <summary>Number of different prizes won (int, default 0).</summary>
    public const string PrizeGetNum = "prize_get_num";

    /// <summary>The book's completion notice has been shown (bool, default false).</summary>
    public const string CompFlag = "comp_flag";
}
