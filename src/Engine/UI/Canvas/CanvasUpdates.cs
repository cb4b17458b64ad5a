using Keldra.Engine.Core;

namespace Keldra.Engine.UI;

/// <summary>
/// How the interface's components tell the canvases above them that something changed: what may move or resize
/// things (a text, a layout setting, a component switched on or off), what only changes who is drawn and how
/// (a group's alpha, a mask), or only one graphic's triangles (a colour, a sprite, a fill). A canvas lays out and
/// redraws only what it was told about, or what it saw change in its tree.
/// </summary>
internal static class CanvasUpdates
{
    /// <summary>The component's object may need laying out again, and everything at and below it redrawing.</summary>
    public static void LayoutChanged(Component component) => Mark(component.transform, layout: true);

    /// <summary>Who is drawn at and below the component's object, or with which alpha or clip, may have changed.</summary>
    public static void DrawChanged(Component component) => Mark(component.transform, layout: false);

    /// <summary>Only the graphic's own triangles changed.</summary>
    public static void VerticesChanged(Graphic graphic)
    {
        if (graphic.Tessellation is { } mesh)
            mesh.Dirty = true;
        for (Transform? t = graphic.transform; t is not null; t = t.parent)
        {
            if (t.GetComponent<Canvas>() is { } canvas)
                canvas.State.VerticesChanged();
        }
    }

    private static void Mark(Transform node, bool layout)
    {
        for (Transform? t = node; t is not null; t = t.parent)
        {
            if (t.GetComponent<Canvas>() is { } canvas)
                canvas.State.Changed(node, layout);
        }
    }
}
