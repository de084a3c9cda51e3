/*
 * Runs against the repository's own content instead of a fixture. One test puts it through
 * ContentCheck; the other loads it, registers it in a ResourceStore and fetches it back by the
 * paths the game asks for. An edit to the content files alone can therefore fail these tests.
 */
using Mirufon.Engine;
using Mirufon.Game.Claw;
using Mirufon.Game.Content;
using Mirufon.Game.Quiz;
using Mirufon.Game.Title;

namespace Mirufon.Game.Tests.Content;

public class RealContentTests
{
    [Fact]
    public void The_repository_content_passes_the_check()
    {
        using var output = new StringWriter();

        // No options are passed, so unfinished parts only warn and do not fail this test.
        var exitCode = ContentCheck.Run(RepoPaths.Content, RepoPaths.Assets, output);

        Assert.True(exitCode == 0, output.ToString());
    }

    [Fact]
    public void Registered_content_resolves_by_the_quiz_resource_paths()
    {
        var content = ContentLoader.LoadAll(RepoPaths.Content);
        var resources = new ResourceStore(RepoPaths.Assets);

        content.Register(resources);

        Assert.Equal(1101, resources.Load<QuestionData>("Database/QuestionDate/questionData_1101")?.imageId);
        // High-level ids are padded to four digits in the path: 11 becomes 0011.
        Assert.Equal(11, resources.Load<HighLevelQuestionData>("Database/HighLevelQuestionDate/highLevelQuestionData_0011")?.imageId);
        Assert.Same(content.StageTables, resources.Load<StageTables>(ContentPaths.StageTables));
        Assert.Same(content.BookTable, resources.Load<BookTable>(ContentPaths.BookTable));
        Assert.Same(content.PrizeTable, resources.Load<Data>(ContentPaths.PrizeTable));
        Assert.Same(content.LanguageTable, resources.Load<LanguageData>(ContentPaths.LanguageTable));
        var opening = resources.Load<ScenarioScripts>(ContentPaths.Scenarios)?.Find("Opening");
        Assert.Contains(opening!.Lines[^1].Commands, c => c.Name == ScenarioCommands.QuizOpen);
    }
}
