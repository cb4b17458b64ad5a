using Vantor.KeldraARPG1.Domain.Cards;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace KeldraSaga.Game.Tests.cards;

public class EquipmentDefinitionTests
{
    private static readonly int[] SwordPriceLadder =
    [
        500, 800, 1500, 2500, 4000, 6000, 8500, 11500, 15000, 19000, 23500, 28500, 34000, 40000, 45000,
        50000, 56000, 65000, 73000, 80000, 88000, 95000, 102000, 108000, 115000,
    ];

    [Fact]
    public void EveryTypeButTheEnemiesGearHasADefinitionOfItsOwnFamily()
    {
        var defined = 0;
        foreach (var type in Enum.GetValues<EquipCardTypes>())
        {
            if (type is EquipCardTypes.EnemyWeapon or EquipCardTypes.EnemyArmor)
                continue;
            var card = new GameCardEquipment(type);
            var name = type.ToString();

            Assert.Equal(name, card.PrefabName);
            Assert.True(card.DefinitionGoldCost > 0, name);
            Assert.True(card.MinHeroLevel >= 1, name);
            Assert.StartsWith(ExpectedPrefix(card), name);
            defined++;
        }

        Assert.Equal(330, defined);
    }

    private static string ExpectedPrefix(GameCardEquipment card) => card.EquipmentCategory switch
    {
        EquipCategories.Weapon => card.EquipmentSubCategory.ToString(),
        EquipCategories.Accessories => "Accessory",
        EquipCategories.Shield or EquipCategories.Belt => card.EquipmentCategory.ToString(),
        _ => card.EquipmentCategory + card.EquipmentMacroType.ToString(),
    };

    [Theory]
    [InlineData("Axe", 1.0f, 20)]
    [InlineData("Mace", 1.0f, 20)]
    [InlineData("Sword", 1.0f, 25)]
    [InlineData("AxeTH", 1.3f, 20)]
    [InlineData("MaceTH", 1.3f, 20)]
    [InlineData("SwordTH", 1.4f, 20)]
    [InlineData("Staff", 1.4f, 20)]
    [InlineData("StaffTH", 1.5f, 25)]
    [InlineData("Bow", 1.5f, 25)]
    public void WeaponPricesFollowTheSwordLadderTimesTheFamilyFactor(string family, float factor, int tiers)
    {
        for (var tier = 1; tier <= tiers; tier++)
        {
            var card = new GameCardEquipment(Enum.Parse<EquipCardTypes>(family + tier.ToString("00")));
            Assert.Equal((int)Math.Round(SwordPriceLadder[tier - 1] * (double)factor), card.DefinitionGoldCost);
        }
    }

    [Theory]
    [InlineData(EquipCardTypes.Axe01, EquipSubCategories.Axe, "Sword1H", 0.805f, false, false, 0f)]
    [InlineData(EquipCardTypes.AxeTH25, EquipSubCategories.AxeTH, "Axe2H", 1.15f, true, false, 0.5f)]
    [InlineData(EquipCardTypes.Mace21, EquipSubCategories.Mace, "Mace1H", 0.805f, false, false, 0f)]
    [InlineData(EquipCardTypes.MaceTH20, EquipSubCategories.MaceTH, "Mace2H", 1.15f, true, false, 0.5f)]
    [InlineData(EquipCardTypes.Sword25, EquipSubCategories.Sword, "Sword1H", 0.805f, false, false, 0f)]
    [InlineData(EquipCardTypes.SwordTH21, EquipSubCategories.SwordTH, "Sword2H", 1.035f, true, false, 0.5f)]
    [InlineData(EquipCardTypes.Staff11, EquipSubCategories.Staff, "Staff1H", 0.805f, false, true, 0f)]
    [InlineData(EquipCardTypes.StaffTH01, EquipSubCategories.StaffTH, "Staff2H", 1.035f, true, false, 0.5f)]
    [InlineData(EquipCardTypes.Bow16, EquipSubCategories.Bow, "Bow", 0.8625f, true, true, 0f)]
    public void WeaponsTakeTheirFamilysHandling(EquipCardTypes type, EquipSubCategories kind, string animation,
        float length, bool twoHanded, bool ranged, float extraRange)
    {
        var card = new GameCardEquipment(type);

        Assert.Equal(EquipCategories.Weapon, card.EquipmentCategory);
        Assert.Equal(EquipmentMacroTypes.None, card.EquipmentMacroType);
        Assert.Equal(kind, card.EquipmentSubCategory);
        Assert.Equal(animation, card.AnimationCategory);
        Assert.Equal(length, card.AnimationLength);
        Assert.Equal(twoHanded, card.IsTwoHanded);
        Assert.Equal(ranged, card.IsRanged);
        Assert.Equal(extraRange, card.MeleeStats.ExtraRange);
        Assert.Equal(0, card.AvailableSetsCount);
        Assert.Equal(0f, card.RangedStats.RangeSize);
    }

