using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using KeldraSaga.Game.Tests.common;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Stats;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Modes.Runner;
using Vantor.KeldraARPG1.Online;

namespace KeldraSaga.Game.Tests.modes.runner;

/// <summary>
/// A riding track opened on a fresh engine with a seeded generator, over a private data folder holding a saved
/// slot of a level-1 warrior; everything the run touches is put back afterwards.
/// </summary>
internal sealed class RunnerTestBed : IDisposable
{
    private readonly TempDataFolder data = new();

    public RunnerTestBed(int seed = 5)
    {
        Host = new TestHost();
        KDContext.FlushSaves();
        KDGameContext.Seed(seed);
        Keldra.Engine.Core.Random.InitState(seed);
        KDContext.IsInitialized = true;
        KDContext.Settings = new GameSettings { IsSoundOn = false, IsMusicOn = false };
        KDContext.HelpMsgs = new HelpMessages();
        KDContext.Stats = new GameStats();
        KDContext.Slots = new GameSlots();
        KDContext.ScenesStack.Clear();
        KDContext.RequestShowProgressSaved = false;
        KDContext.CreateNewGameSlot(false);
        var hero = KDContext.CreateNewHero();
        KDContext.InitNewHeroClass(hero, true, false, false);
        KDContext.TutorialCompleted(hero, KDConsts.GameDifficulties.NORMAL);
        KDContext.FlushSaves();
        MapResources.Register();
        RunnerScenes.Register();
    }

    public TestHost Host { get; }

    public string DataRoot => data.Root;

    public HorseGameScene Scene => HorseGameScene.Instance ?? throw new InvalidOperationException("No track is running");

    public HorsePlayerController Rider => Scene.playerController!;

    /// <summary>Loads the track and steps past its first frame; the countdown has begun.</summary>
    public HorseGameScene Open(string track = KDConsts.QuestLocations.A1H1)
    {
        SceneManager.LoadScene(track);
        Host.Step(2);
        return Scene;
    }

    /// <summary>Runs the countdown out: the run is riding.</summary>
    public HorseGameScene OpenRiding(string track = KDConsts.QuestLocations.A1H1)
    {
        Open(track);
        Host.RunUntil(() => Scene.GameStatus == HorseGameScene.GameStatuses.Normal, 6f);
        return Scene;
    }

    public void Dispose()
    {
        Time.timeScale = 1f;
        Host.Dispose();
        KDContext.FlushSaves();
        KDContext.Slot = null;
        KDContext.Slots = new GameSlots();
        KDContext.Settings = new GameSettings();
        KDContext.Stats = new GameStats();
        KDContext.HelpMsgs = new HelpMessages();
        KDContext.ScenesStack.Clear();
        KDContext.RequestShowProgressSaved = false;
        KDContext.IsInitialized = false;
        CardServices.Reset();
        QuestServices.Reset();
        LevelServices.Reset();
        RulesHooks.Reset();
        OnlineServices.Reset();
        data.Dispose();
    }
}
