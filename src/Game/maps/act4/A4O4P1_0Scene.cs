using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>The citadel's lower ward: the hellhound's court, whose region is gone for good once he is dead, and a battle track while he lives.</summary>
public sealed class A4O4P1_0Scene : MapScriptScene
{
    public const string QuestId = "Q4_04P";
    public const string BossMusic = "game_battle5";
    public const string LevelMusic = "game_tension_army_death";

    private GameObject? bossEnemyRegion;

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
