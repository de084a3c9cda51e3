using Mirufon.Engine;

namespace Mirufon.Game.Claw;

/// <summary>
/// Esc in the claw machine: closes the topmost open panel first; with none open and no play running it asks
/// whether to go back to the title, as the back button does.
/// </summary>
public sealed class ClawBackKey : Component
{
    public Manager_ClawMovement manager = null!;

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Escape)) return;
        GameObject[] panels =
        [
            manager.popupStoreReviewEnd, manager.popupStoreReview, manager.BackConfPanel,
            manager.CoinPlusEndPanel, manager.CoinPlusConfPanel, manager.BookPanel,
        ];
        foreach (var panel in panels)
        {
            if (!panel.ActiveSelf) continue;
            panel.SetActive(false);
            return;
        }
        if (!manager.IsPlaying && manager.createParent.GameObject.ChildCount == 0) manager.OpenPopupBackConf();
    }
}
