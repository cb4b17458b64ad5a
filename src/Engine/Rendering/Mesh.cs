using System.Numerics;
using Keldra.Engine.Core;
using Object = Keldra.Engine.Core.Object;

namespace Keldra.Engine.Rendering;

/// <summary>
/// Triangles in the object's own space. A triangle faces the viewer when its corners run clockwise as seen from
/// its front (the left-handed convention of the world). The triangles are split into sub-meshes, each drawn with
/// the renderer's material of the same index; <see cref="triangles"/> is all of them in order. The arrays handed
/// in and out are copies; the window uploads the mesh when it is next drawn after a change.
/// </summary>
public sealed class Mesh : Object
{
    /// <summary>Vertices one mesh can hold: the drawing layer indexes them with 16 bits.</summary>
    public const int MaxVertices = ushort.MaxValue + 1;

    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Vector2[] _uv = [];
    private int[] _triangles = [];
    private Color[] _colors = [];
    private BoneWeight[] _boneWeights = [];
    private Matrix4x4[] _bindposes = [];
    private int[] _subMeshStarts = [0];
    private float[] _vertexBones = [];
    private float[] _vertexUntextured = [];
    private Bounds _bounds;
    private int _boundsVersion = -1;

    public Mesh()
    {
        name = "Mesh";
    }

    public Vector3[] vertices
    {
        get => (Vector3[])_vertices.Clone();
        set { _vertices = (Vector3[])value.Clone(); Changed(); }
    }

    /// <summary>One per vertex; <see cref="RecalculateNormals"/> fills them from the triangles.</summary>
    public Vector3[] normals
    {
        get => (Vector3[])_normals.Clone();
        set { _normals = (Vector3[])value.Clone(); Changed(); }
    }

    public Vector2[] uv
    {
        get => (Vector2[])_uv.Clone();
        set { _uv = (Vector2[])value.Clone(); Changed(); }
    }

    /// <summary>Three vertex indices per triangle, of every sub-mesh; setting them leaves one sub-mesh.</summary>
    public int[] triangles
    {
        get => (int[])_triangles.Clone();
        set
        {
            _triangles = (int[])value.Clone();
            _subMeshStarts = [0];
            Changed();
        }
    }

    /// <summary>How many sub-meshes the triangles are split into; growing adds empty ones, shrinking drops the last ones.</summary>
    public int subMeshCount
    {
        get => _subMeshStarts.Length;
        set
        {
            int count = Math.Max(value, 1);
            if (count == _subMeshStarts.Length)
                return;
            if (count < _subMeshStarts.Length)
            {
                _triangles = _triangles[.._subMeshStarts[count]];
                _subMeshStarts = _subMeshStarts[..count];
            }
            else
            {
                int old = _subMeshStarts.Length;
                Array.Resize(ref _subMeshStarts, count);
                for (int i = old; i < count; i++)
                    _subMeshStarts[i] = _triangles.Length;
            }
            Changed();
        }
    }

    /// <summary>The triangles of one sub-mesh (empty for an index out of range).</summary>
    public int[] GetTriangles(int submesh)
    {
        if ((uint)submesh >= (uint)_subMeshStarts.Length)
            return [];
        var (start, count) = SubMeshRange(submesh);
        return _triangles.AsSpan(start, count).ToArray();
    }

    /// <summary>Replaces the triangles of one sub-mesh; an index out of range is refused with an error.</summary>
    public void SetTriangles(int[] triangles, int submesh)
    {
        if ((uint)submesh >= (uint)_subMeshStarts.Length)
        {
            Debug.LogError($"Mesh '{name}' has {_subMeshStarts.Length} sub-meshes, not {submesh + 1}");
            return;
        }
        var (start, count) = SubMeshRange(submesh);
        _triangles = [.. _triangles.AsSpan(0, start), .. triangles, .. _triangles.AsSpan(start + count)];
        int shift = triangles.Length - count;
        for (int i = submesh + 1; i < _subMeshStarts.Length; i++)
            _subMeshStarts[i] += shift;
        Changed();
    }

    /// <summary>The box around the vertices, worked out again after a change unless set.</summary>
    public Bounds bounds
    {
        get
        {
            if (_boundsVersion != version)
                RecalculateBounds();
            return _bounds;
        }
        set
        {
            _bounds = value;
            _boundsVersion = version;
        }
    }

    public void RecalculateBounds()
    {
        if (_vertices.Length == 0)
        {
            _bounds = default;
        }
        else
        {
            Vector3 min = _vertices[0], max = _vertices[0];
            foreach (var v in _vertices)
            {
                min = Vector3.Min(min, v);
                max = Vector3.Max(max, v);
            }
            _bounds = Bounds.FromMinMax(min, max);
        }
        _boundsVersion = version;
    }

    public int vertexCount => _vertices.Length;

    /// <summary>One per vertex, multiplied into the material's colour; none means white.</summary>
    public Color[] colors
    {
        get => (Color[])_colors.Clone();
        set { _colors = (Color[])value.Clone(); Changed(); }
    }

    /// <summary>For skinned meshes: the bones that move each vertex (one per vertex).</summary>
    public BoneWeight[] boneWeights
    {
        get => (BoneWeight[])_boneWeights.Clone();
        set { _boneWeights = (BoneWeight[])value.Clone(); Changed(); }
    }

