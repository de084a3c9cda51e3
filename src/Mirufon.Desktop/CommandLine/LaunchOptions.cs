/*
 * Turns the command-line arguments into one immutable record. Parse walks the arguments left to
 * right, replacing the record with a changed copy for each option, and the small parsers below it
 * convert the numbers. Bad input ends in a UsageException whose message names the option. Only the
 * form of the arguments is checked here; GameLaunch.From later checks the scene name, the paths
 * and the script.
 */
using System.Globalization;

namespace Mirufon.Desktop.CommandLine;

/// <summary>What the command line asked for.</summary>
internal sealed record LaunchOptions
{
    /// <summary>
    /// Written by hand and not read by Parse, so a new option has to be added both here and in the
    /// switch.
    /// </summary>
    public const string Usage = """
        usage: mirufon [options]
          --headless           run the game without a window or sound
          --frames N           run N frames, then exit
          --screenshot FILE    save a PNG of the window after the last frame
          --script FILE        drive the game from a script (tap, press, hold, release, wait, key, type, screenshot)
          --data-dir DIR       where the save file lives (default: $XDG_DATA_HOME/mirufon)
          --scene NAME         start in this scene after boot
          --seed N             seed the game's chance, so a run can be repeated
          --ui-scale N         draw as on a screen of this scale (1 to 4, e.g. 2 for 200 %) instead of the screen's own
          --startup-report     print the time from start to the first frame
          --frame-report       at the end, print each scene's frame CPU time and bytes allocated per frame, and peak memory
          --check-content      check every content file and asset reference, then exit
          --remind             show the daily reminder if it is due, then exit (for a user timer)
          --claw-bot N         play the claw machine N times without a window and print what happened
          --crash-test         crash on purpose once the title is up, to try the crash reporter
          --crash-test-worker  the same, from a worker thread
          --help               show this help
        """;

    public bool Headless { get; init; }
    /// <summary>
    /// Null means not given, which differs from any number: HeadlessRun then plays to the script's
    /// end, or to its own limit without a script.
    /// </summary>
    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
    public string? Script { get; init; }
    public string? DataDir { get; init; }
    public string? Scene { get; init; }
    public int? Seed { get; init; }
    public float? UiScale { get; init; }
    public bool StartupReport { get; init; }
    public bool FrameReport { get; init; }
    public bool CheckContent { get; init; }
    public bool Remind { get; init; }
    public int? ClawBot { get; init; }
    public bool CrashTest { get; init; }
    public bool CrashTestWorker { get; init; }
    public bool Help { get; init; }

    /// <summary>
    /// A repeated option overwrites its earlier value. --help does not end the loop, so an unknown
    /// option after it still throws.
    /// </summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Moves the loop's own index, so call it once per option. For "--frames 5" at i = 0 it
            // returns args[1] and leaves i at 1, and the loop goes on at 2. A following "--" word
            // counts as the next option, not a value, while "-5" passes and so --seed can be
            // negative.
            string Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new UsageException($"{arg} needs a value");
                return args[++i];
            }
            options = arg switch
            {
                "--headless" => options with { Headless = true },
                "--frames" => options with { Frames = ParsePositive(Value(), arg) },
                "--screenshot" => options with { Screenshot = Value() },
                "--script" => options with { Script = Value() },
                "--data-dir" => options with { DataDir = Value() },
                "--scene" => options with { Scene = Value() },
                "--seed" => options with { Seed = ParseSeed(Value()) },
                "--ui-scale" => options with { UiScale = ParseScale(Value()) },
                "--startup-report" => options with { StartupReport = true },
                "--frame-report" => options with { FrameReport = true },
                "--check-content" => options with { CheckContent = true },
                "--remind" => options with { Remind = true },
                "--claw-bot" => options with { ClawBot = ParsePositive(Value(), arg) },
                "--crash-test" => options with { CrashTest = true },
                "--crash-test-worker" => options with { CrashTestWorker = true },
                "--help" or "-h" => options with { Help = true },
                _ => throw new UsageException($"unknown option '{arg}'"),
            };
        }
        // Checked after the loop so that the order of the two options does not matter.
        if (options.Headless && options.Screenshot is not null)
            throw new UsageException("--screenshot needs a window; it cannot be used with --headless");
        return options;
    }

    /// <summary>
    /// A number outside the 32-bit range gets this same message.
    /// </summary>
    private static int ParseSeed(string value) =>
        int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)
            ? n
            : throw new UsageException($"--seed wants a whole number, not '{value}'");

    /// <summary>
    /// The invariant culture keeps the point as decimal sign on every system: "1.5" is accepted,
    /// "1,5" is not. NaN fails the range test.
    /// </summary>
    private static float ParseScale(string value) =>
        float.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var scale) && scale is >= 1f and <= 4f
            ? scale
            : throw new UsageException($"--ui-scale wants a number from 1 to 4, not '{value}'");

    private static int ParsePositive(string value, string option)
    {
        // Digits only, without sign or spaces; "007" gives 7.
        if (int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0) return n;
        // All digits, but more than a 32-bit count holds.
        if (value.Length > 0 && value.All(char.IsAsciiDigit) && value.TrimStart('0').Length > 0)
            throw new UsageException($"{option} {value} is too large; at most {int.MaxValue}");
        // Reached by "-3", "abc" and also "000", whose trimmed form is empty; "3000000000" has
        // already thrown as too large.
        throw new UsageException($"{option} wants a positive whole number, not '{value}'");
    }
}
