using Vantor.KeldraARPG1.Common;

namespace KeldraSaga.Game.Tests.maps.act4;

/// <summary>
/// The slot's hero brought to the level act 4's fights are made for, his points spent on strength and
/// constitution, so that the story's fights, not its balance, are played.
/// </summary>
internal static class ActFourHero
{
    public const int Level = 50;

    public static void Raise()
    {
        var hero = KDContext.Slot!.Hero!;
        while (hero.CharLevel < Level)
            hero.IncreaseLevel();
        hero.InitStats();
        hero.Stats.UserStr += hero.AvailableStatsPoints * 4;
        hero.Stats.UserCon += hero.AvailableStatsPoints * 4;
        hero.AvailableStatsPoints = 0;
        hero.HPCurrent = hero.GetMaxHealthPoints();
    }
}
