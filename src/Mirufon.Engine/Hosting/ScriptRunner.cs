namespace Mirufon.Engine.Hosting;

/// <summary>
/// Plays an automation script against a runtime, feeding its input frame by frame, so the desktop
/// and headless hosts drive the real game the same way. Call <see cref="BeforeFrame"/> before each frame.
/// </summary>
public sealed class ScriptRunner(IReadOnlyList<ScriptCommand> commands, Action<string>? screenshot = null)
{
    private int _index;
    private int _framesLeft;
    private bool _begun;

    public bool IsFinished => _index >= commands.Count;

    /// <summary>Applies this frame's input; returns false once the script has finished.</summary>
    public bool BeforeFrame(Runtime runtime)
    {
        var input = runtime.Input;
        var now = runtime.Time.TimeSinceStart;
        while (!IsFinished)
        {
            var c = commands[_index];
            if (!_begun)
            {
                _begun = true;
                _framesLeft = c.Frames;
                if (Begin(runtime, c, now)) return true;
                continue;
            }
            // Second phase of two-frame gestures.
            switch (c.Verb)
            {
                case "tap":
                    input.SetPointer(input.PointerPosition, false, now);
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
                case "hold" or "wait" when --_framesLeft > 0:
                    return true;
                case "hold":
                    input.SetPointer(input.PointerPosition, false, now);
                    Next();
                    return true;
                default:
                    Next();
                    continue;
            }
        }
        return false;
    }

    // Returns true when the command used this frame.
    private bool Begin(Runtime runtime, ScriptCommand c, float now)
    {
        var input = runtime.Input;
        try
        {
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
                case "key":
                    input.SetKey(Enum.Parse<Key>(c.Argument, true), true);
                    return true;
                case "keys":
                    foreach (var key in ScriptParser.ParseKeys(c.Argument)!) input.SetKey(key, true);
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
                    screenshot?.Invoke(c.Argument);
                    Next();
                    return false;
                default:
                    throw new InvalidOperationException($"Unknown command '{c.Verb}'.");
            }
        }
        catch (InvalidOperationException e)
        {
            throw new InvalidOperationException($"script line {c.LineNumber}: {e.Message}", e);
        }
    }

    private void Next()
    {
        _index++;
        _begun = false;
    }
}
