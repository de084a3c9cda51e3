/*
 * Pins how LaunchOptions.Parse turns arguments into options: given values, the defaults when there
 * are none, and a UsageException for input it refuses.
 */
using Mirufon.Desktop.CommandLine;

namespace Mirufon.Desktop.Tests.CommandLine;

public class LaunchOptionsTests
{
    [Fact]
    public void Reads_every_option()
    {
        var o = LaunchOptions.Parse(["--frames", "30", "--screenshot", "a b.png", "--script", "s.txt", "--data-dir", "/tmp/x",
            "--scene", "Main", "--startup-report"]);

        // Compares whole objects, so this relies on LaunchOptions having value equality.
        Assert.Equal(new LaunchOptions
        {
            Frames = 30,
            Screenshot = "a b.png",
            Script = "s.txt",
            DataDir = "/tmp/x",
            Scene = "Main",
            StartupReport = true,
        }, o);
    }

    [Fact]
    public void No_arguments_mean_the_window_until_closed()
    {
        var o = LaunchOptions.Parse([]);

        Assert.False(o.Headless);
        Assert.Null(o.Frames);
        Assert.Null(o.DataDir);
    }

    [Theory]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "ten")]
    [InlineData("--frames", "--headless")]
    [InlineData("--screenshot")]
    [InlineData("--bogus")]
    [InlineData("extra")]
    [InlineData("--headless", "--screenshot", "a.png")]
    public void Rejects_what_it_cannot_act_on(params string[] args)
    {
        // After --frames, the word --headless must not be swallowed as the count. In the last row
        // both options are well formed, and it is their combination that is refused.
        var e = Assert.Throws<UsageException>(() => LaunchOptions.Parse(args));

        // The message has to fit on one line.
        Assert.DoesNotContain('\n', e.Message);
    }
}
