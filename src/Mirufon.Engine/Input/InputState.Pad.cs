using System.Numerics;

namespace Mirufon.Engine;

public sealed partial class InputState
{
    /// <summary>How far the stick must lean before it counts as a push, and how far back it must come to let go.</summary>
    public const float StickPress = 0.5f;

    public const float StickRelease = 0.3f;

    /// <summary>A direction held this long steps again, then at every interval: a short push is one step.</summary>
    public const float RepeatDelay = 0.4f;

    public const float RepeatInterval = 0.12f;

    private static readonly int PadButtons = Enum.GetValues<PadButton>().Length;
    private static readonly PadButton[] Directions = [PadButton.Up, PadButton.Down, PadButton.Left, PadButton.Right];

    private readonly bool[] _padPressed = new bool[PadButtons];
    private readonly bool[] _padHeld = new bool[PadButtons];
    private readonly bool[] _padDown = new bool[PadButtons];
    private readonly float[] _repeatAt = new float[PadButtons];
    private PadButton _stickDirection;

    /// <summary>The left stick, each axis -1..1, y up.</summary>
    public Vector2 Stick { get; private set; }

    /// <summary>The button is held, or for a direction the d-pad or the stick holds it.</summary>
    public bool GetPad(PadButton button) => _padHeld[(int)button];

    public bool GetPadDown(PadButton button) => _padDown[(int)button];

    public void SetPad(PadButton button, bool held)
    {
        if (button == PadButton.None) return;
        _padPressed[(int)button] = held;
        Sync(button);
    }

    /// <summary>The stick as the host read it; past its dead zone it holds the direction it leans most.</summary>
    public void SetStick(Vector2 stick)
    {
        Stick = stick;
        var was = _stickDirection;
        _stickDirection = DirectionOf(stick, was);
        if (was == _stickDirection) return;
        if (was != PadButton.None) Sync(was);
        if (_stickDirection != PadButton.None) Sync(_stickDirection);
    }

    /// <summary>The pad went away: whatever it held is let go, so no hold outlives it.</summary>
    public void DisconnectPad()
    {
        SetStick(Vector2.Zero);
        for (var b = 1; b < PadButtons; b++) SetPad((PadButton)b, false);
    }

    /// <summary>Called by the runtime before the frame's events go out: held directions step again at the repeat rate.</summary>
    internal void RepeatPad(float now)
    {
        foreach (var b in Directions)
        {
            var i = (int)b;
            if (!_padHeld[i]) continue;
            if (float.IsNaN(_repeatAt[i]))
            {
                _repeatAt[i] = now + RepeatDelay;
            }
            else if (now >= _repeatAt[i] - 1e-4f)
            {
                _events.Add(new InputEvent(InputEventKind.PadRepeat, PointerPosition, Pad: b));
                // A long frame gives one step, not a burst.
                _repeatAt[i] = MathF.Max(_repeatAt[i] + RepeatInterval, now);
            }
        }
    }

    private void Sync(PadButton button)
    {
        var i = (int)button;
        var held = _padPressed[i] || _stickDirection == button;
        if (held == _padHeld[i]) return;
        _padHeld[i] = held;
        if (held)
        {
            _padDown[i] = true;
            _repeatAt[i] = float.NaN;
        }
        _events.Add(new InputEvent(held ? InputEventKind.PadDown : InputEventKind.PadUp, PointerPosition, Pad: button));
    }

    private void EndPadFrame() => Array.Clear(_padDown);

    // The direction held stays held until the stick comes back inside the smaller ring or clearly leans another way.
    private static PadButton DirectionOf(Vector2 stick, PadButton held)
    {
        var (ax, ay) = (MathF.Abs(stick.X), MathF.Abs(stick.Y));
        var leaning = ax >= ay ? (stick.X > 0 ? PadButton.Right : PadButton.Left) : (stick.Y > 0 ? PadButton.Up : PadButton.Down);
        var amount = MathF.Max(ax, ay);
        if (held != PadButton.None && Along(stick, held) >= StickRelease && (leaning == held || amount < StickPress)) return held;
        return amount >= StickPress ? leaning : PadButton.None;
    }

    private static float Along(Vector2 stick, PadButton direction) => direction switch
    {
        PadButton.Right => stick.X,
        PadButton.Left => -stick.X,
        PadButton.Up => stick.Y,
        PadButton.Down => -stick.Y,
        _ => 0,
    };
}
