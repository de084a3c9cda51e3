using System.Runtime.InteropServices;

namespace Mirufon.Desktop.Window;

/// <summary>
/// The primary button's presses and releases straight from the X server, in order. raylib only
/// keeps the button's state at each frame, so a press and release that land between two frames
/// (a touchpad's tap-to-click) leave no trace there; the X input extension's raw events still
/// carry both. Null where there is no X server with that extension (other systems keep raylib's view).
/// </summary>
internal sealed unsafe partial class X11PointerButtons : IDisposable
{
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;
    private const int EventSize = 192;

    private readonly nint _display;
    private readonly int _opcode;
    private readonly byte[] _event = new byte[EventSize];
    private readonly byte[] _buttonMap = new byte[32];
    private int _mappedButtons;

    private X11PointerButtons(nint display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    public static X11PointerButtons? Open()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = XOpenDisplay(0);
            if (display == 0) return null;
            if (!XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) || !SelectRawButtons(display))
            {
                XCloseDisplay(display);
                return null;
            }
            return new X11PointerButtons(display, opcode);
        }
        catch (DllNotFoundException)
        {
            return null;
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Appends the primary button's changes since the last call: true for a press, false for a release.</summary>
    public void Drain(List<bool> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        if (XPending(_display) == 0) return;
        // A left-handed mouse swaps the buttons after the raw events, so they are read through the same map.
        _mappedButtons = XGetPointerMapping(_display, _buttonMap, _buttonMap.Length);
        fixed (byte* ev = _event)
        {
            while (XPending(_display) > 0)
            {
                XNextEvent(_display, ev);
                if (*(int*)ev != GenericEvent || *(int*)(ev + 32) != _opcode || !XGetEventData(_display, ev)) continue;
                var kind = *(int*)(ev + 36);
                var data = *(byte**)(ev + 48);
                var physical = *(int*)(data + 56);
                if ((kind == RawButtonPress || kind == RawButtonRelease) && IsPrimary(physical)) into.Add(kind == RawButtonPress);
                XFreeEventData(_display, ev);
            }
        }
    }

    private bool IsPrimary(int physical) =>
        physical >= 1 && (physical > _mappedButtons ? physical == 1 : _buttonMap[physical - 1] == 1);

    private static bool SelectRawButtons(nint display)
    {
        var bits = stackalloc byte[4];
        bits[RawButtonPress / 8] |= 1 << (RawButtonPress % 8);
        bits[RawButtonRelease / 8] |= 1 << (RawButtonRelease % 8);
        var mask = new EventMask { DeviceId = AllMasterDevices, Length = 4, Bits = bits };
        if (XISelectEvents(display, XDefaultRootWindow(display), &mask, 1) != 0) return false;
        XFlush(display);
        return true;
    }

    public void Dispose() => XCloseDisplay(_display);

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int Length;
        public byte* Bits;
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XPending(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XNextEvent(nint display, byte* ev);

    [LibraryImport("libX11.so.6")]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport("libX11.so.6")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XGetEventData(nint display, byte* cookie);

    [LibraryImport("libX11.so.6")]
    private static partial void XFreeEventData(nint display, byte* cookie);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetPointerMapping(nint display, [Out] byte[] map, int count);

    [LibraryImport("libXi.so.6")]
    private static partial int XISelectEvents(nint display, nint window, EventMask* masks, int count);
}
