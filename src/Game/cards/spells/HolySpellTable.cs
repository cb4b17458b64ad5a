/*
 * Fills the card of a holy spell from fixed numbers. TryInit picks the case by SpellType, and a
 * SpellEntry around the card takes the chained calls that set the spell's stats, its cast and then
 * its effects. The order of the effects matters: the first becomes MainEffect, and the index in a
 * text placeholder counts along the same list. The bool result tells GameCardSpellHelper.InitSpell
 * whether to go on to the next table.
 */
using Vantor.KeldraARPG1.Common;
using static Vantor.KeldraARPG1.Common.KDConsts;
using static Vantor.KeldraARPG1.Domain.Cards.GameCardSpell;

namespace Vantor.KeldraARPG1.Domain.Cards;

/// <summary>The holy tree: healing, shields, blessings and guardians.</summary>
internal static class HolySpellTable
{
    public static bool TryInit(GameCardSpell card)
    {
        var s = new SpellEntry(card);
        switch (card.SpellType)
        {
            case SpellCardTypes.Healing:
                s.Hero(SpellCategories.holy, 1, 1, 12, 1, 3, 40, 10, 15)
                    .Cast("Buff01", 0.5f, 0, null, "AngryShort2*", "Heal");
                // Sets no duration, so the heal is a one-time gain, unlike Restoration, which
                // raises regeneration for a while.
                s.Effect(EffectTriggers.OnCast, SpellTargets.Ally, SpellAreas.AoE, EffectTypes.RestoreHP)
                    .Value(40, 30).Distance(8).Delay(0.15f)
                    .Particle("Healing", ParticlePositions.Feet, true);
                return true;

            case SpellCardTypes.ProtectiveShield:
                s.Hero(SpellCategories.holy, 2, 1, 12, 5, 3, 60, 5, 25)
                    .Cast("Buff02", 0.7f, 0.2f, null, "Angry2*", "Shield1")
                    .CasterParticle("EarthMuzzleBig", ParticlePositions.Feet);
                // Comes ahead of the explosion, so {0.V} in the text names the absorbed damage and
                // {1.V} the explosion's damage.
                s.Effect(EffectTriggers.OnCast, SpellTargets.Self, SpellAreas.Single, EffectTypes.AbsorbDamage)
                    .Value(50, 10).Duration(5).Delay(0.2f).ResetTime()
                    .Particle("EarthShield", ParticlePositions.Feet, true);
                // OnRemoved holds the damage back until the shield goes, instead of dealing it at
                // the cast.
                s.Effect(EffectTriggers.OnRemoved, SpellTargets.Enemy, SpellAreas.AoE, EffectTypes.DirectDamage)
                    .Value(6, 4).Distance(2.5f).Wake()
                    .Particle("LifeExplosionSmall", ParticlePositions.MiddleRandom);
                return true;

            case SpellCardTypes.Restoration:
                s.Hero(SpellCategories.holy, 3, 1, 12, 7, 3, 105, 10, 45)
                    .Cast("Light", 0.7f, 0.3f, null, "AngryShort1*", "Restoration")
                    .CasterParticle("LifeManaEnchant", ParticlePositions.Feet);
                s.Effect(EffectTriggers.OnCast, SpellTargets.Self, SpellAreas.Single, EffectTypes.IncreaseLifeRegenPct)
                    .Value(200, 50).Duration(20).Delay(0.6f).ResetTime()
                    .Particle("LifeEffect", ParticlePositions.MiddleRandom, true);
                // Mana needs its own entry because an effect holds a single EffectType and Value;
                // texts reach it with index 1.
                s.Effect(EffectTriggers.OnCast, SpellTargets.Self, SpellAreas.Single, EffectTypes.IncreaseManaRegenPct)
                    .Value(200, 50).Duration(20).Delay(0.6f).ResetTime()
                    .Particle("ManaEffect", ParticlePositions.MiddleRandom, true);
                return true;

            case SpellCardTypes.SpeedBlessing:
                s.Hero(SpellCategories.holy, 1, 2, 12, 2, 3, 40, 5, 40)
                    .Cast("Buff02", 0.7f, 0.2f, null, "AngryShort3*", "SpeedBlessing")
                    .CasterParticle("BuffSpeed", ParticlePositions.Feet);
                // The value is a fraction: 0.2 under the code {0.V.0%} is shown as 20%.
                s.Effect(EffectTriggers.OnCast, SpellTargets.Ally, SpellAreas.AoE, EffectTypes.SpeedFactor)
                    .Value(0.2f, 0.04f).Distance(6).Duration(15, 0.5f).Delay(0.2f).ResetTime()
                    .Particle("BuffSpeedEffect", ParticlePositions.TopOfHead, true);
                return true;

            case SpellCardTypes.IceProtector:
                s.Hero(SpellCategories.holy, 2, 2, 10, 7, 3, 100, 10, 50)
                    .Cast("Buff01", 1, 0.3f, "L", "Angry8*", "")
                    .CasterParticle("FrostMuzzleBig", ParticlePositions.Feet);
                // Without a Value call the amount stays 0, which a {V} placeholder turns into an
                // empty string; {T} gives the duration.
                s.Effect(EffectTriggers.OnCast, SpellTargets.Self, SpellAreas.Single, EffectTypes.SummonAllyTimed)
                    .Duration(30).Delay(0.5f).Wake().SummonAlly(AllyTypes.evo_ice_demon, 1);
                return true;

            case SpellCardTypes.ThornsAura:
                s.Hero(SpellCategories.holy, 3, 2, 10, 13, 3, 125, 5, 60)
                    .Cast("Buff01", 0.7f, 0.2f, null, "AngryShort1*", "Nature1")
                    .CasterParticle("NatureHealing", ParticlePositions.Feet);
                s.Effect(EffectTriggers.OnCast, SpellTargets.Self, SpellAreas.Single, EffectTypes.ReturnMeleeDamage)
                    .Value(0.1f, 0.05f).Duration(15).Delay(0.6f).Wake()
                    .Particle("ThornsAura", ParticlePositions.TopOfHead, true);
                return true;

            // False sends InitSpell on to RangerSpellTable, the next in its chain.
            default:
                return false;
        }
    }
}
