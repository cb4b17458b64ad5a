using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;

namespace Keldra.Engine.Rendering;

/// <summary>
/// The renderers merged by one <see cref="StaticBatchingUtility.Combine(GameObject)"/> call, in chunks by material,
/// layer and place, drawn in the space of their root (so moving the root moves them all). Belongs to the scene of
/// its root (of its first member when it has none): it lives until that scene unloads, its root is destroyed or no
/// member is left, and then frees its merged meshes and lets go of its members.
/// </summary>
internal sealed class StaticBatch : ISceneResource
{
    /// <summary>Side of the square cells the batch is cut into, so that culling still throws out far chunks.</summary>
    public const float CellSize = 32f;

    internal static readonly List<StaticBatch> All = [];

    private readonly List<StaticBatchChunk> _chunks = [];

    static StaticBatch() => EngineLoop.AddHook(EngineStage.Reset, 0, ReleaseAll);

    private SceneData? _owner;

    public StaticBatch(Transform? root)
    {
        this.root = root;
        hasRoot = root is not null;
    }

    /// <summary>Starts drawing the batch; the scene of its root, or of its first member, owns it from now on.</summary>
    public void Open(Transform firstMember)
    {
        _owner = (root ?? firstMember).gameObject.Scene;
        _owner.Resources.Add(this);
        All.Add(this);
    }

    /// <summary>Once a frame: every batch brought up to date, and those finished with dropped.</summary>
    public static void RefreshAll()
    {
        for (int i = All.Count - 1; i >= 0; i--)
        {
            if (!All[i].Refresh())
                All[i].Close();
        }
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

    public void ReleaseWithScene() => Close();

    /// <summary>Frees the merged meshes, hands the members still alive back to drawing on their own and forgets the batch.</summary>
    private void Close()
    {
        Release();
        foreach (var chunk in _chunks)
            chunk.LetGo(this);
        _chunks.Clear();
        _cells.Clear();
        All.Remove(this);
        _owner?.Resources.Remove(this);
        _owner = null;
    }

    private void Release()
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
        foreach (var batch in All.ToArray())
            batch.Close();
    }
}
