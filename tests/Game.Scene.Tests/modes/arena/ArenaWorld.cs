using Keldra.Engine.Core;
using KeldraSaga.Game.Tests.scene;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Modes.Arena;

namespace KeldraSaga.Game.Tests.modes.arena;

/// <summary>
/// A slot of a level-1 warrior in a private data folder, the real arena layouts, and a loading scene that only
/// notes the place it was sent to. A fight quest is begun from its map as the map's activator does.
/// </summary>
internal sealed class ArenaWorld : IDisposable
{
    public ArenaWorld()
    {
        Bed = new MapTestBed(withAlly: false);
        KDGameContext.Seed(3);
        SceneManager.RegisterScene(BaseUIScene.LoadingGameScene, _ => new GameObject("Loading"));
    }

    public MapTestBed Bed { get; }

    public FightingGameScene Arena => FightingGameScene.Instance ?? throw new InvalidOperationException("No arena is running");

    public void BeginFight(string questId)
    {
        var quest = QuestsHelper.GetQuestInfo(questId);
        KDContext.BeginPrimaryQuest("Q1_01P");
        KDContext.BeginSideQuest(quest, quest.Tasks[0]);
    }

    /// <summary>Opens the slot's place, the arena its quest moved it to, and steps past its first frame.</summary>
    public FightingGameScene Open()
    {
        SceneManager.LoadScene(KDContext.LocationId!);
        Bed.Host.Step(2);
        return Arena;
    }

    public bool WentToLoading(float seconds) => Bed.Host.RunUntil(() => SceneManager.GetActiveScene().name == BaseUIScene.LoadingGameScene, seconds);

    public void WaitForTheFight() => Assert.True(Bed.Host.RunUntil(() => Arena.heroController!.IsActivated, 7f), "the countdown never ended");

    /// <summary>Once the fighters are loose, the opponent lands one blow on a hero left with 1 health point.</summary>
    public void LoseTheFight()
    {
        WaitForTheFight();
        var hero = Arena.heroController!;
        Arena.enemyController!.DamageHigh = 500;
        hero.HPCurrent = 1;
        Arena.enemyController.transform.position = hero.transform.position + new System.Numerics.Vector3(0.9f, 0f, 0f);
        Arena.enemyController.AttackMelee(KDConsts.Fighting.AttackTypes.PunchX);
    }

    public void Dispose()
    {
        Time.timeScale = 1f;
        VirtualInputScope.ReleaseAll();
        SceneManager.UnregisterScene(BaseUIScene.LoadingGameScene);
        Bed.Dispose();
    }
}
