namespace Mirufon.Game.Claw;

/// <summary>What the player holds of one prize; record i belongs to prize-table row i.</summary>
public sealed class PrizeSaveData
{
    /// <summary>Prize number (index + 1); 0 in a record the first-use numbering has not reached yet.</summary>
    public int prize_id;

    /// <summary>Won at least once.</summary>
    public bool get_flag;

    /// <summary>Copies won beyond the first and not yet sold.</summary>
    public int surplus_num;
}
