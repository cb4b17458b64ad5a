using Keldra.Engine.Core;
using Keldra.Engine.UI;

namespace Vantor.KeldraARPG1.Engine;

public static partial class UIHelper
{
    public const float PressedScale = 1.25f;

    private static readonly Color DisabledTint = new(0.4f, 0.4f, 0.4f, 1f);

    /// <summary>Greys out an on-screen button, with no growth when pressed; or gives it back its white look.</summary>
    public static void SetDisabled(TouchButton btn, bool disabled)
        => ApplyDisabledLook(btn.GetComponentInChildren<TouchSpriteAnimator>(true)!, disabled);

    public static void ApplyDisabledLook(TouchSpriteAnimator animator, bool disabled)
    {
        var tint = disabled ? DisabledTint : Color.white;
        animator.neutralState.tint = tint;
        animator.pressedState.tint = tint;
        animator.pressedState.scale = disabled ? 1f : PressedScale;
    }

    public static void SetButtonText(Button btn, string text)
    {
        try
        {
            btn.GetComponentInChildren<Text>(true)!.text = text;
        }
        catch (Exception ex)
        {
            Debug.Log("Error setting button text: " + ex.Message);
        }
    }
}
