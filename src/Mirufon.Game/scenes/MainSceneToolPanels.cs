using Mirufon.Engine;
using Mirufon.Game.Quiz;
using Mirufon.Game.UI;

namespace Mirufon.Game.Scenes;

/// <summary>The overlays for the tutorial steps and the tester's debug panel, both hidden until used.</summary>
internal static class MainSceneToolPanels
{
    public static void Build(GameObject root, QuizManager quiz)
    {
        var tutorial = UiBuilder.Fill(root, "TutorialPanel");
        tutorial.SetActive(false);
        quiz.tutorialPanel = tutorial;

        var debug = UiBuilder.Modal(root, "DebugPanel");
        debug.SetActive(false);
        quiz.debugPanel = debug;
    }
}
