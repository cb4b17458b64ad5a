using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Timeline;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.UI;
using Vantor.KeldraARPG1.Game.Scenes;

using Object = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.DevTools;

/// <summary>
/// The bot on a map: it reads dialogues and result windows, answers way-out confirmations, waits out cut-scenes,
/// keeps the hero supplied and dressed by the bot's rules, fights what stands near, and walks to whatever the
/// active task needs. A hero that makes no headway towards its target for a while is set down beside it.
/// </summary>
public sealed class MapAutoPlay : Behaviour
{
    public const float FightRange = 18f;
    public const float StuckTime = 4f;
    public const float Headway = 0.5f;
    public const int FramesPerPress = 3;

    public enum AutoModesStatuses { None, GameOver, Wait, Idle, TaskTrigger, TaskActivate, TaskPickables, TaskRescuables, TaskLocation, TaskClearArea, TaskTeleport, Attacking }

    public AutoModesStatuses amStatus;
    public AutoModeHeroController? amController;
    public float autoHpCheckTime, autoUseItemsTime, autoRefillHealthTime, autoEquipCheckTime, autoEquipBuyTime, autoPotionsBuyTime;

    private GameScene? map;
    private int framesToPress;
    private float stuckClock;
    private float bestDistance = float.MaxValue;
    private Vector3? lastTarget;
    private readonly HashSet<PickableObject> refusedPickables = [];

    private static AutoLogEngine K => AutoPlay.Log;

    protected override void Start()
    {
        base.Start();
        map = GetComponent<GameScene>();
        gameObject.AddComponent<AutoModeMain>();
        if (map != null)
            K.BeginNewLocation(map.SceneLocationId);
    }

    protected override void Update()
    {
        base.Update();
        if (map == null || map.heroController is not { } hero)
            return;
        if (amController == null)
        {
            amController = hero.gameObject.AddComponent<AutoModeHeroController>();
            amController.hero = hero;
            amStatus = AutoModesStatuses.Idle;
        }
        AutoCheckHeroDeath();
        if (ReadDialogue() || CloseWindows() || SceneFaderHelper.IsFading || AnswerConfirmation() || IsCutscenePlaying() || !map.IsInputEnabled || map.dialogueFader != null)
        {
            amController.StopAgent();
            return;
        }
        AutoCheckUpdate();
        if (AutoCheckForEnemies())
            return;
        if (NextTarget() is { } target)
            WalkTo(target);
        else
            amController.StopAgent();
    }

    /// <summary>Potions at a check each second below half health or magic, points and gear every 5 s, shopping on the hub's shorter clock.</summary>
    public void AutoCheckUpdate()
    {
        float dt = Time.deltaTime;
        var hero = map!.heroController!.Char;
        autoHpCheckTime += dt;
        autoUseItemsTime += dt;
        autoRefillHealthTime += dt;
        if (autoHpCheckTime > 1f && hero != null)
        {
            autoHpCheckTime = 0f;
            if (hero.GetCurrentHealthPct() < 50f && map.actionsPanel is { HPPotionsEnabled: true })
                map.ActionsPanel_QuickHpPotionClicked();
            if (hero.GetCurrentMagicPct() < 50f && map.actionsPanel is { MPPotionsEnabled: true })
                map.ActionsPanel_QuickMpPotionClicked();
            if (autoUseItemsTime > 25f)
            {
                autoUseItemsTime = 0f;
                UseUpTeleportScroll();
            }
            if (autoRefillHealthTime > 60f)
                autoRefillHealthTime = 0f;
        }
        if (KDContext.Slot?.Hero is not { } slotHero)
            return;
        autoEquipCheckTime += dt;
        if (autoEquipCheckTime > 5f)
        {
            autoEquipCheckTime = 0f;
            AutoPlayRules.AutoIncreaseHeroesStats(slotHero);
            bool learned = AutoSpellRules.AutoLearnSpells(slotHero, K);
            if (AutoGearRules.AutoEquipBest(KDContext.Slot, slotHero, K) || learned)
                map.ReloadCurrentHero();
        }
        bool hub = map.IsActionsDisabledInScene;
        autoEquipBuyTime += dt;
        if (autoEquipBuyTime > (hub ? 5f : 80f))
        {
            autoEquipBuyTime = 0f;
            if (AutoGearRules.AutoBuyEquip(KDContext.Slot, slotHero, K))
                map.ReloadCurrentHero();
        }
        autoPotionsBuyTime += dt;
        if (autoPotionsBuyTime > (hub ? 7f : 100f))
        {
            autoPotionsBuyTime = 0f;
            AutoPlayRules.AutoBuyPotions(KDContext.Slot, slotHero, K);
        }
    }

    /// <summary>A scroll of teleportation is used up now and then, so the bot's inventory does not fill with them.</summary>
    private static void UseUpTeleportScroll()
    {
        var items = KDContext.Slot?.Items;
        int scroll = items?.FindIndex(i => i.ItemType == KDConsts.ItemCardTypes.ScrollOfTeleportation) ?? -1;
        if (scroll >= 0)
            items!.RemoveAt(scroll);
    }

