namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    /// <summary>Ally kinds; the two evoked demons sit at 100 and 101.</summary>
    public enum AllyTypes
    {
        None = -1,
        default_knight = 0,
        baron_daughter = 1,
        baron_soldier = 2,
        barbarian1 = 3,
        wizard1 = 4,
        paladin1 = 5,
        templar1 = 6,
        thief1 = 7,
        shaman1 = 8,
        dwarf1 = 9,
        guild_soldier = 10,
        royal_knight = 11,
        hood_warrior = 12,
        evo_ice_demon = 100,
        evo_fire_demon = 101,
    }
}
