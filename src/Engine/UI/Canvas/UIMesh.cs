using Keldra.Engine.Core;

namespace Keldra.Engine.UI;

/// <summary>
/// Everything one canvas draws, as triangles in screen pixels merged into as few texture runs as the overlaps
/// allow. <see cref="Version"/> changes with the contents, so a backend uploads them again only then.
/// </summary>
internal sealed class UIMesh
{
    public readonly List<UIVertex> Vertices = [];
    public readonly List<UIMeshBatch> Batches = [];

    public int Version { get; private set; }

    /// <summary>The screen box (pixels from the top-left) around everything the mesh draws.</summary>
    public Rect Bounds { get; set; }

    public void Clear()
    {
        Vertices.Clear();
        Batches.Clear();
        Bounds = default;
    }

    public void MarkChanged() => Version++;
}
