using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;

namespace Keldra.Engine.Rendering;

/// <summary>
/// The renderers merged by one <see cref="StaticBatchingUtility.Combine(GameObject)"/> call, in chunks by material,
/// layer and place, drawn in the space of their root (so moving the root moves them all). Lives until its root is
/// destroyed or no member is left.
/// </summary>
internal sealed class StaticBatch
{
    /// <summary>Side of the square cells the batch is cut into, so that culling still throws out far chunks.</summary>
    public const float CellSize = 32f;

    internal static readonly List<StaticBatch> All = [];

    private readonly List<StaticBatchChunk> _chunks = [];

    static StaticBatch() => EngineLoop.AddHook(EngineStage.Reset, 0, ReleaseAll);

    public StaticBatch(Transform? root)
    {
        this.root = root;
        hasRoot = root is not null;
    }

    public Transform? root { get; }

    private bool hasRoot { get; }

    public List<StaticBatchChunk> chunks => _chunks;

    /// <summary>From the root's space to the world; false once the root is gone.</summary>
    public bool TryGetToWorld(out Matrix4x4 toWorld)
    {
        toWorld = Matrix4x4.Identity;
        if (!hasRoot)
            return true;
        if (root is null || !root)
            return false;
        toWorld = root.localToWorldMatrix;
        return true;
    }

    public void Add(Renderer renderer, Mesh mesh, Matrix4x4 toRoot)
    {
        var materials = renderer.MaterialSpan;
        var center = Vector3.Transform(mesh.bounds.center, toRoot);
        var cell = (MathF.Floor(center.X / CellSize), MathF.Floor(center.Z / CellSize));
        for (int slot = 0; slot < materials.Length; slot++)
        {
            var material = materials[slot]!;
            int subMesh = Math.Min(slot, mesh.subMeshCount - 1);
            var chunk = FindChunk(material, renderer.gameObject.layer, cell, mesh.vertexCount);
            chunk.Add(renderer, slot, mesh, subMesh, toRoot);
        }
        renderer.staticBatch = this;
    }

    /// <summary>Brings every chunk up to date; false when the batch is finished with (its root or all its members gone).</summary>
    public bool Refresh()
    {
        if (hasRoot && (root is null || !root))
        {
            Release();
            return false;
        }
        bool any = false;
        foreach (var chunk in _chunks)
        {
            chunk.Refresh(this);
            any |= chunk.memberCount > 0;
        }
        if (!any)
            Release();
        return any;
    }

    public void Release()
    {
        foreach (var chunk in _chunks)
            chunk.Release();
    }

    private readonly Dictionary<StaticBatchChunk, (float, float)> _cells = [];

    private StaticBatchChunk FindChunk(Material material, int layer, (float, float) cell, int vertices)
    {
        foreach (var chunk in _chunks)
        {
            if (ReferenceEquals(chunk.material, material) && chunk.layer == layer && _cells[chunk] == cell
                && chunk.vertexCount + vertices <= Mesh.MaxVertices)
                return chunk;
        }
        var made = new StaticBatchChunk(material, layer);
        _chunks.Add(made);
        _cells[made] = cell;
        return made;
    }

    private static void ReleaseAll()
    {
        foreach (var batch in All)
            batch.Release();
        All.Clear();
    }
}
