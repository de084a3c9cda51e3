/*
 * Builds the three hint pop-ups as object trees that start hidden, and stores the parts that
 * change later in fields of the QuizManager and the HintButtonScript. Each builder also returns a
 * KeyboardPopup that names the panel, its confirming button or buttons and its cancelling button.
 * The buttons that grant a hint end in quiz.OnClickHintButton with a type: 1 and 2 for the hints,
 * 3 for the answer. Labels created with an empty string have nothing to show until other code
 * writes to them through those fields.
 */
using System.Numerics;
using Mirufon.Engine;
using Mirufon.Game.Quiz;
using Mirufon.Game.UI;
using static Mirufon.Game.Scenes.MainSceneLayout;

namespace Mirufon.Game.Scenes;

/// <summary>The hint confirmation, the hint text panel and the miss hint panel.</summary>
internal static class MainSceneHintPanels
{
    public static KeyboardPopup BuildConfirmPanel(GameObject root, QuizManager quiz)
    {
        var panel = UiBuilder.Modal(root, "HintConfPanel");
        // Sized to its two-line question and the buttons under it.
        var window = UiBuilder.Window(panel, new Vector2(860, 500), Palette.Grape);
        window.AddComponent<PopInEffect>();
        quiz.hintCheckTextMsg = LabelIn(window, "Message", "", 0, 85, 760, 180, 60, Palette.Ink, bold: true);
        var cancel = UiBuilder.ColorButton(window, "CancelButton", "やめる", Center, new Vector2(-200, -135), new Vector2(340, 140),
            Palette.InkSoft, 50);
        cancel.OnClick.AddPersistentListener(quiz.CloseHintCheckPanel);
        // The three buttons share one spot and differ only in name and type, so each starts
        // inactive. Opening the panel therefore also means activating the one that fits the
        // question; two active at once would lie on top of each other.
        Button Confirm(string name, int type)
        {
            var b = UiBuilder.PictureButton(window, quiz.Runtime, name, "見る", Center, new Vector2(200, -135), new Vector2(340, 140));
            b.OnClick.AddPersistentListener(() => quiz.OnClickHintButton(type));
            b.GameObject.SetActive(false);
            return b;
        }
        var hint1 = Confirm("Hint1Button", 1);
        var hint2 = Confirm("Hint2Button", 2);
        var answer = Confirm("AnswerButton", 3);
        (quiz.hint1Button, quiz.hint2Button, quiz.answerButton) = (hint1.GameObject, hint2.GameObject, answer.GameObject);
        panel.SetActive(false);
        quiz.hintConfPanel = panel;
        // All three are passed as confirming buttons because which one is showing depends on the
        // hint being asked for.
        return new KeyboardPopup(panel, [hint1, hint2, answer], cancel);
    }

    public static KeyboardPopup BuildTextPanel(GameObject root, QuizManager quiz, HintButtonScript script)
    {
        var panel = UiBuilder.Modal(root, "HintTextPanel");
        var window = UiBuilder.Window(panel, new Vector2(940, 960), Palette.Mint);
        window.AddComponent<PopInEffect>();
        quiz.hintTextAreaTitle = LabelIn(window, "Title", "", 0, 370, 800, 110, 76, Palette.MintDeep, bold: true);
        // The card is a sibling of the title and the button, so a long message grows inside its
        // own frame without moving either of them.
        var card = UiBuilder.Card(window, "MessageCard", Center, new Vector2(0, 30), new Vector2(840, 520), Palette.Cream, 36);
        quiz.hintTextAreaMsg = UiBuilder.Label(card, "Message", "", 50, Palette.Ink);
        quiz.hintTextAreaMsg.GameObject.RectTransform.Stretch(36, 30, 36, 30);
        var close = UiBuilder.PictureButton(window, quiz.Runtime, "CloseButton", "とじる", Center, new Vector2(0, -355),
            new Vector2(440, 150));
        close.OnClick.AddPersistentListener(script.OnAnswerClose);
        panel.SetActive(false);
        quiz.hintTextPanel = panel;
        // Hints and the answer share this one window, so both script fields and quiz.hintTextPanel
        // point to the same object. Hiding it through one hides it for the others, and the title
        // text has to tell which of the two is shown.
        script.answerTextPanel = panel;
        script.hintTextPanel = panel;
        // With a single button, confirming and cancelling are the same action.
        return new KeyboardPopup(panel, close, close);
    }

