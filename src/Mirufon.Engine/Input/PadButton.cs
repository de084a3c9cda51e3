namespace Mirufon.Engine;

/// <summary>
/// What a gamepad tells the game: four directions (the d-pad, or the left stick pushed past its dead zone)
/// and the two face buttons, A to press and B to go back.
/// </summary>
public enum PadButton
{
    None,
    Up,
    Down,
    Left,
    Right,
    A,
    B,
}
