/*
 * Checks checkpoints that save when the hero touches them and then go dark, teleports that stay
 * inactive until given a target, and the size of the beacon label. The map tests have MapTestBed
 * open a map with extra props under its root, place the hero by setting its position and step the
 * host so that the touch is noticed. Saves are queued, so a test calls FlushSaves before it reads
 * the slot or reloads the scene.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Keldra.Engine.Rendering;
using KeldraSaga.Game.Tests.scene;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Game.Scenes;

namespace KeldraSaga.Game.Tests.enemies.props;

public sealed class BeaconTests : IDisposable
{
    private readonly MapTestBed bed = new(false);

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// The index here is also the expected checkpoint id, and the spots lie far enough from the
    /// origin for the hero to stand there without touching one.
    /// </summary>
    private static readonly Vector3[] CheckpointsAt = [new(-8f, 0f, -8f), new(8f, 0f, -8f), new(-8f, 0f, 8f), new(8f, 0f, 8f)];

    private GameScene OpenWithCheckpoints() => bed.WithMarkers().With(root =>
    {
        for (int i = 0; i < CheckpointsAt.Length; i++)
            PropKit.Checkpoint(root, "Checkpoint" + i, CheckpointsAt[i]);
    }).Open();

    [Fact]
    public void TouchingACheckpointTwiceSavesOnceAndItsLightsGoOutThreeSecondsLater()
    {
        var map = OpenWithCheckpoints();
        var first = map.saveCheckpoints[1];
        Assert.True(first.AreLightsOn);

        map.heroController!.transform.position = CheckpointsAt[1];
        bed.Host.StepSeconds(0.2f);
        KDContext.FlushSaves();
        Assert.Equal(KDConsts.SlotSaveTypes.GameCheckpoint, KDContext.Slot!.SaveType);
        Assert.Equal(1, KDContext.Slot.SaveCheckpointId);
        Assert.False(first.IsCheckpointActive);
        Assert.True(first.activateEffect!.activeSelf);

        // Overwrites the saved type as a marker: a second save would turn it back into
        // GameCheckpoint.
        KDContext.Slot.SaveType = KDConsts.SlotSaveTypes.NewSlot;
        // The hero has to leave and come back, because standing still inside the trigger would not
        // produce a second touch.
        map.heroController.transform.position = Vector3.Zero;
        bed.Host.StepSeconds(0.2f);
        map.heroController.transform.position = CheckpointsAt[1];
        bed.Host.StepSeconds(0.2f);
        Assert.False(KDContext.IsSavePending);
        Assert.Equal(KDConsts.SlotSaveTypes.NewSlot, KDContext.Slot.SaveType);

        Assert.True(first.AreLightsOn);
        // Three waits of 0.2 s have passed since the hero was moved, so this reaches 3.4 s, beyond
        // the three seconds the lights stay on.
        bed.Host.StepSeconds(2.8f);
        Assert.False(first.AreLightsOn);
    }

    [Fact]
    public void AfterAReloadAtTheThirdCheckpointTheOthersAreLitAndItIsDark()
    {
        OpenWithCheckpoints();
        // Ids count from zero, so 2 is the third checkpoint. It is saved directly, without a
        // touch, and flushed so that the reload finds it.
        KDContext.SaveGameCheckpoint(ProbeMapScene.LocationId, 2);
        KDContext.FlushSaves();

        SceneManager.LoadScene(MapTestBed.SceneName);
        bed.Host.Step(2);
        bed.Host.StepSeconds(0.1f);
        // Read again from the bed, since the objects of the map opened first belong to the scene
        // that was replaced.
        var reloaded = bed.Map.saveCheckpoints;

        Assert.Equal([0, 1, 2, 3], reloaded.Select(c => c.CheckpointId));
        Assert.Equal([true, true, false, true], reloaded.Select(c => c.IsCheckpointActive));
        Assert.Equal([true, true, false, true], reloaded.Select(c => c.AreLightsOn));
    }

    [Fact]
    public void ATeleportWithoutTargetIsDarkAndSilentUntilItIsGivenOne()
    {
        var map = bed.WithMarkers().With(root =>
        {
            var holder = new GameObject("Teleport");
            holder.transform.SetParent(root.transform, false);
            holder.transform.localPosition = new Vector3(-6f, 0f, 6f);
            var lamp = new GameObject("Light");
            lamp.transform.SetParent(holder.transform, false);
            lamp.AddComponent<Light>();
            var touch = holder.AddComponent<SphereCollider>();
            touch.isTrigger = true;
            touch.radius = 1.5f;
            // Added last, once the lamp and the trigger are in place on the holder.
            holder.AddComponent<GameTeleport>();
        }).Open();
        var teleport = map.GetComponentInChildren<GameTeleport>()!;
        var entered = new List<GameTeleport>();
        teleport.TeleportEntered += entered.Add;
        Assert.False(teleport.isTeleportActive);
        Assert.False(teleport.transform.Find("Light")!.gameObject.activeSelf);

        map.heroController!.transform.position = teleport.transform.position;
        bed.Host.StepSeconds(0.2f);
        Assert.Empty(entered);

        teleport.SetLocationId(KDConsts.QuestLocations.A1BASE, false);
        Assert.True(teleport.transform.Find("Light")!.gameObject.activeSelf);
        Assert.False(string.IsNullOrEmpty(teleport.LocationName));
        // The hero was already inside the trigger when the target was set, so it must step out,
        // about 8.5 units away against a radius of 1.5, before it can enter anew.
        map.heroController.transform.position = Vector3.Zero;
        bed.Host.StepSeconds(0.2f);
        map.heroController.transform.position = teleport.transform.position;
        bed.Host.StepSeconds(0.2f);
        Assert.Single(entered);
    }

    /// <summary>
    /// The rows fit the width divided by 64: 1280 gives 20, 1920 gives 30, and 800 gives 12.5,
    /// which ends as 12.
    /// </summary>
    [Theory]
    [InlineData(1280, 20)]
    [InlineData(1920, 30)]
    [InlineData(800, 12)]
    public void TheLabelsSizeFollowsTheScreensWidth(int width, int size) => Assert.Equal(size, BeaconLabel.FontSize(width));
}
