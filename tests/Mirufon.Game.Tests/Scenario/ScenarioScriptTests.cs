/*
 * Checks the game's real scripts, first against the loaded content tables and then by playing them
 * in the headless dialogue. The second test logs the quiz calls and the text before each tap, and
 * compares both with what the script holds.
 */
using Mirufon.Game.Content;

namespace Mirufon.Game.Tests.Scenario;

/// <summary>The game's own scripts, as the quiz sends them.</summary>
public class ScenarioScriptTests
{
    /// <summary>
    /// Added to the names from the book table, so that lines under this name count as having a
    /// known speaker.
    /// </summary>
    private const string Narrator = "ナレーション";

    [Fact]
    public void The_scripts_answer_every_message_with_existing_pictures_and_known_speakers()
    {
        var report = new ContentReport();
        var content = ContentLoader.LoadAll(RepoPaths.Content,
            new ContentOptions { AssetsDir = RepoPaths.Assets, ScenarioMessagesRequired = true }, report);

        // Problems reported for other content do not fail this test.
        Assert.DoesNotContain(report.Problems, p => p.File.StartsWith("content/scenarios", StringComparison.Ordinal));
        var speakers = content.BookTable.bookTables.Select(r => r.charaName).Append(Narrator).ToHashSet();
        Assert.All(content.Scenarios.Blocks.Values.SelectMany(b => b.Lines), line => Assert.Contains(line.Speaker, speakers));
    }

    [Theory]
    [InlineData("Opening", "QuizOpen")]
    [InlineData("scenario12", "QuizOpen")]
    [InlineData("scenario13", "QuizOpen")]
    [InlineData("scenario14", "RequestStoreReviewScenario QuizOpen")]
    [InlineData("scenario15", "QuizOpen")]
    [InlineData("scenario16", "QuizOpen")]
    [InlineData("scenario21", "QuizOpen")]
    [InlineData("scenario22", "QuizOpen")]
    [InlineData("scenario23", "QuizOpen")]
    [InlineData("scenario24", "QuizOpen")]
    [InlineData("scenario25", "QuizOpen")]
    [InlineData("scenario26", "QuizOpen ScenarioAllClearPopUp")]
    public void Each_script_plays_through_and_calls_the_quiz_as_the_story_needs(string message, string expected)
    {
        var scripts = Scripts.FromContent();
        using var dev = new DevDialogue(scripts);
        var shown = new List<string>();
        dev.Send(message);
        // Each line is read twice, before the tap that finishes it and before the tap that passes
        // it. Two lines give part 0, full 0, part 1, full 1, so the odd places hold the full
        // texts.
        dev.TapThrough(() => shown.Add(dev.ShownLine));

        Assert.Equal(expected.Split(' '), dev.Quiz.Calls);
        // Every tap either finished the typing or moved on, so each line was seen in full.
        Assert.Equal(scripts.Find(message)!.Lines.Select(l => l.Text), shown.Where((_, i) => i % 2 == 1));
    }
}
