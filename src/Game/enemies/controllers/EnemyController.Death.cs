using Vantor.KeldraARPG1.Utilities;
using System.Collections;
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Keldra.Engine.Tweening;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Game.Scenes;

namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>The ends of a life: rising from the ground, dying, dissolving and removal, the ally getting up again, and the look operations of the kinds.</summary>
public partial class EnemyController
{
    public const float TowerLyingTime = 2f;
    public const float BodyLyingTime = 3f;
    public const float DissolveTime = 1.1f;
    public const float RecoverTime = 1.15f;
    private static readonly WaitForSeconds TowerLyingWait = new(TowerLyingTime);
    private static readonly WaitForSeconds BodyLyingWait = new(BodyLyingTime);
    private static readonly WaitForSeconds DissolveWait = new(DissolveTime);
    private static readonly WaitForSeconds RecoverWait = new(RecoverTime);
    public const float MinRiseDepth = 0.4f;

    private bool isDeathDeferred;
    private CharBaseController? deferredKiller;
    private bool deferredBySpell;

    /// <summary>The map could not take this death now; it is reported again on the first frame of normal play.</summary>
    public void DeferDeath(CharBaseController? attacker, bool isSpell)
    {
        isDeathDeferred = true;
        deferredKiller = attacker;
        deferredBySpell = isSpell;
    }

    /// <summary>Reports a deferred death once the map is back in normal play; true while one is still waiting.</summary>
    private bool HandleDeferredDeath()
    {
        if (!isDeathDeferred)
            return false;
        if (GameScene.Instance is not { IsNormalStatus: true } map)
            return true;
        isDeathDeferred = false;
        var killer = deferredKiller;
        deferredKiller = null;
        if (IsDead)
            map.NotifyCharacterDeath(this, killer, deferredBySpell);
        return false;
    }

    /// <summary>The AI stops at once and the body stops blocking; the death routine follows.</summary>
    public virtual void Kill()
    {
        aiStatus = AIStatuses.None;
        try
        {
            SetAgentEnabled(false);
            SwitchOffBody();
            DestroyAttachedProjectiles();
            if (!IsAutoRevive && GetComponent<MinimapIcon>() is { } icon)
                Destroy(icon);
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "Error in enemy kill");
        }
        try
        {
            StartPausableCoroutine(KillEffect());
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "Error in enemy kill");
        }
    }

    /// <summary>The death animation; a body that gets up again stays, any other lies, dissolves and is removed.</summary>
    public virtual IEnumerator KillEffect()
    {
        yield return new WaitForEndOfFrame();
        try
        {
            aiStatus = AIStatuses.None;
            SetAgentEnabled(false);
            SwitchOffBody();
            animatorSetBool("IsDead", true);
            animatorSetTrigger("DeathTrigger");
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "Error in enemy kill effect");
        }
        if (IsAutoRevive)
            yield break;
        yield return IsStaticTower ? TowerLyingWait : BodyLyingWait;
        try
        {
            GameUtils.ApplyMobileDissolveShader(Visual != null ? Visual : gameObject);
            dissolver ??= gameObject.AddComponent<DissolveEffect>();
            dissolver.Dissolve();
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "Error in enemy kill effect");
        }
        yield return DissolveWait;
        if (IsStockedFigure)
        {
            var figure = Visual!.GetComponent<StockedFigure>()!;
            Visual = null;
            gameObject.SetActive(false);
            FigureStock!.Return(figure);
        }
        Destroy(gameObject);
    }

    /// <summary>Gets up: the recovery animation, then the body and the agent back and the follow again.</summary>
    public virtual void RecoverFromDeath()
    {
        try
        {
            animatorSetBool("IsDead", false);
            animatorSetTrigger("RecoverTrigger");
            StartPausableCoroutine(EnableAgentFromDeath());
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex);
        }
    }

    public virtual IEnumerator EnableAgentFromDeath()
    {
        yield return RecoverWait;
        try
        {
            aiStatus = AIStatuses.Follow;
            if (charCollider != null)
                charCollider.enabled = true;
            if (triggerCollider != null)
                triggerCollider.enabled = true;
            SetAgentEnabled(true);
            RefreshAgent();
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex);
        }
    }

    /// <summary>The character sinks by its height at once and springs up out of the ground over the time.</summary>
    public void SpawnFromTheGround(float time)
    {
        try
        {
            float depth = MinRiseDepth;
            foreach (var renderer in GetComponentsInChildren<Renderer>(false))
                depth = MathF.Max(depth, renderer.bounds.extents.Y);
            transform.position -= new Vector3(0f, depth, 0f);
            MoveBy(new Vector3(0f, depth, 0f), time, Ease.OutElastic);
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex);
        }
    }

    public static void ActivateRenderer(GameObject parent, bool active, IReadOnlyCollection<string> items)
    {
        foreach (var renderer in parent.GetComponentsInChildren<Renderer>(true))
        {
            if (Named(renderer.gameObject, items))
                renderer.gameObject.SetActive(active);
        }
    }

    public static void DeactivateAllRenderers(GameObject parent, IReadOnlyCollection<string> exceptions)
    {
        foreach (var renderer in parent.GetComponentsInChildren<Renderer>(true))
        {
            if (!Named(renderer.gameObject, exceptions))
                renderer.gameObject.SetActive(false);
        }
    }

    public static void DestroyInactiveRenderers(GameObject parent)
    {
        foreach (var renderer in parent.GetComponentsInChildren<Renderer>(true))
        {
            if (!renderer.gameObject.activeSelf)
                Destroy(renderer.gameObject);
        }
    }

    /// <summary>With the chance, one of the names drawn and its renderers shown; its index, or −1 when the chance failed.</summary>
    public static int RandomActivateRenderer(GameObject parent, int pct, IReadOnlyList<string> items)
    {
        if (!KDGameContext.RndPct(pct))
            return -1;
        int index = KDGameContext.Rnd.Next(items.Count);
        ActivateRenderer(parent, true, [items[index]]);
        return index;
    }

    public static void RandomMaterial(GameObject parent, string rendererName)
    {
        foreach (var renderer in parent.GetComponentsInChildren<Renderer>(false))
        {
            if (!string.Equals(renderer.gameObject.name, rendererName, StringComparison.OrdinalIgnoreCase))
                continue;
            var materials = renderer.sharedMaterials;
            if (materials.Length == 0)
                continue;
            renderer.sharedMaterials = [materials[KDGameContext.Rnd.Next(materials.Length)]];
        }
    }

    private static bool Named(GameObject obj, IReadOnlyCollection<string> names)
    {
        foreach (var item in names)
        {
            if (string.Equals(obj.name, item, StringComparison.OrdinalIgnoreCase))
                return true;
        }
        return false;
    }
}
