using System.Numerics;
using Mirufon.Engine;
using Mirufon.Game.Title;

namespace Mirufon.Game.Claw;

/// <summary>
/// The claw machine scene's one controller, on the object "ClawMachine_RedAndBlue": coins and the play,
/// the claw's motion and drop cycle, the balls it owes, and the prize draw. Split by topic over the
/// Manager_ClawMovement.*.cs files; the scene builder sets every reference below.
/// </summary>
public sealed partial class Manager_ClawMovement : Component, ICoinGrantTarget
{
    public const string ObjectName = "ClawMachine_RedAndBlue";
    public const int PlayPrice = 100;

    // Scene-level panels and buttons (scene data).
    public GameObject playButtonArea = null!;
    public Button startButton = null!;
    public GameObject button1Filter = null!;
    public GameObject button2Filter = null!;
    public GameObject popupStoreReview = null!;
    public GameObject popupStoreReviewEnd = null!;
    public GameObject CoinPlusConfPanel = null!;
    public GameObject CoinPlusEndPanel = null!;
    public GameObject BackConfPanel = null!;
    public GameObject BookPanel = null!;
    public Button BackButton = null!;
    public Button BookButton = null!;
    public Button CoinPlusButton1 = null!;
    public Button CoinPlusButton2 = null!;
    public Button BGMButton = null!;
    public GameObject buttonCollection = null!;
    public Transform createParent = null!;
    public Data DataScriptable = new();
    public PrizeSaveDataTable PrizeSaveDatas = new();
    public int itemDropNum;
    public int playerCoins;
    public bool BGM_Flag = true;
    public int prizeGetNumTmp;
    public bool comp_flag;
    public int prize_get_num;
    public Text coinsTextLabel = null!;
    public bool StoreReviewFlag;
    public bool StoreReviewFlagTmp;

    // Motion and the drop cycle (scene data where a default is given).
    public bool UI_ClawButtonUp;
    public bool UI_ClawButtonRight;
    public Transform clawHolder = null!;
    public float movementSpeed = 1.0f;
    public float dropSpeed = 1.0f;
    public bool canMove = true;
    public bool SE_play_flag;
    public bool stopMovement;
    public float LimitY = 2.074f;
    public bool shouldReturnHomeAutomatically = true;
    public Vector3 clawHomePosition;
    public Vector3 clawDropFromPosition;
    public Animation clawHeadAnimation = null!;
    public float clawHeadSizeX = 0.3f;
    public float clawHeadSizeZ = 0.13f;
    public float boundaryX_Left;
    public float boundaryX_Right;
    public float boundaryZ_Back;
    public float boundaryZ_Forward;
    public Transform clawBoundaryX_Left = null!;
    public Transform clawBoundaryX_Right = null!;
    public Transform clawBoundaryZ_Back = null!;
    public Transform clawBoundaryZ_Forward = null!;
    public Transform topMainMotor = null!;
    public Transform overHeadMotorRailSystem = null!;
    public Vector3 topMainMotorHomePosition;
    public Vector3 overHeadMotorRailSystemHomePosition;
    public bool isDroppingBall;
    public PrizeCatcherDetector_ClawMachine prizeCatcherDetector = null!;

    // The text lookup on this object, and the ball spawner.
    public LanguageSetting languageSetting = null!;
    public PrizeCreate prizeCreate = null!;

    /// <summary>A play is bought and has not yet ended.</summary>
    public bool IsPlaying { get; private set; }

    protected override void Start()
    {
        Runtime.Services.Get<Platform.IAnalytics>()?.SendEvent("main_start", new Dictionary<string, object> { ["main_start"] = 1 });
        LoadData();
        CheckBGM();
        languageSetting.LoadData();
        UpdateCoinView();
        SettingText();
        ChangePlayButton(false);
        if (PrizeSaveDatas.NeedsFirstUse) CreatePrizeSaveData();

        clawHomePosition = clawHolder.Position;
        topMainMotorHomePosition = topMainMotor.Position;
        overHeadMotorRailSystemHomePosition = overHeadMotorRailSystem.Position;

        boundaryX_Left = clawBoundaryX_Left.Position.X + clawHeadSizeX;
        boundaryX_Right = clawBoundaryX_Right.Position.X - clawHeadSizeX;
        boundaryZ_Back = clawBoundaryZ_Back.Position.Z - clawHeadSizeZ;
        boundaryZ_Forward = clawBoundaryZ_Forward.Position.Z + clawHeadSizeZ;
    }

    /// <summary>The first-use numbering of the prize records; saved with the next save.</summary>
    public void CreatePrizeSaveData() => PrizeSaveDatas.NumberAll();
}
