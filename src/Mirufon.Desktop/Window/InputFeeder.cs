using System.Text;
using Mirufon.Desktop.Rendering;
using Mirufon.Engine;
using Raylib_cs;

namespace Mirufon.Desktop.Window;

/// <summary>
/// Hands the window's input to the game before each frame: keys, typed characters (IME text
/// included, as the windowing layer delivers it), the mouse as the pointer in canvas units,
/// the wheel, and focus changes.
/// </summary>
internal sealed class InputFeeder
{
    private static readonly Key[] GameKeys = Enum.GetValues<Key>();

    private readonly bool[] _down = new bool[GameKeys.Length];
    private readonly StringBuilder _typed = new();
    private bool? _focused;
    private bool _cursorInside = true;

    /// <param name="pointer">False while a script drives the pointer.</param>
    /// <param name="suppressed">A key the host used itself this frame (Enter of Alt+Enter).</param>
    public void Feed(Runtime runtime, CanvasView view, bool pointer, Key suppressed = Key.None)
    {
        var input = runtime.Input;
        Array.Clear(_down);
        foreach (var (raylibKey, key) in KeyMap.Pairs)
        {
            if (Raylib.IsKeyDown(raylibKey)) _down[(int)key] = true;
        }
        foreach (var key in GameKeys)
        {
            var down = _down[(int)key];
            if (key == Key.None || (down && key == suppressed && !input.GetKey(key))) continue;
            input.SetKey(key, down);
        }

        _typed.Clear();
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (Rune.IsValid(c) && !Rune.IsControl(new Rune(c))) _typed.Append(char.ConvertFromUtf32(c));
        }
        if (_typed.Length > 0) input.AddTypedText(_typed.ToString());

        if (pointer)
        {
            // A press that follows the cursor out of the window ends there, as a finger lifted off the glass.
            var inside = Raylib.IsCursorOnScreen();
            if (_cursorInside && !inside) input.CancelPointer();
            _cursorInside = inside;
            var at = view.ToCanvas(Raylib.GetMousePosition());
            input.SetPointer(at, Raylib.IsMouseButtonDown(MouseButton.Left), runtime.Time.TimeSinceStart);
            var wheel = Raylib.GetMouseWheelMove();
            if (wheel != 0) input.AddScroll(wheel);
        }

        // Only changes are news: a window that opens unfocused (no window manager) is not a focus loss.
        var focused = Raylib.IsWindowFocused();
        if (_focused is { } was && was != focused)
        {
            if (!focused) input.CancelPointer();
            runtime.SetApplicationFocus(focused);
        }
        _focused = focused;
    }
}