    [Theory]
    [InlineData(EquipCardTypes.Axe10, 19000, 20, 67, 36, 0, 32, 28, 48, 0)]
    [InlineData(EquipCardTypes.AxeTH22, 123500, 50, 142, 66, 0, 64, 137, 153, 33)]
    [InlineData(EquipCardTypes.MaceTH16, 65000, 34, 102, 0, 0, 48, 94, 122, 23)]
    [InlineData(EquipCardTypes.Sword05, 4000, 9, 40, 25, 0, 30, 14, 24, 0)]
    [InlineData(EquipCardTypes.SwordTH24, 142800, 53, 142, 66, 0, 68, 132, 158, 26)]
    [InlineData(EquipCardTypes.Staff16, 70000, 40, 0, 0, 131, 34, 56, 108, 0)]
    [InlineData(EquipCardTypes.StaffTH02, 1200, 2, 0, 0, 21, 38, 12, 18, 8)]
    [InlineData(EquipCardTypes.Bow03, 2250, 4, 0, 25, 0, 36, 9, 19, 0)]
    public void WeaponRowsCarryTheirTiersValues(EquipCardTypes type, int price, int level, int str, int dex,
        int intelligence, int durability, int damageMin, int damageMax, int splash)
    {
        var card = new GameCardEquipment(type);

        Assert.Equal(price, card.DefinitionGoldCost);
        Assert.Equal(level, card.MinHeroLevel);
        Assert.Equal((str, dex, intelligence, 0), (card.RequiredStats.Str, card.RequiredStats.Dex, card.RequiredStats.Int, card.RequiredStats.Con));
        Assert.Equal(durability, card.Effects.DurabilityMax);
        Assert.Equal(durability, card.Durability);
        Assert.Equal((damageMin, damageMax), (card.Effects.DamageMin, card.Effects.DamageMax));
        Assert.Equal(splash, card.Effects.SplashPct);
    }

    [Theory]
    [InlineData(EquipCardTypes.Axe01)]
    [InlineData(EquipCardTypes.Axe02)]
    [InlineData(EquipCardTypes.Mace01)]
    [InlineData(EquipCardTypes.Mace02)]
    [InlineData(EquipCardTypes.Sword01)]
    [InlineData(EquipCardTypes.Sword02)]
    [InlineData(EquipCardTypes.Staff01)]
    [InlineData(EquipCardTypes.StaffTH01)]
    [InlineData(EquipCardTypes.Bow01)]
    [InlineData(EquipCardTypes.Bow02)]
    [InlineData(EquipCardTypes.BodyPoor1)]
    public void BeginnerPiecesRequireNoAttributes(EquipCardTypes type)
    {
        var required = new GameCardEquipment(type).RequiredStats;

        Assert.Equal((0, 0, 0, 0), (required.Str, required.Dex, required.Int, required.Con));
    }

