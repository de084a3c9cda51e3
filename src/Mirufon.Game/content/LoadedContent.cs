using Mirufon.Game.Claw;
using Mirufon.Game.Quiz;
using Mirufon.Game.Title;

namespace Mirufon.Game.Content;

/// <summary>What the loaders read, before the checks; a table that could not be read stays null.</summary>
internal sealed class LoadedContent(ContentFolder folder)
{
    public ContentFolder Folder { get; } = folder;

    public ContentSources Sources { get; } = new();

    public StageTables? Stages { get; set; }

    public BookTable? Book { get; set; }

    public Data? Prizes { get; set; }

    public LanguageData? Language { get; set; }

    public List<RiddleFile> Riddles { get; } = [];

    public List<ScenarioBlock> ScenarioBlocks { get; } = [];
}
