using Mirufon.Engine;
using Mirufon.Game.Claw;
using Mirufon.Game.Quiz;
using Mirufon.Game.Title;

namespace Mirufon.Game.Content;

/// <summary>The four tables on their own: all the title needs, read in a fraction of the time the riddles take.</summary>
public sealed class ContentTables
{
    internal ContentTables(LoadedContent loaded)
    {
        StageTables = loaded.Stages ?? new StageTables();
        BookTable = loaded.Book ?? new BookTable();
        PrizeTable = loaded.Prizes ?? new Data();
        LanguageTable = loaded.Language ?? new LanguageData();
    }

    public StageTables StageTables { get; }

    public BookTable BookTable { get; }

    public Data PrizeTable { get; }

    public LanguageData LanguageTable { get; }

    /// <summary>Makes every table loadable by its <see cref="ContentPaths"/> path.</summary>
    public void Register(ResourceStore resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        resources.Register(ContentPaths.StageTables, StageTables);
        resources.Register(ContentPaths.BookTable, BookTable);
        resources.Register(ContentPaths.PrizeTable, PrizeTable);
        resources.Register(ContentPaths.LanguageTable, LanguageTable);
    }
}
