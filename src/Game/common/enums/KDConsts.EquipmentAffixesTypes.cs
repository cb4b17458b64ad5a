namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    /// <summary>Affix kinds; _pct marks a percentage, V a flat value.</summary>
    public enum EquipmentAffixesTypes
    {
        none = 0,
        dmg_pct = 1,
        dodge_pct = 2,
        crit_pct = 3,
        dmgV_pct = 4,
        atkspeed_pct = 5,
        firedmgV_pct = 6,
        lightdmgV_pct = 7,
        icedmgV_pct = 8,
        poisondmgV_pct = 9,
        armor_pct = 10,
        manaV = 11,
        lifeV = 12,
        strengthV = 13,
        dexV = 14,
        intV = 15,
        conV = 16,
        redmagic_cooldown_pct = 17,
        liferegen_pct = 18,
        manaregen_pct = 19,
        lifeleech = 20,
        manaleech = 21,
        redpoisonlength = 22,
        movspeed_pct = 23,
        luck_pct = 24,
        gold_pct = 25,
        durability_pct = 26,
        indistruct = 27,
        stun_pct = 28,
        splash_pct = 29,
        dmgV = 30,
        firedmgV = 31,
        lightdmgV = 32,
        icedmgV = 33,
        poisondmgV = 34,
    }
}
