/*
 * Turns the moments of a spell (cast, hit, removal, a kill) into effects on characters. The Apply
 * entry points choose which effects answer the moment and hand them to ApplySpellEffects, which
 * gathers each effect's targets at once and starts one landing per effect from a stock. When its
 * delay is over, the landing calls LandOnTargets, which damages, heals, summons, charges or
 * attaches a timed effect, and may send a bounce projectile on. The ids of characters already hit
 * are kept on the effect object, and both landing and bouncing consult them. Hit areas are
 * measured from one shared probe object.
 */
using System.Collections;
using System.Numerics;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine.Handlers;
using Vantor.KeldraARPG1.Utilities;
using static Vantor.KeldraARPG1.Domain.Cards.GameCardSpell;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>
/// What a spell does to its targets: the effects of the moment (cast, hit, end of a timed effect, a kill), their
/// targets by area, the delayed application with damage, healing, timed effects, charges and bounces.
/// </summary>
public abstract partial class GameScene
{
    public const float LineAngle = 12f;
    public const float DefaultBounceDistance = 6f;
    public const float BounceEffectDelay = 0.2f;
    public const string CastDelayWarning = "WARNING! Hit effect animation delay is bigger than the cast delay on spell: ";

    private GameObject? spellProbe;
    private readonly RoutineStock<SpellLanding> spellLandings = new();

    /// <summary>The cast effects land after the cast delay, provided the caster still lives and is not stunned then.</summary>
    public void ApplyCastSpellEffects(CharBaseController caster, CharBaseController? target, GameCardSpell spell, float castAnimationLength, float delay)
    {
        // Without a caster or a spell no routine is started, so nothing is left waiting for the
        // cast delay.
        if (caster == null || spell == null)
            return;
        StartPausableCoroutine(CastAfter(caster, target, spell, castAnimationLength, delay));
    }

    private IEnumerator CastAfter(CharBaseController caster, CharBaseController? target, GameCardSpell spell, float castAnimationLength, float delay)
    {
        if (delay > 0f)
            yield return new WaitForSeconds(delay);
        // The caster is checked after the wait because it may die, be stunned or be removed in the
        // meantime, and the cast is then dropped. The delay is passed along so that
        // ApplySpellEffects can take the time already waited off each effect's own delay.
        if (caster != null && caster.IsPlaying && !caster.IsStunned)
            ApplyTriggered(caster, target?.gameObject, spell, EffectTriggers.OnCast, castAnimationLength, caster.transform.position, false, false, false, delay);
    }

    public void ApplyHitSpellEffects(CharBaseController caster, CharBaseController? target, GameCardSpell spell, Vector3 hitPosition)
        => ApplyHitSpellEffects(caster, target?.gameObject, spell, hitPosition);

    /// <summary>A spell's projectile or area struck <paramref name="targetObj"/> (a character, a prop or nothing).</summary>
    public void ApplyHitSpellEffects(CharBaseController caster, GameObject? targetObj, GameCardSpell spell, Vector3 hitPosition)
    {
        // The animation length is 0 here, so every hit effect's delay works out as 0 and it lands
        // without a wait.
        if (spell != null)
            ApplyTriggered(caster, targetObj, spell, EffectTriggers.OnHitTarget, 0f, hitPosition, true, false, false, 0f);
    }

    public void ApplyHitRangerEffects(CharBaseController caster, CharBaseController? target, GameCardSpell spell, Vector3 hitPosition)
    {
        // This differs from a plain hit only in the ranger flag, which stops an area query from
        // sparing the struck character.
        if (spell != null)
            ApplyTriggered(caster, target?.gameObject, spell, EffectTriggers.OnHitTarget, 0f, hitPosition, true, true, false, 0f);
    }

    public void ApplyOnRemoveSpellEffects(CharBaseController caster, GameCardSpell spell, Vector3 hitPosition)
    {
        // With no target given, a single-target effect aimed at an enemy reaches nobody on
        // removal, while a friendly one still reaches the caster.
        if (spell != null)
            ApplyTriggered(caster, null, spell, EffectTriggers.OnRemoved, 0f, hitPosition, false, false, true, 0f);
    }

