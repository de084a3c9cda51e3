using Mirufon.Engine;
using Mirufon.Game.Common;
using Mirufon.Game.Platform;

namespace Mirufon.Game.Quiz;

/// <summary>
/// The riddle quiz scene's one controller: owns every piece of quiz state, loads it at start, saves it
/// after each change that matters and switches the screens. Split by topic over the QuizManager.*.cs files.
/// </summary>
public sealed partial class QuizManager : Component, IScenarioHost
{
    public const string ObjectName = "QuizManager";
    public const int HINT_COUNT = 2;

    // One game per thread: tests run several games side by side, each on its own thread.
    [ThreadStatic]
    public static QuizManager? instance;

    // Screens and panels (scene data).
    public GameObject selectPanel = null!;
    public GameObject gamePanel = null!;
    public GameObject StageClearPanel = null!;
    public GameObject bookPanel = null!;
    public GameObject bookDetailPanel = null!;
    public GameObject gameComplete = null!;
    public GameObject gameCompletePop = null!;
    public GameObject evolutionPanel = null!;
    public GameObject missPanel = null!;
    public GameObject errorPanel = null!;
    public GameObject tutorialPanel = null!;
    public GameObject debugPanel = null!;
    public GameObject exitButton = null!;

    // Header.
    public GameObject headerPlayButtonOn = null!;
    public GameObject headerPlayButtonOff = null!;
    public GameObject headerBookBUttonOn = null!;
    public GameObject headerBookBUttonOff = null!;
    public GameObject BGMButton = null!;

    // Select screen.
    public GameObject QuizPanels8 = null!;
    public GameObject QuizPanels10 = null!;
    public GameObject QuizPanels15 = null!;
    public GameObject[] charaImagePanels = [];
    public GameObject newCharaOpenButton = null!;
    public GameObject highLevelButton = null!;
    public GameObject evolutionButton = null!;

    // Game screen.
    public Image questionImage = null!;
    public WordData[] answerWordList = [];
    public WordData[] optionsWordList = [];

    // Clear panel.
    public Text clearAnswerMsg = null!;
    public Text resultMsg = null!;

    // Content and records (scene data).
    public StageTables stageTable = new();
    public BookTable bookTable = new();
    public QuestionHistoryTable questionHistorys = new();
    public HihgLevelQuestionHistoryTable highQuestionHistorys = new();
    public BookDataTable bookDatas = new();

    // State.
    public EngineRandom random = null!; // the runtime's, taken when the scene starts
    public QuestionData? questions;
    public HighLevelQuestionData? HQuestions;
    public GameStatus gameStatus = GameStatus.Playing;
    public char[] wordsArray = Blank10();
    public List<int> selectedWordsIndex = [];
    public int currentAnswerIndex;
    public int currentQuestionIndex;
    public bool correctAnswer = true;
    public string answerWord = "";
    public string answerWord2 = "";
    public string selectAnswerWord = "";
    public string dummyWord = "";
    public int missCount;
    public string massageId = "";
    public int hint_num;
    public int answer_num;
    public bool gameCompleteFlag;
    public int gameMode = 1;
    public int stageIndex;
    public int nowCharaId = 1;
    public int nowCharaStatusId = 1;
    public int diaPoint = Define.INITIAL_POINT;
    public int questionMode = 1;
    public int pagerNum = 1;
    public int q_clear_num;
    public int tutorial_num = 1;
    public int tutorial_clear_panel_num;
    public string pageStatus = "";
    public bool charaChangeMode;
    public bool nowHint1Flag;
    public bool nowHint2Flag;
    public bool nowAnswerFlag;
    public bool BGM_Flag = true;
    public InputField? inputField;

    private static char[] Blank10() => [' ', ' ', ' ', ' ', ' ', ' ', ' ', ' ', ' ', ' '];

    // The echo is looked up by name each time, as the scene may rebuild it.
    private InputField? FindInputField() =>
        inputField = Runtime.Find(InputFieldManager.FieldName)?.GetComponent<InputField>();
}
