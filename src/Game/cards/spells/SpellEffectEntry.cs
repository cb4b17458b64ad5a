using Vantor.KeldraARPG1.Common;
using static Vantor.KeldraARPG1.Domain.Cards.GameCardSpell;

namespace Vantor.KeldraARPG1.Domain.Cards;

/// <summary>Fills one effect of a spell-table row; growing values also keep their step for the texts.</summary>
internal sealed class SpellEffectEntry
{
    private readonly SpellEntry entry;
    private readonly GameCardSpellEffect effect;

    public SpellEffectEntry(SpellEntry entry, GameCardSpellEffect effect)
    {
        this.entry = entry;
        this.effect = effect;
    }

    public SpellEffectEntry Value(float atLevel1, float step = 0f)
    {
        effect.Value = entry.Grow(atLevel1, step);
        effect.ValuePerLevel = step;
        return this;
    }

    public SpellEffectEntry Distance(float distance)
    {
        effect.Distance = distance;
        effect.DistancePerLevel = 0f;
        return this;
    }

    public SpellEffectEntry Targets(int atLevel1, int step = 0)
    {
        effect.TargetsCount = entry.Grow(atLevel1, step);
        effect.TargetsCountPerLevel = step;
        return this;
    }

    /// <summary>The effect stays on its target for the duration.</summary>
    public SpellEffectEntry Duration(float atLevel1, float step = 0f)
    {
        effect.Length = SpellLengths.OverTime;
        effect.LengthTime = entry.Grow(atLevel1, step);
        effect.LengthTimePerLevel = step;
        return this;
    }

    public SpellEffectEntry Delay(float factor)
    {
        effect.TargetEffectsDelayFactor = factor;
        return this;
    }

    public SpellEffectEntry Wake()
    {
        effect.WakeUpTargets = true;
        return this;
    }

    public SpellEffectEntry ResetTime()
    {
        effect.ResetTimeIfExists = true;
        return this;
    }

    public SpellEffectEntry ImpactSound()
    {
        effect.PlayImpactSfx = true;
        return this;
    }

    public SpellEffectEntry HitsHitTarget()
    {
        effect.DontSkipTarget = true;
        return this;
    }

    public SpellEffectEntry Unstoppable()
    {
        effect.SpecialEffect = KDConsts.SpellSpecialEffects.Unstoppable;
        return this;
    }

    /// <summary>A bouncing effect that seeks its next target within the radius.</summary>
    public SpellEffectEntry Bounce(float radius)
    {
        effect.SpecialEffect = KDConsts.SpellSpecialEffects.Bounce;
        effect.SpecialEffectValue = radius;
        return this;
    }

    public SpellEffectEntry ReApply(float seconds)
    {
        effect.ReApplyAfterTime = seconds;
        return this;
    }

    public SpellEffectEntry Shake(string shake)
    {
        effect.TargetCameraShake = shake;
        return this;
    }

    public SpellEffectEntry Summon(KDConsts.EnemiesTypes creature, int count)
    {
        effect.SummonEnemyType = creature;
        effect.SummonCreaturesCount = count;
        return this;
    }

    public SpellEffectEntry SummonAlly(KDConsts.AllyTypes ally, int count)
    {
        effect.SummonAllyType = ally;
        effect.SummonCreaturesCount = count;
        return this;
    }

    public SpellEffectEntry Weapons(params KDConsts.EquipSubCategories[] categories)
    {
        effect.FilterWeaponCategories.AddRange(categories);
        return this;
    }

    public SpellEffectEntry Particle(string name, ParticlePositions position, bool follows = false)
    {
        effect.TargetEffects.Add(new GameCardSpellParticle(name, follows, position));
        return this;
    }
}
