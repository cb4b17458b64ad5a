namespace Keldra.Engine.UI;

/// <summary>Called when a press lands on an object that can be dragged.</summary>
public interface IInitializePotentialDragHandler : IEventSystemHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
