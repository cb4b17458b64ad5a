using System.Numerics;
using Keldra.Engine.Core;

namespace Keldra.Engine.UI;

/// <summary>
/// The placement of an interface element: a rectangle given by anchors in its parent's rectangle, a pivot,
/// an anchored position and a size delta; scale and rotation come from the transform. Units are canvas
/// units with y upwards; a root canvas maps them onto screen pixels. The transform's local position always
/// holds the pivot's place relative to the parent's pivot, so setting it (or the world position) moves the
/// rectangle too.
/// </summary>
public class RectTransform : Transform
{
    [SerializeField] private Vector2 _anchorMin = new(0.5f, 0.5f);
    [SerializeField] private Vector2 _anchorMax = new(0.5f, 0.5f);
    [SerializeField] private Vector2 _pivot = new(0.5f, 0.5f);
    [SerializeField] private Vector2 _anchoredPosition;
    [SerializeField] private Vector2 _sizeDelta = new(100f, 100f);
    [SerializeField] private Vector3 _writtenLocal;

    public Vector2 anchorMin { get => _anchorMin; set { Adopt(); _anchorMin = value; Place(); } }
    public Vector2 anchorMax { get => _anchorMax; set { Adopt(); _anchorMax = value; Place(); } }
    public Vector2 pivot { get => _pivot; set { Adopt(); _pivot = value; Place(); } }

    public Vector2 anchoredPosition
    {
        get { Adopt(); return _anchoredPosition; }
        set { _anchoredPosition = value; Place(); }
    }

    public Vector2 sizeDelta { get => _sizeDelta; set { Adopt(); _sizeDelta = value; Place(); } }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - _sizeDelta * _pivot;
        set
        {
            Vector2 change = value - offsetMin;
            _sizeDelta -= change;
            _anchoredPosition += change * (Vector2.One - _pivot);
            Place();
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            Vector2 change = value - offsetMax;
            _sizeDelta += change;
            _anchoredPosition += change * _pivot;
            Place();
        }
    }

    /// <summary>The rectangle in its own space: its origin is the pivot.</summary>
    public Rect rect
    {
        get
        {
            Vector2 size = Size(ParentRect());
            return new Rect(-_pivot * size, size);
        }
    }

    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        Adopt();
        Rect parent = ParentRect();
        int i = (int)axis;
        float anchorSpan = (Component(_anchorMax, i) - Component(_anchorMin, i)) * Component(parent.size, i);
        _sizeDelta = With(_sizeDelta, i, size - anchorSpan);
        Place();
    }

    /// <summary>Corners in world (screen) space: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        Rect r = rect;
        Matrix4x4 m = localToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.xMin, r.yMin, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.xMin, r.yMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.xMax, r.yMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.xMax, r.yMin, 0f), m);
    }

    /// <summary>True when a world (screen, y up) point lies inside the rectangle, rotation and scale included.</summary>
    public bool ContainsWorldPoint(Vector2 point)
    {
        Vector3 local = InverseTransformPoint(new Vector3(point, 0f));
        return rect.Contains(new Vector2(local.X, local.Y));
    }

    /// <summary>Sets every placement value at once (the layout groups drive their children this way).</summary>
    public void SetPlacement(Vector2 anchorMinValue, Vector2 anchorMaxValue, Vector2 anchoredPositionValue, Vector2 sizeDeltaValue)
    {
        _anchorMin = anchorMinValue;
        _anchorMax = anchorMaxValue;
        _anchoredPosition = anchoredPositionValue;
        _sizeDelta = sizeDeltaValue;
        Place();
    }

    /// <summary>The placement values as stored, without taking over a local position set from outside.</summary>
    internal void GetPlacement(out Vector2 anchorMinValue, out Vector2 anchorMaxValue, out Vector2 pivotValue, out Vector2 anchoredPositionValue,
        out Vector2 sizeDeltaValue)
    {
        anchorMinValue = _anchorMin;
        anchorMaxValue = _anchorMax;
        pivotValue = _pivot;
        anchoredPositionValue = _anchoredPosition;
        sizeDeltaValue = _sizeDelta;
    }

    /// <summary>Re-derives the local position after the parent's rectangle may have changed.</summary>
    internal void Reposition()
    {
        Adopt();
        Place();
    }

    private void Place()
    {
        Rect parent = ParentRect();
        Vector2 place = RectMath.PivotPosition(parent, _anchorMin, _anchorMax, _pivot, _anchoredPosition);
        _writtenLocal = new Vector3(place, localPosition.Z);
        localPosition = _writtenLocal;
    }

    /// <summary>Takes over a local position set from outside as the new anchored position.</summary>
    private void Adopt()
    {
        Vector3 current = localPosition;
        if (current == _writtenLocal)
            return;
        Rect parent = ParentRect();
        Vector2 reference = RectMath.PivotPosition(parent, _anchorMin, _anchorMax, _pivot, Vector2.Zero);
        _anchoredPosition = new Vector2(current.X, current.Y) - reference;
        _writtenLocal = current;
    }

    private Vector2 Size(Rect parent) => RectMath.Size(parent, _anchorMin, _anchorMax, _sizeDelta);

    private Rect ParentRect() => parent is RectTransform p ? p.rect : Rect.zero;

    private static float Component(Vector2 v, int i) => i == 0 ? v.X : v.Y;

    private static Vector2 With(Vector2 v, int i, float value) => i == 0 ? new Vector2(value, v.Y) : new Vector2(v.X, value);
}
