namespace Mirufon.Engine;

/// <summary>
/// Base of everything that lives in a scene. A destroyed object compares equal to null (and tests
/// false), so game code can hold a reference and simply test it, as it would a missing one.
/// Otherwise an object is only ever equal to itself: two destroyed objects stay two objects, so lists
/// and dictionaries keep finding each where it is.
/// </summary>
public abstract class EngineObject
{
    public bool IsDestroyed { get; internal set; }

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        if (a is null) return b is null || b.IsDestroyed;
        if (b is null) return a.IsDestroyed;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? o) => o is not null && !o.IsDestroyed;

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
}
