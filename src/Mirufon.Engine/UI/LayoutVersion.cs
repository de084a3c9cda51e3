namespace Mirufon.Engine;

/// <summary>
/// Counts changes to anything that places a UI rectangle. Every rectangle keeps its canvas placement
/// stamped with the count it was worked out at, so one change makes the next read of each rectangle
/// work it out again, once.
/// </summary>
internal sealed class LayoutVersion
{
    public long Version { get; private set; }

    public void Changed() => Version++;
}
