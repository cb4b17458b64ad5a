namespace Keldra.Engine.UI;

/// <summary>Called when the pointer is pressed and released on the object.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
