/*
 * Opens the debug panel in a headless game, presses its buttons and checks the quiz state and the
 * visible screens. OpenDebug from the shared helpers opens it where the way in does not matter.
 * Operations that overwrite progress pass through a confirm window, so those tests need a second
 * tap before anything changes. Tests that press several buttons reopen the panel whenever the
 * previous one closed it.
 */
using Mirufon.Game.Tests.Quiz;
using static Mirufon.Game.Tests.Growth.GrowthPlay;

namespace Mirufon.Game.Tests.Growth;

/// <summary>The tester's panel: how it opens, its stage list and what its clear operations reach.</summary>
public class DebugPanelTests
{
    private const string Corner = QuizPlay.Root + "/Header/DebugCorner";

    [Fact]
    public void It_opens_on_the_hot_key_or_a_long_hold_of_the_header_corner_but_not_on_a_tap_and_esc_closes_it()
    {
        using var play = QuizPlay.Fresh();
        var host = play.Host;
        // The tap comes first, while the panel is still closed; after the hold it could not show
        // that a tap does nothing.
        host.Tap(Corner);
        Assert.False(host.IsShown(Debug));
        host.Hold(Corner, 100);
        Assert.True(host.IsShown(Debug));
        host.Tap(DebugWindow + "/CloseButton");
        Assert.False(host.IsShown(Debug));
        play.OpenDebug();
        Assert.True(host.IsShown(Debug));
        host.PressKey(Engine.Key.Escape);
        Assert.False(host.IsShown(Debug));
    }

    [Fact]
    public void Opening_twice_lists_each_stage_once_and_the_first_entry_jumps_nowhere()
    {
        using var play = QuizPlay.Fresh();
        var quiz = play.Quiz;
        // The second call must rebuild the list, not add to it, or the ten stages would appear
        // twice.
        quiz.DebugPanelOpen();
        quiz.DebugPanelOpen();
        Assert.Equal(["ステージNo:11", "ステージNo:12", "ステージNo:13", "ステージNo:14", "ステージNo:15",
            "ステージNo:21", "ステージNo:22", "ステージNo:23", "ステージNo:24", "ステージNo:25"], quiz.dropdown.Options);
        quiz.dropdown.Value = 0;
        play.Host.Tap(DebugWindow + "/StageChangeButton");
        Assert.True(play.Host.IsShown(Debug));
        // Options count from 0: 0 to 4 are stages 11 to 15 and 5 to 7 are 21 to 23, so 7 means
        // character 2, status 3. That stage has ten panels, hence QuizPanels10.
        quiz.dropdown.Value = 7;
        play.Host.Tap(DebugWindow + "/StageChangeButton");
        Assert.False(play.Host.IsShown(Debug));
        Assert.Equal((2, 3), (quiz.nowCharaId, quiz.nowCharaStatusId));
        Assert.True(play.Host.IsShown(QuizPlay.Select + "/QuizPanels10"));
    }

    [Theory]
    [InlineData("StageAllClearButton", false)]
    [InlineData("StageAllClearAllButton", true)]
    public void Clearing_every_riddle_reaches_the_high_level_ones_only_with_all(string button, bool all)
    {
        using var play = QuizPlay.Fresh();
        play.OpenDebug();
        play.Host.Tap(DebugWindow + "/" + button);
        play.Host.Tap(DebugConfirmYes);
        var quiz = play.Quiz;
        Assert.All(quiz.questionHistorys.QHistorys, r => Assert.True(r.clear_flag && r.hint1_flag && r.hint2_flag && r.answer_flag));
        Assert.All(quiz.highQuestionHistorys.HQHistorys, r => Assert.Equal(all, r.clear_flag));
        // The mode follows from what is left: with the high-level riddles still open it is 2 and
        // their button shows; with those cleared too it is 3 and the evolution button shows.
        Assert.Equal(all ? 3 : 2, quiz.questionMode);
        Assert.True(play.Host.IsShown(all ? EvolutionButton : HighLevelButton));
    }

    [Fact]
    public void Opening_the_whole_book_colours_every_cell_and_each_opens_its_detail()
    {
        using var play = QuizPlay.Fresh();
        play.OpenDebug();
        play.Host.Tap(DebugWindow + "/AllBookOpenButton");
        Assert.True(play.Host.IsShown(Book));
        var quiz = play.Quiz;
        for (var i = 0; i < 12; i++)
        {
            var entry = quiz.bookDatas.books[i];
            // Character 2 with status 6 gives 26, the number used both in the picture's name and
            // in the book table.
            var form = entry.chara_id * 10 + entry.chara_status_id;
            Assert.Equal("Art/Character/chara_" + form, play.PictureOf(CharaCell(i)).Sprite?.ResourcePath);
            play.Host.Tap(CharaCell(i));
            // Single also fails if the table has no row for this form or has two.
            Assert.Equal(quiz.bookTable.bookTables.Single(r => r.charaAndStatusId == form).charaName, play.Host.TextOf(Detail + "/Name/Text"));
            // Closing the detail uncovers the cells for the next tap and makes each pass open it
            // anew.
            play.Host.Tap(DetailClose);
        }
    }

    [Fact]
    public void Hiding_the_complete_screen_and_forcing_the_evolution_close_the_panel()
    {
        using var play = QuizPlay.Fresh();
        var quiz = play.Quiz;
        // Shown directly, since finishing the game would take every stage.
        quiz.gameComplete.SetActive(true);
        play.OpenDebug();
        play.Host.Tap(DebugWindow + "/ScenarioCheckButton");
        // True only if both are hidden; either one still showing fails the test.
        Assert.False(play.Host.IsShown(Complete) || play.Host.IsShown(Debug));
        play.OpenDebug();
        play.Host.Tap(DebugWindow + "/EvolutionButton");
        Assert.Equal(3, quiz.questionMode);
        Assert.False(play.Host.IsShown(Debug));
    }

    [Theory]
    [InlineData("StageAllClearButton")]
    [InlineData("StageAllClearAllButton")]
    [InlineData("AllDeleteButton")]
    public void What_cannot_be_undone_asks_first_and_no_changes_nothing(string button)
    {
        using var play = QuizPlay.Fresh();
        // One solved riddle gives a count that every one of these operations would change:
        // clearing all raises it and deleting drops it to zero.
        play.Solve(1);
        play.OpenDebug();
        play.Host.Tap(DebugWindow + "/" + button);
        Assert.True(play.Host.IsShown(Debug + "/Confirm"));
        play.Host.Tap(Debug + "/Confirm/Window/NoButton");

        Assert.False(play.Host.IsShown(Debug + "/Confirm"));
        // Answering no closes only the question; the panel behind it stays open.
        Assert.True(play.Host.IsShown(DebugWindow));
        Assert.Equal(1, play.Quiz.questionHistorys.QHistorys.Count(r => r.clear_flag));
        Assert.Equal(1, play.Quiz.questionMode);
    }
}
