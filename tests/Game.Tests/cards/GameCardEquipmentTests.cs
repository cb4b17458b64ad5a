using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Character;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace KeldraSaga.Game.Tests.cards;

public class GameCardEquipmentTests
{
    // A card without a definition row, so price, damage and armour are whatever the test gives it.
    private static GameCardEquipment Blank(int goldCost = 0, int setNumber = 0, params EquipmentAffix[] affixes) =>
        Blank(new EquipmentDefinition { GoldCost = goldCost }, setNumber, affixes);

    private static GameCardEquipment Blank(EquipmentDefinition definition, int setNumber = 0, params EquipmentAffix[] affixes) =>
        new(definition with { Type = EquipCardTypes.EnemyWeapon }) { SetNumber = setNumber, Suffixes = [.. affixes] };

    private static EquipmentAffix Affix(EquipmentAffixesTypes type, int value, int level = 1, float length = 0f) =>
        new() { Type = type, Value = value, Level = level, EffectLength = length };

    [Fact]
    public void PriceAddsAffixRanksAndFreeSocketsToTheSetScaledBase()
    {
        var card = Blank(1000, 2, Affix(EquipmentAffixesTypes.luck_pct, 10, level: 2));
        card.SuffixesSlots = 2;

        Assert.Equal(1600, card.GoldCost);
        Assert.Equal(480, card.SellCost);
        Assert.Equal(950, card.RepairCost);
        card.IsUnidentified = true;
        Assert.Equal(140, card.SellCost);
    }

    [Theory]
    [InlineData(100, 100)]
    [InlineData(101, 100)]
    [InlineData(149, 100)]
    [InlineData(150, 150)]
    [InlineData(1620, 1600)]
    [InlineData(37, 37)]
    public void PricesAbove100AreCutToMultiplesOf50(int goldCost, int price)
    {
        Assert.Equal(price, Blank(goldCost).GoldCost);
    }

    [Theory]
    [InlineData(36, 10)]
    [InlineData(37, 10)]
    [InlineData(50, 15)]
    [InlineData(30, 9)]
    public void SellPriceIsThirtyPercentCutToMultiplesOf5From11(int goldCost, int sell)
    {
        Assert.Equal(sell, Blank(goldCost).SellCost);
    }

    [Theory]
    [InlineData(41, 24)]
    [InlineData(42, 25)]
    [InlineData(44, 25)]
    [InlineData(1600, 950)]
    public void RepairPriceIsSixtyPercentCutToMultiplesOf25From26(int goldCost, int repair)
    {
        Assert.Equal(repair, Blank(goldCost).RepairCost);
    }

    [Theory]
    [InlineData(0, 1.0f)]
    [InlineData(1, 1.1f)]
    [InlineData(2, 1.2f)]
    [InlineData(3, 1.3f)]
    [InlineData(4, 1.4f)]
    [InlineData(5, 1.0f)]
    [InlineData(-1, 1.0f)]
    public void SetMultiplierGrowsByATenthPerSetUpTo4(int setNumber, float multiplier)
    {
        Assert.Equal(multiplier, Blank(setNumber: setNumber).SetNumberMultiplier);
    }

    [Fact]
    public void SetNumberFivePricesAndScalesLikeThePlainPiece()
    {
        var plain = new GameCardEquipment(EquipCardTypes.BodyFighter);
        var fifth = new GameCardEquipment(EquipCardTypes.BodyFighter, EquipRarities.A_Common, 5);

        Assert.Equal(plain.GoldCost, fifth.GoldCost);
        Assert.Equal(plain.Effects.ArmorClass, fifth.Effects.ArmorClass);
        Assert.Equal(plain.MinHeroLevel + 5 * 3, fifth.MinHeroLevel);
    }

