/*
 * Covers quest content that is put together while the game runs: the area of a collecting job, the
 * looks of the items such jobs ask for, and a staged dialogue whose template cannot play. The two
 * map tests follow one order: begin the quest, register the place with its parts, then open it
 * through QuestWorld and inspect the map. Templates have to be registered before the map opens,
 * because it looks them up while building or staging.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.UI;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Maps.Authoring;
using Vantor.KeldraARPG1.Domain.Cards;

namespace KeldraSaga.Game.Tests.scene.quest_flow;

/// <summary>A mercenary job's area built from its containers, and a staged dialogue that fails.</summary>
public sealed class RunTimeQuestsAndStagingTests : IDisposable
{
    private readonly QuestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void ACollectItemsJobBuildsItsTwoTasksAndTenItemsAndSwitchesTheStoryOff()
    {
        KDContext.BeginPrimaryQuest("Q1_01P");
        var job = QuestsHelper.GetMercenaryQuestById("Q1_09M")!;
        Assert.Equal(KDConsts.QuestMercenaryTypes.CollectItems, job.QuestType);
        KDContext.BeginMercenaryQuest(job);
        // A job starts at task 1, the collecting one; task 2, the way back, follows it.
        Assert.Equal(1, KDContext.ActiveTask!.TaskId);
        // Beginning the job also sets the slot's location, so the area to build is read from there
        // rather than written out.
        string area = KDContext.Slot!.LocationId!;
        var itemType = KDContext.ActiveTask.Info!.ValueItemType;
        PropTemplates.Register();
        world.Place(area, root =>
        {
            var items = QuestWorld.Child(root, "MercenaryItems", Vector3.Zero).AddComponent<MercenaryItemsObject>();
            // The object is left off here. The search below counts active pickables only, so
            // opening the map for this job has to switch on what holds them.
            items.gameObject.SetActive(false);
            items.EnemiesContainer = QuestWorld.Child(items.gameObject, "Enemies", Vector3.Zero);
            items.PickablesContainer = QuestWorld.Child(items.gameObject, "Pickables", Vector3.Zero);
            for (int i = 0; i < 10; i++)
            {
                // Ten spots stand 2 units apart in a row, from x -9 for i = 0 to x 9 for i = 9.
                var spot = QuestWorld.Child(items.PickablesContainer, "PickupPoint" + i, new Vector3(i * 2f - 9f, 0f, 8f));
                spot.AddComponent<SphereCollider>().radius = 1.5f;
                spot.AddComponent<PickableMercsContainer>();
            }
            // Only this exit belongs to the job. The second exit, the side quest and the
            // checkpoint are there to prove that the map puts them out of play.
            QuestWorld.ExitWithArrival(root, job.EnabledLocationId, new Vector3(0f, 0f, -15f));
            QuestWorld.ExitWithArrival(root, "A1O9", new Vector3(15f, 0f, 0f));
            QuestWorld.ReachTask(QuestWorld.Quest(root, "Q1_02S"), 0, new Vector3(4f, 0f, 4f));
            QuestWorld.Checkpoint(root, new Vector3(-6f, 0f, -6f));
        });

        // Capturing starts before the map opens, so that errors logged during the build are caught
        // too.
        using var log = new KeldraSaga.Game.Tests.common.LogCapture();
        var map = world.OpenSlotsPlace();

        Assert.Empty(log.Of(LogType.Error).Concat(log.Of(LogType.Exception)));
        // Single also proves that the side quest placed above is not among the map's quests.
        var quest = map.questControllers.Single();
        Assert.Equal(job.QuestId, quest.QuestId);
        Assert.Equal([1, 2], quest.Tasks.Select(t => t.TaskId));
        var hunt = quest.Tasks[0];
        Assert.Same(hunt, map.activeTaskController);
        var picked = hunt.CompleteOnPickablePicked!.GetComponentsInChildren<PickableObject>(false);
        Assert.Equal(10, picked.Length);
        Assert.All(picked, p => Assert.Equal(itemType, p.ItemType));
        // The 1.5 limit equals the radius of each spot's sphere, so an item may be scattered but
        // must stay within its own spot.
        Assert.All(hunt.CompleteOnPickablePicked.GetComponentsInChildren<PickableMercsContainer>(), spot =>
            Assert.InRange(Vector3.Distance(spot.GetComponentInChildren<PickableObject>()!.transform.position, spot.transform.position), 0f, 1.5f));
        // The second task is completed by returning to the place where the job is offered, so the
        // exit leading there must stay open.
        Assert.Equal(job.EnabledLocationId, quest.Tasks[1].CompleteOnLocationEnter);
        Assert.Empty(map.saveCheckpoints);
        // The search skips inactive objects, so the exit to A1O9 drops out only if it was switched
        // off.
        Assert.Equal([job.EnabledLocationId], map.GetComponentsInChildren<GameLocation>(false).Select(l => l.LocationId));
    }

    /// <summary>Every collecting job of the boards finds the look of its item in the kit, so its area can be built.</summary>
    [Theory]
    [InlineData("Q1_09M"), InlineData("Q1_12M"), InlineData("Q2_10M"), InlineData("Q3_10M"), InlineData("Q3_13M")]
    public void EveryCollectingJobsItemHasAPickableLook(string jobId)
    {
        PropTemplates.Register();
        // Index 1 is the collecting task, the one that names the item to look up.
        var item = QuestsHelper.GetQuestInfo(jobId).Tasks[1].ValueItemType;
        Assert.True(GameCardItemHelper.IsQuestItem(item), jobId + " collects " + item);
        Assert.NotNull(LevelPrefabs.GetPickablePrefab(item));
    }

    [Fact]
    public void AStagedDialogueThatFailsGivesInputBackAndCompletesItsTask()
    {
        KDContext.BeginPrimaryQuest("Q1_01P");
        KDContext.Slot!.LocationId = KDConsts.QuestLocations.A1BASE;
        world.Place(KDConsts.QuestLocations.A1BASE, root =>
        {
            var task = QuestWorld.ReachTask(QuestWorld.Quest(root, "Q1_01P"), 0, new Vector3(6f, 0f, 0f));
            // The task gets a camera of its own, so the test can check that a failed staging does
            // not leave it switched on.
            task.DialogueCamera = QuestWorld.Child(task.gameObject, "DialogueCamera", Vector3.UnitY).AddComponent<Camera>();
        });
        // The template resolves to a bare object with nothing on it to play a dialogue, which is
        // what makes the staging fail after the task has been triggered.
        Resources.Register(DialoguesEngine.TemplatePath, () => new GameObject("NoPlayerHere"));
        try
        {
            var map = world.OpenSlotsPlace();
            world.HeroTo(new Vector3(6f, 0f, 0f));
            // Input is already off at this point, so finding it on later shows that the failure
            // path gave it back.
            Assert.False(map.IsInputEnabled);

            // Task 0 is completed although its dialogue never played, so the quest moves on to
            // task 1 and the player is not stuck.
            Assert.True(world.Bed.Host.RunUntil(() => KDContext.ActiveTask!.TaskId == 1, 5f));
            Assert.True(map.IsInputEnabled);
            Assert.Null(map.dialogueTaskController);
            Assert.Null(map.currentDialogue);
            // Inactive objects are searched as well, and the check is on the camera's own switch,
            // so an inactive parent cannot hide a camera left on.
            Assert.DoesNotContain(map.GetComponentsInChildren<Camera>(true), c => c.name == "DialogueCamera" && c.gameObject.activeSelf);
        }
        finally
        {
            // The registration outlives the test's map, so it is removed even when an assertion
            // throws; otherwise later dialogues would get the empty template.
            Resources.Unregister(DialoguesEngine.TemplatePath);
        }
    }
}
