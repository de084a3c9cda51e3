namespace Mirufon.Game.Quiz;

/// <summary>The character book's unlock list, one entry per form.</summary>
public sealed class BookDataTable
{
    public List<BookData> books = [];
}
