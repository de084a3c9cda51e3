using Mirufon.Engine;
using Mirufon.Game.Claw;

namespace Mirufon.Game.Title;

/// <summary>A small table: one row per ball colour, one cell per rarity with its chance; one rarity can be lit.</summary>
public sealed class PrizeOddsView : Component
{
    // Row-major: ball colour by ball colour, rarity 1 to 3 in each.
    public Text[] cellTexts = [];
    public Image[] cellFaces = [];
    public Color face = Color.White;
    public Color litFace = Color.White;

    /// <summary>Fills every cell from the table; <paramref name="litRank"/> 0 lights none.</summary>
    public void Show(Data table, int litRank = 0)
    {
        for (var b = 0; b < PrizeOdds.Balls.Length; b++)
        {
            for (var r = 0; r < PrizeOdds.Ranks.Length; r++)
            {
                var cell = b * PrizeOdds.Ranks.Length + r;
                var rank = PrizeOdds.Ranks[r];
                cellTexts[cell].Value = PrizeOdds.Percent(PrizeOdds.RankShare(table, PrizeOdds.Balls[b], rank));
                cellFaces[cell].Color = rank == litRank ? litFace : face;
            }
        }
    }
}
