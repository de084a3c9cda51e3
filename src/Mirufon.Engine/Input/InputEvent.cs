using System.Numerics;

namespace Mirufon.Engine;

/// <summary>
/// One thing the player did, in the order it happened within a frame. Pointer events carry the
/// pointer's canvas position; key events their key; pad events their button; text events the characters;
/// scroll its amount.
/// </summary>
public readonly record struct InputEvent(InputEventKind Kind, Vector2 Position, Key Key = Key.None, string Text = "", float Amount = 0, float Time = 0, PadButton Pad = PadButton.None)
{
    public bool IsKeyDown(Key key) => Kind == InputEventKind.KeyDown && Key == key;

    /// <summary>A step of a pad button: its press, or a repeat while a direction is held.</summary>
    public bool IsPadStep(PadButton button) => Kind is InputEventKind.PadDown or InputEventKind.PadRepeat && Pad == button;
}
