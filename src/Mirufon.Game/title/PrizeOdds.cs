using System.Globalization;
using Mirufon.Game.Claw;

namespace Mirufon.Game.Title;

/// <summary>
/// The chance of each prize and each rarity for a caught ball, counted from the claw machine's own draw over
/// every value it can roll, so the book shows exactly what the machine does.
/// </summary>
public static class PrizeOdds
{
    public static readonly BallColor[] Balls = [BallColor.Green, BallColor.Red, BallColor.Yellow];
    public static readonly int[] Ranks = [1, 2, 3];

    /// <summary>The draw type a ball of this colour uses.</summary>
    public static string DrawType(BallColor ball) => ball switch
    {
        BallColor.Green => PrizeDraw.Green,
        BallColor.Red => PrizeDraw.Red,
        _ => PrizeDraw.Rare,
    };

    /// <summary>The chance (0 to 1) that a ball of <paramref name="ball"/> draws a prize of rarity <paramref name="rank"/>.</summary>
    public static double RankShare(Data table, BallColor ball, int rank) => Share(table, ball, i => table.param[i].rare == rank);

    /// <summary>The chance (0 to 1) that a ball of <paramref name="ball"/> draws prize index <paramref name="index"/>.</summary>
    public static double PrizeShare(Data table, BallColor ball, int index) => Share(table, ball, i => i == index);

    /// <summary>A chance as a percentage with one decimal where it has one: "90.9%", "40%", "0%".</summary>
    public static string Percent(double share)
    {
        var percent = Math.Round(share * 100, 1, MidpointRounding.AwayFromZero);
        return percent.ToString(percent == Math.Floor(percent) ? "0" : "0.0", CultureInfo.InvariantCulture) + "%";
    }

    private static double Share(Data table, BallColor ball, Func<int, bool> pick)
    {
        var chances = PrizeDraw.Chances(table.param, DrawType(ball));
        long all = 0, picked = 0;
        for (var i = 0; i < chances.Length; i++)
        {
            all += chances[i];
            if (pick(i)) picked += chances[i];
        }
        return all == 0 ? 0 : (double)picked / all;
    }
}
