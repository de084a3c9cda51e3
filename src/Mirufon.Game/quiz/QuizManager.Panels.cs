using System.Globalization;
using Mirufon.Engine;
using Mirufon.Game.Content;
using Mirufon.Game.UI;

namespace Mirufon.Game.Quiz;

public sealed partial class QuizManager
{
    public const string NormalMode = "NOMAL";
    public const string HighMode = "HIGH";
    public const int NewCharaPanelIndex = 10;
    private static readonly Color SolvedPanelColor = Color.White.WithAlpha(0);

    /// <summary>"solved/total" of the current stage on the banner (scene data).</summary>
    public Text? solvedCountText;

    /// <summary>Builds the stage screen of a character's status from the saved records.</summary>
    public void SetQuestionPanels(int _charaId, int _charaStatusId)
    {
        var rows = stageTable.stageTables;
        var container = QuizPanels8.GetChild(0);
        CloseQuestionPanels();
        CloseCharaPanel();
        if (charaChangeMode)
        {
            OpenNewChara();
            return;
        }
        var row = rows.FirstOrDefault(r => r.charaId == _charaId && r.charaStatusId == _charaStatusId);
        if (row is null) return;

        var charaAndStatusId = _charaId * 10 + _charaStatusId;
        charaImagePanels[StagePictureIndex(charaAndStatusId)].SetActive(true);
        var grid = GridFor(row.panelNum);
        if (grid is not null)
        {
            grid.SetActive(true);
            container = grid.GetChild(0);
        }

        var solved = 0;
        for (var n = 1; n <= row.panelNum; n++)
        {
            var imageId = PanelImageId(_charaId * 1000 + _charaStatusId * 100 + n, out questions);
            var panel = container.GetChild(n - 1);
            var picture = panel.GetChild(0);
            picture.GetRequiredComponent<Image>().Sprite = Resources.LoadSprite(ContentPaths.QuestionPicture(imageId));
            var solvedMark = panel.Find("Solved");
            if (CheckQuestion(NormalMode, "CLEAR", imageId))
            {
                picture.SetActive(false);
                solvedMark?.SetActive(true);
                panel.GetRequiredComponent<Image>().Color = SolvedPanelColor;
                solved++;
            }
            else
            {
                picture.SetActive(true);
                solvedMark?.SetActive(false);
                panel.GetRequiredComponent<Image>().Color = Color.White;
                Rebind(picture.GetRequiredComponent<Button>(), imageId, PanelClicked);
            }
        }

        if (solvedCountText is not null)
            solvedCountText.Value = string.Create(CultureInfo.InvariantCulture, $"とけた {solved}/{row.panelNum}");
        var allSolved = solved == row.panelNum;
        foreach (var g in new[] { QuizPanels8, QuizPanels10, QuizPanels15 }) g.GetChild(1).SetActive(!allSolved);
        if (!allSolved) return;
        if (questionMode == 3)
        {
            var evoId = _charaId * 10 + row.charaEvoId;
            massageId = "scenario" + evoId.ToString(CultureInfo.InvariantCulture);
            evolutionButton.SetActive(true);
            Rebind(evolutionButton.GetRequiredComponent<Button>(), evoId, OnEvolution);
        }
        else
        {
            questionMode = 2;
            highLevelButton.SetActive(true);
            Rebind(highLevelButton.GetRequiredComponent<Button>(), charaAndStatusId, PanelClicked);
        }
    }

    /// <summary>
    /// Loads the pictures of a stage's panels without showing them, so the renderer can decode them before the stage
    /// screen first comes up.
    /// </summary>
    public void LoadStagePictures(int _charaId, int _charaStatusId)
    {
        var row = stageTable.stageTables.FirstOrDefault(r => r.charaId == _charaId && r.charaStatusId == _charaStatusId);
        if (row is null) return;
        for (var n = 1; n <= row.panelNum; n++)
            Resources.LoadSprite(ContentPaths.QuestionPicture(PanelImageId(_charaId * 1000 + _charaStatusId * 100 + n, out _)));
    }

    // A riddle not written yet still gets its panel, under its own id.
    private int PanelImageId(int panelId, out QuestionData? data)
    {
        data = Resources.Load<QuestionData>("Database/QuestionDate/questionData_" + panelId.ToString("D4", CultureInfo.InvariantCulture));
        return data?.imageId ?? panelId;
    }

    /// <summary>Opens a riddle on the game screen: a normal question id, or a high-level id from the high-level button.</summary>
    public void PanelClicked(int imageId)
    {
        var id = imageId.ToString(CultureInfo.InvariantCulture);
        var (path, mode) = questionMode switch
        {
            2 => (ContentPaths.HighLevelQuestion(imageId), HighMode),
            1 => (ContentPaths.Question(imageId), NormalMode),
            _ => (id, NormalMode),
        };
        questionImage.Sprite = Resources.LoadSprite(ContentPaths.QuestionPicture(imageId));
        if (questionMode is 1 or 2 && Resources.Load<object>(path) is null)
        {
            // A riddle that is not in the content yet: say so instead of dealing from nothing.
            ErrorPanelOn();
            return;
        }
        TutorialActionDone(1, 1);
        ChagePanel("game");
        if (questionMode == 2) HQuestions = Resources.Load<HighLevelQuestionData>(path);
        else if (questionMode == 1) questions = Resources.Load<QuestionData>(path);
        SetQuestion();
        CheckQuestion(mode, "OPEN_HINT", imageId);
        UpdateHintAnswerButton();
    }

    /// <summary>Reads a riddle's record: "CLEAR" answers whether it is solved, "OPEN_HINT" loads its hint flags.</summary>
    public bool CheckQuestion(string _qustionMode, string _type, int _questionId)
    {
        var record = FindRecord(_qustionMode, _questionId);
        if (record is null) return false;
        switch (_type)
        {
            case "CLEAR":
                return record.clear_flag;
            case "OPEN_HINT":
                nowHint1Flag = record.hint1_flag;
                nowHint2Flag = record.hint2_flag;
                nowAnswerFlag = record.answer_flag;
                return false;
            default:
                return false;
        }
    }

    public void ReturnQuestionPanels()
    {
        if (gameStatus == GameStatus.Playing) ChagePanel("select");
    }

    public void OpenGamePanel()
    {
        UpdateDiaPoint();
        gamePanel.SetActive(true);
    }

    public void CloseQuestionPanels()
    {
        QuizPanels8.SetActive(false);
        QuizPanels10.SetActive(false);
        QuizPanels15.SetActive(false);
    }

    /// <summary>Which of the ten stage pictures shows a form; every form without its own shows the first.</summary>
    public static int StagePictureIndex(int charaAndStatusId) => charaAndStatusId switch
    {
        12 => 1,
        13 => 2,
        14 => 3,
        15 => 4,
        21 => 5,
        22 => 6,
        23 => 7,
        24 => 8,
        25 => 9,
        _ => 0,
    };

    private GameObject? GridFor(int panelNum) => panelNum switch
    {
        8 => QuizPanels8,
        10 => QuizPanels10,
        15 => QuizPanels15,
        _ => null,
    };

    // Refilled buttons lose their old run-time listeners first, so visits never stack calls.
    private static void Rebind(Button button, int value, Action<int> handler)
    {
        button.OnClick.RemoveAllListeners();
        ButtonExtension.AddEventListener(button, value, handler);
    }
}
