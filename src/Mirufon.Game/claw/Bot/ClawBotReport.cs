/*
 * Holds the figures ClawBot.Run gathers over its plays and turns them into text. Run sets the
 * counts once at the end; the rates and the save check are worked out from them on each read, and
 * ToString prints one line per figure.
 */
using System.Globalization;

namespace Mirufon.Game.Claw.Bot;

/// <summary>What the claw bot saw over its plays, and what the save file says afterwards.</summary>
public sealed record ClawBotReport
{
    public int Plays { get; init; }
    public int AimedPlays { get; init; }
    /// <summary>
    /// Counts as aimed even when no ball was in reach and the bot fell back to a random point.
    /// </summary>
    public int AimedCatches { get; init; }
    public int RandomPlays { get; init; }
    public int RandomCatches { get; init; }
    public int BallsDelivered { get; init; }
    /// <summary>
    /// Different balls seen outside the machine's bounds; one ball counts once however long it
    /// stays out.
    /// </summary>
    public int BallsLost { get; init; }
    /// <summary>
    /// Also 0 when the bot ran without its watch, as is the next count.
    /// </summary>
    public int PassedThroughFingers { get; init; }
    public int PassedThroughWalls { get; init; }

    /// <summary>Balls the machine put back out of a part the solver had let them into; shows how often it acts.</summary>
    public int SqueezeCorrections { get; init; }
    public float HeapSettleSeconds { get; init; }
    public int CoinsGranted { get; init; }
    public int CoinsSpent { get; init; }
    public int PrizesShown { get; init; }
    /// <summary>
    /// -1 when the save holds no coin entry.
    /// </summary>
    public int SavedCoins { get; init; }
    public int ExpectedCoins { get; init; }
    public int SavedPrizeCopies { get; init; }
    public int ExpectedPrizeCopies { get; init; }

    /// <summary>
    /// A fraction, 0 without plays: 3 catches in 4 plays give 0.75, printed as a percentage.
    /// </summary>
    public double AimedRate => AimedPlays == 0 ? 0 : (double)AimedCatches / AimedPlays;
    public double RandomRate => RandomPlays == 0 ? 0 : (double)RandomCatches / RandomPlays;
    /// <summary>
    /// Both must match exactly: 4 copies at the start and 2 balls delivered need 6 saved.
    /// </summary>
    public bool SaveAgrees => SavedCoins == ExpectedCoins && SavedPrizeCopies == ExpectedPrizeCopies;

    public override string ToString() => string.Join('\n',
        Line("plays", Plays),
        Line("balls_delivered", BallsDelivered),
        Line("aimed_catch_rate", $"{AimedRate:P1} ({AimedCatches}/{AimedPlays})"),
        Line("random_catch_rate", $"{RandomRate:P1} ({RandomCatches}/{RandomPlays})"),
        Line("balls_lost_through_walls", BallsLost),
        Line("passed_through_finger", PassedThroughFingers),
        Line("passed_through_wall", PassedThroughWalls),
        Line("squeeze_corrections", SqueezeCorrections),
        Line("heap_settle_s", $"{HeapSettleSeconds:F2}"),
        Line("coins_granted", CoinsGranted),
        Line("coins_spent", CoinsSpent),
        Line("prizes_shown", PrizesShown),
        Line("prizes_saved", $"{SavedPrizeCopies} (expected {ExpectedPrizeCopies})"),
        Line("coins_saved", $"{SavedCoins} (expected {ExpectedCoins})"),
        Line("save_agrees", SaveAgrees ? "yes" : "NO"));

    private static string Line(string name, object value) =>
        string.Create(CultureInfo.InvariantCulture, $"claw_bot.{name}={value}");
}
