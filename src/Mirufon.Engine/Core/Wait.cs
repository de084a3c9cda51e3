namespace Mirufon.Engine;

/// <summary>What a coroutine waits for before its next step.</summary>
public readonly struct Wait
{
    private Wait(float seconds, Func<bool>? until) { Seconds = seconds; Until = until; }

    /// <summary>Resume on the next frame.</summary>
    public static Wait Frame => default;

    /// <summary>Resume on the first frame at least this many seconds later.</summary>
    public static Wait ForSeconds(float seconds) => new(seconds, null);

    /// <summary>Resume on the first frame the condition holds (checked once per frame).</summary>
    public static Wait UntilTrue(Func<bool> condition) => new(0, condition);

    public float Seconds { get; }
    public Func<bool>? Until { get; }
}
