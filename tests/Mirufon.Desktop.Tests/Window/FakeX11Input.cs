using System.Runtime.InteropServices;

namespace Mirufon.Desktop.Tests.Window;

/// <summary>
/// Plays a player's hands through the X server's test extension, so the window sees them exactly as
/// it would a real mouse and keyboard. Events sent in one call reach the window together.
/// </summary>
internal sealed partial class FakeX11Input : IDisposable
{
    private readonly nint _display;

    private FakeX11Input(nint display) => _display = display;

    /// <summary>Null where there is no X server with the test extension.</summary>
    public static FakeX11Input? Open()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = XOpenDisplay(0);
            if (display == 0) return null;
            if (XTestQueryExtension(display, out _, out _, out _, out _)) return new FakeX11Input(display);
            XCloseDisplay(display);
            return null;
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }

    public void MoveTo(int x, int y)
    {
        XTestFakeMotionEvent(_display, 0, x, y, 0);
        XFlush(_display);
    }

    /// <summary>Press and release of the primary button, sent together.</summary>
    public void Click()
    {
        XTestFakeButtonEvent(_display, 1, true, 0);
        XTestFakeButtonEvent(_display, 1, false, 0);
        XFlush(_display);
    }

    /// <summary>The primary button down (true) or up (false).</summary>
    public void Button(bool down)
    {
        XTestFakeButtonEvent(_display, 1, down, 0);
        XFlush(_display);
    }

    /// <summary>One key, by its X key symbol, down (true) or up (false).</summary>
    public void Key(uint keysym, bool down)
    {
        XTestFakeKeyEvent(_display, XKeysymToKeycode(_display, keysym), down, 0);
        XFlush(_display);
    }

    /// <summary>Each key pressed and released, one after another, all sent together.</summary>
    public void Keys(string characters)
    {
        foreach (var c in characters)
        {
            var code = XKeysymToKeycode(_display, c);
            XTestFakeKeyEvent(_display, code, true, 0);
            XTestFakeKeyEvent(_display, code, false, 0);
        }
        XFlush(_display);
    }

    public void Dispose() => XCloseDisplay(_display);

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial byte XKeysymToKeycode(nint display, nuint keysym);

    [LibraryImport("libXtst.so.6")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XTestQueryExtension(nint display, out int eventBase, out int errorBase, out int major, out int minor);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeMotionEvent(nint display, int screen, int x, int y, nuint delay);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeButtonEvent(nint display, uint button, [MarshalAs(UnmanagedType.Bool)] bool press, nuint delay);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeKeyEvent(nint display, uint keycode, [MarshalAs(UnmanagedType.Bool)] bool press, nuint delay);
}
