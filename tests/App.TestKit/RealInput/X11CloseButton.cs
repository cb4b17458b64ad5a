using System.Runtime.InteropServices;

namespace KeldraSaga.App.Tests.RealInput;

/// <summary>
/// What a window manager's close button (or Alt+F4) does: it sends the window the WM_DELETE_WINDOW message of the
/// WM_PROTOCOLS kind. Xvfb runs no window manager, so the test sends that message itself.
/// </summary>
internal static unsafe partial class X11CloseButton
{
    private const string X11 = X11Display.Library;
    private const int ClientMessage = 33;
    private const int EventSize = 192;

    // Field offsets of the 64-bit layout of XClientMessageEvent.
    private const int EventWindow = 32, EventMessageType = 40, EventFormat = 48, EventData = 56;

    public static void Press(string windowId) => X11Display.With("close the window", display =>
    {
        nuint window = nuint.Parse(windowId, System.Globalization.CultureInfo.InvariantCulture);
        byte* ev = stackalloc byte[EventSize];
        new Span<byte>(ev, EventSize).Clear();
        *(int*)ev = ClientMessage;
        *(nuint*)(ev + EventWindow) = window;
        *(nuint*)(ev + EventMessageType) = XInternAtom(display, "WM_PROTOCOLS", 0);
        *(int*)(ev + EventFormat) = 32;
        *(nuint*)(ev + EventData) = XInternAtom(display, "WM_DELETE_WINDOW", 0);
        if (XSendEvent(display, window, 0, 0, ev) == 0)
            throw new InvalidOperationException("the X server did not take the close message");
        return XFlush(display);
    });

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(X11)]
    private static partial int XSendEvent(nint display, nuint window, int propagate, long eventMask, byte* ev);

    [LibraryImport(X11)]
    private static partial int XFlush(nint display);
}
