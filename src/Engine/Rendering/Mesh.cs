using System.Numerics;
using Keldra.Engine.Core;
using Object = Keldra.Engine.Core.Object;

namespace Keldra.Engine.Rendering;

/// <summary>
/// Triangles in the object's own space. A triangle faces the viewer when its corners run clockwise as seen from
/// its front (the left-handed convention of the world). The arrays handed in and out are copies; the window
/// uploads the mesh when it is next drawn after a change.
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

    /// <summary>Three vertex indices per triangle.</summary>
    public int[] triangles
    {
        get => (int[])_triangles.Clone();
        set { _triangles = (int[])value.Clone(); Changed(); }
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
        Changed();
    }

    /// <summary>Why the mesh cannot be drawn, or null when it can.</summary>
    internal string? Problem()
    {
        if (_vertices.Length > MaxVertices)
            return $"mesh '{name}' has {_vertices.Length} vertices, more than {MaxVertices}";
        if (_triangles.Length % 3 != 0)
            return $"mesh '{name}' has {_triangles.Length} triangle indices, not a multiple of 3";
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
