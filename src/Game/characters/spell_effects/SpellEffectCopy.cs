using Vantor.KeldraARPG1.Domain.Cards;

namespace Vantor.KeldraARPG1.Controllers;

/// <summary>
/// The private copy a lasting effect makes of its definition: what a saved effect keeps (its lists copied, each
/// particle its own), the rest as a new effect starts, as writing it out and reading it back would give; made
/// without the serializer, so a landing effect costs its frame next to nothing.
/// </summary>
public static class SpellEffectCopy
{
    public static GameCardSpellEffect Of(GameCardSpellEffect source)
    {
        var copy = new GameCardSpellEffect
        {
            EffectTrigger = source.EffectTrigger,
            Target = source.Target,
            Area = source.Area,
            EffectType = source.EffectType,
            Value = source.Value,
            Distance = source.Distance,
            TargetsCount = source.TargetsCount,
            Length = source.Length,
            LengthTime = source.LengthTime,
            TargetEffectsDelayFactor = source.TargetEffectsDelayFactor,
            WakeUpTargets = source.WakeUpTargets,
            ResetTimeIfExists = source.ResetTimeIfExists,
            SpecialEffect = source.SpecialEffect,
            SpecialEffectValue = source.SpecialEffectValue,
            PlayImpactSfx = source.PlayImpactSfx,
        };
        if (source.EffectId != null)
            copy.EffectId = source.EffectId;
        if (source.TargetCameraShake != null)
            copy.TargetCameraShake = source.TargetCameraShake;
        if (source.TargetEffects != null)
        {
            foreach (var particle in source.TargetEffects)
                copy.TargetEffects.Add(particle == null ? null! : new GameCardSpellParticle { EffectName = particle.EffectName, FollowTarget = particle.FollowTarget, Position = particle.Position });
        }
        if (source.FilterWeaponCategories != null)
            copy.FilterWeaponCategories.AddRange(source.FilterWeaponCategories);
        return copy;
    }
}
