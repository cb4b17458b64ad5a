using Keldra.Engine.Platform;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.DevTools;
using Vantor.KeldraARPG1.Domain;
using Vantor.KeldraARPG1.Domain.Chars;

namespace KeldraSaga.Game.Tests.common;

/// <summary>
/// A fresh engine over a private data folder with the game's shared state set as a new start leaves it: seeded
/// rolls, sound off, no slots, no scenes stacked, nothing pending. Disposing empties the engine, puts the shared
/// state and the game's services back and removes the folder.
/// </summary>
internal sealed class GameContextBed : IDisposable
{
    private readonly CaughtFailureWatch caught = new();
    private readonly TempDataFolder data = new();

    public GameContextBed(int seed)
    {
        Host = new TestHost();
        ProcessState.Reset();
        KDGameContext.Seed(seed);
        KDContext.IsInitialized = true;
        KDContext.Settings = new GameSettings { IsSoundOn = false, IsMusicOn = false };
    }

    public TestHost Host { get; }

    public string DataRoot => data.Root;

    /// <summary>A new slot in memory holding a level-1 warrior with no points to spend, and the default knight unless asked otherwise.</summary>
    public static void NewWarriorSlot(bool withAlly)
    {
        KDContext.CreateNewGameSlot(false);
        var hero = KDContext.CreateNewHero();
        KDContext.InitNewHeroClass(hero, true, false, false);
        hero.InitStats();
        hero.InitForNewGame();
        hero.AvailableStatsPoints = 0;
        var slot = KDContext.Slot!;
        slot.Hero = hero;
        slot.Ally = withAlly ? new Ally(KDConsts.AllyTypes.default_knight, 1) : null;
    }

    public void Dispose()
    {
        Host.Dispose();
        ProcessState.Reset();
        data.Dispose();
        caught.Dispose();
    }
}
