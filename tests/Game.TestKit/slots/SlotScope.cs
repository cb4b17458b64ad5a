using KeldraSaga.Game.Tests.common;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.DevTools;
using Vantor.KeldraARPG1.Domain;

namespace KeldraSaga.Game.Tests.slots;

/// <summary>A temporary data folder with an empty slot index and no slot; everything plugged back out afterwards.</summary>
internal sealed class SlotScope : IDisposable
{
    public TempDataFolder Data { get; } = new();

    public SlotScope()
    {
        ProcessState.Reset();
        KDGameContext.Seed(7);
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
        ProcessState.Reset();
        Data.Dispose();
    }
}
