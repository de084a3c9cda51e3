/*
 * Applies a language choice to the title screen. SelectLanguage stores the code, saves it and then
 * calls SettingText, which binds labels to language-table rows through TitleLabels.Show. The same
 * SettingText runs from Start once the saved language is loaded. Labels are found by child index,
 * so reordering a panel's children in the scene means changing the paths here.
 */
using System.Globalization;

namespace Mirufon.Game.Title;

public sealed partial class Manager_Title
{
    public const int BonusRow = 8;

    public void OpenLanguageSettingPnale() => LanguageSettingPanel.SetActive(true);

    /// <summary>A language panel button; an unknown code keeps the language but still saves and relabels.</summary>
    public void SelectLanguage(string _language)
    {
        switch (_language)
        {
            case "JP":
            case "KR":
            case "TW":
            case "EN":
                Language.language = _language;
                break;
        }
        Language.SaveData();
        SettingText();
        // The coin label is not among those SettingText binds, so its unit word is refreshed
        // separately.
        UpdateCoinViewTitle();
        LanguageSettingPanel.SetActive(false);
    }

    // Every label keeps its row, so a later change of language relabels it without asking again.
    internal void SettingText()
    {
        var bonus = CoinGrant.LoginBonusCoins.ToString(CultureInfo.InvariantCulture);
        TitleLabels.Show(titleTextLabel, 16);
        TitleLabels.Show(TitleLabels.At(buttonLanguage.GameObject, 0), 33);
        TitleLabels.Show(TitleLabels.At(LanguageSettingPanel, 0, 0, 0), 33);
        // The start button belongs to SceneMove; without that component or button, only this label
        // is skipped.
        if (GameObject.GetComponent<SceneMove>()?.LoadButton is { } load) TitleLabels.Show(TitleLabels.At(load.GameObject, 0), 3);
        TitleLabels.Show(TitleLabels.At(LoginBonusConfPanel, 0, 0, 0), 14);
        // The label keeps this formatter, so a later refresh still puts the amount before the
        // newly translated text.
        TitleLabels.Show(TitleLabels.At(LoginBonusConfPanel, 0, 1), BonusRow, present => bonus + present);
        TitleLabels.Show(TitleLabels.At(LoginBonusConfPanel, 0, 2, 0), 4);
        TitleLabels.Show(TitleLabels.At(LoginBonusConfPanel, 0, 3, 0), 5);
        TitleLabels.Show(TitleLabels.At(LoginBonusEndPanel, 0, 0, 0), 31);
        TitleLabels.Show(TitleLabels.At(buttonCollection.GameObject, 0), 32);
        TitleLabels.Show(TitleLabels.At(buttonOtherGame.GameObject, 0), 1);
        TitleLabels.Show(TitleLabels.At(BookPanel, 0, 0, 0, 0), 13);
        TitleLabels.Show(TitleLabels.At(BookPanel, 0, 3, 0), 35);
        TitleLabels.Show(TitleLabels.At(BookPanel, 0, 2, 0), 36);
        TitleLabels.Show(TitleLabels.At(SaleConfPanel, 0, 0, 0), 15);
    }
}
