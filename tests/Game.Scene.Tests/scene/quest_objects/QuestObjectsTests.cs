/*
 * Checks quest task objects by building small maps, opening them and reading the map's controllers
 * or the active task. The constructor begins the primary quest, so a task 0 under that quest is
 * the one the map activates. Most scenarios follow one order: describe the place, point the slot's
 * LocationId at it, then call OpenSlotsPlace. Objects made inside the Place callback are handed
 * out through captured locals and read after the map has opened.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Timeline;
using KeldraSaga.Game.Tests.common;
using KeldraSaga.Game.Tests.scene.quest_flow;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Props;

namespace KeldraSaga.Game.Tests.scene.quest_objects;

/// <summary>The quest and task objects of a map: their ids from their names, what they show, and what they report.</summary>
public sealed class QuestObjectsTests : IDisposable
{
    private const string QuestId = "Q1_01P";
    private readonly QuestWorld world = new();

    public QuestObjectsTests() => KDContext.BeginPrimaryQuest(QuestId);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// A name without an underscore still initialises and gets id 0, while digits are read as a
    /// number, so "01" gives 1.
    /// </summary>
    [Theory]
    [InlineData("Task_12", 12)]
    [InlineData("Find_the_cave_01", 1)]
    [InlineData("Task", 0)]
    public void ATaskIdIsTheNumberAfterTheLastUnderscore(string name, int id)
    {
        var holder = new GameObject(name);
        var task = holder.AddComponent<QuestTaskController>();
        Assert.True(task.InitTaskId());
        Assert.Equal(id, task.TaskId);
    }

    [Fact]
    public void ATaskWhoseNameEndsInNoNumberIsReportedAndLeftOutWhileTheRestSetUp()
    {
        QuestTaskController? good = null;
        world.Place(KDConsts.QuestLocations.A1BASE, root =>
        {
            var quest = QuestWorld.Quest(root, QuestId);
            // The text after the underscore is "first", which is no number, so this task must be
            // dropped and must not stop its neighbour from setting up.
            QuestWorld.Child(quest, "Task_first", Vector3.Zero).AddComponent<QuestTaskController>();
            good = QuestWorld.ReachTask(quest, 0, new Vector3(6f, 0f, 0f));
            // This quest has not been begun, so its task 0 stays active in the scene as the
            // activator that offers it.
            QuestWorld.ReachTask(QuestWorld.Quest(root, "Q1_02S"), 0, new Vector3(-6f, 0f, 0f));
        });
        KDContext.Slot!.LocationId = KDConsts.QuestLocations.A1BASE;
        using var log = new LogCapture();

        var map = world.OpenSlotsPlace();

        Assert.Contains(log.Of(LogType.Error), l => l.Contains(Vantor.KeldraARPG1.Utilities.LogHelper.Quote("Task_first"), StringComparison.Ordinal));
        Assert.Same(good, map.activeTaskController);
        // Two tasks were placed under the first quest, and only the one with id 0 remains.
        Assert.Equal([0], map.questControllers[0].Tasks.Select(t => t.TaskId));
        Assert.True(map.questControllers[1].Tasks.Single().IsQuestActivator);
        Assert.True(map.questControllers[1].Tasks.Single().gameObject.activeInHierarchy);
    }

    [Fact]
    public void AnOrdinaryTaskTriggerIsSpentByItsFirstEntry()
    {
        QuestTaskController? ordinary = null;
        world.Place(KDConsts.QuestLocations.A1BASE, root => ordinary = QuestWorld.ReachTask(QuestWorld.Quest(root, "Q1_03S"), 3, new Vector3(6f, 0f, 0f)));
        KDContext.Slot!.LocationId = KDConsts.QuestLocations.A1BASE;
        world.OpenSlotsPlace();
        // The task belongs to a quest that is not the active one, so the test activates it by
        // hand.
        ordinary!.ActivateTask();
        int reports = 0;
        ordinary.TaskCompleted += (_, type, activator) =>
        {
            reports++;
            Assert.Equal(KDConsts.QuestTaskCompletionTypes.Trigger, type);
            Assert.False(activator);
        };

        // The hero enters, leaves and enters again: two entries, of which only the first may raise
        // TaskCompleted.
        foreach (var at in new[] { new Vector3(6f, 0f, 0f), Vector3.Zero, new Vector3(6f, 0f, 0f) })
            world.HeroTo(at);

        Assert.Equal(1, reports);
    }

    [Fact]
    public void AHeroMarkerInsideTheTaskOverridesTheExitsAndActivationLeavesWhatItShowed()
    {
        QuestTaskController? task = null;
        GameObject? shown = null;
        world.Place(KDConsts.QuestLocations.A1BASE, root =>
        {
            var exit = QuestWorld.ExitWithArrival(root, KDConsts.QuestLocations.A1O1, new Vector3(0f, 0f, 15f));
            task = QuestWorld.ReachTask(QuestWorld.Quest(root, QuestId), 0, new Vector3(6f, 0f, 0f));
            // The exit brings its own arrival markers. The task's own hero marker must win over
            // them, while the ally marker, which the task lacks, is taken from the exit.
            task.LocationPlaceholders = exit;
            shown = QuestWorld.Child(root, "Bridge", Vector3.Zero);
            // Starting hidden makes the final check meaningful: the bridge can be active only
            // because the task's activation showed it.
            shown.SetActive(false);
            // The null entry checks that a gap in the list does not stop the activation.
            task.ActiveObjects = [shown, null!];
        });
        KDContext.Slot!.LocationId = KDConsts.QuestLocations.A1BASE;
        var map = world.OpenSlotsPlace();

        Assert.Equal("HeroPlaceholder", task!.HeroPlaceholder!.name);
        Assert.Same(task.gameObject, task.HeroPlaceholder.transform.parent!.gameObject);
        Assert.Equal(map.locations.Single().AllyPlaceholder, task.AllyPlaceholder);
        Assert.Equal(task.HeroPlaceholder.transform.position, map.heroController!.transform.position);
        // The marker only lends its position to the hero and is itself switched off.
        Assert.False(task.HeroPlaceholder.gameObject.activeSelf);
        Assert.True(task.CompleteOnTrigger!.activeSelf);

        // Ending the task must not hide again what its activation showed.
        task.DeactivateTaskIfActive();
        Assert.True(shown!.activeSelf);
    }

    [Fact]
    public void AnActivationObjectAlreadyActiveCompletesItsTaskAtTheNextFrame()
    {
        world.Place(KDConsts.QuestLocations.A1BASE, root =>
        {
            var task = QuestWorld.Child(QuestWorld.Quest(root, QuestId), "Task_0", Vector3.Zero).AddComponent<QuestTaskController>();
            // A new object is active from the start, so the completion condition already holds
            // when the map opens, and task 0 gives way to task 1 without the hero moving.
            task.CompleteOnActiveObject = QuestWorld.Child(root, "Lever", Vector3.Zero);
        });
        KDContext.Slot!.LocationId = KDConsts.QuestLocations.A1BASE;
        world.OpenSlotsPlace();

        Assert.Equal(1, KDContext.ActiveTask!.TaskId);
    }

    [Fact]
    public void AMapOpenedAgainWhileACutsceneOwesItsTaskPlaysThatCutsceneWhichCompletesIt()
    {
        world.Place(KDConsts.QuestLocations.A1BASE, root =>
        {
            var gate = QuestWorld.Child(root, "GateOpened", Vector3.Zero);
            gate.SetActive(false);
            var task = QuestWorld.Child(QuestWorld.Quest(root, QuestId), "Task_0", Vector3.Zero).AddComponent<QuestTaskController>();
            task.CompleteOnActiveObject = gate;
            var timeline = new TimelineAsset("GateScene");
            // Half a second into the timeline the gate is switched on, which is the condition task
            // 0 waits for.
            timeline.AddTrack<ActorEventTrack>("Events").Add(new ActivateTaskObject(0.5f, gate));
            var director = QuestWorld.Child(root, "GateCutscene", Vector3.Zero).AddComponent<PlayableDirector>();
            director.playableAsset = timeline;
            // The cutscene starts switched off, so the task can advance only if the opened map
            // finds this director and plays it.
            director.gameObject.SetActive(false);
        });
        KDContext.Slot!.LocationId = KDConsts.QuestLocations.A1BASE;
        world.OpenSlotsPlace();

        Assert.True(world.Bed.Host.RunUntil(() => KDContext.ActiveTask!.TaskId == 1, 3f));
    }
}
