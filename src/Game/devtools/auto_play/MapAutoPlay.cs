using System.Collections;
using System.Globalization;
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Keldra.Engine.Timeline;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.UI;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Maps;

using Object = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.DevTools;

/// <summary>
/// The bot on a map: it reads dialogues and result windows, answers way-out confirmations, waits out cut-scenes,
/// keeps the hero supplied and dressed by the bot's rules, fights what stands near, breaks the props and opens the
/// chests it meets, and walks to whatever the active task needs. A fallen hero is answered on the game-over window
/// as a player answers it (a side quest or job that has cost <see cref="SideQuestDeathsGivenUp"/> deaths is given up there).
/// A hero who makes no headway towards his target for <see cref="StuckTime"/> fails the run,
/// naming the map, the task, the spot and what stands in the way; only a run that allows it sets him down there.
/// </summary>
public sealed class MapAutoPlay : Behaviour
{
    public const float StuckTime = 12f;

    /// <summary>Every this many seconds without headway the hero steps aside, to the left and to the right in turn, before the run gives up.</summary>
    public const float SidestepEvery = 3f;
    public const float SidestepSeconds = 0.5f;
    public const int FramesPerPress = 3;

    public const float RetargetInterval = 0.5f;
    public const float StartDelay = 0.4f;
    public const float PickupReach = 15f;
    public const float BreakableReach = 20f;
    public const float ExitMarkerReach = 4f;

    /// <summary>
    /// Deaths in a side quest or job after which the bot gives it up on the game-over window, as a player leaves a
    /// fight he cannot win off the main road; it is given up too once its map has cost the deaths a map may.
    /// </summary>
    public const int SideQuestDeathsGivenUp = 4;

    /// <summary>How long the fight choice may stay on a foe that is falling before the bot walks on.</summary>
    public const float BreakableHoldTime = 1f;

    /// <summary>How often health and magic are looked at for a potion: a player drinks within a blow or two, not once a second.</summary>
    public const float PotionCheckInterval = 0.25f;

    public enum AutoModesStatuses { None, GameOver, Wait, Idle, TaskTrigger, TaskActivate, TaskPickables, TaskRescuables, TaskLocation, TaskClearArea, TaskTeleport, Attacking, GoingToBreakables, GoingToSideQuest, GoingToSideLocation, GoingToMercenaryBoard }

    public AutoModesStatuses amStatus, amStatusPrev;
    public AutoModeHeroController? amController;
    public int currentTaskId = -1;
    public List<PickableObject> amPickables = [];
    public int currentPickablesIndex;
    public List<NpcRescuableController> amRescuables = [];
    public int currentReascuablesIndex;
    public GameObject? amTriggerTarget, amMoveTarget;
    public GameLocation? amLocationTarget;
    public BreakableObject? amBreakableTarget;
    public float timeoutGoingToBreakables;
    public float autoHpCheckTime, autoUseItemsTime, autoRefillHealthTime, autoEquipCheckTime;

    /// <summary>Whether this visit of the map still owes the merchant a call (a hub town with a merchant, gold to spend or gear to sell).</summary>
    public bool isShopVisitDue;

    private GameScene? map;
    private string place = "";
    private int framesToPress;
    private float retargetClock = RetargetInterval;
    private readonly AutoHeadway headway = new();
    private readonly AutoHoldOut holdOut = new();
    private Vector3? walkTarget;
    private bool gameOverCounted;
    private int stepsAside;
    private readonly HashSet<PickableObject> refusedPickables = [];

    private static AutoLogEngine K => AutoPlay.Log;


    protected override void Start()
    {
        base.Start();
        map = GetComponent<GameScene>();
        if (map != null)
            StartCoroutine(StartAutoMode());
    }

    /// <summary>Sets the bot up on the map: its time keeper, and its own hero controller in place of the player's.</summary>
    public IEnumerator StartAutoMode()
    {
        Application.runInBackground = true;
        yield return new WaitForSecondsRealtime(StartDelay);
        K.BeginNewLocation(map!.SceneLocationId);
        place = AutoRunReport.PlaceOf(map.SceneLocationId);
        if (map.IsNonRepeatableLocation)
            AutoPlay.SideLocationsVisited.Add(map.SceneLocationId);
        gameObject.AddComponent<AutoModeMain>();
        if (map.heroController is not { } old)
            yield break;
        var actors = map.GetComponentsInChildren<AttachCharacterActor>(true).Where(a => a.Actor != null && a.Actor == old.gameObject).ToList();
        var auto = old.gameObject.AddComponent<AutoModeHeroController>();
        auto.Weapon1 = old.Weapon1;
        auto.Weapon2 = old.Weapon2;
        if (old.targetController != null)
            Object.DestroyImmediate(old.targetController);
        Object.DestroyImmediate(old);
        auto.InitCharacterController(map.HeroAgentStepOffset, map.HeroAgentSlopeLimit);
        map.heroController = auto;
        auto.SetHero(KDContext.Slot?.Hero);
        foreach (var actor in actors)
            actor.Actor = auto.gameObject;
        if (map.allyController != null)
            map.allyController.Activate(auto);
        amController = auto;
        amStatus = AutoModesStatuses.Idle;
        isShopVisitDue = map.IsBaseLocation() && map.GetComponentInChildren<NpcMerchantController>() != null;
    }

