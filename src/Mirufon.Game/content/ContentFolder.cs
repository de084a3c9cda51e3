/*
 * Builds content paths from one absolute root, without checking that they exist, and shortens them
 * for messages.
 */
namespace Mirufon.Game.Content;

/// <summary>Where each content file lives, and how a file is named in messages ("content/tables/...").</summary>
internal sealed class ContentFolder
{
    public ContentFolder(string contentDir)
    {
        // A trailing separator must go first, or GetDirectoryName would return the folder itself
        // instead of its parent.
        Root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(contentDir));
        // For /game/content the base is /game, giving "content/tables/book_table.csv"; a file
        // system root has no parent and serves as its own base.
        _displayBase = Path.GetDirectoryName(Root) ?? Root;
    }

    private readonly string _displayBase;

    public string Root { get; }

    public string Tables => Path.Combine(Root, "tables");

    public string Riddles => Path.Combine(Root, "riddles");

    public string Scenarios => Path.Combine(Root, "scenarios");

    public string StageTable => Path.Combine(Tables, "stage_table.csv");

    public string BookTable => Path.Combine(Tables, "book_table.csv");

    public string PrizeTable => Path.Combine(Tables, "prize_table.csv");

    public string LanguageTable => Path.Combine(Tables, "language_table.csv");

    public string Display(string path) => Path.GetRelativePath(_displayBase, path).Replace('\\', '/');
}
