using Keldra.Engine.Core;

namespace Keldra.Engine.UI;

/// <summary>Fades, disables or hides from the pointer a whole part of the interface at once.</summary>
public sealed class CanvasGroup : Behaviour
{
    [SerializeField] private float _alpha = 1f;
    [SerializeField] private bool _interactable = true;
    [SerializeField] private bool _blocksRaycasts = true;
    [SerializeField] private bool _ignoreParentGroups;

    /// <summary>Multiplies the alpha of everything below, in 0..1.</summary>
    public float alpha { get => _alpha; set => Set(ref _alpha, Mathf.Clamp01(value)); }

    /// <summary>When false, the controls below ignore the pointer and show their disabled look.</summary>
    public bool interactable { get => _interactable; set => _interactable = value; }

    /// <summary>When false, the pointer passes through everything below.</summary>
    public bool blocksRaycasts { get => _blocksRaycasts; set => Set(ref _blocksRaycasts, value); }

    /// <summary>Starts afresh instead of combining with the groups above.</summary>
    public bool ignoreParentGroups { get => _ignoreParentGroups; set => Set(ref _ignoreParentGroups, value); }

    protected override void OnEnable()
    {
        base.OnEnable();
        CanvasUpdates.DrawChanged(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        CanvasUpdates.DrawChanged(this);
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        CanvasUpdates.DrawChanged(this);
    }
}
