using Vantor.KeldraARPG1.Common;

namespace KeldraSaga.Game.Tests.common;

public class EnumerationValuesTests
{
    // Names are what saved files hold; numbers are what the rules compute with.
    public static TheoryData<Enum, string, int> StoredMembers => new()
    {
        { KDConsts.EquipCardTypes.Axe01, "Axe01", 0 },
        { KDConsts.EquipCardTypes.Staff10, "Staff10", 99 },
        { KDConsts.EquipCardTypes.Shield10, "Shield10", 139 },
        { KDConsts.EquipCardTypes.BootsMage, "BootsMage", 200 },
        { KDConsts.EquipCardTypes.EnemyWeapon, "EnemyWeapon", 225 },
        { KDConsts.EquipCardTypes.EnemyArmor, "EnemyArmor", 226 },
        { KDConsts.EquipCardTypes.Staff11, "Staff11", 262 },
        { KDConsts.EquipCardTypes.BodyMithrilArmor, "BodyMithrilArmor", 272 },
        { KDConsts.EquipCardTypes.Axe21, "Axe21", 300 },
        { KDConsts.EquipCardTypes.Mace21, "Mace21", 321 },
        { KDConsts.EquipCardTypes.StaffTH25, "StaffTH25", 331 },
        { KDConsts.ItemCardTypes.None, "None", -1 },
        { KDConsts.ItemCardTypes.QuestWoodLog, "QuestWoodLog", 0 },
        { KDConsts.ItemCardTypes.IthralStone, "IthralStone", 21 },
        { KDConsts.AllyTypes.None, "None", -1 },
        { KDConsts.AllyTypes.default_knight, "default_knight", 0 },
        { KDConsts.AllyTypes.hood_warrior, "hood_warrior", 12 },
        { KDConsts.AllyTypes.evo_ice_demon, "evo_ice_demon", 100 },
        { KDConsts.AllyTypes.evo_fire_demon, "evo_fire_demon", 101 },
        { KDConsts.EnemiesTypes.boss_twinsdemon, "boss_twinsdemon", 53 },
        { KDConsts.EnemiesTypes.a5_cyclop, "a5_cyclop", 106 },
        { KDConsts.EnemiesGrades.boss, "boss", 3 },
        { KDConsts.EnemiesVariants.random, "random", 7 },
        { KDConsts.EquipRarities.D_Heroic, "D_Heroic", 3 },
        { KDConsts.EquipRarities.F_Unique, "F_Unique", 5 },
        { KDConsts.EquipmentAffixesTypes.poisondmgV, "poisondmgV", 34 },
        { KDConsts.EquipSlots.Belt, "Belt", 8 },
        { KDConsts.SpellCardTypes.Fireball, "Fireball", 7 },
        { KDConsts.SpellCardTypes.EnemyStdSummonGhostTiger, "EnemyStdSummonGhostTiger", 59 },
        { KDConsts.SpellCategories.holy, "holy", 3 },
        { KDConsts.SpellCategories.enemy, "enemy", 90 },
        { KDConsts.SpellSpecialEffects.Unstoppable, "Unstoppable", 1 },
        { KDConsts.SlotSaveTypes.GameCheckpoint, "GameCheckpoint", 10 },
        { KDConsts.SlotSaveTypes.CustomPosition, "CustomPosition", 14 },
        { KDConsts.CharStatuses.Dead, "Dead", 1 },
        { KDConsts.Fighting.AttackTypes.PunchL, "PunchL", 1 },
    };

    [Theory]
    [MemberData(nameof(StoredMembers))]
    public void MemberHasItsStoredNameAndValue(Enum member, string name, int value)
    {
        Assert.Equal(name, member.ToString());
        Assert.Equal(value, Convert.ToInt32(member));
    }

    [Theory]
    [InlineData(typeof(KDConsts.EquipCardTypes), 332)]
    [InlineData(typeof(KDConsts.EnemiesTypes), 107)]
    [InlineData(typeof(KDConsts.SpellCardTypes), 60)]
    [InlineData(typeof(KDConsts.EquipmentAffixesTypes), 35)]
    [InlineData(typeof(KDConsts.SlotSaveTypes), 15)]
    public void LongEnumerationsAreDenseFromZero(Type enumType, int count)
    {
        var values = Enum.GetValues(enumType).Cast<int>().OrderBy(v => v).ToArray();
        Assert.Equal(Enumerable.Range(0, count), values);
        Assert.Equal(count, Enum.GetNames(enumType).Distinct().Count());
    }

    [Theory]
    [InlineData(typeof(KDConsts.SpellCategories), 2)]
    [InlineData(typeof(KDConsts.AllyTypes), 13)]
    [InlineData(typeof(KDConsts.AllyTypes), 99)]
    [InlineData(typeof(KDConsts.Fighting.AttackTypes), 0)]
    public void GapsStayEmpty(Type enumType, int missing)
    {
        Assert.False(Enum.IsDefined(enumType, missing));
    }

    [Fact]
    public void DifficultyLevelsAreNotInOrderOfHardness()
    {
        Assert.Equal(new[] { 0, 1, 2, 3 },
            new[] { KDConsts.GameDifficulties.NORMAL, KDConsts.GameDifficulties.HARDCORE, KDConsts.GameDifficulties.NIGHTMARE, KDConsts.GameDifficulties.EASY });
    }
}
