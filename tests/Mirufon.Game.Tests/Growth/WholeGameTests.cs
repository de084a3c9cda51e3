/*
 * Plays a fresh save through the rows of the stage table in order, clearing each stage and
 * evolving it, and checks the texts, pictures and scenario along the way. Each pass relies on the
 * state left by the one before, so the table's order has to match the order of play. The
 * newcomer's arrival is handled before the second character's first stage. At the end the complete
 * screen must be up, and a restart must show it again without a second completion event.
 */
using Mirufon.Game.Tests.Quiz;
using static Mirufon.Game.Tests.Growth.GrowthPlay;

namespace Mirufon.Game.Tests.Growth;

/// <summary>A fresh save played to the end through the screens, answering every riddle with the content's answers.</summary>
public class WholeGameTests
{
    [Fact]
    public void Every_stage_evolves_the_second_character_arrives_and_the_game_completes_once()
    {
        var services = new RecordingServices();
        using var play = QuizPlay.Fresh(services.Register);
        var host = play.Host;
        var quiz = play.Quiz;
        // Single makes a missing or repeated form in the book table fail here, not as a wrong name
        // later.
        string Name(int id) => quiz.bookTable.bookTables.Single(r => r.charaAndStatusId == id).charaName;

        foreach (var row in quiz.stageTable.stageTables.ToList())
        {
            // A form's code is its character times ten plus its stage, so character 1 at stage 1
            // is 11 and evolves into 12. The book, pictures and scenarios all use this code.
            var before = row.charaId * 10 + row.charaStatusId;
            var after = row.charaId * 10 + row.charaEvoId;
            if (before == 21)
            {
                // Between the characters the select screen holds only the newcomer.
                Assert.True(host.IsShown(QuizPlay.Select + "/NewCharaPanel"));
                Assert.False(host.IsShown(QuizPlay.Select + "/QuizPanels8"));
                // The index starts at zero and the first character has six forms, 11 to 16, at 0
                // to 5, so 6 is form 21.
                Assert.False(quiz.bookDatas.books[6].open_flag);
                host.Tap(NewCharaOpenButton);
                Assert.Equal("scenario21", services.Scenarios[^1]);
                Assert.True(quiz.bookDatas.books[6].open_flag);
                Assert.False(quiz.charaChangeMode);
            }
            Assert.Equal((row.charaId, row.charaStatusId), (quiz.nowCharaId, quiz.nowCharaStatusId));
            Assert.True(host.IsShown($"{QuizPlay.Select}/QuizPanels{row.panelNum}"));

            play.ClearStage();
            // Taken after the stage is cleared, so what is skipped below leaves just this
            // evolution's scenario.
            var sent = services.Scenarios.Count;
            host.Tap(EvolutionButton);
            Assert.True(host.IsShown(Evolution));
            Assert.Equal("…おや!?\n" + Name(before) + "の 様子が…!!", host.TextOf(Evolution + "/BeforeMsg/Text"));
            Assert.Equal("おめでとう!\u3000" + Name(before) + "は\n" + Name(after) + "に 進化した!!", host.TextOf(Evolution + "/AfterMsg/Text"));
            Assert.Equal("Art/Character/chara_" + before, play.SpriteOf(Evolution + "/BeforeImageFrame/BeforeImage"));
            Assert.Equal("Art/Character/chara_" + after, play.SpriteOf(Evolution + "/AfterImageFrame/AfterImage"));
            Assert.Equal(sent, services.Scenarios.Count);

            host.Tap(EvolutionDetailButton);
            Assert.Equal(Name(after), host.TextOf(Detail + "/Name/Text"));
            Assert.Equal("Art/Character/chara_" + after, play.SpriteOf(Detail + "/Picture"));
            host.Tap(DetailClose);
            Assert.Equal(["scenario" + after], services.Scenarios.Skip(sent));
            Assert.False(host.IsShown(Evolution));
        }

        Assert.True(quiz.gameCompleteFlag);
        // The last evolution leads to form 26 but leaves the current stage at 5, as the table has
        // no stage beyond it.
        Assert.Equal((2, 5), (quiz.nowCharaId, quiz.nowCharaStatusId));
        Assert.True(host.IsShown(Complete));
        Assert.False(host.IsShown(QuizPlay.Select));
        Assert.Single(services.Events, e => e == "complete");
        Assert.True(quiz.bookDatas.books.All(b => b.open_flag));

        using var again = play.Restart();
        Assert.True(again.Host.IsShown(Complete));
        // The restarted game reports to the same recorder, so a repeated completion event would
        // make two here.
        Assert.Single(services.Events, e => e == "complete");
    }
}
