using System.Numerics;
using Mirufon.Engine;
using Mirufon.Game.Quiz;
using Mirufon.Game.UI;
using static Mirufon.Game.Scenes.MainSceneLayout;

namespace Mirufon.Game.Scenes;

/// <summary>What the growth of a character shows: the game-complete screen and pop-up, and the evolution panel.</summary>
internal static class MainSceneGrowthScreens
{
    public static void BuildScreens(GameObject root, QuizManager quiz)
    {
        var complete = UiBuilder.Fill(root, "GameComplete");
        var card = At(complete, "Card", 540, 900, 900, 900);
        UiBuilder.RoundedImage(card, Palette.Card, 48);
        LabelIn(card, "Title", "ぜんぶ クリア!", 0, 330, 800, 140, 100, Palette.Accent, bold: true);
        UiBuilder.Picture(In(card, "Picture", 0, 0, 480, 480), quiz.Runtime, "Art/Character/chara_26");
        LabelIn(card, "Message", "すべての なぞを といたよ。おめでとう!", 0, -320, 800, 90, 46, Palette.Ink);
        var exit = UiBuilder.PictureButton(complete, quiz.Runtime, "ExitButton", "タイトルへ", Center, new Vector2(0, -620),
            new Vector2(520, 170));
        exit.OnClick.AddPersistentListener(quiz.OnClickBackTitle);
        exit.GameObject.SetActive(false);
        quiz.exitButton = exit.GameObject;
        complete.SetActive(false);
        quiz.gameComplete = complete;
    }

    /// <summary>
    /// The evolution screen: the old form, an arrow and the new one between the two labels; its child 8
    /// opens the new form's detail, whose close button leaves the evolution.
    /// </summary>
    public static KeyboardPopup BuildEvolutionPanel(GameObject root, QuizManager quiz)
    {
        var panel = UiBuilder.Modal(root, "EvolutionPanel");
        var window = UiBuilder.Window(panel, new Vector2(980, 1560), Palette.Sun);
        window.AddComponent<PopInEffect>();
        var badge = UiBuilder.Card(panel, "Badge", Center, new Vector2(0, 780), new Vector2(420, 120), Palette.Accent, 60);
        UiBuilder.Label(badge, "Text", "しんか!", 64, Contrast.LabelOn(Palette.Accent), bold: true);
        quiz.evoBeforeMsg = LabelIn(panel, "BeforeMsg", "", 0, 560, 900, 200, 58, Palette.Ink, bold: true);
        quiz.evoBeforeImage = FormPicture(panel, "BeforeImage", -235, 220);
        LabelIn(panel, "Arrow", "▶", 0, 220, 100, 120, 84, Palette.AccentDeep, bold: true);
        quiz.evoAfterImage = FormPicture(panel, "AfterImage", 235, 220);
        quiz.evoAfterMsg = LabelIn(panel, "AfterMsg", "", 0, -150, 900, 220, 56, Palette.AccentDeep, bold: true);
        LabelIn(panel, "Hint", "あたらしい すがたを ずかんで みてみよう!", 0, -390, 900, 80, 42, Palette.InkSoft);
        var detail = UiBuilder.PictureButton(panel, quiz.Runtime, "DetailButton", "ずかんを みる", Center, new Vector2(0, -590),
            new Vector2(600, 180), fontSize: 60);
        panel.SetActive(false);
        quiz.evolutionPanel = panel;
        return new KeyboardPopup(panel, detail, detail);
    }

    // A form on a soft round backdrop; the backdrop is the picture's parent so the picture stays child-free.
    private static Image FormPicture(GameObject panel, string name, float x, float y)
    {
        var frame = In(panel, name + "Frame", x, y, 420, 420);
        UiBuilder.RoundedImage(frame, Palette.Cream, 210).RaycastTarget = false;
        var picture = In(frame, name, 0, 0, 380, 380).AddComponent<Image>();
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        return picture;
    }

    public static KeyboardPopup BuildCompletePop(GameObject root, QuizManager quiz)
    {
        var panel = UiBuilder.Modal(root, "GameCompletePop");
        var window = UiBuilder.Window(panel, new Vector2(860, 600), Palette.Sun);
        window.AddComponent<PopInEffect>();
        LabelIn(window, "Title", "オールクリア!", 0, 160, 760, 140, 96, Palette.AccentDeep, bold: true);
        LabelIn(window, "Message", "さいごまで あそんでくれて\nありがとう!", 0, 0, 760, 150, 46, Palette.Ink);
        var close = UiBuilder.PictureButton(window, quiz.Runtime, "CloseButton", "とじる", Center, new Vector2(0, -180),
            new Vector2(440, 150));
        close.OnClick.AddPersistentListener(() => panel.SetActive(false));
        // Once the all-clear is seen, the way back to the title appears on the complete screen.
        close.OnClick.AddPersistentListener(quiz.OpenExitButton);
        panel.SetActive(false);
        quiz.gameCompletePop = panel;
        return new KeyboardPopup(panel, close, close);
    }
}
