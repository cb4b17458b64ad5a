using System.Runtime.InteropServices;
using Keldra.Engine.Core;

namespace Keldra.Engine.Input;

/// <summary>
/// Every press and release of the mouse buttons, in order, as the X server reports them to any client that asks:
/// raw XInput 2 events on a connection of our own. The window library reads the buttons once a frame as states, so
/// a press and a release that arrive between two of its reads (a quick click, a touchpad tap, a scripted click)
/// leave no trace there; this stream keeps them.
/// </summary>
internal sealed unsafe partial class X11RawButtons : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string XInput = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int AllMasterDevices = 1;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int EventBytes = 24 * sizeof(long);

    // Field offsets of the 64-bit layouts of XGenericEventCookie and XIRawEvent.
    private const int CookieExtension = 32, CookieEventType = 36, CookieData = 48, RawDetail = 56;

    private readonly nint _display;
    private readonly int _opcode;
    private readonly byte[] _buttonMap;

    private X11RawButtons(nint display, int opcode, byte[] buttonMap)
    {
        _display = display;
        _opcode = opcode;
        _buttonMap = buttonMap;
    }

    /// <summary>The stream, or none where there is no X server with XInput 2 (the caller then reads states only).</summary>
    public static X11RawButtons? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || IntPtr.Size != 8 || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return null;
        try
        {
            return Open();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Debug.LogWarning("Input: the X input extension library is missing (" + e.Message + "); a click shorter than a frame may be missed");
            return null;
        }
    }

    /// <summary>Hands every button event since the last call to <paramref name="onButton"/>, oldest first: the button and whether it went down.</summary>
    public void Read(Action<MouseButton, bool> onButton)
    {
        byte* e = stackalloc byte[EventBytes];
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, e);
            if (*(int*)e != GenericEvent || *(int*)(e + CookieExtension) != _opcode || XGetEventData(_display, e) == 0)
                continue;
            int type = *(int*)(e + CookieEventType);
            int physical = *(int*)(*(byte**)(e + CookieData) + RawDetail);
            XFreeEventData(_display, e);
            if ((type == RawButtonPress || type == RawButtonRelease) && ButtonOf(physical) is { } button)
                onButton(button, type == RawButtonPress);
        }
    }

    public void Dispose() => XCloseDisplay(_display);

    private static X11RawButtons? Open()
    {
        nint display = XOpenDisplay(0);
        if (display == 0)
            return null;
        // From version 2.1 on, raw events reach every client that asks, even while the window holds the pointer grabbed.
        int major = 2, minor = 1;
        if (XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0 || XIQueryVersion(display, ref major, ref minor) != 0
            || (major == 2 && minor < 1))
        {
            XCloseDisplay(display);
            Debug.LogWarning("Input: the X server has no XInput 2.1; a click shorter than a frame may be missed");
            return null;
        }
        byte* bits = stackalloc byte[3];
        new Span<byte>(bits, 3).Clear();
        bits[RawButtonPress >> 3] |= (byte)(1 << (RawButtonPress & 7));
        bits[RawButtonRelease >> 3] |= (byte)(1 << (RawButtonRelease & 7));
        var mask = new EventMask { deviceId = AllMasterDevices, maskLength = 3, mask = bits };
        XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
        var map = new byte[32];
        int count;
        fixed (byte* m = map)
            count = XGetPointerMapping(display, m, map.Length);
        XFlush(display);
        return new X11RawButtons(display, opcode, map[..Math.Clamp(count, 0, map.Length)]);
    }

    /// <summary>The button as the player set up the mouse (a left-handed mapping swaps the first and third).</summary>
    private MouseButton? ButtonOf(int physical)
    {
        int logical = physical >= 1 && physical <= _buttonMap.Length ? _buttonMap[physical - 1] : physical;
        return logical switch
        {
            1 => MouseButton.Left,
            2 => MouseButton.Middle,
            3 => MouseButton.Right,
            _ => null,
        };
    }

    private struct EventMask
    {
        public int deviceId;
        public int maskLength;
        public byte* mask;
    }

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport(X11)]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(X11)]
    private static partial int XGetPointerMapping(nint display, byte* map, int count);

    [LibraryImport(X11)]
    private static partial int XFlush(nint display);

    [LibraryImport(X11)]
    private static partial int XPending(nint display);

    [LibraryImport(X11)]
    private static partial int XNextEvent(nint display, byte* e);

    [LibraryImport(X11)]
    private static partial int XGetEventData(nint display, byte* cookie);

    [LibraryImport(X11)]
    private static partial void XFreeEventData(nint display, byte* cookie);

    [LibraryImport(XInput)]
    private static partial int XIQueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport(XInput)]
    private static partial int XISelectEvents(nint display, nuint window, EventMask* masks, int count);
}