    /// <summary>The first of the killer's spells whose main effect answers a kill is cast anew, with no target.</summary>
    public void ApplyOnEnemyKilledSpellEffects(CharBaseController attacker)
    {
        var spells = attacker?.Char?.Spells;
        var onKill = spells?.FirstOrDefault(s => s?.MainEffect?.EffectTrigger == EffectTriggers.OnEnemyKilled);
        if (attacker == null || onKill == null)
            return;
        // The kill casts a copy, and all of the copy's effects are applied whatever their own
        // trigger is; only the main effect's trigger decided the choice of spell.
        var copy = onKill.CloneForCasting();
        ApplySpellEffects(attacker, null, copy, copy.Effects, 0f, attacker.transform.position, false, false, false, true, 0f);
    }

    private void ApplyTriggered(CharBaseController caster, GameObject? target, GameCardSpell spell, EffectTriggers trigger, float castAnimationLength,
        Vector3 hitPosition, bool isEffectsOnHit, bool isRangerEffects, bool isEffectsOnRemove, float castDelay)
    {
        // The rented list is needed only until ApplySpellEffects returns: each landing keeps the
        // effect itself, not this list. It therefore goes back in the finally block even when a
        // landing is still waiting.
        var effects = ScratchLists<GameCardSpellEffect>.Rent();
        foreach (var effect in spell.Effects)
        {
            if (effect.EffectTrigger == trigger)
                effects.Add(effect);
        }
        try
        {
            ApplySpellEffects(caster, target, spell, effects, castAnimationLength, hitPosition, isEffectsOnHit, isRangerEffects, isEffectsOnRemove, false, castDelay);
        }
        finally
        {
            ScratchLists<GameCardSpellEffect>.Return(effects);
        }
    }

    public void ApplySpellEffects(CharBaseController caster, GameObject? target, GameCardSpell spell, List<GameCardSpellEffect> effects,
        float castAnimationLength, Vector3 hitPosition, bool isEffectsOnHit, bool isRangerEffects, bool isEffectsOnRemove, bool isEffectsOnEnemyKilled,
        float castDelay)
    {
        // Both the map's status and the caster are tested again in LandOnTargets, since either can
        // change while a landing waits.
        if (!IsNormalStatus || caster == null)
            return;
        // A struck prop has no character component, so primary is null and a single-target enemy
        // effect ends up in HitNothing.
        var primary = target != null ? target.GetComponent<CharBaseController>() : null;
        foreach (var effect in effects)
        {
            var landing = spellLandings.Take();
            landing.Targets.Clear();
            // Targets are fixed now, before the delay. A character who leaves the area meanwhile
            // is still hit, and one who enters it is not.
            GetSpellTargets(caster, effect, primary, hitPosition, isEffectsOnHit, isRangerEffects, landing.Targets);
            if (landing.Targets.Count == 0)
            {
                if (isEffectsOnHit && effect.Area == SpellAreas.Single)
                    HitNothing(target, effect, hitPosition);
                continue;
            }
            float delay = 0f;
            if (!isEffectsOnEnemyKilled)
                delay = effect.TargetEffectsDelayFactor * castAnimationLength;
            if (!isEffectsOnHit && !isEffectsOnRemove && !isEffectsOnEnemyKilled)
            {
                // The cast delay has already passed, so only the rest is waited: factor 0.5 of a
                // 1.2 s animation is 0.6 s, and after a 0.4 s cast delay 0.2 s remain. Rounding to
                // hundredths keeps float noise just below zero from counting as a negative delay.
                delay = MathF.Round(delay - castDelay, 2, MidpointRounding.ToEven);
                if (delay < 0f)
                {
                    // A cast delay longer than the effect's own delay, such as 0.8 s against 0.6
                    // s, lands the effect at once. It is logged only when the effect asked for a
                    // delay at all.
                    delay = 0f;
                    if (effect.TargetEffectsDelayFactor > 0f)
                        LogHelper.LogInfo(CastDelayWarning + spell.SpellType);
                }
            }
            StartCoroutine(landing.Set(this, caster, spell, effect, delay, castAnimationLength));
        }
    }

    /// <summary>A single-target hit that found no character: an urn or barrel there breaks (a chest does not), and the particles play at the spot.</summary>
    private void HitNothing(GameObject? target, GameCardSpellEffect effect, Vector3 hitPosition)
    {
        // The search goes up through the parents because the struck object may be a child of the
        // prop. The prop is broken with no attacker named.
        if (target != null && target.GetComponentInParent<BreakableObject>() is { IsOpenableItem: false } prop)
            HandleBreakableAttacked(null, prop);
        if (effect.TargetEffects is { Count: > 0 } particles)
            SpellParticles.CreateAt(particles, hitPosition);
    }

