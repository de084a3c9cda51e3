/*
 * Builds the pop-ups that follow a judged answer, clear or miss, and the one for a riddle that is
 * not ready. Each is created hidden, stored in a QuizManager field that the game can show it
 * through, and returned as a KeyboardPopup. Their buttons lead back into QuizManager, sometimes
 * through several listeners whose order of registration matters. The miss panel also reaches into
 * the game panel, so that must be built before it.
 */
using System.Numerics;
using Mirufon.Engine;
using Mirufon.Game.Quiz;
using Mirufon.Game.UI;
using static Mirufon.Game.Scenes.MainSceneLayout;

namespace Mirufon.Game.Scenes;

/// <summary>The panels that answer a judging (clear and miss) and the error panel.</summary>
internal static class MainSceneResultPanels
{
    // The miss panel waits this long before it rises, so the player sees the slots shake first.
    private const float MissPanelDelay = 0.4f;

    public static KeyboardPopup BuildClearPanel(GameObject root, QuizManager quiz)
    {
        var panel = UiBuilder.Modal(root, "StageClearPanel");
        var window = UiBuilder.Window(panel, new Vector2(940, 1080), Palette.Sun, 40);
        window.AddComponent<PopInEffect>();
        // The confetti flies out from behind the title.
        var burst = In(window, "Burst", 0, 400, 10, 10).AddComponent<ClearBurstEffect>();
        burst.Colors = [Palette.Accent, Palette.Sun, Palette.Mint, Palette.Sky, Palette.Grape, Palette.Rose];
        // Added after the burst because later siblings are drawn over earlier ones; swapping the
        // two would put the confetti in front of the words.
        var title = LabelIn(window, "Title", "せいかい!", 0, 400, 800, 150, 120, Palette.AccentDeep, bold: true);
        title.OutlineWidth = 6;
        title.OutlineColor = Palette.Sun;

        var answerCard = UiBuilder.Card(window, "AnswerCard", Center, new Vector2(0, 20), new Vector2(820, 520), Palette.Cream, 36);
        // Left empty along with resultMsg below: both depend on the riddle just solved, so they
        // must be written before the panel is shown.
        quiz.clearAnswerMsg = UiBuilder.Label(answerCard, "AnswerText", "", 48, Palette.Ink);
        quiz.clearAnswerMsg.GameObject.RectTransform.Stretch(36, 30, 36, 30);
        quiz.resultMsg = LabelIn(window, "ResultMsg", "", 0, -300, 820, 70, 44, Palette.InkSoft);

        var next = UiBuilder.PictureButton(window, quiz.Runtime, "ResultButton", "つぎへ", Center, new Vector2(0, -420),
            new Vector2(520, 170), fontSize: 60);
        // Listeners run in the order they are added, so ClearPanelOn has finished before
        // ResultOnButton starts.
        next.OnClick.AddPersistentListener(quiz.ClearPanelOn);
        next.OnClick.AddPersistentListener(quiz.ResultOnButton);
        panel.SetActive(false);
        quiz.StageClearPanel = panel;
        // The same button serves as confirm and cancel, so backing out also moves on to the
        // result.
        return new KeyboardPopup(panel, next, next);
    }

    public static KeyboardPopup BuildMissPanel(GameObject root, QuizManager quiz)
    {
        var panel = UiBuilder.Modal(root, "MissPanel");
        // The effect goes on the whole panel, not on its window as in the other two builders, so
        // the delay holds back the panel as one piece.
        var rise = panel.AddComponent<PopInEffect>();
        rise.Delay = MissPanelDelay;
        rise.Rise = 0;
        // Needs quiz.gamePanel to be set and to have an "Answers" child carrying a ShakeEffect;
        // otherwise building the scene fails here.
        var shake = quiz.gamePanel.Find("Answers")!.GetRequiredComponent<ShakeEffect>();
        // Showing the panel is itself what starts the shake, so the code that reports a miss need
        // not call it. The shake begins at once while the pop-in still waits its 0.4 seconds.
        panel.AddComponent<ShowEvent>().OnShow.AddPersistentListener(shake.Play);

        // Raised over the riddle picture, so the wrong entry stays in sight below it.
        var window = UiBuilder.Window(panel, new Vector2(860, 640), Palette.Sky, 270);
        LabelIn(window, "Title", "ざんねん…", 0, 190, 760, 130, 96, Palette.SkyDeep, bold: true);
        LabelIn(window, "Message", "もういちど かんがえてみよう!", 0, 30, 760, 110, 50, Palette.Ink);
        var close = UiBuilder.PictureButton(window, quiz.Runtime, "CloseButton", "もういちど", Center, new Vector2(0, -190),
            new Vector2(500, 160), fontSize: 56);
        // Back to input; after two misses the hint panel offers help.
        close.OnClick.AddPersistentListener(quiz.MissPanelOff);
        // Runs between closing and checking, so HintPanelCheck comes after the hint data has been
        // asked for. Keep the three listeners in this order.
        close.OnClick.AddPersistentListener(quiz.LoadHintAnswer);
        close.OnClick.AddPersistentListener(quiz.HintPanelCheck);
        panel.SetActive(false);
        quiz.missPanel = panel;
        // Cancel is the same button, so leaving by keyboard cannot skip the hint check.
        return new KeyboardPopup(panel, close, close);
    }

    /// <summary>
    /// Its texts are fixed, so the panel itself is the only thing handed to quiz.
    /// </summary>
    public static KeyboardPopup BuildErrorPanel(GameObject root, QuizManager quiz)
    {
        var panel = UiBuilder.Modal(root, "ErrorPanel");
        var window = UiBuilder.Window(panel, new Vector2(860, 560), Palette.Rose);
        window.AddComponent<PopInEffect>();
        LabelIn(window, "Title", "ごめんね", 0, 170, 760, 110, 72, Palette.AccentDeep, bold: true);
        LabelIn(window, "Message", "この なぞは まだ じゅんびちゅう だよ。", 0, 30, 760, 110, 46, Palette.Ink);
        var close = UiBuilder.PictureButton(window, quiz.Runtime, "CloseButton", "とじる", Center, new Vector2(0, -160),
            new Vector2(440, 150));
        close.OnClick.AddPersistentListener(quiz.ErrorPanelOff);
        panel.SetActive(false);
        quiz.errorPanel = panel;
        return new KeyboardPopup(panel, close, close);
    }
}