    /// <summary>
    /// A fallen hero stands up at full health and the map plays on, once the game-over window has opened after its
    /// delay (standing him up sooner would leave the delayed window to open over him); the window is closed.
    /// </summary>
    public void AutoCheckHeroDeath()
    {
        var hero = map!.heroController!;
        if ((map.GameStatus == GameScene.GameStatuses.GameOver || hero.IsDead) && map.gameOverPanel is { IsOpen: true })
        {
            K.DeathsCount++;
            K.Log("DEATH", "Hero dead..", K.DeathsCount, FoeNames());
            if (hero.Char is { } record)
                record.IncreaseCurrentHealthPoints(record.GetMaxHealthPoints());
            hero.Revive();
            amController?.ResumeAgent();
            if (map.allyController != null && map.allyController.gameObject.activeSelf)
                map.allyController.RecoverFromDeath();
            map.SetEnemiesPaused(false);
            map.EnableUserIteraction(true, true, true);
            map.GameStatus = GameScene.GameStatuses.Normal;
            map.SetGamePaused(false);
            map.gameOverPanel.Hide();
            amStatus = AutoModesStatuses.Idle;
        }
    }

    private static string FoeNames()
        => string.Join(",", Object.FindObjectsOfType<EnemyController>().Where(e => !e.IsAllyAny && !e.IsDead && e.IsPlaying).Take(4).Select(e => e.name + ":" + e.Char?.HPCurrent));

    /// <summary>Fights the nearest living enemy within reach of sight: walks up to it and swings or shoots once in reach.</summary>
    public bool AutoCheckForEnemies()
    {
        var hero = map!.heroController!;
        var here = hero.transform.position;
        var enemy = Object.FindObjectsOfType<EnemyController>()
            .Where(e => e is not AllyController && !e.IsAllyAny && e.gameObject.activeInHierarchy && !e.IsDead && e.IsPlaying)
            .Select(e => (e, d: Vector3.Distance(e.transform.position, here)))
            .Where(p => p.d < FightRange).OrderBy(p => p.d).Select(p => p.e).FirstOrDefault();
        if (enemy == null)
        {
            if (amStatus == AutoModesStatuses.Attacking)
            {
                K.Log("ATTACK", " Attack complete. Return to status Idle");
                amStatus = AutoModesStatuses.Idle;
            }
            return false;
        }
        if (amStatus != AutoModesStatuses.Attacking)
        {
            K.Log("ATTACK", "Start attacking", enemy.name, enemy.Char?.GetCurrentHealthPct(), "hero level", hero.Char?.CharLevel);
            amStatus = AutoModesStatuses.Attacking;
        }
        float reach = hero.IsCurrentWeaponRanged ? 0.8f * hero.GetRangedAttackDistance() : 0.8f * hero.GetMeleeAttackDistance() + enemy.ColliderRadius;
        bool inReach = Vector3.Distance(enemy.transform.position, here) <= reach;
        if (amController!.CheckSpells(inReach))
            return true;
        if (inReach)
        {
            amController!.StopAgent();
            var look = enemy.transform.position - here;
            look.Y = 0f;
            if (look.LengthSquared() > 1e-6f)
                hero.transform.rotation = QuaternionEx.LookRotation(Vector3.Normalize(look), Vector3.UnitY);
            hero.SetCurrentTarget(enemy.gameObject);
            hero.Attack();
        }
        else
        {
            WalkTo(enemy.transform.position);
        }
        return true;
    }

    /// <summary>Where the active task wants the hero: its trigger, its quest items, its enemies, its way out or the teleport.</summary>
    private Vector3? NextTarget()
    {
        var task = map!.activeTaskController;
        if (task == null || !task.IsActivated)
            return ActiveTaskPlace() is { Length: > 0 } away && away != map.SceneLocationId ? WayOut(away) : NearbyLoot();
        if (task.CompleteOnLocationEnter is { Length: > 0 } place)
            return Status(AutoModesStatuses.TaskLocation, WayOut(place));
        if (task.CompleteOnTeleportBack)
            return Status(AutoModesStatuses.TaskTeleport, Teleport());
        if (task.CompleteOnTrigger is { } trigger && trigger.activeInHierarchy)
            return Status(AutoModesStatuses.TaskTrigger, trigger.transform.position);
        if (task.CompleteOnPickablePicked is { } container)
            return Status(AutoModesStatuses.TaskPickables, container.GetComponentsInChildren<PickableObject>(false).FirstOrDefault(p => !p.IsRemoved)?.transform.position);
        if (task.CompleteOnAreaClear || task.CompleteOnBossKilled)
            return Status(AutoModesStatuses.TaskClearArea, AutoFindAliveEnemy());
        return NearbyLoot() ?? Teleport();
    }

