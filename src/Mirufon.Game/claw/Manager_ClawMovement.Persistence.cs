namespace Mirufon.Game.Claw;

public sealed partial class Manager_ClawMovement
{
    public void LoadData()
    {
        var save = Save;
        BGM_Flag = save.GetBool("bgm_flag", true);
        comp_flag = save.GetBool("comp_flag", false);
        // A balance below zero cannot be played from; the player keeps what the other keys say.
        playerCoins = Math.Max(0, save.GetInt("playerCoins", 0));
        itemDropNum = Math.Max(0, save.GetInt("itemDropNum", 0));
        prize_get_num = Math.Max(0, save.GetInt("prize_get_num", 0));
        StoreReviewFlag = save.GetBool("StoreReviewFlag", false);
        // A list of the wrong length is repaired in place; every record that read is kept.
        PrizeSaveDatas.LoadFrom(save, DataScriptable.param.Count);
    }

    /// <summary>All seven keys in one transaction: after it returns, a kill loses nothing.</summary>
    public void SaveData()
    {
        var save = Save;
        save.Batch(() =>
        {
            save.SetBool("bgm_flag", BGM_Flag);
            save.SetBool("comp_flag", comp_flag);
            save.SetInt("playerCoins", playerCoins);
            save.SetInt("itemDropNum", itemDropNum);
            save.SetInt("prize_get_num", prize_get_num);
            save.SetBool("StoreReviewFlag", StoreReviewFlag);
            save.SetList("PrizeSaveDatas", PrizeSaveDatas.Prizes);
        });
    }
}
