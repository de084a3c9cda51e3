using Mirufon.Engine;
using System.Numerics;
using Mirufon.Game.Content;
using Mirufon.Game.Platform;
using Mirufon.Game.Quiz;
using Mirufon.Game.UI;

namespace Mirufon.Game.Scenes;

/// <summary>
/// The riddle quiz scene "Main": one canvas root named "QuizManager" that carries the controller, its screens
/// (select, game, book) under the header, and the panels that lie over them, topmost last.
/// </summary>
public static class MainSceneBuilder
{
    public static void Build(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        // The riddles and stories may still be loading behind the title; the quiz is the first to need them.
        GameSetup.ContentFor(runtime).Register(runtime.Resources);
        var root = UiBuilder.Canvas(runtime, QuizManager.ObjectName);
        var quiz = root.AddComponent<QuizManager>();
        root.AddComponent<InputFieldManager>();
        var keyboard = root.AddComponent<QuizKeyboard>();
        keyboard.quiz = quiz;

        quiz.stageTable = runtime.Resources.Load<StageTables>(ContentPaths.StageTables) ?? new StageTables();
        quiz.bookTable = runtime.Resources.Load<BookTable>(ContentPaths.BookTable) ?? new BookTable();
        MainSceneRecords.Fill(quiz);

        UiBuilder.Fill(root, "Background", Palette.Background);
        MainSceneSelectScreen.Build(root, quiz);
        MainSceneGrowthScreens.BuildScreens(root, quiz);
        MainSceneGameScreen.Build(root, quiz, keyboard);
        var memo = MemoPad.Build(quiz.gamePanel);
        memo.toggleButton!.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 1695 - 960), new Vector2(220, 100));
        var hintScript = quiz.gamePanel.AddComponent<HintButtonScript>();
        MainSceneBookScreens.BuildScreen(root, quiz);
        MainSceneHeader.Build(root, quiz, keyboard);
        MainSceneToolPanels.BuildTutorial(root, quiz);

        // Panels over the screens, built bottom to top; the keyboard answers the topmost one shown.
        KeyboardPopup[] layers =
        [
            MainSceneGrowthScreens.BuildEvolutionPanel(root, quiz),
            MainSceneBookScreens.BuildQuestionDetailPanel(root, quiz),
            MainSceneBookScreens.BuildDetailPanel(root, quiz),
            MainSceneResultPanels.BuildClearPanel(root, quiz),
            MainSceneResultPanels.BuildMissPanel(root, quiz),
            MainSceneHintPanels.BuildConfirmPanel(root, quiz),
            MainSceneHintPanels.BuildTextPanel(root, quiz, hintScript),
            MainSceneHintPanels.BuildMissHintPanel(root, quiz, hintScript),
            MainSceneGrowthScreens.BuildCompletePop(root, quiz),
            MainSceneResultPanels.BuildErrorPanel(root, quiz),
            MainSceneToolPanels.BuildDebug(root, quiz),
        ];
        foreach (var layer in layers) QuizKeyboard.DeclarePopup(layer);
        keyboard.DeclareScreens();

        FocusRingLook.Build(root);

        RegisterScenarioRunner(runtime, quiz);
    }

    // The runner lives and dies with the scene; a runner the host registered for the whole run (tests) takes its place.
    private static void RegisterScenarioRunner(Runtime runtime, QuizManager quiz)
    {
        if (runtime.Services.Get<IScenarioRunner>() is not null) return;
        var scripts = runtime.Resources.Load<ScenarioScripts>(ContentPaths.Scenarios);
        if (scripts is null) return;
        runtime.SceneServices.Register<IScenarioRunner>(ScenarioRunner.Create(runtime, scripts, quiz));
    }
}
