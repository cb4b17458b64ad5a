using Keldra.Engine.Core;

namespace Keldra.Engine.UI;

/// <summary>
/// When an on-screen control switches itself off and hides: without an active touch screen, while the mouse cursor
/// is free (not locked to the game), or on the wrong kind of device. On the desktop the mouse works the controls
/// like a finger, so none of them hides a control unless a scene asks for it.
/// </summary>
[Serializable]
public sealed class TouchDisablingConditions
{
    public bool disableWhenTouchScreenInactive;
    public bool disableWhenCursorUnlocked;
    public TouchMobileMode mobileMode = TouchMobileMode.Always;

    /// <summary>Conditions that never hide the control.</summary>
    public static TouchDisablingConditions Never => new();

    /// <summary>Whether the control shows on the device as it is now.</summary>
    public bool AllowsShowing()
    {
        if (disableWhenTouchScreenInactive && !TouchDevice.touchScreenActive)
            return false;
        if (disableWhenCursorUnlocked && !TouchDevice.cursorLocked)
            return false;
        return mobileMode switch
        {
            TouchMobileMode.MobileOnly => TouchDevice.isMobile,
            TouchMobileMode.NotMobile => !TouchDevice.isMobile,
            _ => true,
        };
    }
}