    [Theory]
    [InlineData(EquipCardTypes.Staff01, "ProjectileStaffIthral", "StaffIthralImpact")]
    [InlineData(EquipCardTypes.Staff10, "ProjectileStaffLight", "StaffLightImpact")]
    [InlineData(EquipCardTypes.Staff17, "ProjectileStaffStorm", "StaffFrostImpact")]
    [InlineData(EquipCardTypes.Staff18, "ProjectileStaffFrost", "StaffStormImpact")]
    [InlineData(EquipCardTypes.Staff20, "ProjectileStaffLight", "StaffLightImpact")]
    public void OneHandedStaffsShootTheirTiersProjectile(EquipCardTypes type, string projectile, string impact)
    {
        var shot = new GameCardEquipment(type).RangedStats.ProjectileStats;

        Assert.Equal(projectile, shot.ProjectileType);
        Assert.Equal(impact, shot.ProjectileExplosion);
        Assert.Equal((1.2f, 2.5f), (shot.ProjectileSpeed, shot.ProjectileLifetime));
        Assert.Equal(new System.Numerics.Vector3(0.7f, 0.5f, 0.3f), shot.ProjectileSpawnOffset);
        Assert.False(shot.IsArrow);
    }

    [Fact]
    public void BowsShootStandardArrowsWithoutImpactOrOffset()
    {
        var shot = new GameCardEquipment(EquipCardTypes.Bow25).RangedStats.ProjectileStats;

        Assert.Equal("ProjectileArrowStd", shot.ProjectileType);
        Assert.Equal(string.Empty, shot.ProjectileExplosion);
        Assert.Equal((1.5f, 2.5f), (shot.ProjectileSpeed, shot.ProjectileLifetime));
        Assert.Equal(System.Numerics.Vector3.Zero, shot.ProjectileSpawnOffset);
        Assert.True(shot.IsArrow);
        Assert.False(shot.IsArea);
    }

    [Theory]
    [InlineData(EquipmentMacroTypes.Fighter)]
    [InlineData(EquipmentMacroTypes.Chainmail)]
    [InlineData(EquipmentMacroTypes.HighElf)]
    [InlineData(EquipmentMacroTypes.SteelArmor)]
    [InlineData(EquipmentMacroTypes.Wanderer)]
    [InlineData(EquipmentMacroTypes.Leather)]
    [InlineData(EquipmentMacroTypes.Ranger2)]
    [InlineData(EquipmentMacroTypes.Peasant)]
    [InlineData(EquipmentMacroTypes.Cleric)]
    [InlineData(EquipmentMacroTypes.Warlock)]
    public void OutfitPiecesCostAShareOfTheBodyPiece(EquipmentMacroTypes outfit)
    {
        var body = new GameCardEquipment(Enum.Parse<EquipCardTypes>("Body" + outfit)).DefinitionGoldCost;
        var shares = new (string Slot, double Share)[] { ("Lower", 0.8), ("Head", 0.85), ("Gloves", 0.65), ("Boots", 0.4) };

        foreach (var (slot, share) in shares)
        {
            if (!Enum.TryParse<EquipCardTypes>(slot + outfit, out var type))
                continue;
            var price = new GameCardEquipment(type).DefinitionGoldCost;
            Assert.InRange(price, body * share - 2.5, body * share + 2.5);
            Assert.Equal(0, price % 5);
        }
    }

    [Theory]
    [InlineData(EquipCardTypes.BodyFighter, EquipSubCategories.Heavy, "heavy1", 3, "HU_BRA", true, false)]
    [InlineData(EquipCardTypes.BodyCleric, EquipSubCategories.Magic, "magic2", 4, "HU_BRA,HU_UNDERWEAR", true, true)]
    [InlineData(EquipCardTypes.LowerRanger2, EquipSubCategories.Light, "light6", 3, "HU_UNDERWEAR", true, false)]
    [InlineData(EquipCardTypes.HeadMithrilArmor, EquipSubCategories.Heavy, "heavy6", 3, "HU_HAIR", false, false)]
    [InlineData(EquipCardTypes.GlovesMage, EquipSubCategories.Magic, "magic3", 4, "", true, false)]
    [InlineData(EquipCardTypes.BootsPoor1, EquipSubCategories.Heavy, "poor1", 0, "", true, false)]
    public void ArmourPiecesTakeTheirOutfitAndSlotTraits(EquipCardTypes type, EquipSubCategories kind, string icon,
        int sets, string disabledParts, bool replacesPart, bool includesLower)
    {
        var card = new GameCardEquipment(type);

        Assert.Equal(kind, card.EquipmentSubCategory);
        Assert.Equal(icon, card.IconName);
        Assert.Equal(sets, card.AvailableSetsCount);
        Assert.Equal(disabledParts, card.DisabledParts);
        Assert.Equal((replacesPart, replacesPart), (card.IsReplacingPartM, card.IsReplacingPartF));
        Assert.Equal(includesLower, card.IsIncludingLower);
        Assert.Equal(-1, card.Durability);
        Assert.Equal(string.Empty, card.AnimationCategory);
    }

