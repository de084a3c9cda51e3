namespace Mirufon.Game.Quiz;

/// <summary>One character book entry: the form it shows and whether the player has met it.</summary>
public sealed class BookData
{
    /// <summary>The high-level riddle whose clear opens this entry; the entry shows form question_id + 1.</summary>
    public int question_id;
    public int chara_id;
    public int chara_status_id;
    public bool open_flag;
}
