/*
 * Checks how the quiz's select screen is rebuilt from the per-riddle records and the current
 * stage. Most tests go through StageTwo, which starts a fresh game, writes progress straight into
 * the quiz's public state and taps the play tab, since that tap redraws the screen. They then look
 * at which paths are shown in the headless host. Riddle ids follow the stage: 1200 + n is panel n
 * of character 1, status 2, and 12 is that stage's high-level riddle. The quiz's questionMode
 * moves along with the screen: 1 while panels are open, 2 once all are solved, 3 after the
 * high-level clear.
 */
using Mirufon.Engine;

namespace Mirufon.Game.Tests.Quiz;

/// <summary>The select screen rebuilt from the records: which panels show, the markers and the stage buttons.</summary>
public class PanelGridTests
{
    private const string PlayTab = QuizPlay.Root + "/Header/PlayTab/On";
    private const string HighLevelButton = QuizPlay.Select + "/HighLevelButton";
    private const string EvolutionButton = QuizPlay.Select + "/EvolutionButton";

    /// <summary>Character 1, status 2 (ten panels) with the given panels solved, shown again through the play tab.</summary>
    private static QuizPlay StageTwo(int[] solved, int questionMode)
    {
        // The caller owns the returned run and must dispose it, which also deletes its save
        // folder.
        var play = QuizPlay.Fresh();
        Fixtures.PutStage(play.Host.Runtime, 1, 2, 10);
        var quiz = play.Quiz;
        quiz.nowCharaStatusId = 2;
        quiz.questionMode = questionMode;
        // Single throws when an id is missing or doubled, so the stage must be in place before
        // this loop. Panel 4, for example, is record 1204.
        foreach (var n in solved) quiz.questionHistorys.QHistorys.Single(r => r.question_id == 1200 + n).clear_flag = true;
        // The tap comes last because it draws the grid from the records; flags set after it would
        // stay unseen until the next visit.
        play.Host.Tap(PlayTab);
        return play;
    }

    /// <summary>The riddle's card, or no picture at all while that card is not drawn yet.</summary>
    private static void AssertShowsCard(QuizPlay play, int id)
    {
        // The expected value depends on the assets on disk: with the png present the sprite must
        // carry this path, without it there must be no sprite, so a missing card does not fail the
        // test.
        var path = "Art/Questions/" + id;
        var drawn = File.Exists(Path.Combine(RepoPaths.Assets, path + ".png"));
        Assert.Equal(drawn ? path : null, play.Quiz.questionImage.Sprite?.ResourcePath);
    }

    /// <summary>
    /// Counts only the open Question part of each panel; a solved panel is still there but shows
    /// its Solved part instead.
    /// </summary>
    private static int ShownPanels(QuizPlay play) =>
        Enumerable.Range(1, 10).Count(n => play.Host.IsShown(QuizPlay.PanelPath(10, n) + "/Question"));

    [Fact]
    public void Solved_panels_vanish_and_the_rest_stay_open()
    {
        using var play = StageTwo([1, 4, 7], questionMode: 1);
        var host = play.Host;
        Assert.True(host.IsShown(QuizPlay.Select + "/QuizPanels10"));
        Assert.False(host.IsShown(QuizPlay.Select + "/QuizPanels8"));
        // Ten panels less the three solved.
        Assert.Equal(7, ShownPanels(play));
        // The solved panel's own image turns fully transparent while the panel object stays in
        // place to carry its stamp.
        Assert.Equal(0, host.Find(QuizPlay.PanelPath(10, 4)).GetRequiredComponent<Image>().Color.A);
        Assert.Equal(1, host.Find(QuizPlay.PanelPath(10, 5)).GetRequiredComponent<Image>().Color.A);
        Assert.True(host.IsShown(QuizPlay.Select + "/QuizPanels10/Marker"));
        Assert.False(host.IsShown(HighLevelButton) || host.IsShown(EvolutionButton));
        // Open panels remain, so redrawing must not move the mode on.
        Assert.Equal(1, play.Quiz.questionMode);

        // Solved ones keep their place as stamped cards, and the banner counts them.
        var stamped = Enumerable.Range(1, 10).Where(n => host.IsShown(QuizPlay.PanelPath(10, n) + "/Solved"));
        Assert.Equal([1, 4, 7], stamped);
        Assert.Equal("とけた 3/10", host.TextOf(QuizPlay.Select + "/StageBanner/SolvedCount/Text"));

        play.OpenPanel(5, 10);
        Assert.Equal(1205, play.Quiz.questions!.imageId);
        AssertShowsCard(play, 1205);
    }

    [Fact]
    public void A_cleared_grid_offers_the_high_level_riddle_of_the_stage()
    {
        using var play = StageTwo([.. Enumerable.Range(1, 10)], questionMode: 1);
        var host = play.Host;
        Assert.Equal(0, ShownPanels(play));
        Assert.False(host.IsShown(QuizPlay.Select + "/QuizPanels10/Marker"));
        Assert.True(host.IsShown(HighLevelButton));
        Assert.False(host.IsShown(EvolutionButton));
        // StageTwo set mode 1; the redraw itself found all ten solved and raised it to 2.
        Assert.Equal(2, play.Quiz.questionMode);

        host.Tap(HighLevelButton);
        Assert.True(host.IsShown(QuizPlay.Game));
        Assert.Equal(12, play.Quiz.HQuestions!.imageId);
        AssertShowsCard(play, 12);
    }

