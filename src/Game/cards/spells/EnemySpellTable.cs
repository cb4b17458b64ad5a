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

        // Value and Duration take the number at level 1, then what it grows by per level.
        switch (card.SpellType)
        {
            case SpellCardTypes.EnemyStdDamageAoE:
                DamageArea(s);
                return true;

            case SpellCardTypes.EnemyStdChargedHit:
                GroundSlam(s);
                return true;

            case SpellCardTypes.EnemyStdSummonSpiders:
                Summoner(s, EnemiesTypes.spider1_giant, 2);
                return true;

            case SpellCardTypes.EnemyStdSummonSkeletons:
                Summoner(s, EnemiesTypes.skeleton, 3);
                return true;

            case SpellCardTypes.EnemyStdCharge:
                s.Enemy(mana: 0, cooldown: 20, SpellTargets.Enemy, aiDistance: 20)
                    .Cast("Default", length: 1.8f, delay: 0.5f, shake: "S", voice: "", sound: "")
                    .CasterParticle("StormMuzzleBig", ParticlePositions.Feet)
                    .Projectile("AreaSpinningStorm", ProjectileSpecials.Area, size: 6, speed: 0, lifetime: 4,
                        ProjectilePositions.Default, offsetX: 0, offsetY: 0, offsetZ: 0);
                s.Effect(EffectTriggers.OnCast, SpellTargets.Self, SpellAreas.Single, EffectTypes.Charge)
                    .Delay(0.5f).Wake();
                AreaDamage(s, 1);
                return true;

            case SpellCardTypes.EnemyStdStompAoE:
                GroundSlam(s);
                s.Effect(EffectTriggers.OnCast, SpellTargets.Enemy, SpellAreas.AoE, EffectTypes.Stun)
                    .Distance(4).Duration(2, 0.1f).Delay(0.5f).Wake()
                    .Particle("Stun", ParticlePositions.TopOfHead, true);
                return true;

            case SpellCardTypes.EnemyStdBreathAoE:
                s.Enemy(mana: 0, cooldown: 20, SpellTargets.Enemy, aiDistance: 7)
                    .Cast("Default", length: 7, delay: 0.5f, shake: "S", voice: "", sound: "")
                    .Projectile("ConeDefault", ProjectileSpecials.Cone, size: 8, speed: 0, lifetime: 4.5f,
                        ProjectilePositions.Default, offsetX: 0, offsetY: 0, offsetZ: 0);
                CastMarker(s, SpellTargets.Self);
                AreaDamage(s, 0.75f);
                return true;

            case SpellCardTypes.EnemyStdSlowAoE:
                s.Enemy(mana: 0, cooldown: 20, SpellTargets.Enemy, aiDistance: 10)
                    .Cast("Default", length: 1.8f, delay: 0.5f, shake: "S", voice: "", sound: "Fear01")
                    .CasterParticle("Default", ParticlePositions.Feet)
                    .Projectile("AreaDefault", ProjectileSpecials.Area, size: 6, speed: 0, lifetime: 5,
                        ProjectilePositions.Ground, offsetX: 0, offsetY: 0.1f, offsetZ: 0);
                CastMarker(s, SpellTargets.Enemy);
                AreaSlow(s, -0.6f, "DebufDark", ParticlePositions.TopOfHead);
                return true;

            case SpellCardTypes.EnemyStdCleaveAttack:
                s.Enemy(mana: 0, cooldown: 20, SpellTargets.Enemy, aiDistance: 10)
                    .Cast("Default", length: 1.8f, delay: 0.5f, shake: "S", voice: "", sound: "Thunder1")
                    .CasterParticle("StormCleave", ParticlePositions.Feet, true);
                s.Effect(EffectTriggers.OnCast, SpellTargets.Enemy, SpellAreas.Line, EffectTypes.DirectDamage)
                    .Value(40, 25).Distance(17).Delay(0.5f).Wake().ImpactSound()
                    .Particle("LightningExplosion", ParticlePositions.MiddleRandom, true);
                return true;

            case SpellCardTypes.EnemyStdLineAoE:
                s.Enemy(mana: 0, cooldown: 20, SpellTargets.Enemy, aiDistance: 7)
                    .Cast("Default", length: 2, delay: 0.4f, shake: "S", voice: "", sound: "Thunder1")
                    .CasterParticle("LightMuzzleBig", ParticlePositions.Feet, true)
                    .Projectile("LineDefault", ProjectileSpecials.Line, size: 7, speed: 0, lifetime: 3,
                        ProjectilePositions.GroundFollowHero, offsetX: 0, offsetY: 0, offsetZ: 0);
                CastMarker(s, SpellTargets.Enemy);
                AreaDamage(s, 10);
                return true;

            case SpellCardTypes.EnemySurroundDamageAoE:
                s.Enemy(mana: 0, cooldown: 20, SpellTargets.Enemy, aiDistance: 5)
                    .Cast("Default", length: 4, delay: 0.5f, shake: "S", voice: "", sound: "")
                    .CasterParticle("Default", ParticlePositions.Feet)
                    .Projectile("AreaDefault", ProjectileSpecials.Area, size: 5, speed: 0, lifetime: 4,
                        ProjectilePositions.GroundFollowHero, offsetX: 0, offsetY: 1.2f, offsetZ: 0);
                CastMarker(s, SpellTargets.Enemy);
                AreaDamage(s, 1);
                return true;

            case SpellCardTypes.EnemyStdDamageSlowAoE:
                DamageArea(s);
                AreaSlow(s, -0.4f, "DebufDark", ParticlePositions.TopOfHead);
                return true;

            case SpellCardTypes.EnemyStdSummonArmorFighter:
                Summoner(s, EnemiesTypes.armor_fighter, 3);
                return true;

            case SpellCardTypes.EnemyStdSummonGhostTiger:
                Summoner(s, EnemiesTypes.a5_ghost_tiger, 1);
                return true;

            case SpellCardTypes.EnemyIthralBall:
                s.Enemy(mana: 0, cooldown: 1, SpellTargets.Enemy, aiDistance: 14)
                    .Cast("HandCast2", length: 0.8f, delay: 0.5f, shake: "S", voice: "", sound: "")
                    .CasterParticle("Default", ParticlePositions.Feet)
                    .Projectile("ProjectileSpellEnemyIthralBall", ProjectileSpecials.None, size: 0, speed: 1, lifetime: 3,
                        ProjectilePositions.Default, offsetX: 0, offsetY: 0, offsetZ: 0.5f);
                s.Effect(EffectTriggers.OnHitTarget, SpellTargets.Enemy, SpellAreas.Single, EffectTypes.DirectDamage)
                    .Value(25, 10).Wake()
                    .Particle("IthralExplosion", ParticlePositions.MiddleRandom);
                return true;

            case SpellCardTypes.EnemyTornado:
                s.Enemy(mana: 0, cooldown: 25, SpellTargets.Enemy, aiDistance: 10)
                    .Cast("Buff03", length: 1.2f, delay: 0.4f, shake: "S", voice: "", sound: "Thunder6")
                    .CasterParticle("Default", ParticlePositions.Feet)
                    .Projectile("AreaEnemyTornado", ProjectileSpecials.Area, size: 4.5f, speed: 0, lifetime: 6,
                        ProjectilePositions.Ground, offsetX: 0, offsetY: 0.1f, offsetZ: 0.7f);
                CastMarker(s, SpellTargets.Enemy);
                s.Effect(EffectTriggers.OnHitTarget, SpellTargets.Enemy, SpellAreas.Single, EffectTypes.DirectDamage)
                    .Value(55, 30).Wake().Unstoppable().ReApply(1.2f)
                    .Particle("HitEffectWhite", ParticlePositions.MiddleRandom, true);
                return true;

            case SpellCardTypes.EnemyGoddessSlowAoE:
                s.Enemy(mana: 0, cooldown: 30, SpellTargets.Enemy, aiDistance: 12)
                    .Cast("AttackRange1", length: 1, delay: 0.5f, shake: "S", voice: "", sound: "Ice3")
                    .CasterParticle("StormMuzzleBig", ParticlePositions.Feet)
                    .Projectile("AreaIceFloor10", ProjectileSpecials.Area, size: 12, speed: 0, lifetime: 6,
                        ProjectilePositions.Ground, offsetX: 0, offsetY: 0.1f, offsetZ: 0);
                CastMarker(s, SpellTargets.Enemy);
                AreaSlow(s, -0.7f, "DebuffFrost", ParticlePositions.MiddleRandom);
                return true;

            case SpellCardTypes.EnemyGoddessIceBall:
                s.Enemy(mana: 0, cooldown: 20, SpellTargets.Enemy, aiDistance: 15)
                    .Cast("AttackRange1", length: 1, delay: 0.5f, shake: "S", voice: "", sound: "")
                    .CasterParticle("StormMuzzleBig", ParticlePositions.Feet)
                    .Projectile("ProjectileSpellEnemyIceBall", ProjectileSpecials.None, size: 0, speed: 1.3f, lifetime: 3,
                        ProjectilePositions.Default, offsetX: 0, offsetY: 0, offsetZ: 0.5f);
                s.Effect(EffectTriggers.OnHitTarget, SpellTargets.Enemy, SpellAreas.Single, EffectTypes.DirectDamage)
                    .Value(25, 10).Wake()
                    .Particle("IceExplosionNomal", ParticlePositions.MiddleRandom);
                s.Effect(EffectTriggers.OnHitTarget, SpellTargets.Enemy, SpellAreas.AoE, EffectTypes.Freeze)
                    .Distance(2).Duration(4).Delay(0.4f).Wake().HitsHitTarget()
                    .Particle("IceBlock", ParticlePositions.Feet, true);
                return true;

            case SpellCardTypes.EnemyGoddessShield:
                s.Enemy(mana: 0, cooldown: 30, SpellTargets.Enemy, aiDistance: 18)
                    .Cast("AttackSpecial", length: 1, delay: 0.5f, shake: "S", voice: "", sound: "Ice4")
                    .CasterParticle("FrostMuzzleBig", ParticlePositions.Feet);
                s.Effect(EffectTriggers.OnCast, SpellTargets.Self, SpellAreas.Single, EffectTypes.AbsorbDamage)
                    .Value(50, 10).Duration(5).Delay(0.2f).ResetTime()
                    .Particle("FrostShield", ParticlePositions.Feet, true);
                s.Effect(EffectTriggers.OnRemoved, SpellTargets.Enemy, SpellAreas.AoE, EffectTypes.DirectDamage)
                    .Value(8, 5).Distance(3.5f).Wake()
                    .Particle("IceExplosionBig", ParticlePositions.MiddleRandom);
                return true;

            case SpellCardTypes.AllyHealing:
                s.Enemy(mana: 0, cooldown: 15, SpellTargets.Ally, aiDistance: 8)
                    .Cast("Buff01", length: 0.8f, delay: 0, shake: null, voice: "", sound: "Heal");
                s.Effect(EffectTriggers.OnCast, SpellTargets.Ally, SpellAreas.AoE, EffectTypes.RestoreHP)
                    .Value(30, 10).Distance(8).Delay(0.15f)
                    .Particle("Healing", ParticlePositions.Feet, true);
                return true;

            case SpellCardTypes.AllyFirePillar:
                s.Enemy(mana: 0, cooldown: 20, SpellTargets.Enemy, aiDistance: 7)
                    .Cast("WizardBuffSpellB", length: 1, delay: 0.5f, shake: "S", voice: "", sound: "Thunder1")
                    .CasterParticle("LightMuzzleBig", ParticlePositions.Feet, true)
                    .Projectile("AreaFirePillar", ProjectileSpecials.Area, size: 5, speed: 0, lifetime: 1,
                        ProjectilePositions.Ground, offsetX: 0, offsetY: 0, offsetZ: 0);
                CastMarker(s, SpellTargets.Self);
                s.Effect(EffectTriggers.OnHitTarget, SpellTargets.Enemy, SpellAreas.Single, EffectTypes.DirectDamage)
                    .Value(30, 20).Wake().Unstoppable().ReApply(10)
                    .Particle("HitEffectRed", ParticlePositions.MiddleRandom, true);
                return true;

            case SpellCardTypes.AllyShadowPillar:
                s.Enemy(mana: 0, cooldown: 20, SpellTargets.Enemy, aiDistance: 7)
                    .Cast("ShamanSpell1", length: 1, delay: 0.5f, shake: "S", voice: "", sound: "Thunder1")
                    .CasterParticle("ShadowMuzzleBig", ParticlePositions.Feet, true)
                    .Projectile("AreaShadowPillar", ProjectileSpecials.Area, size: 5, speed: 0, lifetime: 1,
                        ProjectilePositions.Ground, offsetX: 0, offsetY: 0, offsetZ: 0);
                CastMarker(s, SpellTargets.Self);
                s.Effect(EffectTriggers.OnHitTarget, SpellTargets.Enemy, SpellAreas.Single, EffectTypes.SpeedFactor)
                    .Value(-0.6f).Duration(5).Wake().Unstoppable().ReApply(10)
                    .Particle("DebufDark", ParticlePositions.TopOfHead, true);
                return true;

            case SpellCardTypes.AllyLifeRestoration:
                s.Enemy(mana: 10, cooldown: 10, SpellTargets.Ally, aiDistance: 8)
                    .Cast("Light", length: 0.8f, delay: 0.3f, shake: null, voice: "", sound: "Restoration")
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

    /// <summary>An area on the ground under the target that hurts each character in it every second.</summary>
    private static void DamageArea(SpellEntry s)
    {
        s.Enemy(mana: 0, cooldown: 20, SpellTargets.Enemy, aiDistance: 10)
            .Cast("Default", length: 1.8f, delay: 0.5f, shake: "S", voice: "", sound: "")
            .CasterParticle("Default", ParticlePositions.Feet)
            .Projectile("AreaDefault", ProjectileSpecials.Area, size: 8, speed: 0, lifetime: 4,
                ProjectilePositions.Ground, offsetX: 0, offsetY: 0.1f, offsetZ: 0);
        CastMarker(s, SpellTargets.Enemy);
        AreaDamage(s, 1);
    }

    /// <summary>A blow on the ground that hurts everyone near the caster.</summary>
    private static void GroundSlam(SpellEntry s)
    {
        s.Enemy(mana: 0, cooldown: 20, SpellTargets.Enemy, aiDistance: 4)
            .Cast("Default", length: 1.8f, delay: 0.5f, shake: "S", voice: "", sound: "EarthImpact1")
            .CasterParticle("GroundImpact", ParticlePositions.Feet);
        s.Effect(EffectTriggers.OnCast, SpellTargets.Enemy, SpellAreas.AoE, EffectTypes.DirectDamage)
            .Value(40, 25).Distance(4).Delay(0.5f).Wake().ImpactSound()
            .Particle("EarthImpactSmall", ParticlePositions.MiddleRandom, true);
    }

    private static void Summoner(SpellEntry s, EnemiesTypes creature, int count)
    {
        s.Enemy(mana: 0, cooldown: 20, SpellTargets.Enemy, aiDistance: 12)
            .Cast("Default", length: 1.8f, delay: 0.5f, shake: "S", voice: "", sound: "Summon1")
            .CasterParticle("StormMuzzleBig", ParticlePositions.Feet);
        s.Effect(EffectTriggers.OnCast, SpellTargets.Self, SpellAreas.Single, EffectTypes.Summon)
            .Delay(0.5f).Wake().Summon(creature, count);
    }
}
