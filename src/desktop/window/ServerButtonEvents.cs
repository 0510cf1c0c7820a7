using System.Runtime.InteropServices;

namespace Quellix.Desktop;

/// <summary>
/// Hears the left mouse button from the X server on a connection of its own. The window library keeps only the button's
/// latest state, so a press and release that reach it in one batch (a touchpad tap, a fast click) leave no trace there.
/// </summary>
internal sealed unsafe partial class ServerButtonEvents : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string XInput = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;
    private const int LeftButton = 1;
    private const int EventBytes = 192;
    private const int MaskBytes = 4;

    private readonly nint display;
    private readonly int extension;

    private ServerButtonEvents(nint display, int extension) => (this.display, this.extension) = (display, extension);

    /// <summary>Null where there is no X server or it lacks raw input events; the window's own state then has to do.</summary>
    public static ServerButtonEvents? TryOpen()
    {
        try
        {
            return Open();
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>How often the left button went down or up since the last call.</summary>
    public int TakeChanges()
    {
        var changes = 0;
        var buffer = stackalloc byte[EventBytes];
        while (XPending(display) > 0)
        {
            XNextEvent(display, buffer);
            var cookie = (EventCookie*)buffer;
            if (cookie->Type != GenericEvent || cookie->Extension != extension || !XGetEventData(display, cookie))
                continue;

            if (cookie->Kind is RawButtonPress or RawButtonRelease && ((RawEvent*)cookie->Data)->Detail == LeftButton)
                changes++;
            XFreeEventData(display, cookie);
        }

        return changes;
    }

    public void Dispose() => XCloseDisplay(display);

    private static ServerButtonEvents? Open()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 })
            return null;

        var display = XOpenDisplay(0);
        if (display == 0)
            return null;

        // Version 2.2 is the first in which the master pointer, which merges every mouse and touchpad, sends raw events.
        var (major, minor) = (2, 2);
        if (!XQueryExtension(display, "XInputExtension", out var extension, out _, out _) || XIQueryVersion(display, ref major, ref minor) != 0
            || major * 10 + minor < 22)
        {
            XCloseDisplay(display);
            return null;
        }

        var bits = stackalloc byte[MaskBytes];
        bits[RawButtonPress / 8] |= 1 << RawButtonPress % 8;
        bits[RawButtonRelease / 8] |= 1 << RawButtonRelease % 8;
        var mask = new EventMask { Device = AllMasterDevices, Length = MaskBytes, Bits = bits };
        XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
        XFlush(display);
        return new ServerButtonEvents(display, extension);
    }

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(X11)]
    private static partial int XPending(nint display);

    [LibraryImport(X11)]
    private static partial int XFlush(nint display);

    [LibraryImport(X11)]
    private static partial int XNextEvent(nint display, byte* xEvent);

    [LibraryImport(X11)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XGetEventData(nint display, EventCookie* cookie);

    [LibraryImport(X11)]
    private static partial void XFreeEventData(nint display, EventCookie* cookie);

    [LibraryImport(XInput)]
    private static partial int XIQueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport(XInput)]
    private static partial int XISelectEvents(nint display, nuint window, EventMask* masks, int count);

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int Device;
        public int Length;
        public byte* Bits;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventCookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int Kind;
        public uint Cookie;
        public void* Data;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct RawEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int Kind;
        public nuint Time;
        public int Device;
        public int Source;
        public int Detail;
    }
}
