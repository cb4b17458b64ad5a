using System.Numerics;
using Keldra.Engine.Core;

namespace Keldra.Engine.UI;

/// <summary>One object of a canvas as a <see cref="UITreeSnapshot"/> saw it.</summary>
internal struct UINodeState
{
    public Transform Node;
    public bool Active;
    public int ChildCount;

    /// <summary>The index just past the last entry of this object's subtree.</summary>
    public int SubtreeEnd;

    public Vector3 Position;
    public Quaternion Rotation;
    public Vector3 Scale;
    public Vector2 AnchorMin, AnchorMax, Pivot, AnchoredPosition, SizeDelta;

    /// <summary>Reads the object as it is now into this entry.</summary>
    public void Read(Transform t)
    {
        Node = t;
        Active = t.gameObject.activeSelf;
        ChildCount = Active ? t.childCount : 0;
        Position = t.localPosition;
        Rotation = t.localRotation;
        Scale = t.localScale;
        if (t is RectTransform rt)
            rt.GetPlacement(out AnchorMin, out AnchorMax, out Pivot, out AnchoredPosition, out SizeDelta);
        else
            AnchorMin = AnchorMax = Pivot = AnchoredPosition = SizeDelta = default;
    }

    /// <summary>The same object, equally active, placed and sized alike (the children are compared apart).</summary>
    public readonly bool SameAs(in UINodeState other) => SameShape(other) && SamePlace(other);

    /// <summary>
    /// Equally active, with the same rectangle as far as its own children and layout can tell: what a move, a turn or
    /// a scale of the object leaves as it was.
    /// </summary>
    public readonly bool SameShape(in UINodeState other)
        => ReferenceEquals(Node, other.Node) && Active == other.Active && AnchorMin == other.AnchorMin && AnchorMax == other.AnchorMax
            && Pivot == other.Pivot && SizeDelta == other.SizeDelta;

    /// <summary>In the same place, turned and scaled alike.</summary>
    public readonly bool SamePlace(in UINodeState other)
        => Position == other.Position && Rotation == other.Rotation && Scale == other.Scale && AnchoredPosition == other.AnchoredPosition;
}
