using System.Numerics;
using Mirufon.Engine;
using Mirufon.Game.Quiz;
using Mirufon.Game.UI;
using static Mirufon.Game.Scenes.MainSceneLayout;

namespace Mirufon.Game.Scenes;

/// <summary>The book screen and the character detail that opens over it.</summary>
internal static class MainSceneBookScreens
{
    public static void BuildScreen(GameObject root, QuizManager quiz)
    {
        var book = UiBuilder.Fill(root, "BookPanel");
        var card = At(book, "Card", 540, 900, 960, 1500);
        UiBuilder.RoundedImage(card, Palette.Card, 48);
        LabelIn(card, "Title", "ずかん", 0, 640, 800, 130, 84, Palette.Accent, bold: true);
        book.SetActive(false);
        quiz.bookPanel = book;
    }

    public static KeyboardPopup BuildDetailPanel(GameObject root, QuizManager quiz)
    {
        var panel = UiBuilder.Modal(root, "BookDetailPanel");
        var picture = In(panel, "Picture", 0, 300, 520, 520);
        picture.AddComponent<Image>().PreserveAspect = true;
        LabelIn(panel, "Name", "", 0, -40, 860, 110, 64, Color.White, bold: true);
        LabelIn(panel, "Detail", "", 0, -240, 860, 260, 46, Color.White);
        var close = UiBuilder.PictureButton(panel, quiz.Runtime, "CloseButton", "とじる", Center, new Vector2(0, -560),
            new Vector2(440, 150));
        close.OnClick.AddPersistentListener(() => panel.SetActive(false));
        panel.SetActive(false);
        quiz.bookDetailPanel = panel;
        return new KeyboardPopup(panel, close, close);
    }
}
