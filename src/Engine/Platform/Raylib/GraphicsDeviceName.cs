using System.Runtime.InteropServices;

namespace Keldra.Engine.Platform;

/// <summary>The name the OpenGL driver gives its renderer, read once the window's context is current; empty when it cannot be read.</summary>
internal static class GraphicsDeviceName
{
    private const uint Renderer = 0x1F01;

    private static readonly string[] Libraries = OperatingSystem.IsWindows() ? ["opengl32.dll"]
        : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
        : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];

    public static unsafe string Read()
    {
        foreach (string library in Libraries)
        {
            if (!NativeLibrary.TryLoad(library, out IntPtr handle) || !NativeLibrary.TryGetExport(handle, "glGetString", out IntPtr address))
                continue;
            var getString = (delegate* unmanaged<uint, byte*>)address;
            byte* text = getString(Renderer);
            return text == null ? "" : Marshal.PtrToStringUTF8((IntPtr)text) ?? "";
        }
        return "";
    }
}
