using System.Numerics;
using Keldra.Engine.Core;
using Object = Keldra.Engine.Core.Object;

namespace Keldra.Engine.Rendering;

/// <summary>
/// Neighbouring sub-meshes of one material and layer merged into one mesh in the batch root's space. A member that
/// is switched off is left out of the merge until it is on again; one whose material or layer changed leaves the
/// batch and is drawn on its own again.
/// </summary>
internal sealed class StaticBatchChunk
{
    private readonly List<(Renderer Renderer, int Slot, Mesh Mesh, int SubMesh, Matrix4x4 Placement)> _members = [];
    private readonly List<bool> _included = [];
    private Mesh? _mesh;
    private bool _dirty = true;

    public StaticBatchChunk(Material material, int layer)
    {
        this.material = material;
        this.layer = layer;
    }

    public Material material { get; }
    public int layer { get; }

    public int vertexCount { get; private set; }

    public int memberCount => _members.Count;

    /// <summary>The merged mesh (null when no member is on), in the root's space.</summary>
    public Mesh? mesh => _mesh;

    public Bounds bounds { get; private set; }

    /// <summary>Adds the sub-mesh that the renderer's material <paramref name="slot"/> draws.</summary>
    public void Add(Renderer renderer, int slot, Mesh mesh, int subMesh, Matrix4x4 placement)
    {
        _members.Add((renderer, slot, mesh, subMesh, placement));
        _included.Add(false);
        vertexCount += mesh.vertexCount;
        _dirty = true;
    }

    /// <summary>Drops members that left the batch or died, and merges again when the set of members that are on changed.</summary>
    public void Refresh(StaticBatch batch)
    {
        for (int i = _members.Count - 1; i >= 0; i--)
        {
            var r = _members[i].Renderer;
            var materials = r ? r.MaterialSpan : default;
            int slot = _members[i].Slot;
            if (!r || r.staticBatch != batch || r.gameObject.layer != layer || slot >= materials.Length || !ReferenceEquals(materials[slot], material))
            {
                if (r && r.staticBatch == batch)
                    r.staticBatch = null;
                vertexCount -= _members[i].Mesh.vertexCount;
                _members.RemoveAt(i);
                _included.RemoveAt(i);
                _dirty = true;
                continue;
            }
            bool on = r.isActiveAndEnabled;
            if (on != _included[i])
            {
                _included[i] = on;
                _dirty = true;
            }
        }
        if (_dirty)
            Merge();
    }

    /// <summary>Forgets the members; those still alive draw on their own again.</summary>
    public void LetGo(StaticBatch batch)
    {
        foreach (var member in _members)
        {
            if (member.Renderer && member.Renderer.staticBatch == batch)
                member.Renderer.staticBatch = null;
        }
        _members.Clear();
        _included.Clear();
        vertexCount = 0;
    }

    public void Release()
    {
        if (_mesh != null)
            Object.DestroyImmediate(_mesh);
        _mesh = null;
    }

    private void Merge()
    {
        _dirty = false;
        var parts = new List<CombineInstance>();
        for (int i = 0; i < _members.Count; i++)
        {
            if (_included[i])
                parts.Add(new CombineInstance { mesh = _members[i].Mesh, subMeshIndex = _members[i].SubMesh, transform = _members[i].Placement });
        }
        if (parts.Count == 0)
        {
            Release();
            return;
        }
        _mesh ??= new Mesh { name = "Static batch " + material.name };
        MeshMerge.Combine(_mesh, [.. parts], mergeSubMeshes: true, useMatrices: true);
        bounds = _mesh.bounds;
    }
}
