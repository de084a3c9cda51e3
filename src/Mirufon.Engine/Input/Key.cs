namespace Mirufon.Engine;

/// <summary>Keyboard keys the game listens to; hosts map their own key codes onto these.</summary>
public enum Key
{
    None,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Enter, Escape, Backspace, Delete, Space, Tab,
    Left, Right, Up, Down,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    F1, F11, F12,
}
