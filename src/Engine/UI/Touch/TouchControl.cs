using Keldra.Engine.Core;

namespace Keldra.Engine.UI;

/// <summary>
/// The base of the on-screen controls (buttons, the stick, the touch zone): they report to their named buttons
/// and axes only while interactable (themselves and every canvas group above), let go of what they hold the moment
/// they stop being so or are switched off, and carry the conditions under which their rig hides them.
/// </summary>
public abstract class TouchControl : Behaviour
{
    [SerializeField] private bool _interactable = true;
    [SerializeField] private TouchDisablingConditions _disablingConditions = new();

    /// <summary>Set while the rig keeps the control hidden by its conditions.</summary>
    internal bool hiddenByConditions;

    /// <summary>When false the control ignores the pointer and lets go of what it holds.</summary>
    public bool interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value)
                LetGo();
        }
    }

    /// <summary>When the control's rig hides it; they take effect when the rig applies its switches.</summary>
    public TouchDisablingConditions disablingConditions
    {
        get => _disablingConditions;
        set => _disablingConditions = value ?? new TouchDisablingConditions();
    }

    /// <summary>Whether a press now would reach the control's buttons or axes.</summary>
    protected bool TakesPointer => _interactable && UIObjects.Groups(gameObject).Interactable;

    protected override void OnDisable()
    {
        base.OnDisable();
        LetGo();
    }

    /// <summary>Releases whatever the control holds: its button, its axes.</summary>
    protected abstract void LetGo();
}
