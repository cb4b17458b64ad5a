using Vantor.KeldraARPG1.Common;
using static Vantor.KeldraARPG1.Common.KDConsts;
using static Vantor.KeldraARPG1.Domain.Cards.GameCardSpell;

namespace Vantor.KeldraARPG1.Domain.Cards;

/// <summary>
/// Special attacks of enemies and allies. Their level is their owner's level, which may lie above the
/// maximum level; the lines are never clamped.
/// </summary>
internal static class EnemySpellTable
{
    public static bool TryInit(GameCardSpell card)
    {
        var s = new SpellEntry(card);
        switch (card.SpellType)
        {
            case SpellCardTypes.EnemyStdDamageAoE:
                s.Enemy(0, 20, SpellTargets.Enemy, 10)
                    .Cast("Default", 1.8f, 0.5f, "S", "", "")
                    .CasterParticle("Default", ParticlePositions.Feet)
                    .Projectile("AreaDefault", ProjectileSpecials.Area, 8, 0, 4, ProjectilePositions.Ground, 0, 0.1f, 0);
                CastMarker(s, SpellTargets.Enemy);
                AreaDamage(s, 1);
                return true;

            case SpellCardTypes.EnemyStdChargedHit:
                s.Enemy(0, 20, SpellTargets.Enemy, 4)
                    .Cast("Default", 1.8f, 0.5f, "S", "", "EarthImpact1")
                    .CasterParticle("GroundImpact", ParticlePositions.Feet);
                GroundSlam(s);
                return true;

            case SpellCardTypes.EnemyStdSummonSpiders:
                Summoner(s, EnemiesTypes.spider1_giant, 2);
                return true;

            case SpellCardTypes.EnemyStdSummonSkeletons:
                Summoner(s, EnemiesTypes.skeleton, 3);
                return true;

            case SpellCardTypes.EnemyStdCharge:
                s.Enemy(0, 20, SpellTargets.Enemy, 20)
                    .Cast("Default", 1.8f, 0.5f, "S", "", "")
                    .CasterParticle("StormMuzzleBig", ParticlePositions.Feet)
                    .Projectile("AreaSpinningStorm", ProjectileSpecials.Area, 6, 0, 4, ProjectilePositions.Default, 0, 0, 0);
                s.Effect(EffectTriggers.OnCast, SpellTargets.Self, SpellAreas.Single, EffectTypes.Charge)
                    .Delay(0.5f).Wake();
                AreaDamage(s, 1);
                return true;

            case SpellCardTypes.EnemyStdStompAoE:
                s.Enemy(0, 20, SpellTargets.Enemy, 4)
                    .Cast("Default", 1.8f, 0.5f, "S", "", "EarthImpact1")
                    .CasterParticle("GroundImpact", ParticlePositions.Feet);
                GroundSlam(s);
                s.Effect(EffectTriggers.OnCast, SpellTargets.Enemy, SpellAreas.AoE, EffectTypes.Stun)
                    .Distance(4).Duration(2, 0.1f).Delay(0.5f).Wake()
                    .Particle("Stun", ParticlePositions.TopOfHead, true);
                return true;

            case SpellCardTypes.EnemyStdBreathAoE:
                s.Enemy(0, 20, SpellTargets.Enemy, 7)
                    .Cast("Default", 7, 0.5f, "S", "", "")
                    .Projectile("ConeDefault", ProjectileSpecials.Cone, 8, 0, 4.5f, ProjectilePositions.Default, 0, 0, 0);
                CastMarker(s, SpellTargets.Self);
                AreaDamage(s, 0.75f);
                return true;

            case SpellCardTypes.EnemyStdSlowAoE:
                s.Enemy(0, 20, SpellTargets.Enemy, 10)
                    .Cast("Default", 1.8f, 0.5f, "S", "", "Fear01")
                    .CasterParticle("Default", ParticlePositions.Feet)
                    .Projectile("AreaDefault", ProjectileSpecials.Area, 6, 0, 5, ProjectilePositions.Ground, 0, 0.1f, 0);
                CastMarker(s, SpellTargets.Enemy);
                AreaSlow(s, -0.6f, "DebufDark", ParticlePositions.TopOfHead);
                return true;

            case SpellCardTypes.EnemyStdCleaveAttack:
                s.Enemy(0, 20, SpellTargets.Enemy, 10)
                    .Cast("Default", 1.8f, 0.5f, "S", "", "Thunder1")
                    .CasterParticle("StormCleave", ParticlePositions.Feet, true);
                s.Effect(EffectTriggers.OnCast, SpellTargets.Enemy, SpellAreas.Line, EffectTypes.DirectDamage)
                    .Value(40, 25).Distance(17).Delay(0.5f).Wake().ImpactSound()
                    .Particle("LightningExplosion", ParticlePositions.MiddleRandom, true);
                return true;

            case SpellCardTypes.EnemyStdLineAoE:
                s.Enemy(0, 20, SpellTargets.Enemy, 7)
                    .Cast("Default", 2, 0.4f, "S", "", "Thunder1")
                    .CasterParticle("LightMuzzleBig", ParticlePositions.Feet, true)
                    .Projectile("LineDefault", ProjectileSpecials.Line, 7, 0, 3, ProjectilePositions.GroundFollowHero, 0, 0, 0);
                CastMarker(s, SpellTargets.Enemy);
                AreaDamage(s, 10);
                return true;

            case SpellCardTypes.EnemySurroundDamageAoE:
                s.Enemy(0, 20, SpellTargets.Enemy, 5)
                    .Cast("Default", 4, 0.5f, "S", "", "")
                    .CasterParticle("Default", ParticlePositions.Feet)
                    .Projectile("AreaDefault", ProjectileSpecials.Area, 5, 0, 4, ProjectilePositions.GroundFollowHero, 0, 1.2f, 0);
                CastMarker(s, SpellTargets.Enemy);
                AreaDamage(s, 1);
                return true;

            case SpellCardTypes.EnemyStdDamageSlowAoE:
                s.Enemy(0, 20, SpellTargets.Enemy, 10)
                    .Cast("Default", 1.8f, 0.5f, "S", "", "")
                    .CasterParticle("Default", ParticlePositions.Feet)
                    .Projectile("AreaDefault", ProjectileSpecials.Area, 8, 0, 4, ProjectilePositions.Ground, 0, 0.1f, 0);
                CastMarker(s, SpellTargets.Enemy);
                AreaDamage(s, 1);
                AreaSlow(s, -0.4f, "DebufDark", ParticlePositions.TopOfHead);
                return true;

            case SpellCardTypes.EnemyStdSummonArmorFighter:
                Summoner(s, EnemiesTypes.armor_fighter, 3);
                return true;

            case SpellCardTypes.EnemyStdSummonGhostTiger:
                Summoner(s, EnemiesTypes.a5_ghost_tiger, 1);
                return true;

            case SpellCardTypes.EnemyIthralBall:
                s.Enemy(0, 1, SpellTargets.Enemy, 14)
                    .Cast("HandCast2", 0.8f, 0.5f, "S", "", "")
                    .CasterParticle("Default", ParticlePositions.Feet)
                    .Projectile("ProjectileSpellEnemyIthralBall", ProjectileSpecials.None, 0, 1, 3, ProjectilePositions.Default, 0, 0, 0.5f);
                s.Effect(EffectTriggers.OnHitTarget, SpellTargets.Enemy, SpellAreas.Single, EffectTypes.DirectDamage)
                    .Value(25, 10).Wake()
                    .Particle("IthralExplosion", ParticlePositions.MiddleRandom);
                return true;

            case SpellCardTypes.EnemyTornado:
                s.Enemy(0, 25, SpellTargets.Enemy, 10)
                    .Cast("Buff03", 1.2f, 0.4f, "S", "", "Thunder6")
                    .CasterParticle("Default", ParticlePositions.Feet)
                    .Projectile("AreaEnemyTornado", ProjectileSpecials.Area, 4.5f, 0, 6, ProjectilePositions.Ground, 0, 0.1f, 0.7f);
                CastMarker(s, SpellTargets.Enemy);
                s.Effect(EffectTriggers.OnHitTarget, SpellTargets.Enemy, SpellAreas.Single, EffectTypes.DirectDamage)
                    .Value(55, 30).Wake().Unstoppable().ReApply(1.2f)
                    .Particle("HitEffectWhite", ParticlePositions.MiddleRandom, true);
                return true;

            case SpellCardTypes.EnemyGoddessSlowAoE:
                s.Enemy(0, 30, SpellTargets.Enemy, 12)
                    .Cast("AttackRange1", 1, 0.5f, "S", "", "Ice3")
                    .CasterParticle("StormMuzzleBig", ParticlePositions.Feet)
                    .Projectile("AreaIceFloor10", ProjectileSpecials.Area, 12, 0, 6, ProjectilePositions.Ground, 0, 0.1f, 0);
                CastMarker(s, SpellTargets.Enemy);
                AreaSlow(s, -0.7f, "DebuffFrost", ParticlePositions.MiddleRandom);
                return true;

            case SpellCardTypes.EnemyGoddessIceBall:
                s.Enemy(0, 20, SpellTargets.Enemy, 15)
                    .Cast("AttackRange1", 1, 0.5f, "S", "", "")
                    .CasterParticle("StormMuzzleBig", ParticlePositions.Feet)
                    .Projectile("ProjectileSpellEnemyIceBall", ProjectileSpecials.None, 0, 1.3f, 3, ProjectilePositions.Default, 0, 0, 0.5f);
                s.Effect(EffectTriggers.OnHitTarget, SpellTargets.Enemy, SpellAreas.Single, EffectTypes.DirectDamage)
                    .Value(25, 10).Wake()
                    .Particle("IceExplosionNomal", ParticlePositions.MiddleRandom);
                s.Effect(EffectTriggers.OnHitTarget, SpellTargets.Enemy, SpellAreas.AoE, EffectTypes.Freeze)
                    .Distance(2).Duration(4).Delay(0.4f).Wake().HitsHitTarget()
                    .Particle("IceBlock", ParticlePositions.Feet, true);
                return true;

            case SpellCardTypes.EnemyGoddessShield:
                s.Enemy(0, 30, SpellTargets.Enemy, 18)
                    .Cast("AttackSpecial", 1, 0.5f, "S", "", "Ice4")
                    .CasterParticle("FrostMuzzleBig", ParticlePositions.Feet);
                s.Effect(EffectTriggers.OnCast, SpellTargets.Self, SpellAreas.Single, EffectTypes.AbsorbDamage)
                    .Value(50, 10).Duration(5).Delay(0.2f).ResetTime()
                    .Particle("FrostShield", ParticlePositions.Feet, true);
                s.Effect(EffectTriggers.OnRemoved, SpellTargets.Enemy, SpellAreas.AoE, EffectTypes.DirectDamage)
                    .Value(8, 5).Distance(3.5f).Wake()
                    .Particle("IceExplosionBig", ParticlePositions.MiddleRandom);
                return true;

            case SpellCardTypes.AllyHealing:
                s.Enemy(0, 15, SpellTargets.Ally, 8)
                    .Cast("Buff01", 0.8f, 0, null, "", "Heal");
                s.Effect(EffectTriggers.OnCast, SpellTargets.Ally, SpellAreas.AoE, EffectTypes.RestoreHP)
                    .Value(30, 10).Distance(8).Delay(0.15f)
                    .Particle("Healing", ParticlePositions.Feet, true);
                return true;

            case SpellCardTypes.AllyFirePillar:
                s.Enemy(0, 20, SpellTargets.Enemy, 7)
                    .Cast("WizardBuffSpellB", 1, 0.5f, "S", "", "Thunder1")
                    .CasterParticle("LightMuzzleBig", ParticlePositions.Feet, true)
                    .Projectile("AreaFirePillar", ProjectileSpecials.Area, 5, 0, 1, ProjectilePositions.Ground, 0, 0, 0);
                CastMarker(s, SpellTargets.Self);
                s.Effect(EffectTriggers.OnHitTarget, SpellTargets.Enemy, SpellAreas.Single, EffectTypes.DirectDamage)
                    .Value(30, 20).Wake().Unstoppable().ReApply(10)
                    .Particle("HitEffectRed", ParticlePositions.MiddleRandom, true);
                return true;

            case SpellCardTypes.AllyShadowPillar:
                s.Enemy(0, 20, SpellTargets.Enemy, 7)
                    .Cast("ShamanSpell1", 1, 0.5f, "S", "", "Thunder1")
                    .CasterParticle("ShadowMuzzleBig", ParticlePositions.Feet, true)
                    .Projectile("AreaShadowPillar", ProjectileSpecials.Area, 5, 0, 1, ProjectilePositions.Ground, 0, 0, 0);
                CastMarker(s, SpellTargets.Self);
                s.Effect(EffectTriggers.OnHitTarget, SpellTargets.Enemy, SpellAreas.Single, EffectTypes.SpeedFactor)
                    .Value(-0.6f).Duration(5).Wake().Unstoppable().ReApply(10)
                    .Particle("DebufDark", ParticlePositions.TopOfHead, true);
                return true;

            case SpellCardTypes.AllyLifeRestoration:
                s.Enemy(10, 10, SpellTargets.Ally, 8)
                    .Cast("Light", 0.8f, 0.3f, null, "", "Restoration")
                    .CasterParticle("LifeManaEnchant", ParticlePositions.Feet);
                s.Effect(EffectTriggers.OnCast, SpellTargets.Ally, SpellAreas.AoE, EffectTypes.IncreaseLifeRegenPct)
                    .Value(200, 50).Distance(8).Duration(15).Delay(0.6f).ResetTime()
                    .Particle("LifeEffect", ParticlePositions.MiddleRandom, true);
                return true;

            default:
                return false;
        }
    }

