using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using KeldraSaga.Game.Tests.slots;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.DevTools;
using Vantor.KeldraARPG1.Engine;

using Object = Keldra.Engine.Core.Object;

namespace KeldraSaga.Game.Tests.devtools;

/// <summary>
/// The bot's dialogue tally holds the run to the tasks completed while it played: a slot that came in with quests
/// completed (a staged story task) was told those before the run, and a task completed during the run unseen is missed.
/// </summary>
public sealed class AutoDialogueTallyTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly SlotScope scope = new();

    public void Dispose()
    {
        scope.Dispose();
        host.Dispose();
    }

    [Fact]
    public void Tasks_the_slot_brought_in_completed_are_not_missed_and_a_task_completed_unseen_in_the_run_is()
    {
        KDContext.CreateNewGameSlot(false);
        KDContext.BeginPrimaryQuest("Q1_01P");
        var spoken = QuestsHelper.GetQuestInfo("Q1_01P").Tasks.Where(t => t.Lines.Count > 0).Select(t => t.Id).ToList();
        Assert.True(spoken.Count >= 2, "the quest has fewer than two spoken tasks");
        while (KDContext.ActiveTask!.TaskId <= spoken[0])
            KDContext.ActiveTaskCompleted();
        var watch = new GameObject("AutoPlayWatch");
        var tally = watch.AddComponent<AutoDialogueTally>();
        host.Step();

        while (KDContext.ActiveTask!.TaskId <= spoken[1])
            KDContext.ActiveTaskCompleted();
        var (held, missing) = tally.Count();

        string told = QuestsHelper.GetQuestInfo("Q1_01P").Tasks.Single(t => t.Id == spoken[1]).TaskCode!;
        Assert.Equal(["Q1_01P/" + told], held);
        Assert.Equal(["Q1_01P/" + told], missing);
        Object.Destroy(watch);
    }
}
