using RL = Raylib_cs;

namespace Keldra.Engine.Rendering;

/// <summary>Saves the picture drawn so far in this frame as a PNG file, creating its folder if needed.</summary>
internal static class ScreenCapture
{
    /// <summary>Null when saved, else why not.</summary>
    public static string? SavePng(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            if (Path.GetDirectoryName(full) is { Length: > 0 } folder)
                Directory.CreateDirectory(folder);
            RL.Rlgl.DrawRenderBatchActive();
            var image = RL.Raylib.LoadImageFromScreen();
            try
            {
                return RL.Raylib.ExportImage(image, full) ? null : $"the picture could not be written to '{full}'";
            }
            finally
            {
                RL.Raylib.UnloadImage(image);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
    }
}
