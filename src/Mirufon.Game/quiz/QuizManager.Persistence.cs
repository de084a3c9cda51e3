namespace Mirufon.Game.Quiz;

public sealed partial class QuizManager
{
    private static readonly string[] ProgressKeys =
    [
        "tutorial_num", "tutorial_clear_panel_num", "game_complete_flag", "q_clear_num", "page_num", "chara_change_mode",
        "question_mode", "stage_index", "now_chara_id", "dia_point", "now_chara_status_id", "QHistorys", "HQHistorys", "Books",
    ];

    public void LoadData()
    {
        var save = Save;
        BGM_Flag = save.GetBool("bgm_flag", true);
        gameCompleteFlag = save.GetBool("game_complete_flag", false);
        tutorial_num = save.GetInt("tutorial_num", 1);
        tutorial_clear_panel_num = save.GetInt("tutorial_clear_panel_num", 0);
        q_clear_num = save.GetInt("q_clear_num", 0);
        pagerNum = save.GetInt("page_num", 1);
        charaChangeMode = save.GetBool("chara_change_mode", false);
        questionMode = save.GetInt("question_mode", 1);
        stageIndex = save.GetInt("stage_index", 0);
        nowCharaId = save.GetInt("now_chara_id", 1);
        nowCharaStatusId = save.GetInt("now_chara_status_id", 1);
        diaPoint = save.GetInt("dia_point", Common.Define.INITIAL_POINT);
        questionHistorys.QHistorys = save.GetList("QHistorys", questionHistorys.QHistorys);
        highQuestionHistorys.HQHistorys = save.GetList("HQHistorys", highQuestionHistorys.HQHistorys);
        bookDatas.books = save.GetList("Books", bookDatas.books);
    }

    /// <summary>Writes all progress in one transaction: after it returns, a crash loses nothing.</summary>
    public void SaveData()
    {
        Settings.SetInt("stageID", currentQuestionIndex);
        Settings.Flush();
        var save = Save;
        save.Batch(() =>
        {
            save.SetBool("bgm_flag", BGM_Flag);
            save.SetBool("game_complete_flag", gameCompleteFlag);
            save.SetInt("tutorial_num", tutorial_num);
            save.SetInt("tutorial_clear_panel_num", tutorial_clear_panel_num);
            save.SetInt("q_clear_num", q_clear_num);
            save.SetInt("page_num", pagerNum);
            save.SetBool("chara_change_mode", charaChangeMode);
            save.SetInt("question_mode", questionMode);
            save.SetInt("stage_index", stageIndex);
            save.SetInt("now_chara_id", nowCharaId);
            save.SetInt("dia_point", diaPoint);
            save.SetInt("now_chara_status_id", nowCharaStatusId);
            save.SetList("QHistorys", questionHistorys.QHistorys);
            save.SetList("HQHistorys", highQuestionHistorys.HQHistorys);
            save.SetList("Books", bookDatas.books);
        });
    }

    /// <summary>Starts the game over: every bit of progress goes, the music setting stays, the opening plays again.</summary>
    public void AllDeleteData()
    {
        var save = Save;
        save.Batch(() =>
        {
            foreach (var key in ProgressKeys) save.DeleteKey(key);
        });
        DebugPanelClose();
        CreateHistoryData();
        massageId = OpeningScenario;
        StartUpSequence();
    }
}
