/*
 * Checks the tables a new game is built with: stage rows, normal and high-level records, and book
 * entries. The read-only tests look at one game shared through the class fixture, because starting
 * a game for every row would be repeated work. The test that writes records starts a game of its
 * own, and any new test that changes state has to do the same.
 */
using Mirufon.Game.Quiz;

namespace Mirufon.Game.Tests.Quiz;

/// <summary>The stage table of the whole game and the records a new game fills from it.</summary>
public class HistoryRecordsTests : IClassFixture<HistoryRecordsTests.NewGame>
{
    private readonly QuizManager _quiz;

    /// <summary>
    /// xUnit builds this class anew for each case but hands in the same fixture, so every case sees
    /// the same quiz.
    /// </summary>
    public HistoryRecordsTests(NewGame game) => _quiz = game.Play.Quiz;

    /// <summary>One new game, only read by the tests of this class.</summary>
    public sealed class NewGame : IDisposable
    {
        public QuizPlay Play { get; } = QuizPlay.Fresh();

        public void Dispose() => Play.Dispose();
    }

    [Fact]
    public void The_stage_table_walks_both_characters_through_five_statuses()
    {
        var rows = _quiz.stageTable.stageTables.Select(r => (r.charaId, r.charaStatusId, r.charaEvoId, r.panelNum));
        (int, int, int, int)[] expected =
        [
            (1, 1, 2, 8), (1, 2, 3, 10), (1, 3, 4, 10), (1, 4, 5, 15), (1, 5, 6, 15),
            (2, 1, 2, 8), (2, 2, 3, 10), (2, 3, 4, 10), (2, 4, 5, 15), (2, 5, 6, 15),
        ];
        Assert.Equal(expected, rows);
        // One record for each panel: 8 + 10 + 10 + 15 + 15 = 58 for a character, 116 for both.
        // High-level records number one for each row, hence 10.
        Assert.Equal(116, _quiz.questionHistorys.QHistorys.Count);
        Assert.Equal(10, _quiz.highQuestionHistorys.HQHistorys.Count);
    }

    /// <summary>
    /// The id is character * 1000 + status * 100 + panel, and the position counts the panels before
    /// it. For 2201 that is 58 of the first character plus 8 of status 1, so 66.
    /// </summary>
    [Theory]
    [InlineData(0, 1101, 1)]
    [InlineData(7, 1108, 1)]
    [InlineData(8, 1201, 1)]
    [InlineData(17, 1210, 1)]
    [InlineData(18, 1301, 1)]
    [InlineData(28, 1401, 1)]
    [InlineData(42, 1415, 1)]
    [InlineData(43, 1501, 1)]
    [InlineData(57, 1515, 1)]
    [InlineData(58, 2101, 2)]
    [InlineData(66, 2201, 2)]
    [InlineData(115, 2515, 2)]
    public void Normal_records_run_in_play_order(int position, int questionId, int charaId)
    {
        var record = _quiz.questionHistorys.QHistorys[position];
        Assert.Equal((questionId, charaId, false, false, false, false),
            (record.question_id, record.chara_id, record.clear_flag, record.hint1_flag, record.hint2_flag, record.answer_flag));
    }

    /// <summary>
    /// The id is character * 10 + status, with five rows for each character, so 21 follows 15 at
    /// position 5.
    /// </summary>
    [Theory]
    [InlineData(0, 11, 1)]
    [InlineData(4, 15, 1)]
    [InlineData(5, 21, 2)]
    [InlineData(9, 25, 2)]
    public void High_level_records_follow_the_stage_rows(int position, int questionId, int charaId)
    {
        var record = _quiz.highQuestionHistorys.HQHistorys[position];
        Assert.Equal((questionId, charaId, false), (record.question_id, record.chara_id, record.clear_flag));
    }

    /// <summary>
    /// Each character has six forms, one more than its stages. The id carries the status just
    /// finished, so form 6 of character 1 is 15. The first form of character 2 has 20, while the
    /// very first entry has plain 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 1, true)]
    [InlineData(1, 11, 1, 2, false)]
    [InlineData(5, 15, 1, 6, false)]
    [InlineData(6, 20, 2, 1, false)] // opened when the second character arrives
    [InlineData(11, 25, 2, 6, false)]
    public void Only_the_first_form_is_met_in_a_new_game(int position, int questionId, int charaId, int statusId, bool open)
    {
        Assert.Equal(12, _quiz.bookDatas.books.Count);
        var entry = _quiz.bookDatas.books[position];
        Assert.Equal((questionId, charaId, statusId, open), (entry.question_id, entry.chara_id, entry.chara_status_id, entry.open_flag));
    }

    [Fact]
    public void A_record_is_written_only_through_its_own_mode()
    {
        using var play = QuizPlay.Fresh();
        var quiz = play.Quiz;
        // Neither the high-level mode nor an unknown mode name may touch the normal record, even
        // though the id 1101 exists there.
        quiz.UpdateHistoryData(QuizManager.HighMode, 2, 1101, true, true, true, true);
        quiz.UpdateHistoryData("NORMAL", 2, 1101, true, true, true, true);
        Assert.False(quiz.questionHistorys.QHistorys[0].clear_flag);
        // The record is found by its question id, and the character passed in is stored over the
        // old one, 1 becoming 2. The flags alternate so that two neighbours swapped by mistake
        // would show.
        quiz.UpdateHistoryData(QuizManager.NormalMode, 2, 1101, false, true, false, true);
        var record = quiz.questionHistorys.QHistorys[0];
        Assert.Equal((2, false, true, false, true), (record.chara_id, record.clear_flag, record.hint1_flag, record.hint2_flag, record.answer_flag));
    }
}