    protected override void Update()
    {
        base.Update();
        if (map == null || amController == null || map.heroController != amController)
            return;
        Row.Seconds += Time.deltaTime;
        Row.HeroLevel = Math.Max(Row.HeroLevel, KDContext.Slot?.Hero?.CharLevel ?? 0);
        AutoCheckHeroDeath();
        AutoCloseDialogs();
        if (ReadDialogue() || AnswerMercenaryBoard() || CloseWindows() || SceneFaderHelper.IsFading || AnswerConfirmation() || IsCutscenePlaying() || !map.IsInputEnabled || map.dialogueFader != null)
        {
            amController.SetAgentPaused(true);
            return;
        }
        // A stop or a pause lasts as long as the blow, the shot or the roll it was made for.
        if (amController.canAction && !amController.isRolling)
        {
            if (amController.IsAgentStopped)
                amController.ResumeAgent();
            else if (amController.isAgentPaused)
                amController.SetAgentPaused(false);
        }
        AutoCheckUpdate();
        if (holdOut.Play(map, amController))
            return;
        AutoCheckForEnemies();
        AutoCheckForPickables();
        if (amController.IsHeldByNonFighter)
        {
            timeoutGoingToBreakables += Time.deltaTime;
            if (timeoutGoingToBreakables > BreakableHoldTime)
            {
                timeoutGoingToBreakables = 0f;
                AutoModeUnstuckHero();
            }
        }
        else
        {
            timeoutGoingToBreakables = 0f;
        }
        if (amStatus == AutoModesStatuses.Attacking)
        {
            // A foe or prop the hero cannot get at (behind a wall, up a ledge) is passed over, as a player walks on.
            // Keeping out of a blow is no loss of headway towards the foe.
            if (amController.Tactics.IsEscaping)
                headway.Restart();
            else if (!amController.IsAgentStopped && amController.currentTarget is { } foe && IsWithoutHeadway(foe.transform.position))
            {
                K.Log("ATTACK", "Out of reach, passed over", foe.name);
                amController.GiveUp(foe);
                headway.Restart();
            }
            return;
        }
        if (amController.Rest.Rests())
        {
            amController.destination = null;
            headway.Restart();
            return;
        }
        retargetClock += Time.deltaTime;
        if (retargetClock >= RetargetInterval || walkTarget == null)
        {
            retargetClock = 0f;
            CountOpenedProps();
            if (AutoCheckForMerchant() || AutoCheckForMercenaryBoard() || (AutoPlay.Options.PlaySideQuests && (AutoCheckForSideQuests() || AutoCheckForSideLocations())))
                walkTarget = amMoveTarget!.transform.position;
            else
                walkTarget = AutoMoveToNextQuestTask() ? CurrentTargetPosition() : CurrentTargetPosition() ?? FallbackTarget();
            AutoPlay.Doing = amStatus + " on " + map.SceneLocationId + ", hero at " + Spot(amController.transform.position)
                + (walkTarget is { } aim ? ", walking to " + Spot(aim) + (amMoveTarget != null ? " (" + amMoveTarget.name + ")" : "") : ", with nowhere to walk");
        }
        if (walkTarget is { } target)
            WalkTo(target);
        else
            amController.destination = null;
    }

    /// <summary>
    /// Potions at a check every quarter second below half health or magic; every 5 s, out of a fight, hero management is
    /// opened from the actions panel when points wait to be spent or a better owned piece to be worn. Shopping is a
    /// walk to a town's merchant (<see cref="AutoCheckForMerchant"/>).
    /// </summary>
    public void AutoCheckUpdate()
    {
        float dt = Time.deltaTime;
        var hero = map!.heroController!.Char;
        autoHpCheckTime += dt;
        autoUseItemsTime += dt;
        autoRefillHealthTime += dt;
        if (autoHpCheckTime > PotionCheckInterval && hero != null)
        {
            autoHpCheckTime = 0f;
            if (hero.GetCurrentHealthPct() < 50f && map.actionsPanel is { HPPotionsEnabled: true })
                map.ActionsPanel_QuickHpPotionClicked();
            if (hero.GetCurrentMagicPct() < 50f && map.actionsPanel is { MPPotionsEnabled: true })
                map.ActionsPanel_QuickMpPotionClicked();
            if (autoUseItemsTime > 25f && KDContext.Slot is { } bag)
            {
                autoUseItemsTime = 0f;
                AutoResupply.LetGoOfSpareScroll(bag);
            }
            if (ReadScrollForSupplies())
                return;
            if (autoRefillHealthTime > 60f)
                autoRefillHealthTime = 0f;
        }
        if (KDContext.Slot?.Hero is not { } slotHero)
            return;
        autoEquipCheckTime += dt;
        if (autoEquipCheckTime > 5f)
        {
            autoEquipCheckTime = 0f;
            if (amStatus != AutoModesStatuses.Attacking && map.actionsPanel != null && AutoHeroManagement.IsDue(KDContext.Slot, slotHero))
            {
                K.Log("SCENE", "Open hero management");
                map.ActionsPanel_HeroManagementClicked();
                return;
            }
        }
    }

