using Keldra.Engine.Core;

namespace Keldra.Engine.UI;

/// <summary>An on/off control; its <see cref="graphic"/> (the check mark) shows while on. In a group, at most one is on.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    [SerializeField] private bool _isOn;
    [SerializeField] private Graphic? _graphic;
    [SerializeField] private ToggleGroup? _group;

    public UIEvent<bool> onValueChanged { get; } = new();

    public Graphic? graphic { get => _graphic; set { _graphic = value; ShowMark(); } }

    public bool isOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public ToggleGroup? group
    {
        get => _group;
        set
        {
            if (_group == value)
                return;
            _group?.UnregisterToggle(this);
            _group = value;
            if (_group is not null && isActiveAndEnabled)
                _group.RegisterToggle(this);
            if (_group is not null && _isOn)
                _group.NotifyToggleOn(this);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
            isOn = !isOn;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_group is null)
            return;
        _group.RegisterToggle(this);
        if (_isOn)
            _group.NotifyToggleOn(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _group?.UnregisterToggle(this);
    }

    protected override void Start()
    {
        base.Start();
        ShowMark();
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
            return;
        // The last toggle of a group that may not be empty stays on.
        if (!value && _group is not null && !_group.allowSwitchOff && _group.IsRegistered(this) && _group.ActiveCountBesides(this) == 0)
            return;
        _isOn = value;
        if (value && _group is not null)
            _group.NotifyToggleOn(this, notify);
        ShowMark();
        if (notify)
            onValueChanged.Invoke(value);
    }

    private void ShowMark()
    {
        if (_graphic is not null && _graphic)
            _graphic.enabled = _isOn;
    }
}
