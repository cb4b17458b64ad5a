using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Chars;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>
/// The slot a development map plays when it is opened straight from the command line: a level-1 warrior with
/// the default knight at its side, at that map, held in memory only and never saved.
/// </summary>
public static class DevSlot
{
    public static void EnsureSlot(string locationId)
    {
        if (KDContext.Slot != null)
            return;
        KDContext.CreateNewGameSlot(false);
        var slot = KDContext.Slot!;
        var hero = KDContext.CreateNewHero();
        KDContext.InitNewHeroClass(hero, true, false, false);
        hero.InitStats();
        hero.InitForNewGame();
        hero.AvailableStatsPoints = 0;
        slot.Hero = hero;
        slot.Ally = new Ally(KDConsts.AllyTypes.default_knight, 1);
        slot.LocationId = locationId;
    }
}
