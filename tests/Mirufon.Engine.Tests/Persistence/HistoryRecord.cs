namespace Mirufon.Engine.Tests.Persistence;

/// <summary>A plain record with every field kind the save store keeps.</summary>
public sealed class HistoryRecord
{
    public int chara_id;
    public int question_id;
    public bool clear_flag;
    public bool hint1_flag;
    public string memo = "";
}