    [Fact]
    public void CardsOfATypeShareItsDefinitionAndScaleTheirOwnSetNumberAsTheyReadIt()
    {
        var plain = new GameCardEquipment(EquipCardTypes.BodyFighter);
        var variant = new GameCardEquipment(EquipCardTypes.BodyFighter, EquipRarities.A_Common, 2);

        Assert.Same(plain.Definition, variant.Definition);
        Assert.Equal((35, 16, 1), (variant.Definition.Effects.ArmorClass, variant.Definition.RequiredStats.Str, variant.Definition.MinHeroLevel));
        Assert.Equal((42, 19, 7), (variant.Effects.ArmorClass, variant.RequiredStats.Str, variant.MinHeroLevel));
        plain.SetNumber = 2;
        Assert.Equal((42, 19, 7), (plain.Effects.ArmorClass, plain.RequiredStats.Str, plain.MinHeroLevel));
        variant.SetNumber = 0;
        Assert.Equal((35, 16, 1), (variant.Effects.ArmorClass, variant.RequiredStats.Str, variant.MinHeroLevel));
    }

    [Fact]
    public void EachBowFiresItsOwnArrowUntilItIsRebuilt()
    {
        var bow = new GameCardEquipment(EquipCardTypes.Bow05);
        var other = new GameCardEquipment(EquipCardTypes.Bow05);

        bow.RangedStats.ProjectileStats.ProjectileType = "ProjectileArrowRed";

        Assert.Equal("ProjectileArrowStd", other.RangedStats.ProjectileStats.ProjectileType);
        Assert.Equal("ProjectileArrowStd", bow.Definition.Ranged.ProjectileType);
        bow.Init();
        Assert.Equal("ProjectileArrowStd", bow.RangedStats.ProjectileStats.ProjectileType);
    }

    [Fact]
    public void AGivenDefinitionLastsUntilTheCardIsRebuiltFromItsType()
    {
        var sword = GameCardEquipmentHelper.GetEquipmentDefinition(EquipCardTypes.Sword03);
        var card = new GameCardEquipment(sword with { GoldCost = 1, Effects = sword.Effects with { DurabilityMax = 5 } });

        Assert.Equal((EquipCardTypes.Sword03, 1, 5), (card.EquipmentType, card.DefinitionGoldCost, card.Durability));
        card.Init();
        Assert.Same(sword, card.Definition);
        Assert.Equal((1500, 26), (card.DefinitionGoldCost, card.Durability));
    }

    [Fact]
    public void NewWeaponsHaveFullDurabilityAndLoadedOnesAreRepairedToIt()
    {
        var sword = new GameCardEquipment(EquipCardTypes.Sword03);
        Assert.Equal(26, sword.Durability);

        sword.Durability = 3;
        sword.Init();

        Assert.Equal(26, sword.Durability);
    }

    [Theory]
    [InlineData(50, 39)]
    [InlineData(25, 32)]
    [InlineData(0, 26)]
    public void DurabilityAffixesRaiseTheMaximumHalfToEven(int durabilityPct, int maximum)
    {
        var sword = new GameCardEquipment(EquipCardTypes.Sword03)
        {
            Suffixes = [Affix(EquipmentAffixesTypes.durability_pct, durabilityPct)],
        };

        Assert.Equal(maximum, sword.GetDurabilityMax());
    }

    [Fact]
    public void AnIndestructiblePieceNeverWears()
    {
        var sword = new GameCardEquipment(EquipCardTypes.Sword03) { Suffixes = [Affix(EquipmentAffixesTypes.indistruct, 0)] };
        sword.Init();

        Assert.Equal(0, sword.GetDurabilityMax());
        Assert.Equal(-1, sword.Durability);
    }

    [Theory]
    [InlineData(10, 5, 0, 10)]
    [InlineData(10, 15, 0, 12)]
    [InlineData(10, 25, 3, 15)]
    [InlineData(10, 0, 4, 14)]
    [InlineData(0, 50, 4, 4)]
    public void DamageAddsTheRoundedPercentAndTheFlatPoints(int baseDamage, int damagePct, int flatPoints, int damage)
    {
        var card = Blank(0, 0, Affix(EquipmentAffixesTypes.dmg_pct, damagePct), Affix(EquipmentAffixesTypes.dmgV_pct, flatPoints));

        Assert.Equal(damage, card.GetDamage(baseDamage));
    }

