/*
 * Drives a scenario runner in a headless host, so a test can send messages, tap through lines and
 * read what is shown. The constructor registers and loads the scene in the host's callback, and
 * the scene fills in the Runner and Memo that are passed on here. Send starts a block, and
 * TapThrough then taps until the runner stops playing.
 */
using Mirufon.Engine.Hosting;
using Mirufon.Game.Content;
using Mirufon.Game.Platform;
using Pad = Mirufon.Game.UI.MemoPad;

namespace Mirufon.Game.Tests.Scenario;

/// <summary>The <see cref="DevDialogueScene"/> running in the headless host on a fresh save folder.</summary>
internal sealed class DevDialogue : IDisposable
{
    public const string Box = "ScenarioRunner/Dialogue/Box";
    public const string Skip = "ScenarioRunner/Dialogue/SkipButton";
    public const string Line = "ScenarioRunner/Dialogue/Box/TextArea/Text";
    public const string NameTag = "ScenarioRunner/Dialogue/Box/NameTag";
    public const string Character = "ScenarioRunner/Dialogue/Character";
    public const string QuizScreen = "Quiz/Screen";

    private readonly string _dataDir = Directory.CreateTempSubdirectory("mirufon-dialogue-").FullName;
    private readonly DevDialogueScene _scene;

    public DevDialogue(ScenarioScripts scripts)
    {
        _scene = new DevDialogueScene(scripts);
        Host = new HeadlessHost(RepoPaths.Assets, _dataDir, rt =>
        {
            _scene.Register(rt);
            rt.Scenes.LoadScene(DevDialogueScene.Name);
            rt.Frame(0);
        });
        Host.Frames(2);
    }

    public HeadlessHost Host { get; }
    public RecordingQuiz Quiz => _scene.Quiz;
    public ScenarioRunner Runner => _scene.Runner;
    public Pad Memo => _scene.Memo;
    public int QuizTaps => _scene.QuizTaps;

    public string ShownLine => Host.TextOf(Line);

    /// <summary>Taps the speech box until the runner gives the screen back.</summary>
    public void TapThrough(Action? eachLine = null)
    {
        for (var taps = 0; Runner.IsPlaying; taps++)
        {
            // A block that keeps playing itself would loop forever; after 201 taps this turns the
            // hang into a failure.
            if (taps > 200) throw new InvalidOperationException("The scenario does not end.");
            // Runs before the tap, so it sees the line as the previous tap left it.
            eachLine?.Invoke();
            Host.Tap(Box);
        }
    }

    public void Send(string message)
    {
        Runner.SendScenarioMessage(message);
        Host.Frames();
    }

    public void Dispose()
    {
        // The host goes first, so it is done with the save folder before that is deleted.
        Host.Dispose();
        Directory.Delete(_dataDir, recursive: true);
    }
}
