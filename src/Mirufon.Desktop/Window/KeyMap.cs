using Mirufon.Engine;
using Raylib_cs;

namespace Mirufon.Desktop.Window;

/// <summary>Which raylib keys stand for each game key (the keypad's doubles the main ones).</summary>
internal static class KeyMap
{
    // An array, so the per-frame key scan walks it without allocating.
    public static readonly (KeyboardKey Raylib, Key Game)[] Pairs = [.. Build()];

    private static readonly Dictionary<KeyboardKey, Key> ByRaylib = Pairs.ToDictionary(p => p.Raylib, p => p.Game);

    /// <summary>The game key a raylib key stands for, or <see cref="Key.None"/>.</summary>
    public static Key ToGame(KeyboardKey key) => ByRaylib.GetValueOrDefault(key, Key.None);

    private static List<(KeyboardKey, Key)> Build()
    {
        var pairs = new List<(KeyboardKey, Key)>();
        for (var i = 0; i <= 9; i++)
        {
            pairs.Add((KeyboardKey.Zero + i, Key.D0 + i));
            pairs.Add((KeyboardKey.Kp0 + i, Key.D0 + i));
        }
        for (var i = 0; i < 26; i++) pairs.Add((KeyboardKey.A + i, Key.A + i));
        pairs.AddRange(
        [
            (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
            (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Delete, Key.Delete),
            (KeyboardKey.Space, Key.Space), (KeyboardKey.Tab, Key.Tab),
            (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
            (KeyboardKey.LeftShift, Key.LeftShift), (KeyboardKey.RightShift, Key.RightShift),
            (KeyboardKey.LeftControl, Key.LeftControl), (KeyboardKey.RightControl, Key.RightControl),
            (KeyboardKey.LeftAlt, Key.LeftAlt), (KeyboardKey.RightAlt, Key.RightAlt),
            (KeyboardKey.F1, Key.F1), (KeyboardKey.F11, Key.F11), (KeyboardKey.F12, Key.F12),
        ]);
        return pairs;
    }
}
