using KeldraSaga.Game.Tests.slots;
using Vantor.KeldraARPG1.Common;

namespace KeldraSaga.Game.Tests.progression;

public sealed class HeroCreationTests : IDisposable
{
    private readonly SlotScope scope = new();

    public void Dispose() => scope.Dispose();

    [Theory]
    [InlineData(KDContext.HeroClass.Warrior, KDConsts.EquipCardTypes.Sword01, 5, 2, 0, 3, KDConsts.SpellCardTypes.ChargedHit)]
    [InlineData(KDContext.HeroClass.Ranger, KDConsts.EquipCardTypes.Bow01, 2, 6, 0, 2, KDConsts.SpellCardTypes.Multishot)]
    [InlineData(KDContext.HeroClass.Mage, KDConsts.EquipCardTypes.Staff01, 0, 1, 6, 3, KDConsts.SpellCardTypes.Fireball)]
    public void ChoosingAClassReplacesTheWeaponTheSpellAndTheAttributesOfTheClassBefore(KDContext.HeroClass heroClass,
        KDConsts.EquipCardTypes weapon, int str, int dex, int intel, int con, KDConsts.SpellCardTypes spell)
    {
        var hero = KDContext.CreateNewHero();
        KDContext.InitNewHeroClass(hero, false, false, true);
        KDContext.InitNewHeroClass(hero, heroClass == KDContext.HeroClass.Warrior, heroClass == KDContext.HeroClass.Ranger,
            heroClass == KDContext.HeroClass.Mage);

        Assert.Equal(weapon, hero.EquipmentSlots.Get(KDConsts.EquipSlots.WeaponPrimary)!.EquipmentType);
        Assert.Equal(KDConsts.EquipCardTypes.BootsPoor1, hero.EquipmentSlots.Get(KDConsts.EquipSlots.Boots)!.EquipmentType);
        Assert.Equal((str, dex, intel, con), (hero.Stats.UserStr, hero.Stats.UserDex, hero.Stats.UserInt, hero.Stats.UserCon));
        Assert.Equal(0, hero.AvailableStatsPoints);
        var only = Assert.Single(hero.Spells);
        Assert.Equal((spell, 1), (only.SpellType, only.SpellLevel));
    }
}
