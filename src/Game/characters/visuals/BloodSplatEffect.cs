using Assets.Scripts;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Keldra.Engine.Tweening;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Controllers;

/// <summary>
/// A pooled splat of blood on the ground: it takes the blood's colour, fades in to 0.4 opacity over 0.2 s,
/// stays 5 s, fades out over 0.5 s and goes back to the map's pool, pausing with the map. A failed set-up
/// still goes back to the pool, at once.
/// </summary>
public partial class BloodSplatEffect : CoroutineBehavior
{
    public const float SHOW_TIME = 0.2f;
    public const float DISPLAY_TIME = 5f;
    public const float HIDE_TIME = 0.5f;
    public const float ALPHA_TARGET = 0.4f;
    public const float ReturnDelay = 0.6f;
    private static readonly WaitForSeconds DisplayWait = new(DISPLAY_TIME);
    private static readonly WaitForSeconds ReturnWait = new(ReturnDelay);

    public Material? material;
    private readonly Action<float> setAlpha;
    private HideRoutine? hideRoutine;

    // The splat's own fades, the only tweens it owns: stopped directly instead of searching every tween.
    private Tween? fadeIn;
    private Tween? fadeOut;

    public BloodSplatEffect() => setAlpha = SetAlpha;

    protected override void Awake()
    {
        base.Awake();
        material = GetComponentInChildren<Renderer>(true)?.material;
    }

    public void Initialize(Color c)
    {
        try
        {
            var tint = material!.GetColor(MaterialParameters.TintColor);
            material.SetColor(MaterialParameters.TintColor, new Color(c.r, c.g, c.b, tint.a));
            fadeIn?.Kill();
            fadeOut?.Kill();
            fadeIn = Tweens.Value(this, 0f, ALPHA_TARGET, SHOW_TIME, setAlpha);
            if (hideRoutine == null || !IsFree(hideRoutine.Pausable))
                hideRoutine = new HideRoutine(this);
            StartPausableCoroutine(hideRoutine.Restart().Pausable);
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "Error blood splat");
            this.DestroyFromPool();
        }
    }

    /// <summary>Only the tint's opacity changes.</summary>
    private void SetAlpha(float alpha)
    {
        if (material == null)
            return;
        var tint = material.GetColor(MaterialParameters.TintColor);
        material.SetColor(MaterialParameters.TintColor, new Color(tint.r, tint.g, tint.b, alpha));
    }

    public float Alpha => material != null ? material.GetColor(MaterialParameters.TintColor).a : 0f;
}
