namespace Mirufon.Game.Quiz;

/// <summary>The character texts, searched by charaAndStatusId.</summary>
public sealed class BookTable
{
    public List<BookTableData> bookTables = [];
}
