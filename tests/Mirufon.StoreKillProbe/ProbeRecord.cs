namespace Mirufon.StoreKillProbe;

/// <summary>A history-shaped record with every field kind the save store keeps.</summary>
public sealed class ProbeRecord
{
    public int chara_id;
    public int question_id;
    public bool clear_flag;
    public string note = "";
}
