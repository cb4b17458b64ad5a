using System.Runtime.InteropServices;

namespace KeldraSaga.App.Tests.RealInput;

/// <summary>Grabs what the X server shows, the way a player sees it, without any help from the game.</summary>
internal static unsafe partial class X11Screen
{
    private const string X11 = X11Display.Library;
    private const int ZPixmap = 2;

    // Field offsets of the 64-bit layout of XImage.
    private const int ImageData = 16, ImageBytesPerLine = 44, ImageBitsPerPixel = 48, ImageDestroy = 88;

    /// <summary>A rectangle of the screen, in pixels from its top-left corner.</summary>
    public static ScreenImage Grab(int left, int top, int width, int height) => X11Display.With("grab the screen", display =>
    {
        byte* image = (byte*)XGetImage(display, XDefaultRootWindow(display), left, top, (uint)width, (uint)height, ~0UL, ZPixmap);
        if (image == null)
            throw new InvalidOperationException($"the X server gave no image of {width}x{height} at {left},{top}");
        try
        {
            byte* data = *(byte**)(image + ImageData);
            int stride = *(int*)(image + ImageBytesPerLine);
            if (*(int*)(image + ImageBitsPerPixel) != 32)
                throw new InvalidOperationException("the screen is not 24-bit colour: run xvfb with -screen 0 1280x720x24");
            var pixels = new int[width * height];
            for (int y = 0; y < height; y++)
            {
                uint* row = (uint*)(data + y * stride);
                for (int x = 0; x < width; x++)
                    pixels[y * width + x] = (int)(row[x] & 0xFFFFFF);
            }
            return new ScreenImage(width, height, pixels);
        }
        finally
        {
            var destroy = (delegate* unmanaged[Cdecl]<byte*, int>)*(nint*)(image + ImageDestroy);
            destroy(image);
        }
    });

    [LibraryImport(X11)]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(X11)]
    private static partial nint XGetImage(nint display, nuint drawable, int x, int y, uint width, uint height, ulong planeMask, int format);
}
