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
        LoadRecords();
    }

    // A saved list replaces the held one only after it has been fitted to the stage table; whatever did not fit
    // was kept aside with the whole file (and the player told) before the first save can write over it.
    private void LoadRecords()
    {
        var save = Save;
        var normal = save.ReadList<QuestionHistory>("QHistorys");
        var high = save.ReadList<HihgLevelQuestionHistory>("HQHistorys");
        var books = save.ReadList<BookData>("Books");
        if (!normal.Found && !high.Found && !books.Found) return;

        var rows = stageTable.stageTables;
        var repairedNormal = RecordRepair.Histories(rows, normal.Records, highLevel: false);
        var repairedHigh = RecordRepair.Histories(rows, high.Records, highLevel: true);
        var repairedBooks = RecordRepair.Books(bookDatas.books, books.Records);
        if (!RecordRepair.Same(normal, repairedNormal, RecordRepair.SameHistory))
            save.ReportDamaged("QHistorys", $"does not fit the stage table ({normal.Records.Count} records for {repairedNormal.Count} riddles); rebuilt keeping every record that read");
        if (!RecordRepair.Same(high, repairedHigh, RecordRepair.SameHistory))
            save.ReportDamaged("HQHistorys", $"does not fit the stage table ({high.Records.Count} records for {repairedHigh.Count} stages); rebuilt keeping every record that read");
        if (!RecordRepair.Same(books, repairedBooks, RecordRepair.SameBook))
            save.ReportDamaged("Books", $"does not fit the character book ({books.Records.Count} entries for {repairedBooks.Count}); rebuilt keeping every entry that read");
        questionHistorys.QHistorys = repairedNormal;
        highQuestionHistorys.HQHistorys = repairedHigh;
        bookDatas.books = repairedBooks;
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
