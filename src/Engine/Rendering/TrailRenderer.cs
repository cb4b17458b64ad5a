using System.Numerics;
using Keldra.Engine.Core;

namespace Keldra.Engine.Rendering;

/// <summary>
/// A ribbon along the path its object took over the last <see cref="time"/> seconds, facing the camera, coloured
/// by <see cref="colorGradient"/> from the newest point (0) to the oldest (1) and tapering from
/// <see cref="startWidth"/> to <see cref="endWidth"/>. While <see cref="emitting"/> is off no points are added and
/// the ribbon fades away.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    private const int Capacity = 128;

    public float time = 0.4f;
    public float startWidth = 0.3f;
    public float endWidth;
    public float minVertexDistance = 0.04f;
    public bool emitting = true;
    public Gradient colorGradient = new(Color.white, new Color(1f, 1f, 1f, 0f));
    public EffectBlendMode blendMode = EffectBlendMode.Alpha;

    private readonly Vector3[] _points = new Vector3[Capacity];
    private readonly float[] _births = new float[Capacity];
    private int _first;
    private int _count;

    /// <summary>Points of the ribbon, the newest first.</summary>
    public int positionCount => _count;

    public Vector3 GetPosition(int index) => _points[Slot(_count - 1 - index)];

    internal float AgeOf(int index) => Time.time - _births[Slot(_count - 1 - index)];

    public void Clear()
    {
        _first = 0;
        _count = 0;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EffectSystem.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EffectSystem.Remove(this);
        Clear();
    }

    /// <summary>
    /// Drops points older than <see cref="time"/> at game time <paramref name="now"/> and, while emitting, adds the
    /// object's position as it stands then when it moved far enough.
    /// </summary>
    internal void Sample(float now)
    {
        while (_count > 0 && now - _births[_first] > time)
        {
            _first = (_first + 1) % Capacity;
            _count--;
        }
        if (!emitting)
            return;
        var position = transform.position;
        if (_count > 0 && Vector3.DistanceSquared(position, _points[Slot(_count - 1)]) < minVertexDistance * minVertexDistance)
        {
            _births[Slot(_count - 1)] = now;
            return;
        }
        if (_count == Capacity)
        {
            _first = (_first + 1) % Capacity;
            _count--;
        }
        _points[Slot(_count)] = position;
        _births[Slot(_count)] = now;
        _count++;
    }

    /// <summary>The box around the ribbon's points, widened by its width.</summary>
    internal override Bounds WorldBounds()
    {
        if (_count == 0)
            return new Bounds(transform.position, Vector3.Zero);
        Vector3 min = _points[Slot(0)], max = min;
        for (int i = 1; i < _count; i++)
        {
            min = Vector3.Min(min, _points[Slot(i)]);
            max = Vector3.Max(max, _points[Slot(i)]);
        }
        var pad = new Vector3(MathF.Max(startWidth, endWidth) * 0.5f);
        return Bounds.FromMinMax(min - pad, max + pad);
    }

    private int Slot(int index) => (_first + index) % Capacity;
}
