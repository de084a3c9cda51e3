namespace Mirufon.Engine;

/// <summary>
/// A trigger and a collider overlapping it (for two triggers, the one registered first comes first).
/// The key orders pairs so callbacks run in the same order on every run.
/// </summary>
internal readonly record struct TriggerPair(Collider First, Collider Second)
{
    public long Key => ((long)First.Serial << 32) | (uint)Second.Serial;

    public bool Involves(Collider c) => ReferenceEquals(First, c) || ReferenceEquals(Second, c);
}
