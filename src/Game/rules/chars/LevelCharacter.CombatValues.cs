using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Character;
using static Vantor.KeldraARPG1.Domain.Cards.GameCardSpell;

namespace Vantor.KeldraARPG1.Domain.Chars;

/// <summary>
/// Every combat value, recomputed on each call from attributes, level, worn pieces, passive spells and
/// active effects; only the attack speed's sums over the worn pieces, asked for every frame of a fight, are kept
/// until the pieces change. Products are single precision; each value names its rounding.
/// </summary>
public abstract partial class LevelCharacter
{
    /// <summary>Lowest move and attack speed factor: a deep slow never stops a character nor reverses its cooldowns.</summary>
    public const float MinSpeedFactor = 0.1f;

    private const float MaxChancePct = 90f;
    private const float MinSpellCooldownFactor = 0.1f;

    private readonly WornSum wornAttackSpeed = new(static e => e.GetAttackSpeedPct());
    private readonly WornSum wornDex = new(static e => e.GetIncreaseStatsDexAmount());

    /// <summary>Base plus assigned attributes with the bonuses of the worn pieces; a flag marks each raised one.</summary>
    public StdStats GetCurrentStats()
    {
        int str = StrBonus, dex = DexBonus, intel = IntBonus, con = ConBonus;
        return new StdStats
        {
            Str = Stats.BaseStr + Stats.UserStr + str,
            Dex = Stats.BaseDex + Stats.UserDex + dex,
            Int = Stats.BaseInt + Stats.UserInt + intel,
            Con = Stats.BaseCon + Stats.UserCon + con,
            IsStrIncreased = str > 0,
            IsDexIncreased = dex > 0,
            IsIntIncreased = intel > 0,
            IsConIncreased = con > 0,
        };
    }

    private int StrBonus => SumEquipment(static e => e.GetIncreaseStatsStrAmount());
    private int DexBonus => wornDex.Of(EquipmentSlots);
    private int IntBonus => SumEquipment(static e => e.GetIncreaseStatsIntAmount());
    private int ConBonus => SumEquipment(static e => e.GetIncreaseStatsConAmount());

    // Each attribute of GetCurrentStats on its own, for the values asked every frame (no record made).
    private int CurrentStr => Stats.BaseStr + Stats.UserStr + StrBonus;
    private int CurrentDex => Stats.BaseDex + Stats.UserDex + DexBonus;
    private int CurrentInt => Stats.BaseInt + Stats.UserInt + IntBonus;
    private int CurrentCon => Stats.BaseCon + Stats.UserCon + ConBonus;

    public int GetMaxHealthPoints() =>
        HPMax + CurrentCon * KDConsts.Defaults.CON_HpPerPoint + SumEquipment(static e => e.GetIncreaseLifeAmount());

    public int GetMaxMagicPoints() =>
        MPMax + CurrentInt * KDConsts.Defaults.INT_ManaAbsPerPoint + SumEquipment(static e => e.GetIncreaseMagicAmount());

    /// <summary>
    /// Minimum and maximum damage of one hit: the weapon's damage raised by strength, then by each fitting
    /// passive damage effect in turn, then by the sum of the active ones; truncated, 0 ≤ min ≤ max.
    /// </summary>
    public int[] GetCurrentDamage(bool excludeActiveSpells)
    {
        float min = 0f;
        float max = 0f;
        var weapon = Weapon;
        if (weapon != null)
        {
            float f = CurrentStr * KDConsts.Defaults.STR_DmgPctPerPoint;
            min = Grow(weapon.GetDamageMin(), f);
            max = Grow(weapon.GetDamageMax(), f);
        }

        foreach (var spell in Spells)
        {
            if (spell is not { IsPassive: true } || spell.Effects == null)
                continue;
            foreach (var effect in spell.Effects)
            {
                if (effect.EffectType == EffectTypes.DamageFactor && FitsWeapon(effect, weapon))
                {
                    min = Grow(min, effect.Value);
                    max = Grow(max, effect.Value);
                }
            }
        }

        if (!excludeActiveSpells)
        {
            float s = SumActiveEffects(EffectTypes.DamageFactor);
            if (s != 0f)
            {
                min = Grow(min, s);
                max = Grow(max, s);
            }
        }

        float low = MathF.Max(min, 0f);
        return [(int)low, (int)MathF.Max(max, low)];
    }

    /// <summary>The average hit, truncated, plus the elemental damage.</summary>
    public int GetCurrentAvgDamage(bool excludeActiveSpells)
    {
        var damage = GetCurrentDamage(excludeActiveSpells);
        return (int)((damage[0] + damage[1]) * 0.5f) + GetElementalDamage(out _, out _, out _, out _);
    }

