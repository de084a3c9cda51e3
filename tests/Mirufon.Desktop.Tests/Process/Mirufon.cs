using System.Diagnostics;

namespace Mirufon.Desktop.Tests.Process;

/// <summary>Runs the built game executable (copied beside the tests) as a player's shell would.</summary>
internal static class Mirufon
{
    // Only a guard against a hung run, not a speed check.
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    public sealed record Result(int ExitCode, string Stdout, string Stderr)
    {
        public string[] StderrLines => Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    /// <param name="gameDir">A copy of the game to run in place of the one beside the tests.</param>
    public static Result Run(IEnumerable<string> args, Action<IDictionary<string, string?>>? environment = null, TimeSpan? patience = null,
        string? gameDir = null)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(gameDir ?? AppContext.BaseDirectory, "mirufon.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        environment?.Invoke(start.Environment);
        using var process = System.Diagnostics.Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(patience ?? Patience))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"mirufon {string.Join(' ', args)} did not finish");
        }
        return new Result(process.ExitCode, stdout.Result, stderr.Result);
    }

    public static void WithoutDisplay(IDictionary<string, string?> env)
    {
        env.Remove("DISPLAY");
        env.Remove("WAYLAND_DISPLAY");
    }
}
