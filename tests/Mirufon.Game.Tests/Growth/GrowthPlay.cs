using Mirufon.Engine;
using Mirufon.Game.Tests.Quiz;

namespace Mirufon.Game.Tests.Growth;

/// <summary>The growth moves on top of <see cref="QuizPlay"/>: clearing a whole stage through the screens and evolving.</summary>
internal static class GrowthPlay
{
    public const string HighLevelButton = QuizPlay.Select + "/HighLevelButton";
    public const string EvolutionButton = QuizPlay.Select + "/EvolutionButton";
    public const string NewCharaOpenButton = QuizPlay.Select + "/NewCharaOpenButton";
    public const string Evolution = QuizPlay.Root + "/EvolutionPanel";
    public const string EvolutionDetailButton = Evolution + "/DetailButton";
    public const string Detail = QuizPlay.Root + "/BookDetailPanel";
    public const string DetailClose = Detail + "/CloseButton";
    public const string BookTab = QuizPlay.Root + "/Header/BookTab/Off";
    public const string Book = QuizPlay.Root + "/BookPanel";
    public const string QuestionTab = Book + "/QuestionTab/Off";
    public const string CharaTab = Book + "/CharaTab/Off";
    public const string Complete = QuizPlay.Root + "/GameComplete";

    public static string CharaCell(int i) => $"{Book}/CharaArea/Cell{i}";

    public static string QuestionCell(int c) => $"{Book}/QuestionArea/PanelArea/Cell{c}";

    /// <summary>Answers every panel of the current stage and its high-level riddle with the content's own answers.</summary>
    public static void ClearStage(this QuizPlay play)
    {
        var quiz = play.Quiz;
        var row = quiz.stageTable.stageTables.First(r => r.charaId == quiz.nowCharaId && r.charaStatusId == quiz.nowCharaStatusId);
        for (var n = 1; n <= row.panelNum; n++) play.Solve(n, row.panelNum);
        play.Host.Tap(HighLevelButton);
        play.Enter(play.Quiz.HQuestions!.answer);
        play.Host.Tap(QuizPlay.Judge);
        play.Host.Tap(QuizPlay.ClearPanel + "/Window/ResultButton");
    }

    public const string Debug = QuizPlay.Root + "/DebugPanel";
    public const string DebugWindow = Debug + "/Window";
    public const string DebugConfirmYes = Debug + "/Confirm/Window/YesButton";

    /// <summary>Ctrl+Shift+D, as a tester opens the debug panel.</summary>
    public static void OpenDebug(this QuizPlay play)
    {
        var input = play.Host.Runtime.Input;
        input.SetKey(Key.LeftControl, true);
        input.SetKey(Key.LeftShift, true);
        play.Host.PressKey(Key.D);
        input.SetKey(Key.LeftControl, false);
        input.SetKey(Key.LeftShift, false);
        play.Host.Frames();
    }

    /// <summary>Through the debug panel: every riddle cleared, so the select screen offers the current stage's evolution.</summary>
    public static void MakeEvolutionDue(this QuizPlay play)
    {
        play.OpenDebug();
        play.Host.Tap(DebugWindow + "/StageAllClearAllButton");
        play.Host.Tap(DebugConfirmYes);
    }

    /// <summary>Evolves the current stage and closes the new form's detail, which hands the scenario over.</summary>
    public static void Evolve(this QuizPlay play, bool throughTheRiddles = false)
    {
        if (throughTheRiddles) play.ClearStage();
        else play.MakeEvolutionDue();
        play.Host.Tap(EvolutionButton);
        play.Host.Tap(EvolutionDetailButton);
        play.Host.Tap(DetailClose);
    }

    public static Image PictureOf(this QuizPlay play, string cellPath) =>
        play.Host.Find(cellPath + "/Picture").GetRequiredComponent<Image>();

    public static string? SpriteOf(this QuizPlay play, string path) =>
        play.Host.Find(path).GetRequiredComponent<Image>().Sprite?.ResourcePath;
}
