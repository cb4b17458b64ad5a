using System.Runtime.InteropServices;
using Keldra.Engine.Core;

namespace Keldra.Engine.UI;

/// <summary>
/// Merges the triangles of a canvas's graphics into one mesh with as few texture changes as the picture allows.
/// Each run of triangles gets a depth: one more than the deepest earlier run with another texture that it
/// overlaps, or as deep as an overlapped earlier run of its own texture. Runs of one depth never overlap runs of
/// another texture at that depth, so sorting by depth, then texture, then drawing order keeps the picture while
/// the rows of a list (panel, icon, text, each of its own texture) collapse into a few draws.
/// </summary>
internal sealed class UIMeshMerger
{
    private const float CellSize = 64f;

    private readonly List<(UIGraphicMesh Mesh, int Primitive)> _runs = [];
    private readonly List<int> _depths = [];
    private readonly List<int> _textureIds = [];
    private readonly List<Rect> _bounds = [];
    private readonly List<int> _stamps = [];
    private readonly Dictionary<object, int> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly List<object?> _textureOf = [];
    private long[] _keys = [];
    private int[] _order = [];
    private List<int>[] _cells = [];
    private readonly List<int> _usedCells = [];
    private int _columns, _rows;

    /// <summary>Rebuilds <paramref name="into"/> from the graphics' meshes, given in drawing order.</summary>
    public void Merge(IReadOnlyList<UIGraphicMesh?> meshes, UIMesh into, float screenWidth, float screenHeight)
    {
        Collect(meshes);
        AssignDepths(screenWidth, screenHeight);
        int n = _runs.Count;
        if (_keys.Length < n)
        {
            _keys = new long[Math.Max(n, _keys.Length * 2)];
            _order = new int[_keys.Length];
        }
        for (int i = 0; i < n; i++)
        {
            _keys[i] = (long)_depths[i] << 44 | (long)_textureIds[i] << 24 | (uint)i;
            _order[i] = i;
        }
        Array.Sort(_keys, _order, 0, n);

        into.Clear();
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int k = 0; k < n; k++)
        {
            int i = _order[k];
            (UIGraphicMesh mesh, int p) = _runs[i];
            UIPrimitive run = mesh.Primitives[p];
            (minX, minY) = (MathF.Min(minX, run.Bounds.xMin), MathF.Min(minY, run.Bounds.yMin));
            (maxX, maxY) = (MathF.Max(maxX, run.Bounds.xMax), MathF.Max(maxY, run.Bounds.yMax));
            int start = into.Vertices.Count;
            into.Vertices.AddRange(CollectionsMarshal.AsSpan(mesh.Vertices).Slice(run.Start, run.Count));
            object? texture = _textureOf[_textureIds[i]];
            if (into.Batches.Count > 0 && ReferenceEquals(into.Batches[^1].Texture, texture))
            {
                UIMeshBatch last = into.Batches[^1];
                into.Batches[^1] = last with { Count = last.Count + run.Count };
            }
            else
            {
                into.Batches.Add(new UIMeshBatch(texture, start, run.Count));
            }
        }
        if (n > 0)
            into.Bounds = Rect.MinMaxRect(minX, minY, maxX, maxY);
        into.MarkChanged();
    }

    private void Collect(IReadOnlyList<UIGraphicMesh?> meshes)
    {
        _runs.Clear();
        _bounds.Clear();
        _textureIds.Clear();
        _textures.Clear();
        _textureOf.Clear();
        _textureOf.Add(null);
        foreach (UIGraphicMesh? mesh in meshes)
        {
            if (mesh is null)
                continue;
            for (int p = 0; p < mesh.Primitives.Count; p++)
            {
                UIPrimitive run = mesh.Primitives[p];
                _runs.Add((mesh, p));
                _bounds.Add(run.Bounds);
                _textureIds.Add(TextureId(run.Texture));
            }
        }
    }

    private int TextureId(object? texture)
    {
        if (texture is null)
            return 0;
        if (!_textures.TryGetValue(texture, out int id))
        {
            id = _textureOf.Count;
            _textures[texture] = id;
            _textureOf.Add(texture);
        }
        return id;
    }

    /// <summary>Depths by the rule above; a grid of screen cells finds the earlier runs a run may overlap.</summary>
    private void AssignDepths(float screenWidth, float screenHeight)
    {
        int columns = Math.Max(1, (int)MathF.Ceiling(screenWidth / CellSize)), rows = Math.Max(1, (int)MathF.Ceiling(screenHeight / CellSize));
        if (columns != _columns || rows != _rows)
        {
            (_columns, _rows) = (columns, rows);
            _cells = new List<int>[columns * rows];
            for (int c = 0; c < _cells.Length; c++)
                _cells[c] = [];
            _usedCells.Clear();
        }
        foreach (int c in _usedCells)
            _cells[c].Clear();
        _usedCells.Clear();
        _depths.Clear();
        _stamps.Clear();

        for (int i = 0; i < _runs.Count; i++)
        {
            Rect b = _bounds[i];
            (int c0, int r0, int c1, int r1) = CellsOf(b);
            int depth = 0;
            for (int r = r0; r <= r1; r++)
            {
                for (int c = c0; c <= c1; c++)
                {
                    foreach (int j in _cells[r * _columns + c])
                    {
                        if (_stamps[j] == i)
                            continue;
                        _stamps[j] = i;
                        if (Overlap(b, _bounds[j]))
                            depth = Math.Max(depth, _depths[j] + (_textureIds[j] == _textureIds[i] ? 0 : 1));
                    }
                }
            }
            _depths.Add(depth);
            _stamps.Add(-1);
            for (int r = r0; r <= r1; r++)
            {
                for (int c = c0; c <= c1; c++)
                {
                    List<int> cell = _cells[r * _columns + c];
                    if (cell.Count == 0)
                        _usedCells.Add(r * _columns + c);
                    cell.Add(i);
                }
            }
        }
    }

    private (int C0, int R0, int C1, int R1) CellsOf(Rect b)
    {
        int c0 = Math.Clamp((int)(b.xMin / CellSize), 0, _columns - 1), c1 = Math.Clamp((int)(b.xMax / CellSize), 0, _columns - 1);
        int r0 = Math.Clamp((int)(b.yMin / CellSize), 0, _rows - 1), r1 = Math.Clamp((int)(b.yMax / CellSize), 0, _rows - 1);
        return (c0, r0, c1, r1);
    }

    private static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;
}
