using KeldraSaga.Game.Tests.slots;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.DevTools;
using Vantor.KeldraARPG1.Game.Scenes;

namespace KeldraSaga.Game.Tests.devtools;

/// <summary>The saved act-5 hero is what a player who reached act 5 at level 30 would bring: points spent, spells learned, gear of his level, potions.</summary>
public sealed class Act5StageTests : IDisposable
{
    private readonly SlotScope scope = new();

    public void Dispose() => scope.Dispose();

    [Fact]
    public void The_saved_hero_has_spent_every_level_s_points_and_wears_and_carries_what_his_level_buys()
    {
        Assert.True(Act5Stage.SaveSlotIfNone());
        Assert.False(Act5Stage.SaveSlotIfNone());
        Assert.True(KDContext.LoadSavedSlot(Assert.Single(KDContext.Slots.SavedSlotsInfos)));
        var slot = KDContext.Slot!;
        var hero = slot.Hero!;

        Assert.Equal(Act5Stage.HeroLevel, hero.CharLevel);
        Assert.True(slot.IsGameCompletedAct4);
        Assert.Equal((0, 0), (hero.AvailableStatsPoints, hero.AvailableSpellPoints));
        const int warriorStart = KDConsts.HeroParams.Warrior.DefaultStr + KDConsts.HeroParams.Warrior.DefaultDex
            + KDConsts.HeroParams.Warrior.DefaultInt + KDConsts.HeroParams.Warrior.DefaultCon;
        Assert.Equal(warriorStart + (Act5Stage.HeroLevel - 1) * KDConsts.HeroParams.StatsPointsPerLevel,
            hero.Stats.UserStr + hero.Stats.UserDex + hero.Stats.UserInt + hero.Stats.UserCon);
        Assert.Equal(Act5Stage.HeroLevel, hero.Spells.Sum(s => s.SpellLevel));

        KDConsts.EquipSlots[] kit =
        [
            KDConsts.EquipSlots.WeaponPrimary, KDConsts.EquipSlots.Body, KDConsts.EquipSlots.Lower, KDConsts.EquipSlots.Head,
            KDConsts.EquipSlots.Gloves, KDConsts.EquipSlots.Boots,
        ];
        Assert.All(kit, s => Assert.True(hero.GetCurrentEquipment(s) is { MinHeroLevel: > 10 }, s + ": " + hero.GetCurrentEquipment(s)?.EquipmentType));
        Assert.True(slot.GetPotionsCount(true) >= AutoPlayRules.PotionsWanted, "health potions " + slot.GetPotionsCount(true));
    }
}
