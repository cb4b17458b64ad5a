/*
 * Plays a chest's opening in place of the breaking its base class plays. Create, reached through
 * the base Awake, finds the animator and box volume and adds the dissolver and the minimap icon.
 * BreakObject starts the lid and a coroutine that takes the chest out of play, shows the burst,
 * dissolves the model and destroys the object. The inherited HasBeenOpened keeps a second call
 * from starting all this again.
 */
using System.Collections;
using System.Numerics;
using Keldra.Engine.Animation;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Keldra.Engine.Rendering;
using Keldra.Engine.Tweening;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Controllers.Props;

/// <summary>
/// A chest: a breakable that opens. Its lid swings up, it leaves the targets' layer with its volumes off, sparkles
/// burst from it, and it melts away. A chest without animator, box volume or effect still opens.
/// </summary>
public class OpenableObject : BreakableObject
{
    /// <summary>
    /// Hides the base constant, which the base class's own coroutine still reads. The waits of
    /// OpenAndRemove add up to 0.2 + 2.5 + 2 = 4.7 seconds from opening to destruction.
    /// </summary>
    public new const float WAIT_BEFORE_FADEOUT = 2.5f;
    public new const float FADEOUT_TIME = 2f;
    public const float WAIT_BEFORE_PARTICLES = 0.2f;
    public const string OpenTrigger = "OpenTrigger";
    public const string OpenEffect = "OpenableOpen";
    public const string MinimapIconName = "chest";

    /// <summary>The part that swings open when the chest has no animator of its own.</summary>
    public const string LidName = "Lid";
    public const float LidOpenAngle = -100f;
    public const float LidOpenTime = 0.4f;

    public Animator? anim;
    public DissolveEffect? dissolver;
    public BoxCollider? mainCollider;

    public override bool IsOpenableItem => true;

    /// <summary>
    /// The base version isn't called, so FullObj, BrokenObj and EffectObj stay as the scene set
    /// them.
    /// </summary>
    protected override void Create()
    {
        anim = GetComponentInChildren<Animator>(true);
        mainCollider = GetComponentInChildren<BoxCollider>(true);
        dissolver = gameObject.AddComponent<DissolveEffect>();
        try
        {
            MapIcons.CreateMinimapIcon(gameObject, MinimapIconName, false, false);
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex, false);
        }
    }

    public override void BreakObject()
    {
        if (HasBeenOpened)
            return;
        HasBeenOpened = true;
        try
        {
            // The animator comes first; the lid is turned by a tween only without one, and with
            // neither the rest still runs.
            if (anim != null)
                anim.SetTrigger(OpenTrigger);
            else if (transform.Find(LidName) is { } lid)
                Tweens.Rotate(lid, new Vector3(LidOpenAngle, 0f, 0f), LidOpenTime);
            StartCoroutine(OpenAndRemove());
            if (GetComponent<MinimapIcon>() is { } icon)
                Destroy(icon);
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    private IEnumerator OpenAndRemove()
    {
        gameObject.SetLayerRecursively(KDContext.Layers.BreakablesOpened);
        foreach (var volume in GetComponentsInChildren<Collider>(true))
            volume.enabled = false;
        yield return new WaitForSeconds(WAIT_BEFORE_PARTICLES);
        if (Resources.Load<GameObject>(LevelPrefabs.EffectsFolder + OpenEffect) is { } template)
        {
            var burst = Instantiate(template, transform);
            // Local to the chest: the box's centre on X and Z but at height 0, so a centre of
            // (0.2, 0.5, 0.1) gives (0.2, 0, 0.1).
            burst.transform.localPosition = mainCollider != null ? new Vector3(mainCollider.center.X, 0f, mainCollider.center.Z) : Vector3.Zero;
        }
        yield return new WaitForSeconds(WAIT_BEFORE_FADEOUT);
        GameUtils.ApplyMobileDissolveShader(gameObject);
        dissolver?.Dissolve();
        yield return new WaitForSeconds(FADEOUT_TIME);
        Destroy(gameObject);
    }
}