    /// <summary>
    /// The characters an effect reaches: the primary target or the caster alone for a single target; else a
    /// sight query round the hit or the caster (a full circle, the caster's melee cone, or a 12-degree line),
    /// sparing the struck character for a plain hit effect and always including the caster of a friendly effect.
    /// </summary>
    public List<CharBaseController> GetSpellTargets(CharBaseController caster, GameCardSpellEffect effect, CharBaseController? primaryTarget,
        Vector3 hitPosition, bool isHitEffects, bool isRangerEffects)
    {
        // Outside callers get a list of their own, while a landing has its own list filled by the
        // private overload.
        var targets = new List<CharBaseController>();
        GetSpellTargets(caster, effect, primaryTarget, hitPosition, isHitEffects, isRangerEffects, targets);
        return targets;
    }

    private void GetSpellTargets(CharBaseController caster, GameCardSpellEffect effect, CharBaseController? primaryTarget,
        Vector3 hitPosition, bool isHitEffects, bool isRangerEffects, List<CharBaseController> targets)
    {
        bool isEnemy = effect.Target == SpellTargets.Enemy;
        if (effect.Area == SpellAreas.Single)
        {
            // A friendly single effect goes to the caster even when another character was struck.
            if (!isEnemy)
                targets.Add(caster);
            else if (primaryTarget != null)
                targets.Add(primaryTarget);
            return;
        }
        (float angle, float reach, bool close) = effect.Area switch
        {
            SpellAreas.AoE => (360f, effect.Distance, true),
            SpellAreas.Melee => (effect.Distance, caster.GetMeleeAttackDistance(), true),
            SpellAreas.Line => (LineAngle, effect.Distance, false),
            _ => (0f, 0f, false),
        };
        // For Melee the effect's Distance is the cone's angle in degrees and the reach comes from
        // the caster: Distance 90 gives a 90-degree cone. An area not listed above has reach 0 and
        // ends here, before a friendly caster would be added.
        if (reach <= 0f)
            return;
        int mask = isEnemy ? caster.SpellEnemyTargetMask : caster.SpellAllyTargetMask;
        int ignore = isEnemy ? caster.SpellEnemyIgnoreTargetMask : caster.SpellAllyIgnoreTargetMask;
        var origin = caster.transform;
        if (isHitEffects)
        {
            // The probe takes the caster's rotation so that a cone or line from the hit point
            // faces the way the caster does. It is shared, so its position holds only until the
            // next hit query.
            origin = SpellProbe();
            origin.SetPositionAndRotation(hitPosition, caster.transform.rotation);
        }
        var found = ScratchLists<GameObject>.Rent();
        try
        {
            // An area effect on a hit passes over the struck character and reaches those around
            // it, unless the effect sets DontSkipTarget.
            bool spare = isHitEffects && !isRangerEffects && !effect.DontSkipTarget;
            AIUtils.GetObjectsInSight(origin, KDConsts.CharParams.SightOffset, angle, reach, mask, KDConsts.CharParams.TargetOffset, ignore, true, close, found);
            foreach (var seen in found)
            {
                if (seen.GetComponent<CharBaseController>() is { } character && !(spare && character == primaryTarget) && !targets.Contains(character))
                    targets.Add(character);
            }
        }
        finally
        {
            ScratchLists<GameObject>.Return(found);
        }
        if (!isEnemy && !targets.Contains(caster))
            targets.Add(caster);
    }

    /// <summary>The inactive point that a hit's area is measured from, made once for the map.</summary>
    private Transform SpellProbe()
    {
        if (spellProbe == null)
        {
            spellProbe = new GameObject("SpellProbe");
            spellProbe.SetActive(false);
        }
        return spellProbe.transform;
    }

