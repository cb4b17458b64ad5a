using Vantor.KeldraARPG1.Common;

namespace KeldraSaga.Game.Tests.menus;

/// <summary>A confirmed warrior or mage of either sex, saved in the current data folder in the act 1 hub; the context is left without a slot.</summary>
internal static class HeroSlotFixture
{
    public static void Save(string name, bool female, bool warrior)
    {
        KDContext.CreateNewGameSlot(false);
        var hero = KDContext.CreateNewHero();
        hero.Name = name;
        hero.SetFemale(female);
        KDContext.InitNewHeroClass(hero, warrior, false, !warrior);
        KDContext.TutorialCompleted(hero, KDConsts.GameDifficulties.NORMAL);
        KDContext.Slot!.LocationId = KDConsts.QuestLocations.A1BASE;
        KDContext.SaveCurrentSlot(KDConsts.SlotSaveTypes.TaskCompleted, TimeSpan.FromHours(1).Ticks).Wait();
        KDContext.Slot = null;
    }
}
