using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// "A1O2", the second forest: the crypt's stair is open while the graveyard quest has not yet come out of the
/// crypt, and the graveyard's gate from then on; a mercenary job keeps both closed. Coming up from the crypt
/// with the bomb ends its way-out task without a word.
/// </summary>
public sealed class A1O2Scene : MapScriptScene
{
    public const string GraveQuest = "Q1_03P";
    public const string ExitCryptTask = "ExitDungeon";
    public const int FindGraveyardTask = 7;
    public const string DungeonGlowName = "DungeonEntranceBloom";
    public const string GraveyardGlowName = "GraveyardEntranceBloom";

    private GameObject? dungeonGlow;
    private GameObject? graveyardGlow;

    /// <summary>The crypt's stair is the way on while the quest is still before the graveyard.</summary>
    public static bool IsCryptAhead(StoryStep step) => step.QuestId == GraveQuest && step.TaskId < FindGraveyardTask;

    protected override void InitSceneObjects()
    {
        base.InitSceneObjects();
        ArrivalTasks.CompleteSilently((GraveQuest, ExitCryptTask));
    }

    protected override void InitFirstFrame()
    {
        base.InitFirstFrame();
        dungeonGlow = StoryLookups.Named(gameObject, DungeonGlowName);
        graveyardGlow = StoryLookups.Named(gameObject, GraveyardGlowName);
        InitQuestItems();
    }

    public override void TaskCompleted(bool isQuestActivator)
    {
        base.TaskCompleted(isQuestActivator);
        InitQuestItems();
    }

    private void InitQuestItems()
    {
        bool cryptAhead = IsCryptAhead(StoryStep.Current());
        bool onJob = KDContext.IsPlayingMercenaryQuest();
        SetEntrance(Loc.A1O2P1_0, dungeonGlow, cryptAhead && !onJob);
        SetEntrance(Loc.A1O2P1, graveyardGlow, !cryptAhead && !onJob);
    }

    private void SetEntrance(string locationId, GameObject? glow, bool enabled)
    {
        SetLocationEnabled(locationId, enabled);
        glow?.SetActive(enabled);
    }
}