    /// <summary>
    /// Short of health potions (or with the bag to fill for the fight ahead) out of a fight, away from town and outside
    /// the act-5 dungeons (which have no town), the scroll of teleportation is read from the bag where the map allows it; true when the map is being left for town.
    /// </summary>
    private bool ReadScrollForSupplies()
    {
        if (amStatus == AutoModesStatuses.Attacking || map!.IsBaseLocation() || KDContext.IsPlayingAct5Quest() || KDContext.Slot is not { } slot
            || slot.Hero is not { } hero || !AutoResupply.IsTripDueNow(slot, hero) || !map.CanReturnToBase())
            return false;
        K.Log("SUPPLY", "Read the scroll of teleportation for potions, health potions " + slot.GetPotionsCount(true) + ", gold " + slot.PlayerGold);
        return map.UseInventoryItem(AutoResupply.Scroll(slot)!);
    }

    /// <summary>
    /// The game-over window is answered as a player answers it: the hero is revived when the window offers it and
    /// the Ithrals are worth spending (<see cref="AutoRevive"/>); in an act-5 level with no potion left, the level is
    /// abandoned for a restock trip (<see cref="Act5Restock"/>); a hero with no potion left where no scroll can take
    /// him to town restarts the quest to buy them there, since the save the game over made keeps the potions he
    /// drank; else the last save is loaded again (with what the game over cost the slot). Each
    /// opening counts one death on this map; more than the run allows fail it. An open quest-completed window is closed.
    /// </summary>
    public void AutoCheckHeroDeath()
    {
        if (map!.gameOverPanel is { IsOpen: true } gameOver)
        {
            if (!gameOverCounted)
            {
                gameOverCounted = true;
                framesToPress = FramesPerPress;
                string foes = FoesAround();
                bool withinCeiling = AutoPlay.CountDeath(place, TaskName());
                if (KDContext.IsPlayingSideQuest() && KDContext.ActiveQuest?.QuestId is { } played)
                    AutoPlay.SideQuestDeaths[played] = AutoPlay.SideQuestDeaths.GetValueOrDefault(played) + 1;
                K.Log("DEATH", "Fallen to", foes);
                if (!withinCeiling)
                    return;
            }
            // A button that leaves the map is pressed once: pressing it again while the map is being left cuts the fade short.
            if (--framesToPress > 0 || map.GameStatus == GameScene.GameStatuses.Transition)
                return;
            framesToPress = FramesPerPress;
            int price = KDContext.GetReviveIthralsCost();
            if (gameOver.btnReviveHero is { } revive && revive.gameObject.activeSelf && AutoRevive.IsWorth(KDContext.Slot, price, KDContext.IsTeleportDisabled()))
            {
                K.Log("DEATH", "Revive for Ithrals", price);
                gameOver.ButtonReviveHeroClicked();
                amStatus = AutoModesStatuses.Idle;
            }
            else if (KDContext.ActiveQuest is { Info.QuestType: KDConsts.QuestTypes.Side or KDConsts.QuestTypes.Mercenary, QuestId: { } sideQuest }
                && (AutoPlay.SideQuestDeaths.GetValueOrDefault(sideQuest) >= SideQuestDeathsGivenUp || Row.Deaths >= AutoPlay.Options.DeathsPerMap)
                && gameOver.btnAbandonQuest is { } abandon && abandon.gameObject.activeSelf)
            {
                K.Log("DEATH", "Abandon the side quest after " + AutoPlay.SideQuestDeaths[sideQuest] + " deaths in it, " + Row.Deaths + " on its map", sideQuest);
                AutoPlay.SideQuestsGivenUp.Add(sideQuest);
                gameOver.ButtonAbandonQuestClicked();
            }
            else if (Act5Restock.IsDueAfterFall() && gameOver.btnAbandonQuest is { } leave && leave.gameObject.activeSelf)
            {
                K.Log("DEATH", "Abandon the act-5 level, to buy potions in town first");
                Act5Restock.Begin(KDContext.Slot!);
                gameOver.ButtonAbandonQuestClicked();
            }
            else if (KDContext.Slot is { } slot && slot.GetPotionsCount(true) == 0 && AutoResupply.IsShort(slot) && KDContext.IsTeleportDisabled()
                && gameOver.btnRestartQuest is { } restart && restart.gameObject.activeSelf)
            {
                K.Log("DEATH", "Restart the quest, to buy potions in town first");
                gameOver.ButtonRestartQuestClicked();
            }
            else
            {
                K.Log("DEATH", "Load the last save");
                gameOver.ButtonReloadLastSaveClicked();
            }
            return;
        }
        gameOverCounted = false;
        if (map.questCompletedPanel is { IsOpen: true } questCompleted)
            questCompleted.Hide();
    }

