/*
 * Drives the quiz screen through entering, judging and taking back letters, and checks slots,
 * tiles, panels, texts and sounds. Tests that need exact answers register a made-up riddle through
 * OpenFixture, the others play the shipped riddle of panel 1. The usual path is to open the panel,
 * enter letters by their tiles, tap the judge button and read which panel came up. Each test
 * starts its own game and disposes it, so nothing is shared between cases.
 */
using Mirufon.Game.Quiz;

namespace Mirufon.Game.Tests.Quiz;

/// <summary>Judging the slots, dealing the tiles and the clear text, on a made-up riddle behind panel 1.</summary>
public class AnswerJudgingTests
{
    /// <summary>
    /// The riddle must be registered before the panel opens, or the panel would come up with the
    /// shipped one. It needs id 1101, the riddle that panel 1 opens in a new game. The caller
    /// disposes the returned play.
    /// </summary>
    private static QuizPlay OpenFixture(QuestionData riddle)
    {
        var play = QuizPlay.Fresh();
        Fixtures.Put(play.Host.Runtime, riddle);
        play.OpenPanel(1);
        return play;
    }

    /// <summary>
    /// In the fifth case the entry さかな starts with the answer さか and has the three letters of the
    /// second answer かなさ. It must still fail, so length and letters have to match within one and
    /// the same answer.
    /// </summary>
    [Theory]
    [InlineData("abc", "", "ABC", "ABC", true)] // Latin letters match in either case
    [InlineData("ABC", "", "abc", "abc", true)]
    [InlineData("さかな", "", "さかな", "さか", false)] // too short
    [InlineData("さか", "", "さかな", "さかな", false)] // begins with the answer but is longer
    [InlineData("さか", "かなさ", "さかな", "さかな", false)] // ... also when as long as the second answer
    [InlineData("さかな", "なかさ", "さかな", "なかさ", true)] // the second answer
    [InlineData("さかな", "", "さかな", "", false)] // an empty entry never matches the empty second answer, nor counts as a miss
    public void Judging_compares_the_slots_with_both_answers(string answer, string answer2, string tiles, string entry, bool right)
    {
        using var play = OpenFixture(Fixtures.Riddle(1101, answer, answer2, tiles));
        play.Enter(entry);
        play.Host.Tap(QuizPlay.Judge);
        Assert.Equal(right, play.Host.IsShown(QuizPlay.ClearPanel));
        Assert.Equal(!right && entry.Length > 0, play.Host.IsShown(QuizPlay.MissPanel)); // an empty entry is no answer at all
        // The verdict is compared only after a real entry, since an empty one is not judged and
        // sets none.
        if (entry.Length > 0) Assert.Equal(right, play.Quiz.correctAnswer);
    }

    /// <summary>
    /// The second answer is joined with " or " only when there is one. The explanation is stored
    /// here with quotes around it and must appear without them.
    /// </summary>
    [Theory]
    [InlineData("", "答え:かさ\nせつめい")]
    [InlineData("さか", "答え:かさ or さか\nせつめい")]
    public void The_clear_text_names_the_answers_as_stored_and_the_explanation_without_its_quotes(string answer2, string shown)
    {
        using var play = OpenFixture(Fixtures.Riddle(1101, "かさ", answer2, answerMessage: "\"せつめい\""));
        play.Enter("かさ");
        play.Host.Tap(QuizPlay.Judge);
        Assert.Equal(shown, play.Host.TextOf(QuizPlay.ClearPanel + "/Window/AnswerCard/AnswerText"));

        // While the clear panel is up there is no way back but its own button.
        play.Quiz.ReturnQuestionPanels();
        Assert.True(play.Host.IsShown(QuizPlay.Game));
        Assert.True(play.Host.IsShown(QuizPlay.ClearPanel));
    }

    [Theory]
    [InlineData("かさ", "あいうえおきくけこさしす", "あいうえおかきくけさ")] // 2 answer letters and the first 8 of 12 fillers
    [InlineData("あいうえおかきくけこ", "", "あいうえおかきくけこ")] // 10 answer letters, no filler
    public void Ten_tiles_are_dealt_from_the_answer_letters_and_the_first_fillers(string selectAnswer, string dummy, string dealt)
    {
        var riddle = Fixtures.Riddle(1101, selectAnswer);
        // Replaces the fillers that Riddle worked out, and has to happen before OpenFixture opens
        // the panel and deals the tiles.
        riddle.dummy = dummy;
        using var play = OpenFixture(riddle);
        // Both sides are sorted, so the test fixes which letters are dealt but not where they
        // land.
        var tiles = play.Quiz.optionsWordList.Select(t => t.wordValue).Order();
        Assert.Equal(dealt.Order(), tiles);
        Assert.Equal(10, play.ShownTiles);
    }

