/*
 * Builds the riddle book of the quiz scene: a page with a character tab and a riddle tab, and two
 * panels that show one entry in detail. MainSceneBuilder makes the page first and the panels
 * later, so the panels lie over it. The class keeps no state; what it makes is stored in fields of
 * QuizManager, whose methods the tab and page buttons call. The page and both panels start hidden,
 * and each panel builder returns a KeyboardPopup for the keyboard to be told about.
 */
using System.Globalization;
using System.Numerics;
using Mirufon.Engine;
using Mirufon.Game.Quiz;
using Mirufon.Game.UI;
using static Mirufon.Game.Scenes.MainSceneLayout;

namespace Mirufon.Game.Scenes;

/// <summary>The book screen with its two tabs, the character detail and the riddle detail that open over it.</summary>
internal static class MainSceneBookScreens
{
    /// <summary>
    /// Twelve cells fill three columns and four rows. The pitch of 296 is the cell's 270 plus a gap
    /// of 26, and the entries of Columns are 296 apart too, so a change to one has to be carried to
    /// the others.
    /// </summary>
    private const int Cells = 12;
    private const float CellSize = 270f;
    private const float CellPitch = 296f;
    private const float TopRowY = 1290f;
    private static readonly float[] Columns = [244, 540, 836];

    public static void BuildScreen(GameObject root, QuizManager quiz)
    {
        var book = UiBuilder.Fill(root, "BookPanel");
        var card = At(book, "Card", 540, 885, 1000, 1560);
        UiBuilder.RoundedImage(card, Palette.Card, 48);

        (quiz.bookVeskButtonOn, quiz.bookVeskButtonOff) = Tab(book, "CharaTab", "キャラクター", 300, quiz.OnBookVeskButton);
        (quiz.bookQuestionButtonOn, quiz.bookQuestionButtonOff) = Tab(book, "QuestionTab", "なぞなぞ", 780, quiz.OnBookQuestionButton);

        quiz.bookCharaPanelArea = CellGrid(book, "CharaArea", Palette.Cream);
        // The riddle grid sits in a wrapper, so hiding bookQuestionArea takes the pager and page
        // buttons with it, while bookQuestionPanelArea holds just the cells.
        var questionArea = UiBuilder.Fill(book, "QuestionArea");
        quiz.bookQuestionPanelArea = CellGrid(questionArea, "PanelArea", Palette.Card);
        var pager = At(questionArea, "Pager", 540, 190, 300, 110);
        quiz.bookPagerMsg = UiBuilder.Label(pager, "Text", "1 / 11", 56, Palette.Ink, bold: true);
        PageButton(questionArea, "BackButton", "‹ まえ", 210, "back", quiz);
        PageButton(questionArea, "MoveButton", "つぎ ›", 870, "move", quiz);
        quiz.bookQuestionArea = questionArea;

        book.SetActive(false);
        quiz.bookPanel = book;
    }

    /// <summary>A full page over everything: child 0 the picture, 1 the name, 2 the scrolling description, 3 the close button.</summary>
    public static KeyboardPopup BuildDetailPanel(GameObject root, QuizManager quiz)
    {
        var panel = UiBuilder.Modal(root, "BookDetailPanel");
        panel.GetRequiredComponent<Image>().Color = Palette.Background;
        var picture = In(panel, "Picture", 0, 430, 640, 640).AddComponent<Image>();
        picture.PreserveAspect = true;
        LabelIn(panel, "Name", "", 0, 40, 900, 130, 80, Palette.AccentDeep, bold: true);

        var scroll = ScrollRect.Create(panel, "Scroll View", 900, 400, 560);
        scroll.RectTransform.AnchoredPosition = new Vector2(0, -260);
        var frame = scroll.GameObject.GetRequiredComponent<Image>();
        frame.Color = Palette.Card;
        frame.CornerRadius = 36;
        frame.BorderWidth = 4;
        frame.BorderColor = Palette.Line;
        var text = UiBuilder.Label(scroll.Content!.GameObject, "Text", "", 50, Palette.Ink, alignment: TextAnchor.UpperLeft);
        text.GameObject.RectTransform.Stretch(36, 24, 36, 30);
        // With best fit off the text stays at size 50, so a long description is read by scrolling,
        // not by shrinking the letters.
        text.BestFit = false;
        quiz.bookDetailMsg = text;
        quiz.scrollRect = scroll;

        var close = UiBuilder.PictureButton(panel, quiz.Runtime, "CloseButton", "とじる", Center, new Vector2(0, -640),
            new Vector2(480, 160));
        close.OnClick.AddPersistentListener(() => panel.SetActive(false));
        panel.SetActive(false);
        quiz.bookDetailPanel = panel;
        // The close button fills both button places, so the keyboard has one way out of this
        // panel. Closing only hides the panel, which keeps its objects for the next entry.
        return new KeyboardPopup(panel, close, close);
    }

