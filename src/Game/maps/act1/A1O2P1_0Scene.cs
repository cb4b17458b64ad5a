using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// "A1O2P1_0", the crypt above the graveyard: the ghost haunts its hall only until the story has passed it, and
/// the music rises for the ghost's fight and falls back to the crypt's own on the way out.
/// </summary>
public sealed class A1O2P1_0Scene : MapScriptScene
{
    public const string GraveQuest = "Q1_03P";
    public const int LastGhostTask = 4;
    public const string GhostRegionName = "Region_GHOST";
    public const string KillGhostTask = "KIllGhost";
    public const string ExitTask = "ExitDungeon";
    public const string FightMusic = "game_battle2";
    public const string CryptMusic = "game_dark_2";

    private GameObject? ghostRegion;

    protected override void InitFirstFrame()
    {
        base.InitFirstFrame();
        ghostRegion = StoryLookups.Named(gameObject, GhostRegionName);
        var step = StoryStep.Current();
        ghostRegion?.SetActive(step.QuestId == GraveQuest && step.TaskId <= LastGhostTask);
        SetCurrentMusic(step.TaskCode == KillGhostTask ? FightMusic : CryptMusic, false);
    }

    public override void TaskCompleted(bool isQuestActivator)
    {
        base.TaskCompleted(isQuestActivator);
        string? task = StoryStep.Current().TaskCode;
        if (task == KillGhostTask)
            SetCurrentMusic(FightMusic, false);
        else if (task == ExitTask)
            SetCurrentMusic(CryptMusic, false);
    }
}
