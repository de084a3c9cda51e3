using Mirufon.Engine;
using Mirufon.Game.Platform;

namespace Mirufon.Game.Claw;

// The prize side of the claw machine: the draw by ball colour, the item-get panel, the prize records and the
// store-review request with its one-time reward.
public sealed partial class Manager_ClawMovement : Component
{
    public const string ItemGetPanelPath = "UI_Prefabs/ItemGetPanel";
    public const int ReviewEveryBalls = 30;
    public const int ReviewRewardCoins = 200;
    public const int PrizeCountForCompletion = 40;

    /// <summary>
    /// Turns a ball that reached the chute into a prize. The prize, its record and the counters are saved in one
    /// transaction before the panel shows, so a prize the player has seen is never lost.
    /// </summary>
    public void PlayGacha(string _ItemName)
    {
        ArgumentNullException.ThrowIfNull(_ItemName);
        var rows = DataScriptable.param;
        var redTotal = PrizeDraw.Total(rows, PrizeDraw.Red);
        var rareTotal = PrizeDraw.Total(rows, PrizeDraw.Rare);
        var greenTotal = PrizeDraw.Total(rows, PrizeDraw.Green);
        var (index, rare) = _ItemName switch
        {
            "Sphere_Red(Clone)" => (getChara(PrizeDraw.Red, redTotal, rows.Count), false),
            "Sphere_Green(Clone)" => (getChara(PrizeDraw.Green, greenTotal, rows.Count), false),
            "Sphere_Yellow(Clone)" => (getChara(PrizeDraw.Rare, rareTotal, rows.Count), true),
            _ => (0, false),
        };

        UpdatePrizeData(index);
        if (!StoreReviewFlag && !StoreReviewFlagTmp && itemDropNum % ReviewEveryBalls == 0) StoreReviewFlagTmp = true;
        SaveData();
        CreateItemGetPanel(index, rare);
        CheckReview();
    }

    /// <summary>The weighted draw over the first <paramref name="_maxNum"/> rows; r runs from 1 to total − 1.</summary>
    public int getChara(string _type, int _allProbability, int _maxNum)
    {
        // A column adding up to 0 or 1 leaves no range to draw from; r = 1 then finds row 0 or nothing.
        var r = _allProbability > 1 ? Random.Range(1, _allProbability) : 1;
        return PrizeDraw.Pick(DataScriptable.param, _type, _maxNum, r);
    }

    /// <summary>Shows the prize on a new item-get panel and plays its rarity's sound.</summary>
    public void CreateItemGetPanel(int _prizeId, bool _rare)
    {
        var picture = Resources.LoadSprite(PrizePicture.PathOf(_prizeId + 1));
        var message = "";
        var rank = 0;
        var rows = DataScriptable.param;
        var k = rows.FindIndex(row => row.id == _prizeId + 1);
        if (k >= 0)
        {
            message = string.Concat(_rare ? TextMsg(46) : "", languageSetting.ViewPrizeName(k), TextMsg(39), Number(rows[k].sell_amount), TextMsg(0));
            rank = rows[k].rare;
        }

        var template = Resources.Load<Template>(ItemGetPanelPath)
            ?? throw new InvalidOperationException($"The template {ItemGetPanelPath} is not registered.");
        var panel = Instantiate(template, createParent.GameObject);
        panel.Transform.Rotation = System.Numerics.Quaternion.Identity;
        panel.GetRequiredComponent<ItemGetPanel>().Show(TextMsg(40), message, picture, rank, TextMsg(36));
        Audio.PlaySE("item_get" + Number(rank), 1f);
    }

    /// <summary>Marks a prize won, or counts a spare copy of one already won; reports the collection milestones.</summary>
    public void UpdatePrizeData(int _id)
    {
        var record = PrizeSaveDatas.Prizes[_id];
        if (record.get_flag)
        {
            record.surplus_num++;
            return;
        }
        record.get_flag = true;
        prize_get_num++;
        var n = prize_get_num;
        if (n <= 4) SendPrizeNum(n);
        if (n % 5 == 0) SendPrizeNum(n);
        if (n == PrizeCountForCompletion) SendAllComp();
    }

    public void CheckReview()
    {
        if (StoreReviewFlagTmp && !StoreReviewFlag) popupStoreReview.SetActive(true);
    }

    /// <summary>Asks the platform's store-review prompt to appear; a platform without one ignores it.</summary>
    public void RequestStoreReview() => Runtime.Services.Get<IStoreReview>()?.RequestReview();

    /// <summary>The review reward, once per install.</summary>
    public void RewardReviewCoin()
    {
        popupStoreReview.SetActive(false);
        if (StoreReviewFlag) return;
        StoreReviewFlag = true;
        StoreReviewFlagTmp = false;
        playerCoins += ReviewRewardCoins;
        SaveData();
        UpdateCoinView();
        popupStoreReviewEnd.SetActive(true);
    }

    public void SendPrizeNum(int _num) => SendEvent("prize_get" + Number(_num));

    public void SendAllComp() => SendEvent("all_comp");

    private void SendEvent(string name) =>
        Runtime.Services.Get<IAnalytics>()?.SendEvent(name, new Dictionary<string, object> { [name] = 1 });
}
