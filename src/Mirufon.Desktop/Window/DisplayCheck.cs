using System.Runtime.InteropServices;

namespace Mirufon.Desktop.Window;

/// <summary>
/// Whether a window can be opened, asked before the windowing library is: raylib's window set-up
/// crashes instead of failing when it cannot reach a display. Its Linux build speaks X11 only
/// (Wayland desktops serve it through XWayland), so on Linux the X server must answer.
/// </summary>
internal static unsafe class DisplayCheck
{
    public const string NoDisplayMessage = "mirufon: no display found; run under a desktop session or use --headless";

    public static bool HasDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return false;
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return false;
        try
        {
            var open = (delegate* unmanaged<IntPtr, IntPtr>)NativeLibrary.GetExport(x11, "XOpenDisplay");
            var close = (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
            var display = open(IntPtr.Zero);
            if (display == IntPtr.Zero) return false;
            close(display);
            return true;
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }
}