    /// <summary>The valueless first effect of a spell whose damage comes from its area: it marks the cast.</summary>
    private static void CastMarker(SpellEntry s, SpellTargets target) =>
        s.Effect(EffectTriggers.OnCast, target, SpellAreas.Single, EffectTypes.None).Wake();

    /// <summary>Damage dealt by the spell's area to each character in it, again after the interval.</summary>
    private static void AreaDamage(SpellEntry s, float reApplySeconds) =>
        s.Effect(EffectTriggers.OnHitTarget, SpellTargets.Enemy, SpellAreas.Single, EffectTypes.DirectDamage)
            .Value(10, 2).Wake().ImpactSound().Unstoppable().ReApply(reApplySeconds)
            .Particle("HitEffectRed", ParticlePositions.MiddleRandom, true);

    private static void AreaSlow(SpellEntry s, float speedFactor, string particle, ParticlePositions position) =>
        s.Effect(EffectTriggers.OnHitTarget, SpellTargets.Enemy, SpellAreas.Single, EffectTypes.SpeedFactor)
            .Value(speedFactor).Duration(3).Wake().Unstoppable().ReApply(3.2f)
            .Particle(particle, position, true);

    private static void GroundSlam(SpellEntry s) =>
        s.Effect(EffectTriggers.OnCast, SpellTargets.Enemy, SpellAreas.AoE, EffectTypes.DirectDamage)
            .Value(40, 25).Distance(4).Delay(0.5f).Wake().ImpactSound()
            .Particle("EarthImpactSmall", ParticlePositions.MiddleRandom, true);

    private static void Summoner(SpellEntry s, EnemiesTypes creature, int count)
    {
        s.Enemy(0, 20, SpellTargets.Enemy, 12)
            .Cast("Default", 1.8f, 0.5f, "S", "", "Summon1")
            .CasterParticle("StormMuzzleBig", ParticlePositions.Feet);
        s.Effect(EffectTriggers.OnCast, SpellTargets.Self, SpellAreas.Single, EffectTypes.Summon)
            .Delay(0.5f).Wake().Summon(creature, count);
    }
}
