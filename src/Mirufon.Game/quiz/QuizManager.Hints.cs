/*
 * Runs the hint and answer offers of the open riddle and the panel that pops up after repeated
 * misses. An offer goes from HintCheckButton to a confirmation, then to OnClickHintButton, which
 * shows the text, writes the flags to the riddle's record and saves. The nowHint1Flag,
 * nowHint2Flag and nowAnswerFlag fields describe the open riddle, whereas hint_num and answer_num
 * are separate saved counters used by the miss panel. OfferNextUnopened reconciles the two so that
 * the panel matches what has been opened.
 */
using Mirufon.Engine;

namespace Mirufon.Game.Quiz;

public sealed partial class QuizManager
{
    public const string PointLabel = "無制限";
    public const string AnswerUnlockedMessage = "答えを解放済みです";
    /// <summary>
    /// These three arrays share one order: hint 1, hint 2, answer. Offer types count from 1, so
    /// they are read at type - 1, while ShowOffer takes the index itself.
    /// </summary>
    private static readonly string[] CheckLabels = ["ヒント1を見る", "ヒント2を見る", "答えを見る"];
    private static readonly string[] TextTitles = ["ヒント1", "ヒント2", "解答"];
    private static readonly string[] CheckQuestions = ["ヒント1を\n見ますか?", "ヒント2を\n見ますか?", "答えを\n見ますか?"];
    private const string UnlockHintQuestion = "ヒント1を\n見ますか?";
    private const string UnlockAnswerQuestion = "答えを\n見ますか?";

    // Hint and answer offers on the game screen (scene data).
    public GameObject hint1CheckButton = null!;
    public GameObject hint2CheckButton = null!;
    public GameObject answerCheckButton = null!;
    public GameObject hint1OpenButton = null!;
    public GameObject hint2OpenButton = null!;
    public GameObject answerOpenButton = null!;
    public GameObject hintConfPanel = null!;
    public Text hintCheckTextMsg = null!;
    public GameObject hint1Button = null!;
    public GameObject hint2Button = null!;
    public GameObject answerButton = null!;
    public GameObject hintTextPanel = null!;
    public Text hintTextAreaTitle = null!;
    public Text hintTextAreaMsg = null!;
    public Text pointText = null!;
    public GameObject diaPlusButton = null!;

    // The miss hint panel (scene data).
    public GameObject hintPanel = null!;
    public GameObject hintText = null!;
    public GameObject HintTitleText = null!;
    public Text hintConfMsg = null!;
    public GameObject hintOnButton = null!;
    public GameObject answerOnButton = null!;
    public GameObject answerText = null!;
    public GameObject answerText2 = null!;

    /// <summary>Each offer shows its check button until opened, then its open-again button; the three are independent.</summary>
    public void UpdateHintAnswerButton()
    {
        ShowOffer(0, nowHint1Flag, hint1CheckButton, hint1OpenButton);
        ShowOffer(1, nowHint2Flag, hint2CheckButton, hint2OpenButton);
        ShowOffer(2, nowAnswerFlag, answerCheckButton, answerOpenButton);
    }

    /// <summary>Asks before showing hint 1, hint 2 or the answer (types 1, 2, 3).</summary>
    public void HintCheckButton(int _type)
    {
        // Hides all three confirm buttons first, so that only the one for this type is left
        // showing.
        HintButtonOff();
        hintConfPanel.SetActive(true);
        hintCheckTextMsg.Value = CheckQuestions[_type - 1];
        ConfirmButton(_type).SetActive(true);
    }

    public void HintButtonOff()
    {
        hint1Button.SetActive(false);
        hint2Button.SetActive(false);
        answerButton.SetActive(false);
    }

    public void CloseHintCheckPanel()
    {
        hintConfPanel.SetActive(false);
        HintButtonOff();
    }

    /// <summary>The confirmation: shows the text and records it as opened, at no cost.</summary>
    public void OnClickHintButton(int _type)
    {
        TutorialActionDone(4, 4);
        var known = questionMode is 1 or 2;
        var mode = questionMode == 2 ? HighMode : NormalMode;
        var id = OpenRiddleText()?.ImageId ?? 0;
        // Loads the record's flags before the panel sets one of them. If hint 1 was opened earlier
        // and type 2 is confirmed, the flags go from true, false, false to true, true, false, and
        // the write below keeps hint 1.
        if (known) CheckQuestion(mode, "OPEN_HINT", id);
        UpdateDiaPoint();
        OnClickOpenHintPanel(_type);
        if (known) UpdateHistoryData(mode, nowCharaId, id, false, nowHint1Flag, nowHint2Flag, nowAnswerFlag);
        SaveData();
        // Must follow the flag change, since it swaps the check button for the open-again button
        // from those flags.
        UpdateHintAnswerButton();
    }

