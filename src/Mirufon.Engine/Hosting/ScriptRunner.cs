using System.Globalization;

namespace Mirufon.Engine.Hosting;

/// <summary>
/// Plays an automation script against a runtime, feeding its input frame by frame, so the desktop
/// and headless hosts drive the real game the same way. Call <see cref="BeforeFrame"/> before each frame;
/// stop the run once <see cref="QuitRequested"/> says the script closed the game.
/// </summary>
public sealed class ScriptRunner
{
    // Frames a repeated command leaves the game to answer it before its condition is looked at again.
    private const int RepeatGapFrames = 6;

    // Frame times summed in floats come out a hair short of a whole duration.
    private const float TimeSlack = 1e-4f;

    private readonly IReadOnlyList<ScriptCommand> _commands;
    private readonly Action<string>? _screenshot;
    private readonly bool _nested;
    private int _index;
    private int _framesLeft;
    private bool _begun;
    private float _deadline;
    private ScriptRunner? _repeating;
    private string? _lastTry;

    public ScriptRunner(IReadOnlyList<ScriptCommand> commands, Action<string>? screenshot = null)
        : this(commands, screenshot, nested: false)
    {
    }

    private ScriptRunner(IReadOnlyList<ScriptCommand> commands, Action<string>? screenshot, bool nested)
    {
        _commands = commands;
        _screenshot = screenshot;
        _nested = nested;
    }

    public bool IsFinished => _index >= _commands.Count;

    /// <summary>The script said <c>quit</c>: the host ends the run as if the window were closed.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Applies this frame's input; returns false once the script has finished.</summary>
    public bool BeforeFrame(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        while (!IsFinished)
        {
            var c = _commands[_index];
            bool used;
            try
            {
                used = _begun ? Continue(runtime, c) : Begin(runtime, c);
            }
            catch (InvalidOperationException e) when (!_nested)
            {
                throw new InvalidOperationException($"script line {c.LineNumber}: {e.Message}", e);
            }
            if (used) return true;
        }
        return false;
    }

    // Returns true when the command used this frame.
    private bool Begin(Runtime runtime, ScriptCommand c)
    {
        _begun = true;
        _framesLeft = c.Frames;
        _deadline = Now(runtime) + (c.Until?.TimeoutSeconds ?? c.Seconds ?? 0);
        var input = runtime.Input;
        var now = runtime.Time.TimeSinceStart;
        switch (c.Verb)
        {
            case "tap" or "press" or "hold":
                input.SetPointer(PointerTargets.CenterOf(runtime, c.Argument), true, now);
                if (c.Verb == "press") Next();
                return true;
            case "click":
                var at = PointerTargets.CenterOf(runtime, c.Argument);
                input.SetPointer(at, true, now);
                input.SetPointer(at, false, now);
                Next();
                return true;
            case "release":
                input.SetPointer(input.PointerPosition, false, now);
                Next();
                return true;
            case "key" or "holdkey":
                input.SetKey(Enum.Parse<Key>(c.Argument, true), true);
                return true;
            case "keys":
                foreach (var key in ScriptParser.ParseKeys(c.Argument)!) input.SetKey(key, true);
                return true;
            case "pad" or "padhold":
                input.SetPad(ScriptParser.ParsePad(c.Argument)!.Value, true);
                return true;
            case "stick":
                input.SetStick(ScriptParser.ParsePoint(c.Argument)!.Value);
                Next();
                return true;
            case "type":
                input.AddTypedText(c.Argument);
                Next();
                return true;
            case "move":
                input.SetPointer(ScriptParser.ParsePoint(c.Argument)!.Value, input.PointerHeld, now);
                Next();
                return true;
            case "wait":
                if (c.Frames == 0) { Next(); return false; }
                return true;
            case "screenshot":
                _screenshot?.Invoke(c.Argument);
                Next();
                return false;
            case "quit":
                QuitRequested = true;
                _index = _commands.Count;
                return false;
            case "waitfor" or "expect" or "repeat":
                return Continue(runtime, c);
            default:
                throw new InvalidOperationException($"Unknown command '{c.Verb}'.");
        }
    }

