using Assets.Scripts;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Controllers;

/// <summary>
/// A pooled burst of blood on a hit character: coloured with the character's blood and moved out to its body's
/// surface, then handed back to the map's pool after <see cref="DESTROY_TIME"/>. It goes back even when its
/// set-up fails, so a broken burst never keeps its pool slot.
/// </summary>
public abstract class BloodEffectBase : CoroutineBehavior
{
    public const float DESTROY_TIME = 1.1f;

    /// <summary>Set on the template for the burst of a killing blow, which stays at the body's centre.</summary>
    public bool IsExplosion;

    /// <summary>Readies the burst for the character, none for a burst that keeps its own colour and place.</summary>
    public void Initialize(CharBaseController? targetController)
    {
        try
        {
            if (targetController != null)
                Apply(targetController);
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "Error blood");
        }
        this.DestroyFromPool(DESTROY_TIME);
    }

    /// <summary>Colours the burst and places it for the character.</summary>
    protected abstract void Apply(CharBaseController targetController);

    /// <summary>Along the burst's own forward axis from the body's centre to its surface.</summary>
    protected static float SurfaceDistance(CharBaseController targetController) =>
        targetController.ColliderRadius * targetController.HitCenterOffset;
}
