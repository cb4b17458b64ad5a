using Vantor.KeldraARPG1.Domain.Cards;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace KeldraSaga.Game.Tests.cards.spells;

public class SpellTreeTests
{
    [Theory]
    [InlineData(SpellCategories.wrath, "ChargedHit 1,1; Berserker 2,1; Frenzy 3,1; Stomp 1,2; BladeGuard 2,2; BattleCry 3,2")]
    [InlineData(SpellCategories.elemental, "Fireball 1,1; Firestorm 2,1; GlowingBoulder 3,1; FireDemon 4,1; IcyBarrier 1,2; Blizzard 2,2; FrostNova 3,2; LightningStrike 1,3; ElectricTornado 2,3")]
    [InlineData(SpellCategories.holy, "Healing 1,1; ProtectiveShield 2,1; Restoration 3,1; SpeedBlessing 1,2; IceProtector 2,2; ThornsAura 3,2")]
    [InlineData(SpellCategories.ranger, "Multishot 1,1; ArrowRain 2,1; ExplodingArrows 1,2; FreezingArrows 2,2; ThunderArrows 3,2; CursedArrows 4,2")]
    [InlineData(SpellCategories.masteries, "SwordMaster 1,1; AxeMaster 2,1; MaceMaster 3,1; BowMaster 1,2; StaffMaster 2,2")]
    [InlineData(SpellCategories.enemy, "")]
    [InlineData((SpellCategories)2, "")]
    public void TreesListTheirSpellsDownEachColumnAtLevel1(SpellCategories category, string expected)
    {
        var cards = GameCardSpellHelper.GetSpellsByCategory(category);

        Assert.Equal(expected, string.Join("; ", cards.Select(c => $"{c.SpellType} {c.TreeRow},{c.TreeCol}")));
        Assert.All(cards, c => Assert.Equal((1, category), (c.SpellLevel, c.SpellCategory)));
    }

    [Fact]
    public void EverySpellBelowTheTopRowHasItsPrerequisiteOrStandsAlone()
    {
        foreach (var category in new[] { SpellCategories.wrath, SpellCategories.elemental, SpellCategories.holy, SpellCategories.ranger, SpellCategories.masteries })
        {
            var cards = GameCardSpellHelper.GetSpellsByCategory(category);
            foreach (var card in cards.Where(c => c.TreeRow >= 2 && !c.IgnoreDependency))
            {
                Assert.Contains(cards, above => above.TreeCol == card.TreeCol && above.TreeRow == card.TreeRow - 1);
            }
        }
    }

    [Fact]
    public void EachCallBuildsNewCards()
    {
        var first = GameCardSpellHelper.GetSpellsByCategory(SpellCategories.ranger);
        var second = GameCardSpellHelper.GetSpellsByCategory(SpellCategories.ranger);

        Assert.NotSame(first[0], second[0]);
        Assert.NotEqual(first[0].AssignedCardId, second[0].AssignedCardId);
    }
}
