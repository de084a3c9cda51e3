using System.Runtime.InteropServices;

namespace Mirufon.Desktop.Audio;

/// <summary>
/// Points the process's standard error at the null device for a moment, for native libraries
/// that print straight to it (ALSA does, at length, on machines without sound).
/// </summary>
internal static partial class NativeOutput
{
    private const int StandardError = 2;

    public static IDisposable Silenced()
    {
        if (OperatingSystem.IsWindows()) return new Restore(-1);
        var saved = Dup(StandardError);
        var devNull = Open("/dev/null", 1 /* O_WRONLY */);
        if (saved < 0 || devNull < 0) return new Restore(-1);
        Dup2(devNull, StandardError);
        Close(devNull);
        return new Restore(saved);
    }

    private sealed class Restore(int saved) : IDisposable
    {
        public void Dispose()
        {
            if (saved < 0) return;
            Dup2(saved, StandardError);
            Close(saved);
        }
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int from, int to);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
