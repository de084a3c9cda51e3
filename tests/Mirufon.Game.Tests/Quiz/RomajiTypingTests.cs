/*
 * Tests romaji input at two levels: RomajiReader alone, fed one character at a time, and the
 * running quiz, where each completed kana picks a tile and fills a slot. Letters that do not yet
 * make a kana wait in Pending, which the game screen shows in its own label.
 */
using Mirufon.Engine;
using Mirufon.Game.Quiz;

namespace Mirufon.Game.Tests.Quiz;

/// <summary>Typing Latin letters without an input method: each kana completes as romaji and picks its tile.</summary>
public class RomajiTypingTests
{
    /// <summary>
    /// A doubled consonant gives っ, so kitte reads き, っ, て. An n becomes ん once a b follows, or
    /// after a second n, as in sinnbunn.
    /// </summary>
    [Theory]
    [InlineData("sakana", "さかな", "")]
    [InlineData("shinbun", "しんぶ", "n")] // the closing n waits: it could still become な…
    [InlineData("sinnbunn", "しんぶん", "")]
    [InlineData("kitte", "きって", "")]
    [InlineData("matcha", "まっちゃ", "")]
    [InlineData("kyouryuu", "きょうりゅう", "")]
    [InlineData("kon'ya", "こんや", "")]
    [InlineData("tsuchi tuti", "つちつち", "")]
    [InlineData("xtsuxyaltu", "っゃっ", "")]
    [InlineData("ke-ki", "けーき", "")]
    [InlineData("qwa", "わ", "")] // a letter that spells nothing is dropped
    [InlineData("SAKANA", "さかな", "")]
    public void Romaji_reads_as_kana_when_each_completes(string typed, string kana, string pending)
    {
        var reader = new RomajiReader();
        // The reader keeps state between letters, so they must be fed in order; Concat runs the
        // lazy query to its end before Pending is read below.
        var read = string.Concat(typed.Where(RomajiReader.Reads).Select(c => reader.Feed(c)));
        Assert.Equal((kana, pending), (read, reader.Pending));
    }

    [Theory]
    [InlineData(1, "sakana")]
    [InlineData(4, "suika")]
    [InlineData(5, "nezumi")]
    [InlineData(6, "oyatu")]
    [InlineData(7, "himawari")]
    [InlineData(8, "nasu")]
    public void A_riddle_is_answered_by_typing_its_romaji(int panel, string typed)
    {
        using var play = QuizPlay.Fresh();
        play.OpenPanel(panel);
        foreach (var c in typed) play.Host.Type(c.ToString());
        // Slots pads unused places with underscores, so only the beginning can match the answer.
        Assert.StartsWith(play.Quiz.questions!.answer, play.Slots, StringComparison.Ordinal);
        play.Host.PressKey(Key.Enter);
        Assert.True(play.Host.IsShown(QuizPlay.ClearPanel));
    }

    [Fact]
    public void The_romaji_typed_so_far_shows_beside_the_echo_and_backspace_drops_it_first()
    {
        using var play = QuizPlay.Fresh();
        play.OpenPanel(1);
        play.Host.Type("sak");
        Assert.Equal("k", play.Host.TextOf(QuizPlay.Game + "/RomajiPending/Text"));
        Assert.Equal("さ_________", play.Slots);

        // Only the waiting k goes; the さ already placed in a slot stays.
        play.Host.PressKey(Key.Backspace);
        Assert.Equal("", play.Host.TextOf(QuizPlay.Game + "/RomajiPending/Text"));
        Assert.Equal("さ_________", play.Slots);
        play.Host.Type("kana");
        Assert.Equal("さかな_______", play.Slots);
    }
}
