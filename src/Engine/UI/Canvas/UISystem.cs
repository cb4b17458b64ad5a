using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Keldra.Engine.Rendering;

namespace Keldra.Engine.UI;

/// <summary>
/// The interface's place in the frame: pointer events after the input is read, layout after the behaviours'
/// late update, and drawing over the 3D picture.
/// </summary>
public static class UISystem
{
    /// <summary>Drawn after the 3D pass, which takes order 0 of the render stage.</summary>
    public const int RenderOrder = 100;
    /// <summary>After the input is sampled at the start of the frame.</summary>
    public const int EventOrder = 100;
    public const int LayoutOrder = 50;

    private static readonly List<Canvas> Roots = [];
    private static readonly List<UIDrawItem> Items = [];
    private static bool _hooked;

    /// <summary>The painter in use: the window's once it has drawn a frame, otherwise one that draws nothing.</summary>
    internal static IUIPainter Painter { get; private set; } = NullUIPainter.Instance;

    /// <summary>The open window's painter, set by the window while it is open; none without a window.</summary>
    internal static IUIPainter? WindowPainter { get; set; }

    public static ITextMeasurer Measurer(Font font) => Painter.Measurer(font);

    /// <summary>Places the interface's steps in the frame loop; safe to call any number of times.</summary>
    public static void EnsureHooks()
    {
        if (_hooked)
            return;
        _hooked = true;
        EngineLoop.AddHook(EngineStage.BeforeFrame, EventOrder, () => EventSystem.current.Process());
        EngineLoop.AddHook(EngineStage.AfterLateUpdate, LayoutOrder, UpdateLayout);
        EngineLoop.AddHook(EngineStage.Render, RenderOrder, Render);
        EngineLoop.AddHook(EngineStage.Reset, 0, ResetState);
    }

    /// <summary>Fits root canvases to the screen and places every rectangle, layout groups included.</summary>
    public static void UpdateLayout()
    {
        UITraversal.RootCanvases(Roots);
        foreach (Canvas canvas in Roots)
        {
            canvas.FitScreen();
            LayoutRebuilder.Rebuild(canvas.transform, isRoot: true);
        }
    }

    /// <summary>The top-most graphic under a screen point (pixels, y up) that takes the pointer, or none.</summary>
    public static Graphic? Raycast(Vector2 screenPoint)
    {
        UITraversal.RootCanvases(Roots);
        for (int c = Roots.Count - 1; c >= 0; c--)
        {
            Canvas canvas = Roots[c];
            if (canvas.GetComponent<GraphicRaycaster>() is not { enabled: true })
                continue;
            UITraversal.Collect(canvas, Items);
            for (int i = Items.Count - 1; i >= 0; i--)
            {
                UIDrawItem item = Items[i];
                if (!item.Blocks || !item.Graphic.raycastTarget)
                    continue;
                if (item.Clip is { } clip && !clip.Contains(screenPoint))
                    continue;
                if (item.Graphic.Raycast(screenPoint))
                    return item.Graphic;
            }
        }
        return null;
    }

    private static void Render()
    {
        if (WindowPainter is not { } windowPainter)
        {
            Painter = NullUIPainter.Instance;
            WorldLabels.Clear();
            return;
        }
        Painter = windowPainter;
        UITraversal.RootCanvases(Roots);
        foreach (Canvas canvas in Roots)
        {
            UITraversal.Collect(canvas, Items);
            foreach (UIDrawItem item in Items)
            {
                Painter.SetClip(item.Clip is { } clip ? new Rect(clip.x, Screen.height - clip.yMax, clip.width, clip.height) : null);
                try
                {
                    item.Graphic.Paint(Painter, item.Alpha);
                }
                catch (Exception e)
                {
                    Debug.LogException(e);
                }
            }
        }
        Painter.SetClip(null);
        WorldLabels.Paint(Painter);
        WorldLabels.Clear();
    }

    /// <summary>Back to a fresh process: no canvases, no selection, no pending labels.</summary>
    private static void ResetState()
    {
        Canvas.ResetAll();
        EventSystem.ResetCurrent();
        WorldLabels.Clear();
    }
}
