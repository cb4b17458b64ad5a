using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Generation;
using Keldra.Engine.Navigation;
using Keldra.Engine.Platform;

namespace Keldra.Engine.Tests.Generation;

public class DungeonGeneratorTests
{
    private static DungeonLayout Plan(int rooms, int seed, float lengthMultiplier = 1f)
        => DungeonPlanner.Plan(SimpleDungeonTiles.Create(), SimpleDungeonTiles.Flow(rooms), seed, lengthMultiplier)!;

    /// <summary>Everything that makes one layout differ from another.</summary>
    private static string Signature(DungeonLayout layout)
        => string.Join(";", layout.tiles.Select(t => $"{t.tile.name}@{t.x},{t.z}/{t.turns}"))
            + "|" + string.Join(";", layout.connections.Select(c => c.ToString()));

    private static DungeonGenerator Generator(int rooms, int seed)
    {
        var go = new GameObject("Level");
        var generator = go.AddComponent<DungeonGenerator>();
        generator.tileSet = SimpleDungeonTiles.Create();
        generator.flow = SimpleDungeonTiles.Flow(rooms);
        generator.seed = seed;
        generator.randomizeSeed = false;
        go.AddComponent<DungeonNavMeshAdapter>();
        return generator;
    }

    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void SameSeedGivesTheSameLayout(int rooms)
    {
        using var host = new TestHost();
        Assert.Equal(Signature(Plan(rooms, 1234)), Signature(Plan(rooms, 1234)));
    }

    [Fact]
    public void DifferentSeedsGiveDifferentLayouts()
    {
        using var host = new TestHost();
        var signatures = Enumerable.Range(1, 12).Select(seed => Signature(Plan(5, seed))).ToList();
        Assert.Equal(signatures.Count, signatures.Distinct().Count());
    }

    [Theory]
    [InlineData(4, 0.8f)]
    [InlineData(5, 1f)]
    [InlineData(6, 1.2f)]
    [InlineData(6, 0.5f)]
    public void RoomsComeAsTheFlowAsksFromTheEntranceToTheLair(int rooms, float lengthMultiplier)
    {
        using var host = new TestHost();
        for (int seed = 0; seed < 25; seed++)
        {
            var layout = Plan(rooms, seed, lengthMultiplier);
            Assert.Equal(rooms, layout.rooms.Count);
            Assert.Equal(Enumerable.Range(0, rooms), layout.rooms.Select(r => r.roomIndex));
            Assert.Equal(SimpleDungeonTiles.Entrance, layout.startRoom.tile.name);
            Assert.Equal(SimpleDungeonTiles.Lair, layout.endRoom.tile.name);
            Assert.Equal(layout.tiles.Count - 1, layout.connections.Count);
            var cells = layout.tiles.SelectMany(t => Enumerable.Range(0, t.width * t.depth).Select(c => (t.x + c % t.width, t.z + c / t.width))).ToList();
            Assert.Equal(cells.Count, cells.Distinct().Count());
        }
    }

    [Fact]
    public void JoinedDoorwaysMeetFaceToFace()
    {
        using var host = new TestHost();
        for (int seed = 0; seed < 20; seed++)
        {
            var layout = Plan(6, seed);
            foreach (var connection in layout.connections)
            {
                var from = TileFootprint.Doorway(layout.tiles[connection.from], connection.fromDoor, layout.cellSize);
                var to = TileFootprint.Doorway(layout.tiles[connection.to], connection.toDoor, layout.cellSize);
                Assert.True(Vector3.Distance(from.position, to.position) < 1e-4f, $"seed {seed}: {connection} at {from.position} and {to.position}");
                Assert.Equal(TileFootprint.Opposite(from.side), to.side);
                Assert.Equal(from.position, connection.position);
            }
            Assert.Equal(layout.tiles.Sum(t => t.tile.doors.Count) - 2 * layout.connections.Count, layout.closedDoorways.Count);
        }
    }

    [Fact]
    public void LengthMultiplierStretchesTheCorridors()
    {
        using var host = new TestHost();
        double Corridors(float multiplier) => Enumerable.Range(0, 20).Average(seed => Plan(5, seed, multiplier).tiles.Count(t => !t.isRoom));
        Assert.True(Corridors(2f) > Corridors(1f) + 2);
        Assert.True(Corridors(1f) > Corridors(0.4f));
    }