    /// <summary>
    /// The merchant's window opens the shop while a visit is due, as a player picks it, and is shut otherwise; the
    /// respec window is shut.
    /// </summary>
    public void AutoCloseDialogs()
    {
        if (map!.merchantDlg is { IsOpen: true } merchant)
        {
            if (isShopVisitDue)
            {
                isShopVisitDue = false;
                K.Log("SCENE", "Open the shop");
                merchant.ButtonShopClicked();
            }
            else
            {
                merchant.Hide();
            }
        }
        if (map.respecDlg is { IsOpen: true } respec)
            respec.Hide();
    }

    /// <summary>The hero controller's fight step; the state is <see cref="AutoModesStatuses.Attacking"/> while it reports a fight.</summary>
    public bool AutoCheckForEnemies()
    {
        bool fighting = amController!.CheckForEnemies();
        if (fighting && amStatus != AutoModesStatuses.Attacking)
        {
            K.Log("ATTACK", "Start attacking");
            amStatusPrev = amStatus;
            amStatus = AutoModesStatuses.Attacking;
        }
        else if (!fighting && amStatus == AutoModesStatuses.Attacking)
        {
            K.Log("ATTACK", " Attack complete. Return to status Idle");
            amStatus = AutoModesStatuses.Idle;
        }
        return fighting;
    }

    /// <summary>
    /// Chooses where the active task wants the hero and starts walking: on a map that is played once its enemies,
    /// then its way out; else the task's trigger, pickables, rescuable people, awaited object, way out, enemies or
    /// the teleport, tried in that order. True when a target to walk to (or to wait at) was chosen.
    /// </summary>
    public bool AutoMoveToNextQuestTask()
    {
        if (map!.IsNonRepeatableLocation)
        {
            if (AutoFindAliveEnemy() is { } enemy)
            {
                amMoveTarget = enemy;
                amController!.MoveToTarget(enemy);
                return Task(AutoModesStatuses.TaskClearArea, "Non repeat location - clear area.");
            }
            if (map.GetComponentsInChildren<GameLocation>(false).FirstOrDefault() is not { } location)
                return NoTaskTarget();
            amMoveTarget = location.Exit;
            if (amMoveTarget != null)
                amController!.MoveToTarget(amMoveTarget);
            return Task(AutoModesStatuses.TaskLocation, "Non repeat location - move to exit.");
        }
        var task = map.activeTaskController;
        if (KDContext.ActiveTask == null || task == null)
            return NoTaskTarget();
        currentTaskId = task.TaskId;
        if (task.CompleteOnTrigger is { } trigger)
        {
            amTriggerTarget = trigger;
            amController!.MoveToTarget(trigger);
            return Task(AutoModesStatuses.TaskTrigger, "Task has trigger. Move torwards the trigger.");
        }
        if (task.CompleteOnPickablePicked != null)
        {
            amPickables = [.. task.GetComponentsInChildren<PickableObject>(false)];
            currentPickablesIndex = 0;
            amStatus = AutoModesStatuses.TaskPickables;
            AutoMoveToNextPickable();
            Task(AutoModesStatuses.TaskPickables, "Task has pickables.");
            return false;
        }
        // A task the map's script completes by counting rescues names no rescue itself: the waiting prisoners do.
        if (task.CompleteOnNpcRescued || NextRescuable() != null)
        {
            currentReascuablesIndex = 0;
            AutoMoveToNextRescuable();
            Task(AutoModesStatuses.TaskRescuables, "Task has rescuables.");
            return false;
        }
        if (task.CompleteOnActiveObject != null)
            return Task(AutoModesStatuses.TaskActivate, "Task requires active object active. Wait for auto complete task id: " + task.TaskId);
        if (task.CompleteOnLocationEnter is { Length: > 0 } place)
        {
            amStatus = AutoModesStatuses.TaskLocation;
            amLocationTarget = map.GetComponentsInChildren<GameLocation>(false).LastOrDefault(l => l.LocationId == place)
                ?? throw new InvalidOperationException("TASK LOCATION CANNOT BE FOUND: " + place);
            if (amLocationTarget.Exit != null)
                amController!.MoveToTarget(amLocationTarget.Exit);
            return Task(AutoModesStatuses.TaskLocation, "Task requires move to location: " + place);
        }
        if (task.CompleteOnAreaClear || task.CompleteOnBossKilled || task.AutoModeClearArea)
        {
            amMoveTarget = AutoFindAliveEnemy() ?? task.gameObject;
            amController!.MoveToTarget(amMoveTarget);
            return Task(AutoModesStatuses.TaskClearArea, "Task must clear area. Move torwards the task controller.");
        }
        if (task.CompleteOnTeleportBack)
        {
            amMoveTarget = map.gameTeleport?.gameObject;
            if (amMoveTarget != null)
                amController!.MoveToTarget(amMoveTarget);
            return Task(AutoModesStatuses.TaskTeleport, "Task requires move to teleport");
        }
        return NoTaskTarget();
    }

    /// <summary>
    /// While a town's merchant is owed a visit, the hero walks into him, which opens his window; true while so. Not
    /// while the task waits on the town's script (an opening cut-scene to come), which a trip to the shop would miss.
    /// </summary>
    public bool AutoCheckForMerchant()
    {
        if (!isShopVisitDue || map!.activeTaskController is { CompleteOnActiveObject: not null } || map.GetComponentInChildren<NpcMerchantController>() is not { } merchant)
            return false;
        amMoveTarget = merchant.gameObject;
        return Task(AutoModesStatuses.Wait, "Go to the merchant");
    }

