using Mirufon.Game.Content;

namespace Mirufon.Game.Tests.Content;

public class RiddleTilesTests
{
    [Theory]
    [InlineData("さかな", "さかなあいうえおきく", "")]
    [InlineData("CAT", "catdogxyzw", "")]      // letters compare upper-cased, as the judge compares them
    [InlineData("ねねこ", "ねこあいうえおかきく", "ね")] // each letter takes a tile of its own
    [InlineData("いぬ", "ねこあいうえおかきく", "ぬ")]
    public void A_word_is_spelled_when_every_letter_finds_its_own_tile(string word, string tiles, string missing)
    {
        Assert.Equal(missing, new string([.. RiddleTiles.Missing(word, tiles)]));
    }

    [Fact]
    public void Ten_tiles_are_the_answer_letters_then_the_first_dummies()
    {
        Assert.Equal("さかなあいうえおかき", RiddleTiles.Deal("さかな", "あいうえおかきくけこ"));
    }
}
