using System.Globalization;

namespace Mirufon.Engine.Hosting;

/// <summary>
/// Reads automation scripts, one command per line:
/// <c>tap PATH</c>, <c>click PATH</c> (press and release inside one frame), <c>hold PATH FRAMES</c>, <c>press PATH</c>,
/// <c>release</c>, <c>wait FRAMES</c> or <c>wait SECONDSs</c> (seconds are game time), <c>key NAME</c>, <c>keys NAME NAME...</c> (pressed in
/// one frame, in that order), <c>type TEXT</c>, <c>move X Y</c> (canvas units; drags while pressed),
/// <c>screenshot FILE</c>, <c>holdkey NAME FRAMES</c> (or seconds), <c>quit</c> (as closing the window),
/// <c>pad BUTTON</c> and <c>padhold BUTTON FRAMES</c> (up, down, left, right, a, b), <c>stick X Y</c> (the left stick,
/// -1..1 each, y up; it stays there until moved again). Lines that wait
/// for the game rather than count frames: <c>waitfor PATH</c> (shown, no fade running) or <c>waitfor !PATH</c> (hidden or
/// gone), <c>repeat COMMAND until [!]PATH</c> (e.g. <c>repeat key Enter until Canvas/Menu</c>) and
/// <c>expect PATH has TEXT</c> (the label at PATH, or the labels below it, show TEXT); each may end in a timeout
/// (<c>waitfor PATH 60s</c>) and fails with its line once that much game time has passed. '#' starts a comment.
/// </summary>
public static class ScriptParser
{
    private const int FramesPerSecond = 60;
    private const float DefaultTimeoutSeconds = 30f;
    private const float ExpectTimeoutSeconds = 5f;

    public static List<ScriptCommand> Parse(IEnumerable<string> lines, string source = "script")
    {
        var commands = new List<ScriptCommand>();
        var number = 0;
        foreach (var raw in lines)
        {
            number++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            commands.Add(ParseLine(line, number) ?? throw new FormatException($"{source}:{number}: cannot read '{line}'."));
        }
        return commands;
    }

    private static ScriptCommand? ParseLine(string line, int number)
    {
        var space = line.IndexOf(' ');
        var verb = (space < 0 ? line : line[..space]).ToLowerInvariant();
        var arg = space < 0 ? "" : line[(space + 1)..].Trim();
        return verb switch
        {
            "tap" or "click" or "press" or "type" or "screenshot" when arg.Length > 0 => new ScriptCommand(verb, arg, 1, number),
            "release" => new ScriptCommand(verb, "", 1, number),
            "quit" when arg.Length == 0 => new ScriptCommand(verb, "", 1, number),
            "key" when Enum.TryParse<Key>(arg, true, out _) => new ScriptCommand(verb, arg, 1, number),
            "keys" when ParseKeys(arg) is not null => new ScriptCommand(verb, arg, 1, number),
            "wait" when ParseFrames(arg) is { } n => new ScriptCommand(verb, "", n, number) { Seconds = SecondsOf(arg) },
            "move" when ParsePoint(arg) is not null => new ScriptCommand(verb, arg, 1, number),
            "hold" when SplitCount(arg) is var (path, n, s) => new ScriptCommand(verb, path, n, number) { Seconds = s },
            "holdkey" when SplitCount(arg) is var (key, n, s) && ParseKeys(key) is [_] => new ScriptCommand(verb, key, n, number) { Seconds = s },
            "pad" when ParsePad(arg) is not null => new ScriptCommand(verb, arg, 1, number),
            "padhold" when SplitCount(arg) is var (button, n, s) && ParsePad(button) is not null => new ScriptCommand(verb, button, n, number) { Seconds = s },
            "stick" when ParsePoint(arg) is { } s && MathF.Abs(s.X) <= 1 && MathF.Abs(s.Y) <= 1 => new ScriptCommand(verb, arg, 1, number),
            "waitfor" when ParseCondition(arg, DefaultTimeoutSeconds) is { } until => new ScriptCommand(verb, "", 1, number) { Until = until },
            "repeat" => ParseRepeat(arg, number),
            "expect" => ParseExpect(arg, number),
            _ => null,
        };
    }

    // "COMMAND until [!]PATH [TIMEOUT]": the command is any one line that acts, not one that waits or ends the run.
    private static ScriptCommand? ParseRepeat(string arg, int number)
    {
        var at = arg.LastIndexOf(" until ", StringComparison.Ordinal);
        if (at <= 0 || ParseCondition(arg[(at + 7)..], DefaultTimeoutSeconds) is not { } until) return null;
        var repeated = ParseLine(arg[..at].Trim(), number);
        if (repeated is null || repeated.Verb is "waitfor" or "repeat" or "expect" or "quit" or "screenshot") return null;
        return new ScriptCommand("repeat", "", 1, number) { Until = until, Repeated = repeated };
    }

    // "PATH has TEXT".
    private static ScriptCommand? ParseExpect(string arg, int number)
    {
        var at = arg.IndexOf(" has ", StringComparison.Ordinal);
        if (at <= 0 || arg[(at + 5)..].Trim() is not { Length: > 0 } text) return null;
        var path = arg[..at].Trim();
        return new ScriptCommand("expect", path, 1, number) { Expected = text, Until = new ScriptCondition(path, false, ExpectTimeoutSeconds) };
    }

    // "[!]PATH [TIMEOUTs]"; a path may hold spaces, so only a last word that reads as seconds is a timeout.
    private static ScriptCondition? ParseCondition(string arg, float timeout)
    {
        var absent = arg.StartsWith('!');
        var path = (absent ? arg[1..] : arg).Trim();
        var space = path.LastIndexOf(' ');
        if (space > 0 && path[(space + 1)..] is [.. var digits, 's']
            && double.TryParse(digits, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && seconds > 0)
        {
            timeout = (float)seconds;
            path = path[..space].TrimEnd();
        }
        return path.Length > 0 ? new ScriptCondition(path, absent, timeout) : null;
    }

    private static int? ParseFrames(string arg)
    {
        if (SecondsOf(arg) is { } s) return (int)Math.Round(s * FramesPerSecond);
        return int.TryParse(arg, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : null;
    }

    // "1.5s"; the runner keeps that much game time.
    private static float? SecondsOf(string arg) =>
        arg.EndsWith('s') && double.TryParse(arg[..^1], NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s >= 0 ? (float)s : null;

    /// <summary>Key names separated by spaces, at least one.</summary>
    public static Key[]? ParseKeys(string arg)
    {
        var names = arg.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var keys = new Key[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            if (!Enum.TryParse(names[i], true, out keys[i]) || keys[i] == Key.None) return null;
        }
        return keys.Length > 0 ? keys : null;
    }

    /// <summary>A gamepad button by name (up, down, left, right, a, b).</summary>
    public static PadButton? ParsePad(string arg) =>
        arg.Length > 0 && char.IsAsciiLetter(arg[0]) && Enum.TryParse<PadButton>(arg, true, out var b) && b != PadButton.None ? b : null;

    /// <summary>"X Y" in canvas units.</summary>
    public static System.Numerics.Vector2? ParsePoint(string arg)
    {
        var parts = arg.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return parts.Length == 2
            && float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
            && float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var y)
            ? new System.Numerics.Vector2(x, y) : null;
    }

    private static (string, int, float?)? SplitCount(string arg)
    {
        var space = arg.LastIndexOf(' ');
        if (space <= 0 || ParseFrames(arg[(space + 1)..]) is not { } n) return null;
        return (arg[..space].Trim(), n, SecondsOf(arg[(space + 1)..]));
    }
}
