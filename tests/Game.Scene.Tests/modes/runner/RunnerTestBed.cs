using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using KeldraSaga.Game.Tests.common;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Modes.Runner;

namespace KeldraSaga.Game.Tests.modes.runner;

/// <summary>
/// A riding track opened on a fresh engine with a seeded generator, over a private data folder holding a saved
/// slot of a level-1 warrior; everything the run touches is put back afterwards.
/// </summary>
internal sealed class RunnerTestBed : IDisposable
{
    private readonly GameContextBed game;

    public RunnerTestBed(int seed = 5)
    {
        game = new GameContextBed(seed);
        Keldra.Engine.Core.Random.InitState(seed);
        KDContext.CreateNewGameSlot(false);
        var hero = KDContext.CreateNewHero();
        KDContext.InitNewHeroClass(hero, true, false, false);
        KDContext.TutorialCompleted(hero, KDConsts.GameDifficulties.NORMAL);
        KDContext.FlushSaves();
        MapResources.Register();
        RunnerScenes.Register();
    }

    public TestHost Host => game.Host;

    public string DataRoot => game.DataRoot;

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
        game.Dispose();
    }
}
