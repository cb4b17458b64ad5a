using System.Runtime.CompilerServices;
using Keldra.Engine.Core;
using Object = Keldra.Engine.Core.Object;

namespace Keldra.Engine.Rendering;

/// <summary>
/// The parts of a figure that share a skeleton and draw alike, merged into one mesh in their bones' spaces so the
/// figure is drawn in one call. Parts marked untextured (drawn with textured ones) have their vertices marked so the
/// shader leaves the texture out there. A merge is kept for as long as the same parts are drawn together; merges that were
/// not drawn for a while are freed.
/// </summary>
internal sealed class SkinCombiner
{
    private const int ForgetAfterFrames = 300;

    private sealed class Entry(Mesh[] parts, bool[] untextured, int[] versions, Mesh merged)
    {
        public readonly Mesh[] parts = parts;
        public readonly bool[] untextured = untextured;
        public readonly int[] versions = versions;
        public readonly Mesh merged = merged;
        public int lastUsedFrame;
    }

    private readonly Dictionary<long, List<Entry>> _entries = [];
    private readonly List<long> _forget = [];

    /// <summary>
    /// The merge of these bone-space meshes, in this order, those marked in <paramref name="untextured"/> leaving the
    /// texture out; at most <see cref="Mesh.MaxVertices"/> vertices in all.
    /// </summary>
    public Mesh Get(ReadOnlySpan<Mesh> parts, ReadOnlySpan<bool> untextured, int frame)
    {
        long key = Key(parts, untextured);
        if (!_entries.TryGetValue(key, out var list))
            _entries[key] = list = [];
        foreach (var entry in list)
        {
            if (Same(entry, parts, untextured))
            {
                entry.lastUsedFrame = frame;
                return entry.merged;
            }
        }
        var made = new Entry(parts.ToArray(), untextured.ToArray(), Versions(parts), Merge(parts, untextured)) { lastUsedFrame = frame };
        list.Add(made);
        return made.merged;
    }

    public void Sweep(int frame) => ForgetNotDrawnSince(frame - ForgetAfterFrames);

    /// <summary>Frees the merges last drawn before <paramref name="frame"/>.</summary>
    public void ForgetNotDrawnSince(int frame)
    {
        _forget.Clear();
        foreach (var (key, list) in _entries)
        {
            for (int i = list.Count - 1; i >= 0; i--)
            {
                if (list[i].lastUsedFrame >= frame)
                    continue;
                Object.DestroyImmediate(list[i].merged);
                list.RemoveAt(i);
            }
            if (list.Count == 0)
                _forget.Add(key);
        }
        foreach (var key in _forget)
            _entries.Remove(key);
    }

    private static long Key(ReadOnlySpan<Mesh> parts, ReadOnlySpan<bool> untextured)
    {
        long key = parts.Length;
        for (int i = 0; i < parts.Length; i++)
            key = key * 1_000_003 + RuntimeHelpers.GetHashCode(parts[i]) * 31L + parts[i].version * 2 + (untextured[i] ? 1 : 0);
        return key;
    }

    private static bool Same(Entry entry, ReadOnlySpan<Mesh> parts, ReadOnlySpan<bool> untextured)
    {
        if (entry.parts.Length != parts.Length)
            return false;
        for (int i = 0; i < parts.Length; i++)
        {
            if (!ReferenceEquals(entry.parts[i], parts[i]) || entry.versions[i] != parts[i].version || entry.untextured[i] != untextured[i])
                return false;
        }
        return true;
    }

    private static int[] Versions(ReadOnlySpan<Mesh> parts)
    {
        var versions = new int[parts.Length];
        for (int i = 0; i < parts.Length; i++)
            versions[i] = parts[i].version;
        return versions;
    }

    private static Mesh Merge(ReadOnlySpan<Mesh> parts, ReadOnlySpan<bool> untextured)
    {
        var instances = new CombineInstance[parts.Length];
        int vertices = 0;
        for (int i = 0; i < parts.Length; i++)
        {
            instances[i] = new CombineInstance { mesh = parts[i], transform = System.Numerics.Matrix4x4.Identity };
            vertices += parts[i].vertexCount;
        }
        var merged = new Mesh { name = "Figure (" + parts.Length + " parts)" };
        MeshMerge.Combine(merged, instances, mergeSubMeshes: true, useMatrices: false);
        var bones = new float[vertices];
        var marks = untextured.Contains(true) ? new float[vertices] : [];
        int at = 0;
        for (int i = 0; i < parts.Length; i++)
        {
            parts[i].VertexBoneSpan.CopyTo(bones.AsSpan(at));
            if (untextured[i])
                marks.AsSpan(at, parts[i].vertexCount).Fill(1f);
            at += parts[i].vertexCount;
        }
        merged.SetVertexBones(bones);
        if (marks.Length > 0)
            merged.SetVertexUntextured(marks);
        return merged;
    }
}