    /// <summary>Shows a hint or the answer in the text panel; records nothing by itself.</summary>
    public void OnClickOpenHintPanel(int _type)
    {
        var riddle = OpenRiddleText();
        // Only types 1 to 3 are valid; any other value fails here on the array index. With no
        // riddle open the panel still appears, without hint or answer text.
        hintTextAreaTitle.Value = TextTitles[_type - 1];
        switch (_type)
        {
            case 1:
                hintTextAreaMsg.Value = TrimDoubleQuotationMarks(riddle?.Hint1Message ?? "");
                // Changes the field only; OnClickHintButton copies it to the record.
                nowHint1Flag = true;
                break;
            case 2:
                hintTextAreaMsg.Value = TrimDoubleQuotationMarks(riddle?.Hint2Message ?? "");
                nowHint2Flag = true;
                break;
            case 3:
                hintTextAreaMsg.Value = "答え:" + riddle?.Answer + "\n" + TrimDoubleQuotationMarks(riddle?.AnswerMessage ?? "");
                nowAnswerFlag = true;
                break;
        }
        hintConfPanel.SetActive(false);
        hintTextPanel.SetActive(true);
    }

    /// <summary>Hints are free: the point label says so and the buy button stays away.</summary>
    public void UpdateDiaPoint()
    {
        pointText.Value = PointLabel;
        diaPlusButton.SetActive(false);
    }

    /// <summary>After two or more wrong answers, pops up the miss hint panel.</summary>
    public void HintPanelCheck()
    {
        if (missCount <= 1) return;
        HintMessageUpdate();
        // Starts the count afresh, so the panel needs two more misses before it returns.
        missCount = 0;
        hintPanel.SetActive(true);
    }

    public void HintMessageUpdate()
    {
        // Clears what an earlier call may have left visible, as the branches below only switch on
        // what they need.
        hintText.SetActive(false);
        answerOnButton.SetActive(false);
        answerText.SetActive(false);
        answerText2.SetActive(false);
        // At 0 the panel asks about hint 1, or about the answer once hint_num is 2. Above 0 the
        // answer counts as unlocked and the open button goes away.
        if (answer_num == 0)
        {
            hintOnButton.SetActive(true);
            HintTitleText.SetActive(true);
            hintConfMsg.Value = UnlockHintQuestion;
            if (hint_num == 2)
            {
                hintConfMsg.Value = UnlockAnswerQuestion;
                answerOnButton.SetActive(true);
            }
        }
        else if (answer_num > 0)
        {
            hintOnButton.SetActive(false);
            if (gameCompleteFlag)
            {
                hintConfMsg.Value = "";
                HintTitleText.SetActive(false);
            }
            else
            {
                hintConfMsg.Value = AnswerUnlockedMessage;
            }
            (currentQuestionIndex == 13 ? answerText2 : answerText).SetActive(true);
        }
        // Runs last because it checks whether hintOnButton was left active above, and may replace
        // the message.
        OfferNextUnopened();
    }

    /// <summary>What the miss hint panel's 見る button opens: 1, 2 or 3 (the answer).</summary>
    public int missHintOfferType = 1;

    // The saved counters can name an offer this riddle has already opened; never offer it twice.
    private void OfferNextUnopened()
    {
        // First follows the counter alone: 2 means the answer, anything else hint 1.
        missHintOfferType = hint_num == 2 ? 3 : 1;
        // Nothing to correct if the open button is hidden or the offer is still unopened.
        if (!hintOnButton.ActiveSelf || !IsOpened(missHintOfferType)) return;
        // Takes the first unopened offer in order. With hint_num 0, hint 1 opened and hint 2 not,
        // the type becomes 2 and the message is CheckQuestions[1].
        missHintOfferType = !nowHint1Flag ? 1 : !nowHint2Flag ? 2 : 3;
        // HintMessageUpdate may have shown this button for hint_num 2, which no longer fits the
        // new offer.
        answerOnButton.SetActive(false);
        // An opened answer ends the offers, even if a hint was never opened.
        if (nowAnswerFlag)
        {
            hintOnButton.SetActive(false);
            hintConfMsg.Value = AnswerUnlockedMessage;
            return;
        }
        hintConfMsg.Value = CheckQuestions[missHintOfferType - 1];
    }

    private bool IsOpened(int type) => type switch
    {
        1 => nowHint1Flag,
        2 => nowHint2Flag,
        _ => nowAnswerFlag,
    };

    public void HintPanelOff() => hintPanel.SetActive(false);

    /// <summary>
    /// Stores the arguments, not the hint_num and answer_num fields, and flushes at once.
    /// </summary>
    public void SaveHintAnswer(int hint_num_tmp, int answer_num_tmp)
    {
        Settings.SetInt(QuizSaveKeys.HintNum, hint_num_tmp);
        Settings.SetInt(QuizSaveKeys.AnswerNum, answer_num_tmp);
        Settings.Flush();
    }

    public void LoadHintAnswer()
    {
        // Missing keys give 0, which makes hint 1 the first offer.
        hint_num = Settings.GetInt(QuizSaveKeys.HintNum, 0);
        answer_num = Settings.GetInt(QuizSaveKeys.AnswerNum, 0);
    }

    private static void ShowOffer(int index, bool opened, GameObject checkButton, GameObject openButton)
    {
        openButton.SetActive(opened);
        // The label is written only while the check button is about to be shown; an opened offer
        // leaves it as it was.
        if (!opened) checkButton.GetChild(0).GetRequiredComponent<Text>().Value = CheckLabels[index];
        checkButton.SetActive(!opened);
    }

    /// <summary>
    /// Any type other than 1 or 2 gives the answer button, but HintCheckButton has already indexed
    /// its question by then, so only 3 gets this far.
    /// </summary>
    private GameObject ConfirmButton(int type) => type switch
    {
        1 => hint1Button,
        2 => hint2Button,
        _ => answerButton,
    };
}
