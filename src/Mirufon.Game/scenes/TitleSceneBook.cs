/*
 * Builds the prize book's panels and hands them to the Manager_Book and Manager_Title that run
 * them. Build makes the book window first, then the detail, the two sale dialogs and the
 * completion notice, and last fills the odds in the book's header. The panels are left hidden.
 * Many texts and pictures are created empty and have no field of their own, so they are reached by
 * child index, and the order in which children are created is part of the contract. OddsTable
 * serves both the header and the detail.
 */
using System.Globalization;
using System.Numerics;
using Mirufon.Engine;
using Mirufon.Game.Claw;
using Mirufon.Game.Title;
using Mirufon.Game.UI;
using static Mirufon.Game.Scenes.TitleSceneLayout;

namespace Mirufon.Game.Scenes;

/// <summary>The prize book: 40 slots in a scroll view under a header with the odds, the detail, the sale and the completion notice.</summary>
internal static class TitleSceneBook
{
    /// <summary>
    /// The pitch is the slot size plus a gap of 14 both ways: 224 + 14 = 238 and 270 + 14 = 284.
    /// Change a size and its pitch together, or slots overlap or drift apart.
    /// </summary>
    private const int Columns = 4;
    private const float SlotWidth = 224f;
    private const float SlotHeight = 270f;
    private const float PitchX = 238f;
    private const float PitchY = 284f;
    private const float GridTop = 18f;
    // The pictures are drawn large; the slots and the detail show them at their own size, scaled down.
    private const float SlotPictureScale = 0.34f;
    /// <summary>
    /// The picture box is 512 in both places, so this shows it at about 451 and the slot's scale at
    /// about 174.
    /// </summary>
    private const float DetailPictureScale = 0.88f;

    public static void Build(GameObject canvas, Runtime runtime, Manager_Title title, Manager_Book book)
    {
        var table = book.DataScriptable;
        BuildBook(canvas, runtime, title, book);
        book.PrizeDetailArea = DetailPanel(canvas, runtime);
        (book.SalePrizeConfPanel, book.SalePrizeEndPanel) = SalePanels(canvas, book);
        // Both managers must hold the same two dialogs, so these copies come after the pair is
        // assigned to the book.
        title.SaleConfPanel = book.SalePrizeConfPanel;
        title.SaleEndPanel = book.SalePrizeEndPanel;
        book.PrizeCompPanel = CompletionPanel(canvas, runtime);
        // Walks from the panel to its window, the header and the header's second child, the odds
        // table. It needs BuildBook to have set BookPanel and breaks if anything is inserted
        // before the odds. Only this table is filled here; the one in the detail is not.
        book.BookPanel.GetChild(0).GetChild(0).GetChild(1).GetRequiredComponent<PrizeOddsView>().Show(table);
    }

    // Window children: 0 the header (title ribbon, odds, count), 1 the scroll view, 2 the close button, 3 the sell button.
    private static void BuildBook(GameObject canvas, Runtime runtime, Manager_Title title, Manager_Book book)
    {
        var panel = UiBuilder.Modal(canvas, "BookPanel");
        panel.GetRequiredComponent<Image>().Color = Palette.Background;
        var window = UiBuilder.Window(panel, new Vector2(1040, 1860), Palette.Sky);

        // Children are stacked from the centre of the 1860 high window: the header covers 540 to
        // 920, the scroll view -725 to 525 and the buttons -895 to -765.
        var header = In(window, "Header", 0, 730, 1000, 380);
        var ribbon = UiBuilder.Card(header, "Title", Center, new Vector2(0, 120), new Vector2(600, 116), Palette.Sky, 58);
        UiBuilder.Label(ribbon, "Text", "", 60, Contrast.LabelOn(Palette.Sky), bold: true).GameObject.RectTransform.Stretch(24, 4, 24, 4);
        OddsTable(header, "Odds", 0, -70);
        book.prizeCountLabel = TextBox(header, "Count", 410, 120, 170, 80, 44, Palette.SkyDeep, bold: true);

        // The content height is the top margin plus one pitch for each row: 40 prizes in 4 columns
        // give 18 + 284 * 10 = 2858. The division is between integers, so a count that is not a
        // multiple of 4 would lose the height of its last, partly filled row.
        var scroll = ScrollRect.Create(window, "Scroll View", 980, 1250, GridTop + PitchY * (Manager_Book.PrizeCount / Columns));
        scroll.RectTransform.AnchoredPosition = new Vector2(0, -100);
        var frame = scroll.GameObject.GetRequiredComponent<Image>();
        frame.Color = Palette.Cream;
        frame.CornerRadius = 32;
        var area = scroll.Content!.GameObject;
        // Slots are created in prize order, so a slot's child index in the area equals its prize
        // index.
        for (var i = 0; i < Manager_Book.PrizeCount; i++) Slot(area, i);
        book.scrollRect = scroll;
        book.BookPanelPrizeArea = area;

        var close = Closer(window, panel, "CloseButton", -250, -830, new Vector2(440, 130), Palette.InkSoft, 36);
        var sell = UiBuilder.ColorButton(window, "SellButton", "", Center, new Vector2(250, -830), new Vector2(440, 130), Palette.Accent, 50);
        sell.OnClick.AddPersistentListener(book.SalePrizeConf);
        // No confirm button is passed, so Enter is not tied to selling; Esc presses the close
        // button.
        Popup(panel, close);

        panel.SetActive(false);
        // Both managers get the same panel and slot area; replacing one for only one of them would
        // leave them working on different objects.
        book.BookPanel = panel;
        title.BookPanel = panel;
        title.BookPanelPrizeArea = area;
    }

