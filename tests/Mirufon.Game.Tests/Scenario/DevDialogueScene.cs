using System.Numerics;
using Mirufon.Engine;
using Mirufon.Game.Content;
using Mirufon.Game.Platform;
using Mirufon.Game.UI;
using Pad = Mirufon.Game.UI.MemoPad;

namespace Mirufon.Game.Tests.Scenario;

/// <summary>
/// The "DevDialogue" scene, registered from test code only: a stand-in quiz screen (a full-screen
/// button that counts taps, a riddle card and the memo pad) under the scenario runner.
/// </summary>
internal sealed class DevDialogueScene(ScenarioScripts scripts)
{
    public const string Name = "DevDialogue";

    public RecordingQuiz Quiz { get; } = new();
    public ScenarioRunner Runner { get; private set; } = null!;
    public Pad Memo { get; private set; } = null!;
    public int QuizTaps { get; private set; }

    public void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build);

    private void Build(Runtime runtime)
    {
        var canvas = UiBuilder.Canvas(runtime, "Quiz");
        var screen = UiBuilder.Fill(canvas, "Screen", Palette.Background);
        screen.AddComponent<Button>().OnClick.AddPersistentListener(() => QuizTaps++);
        var card = UiBuilder.Box(screen, "Card", new Vector2(0.5f, 0.5f), new Vector2(0, 260), new Vector2(640, 640));
        UiBuilder.Picture(card, runtime, "Art/Questions/1101").RaycastTarget = false;
        Memo = Pad.Build(canvas);
        Runner = ScenarioRunner.Create(runtime, scripts, Quiz);
        Quiz.Runner = Runner;
    }
}
