using Mirufon.Engine.Persistence;
using Mirufon.Game.Claw;
using Mirufon.Game.Quiz;

namespace Mirufon.Game.Title;

/// <summary>
/// Starting the whole game over from the settings: the quiz's progress (as the quiz's own reset deletes it), the
/// coins, the prizes and the claw machine's count, and the day of the last bonus, so the title greets the player
/// as on a first start. Settings stay: language, music, volumes, the window.
/// </summary>
public static class StartOver
{
    /// <summary>Everything besides the quiz's progress that a new game starts without.</summary>
    public static IReadOnlyList<string> TitleAndPrizeKeys { get; } =
    [
        "playerCoins", "LastGetDate", "LastGetHour", PrizeSaveKeys.PrizeSaveDatas, PrizeSaveKeys.PrizeGetNum, PrizeSaveKeys.CompFlag, "itemDropNum",
    ];

    /// <summary>One commit: after it returns, a kill leaves either the old game or the new one, never half of each.</summary>
    public static void Erase(SaveStore save)
    {
        ArgumentNullException.ThrowIfNull(save);
        save.Batch(() =>
        {
            QuizSaveKeys.DeleteProgress(save);
            foreach (var key in TitleAndPrizeKeys) save.DeleteKey(key);
        });
    }
}
