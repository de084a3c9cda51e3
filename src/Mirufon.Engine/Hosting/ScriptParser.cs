using System.Globalization;

namespace Mirufon.Engine.Hosting;

/// <summary>
/// Reads automation scripts, one command per line:
/// <c>tap PATH</c>, <c>click PATH</c> (press and release inside one frame), <c>hold PATH FRAMES</c>, <c>press PATH</c>,
/// <c>release</c>, <c>wait FRAMES</c> or <c>wait SECONDSs</c>, <c>key NAME</c>, <c>keys NAME NAME...</c> (pressed in
/// one frame, in that order), <c>type TEXT</c>, <c>move X Y</c> (canvas units; drags while pressed),
/// <c>screenshot FILE</c>. '#' starts a comment.
/// </summary>
public static class ScriptParser
{
    private const int FramesPerSecond = 60;

    public static List<ScriptCommand> Parse(IEnumerable<string> lines, string source = "script")
    {
        var commands = new List<ScriptCommand>();
        var number = 0;
        foreach (var raw in lines)
        {
            number++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var space = line.IndexOf(' ');
            var verb = (space < 0 ? line : line[..space]).ToLowerInvariant();
            var arg = space < 0 ? "" : line[(space + 1)..].Trim();
            commands.Add(verb switch
            {
                "tap" or "click" or "press" or "type" or "screenshot" when arg.Length > 0 => new ScriptCommand(verb, arg, 1, number),
                "release" => new ScriptCommand(verb, "", 1, number),
                "key" when Enum.TryParse<Key>(arg, true, out _) => new ScriptCommand(verb, arg, 1, number),
                "keys" when ParseKeys(arg) is not null => new ScriptCommand(verb, arg, 1, number),
                "wait" when ParseFrames(arg) is { } n => new ScriptCommand(verb, "", n, number),
                "move" when ParsePoint(arg) is not null => new ScriptCommand(verb, arg, 1, number),
                "hold" when SplitCount(arg) is var (path, n) => new ScriptCommand(verb, path, n, number),
                _ => throw new FormatException($"{source}:{number}: cannot read '{line}'."),
            });
        }
        return commands;
    }

    private static int? ParseFrames(string arg)
    {
        if (arg.EndsWith('s') && double.TryParse(arg[..^1], NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s >= 0)
            return (int)Math.Round(s * FramesPerSecond);
        return int.TryParse(arg, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : null;
    }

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

    /// <summary>"X Y" in canvas units.</summary>
    public static System.Numerics.Vector2? ParsePoint(string arg)
    {
        var parts = arg.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return parts.Length == 2
            && float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
            && float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var y)
            ? new System.Numerics.Vector2(x, y) : null;
    }

    private static (string, int)? SplitCount(string arg)
    {
        var space = arg.LastIndexOf(' ');
        if (space <= 0 || ParseFrames(arg[(space + 1)..]) is not { } n) return null;
        return (arg[..space].Trim(), n);
    }
}