    /// <summary>Each target not yet hit by this effect takes it once; a bounce jumps on to the nearest enemy not yet hit.</summary>
    private void LandOnTargets(CharBaseController caster, GameCardSpell spell, GameCardSpellEffect effect,
        List<CharBaseController> targets, float delay, float castAnimationLength)
    {
        // A caster that no longer exists does not stop the landing, but one that is still there
        // and dead or stunned does. The code below must therefore cope with a null caster.
        bool casterGone = caster == null || caster.gameObject == null;
        if (!IsNormalStatus || (!casterGone && (!caster!.IsPlaying || caster.IsStunned)))
            return;
        effect.Init();
        if (targets.Count > 0)
        {
            // The camera shakes once per landing, however many targets there are and even if all
            // of them are then skipped.
            if (effect.TargetCameraShake == "L")
                camera?.ShakeSpellLarge();
            else if (effect.TargetCameraShake == "S")
                camera?.ShakeSpellSmall();
        }
        foreach (var target in targets)
        {
            // A target may have been destroyed during the delay, and one whose id is already on
            // this effect is not hit twice.
            if (target == null || target.Char == null || effect.ContainsHitTargetId(target.Char.CharId) || IsSparedByGrace(target, effect))
                continue;
            // The id is recorded before the effect is applied, because Bounce counts it and
            // GetBounceTarget uses it to rule out the current target.
            effect.AddHitTarget(target.Char.CharId);
            if (effect.Length == SpellLengths.Immediate)
            {
                target.CreateSpellEffects(effect.TargetEffects);
                ApplyImmediate(caster, spell, effect, target, castAnimationLength - delay);
                Bounce(caster, spell, effect, target);
            }
            else if (effect.Length == SpellLengths.OverTime)
            {
                // A timed ally is summoned round the target, which becomes its evoker; other timed
                // effects get a controller on the target's own object.
                if (effect.EffectType == EffectTypes.SummonAllyTimed)
                    SummonAlly(target, spell, effect);
                else
                    SpellEffectController.Generate(target.gameObject).Initialize(target, effect, spell);
            }
            if (spell.WakeUpTargets && target is EnemyController sleeper)
                sleeper.WakeUp(caster);
        }
    }

    private void ApplyImmediate(CharBaseController? caster, GameCardSpell spell, GameCardSpellEffect effect, CharBaseController target, float chargeDelay)
    {
        switch (effect.EffectType)
        {
            case EffectTypes.DirectDamage:
                // The current target changes only if damage was done and the caster still exists
                // to be credited.
                if (CombatHandler.CharacterAttackedBySpell(caster, target, spell, effect).IsDamaged && caster != null)
                    UpdateCurrentTarget(target, caster);
                break;
            case EffectTypes.RestoreHP:
                // The fraction is cut off, so a value of 12.9 heals 12.
                int amount = (int)effect.Value;
                target.Char!.IncreaseCurrentHealthPoints(amount);
                target.CreateHealEffect(amount, false);
                break;
            case EffectTypes.Summon:
                SummonCreatures(target, spell, effect);
                break;
            case EffectTypes.Charge:
                (caster as EnemyController)?.BeginCharge(spell, effect, chargeDelay);
                break;
        }
    }

    private void Bounce(CharBaseController? caster, GameCardSpell spell, GameCardSpellEffect effect, CharBaseController target)
    {
        // The current hit is already counted: with TargetsCount 3, one or two recorded hits allow
        // another jump and the third ends the chain.
        if (caster == null || effect.SpecialEffect != KDConsts.SpellSpecialEffects.Bounce || effect.HitTargetsCount() >= effect.TargetsCount)
            return;
        GameCardSpellHelper.ApplyBounceEffect(effect);
        if (GetBounceTarget(caster, target, effect) is not { } next)
            return;
        var from = target.GetProjectileSpawnPosition(spell.ProjectileStats, next.transform.position);
        // The projectile starts at the character just hit but still belongs to the caster.
        caster.CreateSpellProjectile(spell, from, next.gameObject, AIUtils.GetObjectCenterPosition(next.gameObject), BounceEffectDelay, 0f, true);
    }

    /// <summary>The nearest living enemy of the caster within the bounce reach of the current target that this effect has not hit yet.</summary>
    public CharBaseController? GetBounceTarget(CharBaseController caster, CharBaseController target, GameCardSpellEffect effect)
    {
        // An effect value of zero or less falls back to the default reach of 6.
        float reach = effect.SpecialEffectValue > 0f ? effect.SpecialEffectValue : DefaultBounceDistance;
        foreach (var near in AIUtils.GetCharactersInRange(target.transform, Vector3.Zero, reach, caster.SpellEnemyTargetMask, true))
        {
            // The first match wins, so which enemy comes next depends on the order in which
            // GetCharactersInRange returns them.
            if (near.Char != null && !effect.ContainsHitTargetId(near.Char.CharId))
                return near;
        }
        return null;
    }
}
