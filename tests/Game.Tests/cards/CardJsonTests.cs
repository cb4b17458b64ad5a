using Newtonsoft.Json.Linq;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace KeldraSaga.Game.Tests.cards;

public class CardJsonTests
{
    private static string[] Keys(string json) => JObject.Parse(json).Properties().Select(p => p.Name).Order().ToArray();

    [Fact]
    public void AnEquipmentCardSavesOnlyItsIdAndItsRoll()
    {
        var card = new GameCardEquipment(EquipCardTypes.BodyMage, EquipRarities.D_Heroic, 2, true)
        {
            SuffixesSlots = 2,
            Suffixes = [new EquipmentAffix { Type = EquipmentAffixesTypes.manaV, Level = 3, Value = 40 }],
        };

        var json = ObjectHelper<GameCardEquipment>.JSonSerialize(card);
        var saved = JObject.Parse(json);

        Assert.Equal(["aci", "ce", "esf", "et", "ff", "ii", "rdd", "rrt"], Keys(json));
        Assert.Equal("BodyMage", saved["et"]!.Value<string>());
        Assert.Equal("D_Heroic", saved["rrt"]!.Value<string>());
        Assert.Equal(-1, saved["rdd"]!.Value<int>());
        Assert.Equal(["afi", "at", "lt", "lv", "v"], Keys(saved["esf"]![0]!.ToString()));
        Assert.Equal("manaV", saved["esf"]![0]!["at"]!.Value<string>());
    }

    [Fact]
    public void ALoadedCardIsRebuiltFromItsType()
    {
        var card = new GameCardEquipment(EquipCardTypes.BodyFighter, EquipRarities.C_Rare, 2)
        {
            SuffixesSlots = 3,
            Suffixes = [new EquipmentAffix { Type = EquipmentAffixesTypes.armor_pct, Level = 2, Value = 25 }],
        };

        var loaded = ObjectHelper<GameCardEquipment>.JSonDeserialize(ObjectHelper<GameCardEquipment>.JSonSerialize(card))!;
        Assert.Equal(0, loaded.Effects.ArmorClass);
        Assert.Equal(string.Empty, loaded.Name);
        loaded.Init();

        Assert.Equal(card, loaded);
        Assert.Equal((EquipCardTypes.BodyFighter, EquipRarities.C_Rare, 2, 3), (loaded.EquipmentType, loaded.Rarity, loaded.SetNumber, loaded.SuffixesSlots));
        Assert.Equal(42, loaded.Effects.ArmorClass);
        Assert.Equal(52, loaded.GetArmorClass());
        Assert.Equal(7, loaded.MinHeroLevel);
        Assert.Equal(19, loaded.RequiredStats.Str);
        Assert.Equal(card.GoldCost, loaded.GoldCost);
        Assert.Equal(card.Name, loaded.Name);
        Assert.Equal(card.Suffixes[0].AffixId, loaded.Suffixes![0].AffixId);
    }

    [Fact]
    public void AnAffixWithoutAnIdGetsOneWhenItsCardIsRebuilt()
    {
        const string json = """{"aci":"c1","et":"Sword03","esf":[{"at":"lifeV","lv":1,"v":12},{"afi":"keep","at":"dexV","lv":1,"v":2}]}""";

        var card = ObjectHelper<GameCardEquipment>.JSonDeserialize(json)!;
        card.Init();

        Assert.Matches("^[0-9a-f-]{36}$", card.Suffixes![0].AffixId);
        Assert.Equal("keep", card.Suffixes[1].AffixId);
        Assert.Equal(2, card.SuffixesSlots);
        Assert.Equal("c1", card.AssignedCardId);
    }

    [Fact]
    public void EmptyAffixEntriesOfADamagedFileAreDropped()
    {
        const string json = """{"aci":"c2","et":"Sword03","ff":2,"esf":[null,{"at":"lifeV","lv":1,"v":12},null]}""";

        var card = ObjectHelper<GameCardEquipment>.JSonDeserialize(json)!;
        card.Init();

        Assert.Equal(12, Assert.Single(card.Suffixes!).Value);
        Assert.Equal(12, card.GetIncreaseLifeAmount());
        Assert.Equal(2, card.SuffixesSlots);
    }

    [Fact]
    public void EquipmentSlotsSaveTwoParallelListsInOrder()
    {
        var slots = new CharEquipmentSlots();
        slots.Set(EquipSlots.Body, new GameCardEquipment(EquipCardTypes.BodyRogue));
        slots.Set(EquipSlots.WeaponPrimary, new GameCardEquipment(EquipCardTypes.Bow05));
        slots.Set(EquipSlots.Belt, null);

        var json = ObjectHelper<CharEquipmentSlots>.JSonSerialize(slots);
        var saved = JObject.Parse(json);
        var loaded = ObjectHelper<CharEquipmentSlots>.JSonDeserialize(json)!;
        loaded.Init();

        Assert.Equal(["cesq", "cess"], Keys(json));
        Assert.Equal(["Body", "WeaponPrimary", "Belt"], saved["cess"]!.Values<string>());
        Assert.Equal([EquipSlots.Body, EquipSlots.WeaponPrimary, EquipSlots.Belt], loaded.slots);
        Assert.Equal(EquipCardTypes.Bow05, loaded.Get(EquipSlots.WeaponPrimary)!.EquipmentType);
        Assert.True(loaded.Get(EquipSlots.WeaponPrimary)!.IsRanged);
        Assert.Null(loaded.Get(EquipSlots.Belt));
        Assert.Equal(2, loaded.GetAsList().Count);
    }

    [Theory]
    [InlineData(ItemCardTypes.GoldCoins, 250, 250)]
    [InlineData(ItemCardTypes.QuestHorn, 0, 0)]
    [InlineData(ItemCardTypes.IthralStone, 0, 0)]
    public void AnItemCardSavesItsTypeAndGold(ItemCardTypes type, int gold, int loadedGold)
    {
        var item = new GameCardItem(type, gold);

        var json = ObjectHelper<GameCardItem>.JSonSerialize(item);
        var loaded = ObjectHelper<GameCardItem>.JSonDeserialize(json)!;
        loaded.Init();

        Assert.Equal(["aci", "ig", "it"], Keys(json));
        Assert.Equal(type.ToString(), JObject.Parse(json)["it"]!.Value<string>());
        Assert.Equal(item, loaded);
        Assert.Equal(type, loaded.ItemType);
        Assert.Equal(loadedGold, loaded.IncreaseGold);
    }

    [Fact]
    public void APotionIsRebuiltFromTheItemTableAfterLoading()
    {
        var loaded = ObjectHelper<GameCardItem>.JSonDeserialize("""{"aci":"p","it":"potionmp04","ig":0}""")!;
        loaded.Init();

        Assert.Equal(ItemCardTypes.PotionMP04, loaded.ItemType);
        Assert.Equal(45f, loaded.IncreaseMagicPointsPct);
        Assert.Equal("PotionMp", loaded.SfxName);
        Assert.Equal(900, loaded.GoldCost);
        Assert.True(loaded.IsSellable);
    }
}
