using System.Numerics;
using Keldra.Engine.Core;

namespace Keldra.Engine.UI;

/// <summary>The pointer (the mouse, acting as a finger) as an event sees it. Positions are screen pixels, y up.</summary>
public sealed class PointerEventData : BaseEventData
{
    public PointerEventData(EventSystem eventSystem) : base(eventSystem)
    {
    }

    public Vector2 position { get; set; }
    public Vector2 delta { get; set; }
    public Vector2 pressPosition { get; set; }
    public Vector2 scrollDelta { get; set; }
    /// <summary>The object under the pointer that takes enter and exit events.</summary>
    public GameObject? pointerEnter { get; set; }
    /// <summary>The object that took the press, if any.</summary>
    public GameObject? pointerPress { get; set; }
    /// <summary>The object under the pointer when it was pressed, whether or not it took the press.</summary>
    public GameObject? rawPointerPress { get; set; }
    public GameObject? pointerDrag { get; set; }
    /// <summary>The graphic the pointer is over.</summary>
    public Graphic? pointerCurrentRaycast { get; set; }
    public bool dragging { get; set; }
    public bool eligibleForClick { get; set; }
    public bool useDragThreshold { get; set; } = true;
}
