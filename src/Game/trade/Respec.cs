using Vantor.KeldraARPG1.Common.Slots;
using Vantor.KeldraARPG1.Domain.Character;

namespace Vantor.KeldraARPG1.Common.Trade;

/// <summary>Resetting the hero's assigned attribute points, its spells, or both, for Ithrals; nothing here saves.</summary>
public static class Respec
{
    public static void RespecHero(KDConsts.GameRespecResults result)
    {
        if (result == KDConsts.GameRespecResults.None)
            return;
        var current = SlotStore.Current;
        var hero = current.Hero!;
        current.PlayerIthrals -= TradePrices.Respec(result);
        if (current.PlayerIthrals < 0)
            current.PlayerIthrals = 0;

        if (result is KDConsts.GameRespecResults.Stats or KDConsts.GameRespecResults.StatsAndSkills)
        {
            hero.AvailableStatsPoints += hero.Stats.UserStr + hero.Stats.UserInt + hero.Stats.UserDex + hero.Stats.UserCon;
            hero.Stats.UserStr = 0;
            hero.Stats.UserDex = 0;
            hero.Stats.UserInt = 0;
            hero.Stats.UserCon = 0;
            hero.EditStats = new StdStats();
            hero.CheckHeroesEquipment();
        }

        if (result is KDConsts.GameRespecResults.Skills or KDConsts.GameRespecResults.StatsAndSkills)
        {
            hero.AvailableSpellPoints += hero.Spells.Sum(s => s?.SpellLevel ?? 0);
            hero.Spells.Clear();
        }
    }
}
