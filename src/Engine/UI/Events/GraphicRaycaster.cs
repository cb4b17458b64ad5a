using Keldra.Engine.Core;

namespace Keldra.Engine.UI;

/// <summary>Lets the pointer reach the widgets of the canvas on the same object; a canvas without an enabled one takes no pointer events.</summary>
public sealed class GraphicRaycaster : Behaviour
{
}
