namespace Vantor.KeldraARPG1.Maps;

/// <summary>The church dungeon's first level: its keeper stands until his task is passed, with battle music while he is fought.</summary>
public sealed class A2O2P1_1Scene : MapScriptScene
{
    public const string DungeonMusic = "game_dark_1";
    public const string BattleMusic = "game_battle1";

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
    }

    public override void FocusOnObject(Keldra.Engine.Core.GameObject? obj)
    {
        base.FocusOnObject(obj);
        SetCurrentMusic(BattleMusic, false);
    }
}
