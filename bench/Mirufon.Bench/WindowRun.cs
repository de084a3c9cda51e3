using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Mirufon.Bench;

/// <summary>
/// Starts a project of the repository the way the README plays the game (<c>dotnet run</c>, after one build), in
/// Japanese, on the display the bench itself was given, and hands back what it printed.
/// </summary>
internal static partial class WindowRun
{
    public const string Game = "src/Mirufon.Desktop";
    public const string BareWindow = "bench/Mirufon.BareWindow";

    public static void Build(string project) => Check(Start("build", project, []), $"dotnet build {project}");

    public static string Run(string project, IEnumerable<string> args) =>
        Check(Start("run", project, ["--no-build", "--", .. args]), $"dotnet run {project}");

    /// <summary>The game as a player gets it: published for this machine, compiled ahead, into a folder of its own.</summary>
    public static string PublishPlayerBuild()
    {
        var folder = Directory.CreateTempSubdirectory("mirufon-bench-player-").FullName;
        Check(Start("publish", Game, ["-c", "Release", "-r", RuntimeInformation.RuntimeIdentifier, "-o", folder]), $"dotnet publish {Game}");
        return folder;
    }

    /// <summary>Runs the player build made by <see cref="PublishPlayerBuild"/>.</summary>
    public static string RunPlayerBuild(string folder, IEnumerable<string> args)
    {
        var info = new ProcessStartInfo(Path.Combine(folder, OperatingSystem.IsWindows() ? "mirufon.exe" : "mirufon"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["LANG"] = "ja_JP.UTF-8";
        return Check(Process.Start(info) ?? throw new InvalidOperationException("the player build did not start"), "the player build");
    }

    /// <summary>The number after "<paramref name="key"/>=" on the first line that has one.</summary>
    public static double Figure(string output, string key)
    {
        var m = Regex.Match(output, Regex.Escape(key) + @"=([0-9.]+)");
        return m.Success ? double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) : throw new InvalidOperationException($"no {key} in:\n{output}");
    }

    /// <summary>A frame-report line's CPU median and p99, and the median bytes a frame allocated, for one scene.</summary>
    public static (double Median, double P99, double Bytes) FrameCpu(string output, string scene)
    {
        var m = FrameLine().Match(output.Replace("frame." + scene + " ", "frame.@ ", StringComparison.Ordinal));
        if (!m.Success) throw new InvalidOperationException($"no frame report for {scene} in:\n{output}");
        double Group(int i) => double.Parse(m.Groups[i].Value, CultureInfo.InvariantCulture);
        return (Group(1), Group(2), Group(3));
    }

    /// <summary>The median of the figures, the way every window figure is summed up.</summary>
    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }

    /// <summary>The machine's load when a figure was taken, which under a shared machine matters as much as the figure.</summary>
    public static string Load() =>
        File.Exists("/proc/loadavg") ? "load " + string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "load unknown";

    [GeneratedRegex(@"frame\.@ cpu_ms median=([0-9.]+) p99=([0-9.]+) .*?bytes median=([0-9]+)")]
    private static partial Regex FrameLine();

    private static Process Start(string verb, string project, string[] args)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = RepoRoot.Folder,
        };
        info.ArgumentList.Add(verb);
        if (verb == "run") info.ArgumentList.Add("--project");
        info.ArgumentList.Add(project);
        if (verb is "build" or "publish")
        {
            info.ArgumentList.Add("-v");
            info.ArgumentList.Add("q");
            info.ArgumentList.Add("--nologo");
        }
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["LANG"] = "ja_JP.UTF-8";
        return Process.Start(info) ?? throw new InvalidOperationException("dotnet did not start");
    }

    private static string Check(Process process, string what)
    {
        using (process)
        {
            var stderr = process.StandardError.ReadToEndAsync();
            var stdout = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            if (process.ExitCode != 0) throw new InvalidOperationException($"{what} exited with {process.ExitCode}:\n{stdout}\n{stderr.Result}");
            return stdout;
        }
    }
}