    /// <summary>
    /// While the primary quest ahead is too strong for the hero and the town's board offers a job within his reach,
    /// the hero walks into the board, which opens it; true while so.
    /// </summary>
    public bool AutoCheckForMercenaryBoard()
    {
        if (DueJob() == null || map!.gameMercenaryBoard is not { isMercenaryBoardActive: true } board)
            return false;
        amMoveTarget = board.gameObject;
        return Task(AutoModesStatuses.GoingToMercenaryBoard, "Go to the mercenary board");
    }

    /// <summary>
    /// The open mercenary board is answered as a player answers it: the due job's row is clicked and the job
    /// accepted, else the board is closed; true while it is open.
    /// </summary>
    private bool AnswerMercenaryBoard()
    {
        if (map!.mercenaryDlg is not { IsOpen: true } board)
            return false;
        if (--framesToPress > 0)
            return true;
        framesToPress = FramesPerPress;
        var job = DueJob();
        int row = job == null ? -1 : board.quests.FindIndex(q => q.QuestId == job.QuestId);
        if (row < 0 || board.listPanel is not { } list || row >= list.itemsIcons.Count || board.detailsPanel is not { } details)
        {
            K.Log("MERCENARY", "No job to take, close the board");
            board.ButtonCloseClicked();
            return true;
        }
        if (details.Item?.QuestId != job!.QuestId)
        {
            list.itemsIcons[row].OnButtonClick();
            return true;
        }
        var hero = KDContext.Slot?.Hero;
        K.Log("MERCENARY", "Take the job " + job.QuestId + " (monsters " + job.MonsterMinAreaLevel + "-" + job.MonsterMaxAreaLevel + "), hero level " + hero?.CharLevel,
            KDContext.GetCurrentPrimaryQuest()?.Info?.LocationId);
        AutoPlay.Report.JobsPlayed++;
        AutoDialogueTally.Current?.SeeOnBoard(job.QuestId);
        details.BtnAcceptClicked();
        return true;
    }

    /// <summary>The job the bot would take from this town's board now; none while a side quest or job is under way.</summary>
    private static Engine.Stats.MercenaryQuestInfo? DueJob()
    {
        if (KDContext.IsPlayingSideQuest() || KDContext.IsPlayingMercenaryQuest() || KDContext.IsPlayingAct5Quest() || KDContext.Slot?.Hero is not { } hero)
            return null;
        return AutoMercenaryJobs.Due(hero.CharLevel, KDContext.Slot.GetPotionsCount(true), KDContext.GetCurrentPrimaryQuest()?.Info?.LocationId,
            QuestsHelper.GetEnabledMercenaryQuests()?.Where(j => !AutoPlay.SideQuestsGivenUp.Contains(j.QuestId)));
    }

    /// <summary>
    /// While the main road is played (no side quest under way), an offer of a side quest standing open on this map
    /// is walked to, where its dialogue is read and the quest taken; true when there is one.
    /// </summary>
    public bool AutoCheckForSideQuests()
    {
        if (KDContext.IsPlayingSideQuest() || KDContext.IsPlayingMercenaryQuest())
            return false;
        var offer = map!.GetComponentsInChildren<QuestTaskController>(false)
            .FirstOrDefault(t => t.IsQuestActivator && t.IsActivated && t.CompleteOnTrigger is { activeInHierarchy: true } && !AutoPlay.SideQuestsGivenUp.Contains(t.QuestId ?? ""));
        if (offer == null)
            return false;
        amMoveTarget = offer.CompleteOnTrigger;
        return Task(AutoModesStatuses.GoingToSideQuest, "Side quest offered: " + offer.QuestId);
    }

    /// <summary>
    /// While the main road is played, the open way to a one-time place beside it (an extra cave, cleared once) that
    /// this run has not been to is walked to; true when there is one.
    /// </summary>
    public bool AutoCheckForSideLocations()
    {
        if (KDContext.IsPlayingSideQuest() || KDContext.IsPlayingMercenaryQuest() || map!.IsNonRepeatableLocation)
            return false;
        var way = map.GetComponentsInChildren<GameLocation>(false).FirstOrDefault(l => l.Exit is { activeInHierarchy: true } && l.LocationId is { } id
            && !AutoPlay.SideLocationsVisited.Contains(id) && MapScriptTable.ForLocation(id) is { IsNonRepeatable: true } && KDContext.IsLocationEnabled(id));
        if (way == null)
            return false;
        amMoveTarget = way.Exit;
        return Task(AutoModesStatuses.GoingToSideLocation, "Side location: " + way.LocationId);
    }

    /// <summary>Nothing on this map is named by the task (the map's script completes it): the bot is idle and goes by its fallback.</summary>
    private bool NoTaskTarget()
    {
        amStatus = AutoModesStatuses.Idle;
        return false;
    }

