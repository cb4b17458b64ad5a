using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using KeldraSaga.Game.Tests.slots;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.DevTools;

namespace KeldraSaga.Game.Tests.devtools;

/// <summary>
/// The bot's count of dialogues shown holds the tasks it played, not those of the saved game it started from:
/// a run that begins late in the story is not failed for lines told before it began.
/// </summary>
public sealed class AutoDialogueTallyTests : IDisposable
{
    private readonly SlotScope scope = new();
    private readonly TestHost host = new();

    public void Dispose()
    {
        host.Dispose();
        scope.Dispose();
    }

    [Fact]
    public void Tasks_completed_before_the_run_met_the_slot_are_not_counted_and_later_ones_are()
    {
        SlotScope.NewConfirmedGame();
        KDContext.BeginPrimaryQuest("Q1_01P");
        KDContext.ActiveTaskCompleted();
        var tally = new GameObject("Tally").AddComponent<AutoDialogueTally>();
        host.Step();
        Assert.Empty(tally.Count().Held);

        while (KDContext.ActiveTask?.Info?.TaskCode != "ExitCave")
            KDContext.ActiveTaskCompleted();

        var (held, missing) = tally.Count();
        Assert.Equal(["Q1_01P/KillSpider"], held);
        Assert.Equal(held, missing);
    }
}
