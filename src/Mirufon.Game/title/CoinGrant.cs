using Mirufon.Engine;

namespace Mirufon.Game.Title;

/// <summary>
/// Pays a requested coin grant at the next frame, once however often it was asked for in between:
/// reward type 1 is the claw machine's 300 coins, type 2 the title's second login grant of 550.
/// </summary>
public sealed class CoinGrant : Component
{
    public const int ClawMachineCoins = 300;
    public const int LoginBonusCoins = 550;

    public ICoinGrantTarget? managerClawMachine;
    public Manager_Title? managerTitle;
    public bool m_GrantNow;
    public bool m_GrantEnd;
    public bool m_IsGrantComplete;
    public int reward_type;

    protected override void Start() => ClearGrant();

    protected override void Update()
    {
        if (!m_GrantNow || !m_GrantEnd) return;
        if (m_IsGrantComplete) OpenRewerdPage();
        ClearGrant();
    }

    public void PlucCoinCheck()
    {
        reward_type = 1;
        ReadyGrant();
    }

    public void PlucCoinLoginCheck()
    {
        reward_type = 2;
        ReadyGrant();
    }

    internal void ReadyGrant()
    {
        m_GrantNow = true;
        m_GrantEnd = true;
        m_IsGrantComplete = true;
    }

    public void OpenRewerdPage()
    {
        if (reward_type == 1 && managerClawMachine is { } claw)
        {
            claw.PlusCoin(ClawMachineCoins);
            claw.SaveData();
        }
        else if (reward_type == 2 && managerTitle is { } title)
        {
            title.PlusCoinLogin(LoginBonusCoins);
            title.SaveData();
        }
    }

    private void ClearGrant()
    {
        m_GrantNow = false;
        m_GrantEnd = false;
        m_IsGrantComplete = false;
    }
}
