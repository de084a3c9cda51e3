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

    public static KeyboardPopup BuildEvolutionPanel(GameObject root, QuizManager quiz)
    {
        var panel = UiBuilder.Modal(root, "EvolutionPanel");
        var window = UiBuilder.Window(panel, new Vector2(900, 700), Palette.Sun);
        window.AddComponent<PopInEffect>();
        LabelIn(window, "Title", "…おや!? ようすが…!!", 0, 190, 800, 130, 72, Palette.Accent, bold: true);
        LabelIn(window, "Message", "しんかの ときが きたよ!", 0, 30, 800, 100, 50, Palette.Ink);
        var next = UiBuilder.PictureButton(window, quiz.Runtime, "NextButton", "つぎへ", Center, new Vector2(0, -200),
            new Vector2(480, 160));
        next.OnClick.AddPersistentListener(() => quiz.OffEvolution(0));
        panel.SetActive(false);
        quiz.evolutionPanel = panel;
        return new KeyboardPopup(panel, next, next);
    }

    public static KeyboardPopup BuildCompletePop(GameObject root, QuizManager quiz)
    {
        var panel = UiBuilder.Modal(root, "GameCompletePop");
        var window = UiBuilder.Window(panel, new Vector2(860, 600), Palette.Sun);
        window.AddComponent<PopInEffect>();
        LabelIn(window, "Title", "オールクリア!", 0, 160, 760, 140, 96, Palette.Accent, bold: true);
        LabelIn(window, "Message", "さいごまで あそんでくれて ありがとう!", 0, 10, 760, 100, 46, Palette.Ink);
        var close = UiBuilder.PictureButton(window, quiz.Runtime, "CloseButton", "とじる", Center, new Vector2(0, -180),
            new Vector2(440, 150));
        close.OnClick.AddPersistentListener(() => panel.SetActive(false));
        panel.SetActive(false);
        quiz.gameCompletePop = panel;
        return new KeyboardPopup(panel, close, close);
    }
}
