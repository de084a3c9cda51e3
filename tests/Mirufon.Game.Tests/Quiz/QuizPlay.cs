using Mirufon.Engine;
using Mirufon.Engine.Hosting;
using Mirufon.Game.Quiz;

namespace Mirufon.Game.Tests.Quiz;

/// <summary>
/// The quiz scene in the headless host on a fresh (or kept) save folder, with the moves a player makes:
/// tap a panel, tap tiles by their letters, judge, close panels. Platform services can be put in first.
/// </summary>
public sealed class QuizPlay : IDisposable
{
    public const string Root = "QuizManager";
    public const string Select = Root + "/SelectPanel";
    public const string Game = Root + "/GamePanel";
    public const string ClearPanel = Root + "/StageClearPanel";
    public const string MissPanel = Root + "/MissPanel";
    public const string Judge = Game + "/JudgeButton";

    private readonly Action<Runtime>? _services;
    private bool _ownsDataDir;

    private QuizPlay(string dataDir, Action<Runtime>? services, bool ownsDataDir = false)
    {
        DataDir = dataDir;
        _services = services;
        _ownsDataDir = ownsDataDir;
        Host = new HeadlessHost(RepoPaths.Assets, dataDir, rt =>
        {
            services?.Invoke(rt);
            GameSetup.Start(rt, SceneNames.Quiz);
        });
        Host.Frames(2);
    }

    public HeadlessHost Host { get; }
    public string DataDir { get; }
    public QuizManager Quiz => Host.Find(Root).GetRequiredComponent<QuizManager>();

    /// <summary>A new player, waiting until the first screen is up.</summary>
    public static QuizPlay Fresh(Action<Runtime>? services = null)
    {
        var play = new QuizPlay(Directory.CreateTempSubdirectory("mirufon-quiz-").FullName, services, ownsDataDir: true);
        play.WaitForScreen();
        return play;
    }

    /// <summary>The quiz on a save folder as it is now, waiting until the first screen is up.</summary>
    public static QuizPlay On(string dataDir)
    {
        var play = new QuizPlay(dataDir, null);
        play.WaitForScreen();
        return play;
    }

    /// <summary>Closes this run and starts the quiz again on the same save, as a restart would; the new run deletes the folder.</summary>
    public QuizPlay Restart()
    {
        Host.Dispose();
        var play = new QuizPlay(DataDir, _services, _ownsDataDir);
        _ownsDataDir = false;
        play.WaitForScreen();
        return play;
    }

    public const string Dialogue = "ScenarioRunner/Dialogue";

    /// <summary>Until the quiz has put up its select screen (or the game-complete screen in its place), reading through any story scene with Enter.</summary>
    public void WaitForScreen() =>
        Host.FramesUntil(() =>
        {
            if (Host.IsShown(Dialogue)) Host.PressKey(Key.Enter);
            return Host.Runtime.Find(Root)?.GetComponent<QuizManager>() is { pageStatus: "select" } quiz
                && (quiz.selectPanel.ActiveInHierarchy || quiz.gameComplete.ActiveInHierarchy);
        });

    public static string PanelPath(int gridSize, int n) => $"{Select}/QuizPanels{gridSize}/Panels/Panel{n}";

    public void OpenPanel(int n, int gridSize = 8) => Host.Tap(PanelPath(gridSize, n) + "/Question");

    /// <summary>Taps, for each letter, the first shown tile that holds it.</summary>
    public void Enter(string letters)
    {
        foreach (var letter in letters) Host.Tap(TilePath(TileWith(letter)));
    }

    public int TileWith(char letter)
    {
        var tiles = Quiz.optionsWordList;
        for (var i = 0; i < tiles.Length; i++)
        {
            if (tiles[i].GameObject.ActiveInHierarchy && tiles[i].wordValue == letter) return i;
        }
        throw new InvalidOperationException($"No shown tile holds '{letter}'.");
    }

    public static string TilePath(int index) => $"{Game}/Options/Word{index}";

    public string Slots => string.Concat(Quiz.answerWordList.Select(w => Host.TextOf(w.GameObject.Path + "/Text")));

    public int ShownTiles => Quiz.optionsWordList.Count(t => t.GameObject.ActiveInHierarchy);

    /// <summary>Opens panel n, enters its answer as stored in the content, judges and goes back to the select screen.</summary>
    public void Solve(int n, int gridSize = 8)
    {
        OpenPanel(n, gridSize);
        Enter(Quiz.questions!.answer);
        Host.Tap(Judge);
        Host.Tap(ClearPanel + "/Window/ResultButton");
    }

    /// <summary>Closes the run; a fresh player's save folder goes with it.</summary>
    public void Dispose()
    {
        Host.Dispose();
        if (_ownsDataDir && Directory.Exists(DataDir)) Directory.Delete(DataDir, recursive: true);
    }
}