    [Theory]
    [InlineData(4, 11)]
    [InlineData(5, 22)]
    [InlineData(6, 33)]
    public void EveryRoomCanBeReachedOnTheNavigationMeshFromTheStart(int rooms, int seed)
    {
        using var host = new TestHost();
        var generator = Generator(rooms, seed);
        Assert.True(generator.Generate());
        var dungeon = generator.currentDungeon!;
        Assert.True(generator.GetComponent<DungeonNavMeshAdapter>()!.BuildNavMesh(dungeon));

        var root = generator.generatedRoot!.transform;
        var start = root.TransformPoint(dungeon.startRoom.position);
        foreach (var room in dungeon.rooms)
        {
            var path = new NavMeshPath();
            Assert.True(NavMesh.CalculatePath(start, root.TransformPoint(room.position), NavMesh.AllAreas, path), $"room {room}");
            Assert.Equal(NavMeshPathStatus.PathComplete, path.status);
        }
        foreach (var point in dungeon.spawnPoints)
            Assert.True(NavMesh.SamplePosition(root.TransformPoint(point), out _, 0.3f, NavMesh.AllAreas), $"spawn point {point}");
    }

    [Fact]
    public void ClosedDoorwaysAreWalledUp()
    {
        using var host = new TestHost();
        var generator = Generator(6, 5);
        generator.transform.position = new Vector3(100f, 0f, -40f);
        Assert.True(generator.Generate());
        var dungeon = generator.currentDungeon!;
        generator.GetComponent<DungeonNavMeshAdapter>()!.BuildNavMesh(dungeon);
        var root = generator.generatedRoot!.transform;

        Assert.NotEmpty(dungeon.closedDoorways);
        foreach (var doorway in dungeon.closedDoorways)
        {
            var tile = dungeon.tiles[doorway.tile].instance!.transform;
            var blocker = tile.Find($"Blocker {doorway.door}")!;
            Assert.True(Vector3.Distance(root.TransformPoint(doorway.position), blocker.position) < 1e-3f);
            // Nothing walkable in the doorway itself: the blocker fills it.
            Assert.False(NavMesh.SamplePosition(root.TransformPoint(doorway.position) + Vector3.UnitY * 0.1f, out _, 0.1f, NavMesh.AllAreas));
        }
        foreach (var connection in dungeon.connections)
            Assert.True(NavMesh.SamplePosition(root.TransformPoint(connection.position), out _, 0.1f, NavMesh.AllAreas), $"doorway {connection}");
    }

    [Fact]
    public void TilesAreBuiltAtTheirPlacesUnderOneRootThatAnotherGenerationReplaces()
    {
        using var host = new TestHost();
        var generator = Generator(4, 7);
        Assert.True(generator.Generate());
        var first = generator.generatedRoot!;
        foreach (var placement in generator.currentDungeon!.tiles)
        {
            var instance = placement.instance!.transform;
            Assert.Same(first.transform, instance.parent);
            Assert.Equal($"{placement.index:00} {placement.tile.name}", instance.name);
            Assert.Equal(placement.position, instance.localPosition);
            Assert.True(MathF.Abs(Quaternion.Dot(placement.rotation, instance.localRotation)) > 0.99999f);
        }

        generator.randomizeSeed = true;
        Assert.True(generator.Generate());
        Assert.False(first);
        Assert.Equal(1, generator.transform.childCount);
        var kept = Signature(generator.currentDungeon!);

        generator.randomizeSeed = false;
        Assert.True(generator.Generate());
        Assert.Equal(kept, Signature(generator.currentDungeon!));
    }

    [Fact]
    public void FlowTheTileSetCannotMakeIsReportedAndBuildsNothing()
    {
        using var host = new TestHost();
        var lines = new List<string>();
        Debug.Sink = (_, text) => lines.Add(text);
        var generator = Generator(3, 1);
        generator.tileSet!.tiles.RemoveAll(t => t.name != SimpleDungeonTiles.Lair);

        Assert.False(generator.Generate());
        Assert.Null(generator.generatedRoot);
        Assert.Contains(lines, l => l.Contains("did not fit"));
    }
}
