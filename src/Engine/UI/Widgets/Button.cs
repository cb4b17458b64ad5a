namespace Keldra.Engine.UI;

/// <summary>A control that reports a click: press and release on it while it is interactable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    /// <summary>Listeners added at run time; a copy of the button starts with none.</summary>
    public UIEvent onClick { get; } = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
            onClick.Invoke();
    }
}