    [Fact]
    public void After_the_high_level_clear_the_evolution_button_leads_to_the_next_stage()
    {
        // Same solved panels as in the test above; only mode 3 makes the evolution button replace
        // the high-level one.
        using var play = StageTwo([.. Enumerable.Range(1, 10)], questionMode: 3);
        Assert.True(play.Host.IsShown(EvolutionButton));
        Assert.False(play.Host.IsShown(HighLevelButton));
        // The message id is already set by drawing the screen, before the tap, and names the
        // status to come: character 1, status 3.
        Assert.Equal("scenario13", play.Quiz.massageId);

        play.Host.Tap(EvolutionButton);
        // The tap moves the status from 2 to 3 and puts the mode back to 1 for the new stage's
        // panels.
        Assert.Equal((1, 3, 1), (play.Quiz.nowCharaId, play.Quiz.nowCharaStatusId, play.Quiz.questionMode));
        Assert.True(play.Host.IsShown(QuizPlay.Root + "/EvolutionPanel"));
    }

    [Fact]
    public void Visiting_the_select_screen_again_and_again_never_stacks_listeners()
    {
        using var play = StageTwo([1, 2], questionMode: 1);
        // Four visits on top of the one in StageTwo; a redraw that added a listener without
        // clearing the old one would leave five.
        for (var i = 0; i < 4; i++) play.Host.Tap(PlayTab);
        for (var n = 3; n <= 10; n++)
        {
            var button = play.Host.Find(QuizPlay.PanelPath(10, n) + "/Question").GetRequiredComponent<Button>();
            Assert.Equal(1, button.OnClick.RuntimeListenerCount);
        }
        // Range takes a start and a count, so this solves panels 3 to 10, the ones still open.
        foreach (var n in Enumerable.Range(3, 8)) play.Quiz.questionHistorys.QHistorys.Single(r => r.question_id == 1200 + n).clear_flag = true;
        for (var i = 0; i < 3; i++) play.Host.Tap(PlayTab);
        Assert.Equal(1, play.Host.Find(HighLevelButton).GetRequiredComponent<Button>().OnClick.RuntimeListenerCount);
    }

    [Fact]
    public void A_riddle_without_a_record_counts_as_unsolved_and_keeps_the_hint_flags_it_found()
    {
        using var play = StageTwo([.. Enumerable.Range(1, 10)], questionMode: 1);
        var quiz = play.Quiz;
        // Renaming the id leaves riddle 1203 with no record while the list keeps its length.
        quiz.questionHistorys.QHistorys.Single(r => r.question_id == 1203).question_id = 9999;
        // StageTwo's tap saw a full grid and moved the mode to 2, so it is put back before the
        // grid is drawn again.
        quiz.questionMode = 1;
        play.Host.Tap(PlayTab);
        Assert.Equal(1, ShownPanels(play));
        Assert.False(play.Host.IsShown(HighLevelButton));

        // Set by hand before opening: with no record to read flags from, the panel must leave this
        // one true and the other two false.
        quiz.nowHint2Flag = true;
        play.OpenPanel(3, 10);
        Assert.Equal((false, true, false), (quiz.nowHint1Flag, quiz.nowHint2Flag, quiz.nowAnswerFlag));
        Assert.True(play.Host.IsShown(QuizPlay.Game + "/HintButtons/Hint2OpenButton"));
    }

    /// <summary>
    /// The picture number counts five statuses per character: (charaId - 1) * 5 + statusId - 1, so
    /// (2, 5) gives 4 + 5 = 9.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "CharaImage0", "QuizPanels8")]
    [InlineData(1, 2, "CharaImage1", "QuizPanels10")]
    [InlineData(1, 5, "CharaImage4", "QuizPanels15")]
    [InlineData(2, 1, "CharaImage5", "QuizPanels8")]
    [InlineData(2, 5, "CharaImage9", "QuizPanels15")]
    [InlineData(1, 6, null, null)] // past the table: nothing to show
    public void Each_stage_shows_its_own_picture_and_grid(int charaId, int statusId, string? picture, string? grid)
    {
        using var play = QuizPlay.Fresh();
        (play.Quiz.nowCharaId, play.Quiz.nowCharaStatusId) = (charaId, statusId);
        play.Host.Tap(PlayTab);
        var pictures = Enumerable.Range(0, 10).Select(i => "CharaImage" + i).Where(p => play.Host.IsShown(QuizPlay.Select + "/StageBanner/" + p));
        // Comparing the whole list also fails when a second picture is left showing from another
        // stage.
        Assert.Equal(picture is null ? [] : [picture], pictures);
        var grids = new[] { "QuizPanels8", "QuizPanels10", "QuizPanels15" }.Where(g => play.Host.IsShown(QuizPlay.Select + "/" + g));
        Assert.Equal(grid is null ? [] : [grid], grids);
    }
}