    /// <summary>The state of the chosen target; the task line is logged when the state or the task changes, not at every choice.</summary>
    private bool Task(AutoModesStatuses status, string message)
    {
        if (amStatus != status || loggedTaskId != currentTaskId || loggedMessage != message)
            K.Log("TASK", message);
        amStatus = status;
        loggedTaskId = currentTaskId;
        loggedMessage = message;
        return true;
    }

    private int loggedTaskId = -1;
    private string? loggedMessage;

    /// <summary>Walks to the task pickable at <see cref="currentPickablesIndex"/>.</summary>
    public void AutoMoveToNextPickable()
    {
        if (currentPickablesIndex < amPickables.Count)
            amController!.MoveToTarget(amPickables[currentPickablesIndex].gameObject);
        else
            K.Log("ERROR", "AUTO NO NEXT PICKABLED TO MOVE ON. CURRENT INDEX: " + currentPickablesIndex);
    }

    /// <summary>Walks to the first person of the map still waiting to be rescued.</summary>
    public void AutoMoveToNextRescuable()
    {
        amRescuables = [.. map!.GetComponentsInChildren<NpcRescuableController>(false).Where(r => !r.IsRescued)];
        if (NextRescuable() is { } next)
            amController!.MoveToTarget(next.trigger!);
    }

    /// <summary>The first person of the map who still waits for the hero's touch.</summary>
    private NpcRescuableController? NextRescuable()
        => map!.GetComponentsInChildren<NpcRescuableController>(false).FirstOrDefault(r => !r.IsRescued && r.trigger != null && r.trigger.activeInHierarchy);

    /// <summary>A living enemy of the map, else a region that has not raised its enemies yet.</summary>
    public GameObject? AutoFindAliveEnemy()
    {
        var enemy = map!.GetComponentsInChildren<EnemyController>(false)
            .FirstOrDefault(e => e.gameObject.activeInHierarchy && !e.IsAllyAny && e.Char?.Status == KDConsts.CharStatuses.Normal);
        if (enemy != null)
            return enemy.gameObject;
        return map.GetComponentsInChildren<EnemyRegionSpawner>(false).FirstOrDefault(r => !r.IsSpawnCompleted)?.gameObject;
    }

    /// <summary>Where the chosen target stands now; the task pickable in hand moves on once it is picked.</summary>
    private Vector3? CurrentTargetPosition()
    {
        switch (amStatus)
        {
            case AutoModesStatuses.TaskTrigger when amTriggerTarget != null && amTriggerTarget.activeInHierarchy:
                return amTriggerTarget.transform.position;
            case AutoModesStatuses.TaskPickables:
                while (currentPickablesIndex < amPickables.Count && (amPickables[currentPickablesIndex] == null || amPickables[currentPickablesIndex].IsRemoved))
                    currentPickablesIndex++;
                return currentPickablesIndex < amPickables.Count ? amPickables[currentPickablesIndex].transform.position : null;
            case AutoModesStatuses.TaskRescuables:
                return NextRescuable()?.trigger!.transform.position;
            case AutoModesStatuses.TaskLocation when amMoveTarget != null && map!.IsNonRepeatableLocation:
                return amMoveTarget.transform.position;
            case AutoModesStatuses.TaskLocation when amLocationTarget?.Exit is { } exit && exit.activeInHierarchy:
                return exit.transform.position;
            case AutoModesStatuses.TaskClearArea or AutoModesStatuses.TaskTeleport when amMoveTarget != null && amMoveTarget.activeInHierarchy:
                return amMoveTarget.transform.position;
            default:
                return null;
        }
    }

    /// <summary>
    /// With nothing the task names on this map: the way to the place the task is played in (through the maps
    /// between when no exit leads there straight); on that place, the open exit the task's map marker stands at,
    /// else the teleport.
    /// </summary>
    private Vector3? FallbackTarget()
    {
        if (ActiveTaskPlace() is not { Length: > 0 } away || away == map!.SceneLocationId)
            return ExitAtTaskMarker() ?? Teleport();
        if (map.gameTeleport is { IsSlotTeleport: true } back && back.LocationId == away)
            return Teleport();
        return WayOut(away) ?? (AutoRoute.NextPlace(map.SceneLocationId, away) is { } between ? WayOut(between) : null);
    }

    /// <summary>Where the open exit at the active task's map marker stands: the way the marker shows.</summary>
    public Vector3? ExitAtTaskMarker() => ExitVolumeAtTaskMarker(map!)?.transform.position;

    /// <summary>The volume of the open exit nearest the map's active task marker, within <see cref="ExitMarkerReach"/> of it.</summary>
    public static GameObject? ExitVolumeAtTaskMarker(GameScene map)
    {
        if (map.activeTaskController is not { HideMiniMapIcon: false } task)
            return null;
        var marker = task.transform.position;
        return map.GetComponentsInChildren<GameLocation>(false)
            .Select(l => l.Exit)
            .Where(v => v != null && v.activeInHierarchy && Vector3.Distance(v.transform.position, marker) <= ExitMarkerReach)
            .OrderBy(v => Vector3.Distance(v!.transform.position, marker))
            .FirstOrDefault();
    }

