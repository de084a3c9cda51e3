/*
 * Drives evolutions through the select, evolution and detail screens, then checks the current
 * stage, the screens on show and the scenario names gathered by RecordingServices. Most tests make
 * the evolution due with the debug panel's clear-all, which skips the riddles. The scenario is
 * handed over when the new form's detail closes, later than the stage advance is saved, and
 * several tests restart the game between such moments to see what was kept. A restarted game
 * reports to the same RecordingServices, so its list spans both runs.
 */
using Mirufon.Game.Platform;
using Mirufon.Game.Tests.Quiz;
using static Mirufon.Game.Tests.Growth.GrowthPlay;

namespace Mirufon.Game.Tests.Growth;

/// <summary>When the evolution's advance is written, and which closes of the detail send a scenario.</summary>
public class EvolutionEdgeTests
{
    [Fact]
    public void The_advance_is_saved_before_the_scenario_so_a_stop_on_the_evolution_screen_resumes_on_the_next_stage()
    {
        var services = new RecordingServices();
        using var play = QuizPlay.Fresh(services.Register);
        play.MakeEvolutionDue();
        play.Host.Tap(EvolutionButton);
        Assert.True(play.Host.IsShown(Evolution));

        // The run stops before the detail is opened, so nothing has yet handed over a scenario.
        // Finding stage 2 here means the advance was written no later than the evolution screen
        // appeared.
        using var again = play.Restart();
        Assert.Equal((1, 2), (again.Quiz.nowCharaId, again.Quiz.nowCharaStatusId));
        Assert.True(again.Host.IsShown(QuizPlay.Select + "/QuizPanels10"));
        Assert.DoesNotContain("scenario12", services.Scenarios);
    }

    [Fact]
    public void A_detail_opened_from_the_book_after_an_evolution_closes_without_any_scenario()
    {
        var services = new RecordingServices();
        using var play = QuizPlay.Fresh(services.Register);
        play.Evolve(throughTheRiddles: true);
        Assert.Equal("scenario12", services.Scenarios[^1]);
        // Counted after the evolution's own scenario, so the final comparison sees just what
        // closing the book's detail adds.
        var sent = services.Scenarios.Count;

        play.Host.Tap(BookTab);
        play.Host.Tap(CharaCell(1));
        Assert.Equal("ポルピヨ", play.Host.TextOf(Detail + "/Name/Text"));
        play.Host.Tap(DetailClose);
        Assert.False(play.Host.IsShown(Detail));
        Assert.True(play.Host.IsShown(Book));
        Assert.Equal(sent, services.Scenarios.Count);
    }

    [Fact]
    public void An_evolution_that_is_not_due_shows_its_screen_but_moves_nothing()
    {
        using var play = QuizPlay.Fresh(new RecordingServices().Register);
        // Called directly on a fresh save with no riddle cleared, so the evolution is not due. Had
        // the game advanced anyway, the second number below would be 2.
        play.Quiz.OnEvolution(12);
        Assert.True(play.Host.IsShown(Evolution));
        Assert.Equal((1, 1, 1), (play.Quiz.nowCharaId, play.Quiz.nowCharaStatusId, play.Quiz.questionMode));
    }

    [Fact]
    public void A_stop_after_opening_the_newcomer_but_before_a_save_meets_the_newcomer_again()
    {
        var services = new RecordingServices();
        using var play = QuizPlay.Fresh(services.Register);
        play.OpenDebug();
        // The dropdown counts stages from zero, five to a character: 0 evolves into form 12, 4
        // into 16 and 9 into 26.
        play.Quiz.dropdown.Value = 4; // character 1's last form
        play.Host.Tap(DebugWindow + "/StageChangeButton");
        play.Evolve();
        Assert.Equal("scenario16", services.Scenarios[^1]);
        Assert.True(play.Host.IsShown(QuizPlay.Select + "/NewCharaPanel"));
        play.Host.Tap(NewCharaOpenButton);
        Assert.Equal("scenario21", services.Scenarios[^1]);

        // Opening the newcomer saved nothing, so the restarted game has to offer it again. Its
        // scenario is therefore counted twice below, once for each run.
        using var again = play.Restart();
        Assert.True(again.Host.IsShown(QuizPlay.Select + "/NewCharaPanel"));
        again.Host.Tap(NewCharaOpenButton);
        Assert.Equal(2, services.Scenarios.Count(s => s == "scenario21"));
        Assert.True(again.Host.IsShown(QuizPlay.Select + "/QuizPanels8"));
        Assert.Equal((2, 1), (again.Quiz.nowCharaId, again.Quiz.nowCharaStatusId));
    }

    [Fact]
    public void The_last_evolution_story_ends_on_the_complete_screen_with_its_pop_up_and_then_the_way_out()
    {
        var analytics = new RecordingServices();
        // Registers the recorder for analytics alone, so the story runs in the dialogue that the
        // loop below steps through.
        using var play = QuizPlay.Fresh(rt => rt.Services.Register<IAnalytics>(analytics));
        var host = play.Host;
        play.OpenDebug();
        play.Quiz.dropdown.Value = 9; // the second character's last form
        host.Tap(DebugWindow + "/StageChangeButton");
        play.Evolve();
        // The condition also acts: whenever it is checked with the dialogue up it presses Enter,
        // which moves the story on until the pop-up appears.
        host.FramesUntil(() =>
        {
            if (host.IsShown(QuizPlay.Dialogue)) host.PressKey(Engine.Key.Enter);
            return host.IsShown(QuizPlay.Root + "/GameCompletePop");
        });
        Assert.True(host.IsShown(Complete));
        Assert.False(host.IsShown(Complete + "/ExitButton"));
        Assert.Single(analytics.Events, e => e == "complete");

        host.Tap(QuizPlay.Root + "/GameCompletePop/Window/CloseButton");
        Assert.True(host.IsShown(Complete + "/ExitButton"));
    }

    [Theory]
    [InlineData(0, "scenario12")] // a middle stage
    [InlineData(9, "scenario26")] // the last stage: its story ends on the all-clear pop-up
    public void A_restart_between_the_last_clear_and_the_evolution_still_plays_its_story(int stage, string story)
    {
        var services = new RecordingServices();
        using var play = QuizPlay.Fresh(services.Register);
        play.OpenDebug();
        play.Quiz.dropdown.Value = stage;
        play.Host.Tap(DebugWindow + "/StageChangeButton");
        play.MakeEvolutionDue();
        // Saves with the evolution due but not begun, the state the restart must pick up. The
        // evolution button can only be tapped afterwards if that state was kept.
        play.Quiz.SaveData();

        using var again = play.Restart();
        again.Host.Tap(EvolutionButton);
        again.Host.Tap(EvolutionDetailButton);
        again.Host.Tap(DetailClose);
        Assert.Equal(story, services.Scenarios[^1]);
    }
}
