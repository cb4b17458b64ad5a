namespace Keldra.Engine.UI;

/// <summary>Called when the pointer comes over the object.</summary>
public interface IPointerEnterHandler : IEventSystemHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