    /// <summary>
    /// Takes the first loot within <see cref="PickupReach"/> through the map's own pick-up and logs it before its
    /// object goes. A piece the pick-up refused (a full inventory) stays where it lies and is passed over from then
    /// on, so nothing the hero could not carry is lost.
    /// </summary>
    public void AutoCheckForPickables()
    {
        var hero = amController!;
        var probe = hero.transform.position + new Vector3(0f, 0.5f, 0f);
        var loot = Physics.OverlapSphere(probe, PickupReach, 1 << KDContext.Layers.Pickable, QueryTriggerInteraction.Collide)
            .Select(c => c.GetComponent<PickableObject>())
            .FirstOrDefault(p => p != null && !p.IsRemoved && !refusedPickables.Contains(p));
        if (loot == null)
            return;
        map!.PickablePicked(loot, hero);
        if (!loot.IsRemoved)
        {
            refusedPickables.Add(loot);
            return;
        }
        K.Log("PICKABLE", "Pickable", PickableValues(loot));
        Object.Destroy(loot.gameObject);
    }

    /// <summary>The pick-up's log values: source, kind, type, set or gold, and for equipment its rarity, affix slots, affixes and a fresh card's price.</summary>
    public static object?[] PickableValues(PickableObject loot)
    {
        if (!loot.IsEquipment)
            return [loot.Source.ToString(), false, loot.ItemType.ToString(), loot.GoldAmount, "", "", "", ""];
        var fresh = new GameCardEquipment(loot.EquipmentType);
        return [loot.Source.ToString(), true, loot.EquipmentType.ToString(), loot.EquipmentSetNumber, loot.EquipmentRarity.ToString(), loot.EquipmentAffixesSlots,
            loot.EquipmentAffixesCount, fresh.GoldCost.ToString("#,##0", CultureInfo.InvariantCulture)];
    }

    /// <summary>The fight choice held by a falling foe is let go of, and the bot goes back to idle.</summary>
    public void AutoModeUnstuckHero()
    {
        if (amController!.currentTarget is { } held)
            amController.GiveUp(held);
        amBreakableTarget = null;
        amStatus = AutoModesStatuses.Idle;
    }

    /// <summary>Props and chests of this map found opened since the last look are counted for the report.</summary>
    private void CountOpenedProps()
    {
        foreach (var prop in map!.GetComponentsInChildren<BreakableObject>(false))
        {
            if (!prop.HasBeenOpened || !countedProps.Add(prop))
                continue;
            if (prop.IsOpenableItem)
                Row.Chests++;
            else
                Row.Breakables++;
        }
    }

    private readonly HashSet<BreakableObject> countedProps = [];

    private AutoRunReport.MapRow Row => AutoPlay.Report.For(place);

    /// <summary>The hero's level, health and potions left, and the living foes within a fight's view of him, by kind and level, with the share of their health left.</summary>
    private string FoesAround()
    {
        var hero = amController!;
        var foes = map!.GetComponentsInChildren<EnemyController>(false)
            .Where(e => !e.IsAllyAny && !e.IsDead && e.Char != null && Vector3.Distance(e.transform.position, hero.transform.position) < AutoModeHeroController.FightViewDistance)
            .GroupBy(e => e.CacheKey + " level " + e.Char!.CharLevel + " (hp " + e.Char.GetMaxHealthPoints() + ", damage " + e.Char.GetCurrentAvgDamage(false) + ")")
            .Select(g => g.Count() + " " + g.Key + " at " + (int)MathF.Round(100f * g.Sum(e => e.Char!.HPCurrent) / Math.Max(1, g.Sum(e => e.Char!.GetMaxHealthPoints()))) + " %");
        var record = hero.Char;
        return "hero level " + record?.CharLevel + " hp " + record?.GetMaxHealthPoints() + " damage " + record?.GetCurrentAvgDamage(false) + " armour " + record?.GetCurrentArmor()
            + " potions " + (KDContext.Slot?.GetPotionsCount(true) ?? 0) + ": " + string.Join(", ", foes);
    }

    /// <summary>The active quest and task, as the run's watch names them.</summary>
    private static string TaskName() => KDContext.ActiveQuest?.QuestId + "/" + KDContext.ActiveTask?.TaskId;

    private Vector3? WayOut(string locationId)
    {
        var exit = map!.GetComponentsInChildren<GameLocation>(false).LastOrDefault(l => l.LocationId == locationId);
        if (exit?.Exit is { } volume && volume.activeInHierarchy)
            return volume.transform.position;
        return map.gameTeleport is { isTeleportActive: true } teleport && teleport.LocationId == locationId ? Teleport() : null;
    }

    private Vector3? Teleport()
        => map!.gameTeleport is { isTeleportActive: true } teleport && teleport.gameObject.activeInHierarchy ? teleport.transform.position : null;

