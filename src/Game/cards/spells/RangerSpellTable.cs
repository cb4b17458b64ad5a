using Vantor.KeldraARPG1.Common;
using static Vantor.KeldraARPG1.Common.KDConsts;
using static Vantor.KeldraARPG1.Domain.Cards.GameCardSpell;

namespace Vantor.KeldraARPG1.Domain.Cards;

/// <summary>
/// The ranger's tree. The special arrows are toggles that ride on every bow shot while switched on;
/// the four of group "elem1" exclude each other.
/// </summary>
internal static class RangerSpellTable
{
    private const string ElementalArrows = "elem1";

    public static bool TryInit(GameCardSpell card)
    {
        var s = new SpellEntry(card);
        switch (card.SpellType)
        {
            case SpellCardTypes.Multishot:
                s.Hero(SpellCategories.ranger, 1, 1, 10, 1, 2, 7, 1, 0).Toggle()
                    .Cast(null, 0, 0, null, "", "");
                s.Effect(EffectTriggers.OnCast, SpellTargets.Self, SpellAreas.Single, EffectTypes.MultiArrows)
                    .Value(0.5f, 0.05f).Targets(2, 1).Weapons(EquipSubCategories.Bow);
                return true;

            case SpellCardTypes.ArrowRain:
                s.Hero(SpellCategories.ranger, 2, 1, 15, 8, 3, 55, 5, 15)
                    .Cast("Ground2", 0.8f, 0.3f, "S", "Angry1*", "Thunder5")
                    .CasterParticle("SacredGround", ParticlePositions.Feet)
                    .Projectile("AreaArrowsRain8", ProjectileSpecials.Area, 8, 0, 3, ProjectilePositions.Ground, 0, 0.1f, 0);
                s.Effect(EffectTriggers.OnCast, SpellTargets.Enemy, SpellAreas.Single, EffectTypes.None).Wake();
                s.Effect(EffectTriggers.OnHitTarget, SpellTargets.Enemy, SpellAreas.Single, EffectTypes.DirectDamage)
                    .Value(45, 10).Wake().Unstoppable().ReApply(1.5f)
                    .Particle("HitEffectRed", ParticlePositions.MiddleRandom, true);
                return true;

            case SpellCardTypes.ExplodingArrows:
                SpecialArrow(s, 1);
                s.Effect(EffectTriggers.OnHitTarget, SpellTargets.Enemy, SpellAreas.AoE, EffectTypes.DirectDamage)
                    .Value(10, 3).Distance(2).Wake().Weapons(EquipSubCategories.Bow)
                    .Particle("FireballExplosionSmall", ParticlePositions.MiddleRandom, true);
                return true;

            case SpellCardTypes.FreezingArrows:
                SpecialArrow(s, 2);
                s.Effect(EffectTriggers.OnHitTarget, SpellTargets.Enemy, SpellAreas.AoE, EffectTypes.SpeedFactor)
                    .Value(-0.3f, -0.05f).Distance(2).Duration(2, 0.1f).Wake().Weapons(EquipSubCategories.Bow)
                    .Particle("IceExplosion", ParticlePositions.MiddleRandom, true)
                    .Particle("IceSlowed", ParticlePositions.MiddleRandom, true);
                return true;

            case SpellCardTypes.ThunderArrows:
                SpecialArrow(s, 3)
                    .Projectile("ProjectileSpellLightning", ProjectileSpecials.None, 0, 1.5f, 2.5f, ProjectilePositions.Default, 0, 0, 0);
                s.Effect(EffectTriggers.OnHitTarget, SpellTargets.Enemy, SpellAreas.Single, EffectTypes.DirectDamage)
                    .Value(5, 3).Targets(3).Wake().Bounce(4).Weapons(EquipSubCategories.Bow)
                    .Particle("LightningExplosionSmall", ParticlePositions.MiddleRandom);
                return true;

            case SpellCardTypes.CursedArrows:
                SpecialArrow(s, 4);
                s.Effect(EffectTriggers.OnHitTarget, SpellTargets.Enemy, SpellAreas.AoE, EffectTypes.DamagePerSecond)
                    .Value(5, 2).Distance(2).Duration(4).Wake().Weapons(EquipSubCategories.Bow)
                    .Particle("GreenSmallExplosion", ParticlePositions.MiddleRandom, true)
                    .Particle("Poisoned", ParticlePositions.MiddleRandom, true);
                return true;

            default:
                return false;
        }
    }

    private static SpellEntry SpecialArrow(SpellEntry s, int row) =>
        s.Hero(SpellCategories.ranger, row, 2, 12, 3, 3, 8, 1, 0).Toggle(ElementalArrows).NoDependency()
            .Cast(null, 0, 0, null, "", "");
}
