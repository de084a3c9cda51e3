using System.ComponentModel;
using System.Diagnostics;
using Mirufon.Engine;
using Mirufon.Game.Platform;

namespace Mirufon.Desktop.Platform;

/// <summary>
/// Opens the game's own links in the browser through the system's opener (xdg-open, open, explorer).
/// The address goes over as one argument, never through a shell, so no character in it can become a
/// command; and only http(s) addresses of the game's own table are opened at all.
/// </summary>
internal sealed class SystemUrlOpener : IUrlOpener
{
    private readonly HashSet<string> _allowed;
    private readonly Func<ProcessStartInfo, bool> _start;
    private readonly IGameLog _log;

    public SystemUrlOpener(IEnumerable<string> allowed, IGameLog log, Func<ProcessStartInfo, bool>? start = null)
    {
        _allowed = allowed.Where(IsWebAddress).ToHashSet(StringComparer.Ordinal);
        _log = log;
        _start = start ?? StartDetached;
    }

    public bool OpenURL(string url)
    {
        if (!IsWebAddress(url) || !_allowed.Contains(url))
        {
            _log.Write("links: refused an address that is not one of the game's own links");
            return false;
        }
        var start = new ProcessStartInfo(Opener()) { UseShellExecute = false };
        start.ArgumentList.Add(url);
        try
        {
            return _start(start);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            _log.Write($"links: could not start {start.FileName} to open a link");
            return false;
        }
    }

    /// <summary>An absolute http or https address with nothing in it a browser would not take as is.</summary>
    public static bool IsWebAddress(string? url) =>
        url is not null && !url.Any(c => char.IsWhiteSpace(c) || char.IsControl(c)) &&
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp) &&
        url.StartsWith(uri.Scheme + "://", StringComparison.Ordinal);

    // Windows' "start" lives inside cmd.exe, a shell that would read the share address's "&" as a command break.
    private static string Opener() =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    private static bool StartDetached(ProcessStartInfo start)
    {
        using var process = Process.Start(start);
        return process is not null;
    }
}
