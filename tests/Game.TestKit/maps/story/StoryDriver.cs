using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Keldra.Engine.Timeline;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.DevTools;
using Vantor.KeldraARPG1.Engine.UI;
using Vantor.KeldraARPG1.Game.Scenes;
using Object = Keldra.Engine.Core.Object;

namespace KeldraSaga.Game.Tests.maps.story;

/// <summary>
/// Plays the story of an open map the way a player would: it waits out cut-scenes and fades, reads dialogues to
/// their end, walks the hero into the active task's trigger, onto its quest items, kills what the task wants
/// dead through the combat path, and says where it got stuck with the quest, the task and the last log lines.
/// </summary>
public sealed class StoryDriver(StoryMapBed bed)
{
    public const float DefaultTaskTime = 90f;
    public const int ReportedLogLines = 12;

    /// <summary>Frames between two presses of a dialogue's next button: a press restarts the player's short wait for the next line.</summary>
    public const int FramesPerLine = 10;

    /// <summary>How far inside a spawn volume's rim the hero steps when crossing it.</summary>
    public const float RimDepth = 0.6f;

    private int framesToNextPress;

    private GameScene Map => bed.Map;

    /// <summary>The hero's health is filled before each move, for a story test that plays fights with a level-1 hero.</summary>
    public bool KeepsHeroAlive { get; init; }

    /// <summary>Plays until the active task is no longer the one standing now (a new task, another quest, none, or the map left).</summary>
    public void CompleteActiveTask(float maxSeconds = DefaultTaskTime)
    {
        var (quest, task) = (KDContext.ActiveQuest?.QuestId, KDContext.ActiveTask?.TaskId);
        PlayUntil(() => KDContext.ActiveQuest?.QuestId != quest || KDContext.ActiveTask?.TaskId != task, "to complete task " + task + " of " + quest, maxSeconds);
    }

    /// <summary>Plays the active task, and each after it, until <paramref name="done"/> holds.</summary>
    public void PlayUntil(Func<bool> done, string what, float maxSeconds = DefaultTaskTime)
    {
        bool reached = bed.Host.RunUntil(() =>
        {
            if (done())
                return true;
            TopUpHero();
            Act();
            return done();
        }, maxSeconds);
        Assert.True(reached, Report("Stuck " + what));
    }

    /// <summary>Waits, reading any dialogue that opens, until the condition holds.</summary>
    public void WaitFor(Func<bool> condition, string what, float maxSeconds = DefaultTaskTime)
    {
        bool reached = bed.Host.RunUntil(() =>
        {
            TopUpHero();
            ReadDialogue();
            return condition();
        }, maxSeconds);
        Assert.True(reached, Report("Waited in vain " + what));
    }

    public static bool IsCutscenePlaying()
        => GameScene.Instance is { } map && map.GetComponentsInChildren<PlayableDirector>(true).Any(d => d.gameObject.activeInHierarchy && d.state == PlayState.Playing);

    /// <summary>What a stuck story shows: the quest and task, whether the player has control, and the last lines of the log.</summary>
    public string Report(string what)
    {
        var map = GameScene.Instance;
        var lines = bed.Log.Lines.TakeLast(ReportedLogLines).Select(l => "  " + l.Type + ": " + l.Text);
        return what + ": quest " + (KDContext.ActiveQuest?.QuestId ?? "none") + ", task " + (KDContext.ActiveTask?.TaskCode ?? "none")
            + " (" + (KDContext.ActiveTask?.TaskId.ToString() ?? "-") + "), map " + (map?.GetType().Name ?? "none")
            + ", input " + (map?.IsInputEnabled.ToString() ?? "-") + ", cut-scene " + IsCutscenePlaying()
            + ", dialogue " + (map?.currentDialogue != null) + ", fading " + (map?.dialogueFader != null) + ", status " + map?.GameStatus
            + ", time scale " + Time.timeScale + ", scene " + SceneManager.GetActiveScene().name + Environment.NewLine + string.Join(Environment.NewLine, lines);
    }

    /// <summary>One step of a player's play, none while the screen fades between maps (a way out taken then is refused): read what is said, else do what the active task asks once the hero is free to move.</summary>
    private void Act()
    {
        if (ReadDialogue() || CloseResultWindow() || SceneFaderHelper.IsFading || AnswerExitConfirmation() || IsCutscenePlaying() || GameScene.Instance is not { } map || !map.IsInputEnabled || map.dialogueFader != null)
            return;
        var task = map.activeTaskController;
        if (task == null || !task.IsActivated)
        {
            if (MapAutoPlay.ActiveTaskPlace() is { Length: > 0 } away && away != map.SceneLocationId)
                LeaveTowards(map, away);
            return;
        }
        if (task.CompleteOnLocationEnter is { Length: > 0 } place)
            LeaveTowards(map, place);
        else if (task.CompleteOnTeleportBack)
            UseTeleport(map);
        else if (task.CompleteOnTrigger is { } trigger && trigger.activeInHierarchy)
            PlaceHeroAt(trigger.transform.position);
        else if (task.CompleteOnPickablePicked is { } container)
            PickUpNext(container);
        else if (task.CompleteOnAreaClear || task.CompleteOnBossKilled)
            HitNextEnemy(task);
        else if (NextPrisoner(map) is { } prisoner)
            StepInto(prisoner.trigger!.transform.position);
        else if (ScriptedFoeStanding(map))
            HitNextEnemy(task);
        else if (MapAutoPlay.ExitVolumeAtTaskMarker(map) is { } exit)
            StepInto(exit.transform.position);
        else
            UseTeleport(map);
    }

