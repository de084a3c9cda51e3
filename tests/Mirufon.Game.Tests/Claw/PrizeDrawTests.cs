/*
 * Checks how PrizeDraw turns a drawn value into a prize index by adding up the weights of one ball
 * colour's column. The tests pass the value r to Pick themselves, so no chance is involved, and
 * Rows builds a table with just the red column filled.
 */
using Mirufon.Game.Claw;

namespace Mirufon.Game.Tests.Claw;

public sealed class PrizeDrawTests
{
    // Weights in one column, the drawn value r, and the prize index it gives.
    [Theory]
    [InlineData(new[] { 2, 3, 1 }, 1, 0)]
    [InlineData(new[] { 2, 3, 1 }, 2, 0)]
    [InlineData(new[] { 2, 3, 1 }, 3, 1)]
    [InlineData(new[] { 2, 3, 1 }, 5, 1)]
    [InlineData(new[] { 0, 4, 0, 2 }, 1, 1)]
    [InlineData(new[] { 0, 4, 0, 2 }, 4, 1)]
    [InlineData(new[] { 0, 4, 0, 2 }, 5, 3)]
    [InlineData(new[] { 0, 0, 0 }, 1, 0)]
    [InlineData(new[] { 5 }, 4, 0)]
    public void Each_row_wins_the_values_up_to_its_running_weight(int[] weights, int r, int expected)
    {
        var rows = Rows(weights);
        Assert.Equal(expected, PrizeDraw.Pick(rows, PrizeDraw.Red, rows.Count, r));
    }

    [Fact]
    public void The_last_weighted_row_wins_one_value_fewer_and_a_last_weight_of_one_never()
    {
        // The weights add up to 6, but the draw stops at 5. Values 1 and 2 go to the first row and
        // 3 to 5 to the second, so the third row's single value, 6, does not come up.
        Assert.Equal([2, 3, 0], PrizeDraw.Chances(Rows([2, 3, 1]), PrizeDraw.Red));
        Assert.Equal([0, 4, 0, 1], PrizeDraw.Chances(Rows([0, 4, 0, 2]), PrizeDraw.Red));
    }

    [Theory]
    [InlineData(PrizeDraw.Red, 3)]
    [InlineData(PrizeDraw.Green, 2)]
    [InlineData(PrizeDraw.Rare, 1)]
    [InlineData("Blue", 0)]
    public void Each_type_reads_its_own_column_and_an_unknown_type_none(string type, int weight)
    {
        var row = new Data.Param { id = 1, rate_green = 2, rate_red = 3, rate_rare = 1 };
        Assert.Equal(weight, PrizeDraw.Weight(row, type));
        Assert.Equal(0, PrizeDraw.Pick([row], type, 1, 4)); // r beyond every sum falls back to index 0
    }

    [Fact]
    public void Only_the_first_maxNum_rows_take_part()
    {
        var rows = Rows([1, 1, 5]);
        // With two rows the sum ends at 2, so 4 matches nothing and falls back to index 0. With
        // the third row the sums reach 7, and 4 lies in its range of 3 to 7.
        Assert.Equal(0, PrizeDraw.Pick(rows, PrizeDraw.Red, 2, 4));
        Assert.Equal(2, PrizeDraw.Pick(rows, PrizeDraw.Red, 3, 4));
    }

    private static List<Data.Param> Rows(int[] redWeights) =>
        [.. redWeights.Select((w, i) => new Data.Param { id = i + 1, rate_red = w })];
}
