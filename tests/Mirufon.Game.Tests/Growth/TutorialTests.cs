/*
 * Follows the tutorial from step to step, either by dismissing its cards or by doing what they
 * ask, and checks which step is on show after each move. Progress lives in the quiz's
 * tutorial_num, and tutorial_clear_panel_num holds the cleared panel that step five points at.
 * Steps belong to screens: 1 and 5 appear on the select screen, 2 to 4 on the game screen, so a
 * pending step stays hidden until its screen is open. Some tests set these fields directly to
 * reach a late step without playing up to it.
 */
using System.Numerics;
using Mirufon.Engine;
using Mirufon.Game.Tests.Quiz;

namespace Mirufon.Game.Tests.Growth;

/// <summary>The seven steps on their screens, the pointer over the cleared panel, and resuming after a restart.</summary>
public class TutorialTests
{
    private const string Tutorial = QuizPlay.Root + "/TutorialPanel";

    private static string Step(int n) => $"{Tutorial}/Step{n}";

    private static void Dismiss(QuizPlay play, int n) => play.Host.Tap(Step(n) + "/Card/NextButton");

    /// <summary>
    /// Gives null when no step is shown, and throws if two are shown at once, so each use also
    /// checks that steps do not overlap. The cast to a nullable int matters: without it, no step
    /// would come back as 0.
    /// </summary>
    private static int? ShownStep(QuizPlay play) =>
        Enumerable.Range(1, 7).Cast<int?>().SingleOrDefault(n => play.Host.IsShown(Step(n!.Value)));

    [Fact]
    public void A_new_player_walks_the_steps_and_step_five_points_at_a_panel_cleared_during_step_four()
    {
        using var play = QuizPlay.Fresh();
        Assert.Equal(1, ShownStep(play));
        Dismiss(play, 1);
        Assert.Null(ShownStep(play));
        play.OpenPanel(3);
        Assert.Equal(2, ShownStep(play));
        Dismiss(play, 2);
        Assert.Equal(3, ShownStep(play));
        Dismiss(play, 3);
        Assert.Equal(4, ShownStep(play));

        // Step 4's card is still up while the riddle is answered, so the panel is cleared before
        // step five is reached.
        play.Enter(play.Quiz.questions!.answer);
        play.Host.Tap(QuizPlay.Judge);
        play.Host.Tap(QuizPlay.ClearPanel + "/Window/ResultButton");
        Assert.Null(ShownStep(play)); // step 4 belongs to the game screen
        Assert.Equal(3, play.Quiz.tutorial_clear_panel_num);

        // Step 4 was left undismissed, so the next panel opened brings it back.
        play.OpenPanel(1);
        Assert.Equal(4, ShownStep(play));
        Dismiss(play, 4);
        Assert.Null(ShownStep(play));
        play.Host.Tap(QuizPlay.Game + "/BackButton");
        Assert.Equal(5, ShownStep(play));
        // Panel 3 is the left one in the second row: x is -225, and y is one row of 360 below the
        // top row's 720.
        Assert.Equal(new Vector2(-225, 360), play.Host.Find(Step(5) + "/Pointer").RectTransform.AnchoredPosition);
    }

    [Fact]
    public void A_player_who_does_what_the_steps_say_walks_them_all_without_a_step_coming_back()
    {
        using var play = QuizPlay.Fresh();
        Assert.Equal(1, ShownStep(play));
        play.OpenPanel(3); // step 1 says: tap a panel
        Assert.Equal(2, ShownStep(play));
        // Answers with step 2 still on show. This also completes step 3, which is why the next
        // panel opens on step 4.
        play.Enter(play.Quiz.questions!.answer); // steps 2 and 3: think, then tap the letters and answer
        play.Host.Tap(QuizPlay.Judge);
        play.Host.Tap(QuizPlay.ClearPanel + "/Window/ResultButton");
        Assert.Null(ShownStep(play)); // step 1 never comes back

        play.OpenPanel(1);
        Assert.Equal(4, ShownStep(play));
        play.Host.Tap(QuizPlay.Game + "/HintButtons/Hint1CheckButton"); // step 4: open a hint
        play.Host.Tap(QuizPlay.Root + "/HintConfPanel/Window/Hint1Button");
        // Opening the hint moves the number on at once, though step 5 itself waits for the select
        // screen.
        Assert.Equal(5, play.Quiz.tutorial_num);
        play.Host.Tap(QuizPlay.Root + "/HintTextPanel/Window/CloseButton");
        play.Host.Tap(QuizPlay.Game + "/BackButton");
        Assert.Equal(5, ShownStep(play));
    }

