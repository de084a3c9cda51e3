using System.Diagnostics;
using System.Runtime.Versioning;

namespace Mirufon.Desktop.Tests.Process;

/// <summary>Makes a file or folder read-only for the game, even when the tests run as root (where permissions do not bind).</summary>
[UnsupportedOSPlatform("windows")]
internal sealed class ReadOnlyPath : IDisposable
{
    private readonly string _path;

    public ReadOnlyPath(string path)
    {
        _path = path;
        Set(on: true);
    }

    public void Dispose() => Set(on: false);

    private void Set(bool on)
    {
        if (Environment.UserName == "root")
        {
            using var chattr = System.Diagnostics.Process.Start(new ProcessStartInfo("chattr", [on ? "+i" : "-i", _path]))!;
            chattr.WaitForExit();
            Assert.Equal(0, chattr.ExitCode);
            return;
        }
        var mode = Directory.Exists(_path) ? UnixFileMode.UserRead | UnixFileMode.UserExecute : UnixFileMode.UserRead;
        File.SetUnixFileMode(_path, on ? mode : mode | UnixFileMode.UserWrite);
    }
}