    /// <summary>The average hit per attack time; the average hit itself without a timed weapon.</summary>
    public float GetCurrentDamagePerSecond(bool excludeActiveSpells)
    {
        float average = GetCurrentAvgDamage(excludeActiveSpells);
        var weapon = Weapon;
        if (weapon == null || weapon.AnimationLength <= 0f)
            return average;
        float attackTime = (float)(weapon.AnimationLength / GetAttackSpeedFactor());
        return average / (float)(attackTime * 0.9f);
    }

    /// <summary>The damage of the first element present, in the order fire, ice, lightning, poison; only it counts.</summary>
    public int GetElementalDamage(out bool isFire, out bool isIce, out bool isLightning, out bool isPoison)
    {
        isFire = isIce = isLightning = isPoison = false;
        int damage;
        if ((damage = GetFireDamage()) > 0)
            isFire = true;
        else if ((damage = GetIceDamage()) > 0)
            isIce = true;
        else if ((damage = GetLightningDamage()) > 0)
            isLightning = true;
        else if ((damage = GetPoisonDamage()) > 0)
            isPoison = true;
        else
            damage = 0;
        return damage;
    }

    public int GetFireDamage() => SumEquipment(static e => e.GetFireDamage()) + (int)SumActiveEffects(EffectTypes.AddFireDamage);

    public int GetIceDamage() => SumEquipment(static e => e.GetIceDamage()) + (int)SumActiveEffects(EffectTypes.AddIceDamage);

    public int GetLightningDamage() =>
        SumEquipment(static e => e.GetLightningDamage()) + (int)SumActiveEffects(EffectTypes.AddLightningDamage);

    public int GetPoisonDamage() => SumEquipment(static e => e.GetPoisonDamage()) + (int)SumActiveEffects(EffectTypes.AddPoisonDamage);

    public int GetMissPct() => 0;

    public int GetDodgePct() =>
        Chance(CurrentDex * KDConsts.Defaults.DEX_DodgeAbsPerPoint, SumEquipment(static e => e.GetIncreaseDodgePct()));

    public int GetCriticalPct() =>
        Chance(CurrentDex * KDConsts.Defaults.DEX_CriticalAbsPerPoint, SumEquipment(static e => e.GetIncreaseCritPct()));

    /// <summary>The block chances of the worn pieces added up; not limited.</summary>
    public int GetBlockPct() => SumEquipment(static e => e.GetBlockPct());

    /// <summary>The stun chance of the worn pieces; <paramref name="length"/> is the longest of their stuns.</summary>
    public int GetAttackStunPct(out float length)
    {
        length = 0f;
        int pct = 0;
        foreach (var equip in EquipmentSlots.equips)
        {
            if (equip == null)
                continue;
            int itemPct = equip.GetIncreaseStunPct(out float itemLength);
            if (itemPct > 0)
            {
                pct += itemPct;
                length = MathF.Max(length, itemLength);
            }
        }

        return pct;
    }

    /// <summary>The armour of the worn pieces raised by the passive and then the active defence effects; never below 0.</summary>
    public int GetCurrentArmor()
    {
        float armor = SumEquipment(static e => e.GetArmorClass());
        float passive = 0f;
        foreach (var spell in Spells)
        {
            if (spell is { IsPassive: true })
                passive += spell.GetDefenseFactor();
        }

        if (passive != 0f)
            armor = Grow(armor, passive);
        float active = SumActiveEffects(EffectTypes.DefenseFactor);
        if (active != 0f)
            armor = Grow(armor, active);
        return (int)MathF.Max(armor, 0f);
    }

    /// <summary>The share of a hit that armour removes, a / (a + 250) in effect; hit resolution caps it at 0.9.</summary>
    public float GetCurrentDamageReduction() => DamageReduction(GetCurrentArmor());

    public float GetLifeLeechFactor() => SumEquipment(static e => e.GetLifeLeechPct()) / 100f;

    public float GetManaLeechFactor() => SumEquipment(static e => e.GetManaLeechPct()) / 100f;

    public float GetCurrentLuckFactor() => SumEquipment(static e => e.GetIncreaseLuckPct()) / 100f;

    public float GetCurrentGoldFactor() => 1f + SumEquipment(static e => e.GetIncreaseGoldPct()) / 100f;

