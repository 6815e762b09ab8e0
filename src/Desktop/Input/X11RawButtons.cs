using System.Runtime.InteropServices;

namespace Desktop.Input;

/// <summary>
/// Every press and release of the primary pointer button, as the X server sees it. The window
/// library keeps only the button's state, so a press and release handled in the same poll (a quick
/// click, a touchpad tap) leave no trace there; raw input events are sent to any client that asks,
/// on a connection of our own, without taking anything from the window library. The X server
/// queues them in order, so reading them now and then on the window's own thread loses none.
/// </summary>
public sealed partial class X11RawButtons : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int XIAllMasterDevices = 1;
    private const int XIRawButtonPress = 15;
    private const int XIRawButtonRelease = 16;

    private readonly IntPtr _display;
    private readonly int _opcode;
    private readonly byte _primary;
    private bool _disposed;

    private X11RawButtons(IntPtr display, int opcode, byte primary)
    {
        _display = display;
        _opcode = opcode;
        _primary = primary;
    }

    /// <summary>Listening, or null where there is no X server or no input extension (the host then polls the window).</summary>
    public static X11RawButtons? TryStart()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            int major = 2, minor = 0;
            if (!XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                XCloseDisplay(display);
                return null;
            }
            Select(display);
            return new X11RawButtons(display, opcode, PhysicalPrimary(display));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The next press (true) or release (false) of the primary button not yet taken; false when there is none.</summary>
    public unsafe bool TryTake(out bool pressed)
    {
        pressed = false;
        if (_disposed) return false;
        var ev = stackalloc byte[192]; // XEvent
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, ev);
            var cookie = (XGenericEventCookie*)ev;
            if (cookie->Type != GenericEvent || cookie->Extension != _opcode || !XGetEventData(_display, cookie)) continue;
            var found = false;
            if (cookie->EvType is XIRawButtonPress or XIRawButtonRelease && ((XIRawEvent*)cookie->Data)->Detail == _primary)
            {
                pressed = cookie->EvType == XIRawButtonPress;
                found = true;
            }
            XFreeEventData(_display, cookie);
            if (found) return true;
        }
        return false;
    }

    private static unsafe void Select(IntPtr display)
    {
        var bits = stackalloc byte[4];
        bits[XIRawButtonPress >> 3] |= (byte)(1 << (XIRawButtonPress & 7));
        bits[XIRawButtonRelease >> 3] |= (byte)(1 << (XIRawButtonRelease & 7));
        var mask = new XIEventMask { DeviceId = XIAllMasterDevices, MaskLength = 4, Mask = bits };
        XISelectEvents(display, XDefaultRootWindow(display), ref mask, 1);
        XFlush(display);
    }

    /// <summary>Raw events name the physical button; a left-handed mapping makes another one the primary.</summary>
    private static unsafe byte PhysicalPrimary(IntPtr display)
    {
        var map = stackalloc byte[256];
        var count = XGetPointerMapping(display, map, 256);
        for (var i = 0; i < count; i++)
        {
            if (map[i] == 1) return (byte)(i + 1);
        }
        return 1;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        XCloseDisplay(_display);
    }

    [StructLayout(LayoutKind.Sequential)]
    private unsafe struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XGenericEventCookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EvType;
        public uint Cookie;
        public IntPtr Data;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIRawEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EvType;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
        public int Flags;
    }

    [LibraryImport(X11)] private static partial IntPtr XOpenDisplay(IntPtr name);
    [LibraryImport(X11)] private static partial int XCloseDisplay(IntPtr display);
    [LibraryImport(X11)] private static partial IntPtr XDefaultRootWindow(IntPtr display);
    [LibraryImport(X11)] private static partial int XFlush(IntPtr display);
    [LibraryImport(X11)] private static partial int XPending(IntPtr display);
    [LibraryImport(X11)] private static unsafe partial int XNextEvent(IntPtr display, byte* ev);
    [LibraryImport(X11)] private static unsafe partial int XGetPointerMapping(IntPtr display, byte* map, int count);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(X11)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static unsafe partial bool XGetEventData(IntPtr display, XGenericEventCookie* cookie);

    [LibraryImport(X11)] private static unsafe partial void XFreeEventData(IntPtr display, XGenericEventCookie* cookie);
    [LibraryImport(Xi)] private static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);
    [LibraryImport(Xi)] private static partial int XISelectEvents(IntPtr display, IntPtr window, ref XIEventMask masks, int count);
}
