namespace Keldra.Engine.UI;

/// <summary>Called when the object stops being the selected one.</summary>
public interface IDeselectHandler : IEventSystemHandler
{
    void OnDeselect(BaseEventData eventData);
}
