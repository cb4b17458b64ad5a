using Vantor.KeldraARPG1.Domain.Cards;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace KeldraSaga.Game.Tests.cards;

public class AffixRollTests
{
    private static GameCardEquipment Weapon(int damageMin, int damageMax, EquipSubCategories kind = EquipSubCategories.None) =>
        new(new EquipmentDefinition
        {
            Type = EquipCardTypes.EnemyWeapon,
            EquipmentSubCategory = kind,
            Effects = new() { DamageMin = damageMin, DamageMax = damageMax },
        });

    [Theory]
    [InlineData(5, 0, 1)]
    [InlineData(5, 75, 1)]
    [InlineData(5, 76, 2)]
    [InlineData(5, 100, 2)]
    [InlineData(7, 100, 2)]
    [InlineData(8, 85, 3)]
    [InlineData(35, 0, 2)]
    [InlineData(35, 51, 4)]
    [InlineData(35, 115, 5)]
    [InlineData(50, 0, 4)]
    [InlineData(50, 60, 5)]
    [InlineData(50, 61, 6)]
    public void TheTierIsTheFirstWeightedOneWhoseRunningSumReachesTheDraw(int heroLevel, int draw, int tier)
    {
        Assert.Equal(tier, AffixTierWeights.PickTier(AffixTierWeights.ForHeroLevel(heroLevel), draw));
    }

    [Theory]
    [InlineData(7, 100)]
    [InlineData(17, 85)]
    [InlineData(18, 90)]
    [InlineData(39, 115)]
    [InlineData(40, 115)]
    [InlineData(60, 110)]
    public void TheTierDrawCoversTheBandsWholeWeight(int heroLevel, int total)
    {
        using var hero = new HeroAtLevel(heroLevel);
        using var rnd = new ScriptedRandom(0);

        GameCardEquipmentHelper.InitEquipmentAffixes(Weapon(10, 20), 0, 0);

        Assert.Equal((0, total + 1), rnd.Draws.Single());
    }

    [Fact]
    public void ElementalDamageIsRolledAsAShareOfTheMeanDamageAndRoundedToEven()
    {
        using var hero = new HeroAtLevel(35);
        // tier 4, pick firedmgV_pct (index 4 of the one-handed pool), roll 30 of 27..33
        using var rnd = new ScriptedRandom(51, 4, 30);
        var weapon = Weapon(10, 20);

        GameCardEquipmentHelper.InitEquipmentAffixes(weapon, 1, 1);

        var affix = Assert.Single(weapon.Suffixes!);
        Assert.Equal(EquipmentAffixesTypes.firedmgV_pct, affix.Type);
        Assert.Equal(4, affix.Level);
        Assert.Equal(4, affix.Value);
        Assert.Equal(0f, affix.EffectLength);
        Assert.Equal([(0, 116), (0, 19), (27, 34)], rnd.Draws);
    }

    [Theory]
    [InlineData(1, 0, 4, 10, 2)]
    [InlineData(35, 51, 4, 30, 4)]
    [InlineData(35, 11, 2, 33, 5)]
    public void FlatDamageSharesRoundHalfToEven(int heroLevel, int tierDraw, int pick, int rolledPct, int points)
    {
        using var hero = new HeroAtLevel(heroLevel);
        using var rnd = new ScriptedRandom(tierDraw, pick, rolledPct);
        var weapon = Weapon(10, 20);

        GameCardEquipmentHelper.InitEquipmentAffixes(weapon, 1, 1);

        Assert.Equal(points, Assert.Single(weapon.Suffixes!).Value);
    }

    [Fact]
    public void GroupsAndTypesAreNeverRepeatedOnOneItem()
    {
        using var hero = new HeroAtLevel(1);
        // tier 1; dmg_pct, then index 3 of the pool without dmg_pct and dmgV_pct: lightdmgV_pct,
        // then index 9 of the pool without the damage and elemental groups: lifeleech
        using var rnd = new ScriptedRandom(0, 0, 12, 3, 9, 9, 3);
        var weapon = Weapon(10, 20);

        GameCardEquipmentHelper.InitEquipmentAffixes(weapon, 3, 3);

        Assert.Equal(
            [EquipmentAffixesTypes.dmg_pct, EquipmentAffixesTypes.lightdmgV_pct, EquipmentAffixesTypes.lifeleech],
            weapon.Suffixes!.Select(a => a.Type));
        Assert.All(weapon.Suffixes!, a => Assert.Equal(1, a.Level));
        Assert.Equal([(0, 101), (0, 19), (10, 16), (0, 17), (8, 16), (0, 13), (2, 5)], rnd.Draws);
    }

