using System.Globalization;
using Mirufon.Game.Platform;

namespace Mirufon.Game.Title;

public sealed partial class Manager_Title
{
    /// <summary>The daily bonus, granted by the bonus judge: 550 coins, the bonus panel, saved at once.</summary>
    public void LoginBonus()
    {
        playerCoins = AddCoins(playerCoins, CoinGrant.LoginBonusCoins);
        LoginBonusConfPanel.SetActive(true);
        UpdateCoinViewTitle();
        SaveData();
        SendLoginBonus();
    }

    /// <summary>The second grant from the bonus panel; the grant's caller saves right after.</summary>
    public void PlusCoinLogin(int _coin_amount)
    {
        var before = playerCoins;
        playerCoins = AddCoins(playerCoins, _coin_amount);
        UpdateCoinViewTitle();
        LoginBonusConfPanel.SetActive(false);
        LoginBonusEndPanel.SetActive(true);
        var change = before.ToString(CultureInfo.InvariantCulture) + " → " + playerCoins.ToString(CultureInfo.InvariantCulture);
        TitleLabels.Show(TitleLabels.At(LoginBonusEndPanel, 0, 1), 7, arrived => arrived + "\n" + change + Language.ViewTextMsg(0));
        SendLoginBonusUP();
    }

    /// <summary>The clock was set back after a bonus: the balance goes.</summary>
    public void LoginBonusError()
    {
        playerCoins = 0;
        UpdateCoinViewTitle();
        SaveData();
    }

    internal void SendLoginBonus() => Report("login_bonus");

    internal void SendLoginBonusUP() => Report("login_bonus_up");

    private void Report(string name) =>
        Runtime.Services.Get<IAnalytics>()?.SendEvent(name, new Dictionary<string, object> { [name] = 1 });
}
