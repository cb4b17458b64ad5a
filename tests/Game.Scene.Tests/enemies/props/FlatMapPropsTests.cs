/*
 * Plays the flat development map through FlatMapBed and checks its enemy region, checkpoint,
 * breakable props and friendly characters. A case opens the map, then moves the hero by writing
 * his position and letting the host simulate, so the map's own touch volumes react. What was
 * opened is kept in the active slot, which outlives a scene load, so a second Open within one test
 * shows what a returning player would find.
 */
using System.Numerics;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Game.Scenes;

namespace KeldraSaga.Game.Tests.enemies.props;

/// <summary>The flat development map's props and characters, played headless with the slot's warrior.</summary>
public sealed class FlatMapPropsTests : IDisposable
{
    private readonly FlatMapBed bed = new();

    public void Dispose() => bed.Dispose();

    private GameScene Open() => bed.Open();

    /// <summary>
    /// Setting the position only teleports him; the 0.2 simulated seconds after it give the touch
    /// volumes time to notice him before the caller asserts.
    /// </summary>
    private void HeroTo(GameScene map, Vector3 point)
    {
        map.heroController!.transform.position = point;
        bed.Host.StepSeconds(0.2f);
    }

    [Fact]
    public void WalkingIntoTheMeadowsSpawnVolumeBringsOutItsLeaderAndGoblins()
    {
        var map = Open();
        var region = map.GetComponentsInChildren<EnemyRegionSpawner>(false).Single();
        Assert.InRange(region.Enemies.Count, 3, 5);
        Assert.All(region.Enemies, e => Assert.False(e.gameObject.activeSelf));

        // Half a unit inside the edge of the spawn radius along X, so the volume has to react near
        // its rim and not just at its centre.
        HeroTo(map, DevFlatMapProps.RegionAt + new Vector3(DevFlatMapProps.SpawnRadius - 0.5f, 0f, 0f));

        Assert.True(region.IsSpawnCompleted);
        Assert.All(region.Enemies, e => Assert.True(e.gameObject.activeSelf));
        Assert.Equal(EnemyRegionSpawner.LeaderName, region.Enemies[0].name);
    }

    [Fact]
    public void TheCheckpointSavesOnceAndAnOpenedChestStaysOpenAfterAReload()
    {
        var map = Open();
        HeroTo(map, DevFlatMapProps.CheckpointAt);
        KDContext.FlushSaves();
        Assert.Equal(KDConsts.SlotSaveTypes.GameCheckpoint, KDContext.Slot!.SaveType);
        // Stepping away and back makes a second entry into the volume; no save may be pending
        // after it, as the first one was already flushed.
        HeroTo(map, Vector3.Zero);
        HeroTo(map, DevFlatMapProps.CheckpointAt);
        Assert.False(KDContext.IsSavePending);

        var chest = map.GetComponentInChildren<OpenableObject>()!;
        var barrel = map.GetComponentsInChildren<BreakableObject>().First(b => !b.IsOpenableItem);
        foreach (var breakable in new BreakableObject[] { chest, barrel })
        {
            // The props are broken and recorded by direct calls, without blows. Breaking changes
            // the prop in the scene, while SetObjectOpened writes to the slot, which is what the
            // next Open reads.
            breakable.BreakObject();
            KDContext.SetObjectOpened(map.SceneLocationId, breakable.ObjectId, breakable.IsOpenableItem);
        }
        Assert.True(chest.HasBeenOpened && barrel.HasBeenOpened);
        Assert.False(barrel.FullObj!.activeSelf);

        var reloaded = Open();
        Assert.Empty(reloaded.GetComponentsInChildren<OpenableObject>(true));
        Assert.Equal(["Urn"], reloaded.GetComponentsInChildren<BreakableObject>(true).Select(b => b.GetComponent<DevNameLabel>()!.Text));
        Assert.Equal([false], reloaded.saveCheckpoints.Select(c => c.IsCheckpointActive));
    }

    [Fact]
    public void EveryFriendlyCharacterStandsInItsOwnFigure()
    {
        var map = Open();
        var characters = map.GetComponentsInChildren<NpcSimpleController>().Select(n => n.Anim).Append(map.GetComponentInChildren<NpcRescuableController>()!.Anim)
            .Append(map.GetComponentInChildren<NpcFinalController>()!.Anim).ToList();
        // One rescuable and one final character are appended to the simple ones, so five means the
        // map holds three simple ones.
        Assert.Equal(5, characters.Count);
        Assert.All(characters, Assert.NotNull);
    }
}