    /// <summary>For skinned meshes: per bone, mesh space to the bone's space in the pose the mesh was made in.</summary>
    public Matrix4x4[] bindposes
    {
        get => (Matrix4x4[])_bindposes.Clone();
        set { _bindposes = (Matrix4x4[])value.Clone(); Changed(); }
    }

    /// <summary>Bumped on every change, so the drawing layer knows when to upload again.</summary>
    internal int version { get; private set; }

    internal ReadOnlySpan<Vector3> VertexSpan => _vertices;
    internal ReadOnlySpan<Vector3> NormalSpan => _normals;
    internal ReadOnlySpan<Vector2> UvSpan => _uv;
    internal ReadOnlySpan<int> TriangleSpan => _triangles;
    internal ReadOnlySpan<Color> ColorSpan => _colors;
    internal ReadOnlySpan<BoneWeight> BoneWeightSpan => _boneWeights;
    internal ReadOnlySpan<Matrix4x4> BindposeSpan => _bindposes;

    /// <summary>For meshes drawn by bones: the bone that moves each vertex (index into the bone matrices), as a float.</summary>
    internal ReadOnlySpan<float> VertexBoneSpan => _vertexBones;

    internal void SetVertexBones(float[] bones)
    {
        _vertexBones = bones;
        Changed();
    }

    /// <summary>
    /// For a figure's parts merged into one draw in a textured state: 1 for each vertex of a part that wears no
    /// texture (the shader leaves the texture out there), 0 for the others; empty when no part is marked.
    /// </summary>
    internal ReadOnlySpan<float> VertexUntexturedSpan => _vertexUntextured;

    internal void SetVertexUntextured(float[] marks)
    {
        _vertexUntextured = marks;
        Changed();
    }

    /// <summary>All triangles at once, with the index in them where each sub-mesh starts (the first at 0).</summary>
    internal void SetSubMeshes(int[] triangles, int[] subMeshStarts)
    {
        _triangles = triangles;
        _subMeshStarts = subMeshStarts.Length > 0 ? subMeshStarts : [0];
        Changed();
    }

    /// <summary>
    /// Replaces the whole mesh with channels built for it and held by nobody else, without copying them (a merged
    /// mesh's channels are large); bone weights and bind poses are dropped.
    /// </summary>
    internal void SetBuilt(Vector3[] vertices, Vector3[] normals, Vector2[] uv, Color[] colors, int[] triangles, int[] subMeshStarts)
    {
        Clear();
        _vertices = vertices;
        _normals = normals;
        _uv = uv;
        _colors = colors;
        SetSubMeshes(triangles, subMeshStarts);
    }

    /// <summary>First index and number of indices of a sub-mesh in <see cref="TriangleSpan"/>.</summary>
    internal (int Start, int Count) SubMeshRange(int submesh)
    {
        int start = _subMeshStarts[submesh];
        int end = submesh + 1 < _subMeshStarts.Length ? _subMeshStarts[submesh + 1] : _triangles.Length;
        return (start, end - start);
    }

    /// <summary>Smooth normals: each vertex gets the area-weighted average of the faces it belongs to.</summary>
    public void RecalculateNormals()
    {
        var result = new Vector3[_vertices.Length];
        for (int t = 0; t + 2 < _triangles.Length; t += 3)
        {
            int a = _triangles[t], b = _triangles[t + 1], c = _triangles[t + 2];
            var face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
            result[a] += face;
            result[b] += face;
            result[c] += face;
        }
        for (int i = 0; i < result.Length; i++)
            result[i] = Vector3Ex.Normalized(result[i]);
        _normals = result;
        Changed();
    }

    /// <summary>
    /// Makes this mesh the given sub-meshes merged, each placed by its matrix: into one sub-mesh, or one sub-mesh per
    /// part. Bone weights are not carried over. More than <see cref="MaxVertices"/> vertices in all is refused with an
    /// error and leaves the mesh as it was.
    /// </summary>
    public void CombineMeshes(CombineInstance[] combine, bool mergeSubMeshes = true, bool useMatrices = true)
        => MeshMerge.Combine(this, combine, mergeSubMeshes, useMatrices);

    /// <summary>Empties the mesh.</summary>
    public void Clear()
    {
        _vertices = [];
        _normals = [];
        _uv = [];
        _triangles = [];
        _colors = [];
        _boneWeights = [];
        _bindposes = [];
        _subMeshStarts = [0];
        _vertexBones = [];
        _vertexUntextured = [];
        Changed();
    }

    /// <summary>Why the mesh cannot be drawn, or null when it can.</summary>
    internal string? Problem()
    {
        if (_vertices.Length > MaxVertices)
            return $"mesh '{name}' has {_vertices.Length} vertices, more than {MaxVertices}";
        for (int i = 0; i < _subMeshStarts.Length; i++)
        {
            if (SubMeshRange(i).Count % 3 != 0)
                return $"mesh '{name}' has {SubMeshRange(i).Count} triangle indices in sub-mesh {i}, not a multiple of 3";
        }
        foreach (int index in _triangles)
        {
            if (index < 0 || index >= _vertices.Length)
                return $"mesh '{name}' refers to vertex {index} of {_vertices.Length}";
        }
        return null;
    }

    private void Changed() => version++;

    /// <summary>Frees the copy on the graphics card with the object.</summary>
    internal override void DestroyNow()
    {
        base.DestroyNow();
        GpuResources.Release(this);
    }
}
