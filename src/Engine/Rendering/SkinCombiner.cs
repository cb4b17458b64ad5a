using System.Runtime.CompilerServices;
using Keldra.Engine.Core;
using Object = Keldra.Engine.Core.Object;

namespace Keldra.Engine.Rendering;

/// <summary>
/// The parts of a figure that share a skeleton and draw alike, merged into one mesh in their bones' spaces so the
/// figure is drawn in one call. A merge is kept for as long as the same parts are drawn together; merges that were
/// not drawn for a while are freed.
/// </summary>
internal sealed class SkinCombiner
{
    private const int ForgetAfterFrames = 300;

    private sealed class Entry(Mesh[] parts, int[] versions, Mesh merged)
    {
        public readonly Mesh[] parts = parts;
        public readonly int[] versions = versions;
        public readonly Mesh merged = merged;
        public int lastUsedFrame;
    }

    private readonly Dictionary<long, List<Entry>> _entries = [];
    private readonly List<long> _forget = [];

    /// <summary>The merge of these bone-space meshes, in this order; at most <see cref="Mesh.MaxVertices"/> vertices in all.</summary>
    public Mesh Get(ReadOnlySpan<Mesh> parts, int frame)
    {
        long key = Key(parts);
        if (!_entries.TryGetValue(key, out var list))
            _entries[key] = list = [];
        foreach (var entry in list)
        {
            if (Same(entry, parts))
            {
                entry.lastUsedFrame = frame;
                return entry.merged;
            }
        }
        var made = new Entry(parts.ToArray(), Versions(parts), Merge(parts)) { lastUsedFrame = frame };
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

    private static long Key(ReadOnlySpan<Mesh> parts)
    {
        long key = parts.Length;
        foreach (var part in parts)
            key = key * 1_000_003 + RuntimeHelpers.GetHashCode(part) * 31L + part.version;
        return key;
    }

    private static bool Same(Entry entry, ReadOnlySpan<Mesh> parts)
    {
        if (entry.parts.Length != parts.Length)
            return false;
        for (int i = 0; i < parts.Length; i++)
        {
            if (!ReferenceEquals(entry.parts[i], parts[i]) || entry.versions[i] != parts[i].version)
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

    private static Mesh Merge(ReadOnlySpan<Mesh> parts)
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
        int at = 0;
        foreach (var part in parts)
        {
            part.VertexBoneSpan.CopyTo(bones.AsSpan(at));
            at += part.vertexCount;
        }
        merged.SetVertexBones(bones);
        return merged;
    }
}
