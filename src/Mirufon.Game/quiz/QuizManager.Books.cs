/*
 * Draws the book screen, with its grid of character forms and its paged grid of riddles, and opens
 * the detail panel of an unlocked cell. ShowBookTab switches between the grids, while
 * CharaBookUpdate and QuestionBookUpdate refill a fixed set of cells and bind each unlocked button
 * to OpenBookDtail or OpenBookDtailQuestion. What counts as unlocked is read from open_flag and
 * clear_flag, which are only read here. The riddle page is kept in pagerNum, which the page
 * buttons change, redraw from and then save.
 */
using System.Globalization;
using Mirufon.Engine;
using Mirufon.Game.Content;
using Mirufon.Game.UI;

namespace Mirufon.Game.Quiz;

public sealed partial class QuizManager
{
    /// <summary>
    /// Also the number of the one page that shows high-level riddles. The pager label spells out
    /// its 11 as text, so the two must change together.
    /// </summary>
    public const int BookPageCount = 11;
    private const int CellsPerPage = 12;
    /// <summary>
    /// An inclusive index: records 0 to 115 can appear on the normal pages, 116 in all.
    /// </summary>
    private const int LastNormalRecord = 115;
    private const string LockedCharaPicture = "Art/Character/chara_00";
    private const string UnsolvedPicture = "Art/question";
    private const string EmptyCellPicture = "Art/button/button_sotai_off";
    private static readonly Color Dimmed = new(0, 0, 0, 0.5f);

    // The book screen (scene data).
    public GameObject bookVeskButtonOn = null!;
    public GameObject bookVeskButtonOff = null!;
    public GameObject bookQuestionButtonOn = null!;
    public GameObject bookQuestionButtonOff = null!;
    public GameObject bookCharaPanelArea = null!;
    public GameObject bookQuestionArea = null!;
    public GameObject bookQuestionPanelArea = null!;
    public Text bookPagerMsg = null!;
    public Text bookDetailMsg = null!;
    public ScrollRect scrollRect = null!;
    public GameObject bookDtailQuestionPanel = null!;

    /// <summary>The book tab.</summary>
    public void OpenPanelBook()
    {
        // Mode 2 lasts while the book is open; ClosePanelBook puts it back to 1.
        gameMode = 2;
        ChagePanel("book");
    }

    public void ClosePanelBook()
    {
        gameMode = 1;
        bookPanel.SetActive(false);
    }

    /// <summary>Redraws the character book's cells from the unlock list: forms met in colour, the rest as a black figure.</summary>
    public void CharaBookUpdate()
    {
        var books = bookDatas.books;
        for (var i = 0; i < books.Count; i++)
        {
            var entry = books[i];
            // Cells are matched to entries by position, so the panel area needs a child for every
            // book entry, in the same order.
            var cell = bookCharaPanelArea.GetChild(i);
            var button = cell.GetRequiredComponent<Button>();
            var picture = cell.GetChild(0).GetRequiredComponent<Image>();
            picture.Sprite = Resources.LoadSprite(ContentPaths.CharacterPicture(entry.chara_id * 10 + entry.chara_status_id));
            // Cells are reused on every redraw. Without this a click would run the handler once
            // per earlier redraw, and a locked cell would keep an old one.
            button.OnClick.RemoveAllListeners();
            if (entry.open_flag)
            {
                picture.Color = Color.White;
                // The button sends question_id + 1 as the form id: an entry with question_id 11
                // opens form 12, and one with 0 sends 1, which OpenBookDtail turns into 11.
                ButtonExtension.AddEventListener(button, entry.question_id + 1, OpenBookDtail);
            }
            else
            {
                picture.Sprite = Resources.LoadSprite(LockedCharaPicture);
                picture.Color = Color.Black;
            }
        }
    }

    /// <summary>Selects the character tab of the book.</summary>
    public void OnBookVeskButton() => ShowBookTab(characters: true);

    /// <summary>Selects the riddle tab of the book at the saved page.</summary>
    public void OnBookQuestionButton()
    {
        ShowBookTab(characters: false);
        QuestionBookUpdate(pagerNum);
    }

    /// <summary>Redraws one page: pages 1-10 hold the normal riddles in play order, page 11 the high-level ones.</summary>
    public void QuestionBookUpdate(int _pagerNum)
    {
        // The label prints the pagerNum field while the cells follow the argument, so the callers
        // here pass pagerNum itself.
        bookPagerMsg.Value = pagerNum.ToString(CultureInfo.InvariantCulture) + " / 11";
        for (var c = 0; c < CellsPerPage; c++)
        {
            HistoryRecord? record;
            if (_pagerNum == BookPageCount)
            {
                record = c < highQuestionHistorys.HQHistorys.Count ? highQuestionHistorys.HQHistorys[c] : null;
            }
            else
            {
                // Page 1 starts at record 0 and page 10 at (10 - 1) * 12 = 108.
                var n = (_pagerNum - 1) * CellsPerPage + c;
                // On page 10 the first eight cells reach records 108 to 115; the last four get
                // null and are drawn as empty cells.
                record = n <= LastNormalRecord && n < questionHistorys.QHistorys.Count ? questionHistorys.QHistorys[n] : null;
            }
            DrawQuestionCell(bookQuestionPanelArea.GetChild(c), record);
        }
    }