    // A slot is a button; child 0 its picture, child 1 its label, child 2 its number.
    private static void Slot(GameObject area, int index)
    {
        // Columns are centred around zero: the four x positions are -357, -119, 119 and 357.
        // Dividing by 2f keeps the half step.
        var x = (index % Columns - (Columns - 1) / 2f) * PitchX;
        // The integer division gives the row before the pitch is applied. Index 5 is column 1 of
        // row 1, so it lands at x -119 and y -18 - 284 = -302.
        var y = -GridTop - index / Columns * PitchY;
        var slot = UiBuilder.Box(area, "Slot" + index.ToString(CultureInfo.InvariantCulture), new Vector2(0.5f, 1f), new Vector2(x, y),
            new Vector2(SlotWidth, SlotHeight));
        // The pivot sits on the top edge, so y is where the slot begins; with 10 rows the last one
        // ends at 18 + 9 * 284 + 270 = 2844, inside the content.
        slot.RectTransform.Pivot = new Vector2(0.5f, 1f);
        var face = UiBuilder.RoundedImage(slot, Palette.Card, 28);
        face.BorderWidth = 5;
        face.BorderColor = Palette.Line;
        var picture = In(slot, "Picture", 0, 28, 512, 512);
        picture.RectTransform.LocalScale = new Vector3(SlotPictureScale, SlotPictureScale, 1);
        var image = picture.AddComponent<Image>();
        image.PreserveAspect = true;
        // The picture lets the pointer through to the slot, which carries the button.
        image.RaycastTarget = false;
        TextBox(slot, "Text", 0, -104, 210, 54, 34, Palette.Ink, bold: true);
        // The number shown counts from one and has at least two digits: index 0 gives 01 and index
        // 39 gives 40.
        TextBox(slot, "No", -78, 112, 64, 40, 26, Palette.InkSoft, bold: true).Value = (index + 1).ToString("00", CultureInfo.InvariantCulture);
        slot.AddComponent<Button>();
    }

    // Window children: 0 name, 1 price, 2 picture, 3 close button, 4-6 the rarity marks, 7 the odds, 8 the spare copies.
    private static GameObject DetailPanel(GameObject canvas, Runtime runtime)
    {
        // Dialog already returns the panel hidden, so there is no SetActive here.
        var (panel, window) = Dialog(canvas, "PrizeDetailArea", new Vector2(900, 1500), Palette.Sun);
        TextBox(window, "Name", 0, 650, 820, 110, 66, Palette.AccentDeep, bold: true);
        TextBox(window, "Price", 0, -40, 820, 80, 46, Palette.Ink, bold: true);
        var picture = In(window, "Picture", 0, 250, 512, 512);
        picture.RectTransform.LocalScale = new Vector3(DetailPictureScale, DetailPictureScale, 1);
        var image = picture.AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        // The close button has to be made at this point, before the rarity marks, to become child
        // 3.
        Popup(panel, Closer(window, panel, "CloseButton", 0, -630, new Vector2(400, 120), Palette.InkSoft, 36));
        // The three marks are stacked on the same spot, so only one should be visible at a time.
        // Rank n is window child n + 3.
        for (var rank = 1; rank <= 3; rank++)
        {
            var mark = UiBuilder.Picture(In(window, "Rarity" + rank, 0, 555, 240, 80), runtime, RarityMark(rank));
            mark.RaycastTarget = false;
        }
        OddsTable(window, "Odds", 0, -320);
        TextBox(window, "Count", 0, -105, 820, 60, 40, Palette.InkSoft, bold: true);
        return panel;
    }

