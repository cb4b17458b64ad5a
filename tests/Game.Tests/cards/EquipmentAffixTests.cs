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
    [InlineData(EquipmentAffixesTypes.crit_pct, false, 12f, "+12% critical hit chance")]
    [InlineData(EquipmentAffixesTypes.lifeV, false, 12f, "+12 health")]
    [InlineData(EquipmentAffixesTypes.icedmgV_pct, false, 1.5f, "+12 ice damage (1.5 seconds)")]
    [InlineData(EquipmentAffixesTypes.icedmgV_pct, false, 1f, "+12 ice damage (1 second)")]
    [InlineData(EquipmentAffixesTypes.redmagic_cooldown_pct, false, 12f, "-12% spell cooldown")]
    [InlineData(EquipmentAffixesTypes.lifeleech, false, 12f, "Converts 12% of damage dealt into health")]
    [InlineData(EquipmentAffixesTypes.redpoisonlength, false, 12f, "Poison lasts 12% shorter")]
    [InlineData(EquipmentAffixesTypes.indistruct, false, 12f, "Indestructible")]
    [InlineData(EquipmentAffixesTypes.indistruct, true, 12f, "Indestructible")]
    [InlineData(EquipmentAffixesTypes.stun_pct, false, 1.5f, "+12% chance to stun (1.5 seconds)")]
    [InlineData(EquipmentAffixesTypes.stun_pct, true, 1.5f, "+???% chance to stun (??? seconds)")]
    [InlineData(EquipmentAffixesTypes.none, false, 1f, "")]
    [InlineData(EquipmentAffixesTypes.dmgV, false, 1f, "")]
    [InlineData(EquipmentAffixesTypes.icedmgV, false, 1f, "")]
    public void EachAffixReadsAsOneSentence(EquipmentAffixesTypes type, bool unidentified, float length, string line)
    {
        var affix = new EquipmentAffix { Type = type, Value = 12, EffectLength = length };
        Assert.Equal(line, affix.GetDescription(unidentified));
    }
}
