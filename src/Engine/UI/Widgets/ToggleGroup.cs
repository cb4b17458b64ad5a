using Keldra.Engine.Core;

namespace Keldra.Engine.UI;

/// <summary>Keeps at most one of its toggles on; unless switching off is allowed, one stays on once any was.</summary>
public sealed class ToggleGroup : Behaviour
{
    [SerializeField] private bool _allowSwitchOff;

    private readonly List<Toggle> _toggles = [];

    public bool allowSwitchOff { get => _allowSwitchOff; set => _allowSwitchOff = value; }

    public void RegisterToggle(Toggle toggle)
    {
        if (!_toggles.Contains(toggle))
            _toggles.Add(toggle);
    }

    public void UnregisterToggle(Toggle toggle) => _toggles.Remove(toggle);

    public bool IsRegistered(Toggle toggle) => _toggles.Contains(toggle);

    /// <summary>Switches every other toggle off because <paramref name="toggle"/> came on.</summary>
    public void NotifyToggleOn(Toggle toggle, bool sendCallback = true)
    {
        foreach (Toggle other in _toggles.ToArray())
        {
            if (other == toggle || !other.isOn)
                continue;
            bool allow = _allowSwitchOff;
            _allowSwitchOff = true;
            if (sendCallback)
                other.isOn = false;
            else
                other.SetIsOnWithoutNotify(false);
            _allowSwitchOff = allow;
        }
    }

    public bool AnyTogglesOn() => _toggles.Exists(t => t.isOn);

    public IEnumerable<Toggle> ActiveToggles() => _toggles.Where(t => t.isOn);

    public void SetAllTogglesOff(bool sendCallback = true)
    {
        bool allow = _allowSwitchOff;
        _allowSwitchOff = true;
        foreach (Toggle toggle in _toggles.ToArray())
        {
            if (sendCallback)
                toggle.isOn = false;
            else
                toggle.SetIsOnWithoutNotify(false);
        }
        _allowSwitchOff = allow;
    }

    internal int ActiveCountBesides(Toggle toggle) => _toggles.Count(t => t != toggle && t.isOn);
}
