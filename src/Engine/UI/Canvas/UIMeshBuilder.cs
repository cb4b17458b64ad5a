using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;

namespace Keldra.Engine.UI;

/// <summary>
/// A painter that records instead of drawing: a graphic paints into it as into the window, and its triangles
/// land, cut to the clip rectangle, in the graphic's <see cref="UIGraphicMesh"/> as runs of one texture each.
/// Text becomes glyph triangles through the backend.
/// </summary>
internal sealed class UIMeshBuilder(IUIRenderer renderer) : IUIPainter
{
    private UIGraphicMesh _target = new();
    private Rect _clip;
    private object? _texture;
    private int _start;
    private float _minX, _minY, _maxX, _maxY;
    private bool _open;

    public IUIRenderer Renderer { get; } = renderer;

    /// <summary>Starts a graphic's triangles afresh, cut to <paramref name="clip"/> (screen pixels from the top-left).</summary>
    public void Begin(UIGraphicMesh target, Rect clip, float alpha)
    {
        _target = target;
        _clip = clip;
        target.Vertices.Clear();
        target.Primitives.Clear();
        target.Clip = clip;
        target.Alpha = alpha;
        target.Dirty = false;
    }

    public ITextMeasurer Measurer(Font font) => Renderer.Measurer(font);

    public void DrawTriangles(Sprite? sprite, ReadOnlySpan<UIVertex> vertices)
    {
        BeginRun(sprite?.texture);
        for (int i = 0; i + 2 < vertices.Length; i += 3)
            AddTriangle(vertices[i], vertices[i + 1], vertices[i + 2]);
        EndRun();
    }

    public void DrawText(Font font, string text, Vector2 topLeft, float size, float rotation, bool bold, Color color)
        => Renderer.TessellateText(this, font, text, topLeft, size, rotation, bold, color);

    /// <summary>Clipping comes from the canvas when the graphic's triangles are started, not from the graphic.</summary>
    public void SetClip(Rect? screenRect)
    {
    }

    /// <summary>Opens a run of triangles drawn with one texture (a sprite's texture, a glyph atlas, or none).</summary>
    public void BeginRun(object? texture)
    {
        EndRun();
        _texture = texture;
        _start = _target.Vertices.Count;
        _minX = _minY = float.MaxValue;
        _maxX = _maxY = float.MinValue;
        _open = true;
    }

    public void AddTriangle(in UIVertex a, in UIVertex b, in UIVertex c)
    {
        float minX = MathF.Min(a.Position.X, MathF.Min(b.Position.X, c.Position.X));
        float maxX = MathF.Max(a.Position.X, MathF.Max(b.Position.X, c.Position.X));
        float minY = MathF.Min(a.Position.Y, MathF.Min(b.Position.Y, c.Position.Y));
        float maxY = MathF.Max(a.Position.Y, MathF.Max(b.Position.Y, c.Position.Y));
        if (maxX <= _clip.xMin || minX >= _clip.xMax || maxY <= _clip.yMin || minY >= _clip.yMax)
            return;
        if (minX >= _clip.xMin && maxX <= _clip.xMax && minY >= _clip.yMin && maxY <= _clip.yMax)
        {
            Add(a);
            Add(b);
            Add(c);
            return;
        }
        Span<UIVertex> polygon = stackalloc UIVertex[7];
        int corners = UITriangleClip.Clip(a, b, c, _clip, polygon);
        for (int i = 1; i + 1 < corners; i++)
        {
            Add(polygon[0]);
            Add(polygon[i]);
            Add(polygon[i + 1]);
        }
    }

    /// <summary>Closes the open run; a run that kept no triangle leaves nothing.</summary>
    public void EndRun()
    {
        if (!_open)
            return;
        _open = false;
        int count = _target.Vertices.Count - _start;
        if (count > 0)
            _target.Primitives.Add(new UIPrimitive(_texture, _start, count, Rect.MinMaxRect(_minX, _minY, _maxX, _maxY)));
    }

    private void Add(in UIVertex v)
    {
        _target.Vertices.Add(v);
        _minX = MathF.Min(_minX, v.Position.X);
        _minY = MathF.Min(_minY, v.Position.Y);
        _maxX = MathF.Max(_maxX, v.Position.X);
        _maxY = MathF.Max(_maxY, v.Position.Y);
    }
}
