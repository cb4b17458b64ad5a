/*
 * Plays the rescue of three prisoners on a live map whose slot holds a hand-made quest and task.
 * The constructor puts both into the slot, Prisoners places the three, and Free walks the hero
 * onto one and back so that the map does the counting itself. The first test follows the count up
 * to the finished task. The second adds a task controller with a dialogue camera, and there the
 * quest records the task only when the dialogue is reported as over.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using KeldraSaga.Game.Tests.characters.hero;
using KeldraSaga.Game.Tests.characters.npcs;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Game.Scenes;

namespace KeldraSaga.Game.Tests.scene.fights;

/// <summary>Prisoners freed on the flat map count for a task of three rescues, once each; the last one may talk first.</summary>
public sealed class RescueCountingTests : IDisposable
{
    private readonly HeroFightBed bed = new();
    private readonly QuestStatus quest;
    private readonly QuestTaskStatus task;

    public RescueCountingTests()
    {
        var slot = KDContext.Slot!;
        quest = new QuestStatus { QuestId = KDConsts.Quests.Q1_01P, Info = QuestsHelper.GetQuestInfo(KDConsts.Quests.Q1_01P), ObjectsOpened = [] };
        // The quantity of 3 matches the three prisoners, so the third rescue is the one that
        // completes the task.
        task = new QuestTaskStatus { TaskId = 0, Info = new QuestTaskInfo { ValueQuantity = 3 } };
        slot.ActiveQuest = quest;
        slot.ActiveTask = task;
    }

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// The counter ids come out as 41, 42 and 43, at x = -10, -5 and 0 with z = -12, so each
    /// prisoner is at least 12 units from the origin where Free leaves the hero.
    /// </summary>
    private NpcRescuableController[] Prisoners()
        => Enumerable.Range(0, 3).Select(i => NpcKit.Prisoner(bed.Map.gameObject, new Vector3(-10f + 5f * i, 0f, -12f), p => p.QuestCounterId = 41 + i)).ToArray();

    /// <summary>
    /// Going back to the origin ends the contact, so a second call for the same prisoner is a new
    /// approach.
    /// </summary>
    private void Free(NpcRescuableController prisoner)
    {
        bed.Hero.transform.position = prisoner.transform.position;
        bed.Host.StepSeconds(0.2f);
        bed.Hero.transform.position = Vector3.Zero;
        bed.Host.StepSeconds(0.2f);
    }

    private static bool Fleeing(NpcRescuableController prisoner) => prisoner.Anim!.GetBool("IsFleeing") || prisoner.Anim.GetBool("IsRunning");

    [Fact]
    public void Each_prisoner_counts_once_and_the_third_completes_the_task()
    {
        var prisoners = Prisoners();
        bed.Host.Step(2);

        Free(prisoners[0]);
        Free(prisoners[0]);
        Assert.Equal(1, task.CurrentQuantity);
        Assert.Equal([41], task.TaskCounterItemIds);
        // Even a direct report of a prisoner already counted is refused and leaves the count at 1.
        Assert.False(bed.Map.RescuableNpcRescued(prisoners[0], bed.Hero));
        Assert.Equal(1, task.CurrentQuantity);

        Free(prisoners[1]);
        Assert.Same(task, KDContext.Slot!.ActiveTask);
        Free(prisoners[2]);

        Assert.Equal([41, 42, 43], task.TaskCounterItemIds);
        Assert.Equal(3, task.CurrentQuantity);
        Assert.NotSame(task, KDContext.Slot!.ActiveTask);
        Assert.Single(quest.CompletedTasks!);
        bed.Host.StepSeconds(3.5f);
        // A prisoner may already have left the map after 3.5 seconds, so a destroyed one passes as
        // well.
        Assert.All(prisoners, p => Assert.True(p == null || Fleeing(p)));
    }

    [Fact]
    public void The_last_prisoner_of_a_task_with_a_dialogue_camera_talks_first_and_leaves_when_the_dialogue_ends()
    {
        var taskObject = new GameObject("Q1_01P_0");
        taskObject.transform.SetParent(bed.Map.transform, false);
        var controller = taskObject.AddComponent<QuestTaskController>();
        controller.CompleteOnNpcRescued = true;
        var camera = new GameObject("DialogueCamera");
        camera.transform.SetParent(taskObject.transform, false);
        controller.DialogueCamera = camera.AddComponent<Camera>();
        bed.Map.activeTaskController = controller;
        var prisoners = Prisoners();
        bed.Host.Step(2);

        Free(prisoners[0]);
        Free(prisoners[1]);
        Assert.Null(bed.Map.dialogueNpcRescuable);
        bed.Hero.transform.position = prisoners[2].transform.position + new Vector3(2f, 0f, 0f);
        Assert.True(bed.Map.RescuableNpcRescued(prisoners[2], bed.Hero));

        Assert.Same(prisoners[2], bed.Map.dialogueNpcRescuable);
        Assert.Same(prisoners[2].gameObject, controller.DialogueChar);
        Assert.True(controller.IsCompleted);
        // The controller is complete but the quest's list must still be empty; the list may also
        // be null at this point.
        Assert.Empty(quest.CompletedTasks ?? []);
        // The hero stands 2 units along +X, so the prisoner's forward axis must point there; 0.99
        // allows about 8 degrees.
        var facing = Vector3.Transform(Vector3.UnitZ, prisoners[2].transform.rotation);
        Assert.True(facing.X > 0.99f, "the prisoner turns to the hero");

        bed.Map.NpcRescuable_DialogueCompleted(quest.Info, task.Info, false, true);
        Assert.Null(bed.Map.dialogueNpcRescuable);
        Assert.Single(quest.CompletedTasks!);
        bed.Host.StepSeconds(3.5f);
        Assert.True(prisoners[2] == null || Fleeing(prisoners[2]));
    }
}
