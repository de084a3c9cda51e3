using Mirufon.Engine.Persistence;

namespace Mirufon.Game.Quiz;

/// <summary>The save keys of the quiz's progress, named once. The spellings are the save file's and never change.</summary>
public static class QuizSaveKeys
{
    public const string BgmFlag = "bgm_flag";
    public const string GameCompleteFlag = "game_complete_flag";
    public const string TutorialNum = "tutorial_num";
    public const string TutorialClearPanelNum = "tutorial_clear_panel_num";
    public const string QClearNum = "q_clear_num";
    public const string PageNum = "page_num";
    public const string CharaChangeMode = "chara_change_mode";
    public const string QuestionMode = "question_mode";
    public const string StageIndex = "stage_index";
    public const string NowCharaId = "now_chara_id";
    public const string NowCharaStatusId = "now_chara_status_id";
    public const string DiaPoint = "dia_point";
    public const string QHistorys = "QHistorys";
    public const string HQHistorys = "HQHistorys";
    public const string Books = "Books";

    // In the settings store: the riddle last opened, and the hint and answer counters.
    public const string StageId = "stageID";
    public const string HintNum = "hint_num";
    public const string AnswerNum = "answer_num";

    /// <summary>All progress, which a full reset deletes; the music setting stays.</summary>
    public static IReadOnlyList<string> Progress { get; } =
    [
        TutorialNum, TutorialClearPanelNum, GameCompleteFlag, QClearNum, PageNum, CharaChangeMode,
        QuestionMode, StageIndex, NowCharaId, DiaPoint, NowCharaStatusId, QHistorys, HQHistorys, Books,
    ];

    /// <summary>Deletes all progress; inside the caller's batch when it has one, so a reset is one commit.</summary>
    public static void DeleteProgress(SaveStore save)
    {
        ArgumentNullException.ThrowIfNull(save);
        foreach (var key in Progress) save.DeleteKey(key);
    }
}
