using Newtonsoft.Json;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine.Language;

namespace Vantor.KeldraARPG1.Domain.Cards;

/// <summary>
/// One rolled bonus of an equipment card. In the slot's list of loose affixes the same record is a gem
/// that can be infused into a free socket; it moves between the lists as it is, never copied.
/// Lists find affixes by identity: there is deliberately no equality of its own.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public class EquipmentAffix
{
    private const string UnidentifiedValue = "???";

    public EquipmentAffix()
    {
        AffixId = Guid.NewGuid().ToString();
    }

    [JsonProperty("afi")]
    public string AffixId { get; set; }

    [JsonProperty("at")]
    public KDConsts.EquipmentAffixesTypes Type { get; set; }

    /// <summary>Tier 1 to 6 at which the affix was rolled; the gem level shown to the player.</summary>
    [JsonProperty("lv")]
    public int Level { get; set; }

    [JsonProperty("v")]
    public int Value { get; set; }

    /// <summary>Seconds of the freeze of an ice damage affix or of the stun of a stun affix.</summary>
    [JsonProperty("lt")]
    public float EffectLength { get; set; }

    /// <summary>Gives an affix read without an id a fresh one.</summary>
    public void Init()
    {
        if (string.IsNullOrEmpty(AffixId))
            AffixId = Guid.NewGuid().ToString();
    }

    /// <summary>The affix's line in an item's details; its numbers hidden while the item is unidentified.</summary>
    public string GetDescription(bool isUnidentified)
    {
        var typeText = KRes.GetString("affixType_" + Type);
        if ((int)Type < 1 || (int)Type > 29)
            return string.Empty;

        object value = isUnidentified ? UnidentifiedValue : Value;
        object length = isUnidentified ? UnidentifiedValue : EffectLength;
        var line = Type switch
        {
            KDConsts.EquipmentAffixesTypes.dmgV_pct or KDConsts.EquipmentAffixesTypes.firedmgV_pct
                or KDConsts.EquipmentAffixesTypes.lightdmgV_pct or KDConsts.EquipmentAffixesTypes.poisondmgV_pct
                or KDConsts.EquipmentAffixesTypes.manaV or KDConsts.EquipmentAffixesTypes.lifeV
                or KDConsts.EquipmentAffixesTypes.strengthV or KDConsts.EquipmentAffixesTypes.dexV
                or KDConsts.EquipmentAffixesTypes.intV or KDConsts.EquipmentAffixesTypes.conV => "affixLinePlus",
            KDConsts.EquipmentAffixesTypes.icedmgV_pct => "affixLinePlusLasting",
            KDConsts.EquipmentAffixesTypes.redmagic_cooldown_pct => "affixLineMinusPct",
            KDConsts.EquipmentAffixesTypes.lifeleech => "affixLineLifeLeech",
            KDConsts.EquipmentAffixesTypes.manaleech => "affixLineManaLeech",
            KDConsts.EquipmentAffixesTypes.redpoisonlength => "affixLineShorterPoison",
            KDConsts.EquipmentAffixesTypes.indistruct => "affixType_indistruct",
            KDConsts.EquipmentAffixesTypes.stun_pct => "affixLinePlusPctLasting",
            _ => "affixLinePlusPct",
        };
        return GameText.Format(KRes.GetString(line), value, typeText, length);
    }
}
