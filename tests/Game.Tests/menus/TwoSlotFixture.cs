using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain;

namespace KeldraSaga.Game.Tests.menus;

/// <summary>
/// Two confirmed heroes saved in the current data folder: Venli, a ranger of level 4 in Thornwall, saved a day
/// ago; and Dara, a hardcore mage of level 17 in Dunmarrow, saved last. The context is left without a slot.
/// </summary>
internal static class TwoSlotFixture
{
    public const string OlderHero = "Venli";
    public const string NewerHero = "Dara";

    public static void Write() => Write(KDConsts.QuestLocations.A2BASE);

    /// <summary>The same two heroes with the newer one saved in <paramref name="newerPlace"/>.</summary>
    public static void Write(string newerPlace)
    {
        KDContext.Settings = new GameSettings();
        KDContext.Slots = new GameSlots();
        KDContext.Slot = null;
        Save(OlderHero, ranger: true, KDConsts.GameDifficulties.NORMAL, KDConsts.QuestLocations.A1BASE, 4, new TimeSpan(2, 15, 0));
        Save(NewerHero, ranger: false, KDConsts.GameDifficulties.HARDCORE, newerPlace, 17, new TimeSpan(11, 40, 0));
        var older = KDContext.Slots.SavedSlotsInfos.First(e => e.Hero!.Name == OlderHero);
        older.SaveTime = older.SaveTime.AddDays(-1);
        KDContext.Slots.Save();
        KDContext.Slot = null;
    }

    private static void Save(string name, bool ranger, int difficulty, string place, int level, TimeSpan played)
    {
        KDContext.CreateNewGameSlot(false);
        var hero = KDContext.CreateNewHero();
        hero.Name = name;
        KDContext.InitNewHeroClass(hero, false, ranger, !ranger);
        KDContext.TutorialCompleted(hero, difficulty);
        KDContext.Slot!.Hero!.CharLevel = level;
        KDContext.Slot.LocationId = place;
        KDContext.SaveCurrentSlot(KDConsts.SlotSaveTypes.TaskCompleted, played.Ticks).Wait();
    }
}
