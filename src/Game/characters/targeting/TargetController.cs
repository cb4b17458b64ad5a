using System.Numerics;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Game.Controllers.Player;
using Vantor.KeldraARPG1.Game.Scenes;
using Object = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.Controllers;

/// <summary>
/// The hero's current target, chosen again five times a second while the hero may act, dropped when it dies or
/// is opened, marked by a ring on the ground under it and shown in the enemy bar.
/// </summary>
public class TargetController : Behaviour
{
    public const string HighlightTemplate = "Particles/CharHighlighter";
    public const float RefreshTime = 0.2f;
    public const float HighlightHeight = 0.02f;
    public const float OtherTargetScale = 1.3f;
    public const float EnemyScaleBase = 1.5f;
    public const float EnemyRadiusOffset = 0.7f;

    public GameObject? CurrentTarget;
    public GameObject? highlightPrefab;
    public GameObject? currentHighlight;
    public float cooldownTime;
    public HeroController? controller;

    protected override void Awake()
    {
        base.Awake();
        highlightPrefab = LevelPrefabs.Load(HighlightTemplate);
    }

    public void Initialize(HeroController heroController) => controller = heroController;

    protected override void Update()
    {
        base.Update();
        CheckTargetDead();
        if (controller == null || !controller.canAction)
            return;
        cooldownTime += Time.deltaTime;
        if (cooldownTime >= RefreshTime)
        {
            UpdateTarget();
            cooldownTime = 0f;
        }
    }

    public void CheckTargetDead()
    {
        if (CurrentTarget == null)
            return;
        if (CurrentTarget.GetComponent<CharBaseController>() is { } character)
        {
            if (character.IsDead)
                SetCurrentTarget(null);
        }
        else if (CurrentTarget.GetComponentInParent<BreakableObject>() is { HasBeenOpened: true })
            SetCurrentTarget(null);
    }

    /// <summary>The search of the hero's current weapon kind, once the hero holds a weapon.</summary>
    public GameObject? UpdateTarget()
    {
        if (controller != null && controller.Weapon1 != null && controller.Weapon1.Equipment != null)
            SetCurrentTarget(controller.GetAutoTargetForHighlight());
        return CurrentTarget;
    }

    public void SetCurrentTarget(GameObject? newTarget)
    {
        if (newTarget == CurrentTarget)
            return;
        HighlightCurrentTarget(CurrentTarget, newTarget);
        CurrentTarget = newTarget;
        if (GameScene.Instance != null)
            GameScene.Instance.UpdateCurrentTarget(CurrentTarget);
    }

    /// <summary>The one ring moves under the new target, or is hidden under the hero while there is none.</summary>
    public void HighlightCurrentTarget(GameObject? currentTarget, GameObject? newTarget)
    {
        if (newTarget != null)
            ApplyHighlight(newTarget);
        else if (currentHighlight != null)
        {
            currentHighlight.SetActive(false);
            currentHighlight.transform.SetParent(transform, false);
        }
    }

    /// <summary>The ring's size: an enemy's radius less 0.7, plus 1.5 when that is above 0, else 1.5; anything else 1.3.</summary>
    public static float HighlightScale(GameObject target)
    {
        if (target.GetComponent<EnemyController>() is not { } enemy)
            return OtherTargetScale;
        float k = enemy.ColliderRadius - EnemyRadiusOffset;
        return k > 0f ? k + EnemyScaleBase : EnemyScaleBase;
    }

    public void ApplyHighlight(GameObject visual)
    {
        try
        {
            if (highlightPrefab == null)
                return;
            float k = HighlightScale(visual);
            // The ring goes with a target that is destroyed under it; a new one is made then.
            if (currentHighlight == null)
                currentHighlight = Object.Instantiate(highlightPrefab, visual.transform);
            var marker = currentHighlight.transform;
            marker.SetParent(visual.transform, false);
            marker.localPosition = new Vector3(0f, HighlightHeight, 0f);
            marker.localRotation = Quaternion.Identity;
            marker.localScale = new Vector3(k, k, k);
            currentHighlight.SetActive(true);
        }
        catch (Exception ex)
        {
            Debug.LogError("Error applying highlight: " + ex.Message);
        }
    }
}
