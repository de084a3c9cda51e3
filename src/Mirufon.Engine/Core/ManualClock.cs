namespace Mirufon.Engine;

/// <summary>A clock that only moves when told to, so a test can cross midnight on purpose.</summary>
public sealed class ManualClock : IClock
{
    /// <summary>Starts at a fixed, ordinary morning so runs without a chosen time still repeat.</summary>
    public ManualClock()
        : this(new DateTime(2026, 1, 15, 9, 0, 0, DateTimeKind.Local))
    {
    }

    public ManualClock(DateTime now) => Now = now;

    public DateTime Now { get; set; }

    public void Advance(TimeSpan by) => Now += by;
}
