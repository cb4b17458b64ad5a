namespace Keldra.Engine.UI;

/// <summary>Called when a drag moves.</summary>
public interface IDragHandler : IEventSystemHandler
{
    void OnDrag(PointerEventData eventData);
}