    private Vector3? Status(AutoModesStatuses status, Vector3? target)
    {
        if (amStatus != status)
        {
            amStatus = status;
            K.Log("TASK", status.ToString(), KDContext.ActiveQuest?.QuestId, KDContext.ActiveTask?.TaskCode);
        }
        return target;
    }

    /// <summary>A living enemy, else the volume that raises or wakes the next group.</summary>
    public Vector3? AutoFindAliveEnemy()
    {
        var enemy = Object.FindObjectsOfType<EnemyController>().FirstOrDefault(e => e is not AllyController && !e.IsAllyAny && e.gameObject.activeInHierarchy && !e.IsDead);
        if (enemy != null)
            return enemy.transform.position;
        var region = map!.GetComponentsInChildren<EnemyRegionSpawner>(false).FirstOrDefault(r => !r.IsSpawnedByCode && (!r.IsSpawnCompleted || !r.IsWakeCompleted));
        var volume = region == null ? null : !region.IsSpawnCompleted ? region.SpawnTrigger : region.WakeTrigger;
        return volume != null && volume.gameObject.activeInHierarchy ? volume.transform.position : null;
    }

    /// <summary>
    /// The nearest loot within 15 units that the hero can take; a piece refused for a full inventory is left
    /// where it lies and never walked to again, so nothing the hero could not carry is lost.
    /// </summary>
    private Vector3? NearbyLoot()
    {
        var hero = map!.heroController!;
        bool space = KDContext.Slot?.Hero?.HasInventorySpace() ?? true;
        var loot = Object.FindObjectsOfType<PickableObject>()
            .Where(p => !p.IsRemoved && p.gameObject.activeInHierarchy && !refusedPickables.Contains(p) && Vector3.Distance(p.transform.position, hero.transform.position) < 15f)
            .OrderBy(p => Vector3.Distance(p.transform.position, hero.transform.position)).FirstOrDefault();
        if (loot == null)
            return null;
        if (!space && IsCarried(loot))
        {
            refusedPickables.Add(loot);
            return null;
        }
        return loot.transform.position;
    }

    /// <summary>Whether the piece takes a place in the inventory (gold and Ithrals do not).</summary>
    public static bool IsCarried(PickableObject loot)
        => loot.IsEquipment || loot.ItemType is not (KDConsts.ItemCardTypes.GoldCoins or KDConsts.ItemCardTypes.IthralStone);

    private Vector3? WayOut(string locationId)
    {
        var exit = map!.GetComponentsInChildren<GameLocation>(false).LastOrDefault(l => l.LocationId == locationId);
        if (exit?.Exit is { } volume && volume.activeInHierarchy)
            return volume.transform.position;
        return map.gameTeleport is { isTeleportActive: true } teleport && teleport.LocationId == locationId ? Teleport() : null;
    }

    private Vector3? Teleport()
        => map!.gameTeleport is { isTeleportActive: true } teleport && teleport.gameObject.activeInHierarchy ? teleport.transform.position : null;

    /// <summary>Walks on the planned way; with no headway for <see cref="StuckTime"/> the hero is set down at the target.</summary>
    private void WalkTo(Vector3 target)
    {
        var hero = map!.heroController!;
        if (lastTarget is not { } last || Vector3.Distance(last, target) > 1f)
        {
            lastTarget = target;
            bestDistance = float.MaxValue;
            stuckClock = 0f;
        }
        float distance = Vector3.Distance(hero.transform.position, target);
        if (distance < bestDistance - Headway)
        {
            bestDistance = distance;
            stuckClock = 0f;
        }
        else
        {
            stuckClock += Time.deltaTime;
        }
        if (stuckClock > StuckTime)
        {
            K.Log("UNSTUCK", "Set down at the target", map.SceneLocationId, target.X, target.Z);
            hero.transform.position = target + new Vector3(0f, 0.1f, 0f);
            bestDistance = 0f;
            stuckClock = 0f;
            return;
        }
        amController!.MoveToTarget(target);
    }

    private bool ReadDialogue()
    {
        var dialogue = map!.currentDialogue;
        if (dialogue == null)
            return false;
        if (--framesToPress > 0)
            return true;
        framesToPress = FramesPerPress;
        if (dialogue.IsConfirmDialogOpen)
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

    private bool AnswerConfirmation()
    {
        var dialog = map!.locationConfirmDlg ?? map.teleportConfirmDlg;
        if (dialog == null)
            return false;
        if (--framesToPress > 0)
            return true;
        framesToPress = FramesPerPress;
        dialog.ButtonConfirmClicked();
        return true;
    }

    private bool IsCutscenePlaying()
        => map!.GetComponentsInChildren<PlayableDirector>(true).Any(d => d.gameObject.activeInHierarchy && d.state == PlayState.Playing);

    private static string? ActiveTaskPlace()
        => KDContext.ActiveQuest is { QuestId: { } questId } && KDContext.ActiveTask is { } task ? QuestsHelper.GetQuestInfo(questId).Tasks[task.TaskId].TaskLocationId : null;
}
