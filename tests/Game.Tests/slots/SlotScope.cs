using KeldraSaga.Game.Tests.common;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Stats;
using Vantor.KeldraARPG1.Online;

namespace KeldraSaga.Game.Tests.slots;

/// <summary>A temporary data folder with an empty slot index and no slot; everything plugged back out afterwards.</summary>
internal sealed class SlotScope : IDisposable
{
    public TempDataFolder Data { get; } = new();

    public SlotScope()
    {
        KDContext.FlushSaves();
        KDGameContext.Seed(7);
        KDContext.Settings = new GameSettings();
        KDContext.Stats = new GameStats();
        KDContext.Slots = new GameSlots();
        KDContext.Slot = null;
    }

    public string SlotFilePath(string slotId) => Data.PathOf("svs", "kvss_" + slotId + ".kdss");

    public string IndexPath => Data.PathOf("svs", "kvsfis");

    /// <summary>A confirmed ranger at the start of act 1, saved once and written.</summary>
    public static void NewConfirmedGame(int difficulty = KDConsts.GameDifficulties.NORMAL)
    {
        KDContext.CreateNewGameSlot(false);
        var hero = KDContext.CreateNewHero();
        KDContext.InitNewHeroClass(hero, false, true, false);
        KDContext.TutorialCompleted(hero, difficulty);
        KDContext.FlushSaves();
    }

    public void Dispose()
    {
        KDContext.FlushSaves();
        KDContext.Slot = null;
        KDContext.Slots = new GameSlots();
        KDContext.Settings = new GameSettings();
        KDContext.Stats = new GameStats();
        KDContext.QuestStatsSource = null;
        KDContext.RequestShowProgressSaved = false;
        CardServices.Reset();
        QuestServices.Reset();
        LevelServices.Reset();
        RulesHooks.Reset();
        OnlineServices.Reset();
        Data.Dispose();
    }
}
