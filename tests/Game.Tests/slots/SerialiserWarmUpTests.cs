using Vantor.KeldraARPG1.Common;

namespace KeldraSaga.Game.Tests.slots;

/// <summary>
/// After the start-up's warm-up, the saves a map makes, the game over's included, and a slot's load describe no
/// record type of their own: every contract they use was built before the first map opened.
/// </summary>
public sealed class SerialiserWarmUpTests : IDisposable
{
    private readonly SlotScope scope = new();

    public void Dispose() => scope.Dispose();

    [Fact]
    public void ALongGamesSavesAndLoadBuildNoContractAfterTheWarmUp()
    {
        Assert.True(SpinWait.SpinUntil(() => KDContext.SerialiserWarmUp.IsCompleted, TimeSpan.FromSeconds(30)));
        KDContext.WarmUpSerialiser();
        int warmed = JsonContracts.Created;

        MapSizedSlot.Build();
        KDContext.BeginPrimaryQuest("Q1_01P");
        KDContext.SaveGameCheckpoint(KDConsts.QuestLocations.A1O1, 2).Wait();
        KDContext.TeleportHeroBackToBase(true, KDConsts.QuestLocations.A1O1, new System.Numerics.Vector3(1f, 0f, 2f)).Wait();
        Assert.True(KDContext.SaveGameOver().Wait());
        KDContext.Stats.StoreHeroDeath();
        Assert.True(KDContext.Settings.Save());
        Assert.True(KDContext.LoadSavedSlot(KDContext.Slots.GetSlotById(KDContext.Slot!.SlotId)!));

        Assert.Equal(warmed, JsonContracts.Created);
    }
}
