namespace Mirufon.Engine;

/// <summary>What one input event reports.</summary>
public enum InputEventKind
{
    PointerDown,
    PointerUp,
    PointerMove,

    /// <summary>The host took the pointer away (focus lost, cursor left the window): a press ends without a click.</summary>
    PointerCancel,
    Scroll,
    KeyDown,
    KeyUp,

    /// <summary>Characters typed, as the host's text input delivered them (input-method text included).</summary>
    Text,

    /// <summary>A gamepad button (or the stick, as a direction) went down.</summary>
    PadDown,
    PadUp,

    /// <summary>A pad direction is still held: one more step, at the repeat rate.</summary>
    PadRepeat,
}
