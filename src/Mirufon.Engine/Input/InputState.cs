using System.Numerics;
using System.Text;

namespace Mirufon.Engine;

/// <summary>
/// The input of the current frame: an ordered list of events (nothing the host saw is lost, a press
/// and its release inside one frame included) and the state they leave behind. Hosts feed it before
/// each frame; the pointer is in canvas units (y up). The gamepad's part is in InputState.Pad.cs.
/// </summary>
public sealed partial class InputState
{
    private readonly List<InputEvent> _events = [];
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _down = [];
    private readonly HashSet<Key> _up = [];
    private readonly StringBuilder _typed = new();

    /// <summary>This frame's events, first happened first.</summary>
    public IReadOnlyList<InputEvent> Events => _events;

    public Vector2 PointerPosition { get; private set; } = new(-1, -1);
    public bool PointerHeld { get; private set; }

    /// <summary>A press began this frame (it may have ended in the same frame too).</summary>
    public bool PointerDown { get; private set; }

    /// <summary>A press ended this frame.</summary>
    public bool PointerUp { get; private set; }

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

    // Host side: each call appends to the frame's events in the order the host saw them.

    public void SetKey(Key key, bool held)
    {
        if (held && _held.Add(key))
        {
            _down.Add(key);
            _events.Add(new InputEvent(InputEventKind.KeyDown, PointerPosition, key));
        }
        else if (!held && _held.Remove(key))
        {
            _up.Add(key);
            _events.Add(new InputEvent(InputEventKind.KeyUp, PointerPosition, key));
        }
    }

    public void AddTypedText(string text)
    {
        if (string.IsNullOrEmpty(text)) return;
        _typed.Append(text);
        _events.Add(new InputEvent(InputEventKind.Text, PointerPosition, Text: text));
    }

    /// <summary>Moves the pointer, then presses or releases it if <paramref name="held"/> changed.</summary>
    public void SetPointer(Vector2 position, bool held, float now)
    {
        if (position != PointerPosition)
        {
            PointerPosition = position;
            _events.Add(new InputEvent(InputEventKind.PointerMove, position, Time: now));
        }
        if (held == PointerHeld) return;
        PointerHeld = held;
        if (held)
        {
            PressTime = now;
            PointerDown = true;
        }
        else
        {
            PointerUp = true;
        }
        _events.Add(new InputEvent(held ? InputEventKind.PointerDown : InputEventKind.PointerUp, position, Time: now));
    }

    public void AddScroll(float delta)
    {
        if (delta == 0) return;
        ScrollDelta += delta;
        _events.Add(new InputEvent(InputEventKind.Scroll, PointerPosition, Amount: delta));
    }

    /// <summary>The window lost the pointer (focus gone, cursor left): a press in progress ends without a click.</summary>
    public void CancelPointer()
    {
        PointerCancelled = true;
        _events.Add(new InputEvent(InputEventKind.PointerCancel, PointerPosition));
    }

    /// <summary>Called by the runtime after the frame: the events and edges are consumed.</summary>
    internal void EndFrame()
    {
        _events.Clear();
        _down.Clear();
        _up.Clear();
        _typed.Clear();
        ScrollDelta = 0;
        EndPadFrame();
        PointerCancelled = false;
        PointerDown = false;
        PointerUp = false;
    }
}
