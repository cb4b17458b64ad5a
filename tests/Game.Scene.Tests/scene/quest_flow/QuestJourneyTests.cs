/*
 * Walks a story quest across a town and a forest built by QuestWorld, checking the active task,
 * the save and the hero's position along the way. The constructor lays out both places and points
 * the slot at the town, so each test begins by opening the slot's place. HeroTo then moves the
 * hero into a volume and steps the host, which is what completes tasks, opens the exit's dialog or
 * uses the checkpoint. Saves are flushed before what they stored is checked.
 */
using System.Numerics;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Game.Scenes;

namespace KeldraSaga.Game.Tests.scene.quest_flow;

/// <summary>
/// The first story quest of act 1 walked on two small maps: its opening task reached in the town, the way to the
/// forest taken through the town's exit, a checkpoint used in the forest, then the game loaded again from the
/// slot file.
/// </summary>
public sealed class QuestJourneyTests : IDisposable
{
    private const string QuestId = "Q1_01P";
    private static readonly Vector3 OpeningTaskAt = new(6f, 0f, 0f);
    private static readonly Vector3 TownExitAt = new(0f, 0f, 15f);
    private static readonly Vector3 ForestExitAt = new(0f, 0f, -15f);
    private static readonly Vector3 CheckpointAt = new(8f, 0f, 4f);

    private readonly QuestWorld world = new();

    public QuestJourneyTests()
    {
        world.Place(KDConsts.QuestLocations.A1BASE, root =>
        {
            var quest = QuestWorld.Quest(root, QuestId);
            QuestWorld.ReachTask(quest, 0, OpeningTaskAt);
            // This task has no volume to walk into; it completes when the hero enters the forest,
            // so taking the exit is what finishes it.
            var toForest = QuestWorld.Child(quest, "Task_1", Vector3.Zero).AddComponent<QuestTaskController>();
            toForest.CompleteOnLocationEnter = KDConsts.QuestLocations.A1O1;
            QuestWorld.ExitWithArrival(root, KDConsts.QuestLocations.A1O1, TownExitAt);
        });
        // The forest holds only task 2 of the same quest, since tasks 0 and 1 are played in the
        // town.
        world.Place(KDConsts.QuestLocations.A1O1, root =>
        {
            var quest = QuestWorld.Quest(root, QuestId);
            QuestWorld.ReachTask(quest, 2, new Vector3(-12f, 0f, 10f));
            QuestWorld.ExitWithArrival(root, KDConsts.QuestLocations.A1BASE, ForestExitAt);
            QuestWorld.Checkpoint(root, CheckpointAt);
        });
        // Beginning the quest makes task 0 active; the location must then name the town, because
        // OpenSlotsPlace loads whatever place the slot gives.
        KDContext.BeginPrimaryQuest(QuestId);
        KDContext.Slot!.LocationId = KDConsts.QuestLocations.A1BASE;
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void ATriggerTaskSavesAsATaskCompletedAndShowsTheNextTask()
    {
        var town = world.OpenSlotsPlace();
        var opening = town.activeTaskController!;
        Assert.Equal(0, opening.TaskId);

        world.HeroTo(OpeningTaskAt);
        // A save can still be pending after the step, so it is forced through before the slot is
        // read.
        KDContext.FlushSaves();

        Assert.Equal(KDConsts.SlotSaveTypes.TaskCompleted, KDContext.Slot!.SaveType);
        Assert.Equal(1, KDContext.ActiveTask!.TaskId);
        Assert.Equal(1, town.activeTaskController!.TaskId);
        Assert.True(town.activeTaskController.gameObject.activeInHierarchy);
        // The finished task's object is switched off but keeps its completed mark, while the next
        // task's object is on.
        Assert.False(opening.gameObject.activeSelf);
        Assert.True(opening.IsCompleted);
    }

    [Fact]
    public void TwoTasksAnExitAndACheckpointAreInTheSlotFileAfterAReload()
    {
        world.OpenSlotsPlace();
        world.HeroTo(OpeningTaskAt);
        world.HeroTo(TownExitAt + new Vector3(0f, 0.1f, 0f));
        var confirm = world.OpenDialog();
        Assert.False(world.Map.IsInputEnabled);

        confirm.ButtonConfirmClicked();
        var forest = world.WaitForPlace(KDConsts.QuestLocations.A1O1);

        // The forest's one exit leads back to the town, and its marker is where the hero arrives:
        // 3 units inside the exit at z -15, so at z -12.
        var arrival = forest.locations.Single().HeroPlaceholder!.transform.position;
        Assert.Equal(arrival, forest.heroController!.transform.position);
        // Task 0 fell to the volume and task 1 to entering the forest, which leaves task 2 active.
        Assert.Equal(2, KDContext.ActiveTask!.TaskId);
        Assert.Equal(2, forest.activeTaskController!.TaskId);

        world.HeroTo(CheckpointAt);
        KDContext.FlushSaves();
        Assert.Equal(KDConsts.SlotSaveTypes.GameCheckpoint, KDContext.Slot!.SaveType);
        Assert.False(forest.saveCheckpoints.Single().IsCheckpointActive);

        // The id is kept before the reload, since the slot must be found again among the freshly
        // loaded ones.
        string slotId = KDContext.Slot.SlotId!;
        KDContext.ReloadSlots();
        Assert.True(KDContext.LoadSavedSlot(KDContext.Slots.GetSlotById(slotId)!));
        var saved = KDContext.Slot!;
        Assert.Equal(KDConsts.QuestLocations.A1O1, saved.LocationId);
        Assert.Equal(QuestId, saved.ActiveQuest!.QuestId);
        Assert.Equal(2, saved.ActiveTask!.TaskId);
        // Sorting makes the check depend on which tasks were completed, not on the order they are
        // stored in.
        Assert.Equal([0, 1], saved.ActiveQuest.CompletedTasks.Select(t => t.TaskId).Order());

        var reloaded = world.OpenSlotsPlace();
        var checkpoint = reloaded.saveCheckpoints.Single();
        Assert.Equal(checkpoint.HeroPlaceholder!.transform.position, reloaded.heroController!.transform.position);
        Assert.False(checkpoint.IsCheckpointActive);
        // The lights are checked after a short step, so the used checkpoint has had frames in
        // which it could wrongly light up.
        world.Bed.Host.StepSeconds(0.1f);
        Assert.False(checkpoint.AreLightsOn);

        // The reloaded hero stands on the marker at x 9.5, outside the checkpoint's box from 7 to
        // 9. Moving to 8.2 enters it anew, and a used checkpoint must not queue another save.
        world.HeroTo(CheckpointAt + new Vector3(0.2f, 0f, 0f));
        Assert.False(KDContext.IsSavePending);
        Assert.Equal(2, KDContext.ActiveTask!.TaskId);
    }

    [Fact]
    public void DecliningTheExitLeavesTheHeroOnTheMapWithInputOn()
    {
        var town = world.OpenSlotsPlace();
        world.HeroTo(TownExitAt + new Vector3(0f, 0.1f, 0f));

        world.OpenDialog().ButtonCancelClicked();
        // A full second gives a journey started by mistake time to show before the map is checked.
        world.Bed.Host.StepSeconds(1f);

        Assert.Same(town, GameScene.Instance);
        Assert.True(town.IsInputEnabled);
        Assert.Equal(GameScene.GameStatuses.Normal, town.GameStatus);
        Assert.Equal(0, KDContext.ActiveTask!.TaskId);
        // Null and empty both count as no journey under way.
        Assert.Empty(KDContext.MovingFromLocationId ?? "");
    }
}
