using System.Text;
using Mirufon.Desktop.Rendering;
using Mirufon.Engine;
using Raylib_cs;

namespace Mirufon.Desktop.Window;

/// <summary>
/// Hands the window's input to the game before each frame, as events in the order they happened:
/// key presses from raylib's key queue (so three keys in one frame all arrive), releases, typed
/// characters from its character queue (IME text included), the mouse as the pointer in canvas
/// units with every press and release (from the X server where raylib would miss a quick tap),
/// the wheel, the gamepad, and focus changes.
/// </summary>
internal sealed class InputFeeder : IDisposable
{
    // Frames the raw button events may run ahead of or behind raylib's state before raylib is believed.
    private const int ResyncFrames = 3;

    private static readonly Key[] GameKeys = Enum.GetValues<Key>();

    private readonly bool[] _down = new bool[GameKeys.Length];
    // Flags by key rather than a set: a set of the game's keys would be compiled in the player's first frame.
    private readonly bool[] _swallowed = new bool[GameKeys.Length];
    private readonly StringBuilder _typed = new();
    private readonly List<bool> _buttons = [];
    private readonly GamepadFeeder _pad = new();
    // A connection of its own to the X server takes a while to open: it opens beside the first frames, not in one.
    private readonly Task<X11PointerButtons?> _rawOpening = Task.Run(X11PointerButtons.Open);
    private X11PointerButtons? _raw;
    private bool _rawOpened;
    private bool? _focused;
    private bool _cursorInside = true;
    private int _disagreeing;

    /// <param name="player">False while a script plays: it is the player then, pointer and keys both (a key it
    /// holds stays held), and a window beside ours taking the focus does not end its hold.</param>
    /// <param name="suppressed">A key the host used itself this frame (Enter of Alt+Enter).</param>
    public void Feed(Runtime runtime, CanvasView view, bool player, Key suppressed = Key.None)
    {
        if (!player)
        {
            // Read and dropped, so the player's first frame after a script is not the one that sets the readers up.
            ReadKeysDown();
            while (Raylib.GetKeyPressed() != 0) { }
            DropRawButtons();
            return;
        }
        var input = runtime.Input;
        FeedKeys(input, suppressed);
        FeedTyping(input);
        FeedPointer(runtime, view);
        _pad.Feed(input);

        // Only changes are news: a window that opens unfocused (no window manager) is not a focus loss.
        var focused = Raylib.IsWindowFocused();
        if (_focused is { } was && was != focused)
        {
            if (!focused) input.CancelPointer();
            runtime.SetApplicationFocus(focused);
        }
        _focused = focused;
    }

    private void FeedTyping(InputState input)
    {
        _typed.Clear();
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (Rune.IsValid(c) && !Rune.IsControl(new Rune(c))) _typed.Append(char.ConvertFromUtf32(c));
        }
        if (_typed.Length > 0) input.AddTypedText(_typed.ToString());
    }

    private void FeedKeys(InputState input, Key suppressed)
    {
        if (suppressed != Key.None) _swallowed[(int)suppressed] = true;
        ReadKeysDown();
        // Presses in the order they came; one already held was let go and pressed again within the frame.
        for (var k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
        {
            var key = KeyMap.ToGame((KeyboardKey)k);
            if (key == Key.None || _swallowed[(int)key]) continue;
            if (input.GetKey(key)) input.SetKey(key, false);
            input.SetKey(key, true);
        }
        foreach (var key in GameKeys)
        {
            if (key == Key.None) continue;
            var down = _down[(int)key];
            if (!down) _swallowed[(int)key] = false;
            // Pressed and let go within the frame: the queue gave the press, the state shows it up again.
            if (_swallowed[(int)key]) continue;
            input.SetKey(key, down);
        }
    }

    private void ReadKeysDown()
    {
        Array.Clear(_down);
        foreach (var (raylibKey, key) in KeyMap.Pairs)
        {
            if (Raylib.IsKeyDown(raylibKey)) _down[(int)key] = true;
        }
    }

    private void FeedPointer(Runtime runtime, CanvasView view)
    {
        var input = runtime.Input;
        var now = runtime.Time.TimeSinceStart;
        // A press that follows the cursor out of the window ends there, as a finger lifted off the glass.
        var inside = Raylib.IsCursorOnScreen();
        if (_cursorInside && !inside) input.CancelPointer();
        _cursorInside = inside;

        var at = view.ToCanvas(Raylib.GetMousePosition());
        var down = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (!_rawOpened)
        {
            _rawOpened = true;
            _raw = _rawOpening.GetAwaiter().GetResult();
        }
        if (_raw is null)
        {
            input.SetPointer(at, down, now);
        }
        else
        {
            _buttons.Clear();
            _raw.Drain(_buttons);
            if (inside)
            {
                for (var i = 0; i < _buttons.Count; i++) input.SetPointer(at, _buttons[i], now);
            }
            input.SetPointer(at, input.PointerHeld, now);
            // Clicks elsewhere are not ours; if raylib and the raw events part ways for long, raylib wins.
            _disagreeing = down == input.PointerHeld ? 0 : _disagreeing + 1;
            if (_disagreeing >= ResyncFrames)
            {
                input.SetPointer(at, down, now);
                _disagreeing = 0;
            }
        }
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) input.AddScroll(wheel);
    }

    // Clicks made while a script plays are not the player's to replay once it ends.
    private void DropRawButtons()
    {
        if (!_rawOpening.IsCompletedSuccessfully || _rawOpening.Result is not { } raw) return;
        raw.Drain(_buttons);
        _buttons.Clear();
    }

    public void Dispose()
    {
        // An open still under way is waited for, so its connection is closed too; one that failed left nothing open.
        ((Task)_rawOpening).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
        if (_rawOpening.IsCompletedSuccessfully) _rawOpening.Result?.Dispose();
    }
}
