using System.Globalization;
using Mirufon.Engine;
using Mirufon.Game.UI;

namespace Mirufon.Game.Claw;

public sealed partial class Manager_ClawMovement
{
    private const float BackFadeSeconds = 0.5f;

    /// <summary>The start button: pays for one play, then frees the claw buttons.</summary>
    public void OnClickPlayStart()
    {
        // A second press before the play ends (two in one frame, say) must not pay again.
        if (IsPlaying) return;
        if (CheckAndPayCoin())
        {
            ChangePlayButton(true);
            Audio.PlaySE("coin", 1f);
            return;
        }
        SetText(CoinPlusConfPanel, "0/1", TextMsg(45));
        CoinPlusConfPanel.SetActive(true);
    }

    /// <summary>Takes 100 coins and saves before anything moves; false and no change when the balance is short.</summary>
    public bool CheckAndPayCoin()
    {
        if (playerCoins < PlayPrice) return false;
        playerCoins -= PlayPrice;
        SaveData();
        UpdateCoinView();
        return true;
    }

    public void OpenPopupPlusCoinConf()
    {
        SetText(CoinPlusConfPanel, "0/1", TextMsg(28));
        CoinPlusConfPanel.SetActive(true);
    }

    /// <summary>Pays a coin grant and shows the result; the caller saves.</summary>
    public void PlusCoin(int _coin_amount)
    {
        var before = playerCoins;
        playerCoins += _coin_amount;
        UpdateCoinView();
        CoinPlusConfPanel.SetActive(false);
        CoinPlusEndPanel.SetActive(true);
        SetText(CoinPlusEndPanel, "0/1", string.Concat(TextMsg(7), "\n", Number(before), " → ", Number(playerCoins), TextMsg(0)));
    }

    public void OpenPopupBackConf() => BackConfPanel.SetActive(true);

    public void OnButtonBackOK()
    {
        SaveData();
        Audio.StopAllMusic();
        SceneFader.Of(Runtime).FadeTo(SceneNames.Title, BackFadeSeconds);
    }

    public void ChangeBGM()
    {
        BGM_Flag = !BGM_Flag;
        SaveData();
        CheckBGM();
    }

    public void CheckBGM() => MusicSwitch.Apply(Runtime, BGM_Flag, "BGMlist", "main", BGMButton.GameObject);

    public void UpdateCoinView() =>
        coinsTextLabel.Value = string.Concat("<size=", Number(42), ">", TextMsg(0), " </size>", Number(playerCoins));

    /// <summary>The scene's fixed labels, set once at start in the chosen language.</summary>
    public void SettingText()
    {
        SetText(buttonCollection, "0", TextMsg(32));
        SetText(BookPanel, "0/0/0/0", TextMsg(13));
        SetText(BookPanel, "0/3/0", TextMsg(41));
        SetText(BookPanel, "0/2/0", TextMsg(36));
        SetText(CoinPlusButton1.GameObject, "1", TextMsg(17));
        SetText(startButton.GameObject, "1", string.Concat(TextMsg(3), "\n100", TextMsg(0)));
        SetText(CoinPlusConfPanel, "0/0/0", TextMsg(38));
        SetText(CoinPlusConfPanel, "0/1", TextMsg(28));
        SetText(CoinPlusConfPanel, "0/2/0", TextMsg(4));
        SetText(CoinPlusConfPanel, "0/3/0", TextMsg(20));
        SetText(CoinPlusEndPanel, "0/0/0", TextMsg(31));
        SetText(popupStoreReview, "0/0/0", TextMsg(29));
        SetText(popupStoreReview, "0/1", TextMsg(27));
        SetText(popupStoreReview, "0/2/0", TextMsg(24));
        SetText(popupStoreReview, "0/3/0", TextMsg(23));
        SetText(popupStoreReviewEnd, "0/0/0", TextMsg(31));
        SetText(popupStoreReviewEnd, "0/1", TextMsg(25));
        SetText(BackConfPanel, "0/0/0", TextMsg(30));
        SetText(BackConfPanel, "0/1", TextMsg(26));
        SetText(BackConfPanel, "0/2/0", TextMsg(22));
        SetText(BackConfPanel, "0/3/0", TextMsg(21));
        // The one button of the two result panels.
        SetText(CoinPlusEndPanel, "0/2/0", TextMsg(5));
        SetText(popupStoreReviewEnd, "0/2/0", TextMsg(5));
    }

    /// <summary>Shows the claw buttons while a play runs and the idle controls otherwise.</summary>
    public void ChangePlayButton(bool _play_flag)
    {
        IsPlaying = _play_flag;
        playButtonArea.SetActive(_play_flag);
        startButton.GameObject.SetActive(!_play_flag);
        BackButton.GameObject.GetChild(1).SetActive(_play_flag);
        BookButton.GameObject.SetActive(!_play_flag);
        CoinPlusButton1.GameObject.SetActive(!_play_flag);
        CoinPlusButton2.GameObject.GetChild(1).SetActive(_play_flag);
        BGMButton.GameObject.GetChild(1).SetActive(_play_flag);
    }

    /// <summary>Button 1 usable, button 2 covered: how every play begins.</summary>
    public void ResetFilter()
    {
        button1Filter.SetActive(false);
        button2Filter.SetActive(true);
    }

    private string TextMsg(int n) => languageSetting.ViewTextMsg(n);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The label at a path of child positions ("0/2/0") below <paramref name="root"/>.</summary>
    private static void SetText(GameObject root, string path, string value)
    {
        var node = root;
        foreach (var part in path.Split('/')) node = node.GetChild(int.Parse(part, CultureInfo.InvariantCulture));
        (node.GetComponent<Text>() ?? node.GetComponentInChildren<Text>(includeInactive: true)
            ?? throw new InvalidOperationException($"No label at {root.Name}/{path}.")).Value = value;
    }
}
