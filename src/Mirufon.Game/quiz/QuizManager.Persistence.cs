/*
 * Moves the quiz's progress between the controller's fields and the save store, and wipes it for a
 * new game. StartUpSequence runs LoadData first and CheckLoadedState later, so numbers are taken
 * here as stored and brought into range there. The record lists are refitted by RecordRepair
 * before they replace those in memory. SaveData writes back each key LoadData reads, so a new
 * saved field needs a line in both.
 */
namespace Mirufon.Game.Quiz;

public sealed partial class QuizManager
{
    public void LoadData()
    {
        var save = Save;
        BGM_Flag = save.GetBool(QuizSaveKeys.BgmFlag, true);
        gameCompleteFlag = save.GetBool(QuizSaveKeys.GameCompleteFlag, false);
        tutorial_num = save.GetInt(QuizSaveKeys.TutorialNum, 1);
        tutorial_clear_panel_num = save.GetInt(QuizSaveKeys.TutorialClearPanelNum, 0);
        q_clear_num = save.GetInt(QuizSaveKeys.QClearNum, 0);
        pagerNum = save.GetInt(QuizSaveKeys.PageNum, 1);
        charaChangeMode = save.GetBool(QuizSaveKeys.CharaChangeMode, false);
        questionMode = save.GetInt(QuizSaveKeys.QuestionMode, 1);
        stageIndex = save.GetInt(QuizSaveKeys.StageIndex, 0);
        nowCharaId = save.GetInt(QuizSaveKeys.NowCharaId, 1);
        nowCharaStatusId = save.GetInt(QuizSaveKeys.NowCharaStatusId, 1);
        diaPoint = save.GetInt(QuizSaveKeys.DiaPoint, Common.Define.INITIAL_POINT);
        LoadRecords();
    }

    // A saved list replaces the held one only after it has been fitted to the stage table; whatever did not fit
    // was kept aside with the whole file (and the player told) before the first save can write over it.
    private void LoadRecords()
    {
        var save = Save;
        var normal = save.ReadList<QuestionHistory>(QuizSaveKeys.QHistorys);
        var high = save.ReadList<HihgLevelQuestionHistory>(QuizSaveKeys.HQHistorys);
        var books = save.ReadList<BookData>(QuizSaveKeys.Books);
        // With none of the lists saved, the held ones stay as they are; finding any one of them
        // sends all three through the repair.
        if (!normal.Found && !high.Found && !books.Found) return;

        var rows = stageTable.stageTables;
        // Records are matched by id, not position: a row with charaId 2, charaStatusId 1 and
        // panelNum 8 asks for riddles 2101 to 2108 and high-level riddle 21. An id with no saved
        // record gets a new one with its flags false.
        var repairedNormal = RecordRepair.Histories(rows, normal.Records, highLevel: false);
        var repairedHigh = RecordRepair.Histories(rows, high.Records, highLevel: true);
        // The held entries are the template and the saved ones supply only open_flag, so
        // bookDatas.books must be read here before it is replaced below.
        var repairedBooks = RecordRepair.Books(bookDatas.books, books.Records);
        if (!RecordRepair.Same(normal, repairedNormal, RecordRepair.SameHistory))
            save.ReportDamaged(QuizSaveKeys.QHistorys, $"does not fit the stage table ({normal.Records.Count} records for {repairedNormal.Count} riddles); rebuilt keeping every record that read");
        if (!RecordRepair.Same(high, repairedHigh, RecordRepair.SameHistory))
            save.ReportDamaged(QuizSaveKeys.HQHistorys, $"does not fit the stage table ({high.Records.Count} records for {repairedHigh.Count} stages); rebuilt keeping every record that read");
        if (!RecordRepair.Same(books, repairedBooks, RecordRepair.SameBook))
            save.ReportDamaged(QuizSaveKeys.Books, $"does not fit the character book ({books.Records.Count} entries for {repairedBooks.Count}); rebuilt keeping every entry that read");
        questionHistorys.QHistorys = repairedNormal;
        highQuestionHistorys.HQHistorys = repairedHigh;
        bookDatas.books = repairedBooks;
    }

    /// <summary>Writes all progress in one transaction: after it returns, a crash loses nothing.</summary>
    public void SaveData()
    {
        // This goes to the settings store, outside the batch below, and LoadData does not read it
        // back.
        Settings.SetInt(QuizSaveKeys.StageId, currentQuestionIndex);
        Settings.Flush();
        var save = Save;
        save.Batch(() =>
        {
            save.SetBool(QuizSaveKeys.BgmFlag, BGM_Flag);
            save.SetBool(QuizSaveKeys.GameCompleteFlag, gameCompleteFlag);
            save.SetInt(QuizSaveKeys.TutorialNum, tutorial_num);
            save.SetInt(QuizSaveKeys.TutorialClearPanelNum, tutorial_clear_panel_num);
            save.SetInt(QuizSaveKeys.QClearNum, q_clear_num);
            save.SetInt(QuizSaveKeys.PageNum, pagerNum);
            save.SetBool(QuizSaveKeys.CharaChangeMode, charaChangeMode);
            save.SetInt(QuizSaveKeys.QuestionMode, questionMode);
            save.SetInt(QuizSaveKeys.StageIndex, stageIndex);
            save.SetInt(QuizSaveKeys.NowCharaId, nowCharaId);
            save.SetInt(QuizSaveKeys.DiaPoint, diaPoint);
            save.SetInt(QuizSaveKeys.NowCharaStatusId, nowCharaStatusId);
            save.SetList(QuizSaveKeys.QHistorys, questionHistorys.QHistorys);
            save.SetList(QuizSaveKeys.HQHistorys, highQuestionHistorys.HQHistorys);
            save.SetList(QuizSaveKeys.Books, bookDatas.books);
        });
    }

    /// <summary>Starts the game over: every bit of progress goes, the music setting stays, the opening plays again.</summary>
    public void AllDeleteData()
    {
        var save = Save;
        save.Batch(() => QuizSaveKeys.DeleteProgress(save));
        DebugPanelClose();
        // With the keys deleted, LoadRecords keeps the held lists, so the histories must be
        // renewed before the start sequence runs.
        CreateHistoryData();
        // Set here because StartUpSequence picks the opening itself only while neither history
        // list begins with a nonzero id.
        massageId = OpeningScenario;
        StartUpSequence();
    }
}
