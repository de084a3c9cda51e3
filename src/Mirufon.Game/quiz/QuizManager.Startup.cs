using Mirufon.Engine;

namespace Mirufon.Game.Quiz;

public sealed partial class QuizManager
{
    private const int OpeningDelayFrames = 20;
    private const string OpeningScenario = "Opening";

    protected override void Awake()
    {
        // A controller of another game on this thread (an earlier test) is not live here.
        if (instance is { } live && live && !ReferenceEquals(live, this) && live.Runtime == Runtime)
        {
            Destroy(GameObject);
            return;
        }
        instance = this;
    }

    protected override void Start()
    {
        if (!ReferenceEquals(instance, this)) return;
        StartUpSequence();
    }

    private void StartUpSequence()
    {
        GameUIClose();
        random = Runtime.Random; // one seedable source for the whole game, so a run can be replayed
        LoadData();
        SendStart();
        var startedBefore = FirstId(questionHistorys.QHistorys) != 0 || FirstId(highQuestionHistorys.HQHistorys) != 0;
        if (!startedBefore)
        {
            CreateHistoryData();
        }
        CheckLoadedState();
        // The file as found is kept aside; saving the repair now means the next start finds nothing to repair.
        if (Save.DamagedCopy is not null) SaveData();
        CheckBGM();
        selectedWordsIndex = [];
        if (!startedBefore) massageId = OpeningScenario;
        // What the first screens show is loaded now, so its pictures are decoded by the time the story and the stage come up.
        if (!string.IsNullOrEmpty(massageId)) Dialogue?.LoadPictures(massageId);
        LoadStagePictures(nowCharaId, nowCharaStatusId);
        DelayMethod(OpeningDelayFrames, () =>
        {
            ScenarioCheck(massageId);
            massageId = "";
        });
    }

    private static int FirstId(IEnumerable<HistoryRecord> records) => records.FirstOrDefault()?.question_id ?? 0;

    /// <summary>Runs <paramref name="action"/> once, <paramref name="delayFrameCount"/> frames from now (at once for 0).</summary>
    public Coroutine DelayMethod(int delayFrameCount, Action action) => StartCoroutine(Delay(delayFrameCount, action));

    private static IEnumerator<Wait> Delay(int delayFrameCount, Action action)
    {
        for (var count = 0; count < delayFrameCount; count++) yield return Wait.Frame;
        action();
    }

    /// <summary>A uniform integer in [<paramref name="_min"/>, <paramref name="_max"/>).</summary>
    public int getRamdom(int _min, int _max) => random.Range(_min, _max);

    public void BGMstart(int stageId)
    {
        _ = stageId; // one battle tune serves every stage
        Audio.PlayMusic("BGMlist", "Cyber_Field");
    }

    /// <summary>Sharing lives on the title screen.</summary>
    public void Share()
    {
    }
}