    /// <summary>
    /// Sell and cancel become children 2 and 3 of the confirm window, after the title and message,
    /// as the shared dialog layout expects. Their labels start empty and get no table row here,
    /// whereas the OK button gets its row from Closer.
    /// </summary>
    private static (GameObject Conf, GameObject End) SalePanels(GameObject canvas, Manager_Book book)
    {
        var (conf, window) = Dialog(canvas, "SaleConfPanel", new Vector2(900, 780), Palette.Accent);
        DialogTitle(window, 130, Palette.Accent);
        DialogMessage(window, 40, 800, 280, 50);
        var sell = UiBuilder.ColorButton(window, "SellButton", "", Center, new Vector2(-200, -260), new Vector2(360, 130), Palette.Accent, 50);
        sell.OnClick.AddPersistentListener(book.SaleStart);
        var cancel = UiBuilder.ColorButton(window, "CancelButton", "", Center, new Vector2(200, -260), new Vector2(360, 130),
            Palette.InkSoft, 50);
        var closer = cancel.GameObject.AddComponent<CloseButton>();
        closer.panel = conf;
        cancel.OnClick.AddPersistentListener(closer.ClosePanel);
        // Esc presses cancel and Enter presses sell, which starts the sale.
        Popup(conf, cancel, sell);

        var (end, endWindow) = Dialog(canvas, "SaleEndPanel", new Vector2(900, 700), Palette.Mint);
        DialogTitle(endWindow, 130, Palette.Mint);
        DialogMessage(endWindow, 20, 800, 240, 54);
        var ok = Closer(endWindow, end, "OkButton", 0, -230, new Vector2(400, 130), Palette.Accent, 5);
        // The same button is both cancel and confirm, so Esc and Enter both dismiss the notice.
        Popup(end, ok, ok);
        return (conf, end);
    }

    private static GameObject CompletionPanel(GameObject canvas, Runtime runtime)
    {
        var (panel, window) = Dialog(canvas, "PrizeCompPanel", new Vector2(920, 1000), Palette.Sun);
        DialogTitle(window, 140, Palette.Accent);
        DialogMessage(window, -150, 820, 200, 50);
        var ok = Closer(window, panel, "OkButton", 0, -380, new Vector2(400, 130), Palette.Accent, 5);
        Popup(panel, ok, ok);
        // The picture is that of the last prize, as paths count from zero. It is added after the
        // button so that the title, message and button keep children 0 to 2.
        var crown = UiBuilder.Picture(In(window, "Picture", 0, 170, 340, 340), runtime, Manager_Book.PicturePath(Manager_Book.PrizeCount - 1));
        crown.RaycastTarget = false;
        return panel;
    }

    /// <summary>
    /// Rank 2 gives "Art/icon/rarity_2". The detail asks for ranks 1 to 3, so a picture is needed
    /// for each.
    /// </summary>
    public static string RarityMark(int rank) => "Art/icon/rarity_" + rank.ToString(CultureInfo.InvariantCulture);

    /// <summary>One row per ball, one column per rarity (its mark on top), each cell the chance.</summary>
    private static void OddsTable(GameObject parent, string name, float x, float y)
    {
        var root = In(parent, name, x, y, 800, 250);
        var view = root.AddComponent<PrizeOddsView>();
        view.face = Palette.Cream;
        view.litFace = Palette.Sun.WithAlpha(0.55f);
        // Column centres are 230 apart and cells 200 wide, which leaves gaps of 30. There must be
        // at least as many entries as PrizeOdds.Ranks, or the loops below run past the end.
        float[] columns = [-170, 60, 290];
        var runtime = parent.Runtime;
        for (var r = 0; r < PrizeOdds.Ranks.Length; r++)
        {
            var mark = UiBuilder.Picture(In(root, "Rank" + PrizeOdds.Ranks[r], columns[r], 95, 180, 60), runtime, RarityMark(PrizeOdds.Ranks[r]));
            mark.RaycastTarget = false;
        }
        var texts = new List<Text>();
        var faces = new List<Image>();
        for (var b = 0; b < PrizeOdds.Balls.Length; b++)
        {
            var ball = PrizeOdds.Balls[b];
            // Rows go down by 68 from 25, so the first three sit at 25, -43 and -111; cells are 58
            // high, leaving 10 between rows.
            var rowY = 25 - b * 68;
            Disc(root, ball.ToString(), -330, rowY, 54, BallFace(ball), Palette.Ink.WithAlpha(0.35f));
            for (var r = 0; r < PrizeOdds.Ranks.Length; r++)
            {
                var cell = UiBuilder.Card(root, ball + "Rank" + PrizeOdds.Ranks[r], Center, new Vector2(columns[r], rowY), new Vector2(200, 58),
                    Palette.Cream, 22);
                var face = cell.GetRequiredComponent<Image>();
                face.RaycastTarget = false;
                faces.Add(face);
                texts.Add(UiBuilder.Label(cell, "Text", "", 36, Palette.Ink, bold: true));
            }
        }
        // Both arrays run ball by ball and rank by rank within a ball, so the same index means the
        // same cell: b * Ranks.Length + r. With three ranks, the second ball's third rank is 1 * 3
        // + 2 = 5.
        view.cellTexts = [.. texts];
        view.cellFaces = [.. faces];
    }

    /// <summary>
    /// Only green and red are named; any other value takes the last colour, so a newly added ball
    /// would compile and share that face until it gets its own arm.
    /// </summary>
    public static Color BallFace(BallColor ball) => ball switch
    {
        BallColor.Green => Color.FromHex("#5cc94a"),
        BallColor.Red => Color.FromHex("#ff5a5f"),
        _ => Color.FromHex("#ffd23d"),
    };
}
