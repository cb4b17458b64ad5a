using Keldra.Engine.Platform;
using RL = Raylib_cs;

namespace Keldra.Engine.Rendering;

/// <summary>
/// One picture made of many frames side by side: a grid of cells, each filled with a finished frame (the world and
/// the interface, shrunk to the cell) and its caption, then saved as a PNG. Only a window run draws frames; without
/// one the sheet does not start.
/// </summary>
public static class PictureSheet
{
    /// <summary>Order among the render hooks: after the interface (100), before the frame-time overlay (1000).</summary>
    public const int RenderOrder = 900;

    private static RL.Image? _sheet;
    private static int _columns;
    private static int _cellWidth;
    private static int _cellHeight;
    private static (int Cell, string Caption)? _asked;
    private static bool _hooked;

    /// <summary>True once the asked frame went into the sheet.</summary>
    public static bool IsCaptured => _asked is null;

    /// <summary>A new sheet of black cells; false without a window to draw frames in.</summary>
    public static bool Begin(int columns, int rows, int cellWidth, int cellHeight)
    {
        if (!RL.Raylib.IsWindowReady())
            return false;
        Discard();
        if (!_hooked)
        {
            _hooked = true;
            EngineLoop.AddHook(EngineStage.Render, RenderOrder, CaptureAsked);
        }
        (_columns, _cellWidth, _cellHeight) = (columns, cellWidth, cellHeight);
        _sheet = RL.Raylib.GenImageColor(columns * cellWidth, rows * cellHeight, RL.Color.Black);
        return true;
    }

    /// <summary>Puts the frame being drawn now into the cell (counted row by row) once it is finished.</summary>
    public static void Capture(int cell, string caption) => _asked = (cell, caption);

    /// <summary>Writes the sheet; null when saved, else why not.</summary>
    public static string? Save(string path)
    {
        if (_sheet is not { } sheet)
            return "no sheet was begun";
        try
        {
            var full = Path.GetFullPath(path);
            if (Path.GetDirectoryName(full) is { Length: > 0 } folder)
                Directory.CreateDirectory(folder);
            return RL.Raylib.ExportImage(sheet, full) ? null : $"the sheet could not be written to '{full}'";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
        finally
        {
            Discard();
        }
    }

    private static void CaptureAsked()
    {
        if (_asked is not { } asked || _sheet is not { } sheet)
            return;
        _asked = null;
        var (cell, caption) = asked;
        RL.Rlgl.DrawRenderBatchActive();
        var frame = RL.Raylib.LoadImageFromScreen();
        try
        {
            var at = new RL.Rectangle(cell % _columns * _cellWidth, cell / _columns * _cellHeight, _cellWidth, _cellHeight);
            RL.Raylib.ImageDraw(ref sheet, frame, new RL.Rectangle(0, 0, frame.Width, frame.Height), at, RL.Color.White);
            RL.Raylib.ImageDrawRectangle(ref sheet, (int)at.X, (int)at.Y, _cellWidth, 26, new RL.Color(0, 0, 0, 200));
            RL.Raylib.ImageDrawText(ref sheet, caption, (int)at.X + 6, (int)at.Y + 4, 20, RL.Color.White);
            _sheet = sheet;
        }
        finally
        {
            RL.Raylib.UnloadImage(frame);
        }
    }

    private static void Discard()
    {
        if (_sheet is { } old)
            RL.Raylib.UnloadImage(old);
        _sheet = null;
        _asked = null;
    }
}
