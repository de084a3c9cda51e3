using Mirufon.Engine;
using Mirufon.Game.Claw;
using Mirufon.Game.Quiz;
using Mirufon.Game.Title;

namespace Mirufon.Game.Content;

/// <summary>All authored content, loaded once at start-up and never changed by the game.</summary>
public sealed class GameContent
{
    internal GameContent(LoadedContent loaded)
    {
        Tables = new ContentTables(loaded);
        var questions = new Dictionary<int, QuestionData>();
        var highLevel = new Dictionary<int, HighLevelQuestionData>();
        foreach (var file in loaded.Riddles)
        {
            foreach (var q in file.Questions) questions.TryAdd(q.imageId, q);
            if (file.HighLevel is { } high) highLevel.TryAdd(high.imageId, high);
        }
        Questions = questions;
        HighLevelQuestions = highLevel;
        var blocks = new Dictionary<string, ScenarioBlock>(StringComparer.Ordinal);
        foreach (var block in loaded.ScenarioBlocks) blocks.TryAdd(block.Message, block);
        Scenarios = new ScenarioScripts(blocks);
    }

    public ContentTables Tables { get; }

    public StageTables StageTables => Tables.StageTables;

    public BookTable BookTable => Tables.BookTable;

    public Data PrizeTable => Tables.PrizeTable;

    public LanguageData LanguageTable => Tables.LanguageTable;

    /// <summary>Normal riddles by question id (charaId × 1000 + charaStatusId × 100 + panel).</summary>
    public IReadOnlyDictionary<int, QuestionData> Questions { get; }

    /// <summary>High-level riddles by id, which is their stage's charaAndStatusId.</summary>
    public IReadOnlyDictionary<int, HighLevelQuestionData> HighLevelQuestions { get; }

    public ScenarioScripts Scenarios { get; }

    /// <summary>Makes every riddle loadable by its question path and every table by its <see cref="ContentPaths"/> path.</summary>
    public void Register(ResourceStore resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        foreach (var (id, question) in Questions) resources.Register(ContentPaths.Question(id), question);
        foreach (var (id, question) in HighLevelQuestions) resources.Register(ContentPaths.HighLevelQuestion(id), question);
        Tables.Register(resources);
        resources.Register(ContentPaths.Scenarios, Scenarios);
    }
}
