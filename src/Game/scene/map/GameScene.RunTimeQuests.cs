/*
 * Turns a loaded map into the stage for a mercenary job or an act-5 dungeon and closes the run
 * afterwards. Each Init method reads the active quest and task from KDContext, leaves early when
 * its kind of quest is not under way, fills the map's spawn containers from the quest's data while
 * the first task is open, and otherwise switches those containers off. It then builds a quest
 * object with task objects below it, which carry the completion conditions. The two auto-return
 * checks start the countdown home once only the return is left, and the completion check closes
 * the quest at its end task.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Stats;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>
/// The quests that exist only at run time, the mercenary jobs and the act-5 dungeons: their quest objects built
/// from the containers of their maps at every load, their arrival back in the hub and their countdown home.
/// </summary>
public abstract partial class GameScene
{
    /// <summary>
    /// FillAct5Containers looks this object up by name and moves the dungeon's regions below it; on
    /// a map without it, the regions stay where they are.
    /// </summary>
    public const string EnemiesObjectName = "ENEMIES";
    public const float MercenaryAutoReturnSeconds = 10f;
    public const float Act5AutoReturnSeconds = 5f;

    /// <summary>A mercenary job's area: the job's enemies and items, its one exit, its two tasks; the map's own story off.</summary>
    public virtual void InitMercenaryQuest()
    {
        // With no job under way, or a job already at its end task, the active mercenary content is
        // destroyed and the rest of the map is left as it was.
        var activeTask = KDContext.ActiveTask;
        if (!KDContext.IsPlayingMercenaryQuest() || activeTask?.Info == null || activeTask.Info.IsEndTask)
        {
            foreach (var unused in GetComponentsInChildren<MercenaryItemsObject>(false))
                Destroy(unused.gameObject);
            return;
        }
        string questId = KDContext.ActiveQuest!.QuestId ?? "";
        // Both lookups throw before anything on the map has been changed, so a bad id or a map
        // without mercenary content does not leave it half converted.
        var job = QuestsHelper.GetMercenaryQuestById(questId) ?? throw new InvalidOperationException("No mercenary job " + questId);
        var items = Found<MercenaryItemsObject>() ?? throw new InvalidOperationException("The map has no mercenary content for " + questId);
        // The content has to be active before the steps below, because the searches for its
        // containers pass over inactive objects.
        items.gameObject.SetActive(true);
        foreach (var region in GetComponentsInChildren<EnemyRegionSpawner>(false))
        {
            // EnemyMercsContainer is itself a region spawner, so the job's own regions are kept
            // here by type while the map's other regions go dark.
            if (region is not EnemyMercsContainer)
                region.gameObject.SetActive(false);
        }
        GameLocation? jobExit = null;
        // Inactive locations are searched too, since the job's exit may be switched off on the map
        // by default.
        foreach (var location in GetComponentsInChildren<GameLocation>(true))
        {
            if (location.LocationId != job.EnabledLocationId)
            {
                location.gameObject.SetActive(false);
                continue;
            }
            // Only an exit that was off is hooked up and added to the list here; one already
            // active is left alone, so this loop gives it no second handler or list entry.
            if (!location.gameObject.activeSelf)
            {
                location.gameObject.SetActive(true);
                location.OnActivated += Location_OnActivated;
                locations.Add(location);
            }
            // The first match wins. If no location carries the job's id this stays null, and the
            // tasks below get no placeholder.
            jobExit ??= location;
        }
        // This must come before the run-time quest object is created further down, or the sweep
        // would switch off the job's own QuestController as well.
        DisableObjectsOfType<QuestController>(false);
        DisableObjectsOfType<GameFocusOnObject>(false);
        DisableObjectsOfType<SaveCheckpoint>(false);
        DisableObjectsOfType<NpcSimpleController>(false);
        saveCheckpoints = [];
        if (activeTask.TaskId == 1)
            FillMercenaryContainers(job, activeTask.Info);
        else
        {
            // The hunt is already done when the map loads at a later task, so its items, enemies
            // and containers stay off and only the way out remains.
            DisableObjectsOfType<PickableMercsContainer>(false);
            DisableObjectsOfType<EnemyMercsContainer>(false);
            DisableObjectsOfType<BreakableObject>(false);
            DisableObjectsOfType<OpenableObject>(false);
        }
        var questObject = RunTimeQuestObject(questId, items.transform);
        if (activeTask.TaskId == 1)
        {
            var hunt = RunTimeTask(questObject, 1);
            hunt.LocationPlaceholders = jobExit;
            // The container moves below the hunt task but keeps its place in the world, so the
            // items scattered in it do not shift.
            if (items.PickablesContainer != null)
                items.PickablesContainer.transform.SetParent(hunt.transform, true);
            if (job.QuestType == KDConsts.QuestMercenaryTypes.CollectItems)
                hunt.CompleteOnPickablePicked = items.PickablesContainer;
            else
            {
                hunt.CompleteOnBossKilled = true;
                hunt.BossEnemyType = job.BossType;
            }
        }
        // The return task is built at either stage. Its CompleteOnLocationEnter is also what
        // CheckMercenaryAutoReturnToBase looks for; the hunt task is given none, so the countdown
        // does not start during the hunt.
        var back = RunTimeTask(questObject, 2);
        back.LocationPlaceholders = jobExit;
        back.CompleteOnLocationEnter = job.EnabledLocationId;
    }

    private void FillMercenaryContainers(MercenaryQuestInfo job, QuestTaskInfo task)
    {
        if (job.QuestType == KDConsts.QuestMercenaryTypes.CollectItems)
        {
            if ((int)task.ValueItemType == -1)
                throw new InvalidOperationException("The mercenary job " + job.QuestId + " collects no item type");
            var template = LevelPrefabs.GetPickablePrefab(task.ValueItemType) ?? throw new InvalidOperationException("No pickable of " + task.ValueItemType);
            // Every active spot gets one item, at a random offset within its sphere's radius, or
            // within 1 when it has no sphere.
            foreach (var spot in GetComponentsInChildren<PickableMercsContainer>(false))
            {
                var sphere = spot.GetComponent<SphereCollider>();
                KDHelper.RandomPointInCircle(Vector3.Zero, sphere != null ? sphere.radius : 1f, out var offset);
                var item = Instantiate(template, spot.transform);
                item.transform.localPosition = offset;
                var pickable = item.GetComponent<PickableObject>() ?? item.AddComponent<PickableObject>();
                pickable.ItemType = task.ValueItemType;
            }
        }
        else
        {
            DisableObjectsOfType<PickableMercsContainer>(false);
        }
        foreach (var region in GetComponentsInChildren<EnemyMercsContainer>(false))
        {
            region.RegionType = EnemyRegionSpawner.RegionTypes.AutoSpawn;
            region.AutoLeaderVariant = KDConsts.EnemiesVariants.random;
            region.AutoMiniBossVariant = KDConsts.EnemiesVariants.random;
            // The boss stands only in the region whose code equals the job's, and only in a
            // DefeatBoss job; its guard is 3 to 4 of the secondary type, with no leader.
            bool isBossRegion = job.QuestType == KDConsts.QuestMercenaryTypes.DefeatBoss && region.BossRegionCode == job.BossRegionCode;
            if (isBossRegion)
            {
                (region.AutoEnemyType, region.AutoLeaderType, region.AutoMiniBossType) = (job.EnemySecondary, KDConsts.EnemiesTypes.none, job.BossType);
                (region.EnemyBehavior, region.IgnoreFocusOnBossOrLeader, region.minCount, region.maxCount) = (EnemyRegionSpawner.EnemyBehaviors.StandBy, false, 3, 4);
                continue;
            }
            // Rolled once per region, so a whole group is of one type: the secondary at 30
            // percent, the primary otherwise.
            region.AutoEnemyType = KDGameContext.RndPct(30) ? job.EnemySecondary : job.EnemyPrimary;
            region.AutoMiniBossType = KDConsts.EnemiesTypes.none;
            region.IgnoreFocusOnBossOrLeader = true;
            // A region that carries a boss code but is not this job's boss region always gets a
            // leader; one without a code gets it at 15 percent. Led groups stand by with 2 to 4
            // enemies, leaderless ones wander with 2 to 6.
            bool withLeader = !string.IsNullOrEmpty(region.BossRegionCode) || KDGameContext.RndPct(15);
            region.AutoLeaderType = withLeader ? job.EnemyLeader : KDConsts.EnemiesTypes.none;
            region.EnemyBehavior = withLeader ? EnemyRegionSpawner.EnemyBehaviors.StandBy : EnemyRegionSpawner.EnemyBehaviors.Wander;
            (region.minCount, region.maxCount) = withLeader ? (2, 4) : (2, 6);
        }
    }

    /// <summary>An act-5 dungeon's quest objects: the boss task while the run is at its start, and the task the return completes.</summary>
    public virtual void InitAct5Quest()
    {
        var activeTask = KDContext.ActiveTask;
        if (!KDContext.IsPlayingAct5Quest() || activeTask?.Info == null || activeTask.Info.IsFinal)
            return;
        string questId = KDContext.ActiveQuest!.QuestId ?? "";
        var run = QuestsHelper.GetAct5QuestById(questId) ?? throw new InvalidOperationException("No act-5 quest " + questId);
        // Task 0 is the boss fight. At a later task the rooms are emptied instead of filled, so a
        // reload does not bring the enemies back.
        if (activeTask.TaskId != 0)
        {
            DisableObjectsOfType<Act5EnemiesContainer>(false);
            DisableObjectsOfType<BreakableObject>(false);
            DisableObjectsOfType<OpenableObject>(false);
        }
        else
            FillAct5Containers(run);
        var questObject = RunTimeQuestObject(questId, transform);
        if (activeTask.TaskId == 0)
        {
            var boss = RunTimeTask(questObject, 0);
            boss.CompleteOnBossKilled = true;
            boss.BossEnemyType = run.BossType;
        }
        // Built at both stages and given no completion condition here, unlike the boss task.
        RunTimeTask(questObject, 1);
    }

    /// <summary>
    /// The dungeon's rooms take the level's kinds: the boss room holds the boss and its guard standing by, every
    /// other room a wandering group, and one of those the level's leader, more likely the further in it lies.
    /// </summary>
    private void FillAct5Containers(Act5QuestInfo run)
    {
        var enemiesHolder = gameObject.FindByName(EnemiesObjectName);
        bool isLeaderPlaced = false;
        var regions = GetComponentsInChildren<Act5EnemiesContainer>(false);
        for (int i = 0; i < regions.Length; i++)
        {
            var region = regions[i];
            region.RegionType = EnemyRegionSpawner.RegionTypes.AutoSpawn;
            (region.AutoEnemyMeleeType, region.AutoEnemyMeleeVariant) = (run.EnemyMelee, run.EnemyMeleeVariant);
            (region.AutoEnemyRangedType, region.AutoEnemyRangedVariant) = (run.EnemyRanged, run.EnemyRangedVariant);
            (region.AutoEnemyWizardType, region.AutoEnemyWizardVariant) = (run.EnemyWizard, run.EnemyWizardVariant);
            region.AutoLeaderVariant = KDConsts.EnemiesVariants.random;
            region.AutoMiniBossVariant = KDConsts.EnemiesVariants.random;
            region.minCount = 4;
            // Any boss code marks the boss room here, whereas a mercenary region must match the
            // job's own code.
            if (!string.IsNullOrEmpty(region.BossRegionCode))
            {
                (region.AutoMiniBossType, region.AutoLeaderType) = (run.BossType, KDConsts.EnemiesTypes.none);
                (region.EnemyBehavior, region.IgnoreFocusOnBossOrLeader, region.maxCount) = (EnemyRegionSpawner.EnemyBehaviors.StandBy, false, 6);
            }
            else
            {
                region.AutoMiniBossType = KDConsts.EnemiesTypes.none;
                (region.EnemyBehavior, region.IgnoreFocusOnBossOrLeader, region.maxCount) = (EnemyRegionSpawner.EnemyBehaviors.Wander, true, 7);
                // The chance grows with the index: 25 percent for the first region, 50 for the
                // second, 75 for the third, 100 for the fourth. The boss room takes up an index
                // without rolling, and once a leader is placed no further roll is made. With few
                // rooms the dungeon can end up without a leader.
                bool withLeader = !isLeaderPlaced && KDGameContext.RndPct(25 * (i + 1));
                region.AutoLeaderType = withLeader ? run.EnemyLeader : KDConsts.EnemiesTypes.none;
                isLeaderPlaced |= withLeader;
            }
            if (enemiesHolder != null)
            {
                // The move keeps the region's world placement, which can alter its local scale to
                // make up for the parents' scales; the next line sets that back to one. The
                // regions array was taken before the loop, so moving them does not disturb the
                // walk.
                region.transform.SetParent(enemiesHolder.transform, true);
                region.transform.localScale = Vector3.One;
            }
        }
    }

    /// <summary>Arriving back in the hub at a run-time quest's end task completes the quest.</summary>
    public virtual void CheckMercenaryAct5QuestComplete()
    {
        try
        {
            if ((KDContext.IsPlayingMercenaryQuest() || KDContext.IsPlayingAct5Quest()) && KDContext.ActiveTask?.Info is { IsEndTask: true })
                TaskCompleted(false);
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    /// <summary>In a mercenary job, once the task left is going home, the countdown home starts.</summary>
    public void CheckMercenaryAutoReturnToBase()
    {
        if (KDContext.IsPlayingMercenaryQuest() && autoReturnToBasePanel != null && activeTaskController != null
            && !string.IsNullOrEmpty(activeTaskController.CompleteOnLocationEnter))
        {
            autoReturnToBasePanel.gameObject.SetActive(true);
            autoReturnToBasePanel.Activate(MercenaryAutoReturnSeconds);
        }
    }

    /// <summary>
    /// The act-5 tasks are given no location to enter, so this check goes by the task's IsFinal
    /// flag instead of the task controller.
    /// </summary>
    public void CheckAct5AutoReturnToBase()
    {
        if (KDContext.IsPlayingAct5Quest() && autoReturnToBasePanel != null && KDContext.ActiveTask?.Info is { IsFinal: true })
        {
            autoReturnToBasePanel.gameObject.SetActive(true);
            autoReturnToBasePanel.Activate(Act5AutoReturnSeconds);
        }
    }

    /// <summary>The board is lit and labelled while some job is on offer, dark otherwise.</summary>
    public virtual void InitMercenaryBoard()
    {
        try
        {
            if (gameMercenaryBoard != null)
                gameMercenaryBoard.SetActive(QuestsHelper.GetEnabledMercenaryQuests() is { Count: > 0 });
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    /// <summary>
    /// Placed at the parent's origin, with the quest id both as the object's name and on its
    /// controller; RunTimeTask then hangs the tasks below it.
    /// </summary>
    private static QuestController RunTimeQuestObject(string questId, Transform parent)
    {
        var holder = new GameObject(questId);
        holder.transform.SetParent(parent, false);
        var quest = holder.AddComponent<QuestController>();
        quest.QuestId = questId;
        return quest;
    }

    /// <summary>
    /// The number goes only into the object's name, for example Task_2 for the mercenary return;
    /// the caller sets the completion conditions on the controller it gets back.
    /// </summary>
    private static QuestTaskController RunTimeTask(QuestController quest, int taskId)
    {
        var task = new GameObject("Task_" + taskId);
        task.transform.SetParent(quest.transform, false);
        return task.AddComponent<QuestTaskController>();
    }
}
