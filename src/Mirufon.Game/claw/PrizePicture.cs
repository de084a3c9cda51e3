using System.Globalization;

namespace Mirufon.Game.Claw;

/// <summary>Where a prize's picture lives; the item-get panel, the book grid and the book detail share it.</summary>
public static class PrizePicture
{
    /// <summary>"Art/Character/chara_007" for prize number 7.</summary>
    public static string PathOf(int prizeNumber) =>
        "Art/Character/chara_" + prizeNumber.ToString("000", CultureInfo.InvariantCulture);
}
