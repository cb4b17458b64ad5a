using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace KeldraSaga.App.Tests.RealInput;

/// <summary>
/// A connection to the X server the tests run under, for one request at a time. An X error (a window gone, a
/// grab outside the screen) is turned into an exception of the test that asked: the library's own handler would
/// end the whole test process.
/// </summary>
internal static unsafe partial class X11Display
{
    public const string Library = "libX11.so.6";

    // Field offsets of the 64-bit layout of XErrorEvent.
    private const int ErrorCode = 32, RequestCode = 33;

    private static int lastError, lastRequest;

    static X11Display() => XSetErrorHandler(&OnError);

    /// <summary>Opens the display, hands it to <paramref name="use"/> and closes it again.</summary>
    public static T With<T>(string why, Func<nint, T> use)
    {
        nint display = XOpenDisplay(0);
        if (display == 0)
            throw new InvalidOperationException("cannot open the X display to " + why);
        lastError = 0;
        try
        {
            var result = use(display);
            XSync(display, 0);
            if (lastError != 0)
                throw new InvalidOperationException($"the X server refused a request to {why} (error {lastError}, request {lastRequest})");
            return result;
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnError(nint display, byte* error)
    {
        lastError = error[ErrorCode];
        lastRequest = error[RequestCode];
        return 0;
    }

    [LibraryImport(Library)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(Library)]
    private static partial int XSync(nint display, int discard);

    [LibraryImport(Library)]
    private static partial nint XSetErrorHandler(delegate* unmanaged[Cdecl]<nint, byte*, int> handler);
}
