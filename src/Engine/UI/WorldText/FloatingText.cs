using System.Numerics;
using Keldra.Engine.Core;

namespace Keldra.Engine.UI;

/// <summary>
/// One text of an emitter on its way up: where it started, what it follows, how long it has lived. The emitter
/// keeps a finished one with its switched-off label and starts it again for a later text.
/// </summary>
internal sealed class FloatingText(Text label)
{
    public Text Label { get; } = label;
    /// <summary>The anchor followed in world mode; none for a text at a fixed screen place.</summary>
    public Transform? Follow { get; private set; }
    /// <summary>The last known world point of the anchor.</summary>
    public Vector3 WorldPoint { get; set; }
    public Color Color { get; private set; }
    public bool IsWorld => Follow is not null;
    public float Age { get; set; }

    public void Start(Transform? follow, Vector3 worldPoint, Color color)
    {
        Follow = follow;
        WorldPoint = worldPoint;
        Color = color;
        Age = 0f;
    }
}
