using System.Numerics;
using Mirufon.Engine;
using Raylib_cs;

namespace Mirufon.Desktop.Window;

/// <summary>
/// Hands the first connected gamepad to the game each frame: the d-pad and the two lower face buttons
/// (A below, B to its right, wherever the maker prints its letters) and the left stick. raylib reads pads
/// once per frame, so the state is the whole story. A pad pulled out lets go of everything it held.
/// </summary>
internal sealed class GamepadFeeder
{
    // raylib keeps this many pad slots.
    private const int Slots = 4;

    private static readonly (GamepadButton Raylib, PadButton Game)[] Buttons =
    [
        (GamepadButton.LeftFaceUp, PadButton.Up), (GamepadButton.LeftFaceDown, PadButton.Down),
        (GamepadButton.LeftFaceLeft, PadButton.Left), (GamepadButton.LeftFaceRight, PadButton.Right),
        (GamepadButton.RightFaceDown, PadButton.A), (GamepadButton.RightFaceRight, PadButton.B),
    ];

    private int _pad = -1;

    public void Feed(InputState input)
    {
        if (_pad >= 0 && !Raylib.IsGamepadAvailable(_pad))
        {
            input.DisconnectPad();
            _pad = -1;
        }
        if (_pad < 0) _pad = FirstConnected();
        if (_pad < 0) return;
        foreach (var (raylibButton, button) in Buttons) input.SetPad(button, Raylib.IsGamepadButtonDown(_pad, raylibButton));
        // raylib's stick y grows downwards; the game's grows up.
        input.SetStick(new Vector2(Raylib.GetGamepadAxisMovement(_pad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(_pad, GamepadAxis.LeftY)));
    }

    private static int FirstConnected()
    {
        for (var i = 0; i < Slots; i++)
        {
            if (Raylib.IsGamepadAvailable(i)) return i;
        }
        return -1;
    }
}
