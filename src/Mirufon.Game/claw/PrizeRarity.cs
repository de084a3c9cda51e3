using System.Globalization;
using Mirufon.Engine;
using Mirufon.Game.UI;

namespace Mirufon.Game.Claw;

/// <summary>How a rarity rank (1, 2 or 3) looks: its mark, and the colour of its glow and confetti.</summary>
public static class PrizeRarity
{
    public const string GlowPath = "Art/claw/item_glow";

    /// <summary>The mark with as many stars as the rank.</summary>
    public static string MarkPath(int rank) => "Art/icon/rarity_" + rank.ToString(CultureInfo.InvariantCulture);

    /// <summary>Sky for 1, rose for 2, gold for 3, as on the marks; a soft cream for a prize with no rank.</summary>
    public static Color ColorOf(int rank) => rank switch
    {
        1 => Palette.Sky,
        2 => Palette.Rose,
        3 => Palette.Sun,
        _ => Palette.BackgroundDeep,
    };
}