    public static KeyboardPopup BuildMissHintPanel(GameObject root, QuizManager quiz, HintButtonScript script)
    {
        var panel = UiBuilder.Modal(root, "HintPanel");
        panel.AddComponent<HintPanel>();
        var window = UiBuilder.Window(panel, new Vector2(880, 780), Palette.Grape);
        window.AddComponent<PopInEffect>();
        var title = In(window, "HintTitleText", 0, 290, 780, 100);
        UiBuilder.Label(title, "Text", "ヒント", 76, Palette.Grape, bold: true);
        // The field holds the box, not the label: the text itself is on the child named "Text".
        // The same goes for hintText, answerText and answerText2 below, whereas hintConfMsg is the
        // Text component.
        quiz.HintTitleText = title;
        LabelIn(window, "Lead", "2かい まちがえちゃったね。", 0, 190, 780, 70, 46, Palette.InkSoft);
        var hintText = In(window, "HintText", 0, 60, 780, 160);
        UiBuilder.Label(hintText, "Text", "", 46, Palette.Ink);
        quiz.hintText = hintText;
        // Takes exactly the same rectangle as HintText above, so only one of the two should carry
        // visible text at a time.
        quiz.hintConfMsg = LabelIn(window, "HintConfMsg", "", 0, 60, 780, 160, 58, Palette.Ink, bold: true);
        var answerText = In(window, "AnswerText", 0, -110, 780, 90);
        UiBuilder.Label(answerText, "Text", "答えは「答えを見る」で いつでも 見られるよ。", 42, Palette.InkSoft);
        // Both answer notes and AnswerOnButton are centred on (0, -110). None is switched off
        // here, so the code that opens the panel has to choose which one stays active.
        var answerText2 = In(window, "AnswerText2", 0, -110, 780, 90);
        UiBuilder.Label(answerText2, "Text", "答えは 2つ あるよ。", 42, Palette.InkSoft);
        (quiz.answerText, quiz.answerText2) = (answerText, answerText2);

        var close = UiBuilder.ColorButton(window, "CloseButton", "とじる", Center, new Vector2(-210, -270), new Vector2(340, 140),
            Palette.InkSoft, 50);
        close.OnClick.AddPersistentListener(script.OnHintClose);
        var unlock = UiBuilder.PictureButton(window, quiz.Runtime, "HintOnButton", "見る", Center, new Vector2(210, -270),
            new Vector2(340, 140));
        // The lambda reads missHintOfferType when the button is pressed, not when the panel is
        // built, so the latest offer counts. Passing the value directly would freeze it at build
        // time.
        unlock.OnClick.AddPersistentListener(() => Unlock(quiz, quiz.missHintOfferType));
        var answerOn = UiBuilder.PictureButton(window, quiz.Runtime, "AnswerOnButton", "答えを見る", Center, new Vector2(0, -110),
            new Vector2(420, 110), fontSize: 44);
        answerOn.OnClick.AddPersistentListener(() => Unlock(quiz, 3));
        (quiz.hintOnButton, quiz.answerOnButton) = (unlock.GameObject, answerOn.GameObject);
        panel.SetActive(false);
        quiz.hintPanel = panel;
        script.hintPanel = panel;
        return new KeyboardPopup(panel, [unlock, answerOn], close);
    }

    /// <summary>
    /// Joins the miss panel to the same route as the confirmation buttons, so the type must be one
    /// of theirs, 1 to 3. The panel is closed first, so the closing call cannot come after anything
    /// the hint request opens.
    /// </summary>
    private static void Unlock(QuizManager quiz, int type)
    {
        quiz.HintPanelOff();
        quiz.OnClickHintButton(type);
    }
}
