using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Enemies;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// The old mine: the lost couple waits while they are sought, the troll's fight has its own track, and the way out
/// is clear once he is dead. The troll meets the hero at the mouth of his hollow, so he may fall before the hero
/// has found him; he still counts.
/// </summary>
public sealed class A2O1S1Scene : MapScriptScene
{
    public const string CaveMusic = "game_cave_1";
    public const string BattleMusic = "game_battle3";
    public const string MineQuest = "Q2_03S";

    private readonly EarlyBossKill trollFellEarly = new(MineQuest, "FindBoss", "KillBoss");

    public override void EnemyKilled(EnemyController enemyController, CharBaseController? attacker, bool isSpell)
    {
        trollFellEarly.Killed(enemyController);
        base.EnemyKilled(enemyController, attacker, isSpell);
    }

    protected override void InitFirstFrame()
    {
        base.InitFirstFrame();
        var step = StoryStep.Current();
        SetActive(StoryLookups.Named(gameObject, "Task_NPCS"), step.TaskCode == "Findparents");
        if (step.TaskCode == "Exit")
            RemoveAllEnemies(true, true, false);
        SetCurrentMusic(step.TaskCode == "KillBoss" ? BattleMusic : CaveMusic, false);
    }

    public override void TaskCompleted(bool isQuestActivator)
    {
        base.TaskCompleted(isQuestActivator);
        SetCurrentMusic(CaveMusic, false);
        trollFellEarly.CompleteIfFallen(this);
    }

    public override void FocusOnObject(Keldra.Engine.Core.GameObject? obj)
    {
        base.FocusOnObject(obj);
        SetCurrentMusic(BattleMusic, false);
    }
}
