/*
 * Plays one long session from a fresh save: eight normal riddles, the high-level riddle, then a
 * restart on the same save. The steps build on each other, since points, question mode and history
 * records add up from one riddle to the next. Recorded events and scenarios show what the game
 * reported along the way, and the part after the restart proves that progress was read back. A
 * failure early on therefore makes the later numbers meaningless.
 */
using Mirufon.Engine;
using Mirufon.Game.Quiz;

namespace Mirufon.Game.Tests.Quiz;

/// <summary>A new player plays the whole first stage with taps only, and finds it all again after a restart.</summary>
public class FirstStageTests
{
    private const string HighLevelButton = QuizPlay.Select + "/HighLevelButton";
    private const string EvolutionButton = QuizPlay.Select + "/EvolutionButton";

    [Fact]
    public void A_new_player_clears_the_first_stage_by_tapping_and_a_restart_keeps_it()
    {
        // The same recorder serves the game before and after the restart, so its lists go on
        // growing.
        var services = new RecordingServices();
        // Not a using, because play is replaced by the restarted game further down. The finally
        // block disposes whichever one is current.
        var play = QuizPlay.Fresh(services.Register);
        try
        {
            var host = play.Host;
            var quiz = play.Quiz;
            Assert.Equal(["main_start"], services.Events);
            Assert.Equal(["Opening"], services.Scenarios);

            Assert.True(host.IsShown(QuizPlay.Select + "/QuizPanels8"));
            Assert.True(host.IsShown(QuizPlay.Select + "/QuizPanels8/Marker"));
            Assert.True(host.IsShown(QuizPlay.Select + "/StageBanner/CharaImage0"));
            // A panel shows its question until it is solved, so all eight are counted here and
            // panel 1 loses its own after the clear.
            Assert.Equal(8, Enumerable.Range(1, 8).Count(n => host.IsShown(QuizPlay.PanelPath(8, n) + "/Question")));
            Assert.False(host.IsShown(HighLevelButton));

            // Panel 1: a wrong try, the miss panel, then hint 2 before hint 1, then the answer tile by tile.
            play.OpenPanel(1);
            Assert.True(host.IsShown(QuizPlay.Game));
            Assert.Equal("Art/Questions/1101", quiz.questionImage.Sprite?.ResourcePath);
            play.Enter("なか");
            Assert.Equal("なか________", play.Slots);
            Assert.Equal(8, play.ShownTiles);
            host.Tap(QuizPlay.Judge);
            Assert.True(host.IsShown(QuizPlay.MissPanel));
            // A wrong try costs no points: the balance is still the starting 50.
            Assert.Equal(50, quiz.diaPoint);
            host.Tap(QuizPlay.MissPanel + "/Window/CloseButton");
            Assert.False(host.IsShown(QuizPlay.MissPanel));
            Assert.Equal("__________", play.Slots);
            Assert.Equal(10, play.ShownTiles);

            host.Tap(QuizPlay.Game + "/HintButtons/Hint2CheckButton");
            Assert.True(host.IsShown(QuizPlay.Root + "/HintConfPanel/Window/Hint2Button"));
            Assert.False(host.IsShown(QuizPlay.Root + "/HintConfPanel/Window/Hint1Button"));
            host.Tap(QuizPlay.Root + "/HintConfPanel/Window/Hint2Button");
            Assert.Equal("ヒント2", host.TextOf(QuizPlay.Root + "/HintTextPanel/Window/Title/Text"));
            Assert.Equal(quiz.questions!.hint2Message, host.TextOf(QuizPlay.Root + "/HintTextPanel/Window/MessageCard/Message"));
            host.Tap(QuizPlay.Root + "/HintTextPanel/Window/CloseButton");
            Assert.True(host.IsShown(QuizPlay.Game + "/HintButtons/Hint2OpenButton"));
            // Hint 1 stays on offer after hint 2 was opened, as the two do not depend on each
            // other's order.
            Assert.Equal("ヒント1を見る", host.TextOf(QuizPlay.Game + "/HintButtons/Hint1CheckButton/Text"));
            Assert.True(host.IsShown(QuizPlay.Game + "/HintButtons/AnswerCheckButton"));

            play.Enter("さかな");
            host.Tap(QuizPlay.Judge);
            Assert.True(host.IsShown(QuizPlay.ClearPanel));
            Assert.StartsWith("答え:さかな\n", host.TextOf(QuizPlay.ClearPanel + "/Window/AnswerCard/AnswerText"));
            // A normal riddle pays 5, so 50 becomes 55, and the hint opened on the way takes
            // nothing off.
            Assert.Equal(55, quiz.diaPoint);
            host.Tap(QuizPlay.ClearPanel + "/Window/ResultButton");
            Assert.False(host.IsShown(QuizPlay.PanelPath(8, 1) + "/Question"));
            // The earlier miss is forgotten once the riddle is cleared.
            Assert.Equal(0, quiz.missCount);

            for (var n = 2; n <= 8; n++)
            {
                // Checked before every solve, so the high-level button must stay hidden until the
                // eighth panel is done.
                Assert.False(host.IsShown(HighLevelButton));
                play.Solve(n);
                // Panel 1 is already paid, so after panel 2 the balance is 50 + 5 * 2 = 60, and
                // after panel 8 it is 90.
                Assert.Equal(50 + 5 * n, quiz.diaPoint);
            }
            Assert.Equal(8, quiz.q_clear_num);
            Assert.Equal(1, quiz.tutorial_clear_panel_num);
            Assert.False(host.IsShown(QuizPlay.Select + "/QuizPanels8/Marker"));
            Assert.True(host.IsShown(HighLevelButton));
            Assert.Equal(2, quiz.questionMode);

            // The high-level riddle; hint 1 is opened there and goes into its own list.
            host.Tap(HighLevelButton);
            Assert.Equal("Art/Questions/11", quiz.questionImage.Sprite?.ResourcePath);
            host.Tap(QuizPlay.Game + "/HintButtons/Hint1CheckButton");
            host.Tap(QuizPlay.Root + "/HintConfPanel/Window/Hint1Button");
            host.Tap(QuizPlay.Root + "/HintTextPanel/Window/CloseButton");
            // Reads the answer from the loaded riddle, so this step does not depend on the wording
            // of the shipped content.
            play.Enter(quiz.HQuestions!.answer);
            host.Tap(QuizPlay.Judge);
            // The high-level riddle pays 40: 90 + 40 = 130, again with a hint opened.
            Assert.Equal(130, quiz.diaPoint);
            Assert.Equal(3, quiz.questionMode);
            Assert.Equal(["main_start", "chara_11"], services.Events);
            host.Tap(QuizPlay.ClearPanel + "/Window/ResultButton");
            Assert.True(host.IsShown(EvolutionButton));
            Assert.False(host.IsShown(HighLevelButton));
            Assert.Equal("scenario12", quiz.massageId);

            play = play.Restart();
            // Host and quiz must be fetched anew, since the old variables still point into the
            // game before the restart.
            host = play.Host;
            quiz = play.Quiz;
            Assert.Equal(["main_start", "chara_11", "main_start"], services.Events);
            Assert.Equal(["Opening"], services.Scenarios); // a returning player goes straight to the screen
            Assert.True(host.IsShown(EvolutionButton));
            Assert.Equal(3, quiz.questionMode);
            Assert.Equal(130, quiz.diaPoint);
            var first = quiz.questionHistorys.QHistorys[0];
            // Only hint 2 was opened on panel 1. The hint 1 opened in the high-level riddle must
            // not show up in this record.
            Assert.Equal((1101, true, false, true, false), (first.question_id, first.clear_flag, first.hint1_flag, first.hint2_flag, first.answer_flag));
            Assert.All(quiz.questionHistorys.QHistorys.Take(8), r => Assert.True(r.clear_flag));
            // Position 8 is the first riddle of the second stage, which has not been played.
            Assert.False(quiz.questionHistorys.QHistorys[8].clear_flag);
            var high = quiz.highQuestionHistorys.HQHistorys[0];
            Assert.Equal((11, true, true, false), (high.question_id, high.clear_flag, high.hint1_flag, high.hint2_flag));
            // Single also fails if the book holds this form twice or not at all.
            Assert.True(quiz.bookDatas.books.Single(b => b.question_id == 11).open_flag);
        }
        finally
        {
            play.Dispose();
        }
    }
}
