namespace Mirufon.Game.Quiz;

/// <summary>The six fields every riddle record has, normal or high-level.</summary>
public abstract class HistoryRecord
{
    public int chara_id;
    /// <summary>The riddle's id; 0 in a record that has not been filled yet.</summary>
    public int question_id;
    public bool clear_flag;
    public bool hint1_flag;
    public bool hint2_flag;
    public bool answer_flag;
}
