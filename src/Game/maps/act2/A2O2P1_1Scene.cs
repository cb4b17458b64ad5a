using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Enemies;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// The church dungeon's first level: its keeper stands until his task is passed, with battle music while he is
/// fought; struck down before the hero has reached the gallery, he still counts.
/// </summary>
public sealed class A2O2P1_1Scene : MapScriptScene
{
    public const string DungeonMusic = "game_dark_1";
    public const string BattleMusic = "game_battle1";

    private readonly EarlyBossKill keeperFellEarly = new("Q2_02P", "ClearChurchDung1", "KillMiniboss1");

    public override void EnemyKilled(EnemyController enemyController, CharBaseController? attacker, bool isSpell)
    {
        keeperFellEarly.Killed(enemyController);
        base.EnemyKilled(enemyController, attacker, isSpell);
    }

    protected override void InitFirstFrame()
    {
        base.InitFirstFrame();
        var step = StoryStep.Current();
        SetActive(StoryLookups.Named(gameObject, "Region_BOSS1"), step.QuestId == "Q2_02P" && step.TaskId < 7);
        SetCurrentMusic(step.TaskCode == "KillMiniboss1" ? BattleMusic : DungeonMusic, false);
    }

    public override void TaskCompleted(bool isQuestActivator)
    {
        base.TaskCompleted(isQuestActivator);
        var step = StoryStep.Current();
        if (step.TaskCode != null && step.TaskCode != "KillMiniboss1")
            SetCurrentMusic(DungeonMusic, false);
        keeperFellEarly.CompleteIfFallen(this);
    }

    public override void FocusOnObject(Keldra.Engine.Core.GameObject? obj)
    {
        base.FocusOnObject(obj);
        SetCurrentMusic(BattleMusic, false);
    }
}
