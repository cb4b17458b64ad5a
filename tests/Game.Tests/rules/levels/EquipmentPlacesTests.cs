using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace KeldraSaga.Game.Tests.rules.levels;

/// <summary>Where equipment is worn and hung, and which projectiles fly as arrows.</summary>
public class EquipmentPlacesTests
{
    [Fact]
    public void EverySlotGivesBackTheCategoryWornInItAndAnythingElseIsAWeapon()
    {
        foreach (var category in Enum.GetValues<EquipCategories>())
            Assert.Equal(category, LevelHelper.GetEquipmentCategory(LevelHelper.GetEquipmentSlot(category)));
        Assert.Equal(EquipCategories.Shield, LevelHelper.GetEquipmentCategory(EquipSlots.WeaponSecondary));
        Assert.Equal(EquipCategories.Weapon, LevelHelper.GetEquipmentCategory((EquipSlots)12));
    }

    [Theory]
    [InlineData(EquipCardTypes.Bow01, "LHand")]
    [InlineData(EquipCardTypes.Shield03, "LShield")]
    [InlineData(EquipCardTypes.Sword01, "RHand")]
    [InlineData(EquipCardTypes.Staff01, "RHand")]
    public void BowsHangInTheLeftHandShieldsOnTheLeftArmAndTheRestInTheRightHand(EquipCardTypes type, string mountPoint)
        => Assert.Equal(mountPoint, LevelHelper.GetEquipmentMountPoint(new GameCardEquipment(type)));

    [Theory]
    [InlineData("ProjectileArrowStd", true, false)]
    [InlineData("PROJECTILEBULLETiron", false, true)]
    [InlineData("ProjectileSpellFireball", false, false)]
    [InlineData(null, false, false)]
    public void ArrowsAndBulletsAreToldByTheStartOfTheirNameInAnyLetterCase(string? type, bool arrow, bool bullet)
    {
        Assert.Equal(arrow, LevelHelper.IsArrow(type));
        Assert.Equal(bullet, LevelHelper.IsBullet(type));
        Assert.Equal(arrow || bullet, LevelHelper.IsArrowOrBullet(type));
    }
}
