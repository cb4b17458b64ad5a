/*
 * Stages a goblin horde against the hero on the flat development map and watches his health for
 * 300 steps. Stage, hooked to the scene-loaded event, adds the AiStage behaviour to the root that
 * carries the GameScene.
 */
using Keldra.Engine.Core;
using KeldraSaga.Game.Tests.scene;
using Vantor.KeldraARPG1.Game.Scenes;

namespace KeldraSaga.Game.Tests.devtools;

/// <summary>The goblin horde staged on the flat development map.</summary>
public sealed class AiStageTests : IDisposable
{
    private readonly MapTestBed bed = new();

    public void Dispose()
    {
        // The test registers this scene itself, so it is removed again here before the bed goes.
        SceneManager.UnregisterScene(DevFlatMapScene.SceneName);
        bed.Dispose();
    }

    [Fact]
    public void TheHordeFightsTheHeroWhoseHealthIsToppedUpSoHeStillStandsFiveSecondsLater()
    {
        DevFlatMap.Register();
        // Subscribed before loading, or the event would pass unheard and no horde would appear.
        SceneManager.sceneLoaded += Stage;
        SceneManager.LoadScene(DevFlatMapScene.SceneName);
        bed.Host.Step(2);
        SceneManager.sceneLoaded -= Stage;
        var hero = GameScene.Instance!.heroController!;

        // The lowest value is kept because topping up can hide a wound by the time the loop ends.
        int lowest = int.MaxValue;
        for (int i = 0; i < 300; i++)
        {
            bed.Host.Step();
            lowest = Math.Min(lowest, hero.Char!.HPCurrent);
        }

        Assert.False(hero.IsDead);
        int whole = hero.Char!.GetMaxHealthPoints();
        Assert.True(lowest < whole, "the horde never struck");
        // Integer division rounds the quarter down: a maximum of 150 asks for at least 37.
        Assert.True(hero.Char.HPCurrent >= whole / 4, $"{hero.Char.HPCurrent}/{whole}");
    }

    private static void Stage(Scene scene, LoadSceneMode mode)
    {
        foreach (var root in scene.GetRootGameObjects())
        {
            if (root.GetComponent<GameScene>() != null)
                root.AddComponent<AiStage>().stage = "horde";
        }
    }
}
