using System.Globalization;
using Mirufon.Engine;

namespace Mirufon.Game.Title;

/// <summary>
/// The title screen: the coin balance, the daily login bonus and its second grant, the language choice
/// and every label of the screen in the chosen language. Split by topic over the Manager_Title.*.cs files.
/// </summary>
public sealed partial class Manager_Title : Component
{
    public const int CoinTextSize = 42;

    // Panels, buttons and labels (scene data).
    public GameObject LoginBonusConfPanel = null!;
    public GameObject LoginBonusEndPanel = null!;
    public GameObject BookPanel = null!;
    public GameObject BookPanelPrizeArea = null!;
    public GameObject SaleConfPanel = null!;
    public GameObject SaleEndPanel = null!;
    public GameObject LanguageSettingPanel = null!;
    public Button buttonCollection = null!;
    public Button buttonOtherGame = null!;
    public Button buttonLanguage = null!;
    public int playerCoins;
    public Text coinsTextLabel = null!;
    public Text titleTextLabel = null!;

    private LanguageSetting Language => GameObject.GetRequiredComponent<LanguageSetting>();

    protected override void Start()
    {
        LoadData();
        Language.LoadData();
        UpdateCoinViewTitle();
        SettingText();
        GameObject.GetRequiredComponent<LoginBonus>().CheckLoginBonus();
    }

    public void LoadData() => playerCoins = Save.GetInt("playerCoins", 0);

    public void SaveData() => Save.SetInt("playerCoins", playerCoins);

    /// <summary>The coin unit word a size smaller, then the balance.</summary>
    public void UpdateCoinViewTitle()
    {
        var coins = playerCoins.ToString(CultureInfo.InvariantCulture);
        TitleLabels.Show(coinsTextLabel, 0, unit => "<size=" + CoinTextSize.ToString(CultureInfo.InvariantCulture) + ">" + unit + " </size>" + coins);
    }

    /// <summary>Adds coins without ever wrapping past the largest balance a save can hold.</summary>
    internal static int AddCoins(int balance, long amount) => (int)Math.Clamp(balance + amount, 0, int.MaxValue);
}
