using System.Globalization;

namespace Mirufon.Game.Title;

public sealed partial class Manager_Book
{
    /// <summary>What selling every spare copy would pay now.</summary>
    internal int SaleAmount() => Sell(Title.playerCoins, apply: false) - Title.playerCoins;

    /// <summary>The sell button: how much the spares fetch, to confirm; shown even when it is nothing.</summary>
    public void SalePrizeConf()
    {
        var amount = SaleAmount();
        Label(SalePrizeConfPanel, 0, 1).Value =
            Language.ViewTextMsg(10) + amount.ToString(CultureInfo.InvariantCulture) + Language.ViewTextMsg(11);
        Label(SalePrizeConfPanel, 0, 2, 0).Value = Language.ViewTextMsg(35);
        Label(SalePrizeConfPanel, 0, 3, 0).Value = Language.ViewTextMsg(20);
        SalePrizeConfPanel.SetActive(true);
    }

    /// <summary>The confirming button: sells, saves both sides, and shows the balance before and after.</summary>
    public void SaleStart()
    {
        var title = Title;
        var before = title.playerCoins;
        SalePrize();
        SaveData();
        title.SaveData();
        title.UpdateCoinViewTitle();
        FillSlots(); // the book behind shows the spares gone, where the player left it
        SalePrizeConfPanel.SetActive(false);
        SalePrizeEndPanel.SetActive(true);
        Label(SalePrizeEndPanel, 0, 1).Value = Language.ViewTextMsg(9) + "\n" + before.ToString(CultureInfo.InvariantCulture) + " → "
            + title.playerCoins.ToString(CultureInfo.InvariantCulture) + Language.ViewTextMsg(0);
        Label(SalePrizeEndPanel, 0, 0, 0).Value = Language.ViewTextMsg(12);
    }

    internal void SalePrize() => Title.playerCoins = Sell(Title.playerCoins, apply: true);

    // Sells spare copies prize by prize while the balance can take them: copies that would carry it past the
    // largest number a save holds stay in the book instead of vanishing for nothing.
    private int Sell(int balance, bool apply)
    {
        var count = Math.Min(PrizeSaveDatas.Prizes.Count, DataScriptable.param.Count);
        for (var i = 0; i < count; i++)
        {
            var record = PrizeSaveDatas.Prizes[i];
            var price = Math.Max(0, DataScriptable.param[i].sell_amount);
            var spares = Math.Max(0, record.surplus_num);
            var sold = price == 0 ? spares : (int)Math.Min(spares, (int.MaxValue - (long)balance) / price);
            balance += sold * price;
            if (apply) record.surplus_num = spares - sold;
        }
        return balance;
    }
}