    [Fact]
    public void AnExhaustedPoolAddsNothingAndDrawsNothing()
    {
        using var hero = new HeroAtLevel(1);
        var shield = new GameCardEquipment(EquipCardTypes.Shield01);
        using var rnd = new ScriptedRandom(0, 0, 10, 0, 10, 0, 1, 0, 1, 0, 1, 0, 1);

        GameCardEquipmentHelper.InitEquipmentAffixes(shield, 8, 8);

        Assert.Equal(6, shield.Suffixes!.Count);
        Assert.Equal(6, shield.Suffixes.Select(a => a.Type).Distinct().Count());
        Assert.Equal(8, shield.SuffixesSlots);
        Assert.Equal(0, rnd.Remaining);
    }

    [Fact]
    public void MoreAffixesThanSocketsRollsOnePerSocket()
    {
        using var hero = new HeroAtLevel(1);
        using var rnd = new ScriptedRandom(0, 0, 10, 0, 3, 0, 3);
        var card = new GameCardEquipment(EquipCardTypes.Sword05) { Suffixes = [new EquipmentAffix()] };

        card.InitAffixes(3, 5);

        Assert.Equal(3, card.Suffixes!.Count);
        Assert.Equal(3, card.SuffixesSlots);
    }

    [Fact]
    public void NoSocketsEmptiesTheItemAfterOneTierDraw()
    {
        using var hero = new HeroAtLevel(1);
        using var rnd = new ScriptedRandom(0);
        var card = new GameCardEquipment(EquipCardTypes.Sword05) { Suffixes = [new EquipmentAffix()], SuffixesSlots = 2 };

        GameCardEquipmentHelper.InitEquipmentAffixes(card, 0, 3);

        Assert.Empty(card.Suffixes!);
        Assert.Equal(0, card.SuffixesSlots);
        Assert.Single(rnd.Draws);
    }

    [Fact]
    public void WithoutAHeroNothingIsRolledOrDrawn()
    {
        using var rnd = new ScriptedRandom();
        var kept = new EquipmentAffix();
        var card = new GameCardEquipment(EquipCardTypes.Sword05) { Suffixes = [kept], SuffixesSlots = 2 };

        GameCardEquipmentHelper.InitEquipmentAffixes(card, 3, 3);

        Assert.Same(kept, Assert.Single(card.Suffixes!));
        Assert.Equal(2, card.SuffixesSlots);
        Assert.Empty(rnd.Draws);
    }

    [Theory]
    [InlineData(EquipmentAffixesTypes.icedmgV_pct, 40, 61, 5, 3f)]
    [InlineData(EquipmentAffixesTypes.icedmgV_pct, 1, 0, 1, 1f)]
    [InlineData(EquipmentAffixesTypes.stun_pct, 40, 0, 3, 1.5f)]
    [InlineData(EquipmentAffixesTypes.crit_pct, 40, 0, 3, 0f)]
    public void IceAndStunAffixesCarryTheirTiersLength(EquipmentAffixesTypes type, int heroLevel, int tierDraw, int tier, float length)
    {
        using var hero = new HeroAtLevel(heroLevel);
        var index = AffixCandidateTable.GetTypes(EquipCategories.Weapon, EquipSubCategories.Sword).IndexOf(type);
        var range = AffixCandidateTable.GetCandidates(EquipCategories.Weapon, EquipSubCategories.Sword)[index].Values[tier - 1];
        var low = int.Parse(range.Split(';')[0]);
        using var rnd = new ScriptedRandom(tierDraw, index, low);
        var weapon = Weapon(10, 10, EquipSubCategories.Sword);

        GameCardEquipmentHelper.InitEquipmentAffixes(weapon, 1, 1);

        var affix = Assert.Single(weapon.Suffixes!);
        Assert.Equal((type, tier, length), (affix.Type, affix.Level, affix.EffectLength));
    }

    [Theory]
    [InlineData(EquipCategories.Weapon, EquipSubCategories.Sword, EquipmentAffixesTypes.splash_pct, true)]
    [InlineData(EquipCategories.Weapon, EquipSubCategories.SwordTH, EquipmentAffixesTypes.splash_pct, false)]
    [InlineData(EquipCategories.Weapon, EquipSubCategories.Bow, EquipmentAffixesTypes.splash_pct, false)]
    [InlineData(EquipCategories.Weapon, EquipSubCategories.Bow, EquipmentAffixesTypes.stun_pct, true)]
    [InlineData(EquipCategories.Weapon, EquipSubCategories.Staff, EquipmentAffixesTypes.manaV, true)]
    [InlineData(EquipCategories.Weapon, EquipSubCategories.StaffTH, EquipmentAffixesTypes.redmagic_cooldown_pct, true)]
    [InlineData(EquipCategories.Weapon, EquipSubCategories.Staff, EquipmentAffixesTypes.stun_pct, false)]
    [InlineData(EquipCategories.Weapon, EquipSubCategories.Staff, EquipmentAffixesTypes.splash_pct, false)]
    [InlineData(EquipCategories.Weapon, EquipSubCategories.Magic, EquipmentAffixesTypes.splash_pct, true)]
    [InlineData(EquipCategories.Head, EquipSubCategories.Heavy, EquipmentAffixesTypes.atkspeed_pct, false)]
    [InlineData(EquipCategories.Gloves, EquipSubCategories.Light, EquipmentAffixesTypes.atkspeed_pct, true)]
    [InlineData(EquipCategories.Shield, EquipSubCategories.None, EquipmentAffixesTypes.armor_pct, true)]
    [InlineData(EquipCategories.Belt, EquipSubCategories.None, EquipmentAffixesTypes.gold_pct, true)]
    [InlineData(EquipCategories.Accessories, EquipSubCategories.None, EquipmentAffixesTypes.movspeed_pct, true)]
    [InlineData(EquipCategories.Accessories, EquipSubCategories.None, EquipmentAffixesTypes.armor_pct, false)]
    public void EachItemKindOffersItsOwnAffixes(EquipCategories category, EquipSubCategories kind,
        EquipmentAffixesTypes type, bool offered)
    {
        var card = new GameCardEquipment(new EquipmentDefinition { EquipmentCategory = category, EquipmentSubCategory = kind });

        Assert.Equal(offered, GameCardEquipmentHelper.GetAffixTypesByEquipment(card).Contains(type));
    }

