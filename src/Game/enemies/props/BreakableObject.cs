using System.Collections;
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Keldra.Engine.Tweening;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Game.Scenes;

namespace Vantor.KeldraARPG1.Controllers.Props;

/// <summary>
/// A barrel or urn that breaks when hit. The map breaks it once, drops its loot and records it; the object only
/// plays its breaking: the whole model gives way to the broken one, the sound plays, and after a while the
/// pieces sink into the ground and go.
/// </summary>
public class BreakableObject : Behaviour
{
    public const float WAIT_BEFORE_FADEOUT = 3f;
    public const float FADEOUT_TIME = 2.4f;
    public const float SinkDepth = 1f;

    /// <summary>The radius a breakable without a usable collision volume reports.</summary>
    public const float DefaultRadius = 0.5f;

    /// <summary>The number the map gave it, counted from 1 in scene order.</summary>
    public int ObjectId;

    /// <summary>The whole and the broken model; the break effect is optional.</summary>
    public GameObject? FullObj;
    public GameObject? BrokenObj;
    public GameObject? EffectObj;
    public float effectLength;
    public bool HasBeenOpened;

    /// <summary>An urn, which breaks with the urn's sound, rather than a barrel.</summary>
    public bool IsSfxUrn;

    /// <summary>True for chests, which open instead of breaking.</summary>
    public virtual bool IsOpenableItem => false;

    protected override void Awake()
    {
        base.Awake();
        Create();
    }

    /// <summary>The whole model shows; the broken one and the effect wait.</summary>
    protected virtual void Create()
    {
        if (FullObj != null)
            FullObj.SetActive(true);
        if (BrokenObj != null)
            BrokenObj.SetActive(false);
        if (EffectObj != null)
            EffectObj.SetActive(false);
    }

    /// <summary>The sound the break makes.</summary>
    public string BreakSound => IsSfxUrn ? KDConsts.Sfx.Env.UrnBreak : KDConsts.Sfx.Env.BarrelBreak;

    public virtual void BreakObject()
    {
        if (HasBeenOpened)
            return;
        HasBeenOpened = true;
        if (FullObj != null)
            FullObj.SetActive(false);
        if (BrokenObj != null)
            BrokenObj.SetActive(true);
        if (EffectObj != null)
        {
            EffectObj.SetActive(true);
            StartCoroutine(HideEffect());
        }
        GameScene.Instance?.sounds?.PlaySfx(BreakSound);
        StartCoroutine(SinkAndRemove());
    }

    /// <summary>The footprint for the loot's spread: a capsule's or sphere's radius, half a box's larger horizontal size.</summary>
    public float GetColliderRadius() => GetComponentInChildren<Collider>() switch
    {
        CapsuleCollider capsule => capsule.radius,
        SphereCollider sphere => sphere.radius,
        BoxCollider box => MathF.Max(box.size.X, box.size.Z) / 2f,
        _ => DefaultRadius,
    };

    private IEnumerator HideEffect()
    {
        yield return new WaitForSeconds(effectLength);
        if (EffectObj != null)
            EffectObj.SetActive(false);
    }

    private IEnumerator SinkAndRemove()
    {
        yield return new WaitForSeconds(WAIT_BEFORE_FADEOUT);
        Tweens.Move(transform, transform.position - new Vector3(0f, SinkDepth, 0f), FADEOUT_TIME);
        yield return new WaitForSeconds(FADEOUT_TIME);
        Destroy(gameObject);
    }
}
