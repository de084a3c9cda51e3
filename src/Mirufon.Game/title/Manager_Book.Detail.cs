/*
 * Fills the book's detail window for one prize and then shows it. The same index picks the prize
 * row, its translated name, its picture and its saved record, so those lists must keep one order.
 * Window parts are found by child position.
 */
using System.Globalization;
using Mirufon.Engine;

namespace Mirufon.Game.Title;

public sealed partial class Manager_Book
{
    public const int RarityMarkChild = 4;
    public const int OddsChild = 7;
    public const int CountChild = 8;

    /// <summary>A won prize's slot: its name, price, picture, rarity, spare copies and how often each ball draws its rarity.</summary>
    internal void PanelClicked(int _imageId)
    {
        var prize = DataScriptable.param[_imageId];
        var window = PrizeDetailArea.GetChild(0);
        Label(window, 0).Value = Language.ViewPrizeName(_imageId);
        Label(window, 1).Value = Language.ViewTextMsg(6) + prize.sell_amount.ToString(CultureInfo.InvariantCulture) + Language.ViewTextMsg(0);
        var picture = window.GetChild(2).GetRequiredComponent<Image>();
        picture.Sprite = Resources.LoadSprite(PicturePath(_imageId));
        picture.SetNativeSize();
        Label(window, 3, 0).Value = Language.ViewTextMsg(36);
        // Ranks 1 to 3 map to children 4 to 6: rarity 2 lights only child 5, and a value outside 1
        // to 3 lights none.
        for (var rank = 1; rank <= 3; rank++) window.GetChild(RarityMarkChild + rank - 1).SetActive(prize.rare == rank);
        if (window.ChildCount > OddsChild && window.GetChild(OddsChild).GetComponent<PrizeOddsView>() is { } odds)
            odds.Show(DataScriptable, prize.rare);
        // The saved list can be shorter than the prize table, hence the index check.
        if (window.ChildCount > CountChild && _imageId < PrizeSaveDatas.Prizes.Count)
            Label(window, CountChild).Value = Language.ViewTextMsg(2) + " "
                + PrizeSaveDatas.Prizes[_imageId].surplus_num.ToString(CultureInfo.InvariantCulture);
        PrizeDetailArea.SetActive(true);
    }
}