    /// <summary>1 plus the pieces' move speed and the first active speed effect; at least <see cref="MinSpeedFactor"/>.</summary>
    public float GetMoveSpeedFactor() =>
        MathF.Max(MinSpeedFactor, 1f + SumEquipment(static e => e.GetMoveSpeedPct()) / 100f + FirstSpeedEffect());

    /// <summary>
    /// 1 plus the pieces' attack speed and the first active speed effect; the hero adds d / (d + 1) of its
    /// dexterity. At least <see cref="MinSpeedFactor"/>.
    /// </summary>
    public float GetAttackSpeedFactor()
    {
        float factor = 1f + wornAttackSpeed.Of(EquipmentSlots) / 100f + FirstSpeedEffect();
        if (CharType == KDConsts.CharTypes.Hero)
        {
            float d = CurrentDex * KDConsts.Defaults.DEX_SpeedIncreasePctPerPoint;
            factor += d / (d + 1f);
        }

        return MathF.Max(MinSpeedFactor, factor);
    }

    public float GetSpellCooldownFactor() =>
        MathF.Max(MinSpellCooldownFactor, 1f - SumEquipment(static e => e.GetReduceSpellCooldownPct()) / 100f);

    public float GetRegenHpPerSecond()
    {
        (float regenBase, float perLevel) = CharType switch
        {
            KDConsts.CharTypes.Hero => (KDConsts.CharParams.HeroHpPerSecondsRegen, KDConsts.CharParams.HeroHpPerSecondsRegenPerLevel),
            KDConsts.CharTypes.Ally => (KDConsts.CharParams.AllyHpPerSecondsRegen, KDConsts.CharParams.AllyHpPerSecondsRegenPerLevel),
            _ => (KDConsts.CharParams.EnemyHpPerSecondsRegen, KDConsts.CharParams.EnemyHpPerSecondsRegenPerLevel),
        };
        float regen = regenBase + (float)(perLevel * (CharLevel - 1));
        return RaiseRegen(regen, SumEquipment(static e => e.GetIncreaseLifeRegenPct()), EffectTypes.IncreaseLifeRegenPct);
    }

    public float GetRegenMpPerSecond()
    {
        switch (CharType)
        {
            case KDConsts.CharTypes.Enemy:
                return 0f;
            case KDConsts.CharTypes.Ally:
                return KDConsts.CharParams.AllyMpPerSecondsRegen;
        }

        float regen = KDConsts.CharParams.HeroMpPerSecondsRegen;
        regen = Grow(regen, CurrentInt * KDConsts.Defaults.INT_ManaRegenFactorPerPoint);
        return RaiseRegen(regen, SumEquipment(static e => e.GetIncreaseManaRegenPct()), EffectTypes.IncreaseManaRegenPct);
    }

    internal static float DamageReduction(int armor)
    {
        float a = armor * KDConsts.Defaults.ArmorDamageReductionFactor;
        return a / (a + 1f);
    }

    // v + v × factor, each product rounded to single precision.
    private static float Grow(float value, float factor) => value + (float)(value * factor);

    private static int Chance(float fromDex, int fromEquipment) =>
        (int)Math.Clamp(MathF.Round(fromDex + fromEquipment), 0f, MaxChancePct);

    private static bool FitsWeapon(GameCardSpellEffect effect, GameCardEquipment? weapon) =>
        effect.FilterWeaponCategories is not { Count: > 0 }
        || (weapon != null && effect.FilterWeaponCategories.Contains(weapon.EquipmentSubCategory));

    // The pieces' percentage, then the active effects' sum when it is positive; never negative.
    private float RaiseRegen(float regen, int equipmentPct, EffectTypes activeType)
    {
        regen += (float)(regen / 100f * equipmentPct);
        float active = SumActiveEffects(activeType);
        if (active > 0f)
            regen += (float)(regen / 100f * active);
        return MathF.Max(regen, 0f);
    }

    private int SumEquipment(Func<GameCardEquipment, int> getter)
    {
        int sum = 0;
        foreach (var equip in EquipmentSlots.equips)
        {
            if (equip != null)
                sum += getter(equip);
        }

        return sum;
    }

    private float SumActiveEffects(EffectTypes type)
    {
        float sum = 0f;
        if (SpellEffects == null)
            return sum;
        foreach (var effect in SpellEffects)
        {
            if (effect.EffectType == type)
                sum += effect.Value;
        }

        return sum;
    }

    private float FirstSpeedEffect()
    {
        if (SpellEffects == null)
            return 0f;
        foreach (var effect in SpellEffects)
        {
            if (effect.EffectType == EffectTypes.SpeedFactor)
                return effect.Value;
        }

        return 0f;
    }
}
