using KeldraSaga.Game.Tests.slots;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.DevTools;

namespace KeldraSaga.Game.Tests.devtools;

public sealed class RecordModeTests : IDisposable
{
    private readonly SlotScope scope = new();

    public RecordModeTests()
    {
        RecordMode.RecordQuestIdx = 0;
        SlotScope.NewConfirmedGame();
    }

    public void Dispose()
    {
        RecordMode.RecordQuestIdx = 0;
        scope.Dispose();
    }

    [Fact]
    public void Each_jump_goes_to_the_next_prepared_moment_and_past_the_last_only_the_index_rises()
    {
        Assert.True(RecordMode.JumpToNextMoment(null));
        Assert.Equal(("Q1_03P", 4), (KDContext.ActiveQuest?.QuestId, KDContext.ActiveTask?.TaskId));
        Assert.Equal(1, KDContext.Slot!.ActiveAct!.ActNumber);

        Assert.True(RecordMode.JumpToNextMoment(null));
        Assert.Equal(("Q3_02P", 3), (KDContext.ActiveQuest?.QuestId, KDContext.ActiveTask?.TaskId));

        Assert.False(RecordMode.JumpToNextMoment(null));
        Assert.Equal(3, RecordMode.RecordQuestIdx);
        Assert.Equal("Q3_02P", KDContext.ActiveQuest?.QuestId);
    }
}