    [Theory]
    [InlineData(EquipCardTypes.BodyPoor1, 0, 3, 0, 0)]
    [InlineData(EquipCardTypes.BodyCleric, 3, 5, 1, 1)]
    [InlineData(EquipCardTypes.BootsPoor1, 2, 0, 0, 0)]
    [InlineData(EquipCardTypes.HeadWarlock, 2, 2, 0, 0)]
    [InlineData(EquipCardTypes.HeadChainmail, 0, 0, 0, 0)]
    public void ModelPieceCountsComeFromTheirOwnRows(EquipCardTypes type, int m, int f, int mLower, int fLower)
    {
        var card = new GameCardEquipment(type);

        Assert.Equal((m, f, mLower, fLower), (card.NumberOfPartsM, card.NumberOfPartsF, card.NumberOfPartsMLower, card.NumberOfPartsFLower));
    }

    [Theory]
    [InlineData(EquipCardTypes.BootsPoor1, 10)]
    [InlineData(EquipCardTypes.BootsChainmail, 5)]
    [InlineData(EquipCardTypes.BootsLeather, 25)]
    [InlineData(EquipCardTypes.BootsPeasant, 5)]
    [InlineData(EquipCardTypes.BodyLeather, 0)]
    public void OnlyBootsCarryTheirOutfitsMoveSpeed(EquipCardTypes type, int speed)
    {
        Assert.Equal(speed, new GameCardEquipment(type).GetMoveSpeedPct());
    }

    [Theory]
    [InlineData(EquipCardTypes.Shield01, 100, 1, 20, 5, 6)]
    [InlineData(EquipCardTypes.Shield09, 21000, 22, 72, 22, 22)]
    [InlineData(EquipCardTypes.Shield10, 26000, 28, 87, 25, 24)]
    public void ShieldsBlockAndArmour(EquipCardTypes type, int price, int level, int str, int armour, int block)
    {
        var card = new GameCardEquipment(type);

        Assert.Equal((EquipCategories.Shield, EquipSubCategories.None, "Shield"), (card.EquipmentCategory, card.EquipmentSubCategory, card.AnimationCategory));
        Assert.Equal((price, level, str, armour, block), (card.DefinitionGoldCost, card.MinHeroLevel, card.RequiredStats.Str, card.GetArmorClass(), card.GetBlockPct()));
    }

    [Theory]
    [InlineData(EquipCardTypes.Belt1, EquipCategories.Belt, 250, 1, 2, 0)]
    [InlineData(EquipCardTypes.Belt6, EquipCategories.Belt, 26000, 25, 18, 0)]
    [InlineData(EquipCardTypes.Accessory3, EquipCategories.Accessories, 500, 1, 0, 1)]
    [InlineData(EquipCardTypes.Accessory7, EquipCategories.Accessories, 5000, 3, 0, 2)]
    [InlineData(EquipCardTypes.Accessory18, EquipCategories.Accessories, 27500, 25, 0, 5)]
    public void BeltsAddPlacesAndAccessoriesSockets(EquipCardTypes type, EquipCategories category, int price,
        int level, int places, int maxAffixes)
    {
        var card = new GameCardEquipment(type);

        Assert.Equal(category, card.EquipmentCategory);
        Assert.Equal((price, level, places, maxAffixes), (card.DefinitionGoldCost, card.MinHeroLevel, card.Effects.IncreaseInventorySize, card.Effects.MaxAffixes));
        Assert.Equal(string.Empty, card.AnimationCategory);
    }

