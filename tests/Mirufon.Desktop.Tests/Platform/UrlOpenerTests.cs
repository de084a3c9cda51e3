/*
 * Checks which addresses the game hands to the system's opener and how the opener is started. The
 * opener under test gets its list of allowed links, its log and its launch function from outside,
 * so no browser is opened here. A launch is recorded in _started and a refusal in _log, and the
 * tests read both.
 */
using System.Diagnostics;
using Mirufon.Desktop.Platform;
using Mirufon.Engine;
using Mirufon.Game.Title;

namespace Mirufon.Desktop.Tests.Platform;

public class UrlOpenerTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so both records start empty.
    /// </summary>
    private readonly List<ProcessStartInfo> _started = [];
    private readonly Log _log = new();

    /// <summary>
    /// Allows the game's links plus the extra ones given, and replaces the launch with a recording
    /// that reports success.
    /// </summary>
    private SystemUrlOpener Opener(params string[] extra) =>
        new([.. LinkTable.All, .. extra], _log, start =>
        {
            _started.Add(start);
            return true;
        });

    [Fact]
    public void The_share_address_goes_to_the_system_opener_as_one_argument_without_a_shell()
    {
        Assert.True(Opener().OpenURL(LinkTable.ShareAddress));

        var start = Assert.Single(_started);
        Assert.False(start.UseShellExecute);
        Assert.Equal(OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open", start.FileName);
        Assert.Equal([LinkTable.ShareAddress], start.ArgumentList);
        // The address must travel in ArgumentList, where it stays one argument whatever it
        // contains; Arguments would be split into words.
        Assert.Equal("", start.Arguments);
    }

    /// <summary>
    /// Each address is put on the allowed list first, so the list cannot be the reason it is
    /// refused. The form of the address decides: even HTTPS in capitals is turned away.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://mirufon.example/")]
    [InlineData("--help")]
    [InlineData("https://mirufon.example/ ; rm -rf ~")]
    [InlineData("https://mirufon.example/\n--new-window")]
    [InlineData("HTTPS://twitter.com/mirufon_team")]
    [InlineData("")]
    public void An_address_that_is_not_http_is_refused_even_when_listed(string address) => AssertRefused(Opener(address), address);

    /// <summary>
    /// The opposite case: a well-formed https address that fails only because it is not listed.
    /// </summary>
    [Fact]
    public void A_web_address_that_is_not_one_of_the_games_own_links_is_refused() =>
        AssertRefused(Opener(), "https://evil.example/");

    private void AssertRefused(SystemUrlOpener opener, string address)
    {
        Assert.False(opener.OpenURL(address));

        Assert.Empty(_started);
        // The whole log is compared, so the refused address itself must not appear in it.
        Assert.Equal(["links: refused an address that is not one of the game's own links"], _log.Lines);
    }

    [Fact]
    public void A_missing_opener_is_one_log_line_not_a_crash()
    {
        // Process.Start throws this type when the program cannot be found; the opener must turn it
        // into false.
        var opener = new SystemUrlOpener(LinkTable.All, _log, _ => throw new System.ComponentModel.Win32Exception(2));

        Assert.False(opener.OpenURL(LinkTable.WebSite));
        Assert.Single(_log.Lines);
    }

    private sealed class Log : IGameLog
    {
        public List<string> Lines { get; } = [];

        public void Write(string line) => Lines.Add(line);
    }
}
