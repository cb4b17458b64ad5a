using Vantor.KeldraARPG1.Common;
using static Vantor.KeldraARPG1.Common.KDConsts;
using static Vantor.KeldraARPG1.Domain.Cards.GameCardSpell;

namespace Vantor.KeldraARPG1.Domain.Cards;

/// <summary>The warrior's tree of wrath.</summary>
internal static class WrathSpellTable
{
    public static bool TryInit(GameCardSpell card)
    {
        var s = new SpellEntry(card);
        switch (card.SpellType)
        {
            case SpellCardTypes.Stomp:
                s.Hero(SpellCategories.wrath, 1, 2, 10, 1, 3, 50, 0, 15)
                    .Cast("StaffEarthquake", 0.5f, 0.2f, "L", "AngryShort1*", "Stun")
                    .CasterParticle("GroundImpact", ParticlePositions.Feet);
                s.Effect(EffectTriggers.OnCast, SpellTargets.Enemy, SpellAreas.AoE, EffectTypes.DirectDamage)
                    .Value(10, 15).Distance(4).Delay(0.3f).Wake()
                    .Particle("HitEffectRed", ParticlePositions.MiddleRandom, true);
                s.Effect(EffectTriggers.OnCast, SpellTargets.Enemy, SpellAreas.AoE, EffectTypes.Stun)
                    .Distance(4).Duration(2.5f, 0.1f).Delay(0.3f).Wake()
                    .Particle("Stun", ParticlePositions.TopOfHead, true);
                return true;

            case SpellCardTypes.BladeGuard:
                s.Hero(SpellCategories.wrath, 2, 2, 12, 5, 3, 65, 0, 25)
                    .Cast("Buff02", 0.8f, 0.2f, "S", "Angry1*", "SpellLight")
                    .CasterParticle("LightMuzzleBig", ParticlePositions.Feet)
                    .Projectile("AreaSpinningSword", ProjectileSpecials.Area, 4.8f, 0, 5, ProjectilePositions.Default, 0, 0, 0);
                s.Effect(EffectTriggers.OnCast, SpellTargets.Self, SpellAreas.Single, EffectTypes.None).Wake();
                s.Effect(EffectTriggers.OnHitTarget, SpellTargets.Enemy, SpellAreas.Single, EffectTypes.DirectDamage)
                    .Value(25, 10).Wake().Unstoppable().ReApply(1)
                    .Particle("HitEffectRed", ParticlePositions.MiddleRandom, true);
                return true;

            case SpellCardTypes.ChargedHit:
                s.Hero(SpellCategories.wrath, 1, 1, 12, 1, 3, 60, 0, 15)
                    .Cast("GroundJump1", 1.2f, 0.5f, "L", "StrongAttack*", "Thunder1")
                    .CasterParticle("LightPillarBlast", ParticlePositions.Feet)
                    .Projectile("LineCleaveLight", ProjectileSpecials.Line, 15, 0, 0.5f, ProjectilePositions.GroundFollowHero, 0, 0, 0);
                s.Effect(EffectTriggers.OnCast, SpellTargets.Self, SpellAreas.Single, EffectTypes.None).Wake();
                s.Effect(EffectTriggers.OnHitTarget, SpellTargets.Enemy, SpellAreas.Single, EffectTypes.DirectDamage)
                    .Value(50, 20).Wake().Unstoppable().ReApply(10)
                    .Particle("HitEffectRed", ParticlePositions.MiddleRandom, true);
                return true;

            case SpellCardTypes.Frenzy:
                s.Hero(SpellCategories.wrath, 3, 1, 12, 12, 4, 0, 0, 0).Passive()
                    .Cast(null, 0, 0, null, "", "");
                s.Effect(EffectTriggers.OnEnemyKilled, SpellTargets.Passive, SpellAreas.Single, EffectTypes.SpeedFactor)
                    .Value(0.2f, 0.05f).Duration(3).Delay(0.5f)
                    .Particle("FrenzyEffect", ParticlePositions.TopOfHead, true);
                return true;

            case SpellCardTypes.Berserker:
                s.Hero(SpellCategories.wrath, 2, 1, 10, 6, 3, 55, 0, 30)
                    .Cast("Anger3", 0.8f, 0.2f, null, "Shout*", "")
                    .CasterParticle("BloodBlessing", ParticlePositions.Feet);
                s.Effect(EffectTriggers.OnCast, SpellTargets.Self, SpellAreas.Single, EffectTypes.DamageFactor)
                    .Value(0.3f, 0.05f).Duration(15).Delay(0.6f).Wake()
                    .Particle("BuffBerserk", ParticlePositions.TopOfHead, true);
                s.Effect(EffectTriggers.OnCast, SpellTargets.Self, SpellAreas.Single, EffectTypes.DefenseFactor)
                    .Value(-0.3f, -0.05f).Duration(15);
                return true;

            case SpellCardTypes.BattleCry:
                s.Hero(SpellCategories.wrath, 3, 2, 12, 14, 4, 80, 0, 45)
                    .Cast("Ground1", 0.8f, 0.2f, "L", "Angry2*", "Debuff1")
                    .CasterParticle("SpinningShadow", ParticlePositions.Feet);
                s.Effect(EffectTriggers.OnCast, SpellTargets.Enemy, SpellAreas.AoE, EffectTypes.DamageFactor)
                    .Value(-0.25f, -0.05f).Distance(8).Duration(6).Delay(0.4f).Wake()
                    .Particle("DebuffDefense", ParticlePositions.TopOfHead, true);
                s.Effect(EffectTriggers.OnCast, SpellTargets.Enemy, SpellAreas.AoE, EffectTypes.DefenseFactor)
                    .Value(-0.25f, -0.05f).Distance(8).Duration(6);
                return true;

            default:
                return false;
        }
    }
}
