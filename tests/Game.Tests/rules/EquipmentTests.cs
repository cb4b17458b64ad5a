using KeldraSaga.Game.Tests.rules.levels;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Chars;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace KeldraSaga.Game.Tests.rules;

public class EquipmentTests
{
    private static GameCardEquipment Card(EquipCardTypes type) => new(type);

    private static GameCardEquipment Robe() => new(Card(EquipCardTypes.BodyPoor1).Definition with { IsIncludingLower = true });

    [Fact]
    public void A_two_handed_weapon_empties_the_off_hand()
    {
        var hero = new Hero();
        hero.EquipItem(Card(EquipCardTypes.Shield01), true);

        hero.EquipItem(Card(EquipCardTypes.SwordTH01), true);

        Assert.Null(hero.GetCurrentEquipment(EquipSlots.WeaponSecondary));
        Assert.Equal(EquipCardTypes.SwordTH01, hero.Weapon!.EquipmentType);
    }

    [Fact]
    public void A_shield_takes_a_two_handed_weapon_off_so_both_are_never_worn()
    {
        var hero = new Hero();
        hero.EquipItem(Card(EquipCardTypes.SwordTH01), true);

        hero.EquipItem(Card(EquipCardTypes.Shield01), false);

        Assert.Null(hero.Weapon);
        Assert.Equal(EquipCardTypes.Shield01, hero.GetCurrentEquipment(EquipSlots.WeaponSecondary)!.EquipmentType);
    }

    [Fact]
    public void A_shield_stays_beside_a_one_handed_weapon()
    {
        var hero = new Hero();
        hero.EquipItem(Card(EquipCardTypes.Sword01), true);

        hero.EquipItem(Card(EquipCardTypes.Shield01), true);

        Assert.NotNull(hero.Weapon);
    }

    [Fact]
    public void A_robe_and_a_lower_piece_take_each_other_off()
    {
        var hero = new Hero();
        hero.EquipItem(Card(EquipCardTypes.LowerPoor1), true);

        hero.EquipItem(Robe(), true);
        Assert.Null(hero.GetCurrentEquipment(EquipSlots.Lower));

        hero.EquipItem(Card(EquipCardTypes.LowerPoor1), true);
        Assert.Null(hero.GetCurrentEquipment(EquipSlots.Body));
        Assert.NotNull(hero.GetCurrentEquipment(EquipSlots.Lower));
    }

    [Fact]
    public void An_occupied_slot_takes_a_new_piece_only_with_force()
    {
        var hero = new Hero();
        var first = Card(EquipCardTypes.Sword01);
        hero.EquipItem(first, true);

        hero.EquipItem(Card(EquipCardTypes.Axe01), false);
        Assert.Same(first, hero.Weapon);

        hero.EquipItem(Card(EquipCardTypes.Axe01), true);
        Assert.Equal(EquipCardTypes.Axe01, hero.Weapon!.EquipmentType);
    }

    [Fact]
    public void Only_the_very_card_worn_can_be_taken_off()
    {
        var hero = new Hero();
        var sword = Card(EquipCardTypes.Sword01);
        hero.EquipItem(sword, true);
        var copy = new GameCardEquipment(EquipCardTypes.Sword01) { AssignedCardId = sword.AssignedCardId };

        Assert.False(hero.UnequipItem(copy));
        Assert.False(hero.UnequipItem(Card(EquipCardTypes.Sword01)));
        Assert.NotNull(hero.Weapon);
        Assert.True(hero.UnequipItem(sword));
        Assert.Null(hero.Weapon);
    }

    [Fact]
    public void Pieces_whose_needs_the_hero_no_longer_meets_come_off_and_the_rest_stays()
    {
        var hero = new Hero();
        var sword = Card(EquipCardTypes.Sword01).Definition;
        var heavy = new GameCardEquipment(sword with { RequiredStats = sword.RequiredStats with { Str = 40 } });
        var boots = Card(EquipCardTypes.BootsPoor1);
        hero.EquipItem(heavy, true);
        hero.EquipItem(boots, true);
        hero.Stats.UserStr = 25;
        Assert.False(hero.CheckHeroesEquipment());

        hero.Stats.UserStr = 10;

        Assert.True(hero.CheckHeroesEquipment());
        Assert.Equal([boots], hero.GetEquipments());
    }

    [Fact]
    public void After_loading_each_worn_piece_becomes_the_owned_card_of_the_same_type_and_id()
    {
        var hero = new Hero();
        var owned = Card(EquipCardTypes.Sword01);
        var lost = Card(EquipCardTypes.BootsPoor1);
        hero.EquipItem(new GameCardEquipment(EquipCardTypes.Sword01) { AssignedCardId = owned.AssignedCardId }, true);
        hero.EquipItem(lost, true);

        hero.RestoreEquipmentLink([Card(EquipCardTypes.Sword01), owned]);

        Assert.Same(owned, hero.Weapon);
        Assert.Same(lost, hero.GetCurrentEquipment(EquipSlots.Boots));
    }

    [Fact]
    public void The_inventory_holds_ten_plus_what_the_pieces_add_less_what_is_carried()
    {
        var hero = new Hero();
        var boots = Card(EquipCardTypes.BootsPoor1).Definition;
        var belt = new GameCardEquipment(boots with { Effects = boots.Effects with { IncreaseInventorySize = 4 } });
        hero.EquipItem(belt, true);
        using var slot = new FakeLevelSlot { CarriedItemsCount = 13 };
        Assert.Equal((14, 1, true), (hero.GetCurrentInventorySize(), hero.GetInventorySpace(), hero.HasInventorySpace()));

        slot.CarriedItemsCount = 20;
        Assert.Equal((0, false), (hero.GetInventorySpace(), hero.HasInventorySpace()));
    }
}
