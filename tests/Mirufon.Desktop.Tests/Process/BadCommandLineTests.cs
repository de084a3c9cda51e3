/*
 * Starts the real program with unusable paths and numbers and checks that it answers with exit
 * code 64 and a single line. Cases holds the names, and the test turns each name into arguments
 * using a file, a read-only folder and an overlong name that it prepares first. A further test
 * checks that a headless run given only a script lasts as long as the script does.
 */
using System.Runtime.Versioning;

namespace Mirufon.Desktop.Tests.Process;

/// <summary>Every path the command line can get wrong: exit 64 and one line that says what, never a stack trace.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class BadCommandLineTests : IDisposable
{
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("mirufon-args-");

    /// <summary>
    /// Each name must match an arm of the switch in the test. The last arm takes whatever is left,
    /// so a misspelt name would quietly run as "frames not a number".
    /// </summary>
    public static TheoryData<string> Cases() =>
    [
        "data-dir is a file", "data-dir is /dev/null", "data-dir is empty", "data-dir name too long", "data-dir read-only",
        "script is a folder", "script is missing", "script screenshot into a folder", "script screenshot into a missing folder",
        "screenshot is a folder", "screenshot is empty", "screenshot into a missing folder", "screenshot into a read-only folder",
        "screenshot name too long", "frames beyond 32 bits", "frames not a number",
    ];

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_bad_path_exits_64_with_one_line(string kind)
    {
        var data = Path.Combine(_dir.FullName, "data");
        var file = Path.Combine(_dir.FullName, "a-file");
        File.WriteAllText(file, "not a folder");
        var locked = Directory.CreateDirectory(Path.Combine(_dir.FullName, "locked")).FullName;
        var script = Path.Combine(_dir.FullName, "s.txt");
        // 300 characters is more than the 255 that common file systems allow for one name.
        var longName = new string('n', 300);
        // Lives until the test method returns, so it covers the child's whole run and ends before
        // Dispose deletes the folder.
        using var readOnly = new ReadOnlyPath(locked);
        string[] args = kind switch
        {
            "data-dir is a file" => ["--headless", "--data-dir", file],
            "data-dir is /dev/null" => ["--headless", "--data-dir", "/dev/null"],
            "data-dir is empty" => ["--headless", "--data-dir", ""],
            "data-dir name too long" => ["--headless", "--data-dir", Path.Combine(_dir.FullName, longName)],
            "data-dir read-only" => ["--headless", "--frames", "3", "--data-dir", locked],
            "script is a folder" => ["--headless", "--script", _dir.FullName, "--data-dir", data],
            "script is missing" => ["--headless", "--script", Path.Combine(_dir.FullName, "none.txt"), "--data-dir", data],
            "script screenshot into a folder" => Script(script, "screenshot " + _dir.FullName, data),
            "script screenshot into a missing folder" => Script(script, "screenshot " + Path.Combine(_dir.FullName, "no", "x.png"), data),
            "screenshot is a folder" => ["--screenshot", _dir.FullName, "--data-dir", data],
            "screenshot is empty" => ["--screenshot", "", "--data-dir", data],
            "screenshot into a missing folder" => ["--screenshot", Path.Combine(_dir.FullName, "no", "x.png"), "--data-dir", data],
            "screenshot into a read-only folder" => ["--screenshot", Path.Combine(locked, "x.png"), "--data-dir", data],
            "screenshot name too long" => ["--screenshot", Path.Combine(_dir.FullName, longName + ".png"), "--data-dir", data],
            "frames beyond 32 bits" => ["--headless", "--frames", "99999999999", "--data-dir", data],
            _ => ["--headless", "--frames", "many", "--data-dir", data],
        };

        // Also without a display for the cases that would open a window. A missing display exits
        // with 2, so getting 64 shows that the arguments are checked first.
        var run = Mirufon.Run(args, Mirufon.WithoutDisplay);

        Assert.Equal(64, run.ExitCode);
        var line = Assert.Single(run.StderrLines);
        Assert.StartsWith("mirufon: ", line, StringComparison.Ordinal);
        // Lines of a .NET stack trace begin with this text.
        Assert.DoesNotContain("   at ", run.Stderr, StringComparison.Ordinal);
        // 99999999999 is a proper number but above the 32-bit limit of 2147483647, so the message
        // must say that and not call it unreadable.
        if (kind == "frames beyond 32 bits") Assert.Contains("too large", line, StringComparison.Ordinal);
        // The program must refuse a missing folder and not create it on the way.
        Assert.False(Directory.Exists(Path.Combine(_dir.FullName, "no")), "a screenshot folder was made");
    }

    [Fact]
    public void Headless_without_frames_runs_a_long_script_to_its_end()
    {
        var script = Path.Combine(_dir.FullName, "long.txt");
        File.WriteAllLines(script, ["wait 700", "tap Canvas/NoSuchButton"]);

        var run = Mirufon.Run(["--headless", "--script", script, "--data-dir", Path.Combine(_dir.FullName, "data")], Mirufon.WithoutDisplay);

        // Only the last line can fail, so the failure proves the script got past frame 600.
        Assert.Equal(1, run.ExitCode);
        Assert.Contains("script line 2", Assert.Single(run.StderrLines), StringComparison.Ordinal);
    }

    /// <summary>
    /// Writes a script whose bad line comes after a valid wait, and returns arguments without
    /// --headless.
    /// </summary>
    private static string[] Script(string path, string line, string data)
    {
        File.WriteAllLines(path, ["wait 1", line]);
        return ["--script", path, "--data-dir", data];
    }

    public void Dispose() => _dir.Delete(recursive: true);
}