    /// <summary>The dialogue on screen goes on to its next line; true while one is open.</summary>
    private bool ReadDialogue()
    {
        var dialogue = GameScene.Instance?.currentDialogue;
        if (dialogue == null)
            return false;
        if (--framesToNextPress > 0)
            return true;
        framesToNextPress = FramesPerLine;
        if (dialogue.IsConfirmDialogOpen)
            dialogue.AutoAcceptQuest();
        else
            dialogue.DialogueSkipClicked();
        return true;
    }

    /// <summary>The hero stands at the place; the next physics steps fire the triggers there.</summary>
    public void PlaceHeroAt(Vector3 place)
    {
        var hero = Map.heroController ?? throw new InvalidOperationException(Report("No hero to place"));
        hero.transform.position = place + new Vector3(0f, 0.1f, 0f);
    }

    private void PickUpNext(GameObject container)
    {
        var next = container.GetComponentsInChildren<PickableObject>(false).FirstOrDefault(p => !p.IsRemoved);
        if (next != null)
            PlaceHeroAt(next.transform.position);
    }

    /// <summary>
    /// The hero strikes the task's boss, else the next enemy standing; with nobody up, the hero walks into the
    /// volume that raises or wakes the next group, as a player exploring would.
    /// </summary>
    private void HitNextEnemy(QuestTaskController task)
    {
        var hero = Map.heroController;
        if (hero == null)
            return;
        var standing = Object.FindObjectsOfType<EnemyController>().Where(e => e is not AllyController && e.gameObject.activeInHierarchy && !e.IsDead).ToList();
        var enemy = standing.FirstOrDefault(e => task.CompleteOnBossKilled && task.BossEnemyType != KDConsts.EnemiesTypes.none && e.Enemy?.EnemyType == task.BossEnemyType)
            ?? standing.FirstOrDefault();
        if (enemy != null)
        {
            PlaceHeroAt(enemy.transform.position - enemy.transform.forward * 1.2f);
            Map.HandleMeleeAttack(hero, enemy, 0f);
            return;
        }
        var region = Map.GetComponentsInChildren<EnemyRegionSpawner>(false).FirstOrDefault(r => !r.IsSpawnedByCode && (!r.IsSpawnCompleted || !r.IsWakeCompleted));
        var volume = region == null ? null : !region.IsSpawnCompleted ? region.SpawnTrigger : region.WakeTrigger;
        if (volume != null && volume.gameObject.activeInHierarchy)
            StepInto(region!.IsSpawnCompleted ? volume.transform.position : JustInside(volume.gameObject));
    }

    /// <summary>
    /// A spawn volume is crossed at its rim on the hero's side, as a player walking in crosses it, so that the
    /// group stands before the hero comes near enough for the volumes inside it (the wake, a boss's camera focus).
    /// </summary>
    private Vector3 JustInside(GameObject volume)
    {
        var centre = volume.transform.position;
        if (volume.GetComponent<SphereCollider>() is not { } sphere || Map.heroController is not { } hero)
            return centre;
        var away = hero.transform.position - centre;
        away.Y = 0f;
        away = away.LengthSquared() > 1e-4f ? Vector3.Normalize(away) : Vector3.UnitX;
        return centre + away * Math.Max(0f, sphere.radius - RimDepth);
    }

    /// <summary>Plays, crossing exits and teleports on the way, until the place's map is open and has run its first frames.</summary>
    public void PlayUntilOnMap(string locationId, float maxSeconds = DefaultTaskTime)
        => PlayUntil(() => GameScene.Instance is { } map && map.SceneLocationId == locationId && map.GameStatus == GameScene.GameStatuses.Normal && map.heroController != null,
            "to reach " + locationId, maxSeconds);

    /// <summary>
    /// The hero heads for the place: into the exit named after it, or where this map has none, onto the teleport
    /// when it leads there. The confirmation that follows is answered yes on the next step.
    /// </summary>
    public void LeaveTowards(GameScene map, string locationId)
    {
        var exit = map.GetComponentsInChildren<GameLocation>(false).FirstOrDefault(l => l.LocationId == locationId);
        if (exit?.Exit is { } volume && volume.activeInHierarchy)
            StepInto(volume.transform.position);
        else if (map.gameTeleport is { isTeleportActive: true } teleport && teleport.gameObject.activeInHierarchy && teleport.LocationId == locationId)
            UseTeleport(map);
    }

