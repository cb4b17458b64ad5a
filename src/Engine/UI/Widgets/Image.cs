using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;

namespace Keldra.Engine.UI;

/// <summary>
/// A sprite (or a plain colour without one) over the rectangle, stretched, sliced or partly filled:
/// horizontal and vertical fills grow from the origin side (0: left or bottom, 1: right or top), the radial
/// fill sweeps from the top, clockwise unless told otherwise.
/// </summary>
public class Image : Graphic
{
    private const int RadialSegments = 48;

    [SerializeField] private Sprite? _sprite;
    [SerializeField] private ImageType _type;
    [SerializeField] private FillMethod _fillMethod = FillMethod.Radial360;
    [SerializeField] private int _fillOrigin;
    [SerializeField] private float _fillAmount = 1f;
    [SerializeField] private bool _fillClockwise = true;
    [SerializeField] private bool _preserveAspect;

    private readonly List<UIVertex> _vertices = [];

    public Sprite? sprite { get => _sprite; set => Look(ref _sprite, value); }
    public ImageType type { get => _type; set => Look(ref _type, value); }
    public FillMethod fillMethod { get => _fillMethod; set => Look(ref _fillMethod, value); }
    public int fillOrigin { get => _fillOrigin; set => Look(ref _fillOrigin, value); }

    /// <summary>How much of a filled image shows, 0..1.</summary>
    public float fillAmount { get => _fillAmount; set => Look(ref _fillAmount, Mathf.Clamp01(value)); }

    public bool fillClockwise { get => _fillClockwise; set => Look(ref _fillClockwise, value); }
    public bool preserveAspect { get => _preserveAspect; set => Look(ref _preserveAspect, value); }

    private void Look<T>(ref T field, T value)
    {
        if (SetField(ref field, value))
            SetVerticesDirty();
    }

