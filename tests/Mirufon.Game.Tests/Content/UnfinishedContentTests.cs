/*
 * Shows that each ContentOptions switch turns one kind of gap from a warning into an error. The
 * same incomplete fixture is checked twice, first with default options and then with one switch
 * on. The exit code must go from 0 to 1, while the message differs only by the word "warning".
 */
using Mirufon.Game.Content;

namespace Mirufon.Game.Tests.Content;

public class UnfinishedContentTests
{
    // The fixture has riddles for stage 11 only, no evolution scenarios, and here no riddle cards.
    [Theory]
    [InlineData(nameof(ContentOptions.StageRiddlesRequired),
        "content/tables/stage_table.csv:3: warning: charaStatusId: no riddle file content/riddles/stage_12.yaml yet",
        "content/tables/stage_table.csv:3: charaStatusId: no riddle file content/riddles/stage_12.yaml yet")]
    [InlineData(nameof(ContentOptions.ScenarioMessagesRequired),
        "content/scenarios: warning: scenario12: no block answers this message yet",
        "content/scenarios: scenario12: no block answers this message yet")]
    [InlineData(nameof(ContentOptions.RiddleCardsRequired),
        "content/riddles/stage_11.yaml:2: warning: questions[0].imageId: picture assets/Art/Questions/1101.png not found",
        "content/riddles/stage_11.yaml:2: questions[0].imageId: picture assets/Art/Questions/1101.png not found")]
    public void Unfinished_parts_warn_until_their_switch_makes_them_errors(string option, string warning, string error)
    {
        using var fixture = new ContentFixture();
        var assets = fixture.AssetsWithoutRiddleCards();
        // Attribute arguments must be constants, so a row passes the switch's name and the options
        // object is built here.
        var strict = option switch
        {
            nameof(ContentOptions.StageRiddlesRequired) => new ContentOptions { StageRiddlesRequired = true },
            nameof(ContentOptions.ScenarioMessagesRequired) => new ContentOptions { ScenarioMessagesRequired = true },
            _ => new ContentOptions { RiddleCardsRequired = true },
        };

        using var lenient = new StringWriter();
        Assert.Equal(0, ContentCheck.Run(fixture.ContentDir, assets, lenient));
        Assert.Contains(warning + Environment.NewLine, lenient.ToString(), StringComparison.Ordinal);

        using var strictOutput = new StringWriter();
        Assert.Equal(1, ContentCheck.Run(fixture.ContentDir, assets, strictOutput, strict));
        Assert.Contains(error + Environment.NewLine, strictOutput.ToString(), StringComparison.Ordinal);
        // The error must replace the warning, not stand beside it. The error text is no substring
        // of the warning, so the check above cannot pass by accident.
        Assert.DoesNotContain(warning, strictOutput.ToString(), StringComparison.Ordinal);
    }
}
