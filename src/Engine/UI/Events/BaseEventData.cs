using Keldra.Engine.Core;

namespace Keldra.Engine.UI;

/// <summary>What every interface event carries.</summary>
public class BaseEventData
{
    public BaseEventData(EventSystem eventSystem) => this.eventSystem = eventSystem;

    public EventSystem eventSystem { get; }

    public GameObject? selectedObject => eventSystem.currentSelectedGameObject;

    public bool used { get; private set; }

    public void Use() => used = true;

    internal void Reset() => used = false;
}
