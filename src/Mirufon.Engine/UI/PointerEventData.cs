using System.Numerics;

namespace Mirufon.Engine;

/// <summary>One pointer event: where it is (canvas units), how it moved, and when its press began.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    public float PressTime { get; internal set; }

    /// <summary>Set by a drag handler (a scroll view) to turn the press into a drag, so no click follows.</summary>
    public bool ClickCancelled { get; set; }

    /// <summary>The press ended without the pointer coming up (the window lost it, or input was blocked).</summary>
    public bool Cancelled { get; internal set; }
}
