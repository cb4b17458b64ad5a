using System.Runtime.InteropServices;

namespace KeldraSaga.App.Tests.RealInput;

/// <summary>A connection to the X server the tests run under, for one request at a time.</summary>
internal static partial class X11Display
{
    public const string Library = "libX11.so.6";

    /// <summary>Opens the display, hands it to <paramref name="use"/> and closes it again.</summary>
    public static T With<T>(string why, Func<nint, T> use)
    {
        nint display = XOpenDisplay(0);
        if (display == 0)
            throw new InvalidOperationException("cannot open the X display to " + why);
        try
        {
            return use(display);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    [LibraryImport(Library)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(nint display);
}
