using Keldra.Engine.Core;

namespace Keldra.Engine.UI;

/// <summary>
/// One graphic's triangles as last drawn, in screen pixels and already clipped, kept until the graphic, its place
/// or what lies above it changes: a static interface is turned into triangles once, not every frame.
/// </summary>
internal sealed class UIGraphicMesh
{
    public readonly List<UIVertex> Vertices = [];
    public readonly List<UIPrimitive> Primitives = [];

    /// <summary>The triangles no longer match the graphic.</summary>
    public bool Dirty = true;

    /// <summary>The group alpha and the clip rectangle (screen pixels from the top-left) the triangles were made with.</summary>
    public float Alpha;
    public Rect Clip;
}