    [Theory]
    [InlineData(40, 25, 50)]
    [InlineData(10, 5, 10)]
    [InlineData(10, 15, 12)]
    public void ArmourAffixesAddARoundedPercent(int armour, int armourPct, int result)
    {
        var card = Blank(new EquipmentDefinition { Effects = new() { ArmorClass = armour } }, 0, Affix(EquipmentAffixesTypes.armor_pct, armourPct));

        Assert.Equal(result, card.GetArmorClass());
    }

    [Fact]
    public void DamagePerSecondDividesTheMeanHitByTheShortenedSwing()
    {
        var swing = new EquipmentDefinition { AnimationLength = 1f, Effects = new() { DamageMin = 10, DamageMax = 15 } };
        var card = Blank(swing, 0, Affix(EquipmentAffixesTypes.atkspeed_pct, 20), Affix(EquipmentAffixesTypes.firedmgV_pct, 3));

        Assert.Equal(15.5f / 0.72f, card.GetDamagePerSecond(), 4);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 100)]
    [InlineData(1f, 150)]
    public void DamagePerSecondDividesByOneWhenTheSwingTakesNoTime(float animationLength, int attackSpeed)
    {
        var swing = new EquipmentDefinition { AnimationLength = animationLength, Effects = new() { DamageMin = 7, DamageMax = 8 } };
        var card = Blank(swing, 0, Affix(EquipmentAffixesTypes.atkspeed_pct, attackSpeed));

        Assert.Equal(7.5f, card.GetDamagePerSecond());
    }

    private sealed class Wearer(List<GameCardSpell>? spells) : ICardWearer
    {
        public int CharLevel => 10;

        public List<GameCardSpell>? Spells => spells;

        public CharStats Stats { get; } = new();

        public CharEquipmentSlots EquipmentSlots { get; } = new();

        public StdStats GetCurrentStats() => new();

        public float GetCurrentLuckFactor() => 0f;
    }

    [Fact]
    public void ComparisonRaisesTheTopDamageByFittingPassiveSpellsThenAttackSpeed()
    {
        var sword = new GameCardEquipment(EquipCardTypes.Sword05)
        {
            Suffixes = [Affix(EquipmentAffixesTypes.atkspeed_pct, 10), Affix(EquipmentAffixesTypes.icedmgV_pct, 2)],
        };
        var spells = new List<GameCardSpell>
        {
            new(SpellCardTypes.SwordMaster, 2),
            new(SpellCardTypes.AxeMaster, 5),
            new(SpellCardTypes.Fireball),
        };

        // 24 top damage + 2 ice = 26; sword mastery +20 % gives 31 (5.2 rounds to 5); attack speed +10 % gives 34
        Assert.Equal(34, sword.GetDamageForComparison(new Wearer(spells)));
        Assert.Equal(28, sword.GetDamageForComparison(new Wearer(null)));
    }

    [Fact]
    public void ADamageSpellWithoutWeaponKindsBoostsEveryWeapon()
    {
        var mastery = new GameCardSpell(SpellCardTypes.BowMaster, 1);
        mastery.Effects[0].FilterWeaponCategories.Clear();
        var mace = new GameCardEquipment(EquipCardTypes.Mace01);

        Assert.Equal(14 + 1, mace.GetDamageForComparison(new Wearer([mastery])));
    }

    [Fact]
    public void ReachAndConeFollowTheWeapon()
    {
        var greatSword = new GameCardEquipment(EquipCardTypes.SwordTH01);
        var sword = new GameCardEquipment(EquipCardTypes.Sword01);
        var bow = new GameCardEquipment(EquipCardTypes.Bow01);

        Assert.Equal(2.8f, greatSword.GetMeleeAttackDistance(), 5);
        Assert.Equal(140f, greatSword.GetMeleeAttackAngle(out var splash));
        Assert.Equal(0.1f, splash, 5);
        Assert.Equal(2.3f, sword.GetMeleeAttackDistance(), 5);
        Assert.Equal(40f, sword.GetMeleeAttackAngle(out var none));
        Assert.Equal(0f, none);
        Assert.Equal(12f, bow.GetRangedAttackDistance());
        sword.Suffixes!.Add(Affix(EquipmentAffixesTypes.splash_pct, 5));
        Assert.Equal(140f, sword.GetMeleeAttackAngle(out _));
    }

    private sealed record Attributes(int Str, int Dex, int Int, int Con) : ICardWearerStats;

    [Theory]
    [InlineData(EquipCardTypes.Sword05, 9, 40, 25, 0, true)]
    [InlineData(EquipCardTypes.Sword05, 8, 40, 25, 0, false)]
    [InlineData(EquipCardTypes.Sword05, 9, 39, 25, 0, false)]
    [InlineData(EquipCardTypes.Sword05, 9, 40, 24, 0, false)]
    [InlineData(EquipCardTypes.Sword01, 0, 0, 0, 0, true)]
    [InlineData(EquipCardTypes.BodyMage, 23, 0, 0, 78, true)]
    public void EquipCheckTestsLevelAndEveryAttribute(EquipCardTypes type, int level, int str, int dex, int intelligence, bool equippable)
    {
        var card = new GameCardEquipment(type);

        Assert.Equal(equippable, card.IsEquippableBy(level, new Attributes(str, dex, intelligence, 0)));
    }

    [Fact]
    public void ConstitutionRequirementsOfSetVariantsStillCount()
    {
        var card = Blank(new EquipmentDefinition { RequiredStats = new() { Con = 5 } });

        Assert.False(card.IsEquippableBy(1, new Attributes(99, 99, 99, 4)));
        Assert.True(card.IsEquippableBy(1, new Attributes(0, 0, 0, 5)));
    }

    [Fact]
    public void CardsSortByCategoryDisplayOrder()
    {
        var weapon = new GameCardEquipment(EquipCardTypes.Axe01);
        var shield = new GameCardEquipment(EquipCardTypes.Shield01);
        var body = new GameCardEquipment(EquipCardTypes.BodyFighter);
        var belt = new GameCardEquipment(EquipCardTypes.Belt1);
        var list = new List<GameCardEquipment> { belt, body, shield, weapon };

        list.Sort();

        Assert.Equal([weapon, shield, body, belt], list);
        Assert.Equal(0, weapon.CompareTo(null));
        Assert.Equal(0, weapon.CompareTo(new GameCardEquipment(EquipCardTypes.Bow25)));
        Assert.Equal(-1, shield.CompareTo(body));
        Assert.Equal(1, body.CompareTo(shield));
    }

    private sealed class OtherCard : GameCard
    {
        public override string GetImageFileNameNoPath() => string.Empty;
    }

    [Fact]
    public void AnEquipmentCardNeverEqualsACardOfAnotherKind()
    {
        var sword = new GameCardEquipment(EquipCardTypes.Sword01);
        var other = new OtherCard { AssignedCardId = sword.AssignedCardId };
        var copy = new GameCardEquipment { AssignedCardId = sword.AssignedCardId };

        Assert.False(sword.Equals(other));
        Assert.True(sword.Equals(copy));
    }

    [Fact]
    public void AffixSumsAddEveryAffixOfTheirTypeAndNothingElse()
    {
        var card = Blank(new EquipmentDefinition { Effects = new() { MoveSpeedPct = 10 } }, 0,
            Affix(EquipmentAffixesTypes.lifeV, 10), Affix(EquipmentAffixesTypes.lifeV, 15),
            Affix(EquipmentAffixesTypes.manaleech, 4), Affix(EquipmentAffixesTypes.firedmgV_pct, 6),
            Affix(EquipmentAffixesTypes.movspeed_pct, 5));

        Assert.Equal(25, card.GetIncreaseLifeAmount());
        Assert.Equal(4, card.GetManaLeechPct());
        Assert.Equal(0, card.GetLifeLeechPct());
        Assert.Equal(6, card.GetFireDamage());
        Assert.True(card.HasFireDamage());
        Assert.False(card.HasIceDamage());
        Assert.Equal(15, card.GetMoveSpeedPct());
        card.Suffixes = null;
        Assert.Equal(0, card.GetIncreaseLifeAmount());
        Assert.Equal(10, card.GetMoveSpeedPct());
    }

    public static TheoryData<EquipmentAffixesTypes, Func<GameCardEquipment, int>> SumGetters => new()
    {
        { EquipmentAffixesTypes.dmg_pct, c => c.GetIncreaseDmgPct() },
        { EquipmentAffixesTypes.dmgV_pct, c => c.GetIncreaseDmgValue() },
        { EquipmentAffixesTypes.dodge_pct, c => c.GetIncreaseDodgePct() },
        { EquipmentAffixesTypes.crit_pct, c => c.GetIncreaseCritPct() },
        { EquipmentAffixesTypes.atkspeed_pct, c => c.GetAttackSpeedPct() },
        { EquipmentAffixesTypes.firedmgV_pct, c => c.GetFireDamage() },
        { EquipmentAffixesTypes.lightdmgV_pct, c => c.GetLightningDamage() },
        { EquipmentAffixesTypes.icedmgV_pct, c => c.GetIceDamage() },
        { EquipmentAffixesTypes.poisondmgV_pct, c => c.GetPoisonDamage() },
        { EquipmentAffixesTypes.armor_pct, c => c.GetIncreaseArmorPct() },
        { EquipmentAffixesTypes.manaV, c => c.GetIncreaseMagicAmount() },
        { EquipmentAffixesTypes.lifeV, c => c.GetIncreaseLifeAmount() },
        { EquipmentAffixesTypes.strengthV, c => c.GetIncreaseStatsStrAmount() },
        { EquipmentAffixesTypes.dexV, c => c.GetIncreaseStatsDexAmount() },
        { EquipmentAffixesTypes.intV, c => c.GetIncreaseStatsIntAmount() },
        { EquipmentAffixesTypes.conV, c => c.GetIncreaseStatsConAmount() },
        { EquipmentAffixesTypes.redmagic_cooldown_pct, c => c.GetReduceSpellCooldownPct() },
        { EquipmentAffixesTypes.liferegen_pct, c => c.GetIncreaseLifeRegenPct() },
        { EquipmentAffixesTypes.manaregen_pct, c => c.GetIncreaseManaRegenPct() },
        { EquipmentAffixesTypes.lifeleech, c => c.GetLifeLeechPct() },
        { EquipmentAffixesTypes.manaleech, c => c.GetManaLeechPct() },
        { EquipmentAffixesTypes.luck_pct, c => c.GetIncreaseLuckPct() },
        { EquipmentAffixesTypes.gold_pct, c => c.GetIncreaseGoldPct() },
        { EquipmentAffixesTypes.durability_pct, c => c.GetIncreaseDurabilityPct() },
        { EquipmentAffixesTypes.splash_pct, c => c.GetIncreaseSplashPct() },
        { EquipmentAffixesTypes.movspeed_pct, c => c.GetMoveSpeedPct() },
        { EquipmentAffixesTypes.stun_pct, c => c.GetIncreaseStunPct(out _) },
    };

    [Theory]
    [MemberData(nameof(SumGetters))]
    public void EachSumReadsExactlyItsOwnAffixType(EquipmentAffixesTypes type, Func<GameCardEquipment, int> sum)
    {
        var affixes = Enum.GetValues<EquipmentAffixesTypes>().Select((t, i) => Affix(t, t == type ? 7 : 100 + i)).ToArray();

        Assert.Equal(7, sum(Blank(0, 0, affixes)));
    }

    [Fact]
    public void StunTakesTheLongestLengthOfItsAffixes()
    {
        var card = Blank(0, 0, Affix(EquipmentAffixesTypes.stun_pct, 4, length: 1f), Affix(EquipmentAffixesTypes.stun_pct, 6, length: 1.5f));

        Assert.Equal(10, card.GetIncreaseStunPct(out var length));
        Assert.Equal(1.5f, length);
        Assert.Equal(0, Blank().GetIncreaseStunPct(out var none));
        Assert.Equal(0f, none);
    }
}