    [Theory]
    [InlineData(EquipCardTypes.BodyFighter, 2, 7, 42, 0, 19, 0, 0)]
    [InlineData(EquipCardTypes.BodyMage, 3, 35, 71, 0, 0, 0, 101)]
    [InlineData(EquipCardTypes.BootsRanger, 1, 18, 6, 22, 0, 44, 0)]
    [InlineData(EquipCardTypes.BodyFighter, 5, 16, 35, 0, 16, 0, 0)]
    [InlineData(EquipCardTypes.LowerPeasant, 3, 19, 10, 0, 0, 0, 35)]
    [InlineData(EquipCardTypes.Axe14, 3, 29, 0, 0, 116, 58, 0)]
    [InlineData(EquipCardTypes.Shield01, 3, 1, 6, 0, 26, 0, 0)]
    public void SetVariantsRaiseTheLevelAndScaleInSinglePrecision(EquipCardTypes type, int set, int level,
        int armour, int speed, int str, int dex, int intelligence)
    {
        var card = new GameCardEquipment(type, EquipRarities.A_Common, set);

        Assert.Equal(level, card.MinHeroLevel);
        Assert.Equal(armour, card.Effects.ArmorClass);
        Assert.Equal(speed, card.Effects.MoveSpeedPct);
        Assert.Equal((str, dex, intelligence), (card.RequiredStats.Str, card.RequiredStats.Dex, card.RequiredStats.Int));
    }

    [Fact]
    public void SetVariantsLeaveDamageDurabilityAndTheStoredPriceAlone()
    {
        var plain = new GameCardEquipment(EquipCardTypes.AxeTH10);
        var variant = new GameCardEquipment(EquipCardTypes.AxeTH10, EquipRarities.A_Common, 2);

        Assert.Equal((plain.Effects.DamageMin, plain.Effects.DamageMax), (variant.Effects.DamageMin, variant.Effects.DamageMax));
        Assert.Equal(plain.Effects.DurabilityMax, variant.Effects.DurabilityMax);
        Assert.Equal(plain.Effects.SplashPct, variant.Effects.SplashPct);
        Assert.Equal(plain.MinHeroLevel, variant.MinHeroLevel);
        Assert.Equal(plain.DefinitionGoldCost, variant.DefinitionGoldCost);
    }

    [Theory]
    [InlineData(EquipCardTypes.EnemyWeapon)]
    [InlineData(EquipCardTypes.EnemyArmor)]
    [InlineData((EquipCardTypes)999)]
    public void TypesWithoutADefinitionStayEmpty(EquipCardTypes type)
    {
        var card = new GameCardEquipment(type, EquipRarities.A_Common, 2);

        Assert.Equal(0, card.DefinitionGoldCost);
        Assert.Equal(0, card.MinHeroLevel);
        Assert.Equal(-1, card.Durability);
        Assert.Equal(EquipCategories.Weapon, card.EquipmentCategory);
        Assert.Equal(EquipSubCategories.None, card.EquipmentSubCategory);
        Assert.Equal(string.Empty, card.PrefabName);
        Assert.Equal(0, card.Effects.DamageMax);
        Assert.Equal(0f, card.AnimationLength);
    }

    [Theory]
    [InlineData(3, 0, 3)]
    [InlineData(0, 0, 0)]
    [InlineData(1, 2, 2)]
    public void ALoadedCardWithoutSocketsGetsOnePerAffix(int affixes, int savedSockets, int sockets)
    {
        var card = new GameCardEquipment
        {
            EquipmentType = EquipCardTypes.Sword03,
            SuffixesSlots = savedSockets,
            Suffixes = Enumerable.Range(0, affixes).Select(_ => new EquipmentAffix { Type = EquipmentAffixesTypes.lifeV, Level = 1, Value = 10 }).ToList(),
        };

        card.Init();

        Assert.Equal(sockets, card.SuffixesSlots);
    }
}
