using System.Globalization;
using Mirufon.Engine;
using Mirufon.Game.Content;
using Mirufon.Game.Platform;

namespace Mirufon.Game.Quiz;

public sealed partial class QuizManager
{
    private const int SecondCharaBookIndex = 6;
    private const string SecondCharaScenario = "scenario21";

    // The evolution screen (scene data).
    public Image evoBeforeImage = null!;
    public Image evoAfterImage = null!;
    public Text evoBeforeMsg = null!;
    public Text evoAfterMsg = null!;

    /// <summary>The evolution button: shows the evolution, moves on to the next stage and saves.</summary>
    public void OnEvolution(int _evoId)
    {
        GameUIClose();
        Audio.StopAllMusic();
        var beforeId = nowCharaId * 10 + nowCharaStatusId;
        var beforeName = "";
        var afterName = "";
        foreach (var row in bookTable.bookTables)
        {
            if (row.charaAndStatusId == beforeId) beforeName = row.charaName;
            if (row.charaAndStatusId == _evoId) afterName = row.charaName;
        }
        evoBeforeImage.Sprite = Resources.LoadSprite(ContentPaths.CharacterPicture(beforeId));
        evoAfterImage.Sprite = Resources.LoadSprite(ContentPaths.CharacterPicture(_evoId));
        evoBeforeMsg.Value = "…おや!?\n" + beforeName + "の 様子が…!!";
        evoAfterMsg.Value = "おめでとう!\u3000" + beforeName + "は\n" + afterName + "に 進化した!!";
        // Closing the new form's detail is what leaves the evolution and starts its scenario.
        Rebind(bookDetailPanel.GetChild(3).GetRequiredComponent<Button>(), _evoId, OffEvolution);
        Rebind(evolutionPanel.GetChild(8).GetRequiredComponent<Button>(), _evoId, OpenBookDtail);
        evolutionPanel.SetActive(true);
        NextStage();
        SaveData();
    }

    /// <summary>Moves to the next stage row, or marks the game complete after the last one.</summary>
    public void NextStage()
    {
        if (questionMode != 3) return;
        questionMode = 1;
        var rows = stageTable.stageTables;
        var index = rows.FindIndex(r => r.charaId == nowCharaId && r.charaStatusId == nowCharaStatusId);
        if (index < 0) return;
        if (index == rows.Count - 1)
        {
            gameCompleteFlag = true;
            SendComplete();
            return;
        }
        var next = rows[index + 1];
        if (nowCharaId == 1 && next.charaId == 2) charaChangeMode = true;
        nowCharaId = next.charaId;
        nowCharaStatusId = next.charaStatusId;
    }

    /// <summary>The player leaves the evolution: the music comes back and the evolution's scenario plays.</summary>
    public void OffEvolution(int _evoId)
    {
        GameUIClose();
        CheckBGM();
        // Named from the evolution itself: massageId is emptied by the start-up after a restart.
        HandOver("scenario" + _evoId.ToString(CultureInfo.InvariantCulture));
        if (bookDetailPanel.GetChild(3).GetComponent<Button>() is { } close) close.OnClick.RemoveAllListeners();
    }

    /// <summary>While a new character waits, the select screen shows only its picture and open button.</summary>
    public void OpenNewChara()
    {
        charaImagePanels[NewCharaPanelIndex].SetActive(true);
        newCharaOpenButton.SetActive(true);
    }

    public void OpenNewCharaEnd()
    {
        charaImagePanels[NewCharaPanelIndex].SetActive(false);
        newCharaOpenButton.SetActive(false);
        bookDatas.books[SecondCharaBookIndex].open_flag = true;
        charaChangeMode = false;
        ScenarioCheck(SecondCharaScenario);
    }

    public void CloseCharaPanel()
    {
        for (var i = 0; i < NewCharaPanelIndex; i++) charaImagePanels[i].SetActive(false);
    }

    /// <summary>Hands a scenario to the runner, or with an empty id goes straight to the select screen.</summary>
    public void ScenarioCheck(string scenario_id)
    {
        GameUIClose();
        if (string.IsNullOrEmpty(scenario_id)) QuizOpen();
        else HandOver(scenario_id);
    }

    public void SenarioPlay(string senario_id) => Dialogue?.SendScenarioMessage(senario_id);

    public void ScenarioAllClearPopUp() => gameCompletePop.SetActive(true);

    public void RequestStoreReviewScenario() => Runtime.Services.Get<IStoreReview>()?.RequestReview();

    public void OpenExitButton() => exitButton.SetActive(true);

    // Without a runner the script counts as played at once, so the quiz stays playable.
    private void HandOver(string message)
    {
        if (Dialogue is { } runner) runner.SendScenarioMessage(message);
        else QuizOpen();
    }
}
