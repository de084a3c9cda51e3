/*
 * Switches the quiz between its screens and handles the header's controls. Each switch hides
 * everything through GameUIClose and then turns on what the chosen screen needs, so a new panel
 * must also be hidden there or it stays up over the next screen. The screen name is kept in
 * pageStatus, which the tutorial steps read later, and gameMode (1 play, 2 book) decides the
 * header tabs.
 */
using Mirufon.Engine;
using Mirufon.Game.UI;

namespace Mirufon.Game.Quiz;

public sealed partial class QuizManager
{
    private const float BackToTitleFadeSeconds = 0.5f;

    /// <summary>Switches to the screen "select", "game", "clear" or "book"; another name only hides everything.</summary>
    public void ChagePanel(string type)
    {
        GameUIClose();
        pageStatus = type;
        // Must follow GameUIClose, which hides the tutorial panel and would take down a step shown
        // earlier.
        CheckTutorial(type);
        BGMButton.SetActive(true);
        switch (type)
        {
            case "select":
                (gameCompleteFlag ? gameComplete : selectPanel).SetActive(true);
                // An unlisted name leaves gameMode alone, so the header then follows the mode of
                // the screen before.
                gameMode = 1;
                SetQuestionPanels(nowCharaId, nowCharaStatusId);
                break;
            case "game":
                gamePanel.SetActive(true);
                UpdateDiaPoint();
                gameMode = 1;
                break;
            case "clear":
                StageClearPanel.SetActive(true);
                gameMode = 1;
                break;
            case "book":
                bookPanel.SetActive(true);
                gameMode = 2;
                CharaBookUpdate();
                OnBookVeskButton();
                break;
        }
        var playing = gameMode == 1;
        var booking = gameMode == 2;
        headerPlayButtonOn.SetActive(playing);
        headerBookBUttonOff.SetActive(playing);
        headerPlayButtonOff.SetActive(booking);
        headerBookBUttonOn.SetActive(booking);
    }

    public void GameUIClose()
    {
        BGMButton.SetActive(false);
        selectPanel.SetActive(false);
        gamePanel.SetActive(false);
        StageClearPanel.SetActive(false);
        bookPanel.SetActive(false);
        highLevelButton.SetActive(false);
        evolutionButton.SetActive(false);
        bookDetailPanel.SetActive(false);
        QuizPanels8.SetActive(false);
        QuizPanels10.SetActive(false);
        QuizPanels15.SetActive(false);
        headerPlayButtonOn.SetActive(false);
        headerPlayButtonOff.SetActive(false);
        headerBookBUttonOn.SetActive(false);
        headerBookBUttonOff.SetActive(false);
        // Only this one entry is hidden, and charaImagePanels must be long enough to hold it.
        charaImagePanels[NewCharaPanelIndex].SetActive(false);
        gameComplete.SetActive(false);
        evolutionPanel.SetActive(false);
        // A tutorial step belongs to the screen it was shown on, never to a story scene or the evolution.
        tutorialPanel.SetActive(false);
    }

    public void OnClickTabPlay() => ChagePanel("select");

    public void CheckBGM() => MusicSwitch.Apply(Runtime, BGM_Flag, "BGMlist", "main", BGMButton);

    public void ChangeBGM()
    {
        BGM_Flag = !BGM_Flag;
        // Writes all progress, not just the flag; CheckBGM then applies the new value to the music
        // and the button.
        SaveData();
        CheckBGM();
    }

    /// <summary>The header's back control: saves, then fades back to the title.</summary>
    public void OnClickBackTitle()
    {
        // Saved before the fade starts, as the quiz reads its state back from the store when its
        // scene starts again.
        SaveData();
        SceneFader.Of(Runtime).FadeTo(SceneNames.Title, BackToTitleFadeSeconds);
    }
}
