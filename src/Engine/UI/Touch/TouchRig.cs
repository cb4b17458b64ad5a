using Keldra.Engine.Core;

namespace Keldra.Engine.UI;

/// <summary>
/// The root of a set of on-screen controls. Applying its switches shows or hides each control below it (inactive
/// ones included) by that control's disabling conditions; a control the rig hid is shown again once its conditions
/// allow, while one hidden by the game stays hidden. Switches marked as changed are applied in the rig's next late
/// update, or at once when asked.
/// </summary>
public sealed class TouchRig : Behaviour
{
    private static readonly List<TouchControl> Controls = [];

    private bool _switchesChanged = true;

    /// <summary>The disabling conditions of some controls changed (or the device did): apply them at the next late update.</summary>
    public void MarkSwitchesChanged() => _switchesChanged = true;

    /// <summary>Shows or hides every control below by its conditions now.</summary>
    public void ApplySwitches()
    {
        _switchesChanged = false;
        GetComponentsInChildren(true, Controls);
        foreach (TouchControl control in Controls)
        {
            bool show = control.disablingConditions.AllowsShowing();
            if (!show && control.gameObject.activeSelf)
            {
                control.hiddenByConditions = true;
                control.gameObject.SetActive(false);
            }
            else if (show && control.hiddenByConditions)
            {
                control.hiddenByConditions = false;
                control.gameObject.SetActive(true);
            }
        }
        Controls.Clear();
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (_switchesChanged)
            ApplySwitches();
    }
}
