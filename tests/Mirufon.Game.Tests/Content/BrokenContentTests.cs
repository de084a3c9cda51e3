/*
 * Checks that ContentCheck finds faults in the game's content files and names the exact place. A
 * test builds a ContentFixture, replaces or removes one of its lines with SetLine and runs the
 * check, which writes its findings to a text writer and returns 0 without errors and 1 with them.
 * The unchanged fixture must pass first, or an error in the other tests could not be put down to
 * the planted line. The planted faults are also run through ContentLoader, which must refuse them
 * with the same message.
 */
using Mirufon.Game.Content;

namespace Mirufon.Game.Tests.Content;

public class BrokenContentTests
{
    [Fact]
    public void The_fixture_itself_has_no_errors()
    {
        using var fixture = new ContentFixture();
        using var output = new StringWriter();
        Assert.Equal(0, ContentCheck.Run(fixture.ContentDir, RepoPaths.Assets, output));
    }

    // One planted fault per kind of file; each must give exactly one error naming file, line and field.
    [Theory]
    [InlineData("riddles/stage_11.yaml", 30, "    dummy: あいう",
        "content/riddles/stage_11.yaml:30: questions[2].dummy: 3 letters, but 10 tiles need 8")]
    [InlineData("riddles/stage_11.yaml", 50, "    answer: うしし",
        "content/riddles/stage_11.yaml:50: questions[4].answer: うしし cannot be spelled from the tiles うしあいうえおかきく; missing し")]
    [InlineData("riddles/stage_11.yaml", 57, "  - imageId: 1105",
        "content/riddles/stage_11.yaml:57: questions[5].imageId: 1105 is already used at content/riddles/stage_11.yaml:46")]
    [InlineData("riddles/stage_11.yaml", 91, "  imageId: 12",
        "content/riddles/stage_11.yaml:91: highLevel.imageId: 12, but the high-level riddle of stage 11 has id 11")]
    [InlineData("tables/language_table.csv", 5, "\"3\",\"key3\",\"テキスト3\",\"Te\"x\"t 3\",\"文字3\",\"텍스트3\"",
        "content/tables/language_table.csv:5: text_en: text after the closing quote; a quote inside a quoted cell is written twice (column 24)")]
    [InlineData("tables/language_table.csv", 14, "\"12\",\"key12\",\"テキスト12\",\"Text 12\",\"\",\"텍스트12\"",
        "content/tables/language_table.csv:14: text_tw: empty text")]
    [InlineData("tables/language_table.csv", 52, null,
        "content/tables/language_table.csv:1: text_key: no row named 'save_folder_in_use'; the game shows it when it tells the player about the save")]
    [InlineData("tables/prize_table.csv", 5, "4,4,1,なまえ\\q,Name 4,名字4,이름4,10,10,10,20",
        "content/tables/prize_table.csv:5: chara_name: 'なまえ\\q' holds a backslash that is not a valid escape (a line break is \\n, a backslash \\\\)")]
    [InlineData("tables/prize_table.csv", 6, "5,5,1,なまえ5,Name 5,名字5,\"이름\\\"\"\",10,10,10,20",
        "content/tables/prize_table.csv:6: chara_name_kr: '이름\\\"' holds a backslash that is not a valid escape (a line break is \\n, a backslash \\\\)")]
    // The claw's draw never reaches the top value, so a last weight of 1 wins nothing.
    [InlineData("tables/prize_table.csv", 41, "40,40,1,なまえ40,Name 40,名字40,이름40,0,0,1,20",
        "content/tables/prize_table.csv:41: rate_green: no ball colour can ever draw this prize, so the book could never be completed")]
    [InlineData("tables/prize_table.csv", 41, null,
        "content/tables/prize_table.csv:1: id: 39 prizes, but the prize book holds 40 (ids 1 to 40)")]
    [InlineData("tables/stage_table.csv", 2, "1,1,3,8",
        "content/tables/stage_table.csv:2: charaEvoId: 3, but the next stage is status 2; a character evolves into its next stage")]
    [InlineData("tables/book_table.csv", 3, "12,なまえ12,\"\"",
        "content/tables/book_table.csv:3: detail: empty text")]
    [InlineData("scenarios/opening.yaml", 6, "    commands: [OpenExitButon, QuizOpen]",
        "content/scenarios/opening.yaml:6: Opening[1].commands[0]: unknown command OpenExitButon (known: QuizOpen, ScenarioAllClearPopUp, RequestStoreReviewScenario, OpenExitButton, SenarioPlay)")]
    [InlineData("scenarios/opening.yaml", 5, null,
        "content/scenarios/opening.yaml:4: Opening[1].text: missing")]
    public void A_planted_fault_is_reported_once_with_file_line_and_field(string file, int line, string? text, string expected)
    {
        using var fixture = new ContentFixture();
        fixture.SetLine(file, line, text);
        using var output = new StringWriter();

        var exitCode = ContentCheck.Run(fixture.ContentDir, RepoPaths.Assets, output);

        Assert.Equal(1, exitCode);
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The last line of output is the summary, so it is cut off here and checked below.
        // Warnings are filtered out because they do not make content broken. What remains must be
        // the one expected line, so a fault that sets off a second error fails the test.
        Assert.Equal([expected], lines[..^1].Where(l => !l.Contains(": warning: ", StringComparison.Ordinal)));
        // The comma after "error" matters: it rules out the plural, so the summary's own count has
        // to be one as well.
        Assert.StartsWith("content broken: 1 error,", lines[^1], StringComparison.Ordinal);
        // The loader stops with an exception where the check writes a list. Its message must equal
        // the reported line, so both name the same file, line and field.
        Assert.Equal(expected, Assert.Throws<ContentException>(() => ContentLoader.LoadAll(fixture.ContentDir)).Message);
    }

    [Fact]
    public void A_character_the_chinese_or_korean_face_lacks_is_a_warning()
    {
        using var fixture = new ContentFixture();
        // The row stays well formed and every language has text, so the unusual character in the
        // text_tw cell is the one thing left to report.
        fixture.SetLine("tables/language_table.csv", 5, "\"3\",\"key3\",\"テキスト3\",\"Text 3\",\"龘文字\",\"텍스트3\"");
        using var output = new StringWriter();

        // The exit code stays 0: a missing character is written to the output but does not fail
        // the check.
        Assert.Equal(0, ContentCheck.Run(fixture.ContentDir, RepoPaths.Assets, output));
        Assert.Contains("content/tables/language_table.csv:5: warning: text_tw: 龘 ", output.ToString(), StringComparison.Ordinal);
    }
}