    [Theory]
    [InlineData(EquipCategories.Weapon, EquipSubCategories.Axe, 19)]
    [InlineData(EquipCategories.Weapon, EquipSubCategories.MaceTH, 18)]
    [InlineData(EquipCategories.Weapon, EquipSubCategories.StaffTH, 19)]
    [InlineData(EquipCategories.Lower, EquipSubCategories.Magic, 12)]
    [InlineData(EquipCategories.Head, EquipSubCategories.Light, 11)]
    [InlineData(EquipCategories.Shield, EquipSubCategories.Heavy, 6)]
    [InlineData(EquipCategories.Boots, EquipSubCategories.None, 8)]
    [InlineData(EquipCategories.Accessories, EquipSubCategories.None, 18)]
    [InlineData(EquipCategories.Body, EquipSubCategories.None, 0)]
    [InlineData((EquipCategories)42, EquipSubCategories.None, 0)]
    public void CandidateTablesHaveTheirSizes(EquipCategories category, EquipSubCategories kind, int size)
    {
        Assert.Equal(size, AffixCandidateTable.GetTypes(category, kind).Count);
    }

    [Fact]
    public void CallersFilterListsOfTheirOwnAndTheTablesStayWhole()
    {
        AffixCandidateTable.GetTypes(EquipCategories.Weapon, EquipSubCategories.Sword).Clear();
        AffixCandidateTable.GetCandidates(EquipCategories.Weapon, EquipSubCategories.Sword).RemoveAt(0);

        Assert.Equal(19, AffixCandidateTable.GetTypes(EquipCategories.Weapon, EquipSubCategories.Sword).Count);
        var candidates = AffixCandidateTable.GetCandidates(EquipCategories.Weapon, EquipSubCategories.Sword);
        Assert.Equal(19, candidates.Count);
        Assert.Equal(EquipmentAffixesTypes.dmg_pct, candidates[0].Type);
    }

    [Fact]
    public void ABodyOfNoArmourKindKeepsItsSocketsButRollsNothing()
    {
        using var hero = new HeroAtLevel(10);
        using var rnd = new ScriptedRandom(0);
        var body = new GameCardEquipment(new EquipmentDefinition { EquipmentCategory = EquipCategories.Body });

        body.InitAffixes(2, 2);

        Assert.Empty(body.Suffixes!);
        Assert.Equal(2, body.SuffixesSlots);
        Assert.Empty(GameCardEquipmentHelper.GetAffixTypesByEquipment(body));
    }

    [Theory]
    [InlineData(EquipCardTypes.Accessory4, 0, 0, 1, 1)]
    [InlineData(EquipCardTypes.Accessory8, 5, 1, 3, 1)]
    [InlineData(EquipCardTypes.Accessory18, 2, 4, 2, 2)]
    public void AccessoriesGetOneToTheirMostSockets(EquipCardTypes type, int slots, int toAssign, int sockets, int affixes)
    {
        using var hero = new HeroAtLevel(1);
        using var rnd = new ScriptedRandom([0, .. Enumerable.Repeat(new[] { 0, 3 }, affixes).SelectMany(x => x)]);
        var accessory = new GameCardEquipment(type);

        accessory.InitAffixes(slots, toAssign);

        Assert.Equal(sockets, accessory.SuffixesSlots);
        Assert.Equal(affixes, accessory.Suffixes!.Count);
    }

    [Fact]
    public void FreeSocketsOfAWeaponWithoutRolledAffixesRaiseItsPrice()
    {
        var plain = new GameCardEquipment(EquipCardTypes.Sword10);
        var socketed = new GameCardEquipment(EquipCardTypes.Sword10);

        socketed.InitAffixes(3, 0);

        Assert.Equal(3, socketed.SuffixesSlots);
        Assert.Empty(socketed.Suffixes!);
        Assert.Equal((19000 + 3 * 3800) / 50 * 50, socketed.GoldCost);
        Assert.Equal(19000, plain.GoldCost);
    }
}