    [Fact]
    public void Take_back_and_clear_entry_give_tiles_back_and_a_take_back_with_nothing_entered_does_nothing()
    {
        using var play = QuizPlay.Fresh();
        play.OpenPanel(1);
        var echo = play.Host.Find(QuizPlay.Game + "/InputField/Text Area/Text");
        play.Enter("さかな");
        // Slots shows ten places with an underscore for each empty one. Every letter entered hides
        // one tile, so three filled slots leave 7 of 10 tiles.
        Assert.Equal(("さかな_______", 7), (play.Slots, play.ShownTiles));
        Assert.Equal("さかな", echo.GetRequiredComponent<Mirufon.Engine.Text>().Value);
        play.Host.Tap(QuizPlay.Game + "/ResetLastButton");
        Assert.Equal(("さか________", 8), (play.Slots, play.ShownTiles));
        Assert.Equal("さか", echo.GetRequiredComponent<Mirufon.Engine.Text>().Value); // the echo follows the slots
        play.Enter("な");
        Assert.Equal("さかな", echo.GetRequiredComponent<Mirufon.Engine.Text>().Value);
        play.Host.Tap(QuizPlay.Game + "/ResetButton");
        Assert.Equal(("__________", 10, 0), (play.Slots, play.ShownTiles, play.Quiz.currentAnswerIndex));
        Assert.Equal("", echo.GetRequiredComponent<Mirufon.Engine.Text>().Value);
        // With nothing entered the index must stay at 0 and not step below it.
        play.Host.Tap(QuizPlay.Game + "/ResetLastButton");
        Assert.Equal(("__________", 10, 0), (play.Slots, play.ShownTiles, play.Quiz.currentAnswerIndex));
    }

    [Fact]
    public void After_a_miss_picks_are_ignored_until_the_miss_panel_closes()
    {
        using var play = QuizPlay.Fresh();
        play.OpenPanel(1);
        play.Enter("な");
        play.Host.Tap(QuizPlay.Judge);
        var quiz = play.Quiz;
        // Calls the pick directly, without a tap, so it is the quiz's own state that has to refuse
        // the letter and not the panel lying over the tiles.
        quiz.SelectedOption(quiz.optionsWordList[play.TileWith('さ')]);
        Assert.Equal("な_________", play.Slots);
        Assert.Equal(GameStatus.Next, quiz.gameStatus);
        play.Host.Tap(QuizPlay.MissPanel + "/Window/CloseButton");
        // Closing the miss panel also empties the slots and gives the tiles back, so the next
        // entry starts from nothing.
        Assert.Equal(("__________", 10), (play.Slots, play.ShownTiles));
        play.Enter("さ");
        Assert.Equal("さ_________", play.Slots);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_quiz_sounds_follow_the_music_switch(bool musicOn)
    {
        using var play = QuizPlay.Fresh();
        // Music is on in a new game, so one tap switches it off.
        if (!musicOn) play.Host.Tap(QuizPlay.Root + "/Header/BGMButton");
        play.OpenPanel(1);
        play.Enter("な");
        play.Host.Tap(QuizPlay.Judge);
        // The miss panel has to be closed first, because picks are ignored while it is up. One run
        // then passes through both a miss and a clear, and so through both sounds.
        play.Host.Tap(QuizPlay.MissPanel + "/Window/CloseButton");
        play.Enter("さかな");
        play.Host.Tap(QuizPlay.Judge);
        var calls = play.Host.Audio.Calls;
        Assert.Equal(musicOn, calls.Contains("play ng 1"));
        Assert.Equal(musicOn, calls.Contains("play ok 1"));
    }

    /// <summary>
    /// Whole runs of quotes go from both ends, while one inside the text stays: \"\"a\"b\"\"
    /// becomes a\"b. A lone quote counts for both ends and leaves an empty text.
    /// </summary>
    [Theory]
    [InlineData("\"abc\"", "abc")]
    [InlineData("abc", "abc")]
    [InlineData("\"\"a\"b\"\"", "a\"b")]
    [InlineData("\"", "")]
    public void Stored_texts_lose_only_their_outer_quotes(string stored, string shown) =>
        Assert.Equal(shown, QuizManager.TrimDoubleQuotationMarks(stored));
}
