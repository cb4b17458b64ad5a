using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// The way-stone temple: the pieces already picked stay gone, a magic wall keeps the deep sanctum shut until the
/// pieces are found, the leviathan comes after its cut-scene, and the teleport home opens with the last piece.
/// </summary>
public sealed class A3O2P1Scene : ActThreeTempleScene
{
    public const string MagicWallFinalName = "MagicWallFinal";

    public static readonly TempleBoss WayStoneTemple = new("Q3_02P", "KillBoss2", "PickFinalPiece", "ReturnCity2",
        "game_ambush_1", "game_boss_battle4", "game_dungeon_2", LiftsFog: false);

    private GameObject? magicWallFinal;

    protected override TempleBoss Temple => WayStoneTemple;

    protected override void InitQuestItems()
    {
        if (KDContext.ActiveTask?.TaskCode == "FindPieces")
            RemovePickablesAlreadyPicked();
        base.InitQuestItems();
        magicWallFinal = StoryLookups.Named(gameObject, MagicWallFinalName);
        CheckWall();
    }

    protected override void AfterTaskCompleted() => CheckWall();

    protected override void CheckQuest(StoryStep step)
    {
        if (step.QuestId != WayStoneTemple.QuestId)
        {
            RemoveAllEnemies(false, false, true);
            ActivateFinalObjects();
            return;
        }
        if (step.TaskCode == WayStoneTemple.BossTask)
            SpawnBoss();
        else if (step.TaskCode == WayStoneTemple.AfterBossTask)
        {
            RemoveAllEnemies(true, true, false);
            PlayAreaMusic();
        }
        else if (step.TaskCode == WayStoneTemple.ExitTask)
        {
            RemoveAllEnemies(true, true, false);
            ActivateFinalObjects();
        }
        else
            PlayAreaMusic();
    }

    /// <summary>The wall stands until the pieces are found.</summary>
    private void CheckWall()
    {
        var task = activeTaskController;
        SetActive(magicWallFinal, !(task != null && task.QuestId == WayStoneTemple.QuestId && task.TaskId > 6));
    }
}