    /// <summary>
    /// Walks on the planned way. With no headway for <see cref="StuckTime"/> the run fails, naming where and what
    /// blocks; a run that allows set-downs sets the hero down at the target instead and counts it.
    /// </summary>
    private void WalkTo(Vector3 target)
    {
        amController!.MoveToTarget(target);
        if (!IsWithoutHeadway(target))
            return;
        string where = map!.SceneLocationId + " at " + TaskName() + ", hero at " + Spot(amController.transform.position) + ", target " + Spot(target)
            + ", way left " + (headway.WayLeft is { } way ? way.ToString("0.0", CultureInfo.InvariantCulture) + " m" : "none on the navigation mesh")
            + ", in the way: " + AutoBlockers.Describe(amController, target);
        if (!AutoPlay.Options.AllowSetDowns)
        {
            AutoPlay.End(AutoPlay.FailedExitCode, "No headway for " + StuckTime + " s on " + where);
            return;
        }
        Row.SetDowns++;
        K.Log("UNSTUCK", "Set down at the target", where);
        map.heroController!.transform.position = target + new Vector3(0f, 0.1f, 0f);
        headway.Restart();
    }

    /// <summary>
    /// Times the headway towards the target, stepping aside every <see cref="SidestepEvery"/> seconds without it;
    /// true once there was none for <see cref="StuckTime"/>.
    /// </summary>
    private bool IsWithoutHeadway(Vector3 target)
    {
        var way = amController!.WayLeft(target);
        float before = headway.StuckSeconds;
        headway.Update(target, way?.Way, way?.Reaches == true, !amController.IsSidestepping && stepsAside == 0, Time.deltaTime);
        int steps = (int)(headway.StuckSeconds / SidestepEvery);
        if (steps > (int)(before / SidestepEvery))
            amController.Sidestep(SidestepSeconds, steps % 2 == 1);
        // Side steps belong to one stuck spell: until headway is made again, a longer way is the step's, not a new plan.
        stepsAside = headway.StuckSeconds == 0f ? 0 : Math.Max(stepsAside, steps);
        return headway.StuckSeconds > StuckTime;
    }

    private static string Spot(Vector3 p) => string.Format(CultureInfo.InvariantCulture, "({0:0.0}, {1:0.0}, {2:0.0})", p.X, p.Y, p.Z);

    private bool ReadDialogue()
    {
        var dialogue = map!.currentDialogue;
        if (dialogue == null)
            return false;
        if (--framesToPress > 0)
            return true;
        framesToPress = FramesPerPress;
        if (dialogue.IsConfirmDialogOpen && dialogue.Quest is { QuestType: KDConsts.QuestTypes.Side } offered
            && (!AutoPlay.Options.PlaySideQuests || AutoPlay.SideQuestsGivenUp.Contains(offered.Id ?? "")))
        {
            K.Log("DIALOGUE", "Decline the side quest on the main road", offered.Id);
            dialogue.WinQuestConfirm!.QuestConfirmRejectClicked();
        }
        else if (dialogue.IsConfirmDialogOpen)
            dialogue.AutoAcceptQuest();
        else
            dialogue.DialogueSkipClicked();
        return true;
    }

    private bool CloseWindows()
    {
        var window = map!.GetComponentsInChildren<HudResultWindow>(false).FirstOrDefault(w => w.IsOpen);
        if (window == null)
            return false;
        if (--framesToPress > 0)
            return true;
        framesToPress = FramesPerPress;
        window.ButtonCloseClicked();
        return true;
    }

    /// <summary>A way-out confirmation on screen is answered: yes unless <see cref="StaysForTask"/>; true while one is open.</summary>
    private bool AnswerConfirmation()
    {
        var dialog = map!.locationConfirmDlg ?? map.teleportConfirmDlg;
        if (dialog == null)
            return false;
        if (--framesToPress > 0)
            return true;
        framesToPress = FramesPerPress;
        string? place = dialog == map.locationConfirmDlg ? map.enteringLocationId : map.gameTeleport?.LocationId;
        if (StaysForTask())
        {
            K.Log("WAYOUT", "Stay, the task is played here", place);
            dialog.ButtonCancelClicked();
        }
        else
        {
            K.Log("WAYOUT", "Leave for", place);
            dialog.ButtonConfirmClicked();
        }
        return true;
    }

    /// <summary>
    /// True while the bot is after something of the task on this map (its trigger, pickables, rescues, awaited
    /// object or foes, also while a fight on the way holds it): a way out it stumbles into then is declined.
    /// </summary>
    public bool StaysForTask()
        => (amStatus == AutoModesStatuses.Attacking ? amStatusPrev : amStatus) is AutoModesStatuses.TaskTrigger or AutoModesStatuses.TaskPickables
            or AutoModesStatuses.TaskRescuables or AutoModesStatuses.TaskActivate or AutoModesStatuses.TaskClearArea;

    private bool IsCutscenePlaying()
        => map!.GetComponentsInChildren<PlayableDirector>(true).Any(d => d.gameObject.activeInHierarchy && d.state == PlayState.Playing);

    /// <summary>The place the active task is played at, by the quest table.</summary>
    public static string? ActiveTaskPlace()
        => KDContext.ActiveQuest is { QuestId: { } questId } && KDContext.ActiveTask is { } task ? QuestsHelper.GetQuestInfo(questId).Tasks[task.TaskId].TaskLocationId : null;
}
