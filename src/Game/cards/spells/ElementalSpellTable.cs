using Vantor.KeldraARPG1.Common;
using static Vantor.KeldraARPG1.Common.KDConsts;
using static Vantor.KeldraARPG1.Domain.Cards.GameCardSpell;

namespace Vantor.KeldraARPG1.Domain.Cards;

/// <summary>The mage's tree of fire, ice and lightning.</summary>
internal static class ElementalSpellTable
{
    public static bool TryInit(GameCardSpell card)
    {
        var s = new SpellEntry(card);
        switch (card.SpellType)
        {
            case SpellCardTypes.Fireball:
                s.Hero(SpellCategories.elemental, 1, 1, 15, 1, 2, 20, 3, 1)
                    .Cast("HandCast1", 0.7f, 0.5f, null, "AngryShort2*", "")
                    .Projectile("ProjectileSpellFireball", ProjectileSpecials.None, 0, 1, 2.5f, ProjectilePositions.Default, 0, 0, 0.5f);
                s.Effect(EffectTriggers.OnHitTarget, SpellTargets.Enemy, SpellAreas.Single, EffectTypes.DirectDamage)
                    .Value(25, 10).Wake().Shake("L")
                    .Particle("FireballExplosion", ParticlePositions.MiddleRandom);
                s.Effect(EffectTriggers.OnHitTarget, SpellTargets.Enemy, SpellAreas.AoE, EffectTypes.DirectDamage)
                    .Value(6, 4).Distance(2.5f).Wake()
                    .Particle("FireballExplosionSmall", ParticlePositions.MiddleRandom, true);
                return true;

            case SpellCardTypes.Firestorm:
                s.Hero(SpellCategories.elemental, 2, 1, 12, 2, 2, 60, 5, 10)
                    .Cast("Ground1", 0.7f, 0.4f, "L", "Angry4*", "Firestorm")
                    .CasterParticle("Firestorm", ParticlePositions.Feet);
                s.Effect(EffectTriggers.OnCast, SpellTargets.Enemy, SpellAreas.AoE, EffectTypes.DirectDamage)
                    .Value(30, 15).Distance(13).Delay(0.65f).Wake()
                    .Particle("FireballExplosion", ParticlePositions.MiddleRandom, true);
                return true;

            case SpellCardTypes.GlowingBoulder:
                s.Hero(SpellCategories.elemental, 3, 1, 12, 8, 3, 100, 10, 15)
                    .Cast("HandCast3", 0.7f, 0.5f, "L", "Angry3*", "FireBoulder")
                    .Projectile("ProjectileSpellFireBoulder", ProjectileSpecials.None, 0.8f, 0.6f, 5, ProjectilePositions.Default, 0, -0.3f, 0.8f);
                s.Effect(EffectTriggers.OnHitTarget, SpellTargets.Enemy, SpellAreas.Single, EffectTypes.DirectDamage)
                    .Value(60, 30).Wake().Unstoppable().Shake("S")
                    .Particle("FireballExplosionMedium", ParticlePositions.MiddleRandom);
                return true;

            case SpellCardTypes.FireDemon:
                s.Hero(SpellCategories.elemental, 4, 1, 10, 13, 3, 95, 10, 50)
                    .Cast("Buff01", 1, 0.3f, "L", "Angry8*", "")
                    .CasterParticle("FireMuzzleBig", ParticlePositions.Feet);
                s.Effect(EffectTriggers.OnCast, SpellTargets.Self, SpellAreas.Single, EffectTypes.SummonAllyTimed)
                    .Duration(30).Delay(0.5f).Wake().SummonAlly(AllyTypes.evo_fire_demon, 1);
                return true;

            case SpellCardTypes.IcyBarrier:
                s.Hero(SpellCategories.elemental, 1, 2, 12, 2, 2, 50, 5, 50)
                    .Cast("Buff02", 0.7f, 0.2f, "S", "Angry7*", "Ice3")
                    .CasterParticle("BuffWaveBlue", ParticlePositions.Feet)
                    .Projectile("AreaIcyWinds", ProjectileSpecials.Area, 4, 0, 15, ProjectilePositions.Default, 0, 0, 0);
                s.Effect(EffectTriggers.OnCast, SpellTargets.Self, SpellAreas.Single, EffectTypes.DefenseFactor)
                    .Value(0.2f, 0.05f).Duration(15, 1).Wake();
                s.Effect(EffectTriggers.OnHitTarget, SpellTargets.Enemy, SpellAreas.Single, EffectTypes.SpeedFactor)
                    .Value(-0.5f).Duration(1.5f, 0.5f).Wake().Unstoppable().ReApply(1.6f)
                    .Particle("IceSlowed", ParticlePositions.MiddleRandom, true);
                return true;

            case SpellCardTypes.Blizzard:
                s.Hero(SpellCategories.elemental, 2, 2, 12, 5, 3, 75, 5, 25)
                    .Cast("Light", 0.7f, 0.2f, "S", "Angry5*", "Ice6")
                    .CasterParticle("FrostMuzzleBig", ParticlePositions.Feet)
                    .Projectile("AreaBlizzard8", ProjectileSpecials.Area, 8, 0, 5, ProjectilePositions.Ground, 0, 0.1f, 0);
                s.Effect(EffectTriggers.OnCast, SpellTargets.Enemy, SpellAreas.Single, EffectTypes.None).Wake();
                s.Effect(EffectTriggers.OnHitTarget, SpellTargets.Enemy, SpellAreas.Single, EffectTypes.DirectDamage)
                    .Value(25, 5).Wake().Unstoppable().ReApply(1)
                    .Particle("HitEffectBlue", ParticlePositions.MiddleRandom, true);
                return true;

            case SpellCardTypes.FrostNova:
                s.Hero(SpellCategories.elemental, 3, 2, 12, 10, 3, 125, 5, 25, 2)
                    .Cast("Ground2", 0.7f, 0.4f, "L", "Angry6*", "FrostNova")
                    .CasterParticle("FrostNova", ParticlePositions.Feet);
                s.Effect(EffectTriggers.OnCast, SpellTargets.Enemy, SpellAreas.AoE, EffectTypes.DirectDamage)
                    .Value(50, 20).Distance(4).Delay(0.4f).Wake()
                    .Particle("IceExplosion", ParticlePositions.MiddleRandom, true);
                s.Effect(EffectTriggers.OnCast, SpellTargets.Enemy, SpellAreas.AoE, EffectTypes.Freeze)
                    .Distance(6).Duration(2.5f, 0.1f).Delay(0.4f).Wake()
                    .Particle("IceBlock", ParticlePositions.Feet, true);
                return true;

            case SpellCardTypes.LightningStrike:
                s.Hero(SpellCategories.elemental, 1, 3, 15, 3, 2, 35, 3, 4)
                    .Cast("HandCast2", 0.7f, 0.45f, null, "AngryShort1*", "")
                    .Projectile("ProjectileSpellLightning", ProjectileSpecials.None, 0, 1.5f, 2.5f, ProjectilePositions.Default, 0, 0, 0);
                s.Effect(EffectTriggers.OnHitTarget, SpellTargets.Enemy, SpellAreas.Single, EffectTypes.DirectDamage)
                    .Value(30, 5).Targets(3, 1).Wake().Bounce(6).Shake("S")
                    .Particle("LightningExplosion", ParticlePositions.MiddleRandom);
                return true;

            case SpellCardTypes.ElectricTornado:
                s.Hero(SpellCategories.elemental, 2, 3, 12, 8, 3, 90, 5, 25)
                    .Cast("Buff03", 0.7f, 0.4f, "S", "Angry9*", "Thunder6")
                    .CasterParticle("LightMuzzleBig", ParticlePositions.Feet)
                    .Projectile("AreaTornado", ProjectileSpecials.Area, 3.5f, 0, 6, ProjectilePositions.Ground, 0, 0.1f, 0.7f);
                s.Effect(EffectTriggers.OnCast, SpellTargets.Enemy, SpellAreas.Single, EffectTypes.None).Wake();
                s.Effect(EffectTriggers.OnHitTarget, SpellTargets.Enemy, SpellAreas.Single, EffectTypes.DirectDamage)
                    .Value(55, 30).Wake().Unstoppable().ReApply(2)
                    .Particle("HitEffectWhite", ParticlePositions.MiddleRandom, true);
                return true;

            default:
                return false;
        }
    }
}