    internal override void Paint(IUIPainter painter, float groupAlpha)
    {
        Color c = DrawColor(groupAlpha);
        if (c.a <= 0f)
            return;
        _vertices.Clear();
        Rect r = DrawRect();
        Matrix4x4 m = rectTransform.localToWorldMatrix;
        if (_type == ImageType.Filled && _fillMethod == FillMethod.Radial360)
            AddRadial(r, m, c);
        else if (_type == ImageType.Filled)
            AddLinearFill(r, m, c);
        else if (_type == ImageType.Sliced && _sprite is not null && _sprite.border != Vector4.Zero)
            AddSliced(r, m, c);
        else
            AddQuad(r, new Rect(0f, 0f, 1f, 1f), m, c);
        if (_vertices.Count > 0)
            painter.DrawTriangles(_sprite, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_vertices));
    }

    private Rect DrawRect()
    {
        Rect r = rectTransform.rect;
        if (!_preserveAspect || _sprite is null || _sprite.rect.height <= 0f || r.height <= 0f)
            return r;
        float aspect = _sprite.rect.width / _sprite.rect.height;
        if (r.width / r.height > aspect)
        {
            float w = r.height * aspect;
            return new Rect(r.x + (r.width - w) / 2f, r.y, w, r.height);
        }
        float h = r.width / aspect;
        return new Rect(r.x, r.y + (r.height - h) / 2f, r.width, h);
    }

    /// <summary>Texture coordinates (0..1 of the texture, v up) of a point given as a fraction of the sprite.</summary>
    private Vector2 Uv(Vector2 fraction)
    {
        if (_sprite is null)
            return fraction;
        Rect s = _sprite.rect;
        return new Vector2((s.x + fraction.X * s.width) / _sprite.texture.width, (s.y + fraction.Y * s.height) / _sprite.texture.height);
    }

    private void AddQuad(Rect r, Rect fraction, in Matrix4x4 m, Color c)
    {
        var p0 = new UIVertex(ToScreen(new Vector2(r.xMin, r.yMin), m), Uv(new Vector2(fraction.xMin, fraction.yMin)), c);
        var p1 = new UIVertex(ToScreen(new Vector2(r.xMin, r.yMax), m), Uv(new Vector2(fraction.xMin, fraction.yMax)), c);
        var p2 = new UIVertex(ToScreen(new Vector2(r.xMax, r.yMax), m), Uv(new Vector2(fraction.xMax, fraction.yMax)), c);
        var p3 = new UIVertex(ToScreen(new Vector2(r.xMax, r.yMin), m), Uv(new Vector2(fraction.xMax, fraction.yMin)), c);
        _vertices.Add(p0);
        _vertices.Add(p1);
        _vertices.Add(p2);
        _vertices.Add(p0);
        _vertices.Add(p2);
        _vertices.Add(p3);
    }

    private void AddLinearFill(Rect r, in Matrix4x4 m, Color c)
    {
        if (_fillAmount <= 0f)
            return;
        var shown = new Rect(0f, 0f, 1f, 1f);
        bool fromEnd = _fillOrigin == 1;
        if (_fillMethod == FillMethod.Horizontal)
            shown = fromEnd ? new Rect(1f - _fillAmount, 0f, _fillAmount, 1f) : new Rect(0f, 0f, _fillAmount, 1f);
        else
            shown = fromEnd ? new Rect(0f, 1f - _fillAmount, 1f, _fillAmount) : new Rect(0f, 0f, 1f, _fillAmount);
        var part = new Rect(r.x + shown.x * r.width, r.y + shown.y * r.height, shown.width * r.width, shown.height * r.height);
        // A sliced sprite fills as a shorter whole (a bar keeps its rounded ends); any other is cut.
        if (_sprite is not null && _sprite.border != Vector4.Zero)
            AddSliced(part, m, c);
        else
            AddQuad(part, shown, m, c);
    }

    /// <summary>A fan from the centre covering the filled angle, cut to the rectangle's outline.</summary>
    private void AddRadial(Rect r, in Matrix4x4 m, Color c)
    {
        if (_fillAmount <= 0f)
            return;
        int segments = Math.Max(1, (int)MathF.Ceiling(RadialSegments * _fillAmount));
        float sweep = _fillAmount * MathF.PI * 2f * (_fillClockwise ? -1f : 1f);
        Vector2 centreFraction = new(0.5f, 0.5f);
        var centre = new UIVertex(ToScreen(r.center, m), Uv(centreFraction), c);
        UIVertex previous = RadialEdge(r, m, c, MathF.PI / 2f);
        for (int i = 1; i <= segments; i++)
        {
            float angle = MathF.PI / 2f + sweep * i / segments;
            UIVertex next = RadialEdge(r, m, c, angle);
            _vertices.Add(centre);
            _vertices.Add(previous);
            _vertices.Add(next);
            previous = next;
        }
    }

    private UIVertex RadialEdge(Rect r, in Matrix4x4 m, Color c, float angle)
    {
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        float reach = 0.5f / MathF.Max(MathF.Abs(dir.X), MathF.Abs(dir.Y));
        Vector2 fraction = new Vector2(0.5f, 0.5f) + dir * reach;
        var local = new Vector2(r.x + fraction.X * r.width, r.y + fraction.Y * r.height);
        return new UIVertex(ToScreen(local, m), Uv(fraction), c);
    }

    /// <summary>Nine quads: corners at the sprite's border size, edges and middle stretched.</summary>
    private void AddSliced(Rect r, in Matrix4x4 m, Color c)
    {
        Sprite s = _sprite!;
        Vector4 b = s.border;
        float left = MathF.Min(b.X, r.width / 2f), right = MathF.Min(b.Z, r.width / 2f);
        float bottom = MathF.Min(b.Y, r.height / 2f), top = MathF.Min(b.W, r.height / 2f);
        float[] xs = [r.xMin, r.xMin + left, r.xMax - right, r.xMax];
        float[] ys = [r.yMin, r.yMin + bottom, r.yMax - top, r.yMax];
        float[] us = [0f, b.X / s.rect.width, 1f - b.Z / s.rect.width, 1f];
        float[] vs = [0f, b.Y / s.rect.height, 1f - b.W / s.rect.height, 1f];
        for (int ix = 0; ix < 3; ix++)
        {
            for (int iy = 0; iy < 3; iy++)
            {
                if (xs[ix + 1] <= xs[ix] || ys[iy + 1] <= ys[iy])
                    continue;
                AddQuad(Rect.MinMaxRect(xs[ix], ys[iy], xs[ix + 1], ys[iy + 1]), Rect.MinMaxRect(us[ix], vs[iy], us[ix + 1], vs[iy + 1]), m, c);
            }
        }
    }
}
