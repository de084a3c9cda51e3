using Mirufon.Engine;

namespace Mirufon.Typesetting.Tests;

public class LineBreakingTests
{
    // At size 100 a full-width character is 100 units wide, so widths read as characters per line.
    private const float Size = 100;

    private static readonly TextStyle Wrapping = new(Size, false, TextAnchor.UpperLeft, Wrap: true, BestFit: false, MinFontSize: 10, LineSpacing: 1.25f);

    [Theory]
    [InlineData("あいうえおかきくけこ", 5, "あいうえお|かきくけこ")]
    [InlineData("あいうえ。かきく", 4, "あいう|え。かき|く")]        // 。 never starts a line: え goes down with it
    [InlineData("あいうっかき", 3, "あい|うっか|き")]                 // nor does a small kana
    [InlineData("あいう！？かき", 3, "あい|う！？|かき")]            // nor a run of marks
    [InlineData("あいう」。", 3, "あい|う」。")]
    [InlineData("あいう、えお", 3, "あい|う、え|お")]
    [InlineData("あ（い）う", 3, "あ|（い）|う")]
    [InlineData("あい「うえ", 3, "あい|「うえ")]                      // 「 never ends a line
    [InlineData("あいう……", 4, "あいう|……")]                        // …… stays together
    [InlineData("スコアは100点です", 5, "スコアは|100点です")]        // digits are one word
    [InlineData("안녕하세요", 3, "안녕하|세요")]                      // Hangul breaks between syllables
    [InlineData("あい\nう", 10, "あい|う")]
    [InlineData("あ\n\nい", 10, "あ||い")]
    [InlineData("hello world foo bar", 6, "hello world|foo bar")]    // Latin breaks at spaces
    // Text written with spaces breaks only between its words, and after 。、!?
    [InlineData("なぞなぞで キャラを そだてよう", 6, "なぞなぞで|キャラを|そだてよう")]
    [InlineData("だいすきな ものを そだてましょう", 8, "だいすきな|ものを|そだてましょう")]
    [InlineData("えを よく みて、こたえを かんがえよう。", 9, "えを よく みて、|こたえを|かんがえよう。")]
    [InlineData("すごい!とけたね。 つぎへ", 5, "すごい!|とけたね。|つぎへ")]
    [InlineData("코인이 부족해요. 300코인을 받을까요?", 6, "코인이|부족해요.|300코인을|받을까요?")]
    [InlineData("あ 「いうえお」を", 5, "あ|「いうえ|お」を")]                 // a word longer than the line falls back to kinsoku
    [InlineData("あいうえおかきくけこ", 4, "あいうえ|おかきく|けこ")]          // no spaces: kinsoku as before
    public void Breaks_lines_by_the_rules(string text, float charactersWide, string expected)
    {
        var layout = Faces.Layouter().Layout(text, Wrapping, charactersWide * Size, 10_000);

        Assert.Equal(expected, string.Join("|", layout.Lines));
    }

    [Fact]
    public void A_word_too_long_for_the_line_is_cut_and_reported_as_not_fitting()
    {
        var layout = Faces.Layouter().Layout("abcdefghijklmnopqrstuvwxyz", Wrapping, 5 * Size, 10_000);

        Assert.True(layout.Lines.Count > 1);
        Assert.Equal("abcdefghijklmnopqrstuvwxyz", string.Concat(layout.Lines));
        Assert.False(layout.Fits);
    }

    [Fact]
    public void Without_wrapping_only_line_feeds_break()
    {
        var layout = Faces.Layouter().Layout("あいうえおかきくけこ\nさ", Wrapping with { Wrap = false }, 3 * Size, 10_000);

        Assert.Equal("あいうえおかきくけこ|さ", string.Join("|", layout.Lines));
        Assert.False(layout.Fits);
    }
}