    [Fact]
    public void Step_five_shows_once_a_panel_is_cleared_and_with_eight_cleared_step_six_follows_at_once()
    {
        using var play = QuizPlay.Fresh();
        var quiz = play.Quiz;
        quiz.tutorial_num = 5;
        quiz.tutorial_clear_panel_num = 6;
        // Eight cleared panels already meet step six's condition, so dismissing step five leads
        // straight to it with no further play.
        quiz.q_clear_num = 8;
        quiz.OnClickTabPlay();
        play.Host.Frames();
        Assert.Equal(5, ShownStep(play));
        Dismiss(play, 5);
        Assert.Equal(6, ShownStep(play));
        Dismiss(play, 6);
        Assert.Equal(7, ShownStep(play));
        Dismiss(play, 7);
        Assert.Null(ShownStep(play));
        // With step 7 dismissed the tutorial is over, so a game screen that once brought up step 2
        // now shows none.
        play.OpenPanel(1);
        Assert.Null(ShownStep(play));
    }

    /// <summary>The pointer's anchored position, and for panels 1-8 that it really sits on that panel of the 8-grid.</summary>
    [Theory]
    [InlineData(1, -225, 720)]
    [InlineData(2, 225, 720)]
    [InlineData(3, -225, 360)]
    [InlineData(4, 225, 360)]
    [InlineData(5, -225, 0)]
    [InlineData(6, 225, 0)]
    [InlineData(7, -225, -360)]
    [InlineData(8, 225, -360)]
    [InlineData(9, -225, -360)]
    [InlineData(12, 225, -360)]
    public void The_pointer_lands_on_the_cleared_panel(int panel, float x, float y)
    {
        using var play = QuizPlay.Fresh();
        var quiz = play.Quiz;
        quiz.tutorial_num = 5;
        quiz.tutorial_clear_panel_num = 7; // a first placement, so the past-eight cases show y is kept
        quiz.CheckTutorial("select");
        // Two panels share a row, so for panels 1 to 8 y is 720 - 360 * ((panel - 1) / 2) in
        // whole-number division; panel 6 gives 720 - 720 = 0. Past eight only x follows the panel,
        // odd left and even right, and y stays at the -360 set by panel 7.
        quiz.tutorial_clear_panel_num = panel;
        quiz.CheckTutorial("select");
        var pointer = play.Host.Find(Step(5) + "/Pointer").RectTransform;
        Assert.Equal(new Vector2(x, y), pointer.AnchoredPosition);
        if (panel > 8) return;
        // Lays the canvas out before the world rectangles are read, so they reflect the pointer's
        // new position.
        play.Host.Runtime.Ui.Layout();
        var target = play.Host.Find(QuizPlay.PanelPath(8, panel)).RectTransform.WorldRect;
        Assert.Equal(Rounded(target.Center), Rounded(pointer.WorldRect.Center));
    }

    [Fact]
    public void A_dismissed_step_comes_back_after_a_stop_before_any_save_and_a_saved_step_resumes()
    {
        using var play = QuizPlay.Fresh();
        // Dismissing a step does not save by itself, so the first restart begins again at step 1.
        Dismiss(play, 1);
        using var unsaved = play.Restart();
        Assert.Equal(1, ShownStep(unsaved));

        Dismiss(unsaved, 1);
        // Solving a panel does lead to a save, so the second restart keeps the progress made.
        unsaved.Solve(2);
        using var saved = unsaved.Restart();
        Assert.Equal(4, saved.Quiz.tutorial_num); // the answer also did what steps 2 and 3 ask
        Assert.Null(ShownStep(saved));
        saved.OpenPanel(1);
        Assert.Equal(4, ShownStep(saved));
    }

    [Fact]
    public void A_shown_step_goes_away_for_the_evolution_and_its_story()
    {
        using var play = QuizPlay.Fresh(new RecordingServices().Register);
        Assert.Equal(1, ShownStep(play));
        play.MakeEvolutionDue();
        play.Host.Tap(GrowthPlay.EvolutionButton);
        // Checks the whole tutorial panel and not just step 1, so no other step may have taken its
        // place.
        Assert.False(play.Host.IsShown(Tutorial));
    }

    /// <summary>
    /// Rounds to whole units so that small floating-point differences between two layout paths do
    /// not fail the comparison.
    /// </summary>
    private static Vector2 Rounded(Vector2 p) => new(MathF.Round(p.X), MathF.Round(p.Y));
}