    /// <summary>A solved riddle's card and its answer; child 0 is the window holding the picture (0) and the answer (1).</summary>
    public static KeyboardPopup BuildQuestionDetailPanel(GameObject root, QuizManager quiz)
    {
        var panel = UiBuilder.Modal(root, "BookDtailQuestionPanel");
        var window = UiBuilder.Window(panel, new Vector2(900, 1140), Palette.Sky);
        var picture = In(window, "Picture", 0, 150, 720, 720).AddComponent<Image>();
        picture.PreserveAspect = true;
        LabelIn(window, "Answer", "", 0, -310, 800, 120, 72, Palette.Ink, bold: true);
        var close = UiBuilder.PictureButton(window, quiz.Runtime, "CloseButton", "とじる", Center, new Vector2(0, -470),
            new Vector2(440, 150));
        close.OnClick.AddPersistentListener(() => panel.SetActive(false));
        panel.SetActive(false);
        quiz.bookDtailQuestionPanel = panel;
        return new KeyboardPopup(panel, close, close);
    }

    // Three across, four down; child i is the button of cell i and its child 0 the picture.
    private static GameObject CellGrid(GameObject parent, string name, Color face)
    {
        var area = UiBuilder.Fill(parent, name);
        for (var i = 0; i < Cells; i++)
        {
            // Integer division picks the row before the pitch is applied: cell 7 has 7 % 3 = 1 and
            // 7 / 3 = 2, which puts it at x 540 and y 1290 - 2 * 296 = 698. With a fractional i /
            // 3 the cells of one row would step downwards.
            var cell = At(area, "Cell" + i.ToString(CultureInfo.InvariantCulture), Columns[i % 3], TopRowY - i / 3 * CellPitch,
                CellSize, CellSize);
            var frame = UiBuilder.RoundedImage(cell, face, 30);
            frame.BorderWidth = 5;
            frame.BorderColor = Palette.Line;
            var picture = UiBuilder.Fill(cell, "Picture");
            picture.RectTransform.Stretch(18, 18, 18, 18);
            var image = picture.AddComponent<Image>();
            image.PreserveAspect = true;
            // The picture ignores the pointer, so a press on it reaches the cell's button.
            image.RaycastTarget = false;
            cell.AddComponent<Button>();
        }
        return area;
    }

    /// <summary>A tab as two looks in one place: lit when chosen, unlit (and pressable) otherwise.</summary>
    private static (GameObject On, GameObject Off) Tab(GameObject book, string name, string label, float x, Action onClick)
    {
        var tab = At(book, name, x, 1555, 440, 120);
        var on = UiBuilder.ColorButton(tab, "On", label, Center, Vector2.Zero, new Vector2(440, 120), Palette.Accent, 50);
        var off = UiBuilder.ColorButton(tab, "Off", label, Center, Vector2.Zero, new Vector2(440, 120), Palette.BackgroundDeep, 50,
            Palette.Ink);
        // Only the unlit look gets the handler, so pressing the tab already chosen does not call
        // QuizManager again.
        off.OnClick.AddPersistentListener(onClick);
        return (on.GameObject, off.GameObject);
    }

    private static void PageButton(GameObject area, string name, string label, float x, string type, QuizManager quiz)
    {
        // Canvas coordinates become offsets from the centre (540, 960): x 210 turns into -330 and
        // y 190 into -770, level with the pager.
        var button = UiBuilder.ColorButton(area, name, label, Center, new Vector2(x - 540, 190 - 960), new Vector2(260, 110),
            Palette.Sky, 46);
        button.OnClick.AddPersistentListener(() => quiz.QuestionBookChangePage(type));
        button.OnClick.AddPersistentListener(quiz.SEPage);
    }
}
