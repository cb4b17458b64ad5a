using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine.Language;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace KeldraSaga.Game.Tests.cards;

public class EquipmentAffixTests
{
    [Theory]
    [InlineData(EquipmentAffixesTypes.dmg_pct, 6, 10)]
    [InlineData(EquipmentAffixesTypes.luck_pct, 1, 2)]
    [InlineData(EquipmentAffixesTypes.icedmgV_pct, 2, 5)]
    [InlineData(EquipmentAffixesTypes.crit_pct, 3, 5)]
    [InlineData(EquipmentAffixesTypes.redpoisonlength, 6, 1)]
    [InlineData(EquipmentAffixesTypes.durability_pct, 6, 1)]
    [InlineData(EquipmentAffixesTypes.indistruct, 4, 1)]
    [InlineData(EquipmentAffixesTypes.none, 3, 1)]
    [InlineData(EquipmentAffixesTypes.dmgV, 5, 1)]
    [InlineData(EquipmentAffixesTypes.poisondmgV, 2, 1)]
    public void RanksGrowWithTheLevelOnlyForBonusTypes(EquipmentAffixesTypes type, int level, int rank)
    {
        Assert.Equal(rank, GameCardEquipmentHelper.GetAffixRank(type, level));
    }

    [Theory]
    [InlineData(EquipmentAffixesTypes.dmgV_pct, "dmg")]
    [InlineData(EquipmentAffixesTypes.lightdmgV_pct, "eledmg")]
    [InlineData(EquipmentAffixesTypes.manaleech, "leech")]
    [InlineData(EquipmentAffixesTypes.crit_pct, "")]
    [InlineData(EquipmentAffixesTypes.dmgV, "")]
    public void GroupsJoinTheDamageElementalAndLeechTypes(EquipmentAffixesTypes type, string group)
    {
        Assert.Equal(group, GameCardEquipmentHelper.GetAffixGroup(type));
    }

    [Fact]
    public void InitGivesAnIdOnlyWhereItIsMissing()
    {
        var missing = new EquipmentAffix { AffixId = "" };
        var kept = new EquipmentAffix { AffixId = "mine" };

        missing.Init();
        kept.Init();

        Assert.Equal(36, missing.AffixId.Length);
        Assert.Equal("mine", kept.AffixId);
    }

    [Theory]
    [InlineData(EquipmentAffixesTypes.crit_pct, false, "+12% {T}")]
    [InlineData(EquipmentAffixesTypes.lifeV, false, "+12 {T}")]
    [InlineData(EquipmentAffixesTypes.icedmgV_pct, false, "+12 {T} (1.5 {S})")]
    [InlineData(EquipmentAffixesTypes.redmagic_cooldown_pct, false, "-12% {T}")]
    [InlineData(EquipmentAffixesTypes.lifeleech, false, "{C} 12{T}")]
    [InlineData(EquipmentAffixesTypes.redpoisonlength, false, "{T} 12%")]
    [InlineData(EquipmentAffixesTypes.indistruct, false, "{T}")]
    [InlineData(EquipmentAffixesTypes.indistruct, true, "{T}")]
    [InlineData(EquipmentAffixesTypes.stun_pct, false, "+12% {T} (1.5 {S})")]
    [InlineData(EquipmentAffixesTypes.stun_pct, true, "+???% {T} (??? {S})")]
    [InlineData(EquipmentAffixesTypes.none, false, "")]
    [InlineData(EquipmentAffixesTypes.dmgV, false, "")]
    [InlineData(EquipmentAffixesTypes.icedmgV, false, "")]
    public void DescriptionsPlaceTheValueAroundTheTypeText(EquipmentAffixesTypes type, bool unidentified, string form)
    {
        var affix = new EquipmentAffix { Type = type, Value = 12, EffectLength = 1.5f };
        var line = form
            .Replace("{T}", KRes.GetString("affixType_" + type))
            .Replace("{S}", KRes.GetString("affixType_seconds"))
            .Replace("{C}", KRes.GetString("affixType_convert"));

        Assert.Equal(line, affix.GetDescription(unidentified));
    }
}
