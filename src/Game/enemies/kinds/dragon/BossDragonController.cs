/*
 * Runs the boss dragon's breath as a timed flight. CastSpell leaves other spells to the base
 * class; for the breath it blocks actions, starts PlayFireSpell and locks movement and attack.
 * PlayFireSpell waits through take-off, fire and landing, and between them StartFire aims the neck
 * and hands a new fire object to the DragonController found by SetupVisual. That controller poses
 * head and jaw after the animation until the fire is switched off, at landing or by Kill.
 */
using System.Collections;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Weapon;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Handlers;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Utilities;
using Object = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>
/// The boss dragon. Its breath is not cast like other spells: it takes off, breathes fire at its target from the
/// air while its neck follows the target, and lands, holding every other action for the whole flight.
/// </summary>
public sealed class BossDragonController : EnemyController
{
    public const float TAKE_OFF_TIME = 1f;
    public const float FIRE_TIME = 5f;
    public const float LAND_TIME = 0.7f;
    /// <summary>
    /// 1 + 5 + 0.7 = 6.7 seconds, the sum of PlayFireSpell's three waits; CastSpell locks for this
    /// long, so changing a phase moves both together.
    /// </summary>
    public const float TOTAL_LENGTH = TAKE_OFF_TIME + FIRE_TIME + LAND_TIME;
    public const float CasterEffectsDelay = 1f;
    public const string FireTemplate = "Enemies/boss_dragon/Fire";

    public DragonController? dragon;

    public override void SetupVisual()
    {
        dragon = Visual != null ? Visual.GetComponentInChildren<DragonController>(true) : null;
        AnimationHelper.SetupAnimationClips(this, "");
    }

    public override void CastSpell(GameCardSpell spell, int castOption)
    {
        // A null spell takes this branch too, leaving the base class to deal with it.
        if (spell == null || spell.SpellType != KDConsts.SpellCardTypes.EnemyStdBreathAoE)
        {
            base.CastSpell(spell!, castOption);
            return;
        }
        canAction = false;
        StartPausableCoroutine(PlayFireSpell(spell));
        StartCoroutine(CreateSpellCasterEffects(spell, CasterEffectsDelay));
        Char?.RemoveMagicPoints(spell.MagicCost);
        LockMovementAndAttack(TOTAL_LENGTH, false, AttackIds.None);
    }

    private IEnumerator PlayFireSpell(GameCardSpell spell)
    {
        animatorSetBool("IsFlying", true);
        animatorSetTrigger("FlyTrigger");
        yield return new WaitForSeconds(TAKE_OFF_TIME);
        if (IsPlaying)
        {
            // An exception escaping here would end the coroutine, and the landing below would
            // never reset IsFlying.
            try
            {
                StartFire(spell);
            }
            catch (Exception ex)
            {
                LogHelper.LogCaught(ex, "Error starting the dragon's fire");
            }
        }
        yield return new WaitForSeconds(FIRE_TIME);
        if (IsPlaying)
        {
            animatorSetBool("IsFlying", false);
            if (dragon != null)
            {
                // Zero intensity makes DragonController's LateUpdate return early, so the
                // animation alone moves the head again.
                dragon.SetFireActive(null, false);
                dragon.m_headLook.target = null;
            }
        }
        yield return new WaitForSeconds(LAND_TIME);
    }

    private void StartFire(GameCardSpell spell)
    {
        var target = GetAutoTarget(false, true);
        // The hero stands in when no auto target is found; with neither, the neck's target stays
        // unchanged.
        if (target == null && GameScene.Instance is { heroController: { } hero })
            target = hero.gameObject;
        if (dragon != null && target != null)
            dragon.m_headLook.target = target.transform;
        var copy = spell.CloneForCasting();
        copy.ProjectileStats.ProjectileType = string.Empty;
        var fire = Object.Instantiate(LevelPrefabs.Load(FireTemplate)!, transform);
        fire.GetComponent<ProjectileController>()!.Initialize(this, target, copy.ProjectileStats, default, copy, AttackIds.Next(), 1f, false, null);
        dragon!.SetFireActive(fire, true);
    }

    public override void Kill()
    {
        base.Kill();
        try
        {
            if (dragon != null)
                dragon.SetFireActive(null, false);
        }
        catch (Exception ex)
        {
            // The body is going anyway; a fire that cannot be put out goes with it.
            LogHelper.LogCaught(ex);
        }
    }
}
