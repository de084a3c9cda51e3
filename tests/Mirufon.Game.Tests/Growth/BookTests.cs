/*
 * Drives the book screen through a headless game and compares what is drawn with the save records
 * and content tables. Each test starts a fresh player, opens the book by its tab and reads
 * pictures, colours and texts by their paths in the scene. Progress is set up by solving a riddle
 * or by writing to the records before the book is opened. Restarting on the same save shows what
 * is kept.
 */
using Mirufon.Engine;
using Mirufon.Game.Content;
using Mirufon.Game.Quiz;
using Mirufon.Game.Tests.Quiz;
using static Mirufon.Game.Tests.Growth.GrowthPlay;

namespace Mirufon.Game.Tests.Growth;

/// <summary>Both books drawn from the records: what a new player sees, the page turns and the two details.</summary>
public class BookTests
{
    private const string Pager = Book + "/QuestionArea/Pager/Text";
    private const string QuestionDetail = QuizPlay.Root + "/BookDtailQuestionPanel";

    /// <summary>
    /// Sets the page number directly and then taps the question tab, which draws that page. If that
    /// tab is hidden, the character tab is tapped first to bring it back, so this works from either
    /// side of the book.
    /// </summary>
    private static void ShowPage(QuizPlay play, int page)
    {
        play.Quiz.pagerNum = page;
        if (!play.Host.IsShown(QuestionTab)) play.Host.Tap(CharaTab);
        play.Host.Tap(QuestionTab);
    }

    [Fact]
    public void A_new_player_meets_one_coloured_form_and_eleven_black_figures_that_do_nothing()
    {
        using var play = QuizPlay.Fresh();
        play.Host.Tap(BookTab);
        Assert.True(play.Host.IsShown(Book + "/CharaArea"));
        Assert.False(play.Host.IsShown(Book + "/QuestionArea"));
        var first = play.PictureOf(CharaCell(0));
        Assert.Equal(("Art/Character/chara_11", Color.White), (first.Sprite?.ResourcePath, first.Color));
        for (var i = 1; i < 12; i++)
        {
            var cell = play.PictureOf(CharaCell(i));
            Assert.Equal(("Art/Character/chara_00", Color.Black), (cell.Sprite?.ResourcePath, cell.Color));
        }
        // The black figure is tapped before the coloured one, while no detail has been opened yet,
        // so a detail shown here could only come from this tap.
        play.Host.Tap(CharaCell(3));
        Assert.False(play.Host.IsShown(Detail));

        play.Host.Tap(CharaCell(0));
        Assert.True(play.Host.IsShown(Detail));
        Assert.Equal("ポルたま", play.Host.TextOf(Detail + "/Name/Text"));
        Assert.StartsWith("ピンクの", play.Quiz.bookDetailMsg.Value, StringComparison.Ordinal);
        Assert.Equal(1, play.Quiz.scrollRect.VerticalNormalizedPosition);
    }

    /// <summary>
    /// Cells count from 0. Page 10 has riddles up to cell 7 and page 11, the high-level page, up to
    /// cell 9; later cells are empty and use another picture. This fits twelve cells a page: the
    /// stages' 116 panels fill nine pages and leave 8.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "Art/question")]
    [InlineData(10, 7, "Art/question")]
    [InlineData(10, 8, "Art/button/button_sotai_off")]
    [InlineData(10, 11, "Art/button/button_sotai_off")]
    [InlineData(11, 9, "Art/question")]
    [InlineData(11, 10, "Art/button/button_sotai_off")]
    public void Unsolved_and_empty_riddle_cells_are_dimmed_placeholders(int page, int cell, string picture)
    {
        using var play = QuizPlay.Fresh();
        play.Host.Tap(BookTab);
        ShowPage(play, page);
        var image = play.PictureOf(QuestionCell(cell));
        Assert.Equal((picture, new Color(0, 0, 0, 0.5f)), (image.Sprite?.ResourcePath, image.Color));
        play.Host.Tap(QuestionCell(cell));
        Assert.False(play.Host.IsShown(QuestionDetail));
    }

    /// <summary>
    /// The first two rows go over the ends, from 1 back to 11 and from 11 on to 1; the others are
    /// plain steps.
    /// </summary>
    [Theory]
    [InlineData("BackButton", 1, 11)]
    [InlineData("MoveButton", 11, 1)]
    [InlineData("MoveButton", 3, 4)]
    [InlineData("BackButton", 3, 2)]
    public void Page_buttons_wrap_round_eleven_pages_with_a_page_sound_and_the_page_survives_a_restart(string button, int from, int to)
    {
        using var play = QuizPlay.Fresh();
        play.Host.Tap(BookTab);
        ShowPage(play, from);
        play.Host.Tap(Book + "/QuestionArea/" + button);
        Assert.Equal(to + " / 11", play.Host.TextOf(Pager));
        Assert.Contains(play.Host.Audio.Calls, c => c.StartsWith("play kamihiraku", StringComparison.Ordinal));

        using var again = play.Restart();
        // ShowPage is not used here because it would set the page number itself; the number must
        // come from the save.
        again.Host.Tap(BookTab);
        again.Host.Tap(QuestionTab);
        Assert.Equal(to + " / 11", again.Host.TextOf(Pager));
    }

    [Fact]
    public void Solved_riddles_show_their_card_and_open_their_answer_the_high_level_one_from_its_own_data()
    {
        using var play = QuizPlay.Fresh();
        play.Solve(1);
        var answer = play.Host.Runtime.Resources.Load<QuestionData>(ContentPaths.Question(1101))!.answer;
        var high = play.Quiz.highQuestionHistorys.HQHistorys[0];
        // The flag is written straight into the record, which spares playing the whole stage to
        // reach its high-level riddle.
        high.clear_flag = true;

        play.Host.Tap(BookTab);
        ShowPage(play, 1);
        var solved = play.PictureOf(QuestionCell(0));
        Assert.Equal(("Art/Questions/1101", Color.White), (solved.Sprite?.ResourcePath, solved.Color));
        play.Host.Tap(QuestionCell(0));
        Assert.Equal("答え:" + answer, play.Host.TextOf(QuestionDetail + "/Window/Answer/Text"));
        // The detail is closed so that the text read at the end must come from the second opening.
        play.Host.Tap(QuestionDetail + "/Window/CloseButton");

        ShowPage(play, 11);
        play.Host.Tap(QuestionCell(0));
        // Both kinds share one detail panel, so this checks that the high-level data was loaded
        // for the tapped record before its answer is compared.
        Assert.Equal(high.question_id, play.Quiz.HQuestions!.imageId);
        Assert.Equal("答え:" + play.Quiz.HQuestions.answer, play.Host.TextOf(QuestionDetail + "/Window/Answer/Text"));
    }
}