    // The frames after a command's first.
    private bool Continue(Runtime runtime, ScriptCommand c)
    {
        var input = runtime.Input;
        switch (c.Verb)
        {
            case "tap":
                input.SetPointer(input.PointerPosition, false, runtime.Time.TimeSinceStart);
                Next();
                return true;
            case "key":
                input.SetKey(Enum.Parse<Key>(c.Argument, true), false);
                Next();
                return true;
            case "keys":
                foreach (var key in ScriptParser.ParseKeys(c.Argument)!) input.SetKey(key, false);
                Next();
                return true;
            case "holdkey":
                var held = Lasts(runtime, c);
                input.SetKey(Enum.Parse<Key>(c.Argument, true), held);
                if (!held) Next();
                return true;
            case "pad":
                input.SetPad(ScriptParser.ParsePad(c.Argument)!.Value, false);
                Next();
                return true;
            case "hold" or "wait" or "padhold" when Lasts(runtime, c):
                return true;
            case "padhold":
                input.SetPad(ScriptParser.ParsePad(c.Argument)!.Value, false);
                Next();
                return true;
            case "hold":
                input.SetPointer(input.PointerPosition, false, runtime.Time.TimeSinceStart);
                Next();
                return true;
            case "waitfor":
                return !Done(runtime, c, c.Until!.Holds(runtime), c.Until.Describe());
            case "expect":
                var shown = ShownText(runtime, c.Argument);
                return !Done(runtime, c, shown?.Contains(c.Expected, StringComparison.Ordinal) == true,
                    shown is null ? $"'{c.Argument}' not shown" : $"'{c.Argument}' shows '{shown}', not '{c.Expected}'");
            case "repeat":
                return Repeat(runtime, c);
            default:
                Next();
                return false;
        }
    }

    // The repeated command is played to its end, then the game gets a few frames to answer, then the condition is read.
    // A try that cannot be done yet (its button still covered by what is opening) is tried again like any other.
    private bool Repeat(Runtime runtime, ScriptCommand c)
    {
        if (_repeating is not null)
        {
            try
            {
                if (_repeating.BeforeFrame(runtime)) return true;
            }
            catch (InvalidOperationException e)
            {
                _lastTry = e.Message;
            }
            _repeating = null;
            _framesLeft = RepeatGapFrames;
        }
        if (_framesLeft-- > 0) return true;
        var failure = _lastTry is null ? c.Until!.Describe() : $"{c.Until!.Describe()} (last try: {_lastTry.TrimEnd('.')})";
        if (Done(runtime, c, c.Until.Holds(runtime), failure)) return false;
        _repeating = new ScriptRunner([c.Repeated!], _screenshot, nested: true);
        return Repeat(runtime, c);
    }

    // A count is frames; seconds are the game's own time, as a finger on a key keeps it however slowly frames come.
    private bool Lasts(Runtime runtime, ScriptCommand c) =>
        c.Seconds is null ? --_framesLeft > 0 : Now(runtime) < _deadline - TimeSlack;

    // Between two frames: the game time the last one ended at.
    private static float Now(Runtime runtime) => runtime.Time.TimeSinceStart + runtime.Time.FrameDelta;

    // Done once the condition holds (the next command may start this frame); a failure once the time is up.
    private bool Done(Runtime runtime, ScriptCommand c, bool holds, string failure)
    {
        if (holds)
        {
            Next();
            return true;
        }
        if (Now(runtime) > _deadline)
            throw new InvalidOperationException(string.Create(CultureInfo.InvariantCulture, $"{failure} after {c.Until!.TimeoutSeconds:0.#} s."));
        return false;
    }

    // What a player reads there: the object's own label, else the shown labels below it, in order.
    private static string? ShownText(Runtime runtime, string path)
    {
        if (runtime.Find(path) is not { ActiveInHierarchy: true } go) return null;
        if (go.GetComponent<Text>() is { } own) return own.PlainValue;
        var labels = new List<Text>();
        go.GetComponentsInChildren(labels);
        return string.Join(" ", labels.Select(t => t.PlainValue));
    }

    private void Next()
    {
        _index++;
        _begun = false;
        _lastTry = null;
    }
}
