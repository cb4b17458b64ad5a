using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine;
using static Vantor.KeldraARPG1.Domain.Cards.GameCardSpell;

namespace Vantor.KeldraARPG1.Domain.Chars;

/// <summary>Known spells and their buttons, the effects active on the character, and the bow's toggled abilities.</summary>
public abstract partial class LevelCharacter
{
    /// <summary>Learns the spell, or puts it in place of the known spell of the same type.</summary>
    public void EquipSpell(GameCardSpell spell)
    {
        int index = Spells.FindIndex(known => known != null && known.SpellType == spell.SpellType);
        if (index >= 0)
        {
            Spells[index] = spell;
            return;
        }

        if (!spell.IsPassive)
        {
            for (int button = 1; button <= KDConsts.HeroParams.MaxSpellsBindings; button++)
            {
                if (!Spells.Exists(known => known != null && known.ButtonBinding == button))
                {
                    spell.ButtonBinding = button;
                    break;
                }
            }
        }

        Spells.Add(spell);
    }

    /// <summary>The active spells on a button, in list order.</summary>
    public virtual List<GameCardSpell> GetSpellsCastableInGame() =>
        Spells.FindAll(spell => spell != null && !spell.IsPassive && spell.ButtonBinding > 0);

    /// <summary>Adds an effect; a new elemental enchantment first ends the one already active.</summary>
    public void AddSpellEffect(GameCardSpellEffect effect)
    {
        if (effect.EffectType is EffectTypes.AddFireDamage or EffectTypes.AddPoisonDamage
            or EffectTypes.AddLightningDamage or EffectTypes.AddIceDamage)
        {
            RemoveSpellEffectByType(EffectTypes.AddFireDamage);
            RemoveSpellEffectByType(EffectTypes.AddPoisonDamage);
            RemoveSpellEffectByType(EffectTypes.AddIceDamage);
            RemoveSpellEffectByType(EffectTypes.AddLightningDamage);
        }

        SpellEffects.Add(effect);
    }

    public void RemoveSpellEffect(GameCardSpellEffect effect) => SpellEffects.Remove(effect);

    public void RemoveSpellEffectByType(EffectTypes type)
    {
        int index = SpellEffects.FindIndex(effect => effect.EffectType == type);
        if (index >= 0)
            SpellEffects.RemoveAt(index);
    }

    public bool HasSpellEffectByType(EffectTypes type) =>
        SpellEffects != null && SpellEffects.Exists(effect => effect.EffectType == type);

    public bool IsStunned() => HasSpellEffectByType(EffectTypes.Stun);

    public bool IsFrozen() => HasSpellEffectByType(EffectTypes.Freeze);

    /// <summary>
    /// Lowers an incoming damage: an invincible character takes nothing; otherwise each absorb effect's pool
    /// takes what it can, in list order. A pool smaller than the damage is used up, rounded half to even.
    /// </summary>
    public virtual void AbsorbeDamage(ref int value)
    {
        if (IsInvincible)
        {
            value = 0;
            return;
        }

        if (SpellEffects == null || SpellEffects.Count == 0)
            return;
        foreach (var effect in SpellEffects)
        {
            if (effect.EffectType != EffectTypes.AbsorbDamage)
                continue;
            float pool = effect.CurrentDurationValue;
            if (pool >= value)
            {
                effect.CurrentDurationValue = pool - value;
                value = 0;
            }
            else if (pool > 0f)
            {
                value -= (int)MathF.Round(pool);
                effect.CurrentDurationValue = 0f;
            }
        }
    }

    /// <summary>
    /// The arrows of one multi-shot, paid in mana; <paramref name="damageFactor"/> gets each arrow's factor.
    /// 0, with nothing paid or written, without a bow, an active multi-shot toggle or the mana for it.
    /// </summary>
    public int GetAndUseMultiShotArrows(ref float damageFactor)
    {
        if (Spells.Count == 0 || !IsBowEquipped())
            return 0;
        var spell = Spells.Find(s => s is { IsToggleActive: true } && s.MainEffect?.EffectType == EffectTypes.MultiArrows);
        if (spell == null || MPCurrent < spell.MagicCost)
            return 0;
        MPCurrent = Math.Max(0, MPCurrent - spell.MagicCost);
        damageFactor = spell.MainEffect!.Value;
        return spell.MainEffect.TargetsCount;
    }

    /// <summary>The active on-hit arrow toggle; none without a bow.</summary>
    public GameCardSpell? GetRangerHitEffect()
    {
        if (!IsBowEquipped())
            return null;
        return Spells.Find(s => s is { IsToggleActive: true } && s.MainEffect?.EffectTrigger == EffectTriggers.OnHitTarget);
    }

    /// <summary>A casting copy of the active on-hit arrow spell after paying its mana; none when it cannot be paid.</summary>
    public GameCardSpell? GetAndUseRangerAbilities()
    {
        var spell = GetRangerHitEffect();
        if (spell == null || spell.MagicCost > MPCurrent)
            return null;
        MPCurrent = Math.Max(0, MPCurrent - spell.MagicCost);
        return spell.CloneForCasting();
    }

    /// <summary>Picks the arrow the bow fires for the active special-arrow spell; other projectiles stay.</summary>
    public void UpdateProjectileType(GameCardSpell? rangerHitSpell)
    {
        var projectile = Weapon?.RangedStats?.ProjectileStats;
        if (projectile == null || !LevelHelper.IsArrow(projectile.ProjectileType))
            return;
        projectile.ProjectileType = rangerHitSpell?.SpellType switch
        {
            KDConsts.SpellCardTypes.ExplodingArrows => "ProjectileArrowRed",
            KDConsts.SpellCardTypes.FreezingArrows => "ProjectileArrowBlue",
            KDConsts.SpellCardTypes.ThunderArrows => "ProjectileArrowPurple",
            KDConsts.SpellCardTypes.CursedArrows => "ProjectileArrowGreen",
            _ => "ProjectileArrowStd",
        };
    }

    private bool IsBowEquipped() => Weapon?.EquipmentSubCategory == KDConsts.EquipSubCategories.Bow;
}
