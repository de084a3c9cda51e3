namespace Mirufon.Game.Claw;

/// <summary>
/// The weighted prize draw by ball colour, as pure functions so the content check can ask which prizes a table
/// lets the player win. r runs from 1 to total − 1: the last row with a weight wins one value fewer than its weight.
/// </summary>
public static class PrizeDraw
{
    public const string Red = "Red";
    public const string Green = "Green";
    public const string Rare = "Rare";

    /// <summary>A row's weight for a draw type; an unknown type weighs nothing.</summary>
    public static int Weight(Data.Param row, string type)
    {
        ArgumentNullException.ThrowIfNull(row);
        return type switch
        {
            Red => row.rate_red,
            Green => row.rate_green,
            Rare => row.rate_rare,
            _ => 0,
        };
    }

    public static int Total(IReadOnlyList<Data.Param> rows, string type)
    {
        ArgumentNullException.ThrowIfNull(rows);
        var total = 0;
        foreach (var row in rows) total += Weight(row, type);
        return total;
    }

    /// <summary>
    /// The prize index won for the drawn value <paramref name="r"/>: the first of the first <paramref name="maxNum"/>
    /// rows whose running weight reaches r; 0 when none does.
    /// </summary>
    public static int Pick(IReadOnlyList<Data.Param> rows, string type, int maxNum, int r)
    {
        ArgumentNullException.ThrowIfNull(rows);
        var sum = 0;
        for (var k = 0; k < maxNum; k++)
        {
            sum += Weight(rows[k], type);
            if (sum >= r) return rows[k].id - 1;
        }
        return 0;
    }

    /// <summary>How many of the drawable values 1 … total − 1 give each prize index (indexes outside the rows are not counted).</summary>
    public static int[] Chances(IReadOnlyList<Data.Param> rows, string type)
    {
        ArgumentNullException.ThrowIfNull(rows);
        var chances = new int[rows.Count];
        var total = Total(rows, type);
        for (var r = 1; r < total; r++)
        {
            var index = Pick(rows, type, rows.Count, r);
            if (index >= 0 && index < chances.Length) chances[index]++;
        }
        return chances;
    }
}
