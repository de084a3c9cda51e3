/*
 * Checks that the quiz scene's dialogue runner is gone after the title loads, and that tiles are
 * dealt alike in two fresh games.
 */
using Mirufon.Game.Platform;
using Mirufon.Game.Tests.Quiz;

namespace Mirufon.Game.Tests.Scenes;

public class SceneServicesTests
{
    [Fact]
    public void The_title_no_longer_finds_the_quiz_scenes_dialogue_runner()
    {
        using var play = QuizPlay.Fresh();
        var runtime = play.Host.Runtime;
        Assert.IsType<ScenarioRunner>(runtime.SceneServices.Get<IScenarioRunner>());

        runtime.Scenes.LoadScene(SceneNames.Title);
        play.Host.Frames(2);

        Assert.Equal(SceneNames.Title, runtime.Scenes.ActiveSceneName);
        Assert.Null(runtime.SceneServices.Get<IScenarioRunner>());
        // The lasting services are checked too, so the runner cannot have stayed behind there.
        Assert.Null(runtime.Services.Get<IScenarioRunner>());
    }

    [Fact]
    public void Two_runs_on_the_same_seed_deal_the_same_tiles()
    {
        char[] Deal()
        {
            using var play = QuizPlay.Fresh(new RecordingServices().Register);
            play.OpenPanel(1);
            // Copied before the game is disposed; the two deals are then compared letter by
            // letter.
            return [.. play.Quiz.wordsArray];
        }

        Assert.Equal(Deal(), Deal());
    }
}