    /// <summary>The hero steps onto the open teleport.</summary>
    public void UseTeleport(GameScene map)
    {
        if (map.gameTeleport is { isTeleportActive: true } teleport && teleport.gameObject.activeInHierarchy)
            StepInto(teleport.transform.position);
    }

    /// <summary>The quests whose completed window the driver closed, in order.</summary>
    public List<string> CompletedWindows { get; } = [];

    /// <summary>A result window over the paused map (a quest completed, a level up) is read and closed; true while one is open.</summary>
    private bool CloseResultWindow()
    {
        var window = GameScene.Instance?.GetComponentsInChildren<HudResultWindow>(false).FirstOrDefault(w => w.IsOpen);
        if (window == null)
            return false;
        if (--framesToNextPress > 0)
            return true;
        framesToNextPress = FramesPerLine;
        if (window is GameQuestCompleted { Result: { } result })
            CompletedWindows.Add(result.CompletedQuestId ?? "");
        window.ButtonCloseClicked();
        return true;
    }

    /// <summary>A way-out confirmation on screen is answered yes; true while one is open.</summary>
    private bool AnswerExitConfirmation()
    {
        var map = GameScene.Instance;
        var dialog = map?.locationConfirmDlg is { IsOpen: true } location ? location : map?.teleportConfirmDlg is { IsOpen: true } teleport ? teleport : null;
        if (dialog == null)
            return false;
        if (--framesToNextPress > 0)
            return true;
        framesToNextPress = FramesPerLine;
        // A teleport the hero was carried into in the middle of a fight is refused, as a player fighting there refuses it.
        if (dialog == map!.teleportConfirmDlg && map.activeTaskController is { IsActivated: true } task
            && (task.CompleteOnAreaClear || task.CompleteOnBossKilled))
            dialog.ButtonCancelClicked();
        else
            dialog.ButtonConfirmClicked();
        return true;
    }

    /// <summary>A volume is entered only from outside: the hero steps off it first, so a hero standing in it walks in again.</summary>
    public void StepInto(Vector3 place)
    {
        var hero = Map.heroController ?? throw new InvalidOperationException(Report("No hero to place"));
        if (Vector3.Distance(hero.transform.position, place) < 0.5f)
        {
            hero.transform.position = place + new Vector3(0f, 0.1f, 40f);
            return;
        }
        PlaceHeroAt(place);
    }

    /// <summary>Plays until the quest offered on this map is taken up: the hero walks to its offer and accepts it.</summary>
    public void TakeUpQuest(string questId, float maxSeconds = DefaultTaskTime)
    {
        bool reached = bed.Host.RunUntil(() =>
        {
            if (KDContext.ActiveQuest?.QuestId == questId)
                return true;
            TopUpHero();
            if (ReadDialogue() || CloseResultWindow() || SceneFaderHelper.IsFading || IsCutscenePlaying() || GameScene.Instance is not { } map || !map.IsInputEnabled || map.dialogueFader != null)
                return false;
            var offer = map.GetComponentsInChildren<QuestTaskController>(false).FirstOrDefault(t => t.IsQuestActivator && t.QuestId == questId);
            if (offer?.CompleteOnTrigger is { } trigger && trigger.activeInHierarchy)
                StepInto(trigger.transform.position);
            return false;
        }, maxSeconds);
        Assert.True(reached, Report("Stuck to take up " + questId));
    }

    /// <summary>A prisoner still waiting for the hero's touch on the map, for a task that counts the rescues.</summary>
    private static NpcRescuableController? NextPrisoner(GameScene map)
        => map.GetComponentsInChildren<NpcRescuableController>(false).FirstOrDefault(n => !n.IsRescued && n.trigger != null);

    private void TopUpHero()
    {
        if (KeepsHeroAlive && GameScene.Instance is { } map && map.heroController?.Char is { } hero && !map.heroController.IsDead)
            hero.IncreaseCurrentHealthPoints(hero.GetMaxHealthPoints());
    }

    /// <summary>An enemy of a region the map's script raised still stands: a fight the script, not the task object, judges.</summary>
    private static bool ScriptedFoeStanding(GameScene map)
        => map.GetComponentsInChildren<EnemyRegionSpawner>(false).Where(r => r.IsSpawnedByCode).SelectMany(r => r.Enemies)
            .Any(e => e.IsPlaying && !e.IsDead && e.gameObject.activeInHierarchy);

    /// <summary>Back on the act's hub the quest is done: its completed window shows, the next quest begins, and the hired ally is still the slot's.</summary>
    public void ReturnToHub(string hub, string questId)
    {
        PlayUntilOnMap(hub);
        PlayUntil(() => CompletedWindows.Contains(questId), "to see " + questId + " completed");
        Assert.NotEqual(questId, KDContext.ActiveQuest?.QuestId);
        Assert.NotNull(KDContext.Slot!.Ally);
    }
}
