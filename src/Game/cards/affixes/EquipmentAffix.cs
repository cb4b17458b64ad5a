using System.Globalization;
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

        var value = isUnidentified ? UnidentifiedValue : Value.ToString(CultureInfo.CurrentCulture);
        var length = isUnidentified ? UnidentifiedValue : EffectLength.ToString("G", CultureInfo.CurrentCulture);
        switch (Type)
        {
            case KDConsts.EquipmentAffixesTypes.dmgV_pct:
            case KDConsts.EquipmentAffixesTypes.firedmgV_pct:
            case KDConsts.EquipmentAffixesTypes.lightdmgV_pct:
            case KDConsts.EquipmentAffixesTypes.poisondmgV_pct:
            case KDConsts.EquipmentAffixesTypes.manaV:
            case KDConsts.EquipmentAffixesTypes.lifeV:
            case KDConsts.EquipmentAffixesTypes.strengthV:
            case KDConsts.EquipmentAffixesTypes.dexV:
            case KDConsts.EquipmentAffixesTypes.intV:
            case KDConsts.EquipmentAffixesTypes.conV:
                return "+" + value + " " + typeText;
            case KDConsts.EquipmentAffixesTypes.icedmgV_pct:
                return "+" + value + " " + typeText + LengthSuffix(length);
            case KDConsts.EquipmentAffixesTypes.redmagic_cooldown_pct:
                return "-" + value + "% " + typeText;
            case KDConsts.EquipmentAffixesTypes.lifeleech:
            case KDConsts.EquipmentAffixesTypes.manaleech:
                return KRes.GetString("affixType_convert") + " " + value + typeText;
            case KDConsts.EquipmentAffixesTypes.redpoisonlength:
                return typeText + " " + value + "%";
            case KDConsts.EquipmentAffixesTypes.indistruct:
                return typeText;
            case KDConsts.EquipmentAffixesTypes.stun_pct:
                return "+" + value + "% " + typeText + LengthSuffix(length);
            default:
                return "+" + value + "% " + typeText;
        }
    }

    private static string LengthSuffix(string length) =>
        " (" + length + " " + KRes.GetString("affixType_seconds") + ")";
}
