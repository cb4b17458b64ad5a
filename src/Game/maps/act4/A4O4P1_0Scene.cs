using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Enemies;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// The citadel's lower ward: the hellhound's court, whose region is gone for good once he is dead, and a battle
/// track while he lives; struck down before the hero has stepped into his court, he still counts.
/// </summary>
public sealed class A4O4P1_0Scene : MapScriptScene
{
    public const string QuestId = "Q4_04P";
    public const string BossMusic = "game_battle5";
    public const string LevelMusic = "game_tension_army_death";

    private GameObject? bossEnemyRegion;
    private readonly EarlyBossKill houndFellEarly = new(QuestId, "GoNextLevel1A", "KillBoss42");

    public override void EnemyKilled(EnemyController enemyController, CharBaseController? attacker, bool isSpell)
    {
        houndFellEarly.Killed(enemyController);
        base.EnemyKilled(enemyController, attacker, isSpell);
    }

    protected override void InitFirstFrame()
    {
        base.InitFirstFrame();
        bossEnemyRegion = StoryLookups.Named(gameObject, "Region_BOSS");
        var step = StoryStep.Current();
        if (step.QuestId != QuestId || step.TaskId >= 9)
            SetActive(bossEnemyRegion, false);
        CheckGameMusic(false);
    }

    public override void TaskCompleted(bool isQuestActivator)
    {
        base.TaskCompleted(isQuestActivator);
        CheckGameMusic(true);
        houndFellEarly.CompleteIfFallen(this);
    }

    private void CheckGameMusic(bool isTaskCompleted)
    {
        string? code = KDContext.ActiveTask?.TaskCode;
        if (code == "KillBoss42")
            SetCurrentMusic(BossMusic, false);
        else if (!isTaskCompleted || code == "GoNextLevel1B")
            SetCurrentMusic(LevelMusic, false);
    }
}
