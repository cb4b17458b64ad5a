using Vantor.KeldraARPG1.Domain.Cards;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace KeldraSaga.Game.Tests.cards;

public class CharEquipmentSlotsTests
{
    [Fact]
    public void SettingASlotAgainReplacesItsCardInPlace()
    {
        var slots = new CharEquipmentSlots();
        var first = new GameCardEquipment(EquipCardTypes.Sword01);
        var second = new GameCardEquipment(EquipCardTypes.Sword02);
        slots.Set(EquipSlots.WeaponPrimary, first);
        slots.Set(EquipSlots.Head, new GameCardEquipment(EquipCardTypes.HeadMage));

        slots.Set(EquipSlots.WeaponPrimary, second);

        Assert.Equal([EquipSlots.WeaponPrimary, EquipSlots.Head], slots.slots);
        Assert.Same(second, slots.Get(EquipSlots.WeaponPrimary));
        Assert.Null(slots.Get(EquipSlots.Boots));
    }

    [Fact]
    public void RemovingKeepsTheOrderOfTheOthersAndIgnoresEmptySlots()
    {
        var slots = new CharEquipmentSlots();
        var head = new GameCardEquipment(EquipCardTypes.HeadMage);
        var boots = new GameCardEquipment(EquipCardTypes.BootsMage);
        slots.Set(EquipSlots.WeaponPrimary, new GameCardEquipment(EquipCardTypes.Staff01));
        slots.Set(EquipSlots.Head, head);
        slots.Set(EquipSlots.Boots, boots);

        slots.Remove(EquipSlots.Lower);
        slots.Remove(EquipSlots.WeaponPrimary);

        Assert.Equal([EquipSlots.Head, EquipSlots.Boots], slots.slots);
        Assert.Equal([head, boots], slots.GetAsList());
    }

    [Fact]
    public void ContainsFindsACopyOfAWornCard()
    {
        var slots = new CharEquipmentSlots();
        var worn = new GameCardEquipment(EquipCardTypes.Belt2);
        slots.Set(EquipSlots.Head, null);
        slots.Set(EquipSlots.Belt, worn);

        Assert.True(slots.Contains(new GameCardEquipment { AssignedCardId = worn.AssignedCardId }));
        Assert.False(slots.Contains(new GameCardEquipment(EquipCardTypes.Belt2)));
    }

    [Fact]
    public void TheListCopyDoesNotChangeTheSlots()
    {
        var slots = new CharEquipmentSlots();
        slots.Set(EquipSlots.Belt, new GameCardEquipment(EquipCardTypes.Belt2));

        slots.GetAsList().Clear();

        Assert.NotNull(slots.Get(EquipSlots.Belt));
    }

    [Fact]
    public void InitMendsListsThatLostStepAndRebuildsTheCards()
    {
        var sword = new GameCardEquipment { EquipmentType = EquipCardTypes.Sword05 };
        var slots = new CharEquipmentSlots
        {
            slots = [EquipSlots.WeaponPrimary, EquipSlots.Head, EquipSlots.WeaponPrimary, EquipSlots.Body],
            equips = [sword, null, new GameCardEquipment(EquipCardTypes.Bow01)],
        };

        slots.Init();

        Assert.Equal([EquipSlots.WeaponPrimary, EquipSlots.Head], slots.slots);
        Assert.Equal(2, slots.equips.Count);
        Assert.Same(sword, slots.Get(EquipSlots.WeaponPrimary));
        Assert.Equal(4000, sword.GoldCost);
    }
}
