using System.Globalization;
using Mirufon.ArtGen.Riddles;

namespace Mirufon.ArtGen.Tests;

public sealed class RiddleFileTests
{
    private const int TileCount = 10;
    private static readonly string RiddlesDir = Path.Combine(RepoLocator.Find(), "content", "riddles");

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

    [Theory]
    [MemberData(nameof(StageFiles))]
    public void EveryRiddleBelongsToItsStageAndCanBeSpelledFromItsTiles(string fileName)
    {
        var file = RiddleFileReader.Read(Path.Combine(RiddlesDir, fileName));
        var stage = int.Parse(fileName["stage_".Length..^".yaml".Length], CultureInfo.InvariantCulture);
        var (charaId, statusId) = (stage / 10, stage % 10);

        Assert.Equal(Enumerable.Range(1, file.Questions.Count), file.Questions.Select(q => q.PanelId));
        foreach (var q in file.Questions)
        {
            Assert.Equal(statusId, q.CharaStatusId);
            Assert.Equal(charaId * 1000 + statusId * 100 + q.PanelId, q.ImageId);
            AssertSpellable(q.ImageId, q.SelectAnswer, q.Dummy, q.Answer, q.Answer2);
            Assert.All(new[] { q.Hint1Message, q.Hint2Message, q.AnswerMessage }, text => Assert.False(string.IsNullOrWhiteSpace(text)));
        }
        var high = file.HighLevel;
        Assert.Equal(stage, high.ImageId);
        Assert.Equal(statusId, high.CharaStatusId);
        AssertSpellable(high.ImageId, high.SelectAnswer, high.Dummy, high.Answer, high.Answer2);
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
        var error = Assert.Throws<FormatException>(() => RiddleFileReader.Parse(Template.Replace("ELEMENT", element, StringComparison.Ordinal), "stage_11.yaml"));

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
        Assert.Equal(RiddleFileReader.ElementTypes.Count, elements.Length);

        var file = RiddleFileReader.Parse(Template.Replace("ELEMENT", string.Join("\n        - ", elements), StringComparison.Ordinal), "stage_11.yaml");

        Assert.Equal(RiddleFileReader.ElementTypes.Keys.Order(), file.Questions[0].Picture.Elements.Select(e => e.Type).Order());
    }

    private static void AssertSpellable(int id, string selectAnswer, string dummy, string answer, string answer2)
    {
        Assert.True(selectAnswer.Length <= TileCount, $"{id}: selectAnswer has more than {TileCount} letters");
        Assert.True(dummy.Length >= TileCount - selectAnswer.Length, $"{id}: dummy is too short to fill {TileCount} tiles");
        var tiles = (selectAnswer + dummy[..(TileCount - selectAnswer.Length)]).ToList();
        foreach (var word in new[] { answer, answer2 }.Where(w => w.Length > 0))
        {
            var left = new List<char>(tiles);
            Assert.All(word, letter => Assert.True(left.Remove(letter), $"{id}: '{word}' needs a tile '{letter}' that is not dealt"));
        }
    }
}
