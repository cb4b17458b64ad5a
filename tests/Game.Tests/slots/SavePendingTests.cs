using Vantor.KeldraARPG1.Common;

namespace KeldraSaga.Game.Tests.slots;

public sealed class SavePendingTests : IDisposable
{
    private readonly SlotScope scope = new();

    public void Dispose() => scope.Dispose();

    [Fact]
    public void ASaveIsPendingFromTheMomentItIsAskedForUntilItsOutcomeIsHandedBack()
    {
        KDContext.CreateNewGameSlot(false);
        Assert.False(KDContext.IsSavePending);

        var first = KDContext.SaveCurrentSlot(KDConsts.SlotSaveTypes.TaskCompleted, 0);
        var second = KDContext.SaveCurrentSlot(KDConsts.SlotSaveTypes.GameShop, 0);
        Assert.True(KDContext.IsSavePending);

        second.Wait();
        Assert.False(KDContext.IsSavePending);
        Assert.True(first.IsCompleted && second.Succeeded);
    }
}
