namespace Mirufon.Game.Quiz;

/// <summary>Name and book text of one form of a character.</summary>
public sealed class BookTableData
{
    public int charaAndStatusId;
    public string charaName = "";
    public string detail = "";
}
