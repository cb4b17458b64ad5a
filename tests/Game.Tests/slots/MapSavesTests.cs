using Vantor.KeldraARPG1.Common;

namespace KeldraSaga.Game.Tests.slots;

public sealed class MapSavesTests : IDisposable
{
    private readonly SlotScope scope = new();

    public MapSavesTests() => SlotScope.NewConfirmedGame();

    public void Dispose() => scope.Dispose();

    [Fact]
    public void TeleportScrollAndTheHubsSlotTeleportSaveWithTheirTypes()
    {
        var slot = KDContext.Slot!;
        KDContext.BeginNewAct(Vantor.KeldraARPG1.Engine.QuestsHelper.GetActInfo(1));
        KDContext.TeleportHeroBackToBase(true, "A1O1", new System.Numerics.Vector3(1, 2, 3));
        Assert.Equal(KDConsts.QuestLocations.A1BASE, slot.LocationId);
        Assert.Equal(3f, slot.Teleport!.PosZ);

        KDContext.UseTeleport("A1O1", true);
        Assert.Equal(KDConsts.SlotSaveTypes.TeleportToCustomPosition, slot.SaveType);
        Assert.NotNull(slot.Teleport);
        KDContext.UseTeleport("A1O2", false);
        Assert.Equal(KDConsts.SlotSaveTypes.TaskCompleted, slot.SaveType);
        Assert.NotNull(slot.Teleport);
    }
}