    /// <summary>The page buttons: "move" turns forward, "back" backward, each wrapping round the eleven pages.</summary>
    public void QuestionBookChangePage(string _type)
    {
        // From page 11 "move" goes to 1, and from page 1 "back" goes to 11. Any other text keeps
        // the page, which is still redrawn and saved.
        if (_type == "move") pagerNum = pagerNum >= BookPageCount ? 1 : pagerNum + 1;
        else if (_type == "back") pagerNum = pagerNum <= 1 ? BookPageCount : pagerNum - 1;
        QuestionBookUpdate(pagerNum);
        SaveData();
    }

    /// <summary>Shows a form's picture, name and description; 1 stands for the first form, 11.</summary>
    public void OpenBookDtail(int _charaAndStatusId)
    {
        var id = _charaAndStatusId == 1 ? 11 : _charaAndStatusId;
        bookDetailPanel.GetChild(0).GetRequiredComponent<Image>().Sprite = Resources.LoadSprite(ContentPaths.CharacterPicture(id));
        var name = bookDetailPanel.GetChild(1).GetComponentInChildren<Text>(includeInactive: true);
        // If several rows share the id the last one wins; if none does, the name and description
        // keep their previous text.
        foreach (var row in bookTable.bookTables.Where(r => r.charaAndStatusId == id))
        {
            if (name is not null) name.Value = row.charaName;
            bookDetailMsg.Value = TrimDoubleQuotationMarks(row.detail);
        }
        bookDetailPanel.SetActive(true);
        // Resets the scroll position on every opening, so the place reached in the previous
        // description is not carried over.
        scrollRect.VerticalNormalizedPosition = 1;
    }

    /// <summary>Shows a solved riddle's picture and answer; ids below 1000 are high-level riddles.</summary>
    public void OpenBookDtailQuestion(int _questionId)
    {
        var picture = bookDtailQuestionPanel.GetChild(0);
        picture.GetChild(0).GetRequiredComponent<Image>().Sprite = Resources.LoadSprite(ContentPaths.QuestionPicture(_questionId));
        string answer;
        // Normal ids are built from charaId * 1000, such as 1101, while high-level ids are charaId
        // * 10 plus the status, such as 11, so 1000 separates them.
        if (_questionId >= 1000)
        {
            // This replaces the same questions field that OpenRiddleText reads; PanelClicked loads
            // it again when a riddle is opened for play. A missing asset gives an empty answer.
            questions = Resources.Load<QuestionData>(ContentPaths.Question(_questionId));
            answer = questions?.answer ?? "";
        }
        else
        {
            HQuestions = Resources.Load<HighLevelQuestionData>(ContentPaths.HighLevelQuestion(_questionId));
            answer = HQuestions?.answer ?? "";
        }
        if (picture.GetChild(1).GetComponentInChildren<Text>(includeInactive: true) is { } label) label.Value = "答え:" + answer;
        bookDtailQuestionPanel.SetActive(true);
    }

    /// <summary>The page-turn sound, heard whatever the quiz's own sound switch says.</summary>
    public void SEPage() => Audio.PlaySE("kamihiraku");

    /// <summary>
    /// Exactly one button of each On/Off pair is active: the On button of the chosen tab and the
    /// Off button of the other.
    /// </summary>
    private void ShowBookTab(bool characters)
    {
        bookVeskButtonOn.SetActive(characters);
        bookQuestionButtonOff.SetActive(characters);
        bookVeskButtonOff.SetActive(!characters);
        bookQuestionButtonOn.SetActive(!characters);
        bookQuestionArea.SetActive(!characters);
        bookCharaPanelArea.SetActive(characters);
    }

    private void DrawQuestionCell(GameObject cell, HistoryRecord? record)
    {
        var button = cell.GetRequiredComponent<Button>();
        var picture = cell.GetChild(0).GetRequiredComponent<Image>();
        // The same twelve cells serve every page, so the listener of the page shown before must
        // go, or the cell would open that page's riddle.
        button.OnClick.RemoveAllListeners();
        if (record is { clear_flag: true })
        {
            picture.Sprite = Resources.LoadSprite(ContentPaths.QuestionPicture(record.question_id));
            picture.Color = Color.White;
            ButtonExtension.AddEventListener(button, record.question_id, OpenBookDtailQuestion);
        }
        else
        {
            // A null record means the page has no riddle at this place, while an unsolved one
            // shows the question picture. Both stay dimmed and get no listener, so a click opens
            // nothing.
            picture.Sprite = Resources.LoadSprite(record is null ? EmptyCellPicture : UnsolvedPicture);
            picture.Color = Dimmed;
        }
    }
}
