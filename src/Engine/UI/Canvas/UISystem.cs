using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Keldra.Engine.Rendering;

namespace Keldra.Engine.UI;

/// <summary>
/// The interface's place in the frame: pointer events after the input is read, layout after the behaviours'
/// late update, and drawing over the 3D picture. Each root canvas keeps its layout and its triangles between
/// frames (<see cref="CanvasState"/>) and redoes only what changed. Drawing shows the interface as the layout step
/// left it: a hook placed after that step that moves interface objects shows its change from the next frame.
/// </summary>
public static class UISystem
{
    /// <summary>Drawn after the 3D pass, which takes order 0 of the render stage.</summary>
    public const int RenderOrder = 100;
    /// <summary>After the input is sampled at the start of the frame.</summary>
    public const int EventOrder = 100;
    public const int LayoutOrder = 50;

    private static readonly List<Canvas> Roots = [];
    private static bool _hooked;
    private static IUIRenderer? _windowPainter;

    /// <summary>The painter in use: the window's once it has drawn a frame, otherwise one that draws nothing.</summary>
    internal static IUIPainter Painter { get; private set; } = NullUIPainter.Instance;

    /// <summary>
    /// The open window's painter, set by the window while it is open; none without a window. A new one measures
    /// and draws text its own way, so every canvas is laid out and drawn afresh; the old one's resources go.
    /// </summary>
    internal static IUIRenderer? WindowPainter
    {
        get => _windowPainter;
        set
        {
            if (ReferenceEquals(value, _windowPainter))
                return;
            (_windowPainter as IDisposable)?.Dispose();
            _windowPainter = value;
        }
    }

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

    /// <summary>Fits root canvases to the screen and places every rectangle that may have moved, layout groups included.</summary>
    public static void UpdateLayout()
    {
        UITraversal.RootCanvases(Roots);
        LayoutGroup.NoticeChangedPaddings();
        foreach (Canvas canvas in Roots)
            canvas.FitScreen();
        foreach (Canvas canvas in Roots)
            canvas.State.UpdateLayout(laidOutByOuterCanvas: HasRootCanvasAbove(canvas));
    }

    /// <summary>The top-most graphic under a screen point (pixels, y up) that takes the pointer, or none.</summary>
    public static Graphic? Raycast(Vector2 screenPoint) => Raycast(screenPoint, justLaidOut: false);

    /// <summary>As <see cref="Raycast(Vector2)"/>, for the event system right after the frame's layout, with nothing run in between.</summary>
    internal static Graphic? Raycast(Vector2 screenPoint, bool justLaidOut)
    {
        UITraversal.RootCanvases(Roots);
        for (int c = Roots.Count - 1; c >= 0; c--)
        {
            Canvas canvas = Roots[c];
            if (canvas.GetComponent<GraphicRaycaster>() is not { enabled: true })
                continue;
            CanvasState state = canvas.State;
            List<UIDrawItem> items = state.Items(justLaidOut);
            for (int i = items.Count - 1; i >= 0; i--)
            {
                UIDrawItem item = items[i];
                if (!item.Blocks || !item.Graphic.raycastTarget)
                    continue;
                if (item.Clip is { } clip && !clip.Contains(screenPoint))
                    continue;
                if (!state.MayHit(i, screenPoint))
                    continue;
                if (item.Graphic.Raycast(screenPoint))
                    return item.Graphic;
            }
        }
        return null;
    }

    /// <summary>Whether a root canvas sits inside another root canvas, which lays it out with its own tree.</summary>
    private static bool HasRootCanvasAbove(Canvas canvas)
    {
        for (Transform? t = canvas.transform.parent; t is not null; t = t.parent)
        {
            if (t.GetComponent<Canvas>() is { } outer && Roots.Contains(outer))
                return true;
        }
        return false;
    }

    private static void Render()
    {
        if (WindowPainter is not { } windowPainter)
        {
            Painter = NullUIPainter.Instance;
            WorldLabels.Clear();
            return;
        }
        if (!ReferenceEquals(Painter, windowPainter))
        {
            Painter = windowPainter;
            foreach (Canvas canvas in Canvas.All)
                canvas.State.Reset();
        }
        if (FontGlyphs.Refresh())
        {
            foreach (Canvas canvas in Canvas.All)
                canvas.State.Reset();
        }
        WorldLabels.Paint(Painter);
        WorldLabels.Clear();
        UITraversal.RootCanvases(Roots);
        foreach (Canvas canvas in Roots)
        {
            try
            {
                windowPainter.DrawMesh(canvas.State.BuildMesh(windowPainter));
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
        Painter.SetClip(null);
        windowPainter.EndFrame();
    }

    /// <summary>Back to a fresh process: no canvases, no selection, no pending labels.</summary>
    private static void ResetState()
    {
        Canvas.ResetAll();
        EventSystem.ResetCurrent();
        WorldLabels.Clear();
    }
}
