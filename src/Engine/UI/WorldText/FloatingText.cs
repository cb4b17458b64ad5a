using System.Numerics;
using Keldra.Engine.Core;

namespace Keldra.Engine.UI;

/// <summary>One text of an emitter on its way up: where it started, what it follows, how long it has lived.</summary>
internal sealed class FloatingText
{
    public FloatingText(Text label, Transform? follow, Vector3 worldPoint, Color color)
    {
        Label = label;
        Follow = follow;
        WorldPoint = worldPoint;
        Color = color;
    }

    public Text Label { get; }
    /// <summary>The anchor followed in world mode; none for a text at a fixed screen place.</summary>
    public Transform? Follow { get; }
    /// <summary>The last known world point of the anchor.</summary>
    public Vector3 WorldPoint { get; set; }
    public Color Color { get; }
    public bool IsWorld => Follow is not null;
    public float Age { get; set; }
}
