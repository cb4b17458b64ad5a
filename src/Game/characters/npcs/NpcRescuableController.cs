using System.Collections;
using Keldra.Engine.Animation;
using Keldra.Engine.Core;
using Keldra.Engine.Navigation;
using Keldra.Engine.Physics;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Game.Controllers.Player;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Controllers;

/// <summary>
/// A prisoner the hero rescues for a task. The hero's touch counts the rescue; the prisoner then cheers (or waves
/// goodbye, or thanks) and runs off to its escape point, or, when it joins the hero, cheers and becomes an ally.
/// When the rescue starts a dialogue, the map starts the farewell once the dialogue is over.
/// </summary>
public class NpcRescuableController : CoroutineBehavior
{
    public const string TriggerName = "Trigger";
    public const string PickupEffectName = "PickupEffect";
    public const float CheerTime = 3.2f;
    public const float FarewellTime = 2.2f;
    public const float RemoveAfterRun = 5f;

    public Animator? Anim;
    public bool IsRescued;

    /// <summary>The task counter this character counts for.</summary>
    public int QuestCounterId;

    /// <summary>Where the rescued character runs to, and how fast its run plays.</summary>
    public GameObject? EscapePoint;
    public float RunSpeed;
    public GameObject? trigger;
    public NavMeshAgent? agent;
    public GameObject? pickupEffect;
    public bool IsConvertedToAlly;
    public KDConsts.AllyTypes ConvertToAllyType;

    protected override void Awake()
    {
        base.Awake();
        Create();
    }

    protected virtual void Create()
    {
        NpcFigures.Ensure(gameObject, NpcFigures.Prisoner);
        Anim ??= GetComponent<Animator>() ?? GetComponentInChildren<Animator>(true);
        agent = GetComponent<NavMeshAgent>();
        pickupEffect = transform.Find(PickupEffectName)?.gameObject;
        if (pickupEffect == null)
            LogHelper.LogDebug("MISSING PickupEffect IN NpcRescuableController!!!");
        else
            pickupEffect.SetActive(false);
        trigger = transform.Find(TriggerName)?.gameObject;
        if (trigger == null)
            LogHelper.LogDebug("MISSING Trigger IN NpcRescuableController!!!");
        else
            trigger.AddComponent<RegionTriggerController>().SetMask(KDContext.Layers.HeroMask).TriggerEnterered += Trigger_TriggerEnterered;
    }

    /// <summary>Only the hero's own body spends the volume: another body on the hero's layer leaves it waiting for the hero.</summary>
    private bool Trigger_TriggerEnterered(GameObject me, Collider other)
    {
        if (IsRescued)
            return true;
        if (other.GetComponent<HeroController>() is not { } hero)
            return false;
        try
        {
            bool inDialogue = GameScene.Instance != null && GameScene.Instance.RescuableNpcRescued(this, hero);
            IsRescued = true;
            if (GetComponent<MinimapIcon>() is { } icon)
                Destroy(icon);
            if (trigger != null && trigger.GetComponent<Collider>() is { } volume)
                Destroy(volume);
            if (IsConvertedToAlly)
            {
                if (inDialogue)
                    Debug.LogError("DIALOGUES NOT SUPPORTED ON NPC CONVERTED TO ALLIES!!!");
                StartPausableCoroutine(ConvertToAlly());
            }
            else if (!inDialogue)
            {
                AnimateAndRemove();
            }
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex);
        }
        return true;
    }

    /// <summary>The farewell and the run; the map calls it when the rescue's dialogue is over.</summary>
    public void AnimateAndRemove() => StartPausableCoroutine(Farewell());

    public virtual void DialogueLineStarted(QuestInfo? quest, QuestTaskInfo? task, QuestDialogueLine line, int lineIdx)
    {
    }

    private IEnumerator ConvertToAlly()
    {
        SetAnimatorTrigger("Cheer");
        ShowPickupEffect();
        yield return new WaitForSeconds(CheerTime);
        GameScene.Instance?.ConvertNpcToAlly(this, ConvertToAllyType);
    }

    private IEnumerator Farewell()
    {
        float wait;
        switch (KDGameContext.Rnd.Next(3))
        {
            case 0:
                SetAnimatorTrigger("Cheer");
                wait = CheerTime;
                break;
            case 1:
                SetAnimatorTrigger("Bye");
                wait = FarewellTime;
                break;
            default:
                SetAnimatorTrigger("Thank");
                wait = FarewellTime;
                break;
        }
        ShowPickupEffect();
        yield return new WaitForSeconds(wait);
        if (!gameObject.activeInHierarchy)
            yield break;
        SetAnimatorBool(KDGameContext.Rnd.Next(2) == 1 ? "IsFleeing" : "IsRunning", true);
        if (RunSpeed == 0f)
            RunSpeed = 1f;
        SetAnimatorFloat("RunSpeed", RunSpeed);
        if (EscapePoint == null)
            LogHelper.LogDebug("ESCAPE GAME OBJECT NOT SET!!");
        else if (agent != null)
            agent.SetDestination(EscapePoint.transform.position);
        Destroy(gameObject, RemoveAfterRun);
    }

    private void ShowPickupEffect()
    {
        if (pickupEffect != null)
            pickupEffect.SetActive(true);
    }

    public void SetAnimatorTrigger(string name) => Anim?.SetTrigger(name);

    public void SetAnimatorBool(string name, bool value) => Anim?.SetBool(name, value);

    public void SetAnimatorFloat(string name, float value) => Anim?.SetFloat(name, value);

    // Receivers of the animation events of these names; the prisoner plays no effect on them.
    public void ActivateEffect()
    {
    }

    public void ActivateCharacterEffect()
    {
    }

    public void ActivateCharacterEffect2()
    {
    }

    public void ActivateAdditionalEffect()
    {
    }
}
