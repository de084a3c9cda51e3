using System.Globalization;
using Mirufon.Engine;

namespace Mirufon.Game.Quiz;

public sealed partial class QuizManager
{
    // The tester's stage list (scene data).
    public Dropdown dropdown = null!;

    /// <summary>Fills the stage list afresh, one option per stage row, and shows the panel.</summary>
    public void DebugPanelOpen()
    {
        dropdown.ClearOptions();
        dropdown.AddOptions(stageTable.stageTables.Select(r =>
            "ステージNo:" + r.charaId.ToString(CultureInfo.InvariantCulture) + r.charaStatusId.ToString(CultureInfo.InvariantCulture)));
        debugPanel.SetActive(true);
    }

    public void DebugPanelClose() => debugPanel.SetActive(false);

    /// <summary>Jumps to the chosen stage; the first option is the list's resting place and jumps nowhere.</summary>
    public void DebugStageChange()
    {
        var index = dropdown.Value;
        if (index <= 0 || index >= stageTable.stageTables.Count) return;
        var row = stageTable.stageTables[index];
        nowCharaId = row.charaId;
        nowCharaStatusId = row.charaStatusId;
        ChagePanel("select");
        DebugPanelClose();
    }

    /// <summary>Clears every normal riddle; "ALL" also clears the high-level ones and makes the evolution due.</summary>
    public void DebugStageAllClear(string _type)
    {
        foreach (var record in questionHistorys.QHistorys)
            UpdateHistoryData(NormalMode, nowCharaId, record.question_id, true, true, true, true);
        if (_type == "ALL")
        {
            foreach (var record in highQuestionHistorys.HQHistorys)
                UpdateHistoryData(HighMode, nowCharaId, record.question_id, true, true, true, true);
            questionMode = 3;
        }
        ChagePanel("select");
        DebugPanelClose();
    }

    public void DebugButtonChageEvolution()
    {
        questionMode = 3;
        DebugPanelClose();
    }

    /// <summary>Opens the whole character book on the last stage and shows it.</summary>
    public void DebugAllBookOpen()
    {
        foreach (var entry in bookDatas.books) entry.open_flag = true;
        nowCharaId = 2;
        nowCharaStatusId = 6;
        ChagePanel("book");
        DebugPanelClose();
    }

    public void DebugScenarioCheck()
    {
        gameComplete.SetActive(false);
        DebugPanelClose();
    }

    public void DebugMsgQuestion()
    {
    }
}
