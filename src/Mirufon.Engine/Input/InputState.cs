using System.Numerics;
using System.Text;

namespace Mirufon.Engine;

/// <summary>
/// Keyboard and pointer state for the current frame. Hosts feed it before each frame;
/// the pointer is in canvas units (y up).
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _down = [];
    private readonly HashSet<Key> _up = [];
    private readonly StringBuilder _typed = new();
    private bool _pointerWasHeld;

    public Vector2 PointerPosition { get; private set; } = new(-1, -1);
    public bool PointerHeld { get; private set; }
    public bool PointerDown => PointerHeld && !_pointerWasHeld;
    public bool PointerUp => !PointerHeld && _pointerWasHeld;

    /// <summary>Time since start at which the current (or last) press began.</summary>
    public float PressTime { get; private set; }

    public float ScrollDelta { get; private set; }

    /// <summary>The host took the pointer away this frame; see <see cref="CancelPointer"/>.</summary>
    public bool PointerCancelled { get; private set; }

    /// <summary>Characters typed this frame, as text.</summary>
    public string TypedText => _typed.ToString();

    public bool GetKey(Key key) => _held.Contains(key);
    public bool GetKeyDown(Key key) => _down.Contains(key);
    public bool GetKeyUp(Key key) => _up.Contains(key);

    public bool Control => GetKey(Key.LeftControl) || GetKey(Key.RightControl);
    public bool Shift => GetKey(Key.LeftShift) || GetKey(Key.RightShift);
    public bool Alt => GetKey(Key.LeftAlt) || GetKey(Key.RightAlt);

    // Host side.

    public void SetKey(Key key, bool held)
    {
        if (held && _held.Add(key)) _down.Add(key);
        else if (!held && _held.Remove(key)) _up.Add(key);
    }

    public void AddTypedText(string text) => _typed.Append(text);

    public void SetPointer(Vector2 position, bool held, float now)
    {
        PointerPosition = position;
        if (held && !PointerHeld) PressTime = now;
        PointerHeld = held;
    }

    public void AddScroll(float delta) => ScrollDelta += delta;

    /// <summary>The window lost the pointer (focus gone, cursor left): a press in progress ends without a click.</summary>
    public void CancelPointer() => PointerCancelled = true;

    /// <summary>Called by the runtime after the frame: edges are consumed.</summary>
    internal void EndFrame()
    {
        _down.Clear();
        _up.Clear();
        _typed.Clear();
        ScrollDelta = 0;
        PointerCancelled = false;
        _pointerWasHeld = PointerHeld;
    }
}
