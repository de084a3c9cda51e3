/*
 * Runs the riddle file reader over the repository's own stage files and over small YAML texts made
 * from Template. Parse writes such a text to a temporary stage_11.yaml and reads it with the same
 * RiddleFileReader.Read, so failure tests can check the file name and place in the message. Tests
 * fill the template's ELEMENT placeholder, and sometimes damage a field, before parsing.
 */
using Mirufon.ArtGen.Riddles;

namespace Mirufon.ArtGen.Tests;

public sealed class RiddleFileTests
{
    private static readonly string RiddlesDir = Path.Combine(RepoLocator.Find(), "content", "riddles");

    /// <summary>
    /// The indentation of the closing quotes is stripped, so questions starts at column 0 and the
    /// ELEMENT item sits 8 spaces in. Replacements that contain line breaks depend on these depths.
    /// The highLevel picture has no elements, which leaves the question's picture as the only one
    /// under test.
    /// </summary>
    private const string Template = """
        questions:
          - imageId: 1101
            charaStatusId: 1
            panelId: 1
            selectAnswer: あ
            answer: あ
            dummy: いうえおかきくけこ
            hint1Message: h1
            hint2Message: h2
            answerMessage: m
            picture:
              elements:
                - ELEMENT
        highLevel:
          imageId: 11
          charaStatusId: 1
          selectAnswer: あ
          answer: あ
          dummy: いうえおかきくけこ
          hint1Message: h1
          hint2Message: h2
          answerMessage: m
          picture:
            elements: []
        """;

    public static TheoryData<string> StageFiles() => [.. Directory.GetFiles(RiddlesDir, RiddleFileReader.FilePattern).Select(f => Path.GetFileName(f))];

    private static RiddleFile Parse(string yaml)
    {
        // A folder of its own keeps calls apart while the file name stays fixed, so messages are
        // predictable. The finally block removes the folder even when Read throws, and the
        // exception still reaches the test.
        var dir = Directory.CreateTempSubdirectory("mirufon-riddle-");
        try
        {
            var path = Path.Combine(dir.FullName, "stage_11.yaml");
            File.WriteAllText(path, yaml);
            return RiddleFileReader.Read(path);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Theory]
    [MemberData(nameof(StageFiles))]
    public void EveryRiddleHasItsCardPictureUnderItsOwnId(string fileName)
    {
        var file = RiddleFileReader.Read(Path.Combine(RiddlesDir, fileName));

        // The comparison is ordered: pictures must come in question order, with the highLevel one
        // last.
        var ids = file.Riddles.Questions.Select(q => q.imageId).Append(file.Riddles.HighLevel!.imageId);
        Assert.Equal(ids, file.Pictures().Select(p => p.ImageId));
    }

    [Fact]
    public void TheToolReadsRiddlesWithTheGamesReaderAndItsMessages()
    {
        // The four spaces before dummy make the match hit only the question, since highLevel
        // fields are indented by two. The misspelt field is then the sixth line of the text, which
        // is where the expected :6: comes from.
        var error = Assert.Throws<FormatException>(() => Parse(Template.Replace("answer: あ\n    dummy", "answr: あ\n    dummy", StringComparison.Ordinal)
            .Replace("ELEMENT", "{type: cross, at: [1, 2]}", StringComparison.Ordinal)));

        Assert.Contains("stage_11.yaml:6: questions[0].answr: unknown field", error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("{type: star, at: [1, 2]}", "star")]
    [InlineData("{type: text, at: [1, 2]}", "text")]
    [InlineData("{type: text, text: あ, at: [1, 2], colour: red}", "colour")]
    [InlineData("{type: text, text: あ, at: [1, 2], color: rouge}", "rouge")]
    [InlineData("{type: text, text: あ, at: [1, 2], mirror: sideways}", "sideways")]
    [InlineData("{type: icon, name: dragon, at: [1, 2]}", "dragon")]
    [InlineData("{type: grid, rows: [ab], at: [1, 2], highlight: [[0, 2]]}", "highlight [0, 2]")]
    [InlineData("{type: clock, at: [1, 2], labels: [a, b]}", "12 texts")]
    [InlineData("{type: clock, at: [1, 2], hour: 25}", "25:0")]
    [InlineData("{type: box, at: [1, 2, 3], width: 5, height: 5}", "[x, y]")]
    [InlineData("{type: arrow, from: [10, 10], to: [12, 10]}", "too short")]
    public void ABrokenElementIsReportedWithFileAndPlace(string element, string expected)
    {
        // Each row breaks one thing, and the expected fragment names the bad value or the rule.
        // For example, the grid row ab has cells 0 and 1, so highlight [0, 2] points past its end,
        // and the refused arrow is only 2 units long.
        var error = Assert.Throws<FormatException>(() => Parse(Template.Replace("ELEMENT", element, StringComparison.Ordinal)));

        Assert.StartsWith("stage_11.yaml", error.Message, StringComparison.Ordinal);
        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void EveryElementTypeCanBeWrittenAndValidated()
    {
        var elements = new[]
        {
            "{type: text, text: あ, at: [256, 256], mirror: both, rotate: 30, outline: white}",
            "{type: grid, rows: [あ?_, ' い'], at: [256, 256], highlight: [[1, 1]]}",
            "{type: arrow, from: [10, 10], to: [200, 10], bend: 30, dashed: true}",
            "{type: line, from: [10, 10], to: [200, 10]}",
            "{type: box, at: [256, 256], width: 100, height: 50, fill: '#FFEEDD', stroke: '#11223344'}",
            "{type: circle, at: [256, 256], radius: 40}",
            "{type: cross, at: [256, 256]}",
            "{type: slot, at: [256, 256]}",
            "{type: icon, name: apple, at: [256, 256], mirror: horizontal, color: green}",
            "{type: clock, at: [256, 256], hour: 15, minute: 30, labels: [a, b, c, d, e, f, g, h, i, j, k, l]}",
        };
        // Ties the samples to the reader's own table: a newly registered element type fails here
        // until a sample is added above.
        Assert.Equal(RiddleFileReader.ElementTypes.Count, elements.Length);

        // The placeholder already follows a dash, so the separator supplies a new line, the 8
        // spaces of the list and a dash for each further item.
        var file = Parse(Template.Replace("ELEMENT", string.Join("\n        - ", elements), StringComparison.Ordinal));

        // Sorting both sides ignores the order of writing while still requiring each type exactly
        // once.
        Assert.Equal(RiddleFileReader.ElementTypes.Keys.Order(), file.Pictures().First().Picture.Elements.Select(e => e.Type).Order());
    }
}
