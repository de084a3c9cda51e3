namespace Mirufon.Game.Title;

/// <summary>The claw machine's side of a coin grant: it adds the coins with its own result panel, then saves.</summary>
public interface ICoinGrantTarget
{
    void PlusCoin(int coin);

    void SaveData();
}
