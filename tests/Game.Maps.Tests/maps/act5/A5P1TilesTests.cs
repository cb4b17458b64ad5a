using System.Numerics;
using Keldra.Engine.Generation;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Maps;

namespace KeldraSaga.Game.Tests.maps.act5;

/// <summary>
/// The crypt's rooms leave their doorways open: no spot that may become a breakable stands in the lane a doorway
/// opens into the room, where, beside a corner's pillar, a crate closed the way in for the hero walking the mesh.
/// </summary>
public sealed class A5P1TilesTests
{
    /// <summary>How far into the room a doorway's lane reaches.</summary>
    private const float LaneDepth = 3f;

    [Fact]
    public void No_breakable_spot_stands_in_front_of_a_room_s_doorway()
    {
        var set = A5P1Tiles.Load();
        float cell = set.cellSize;
        var rooms = set.tiles.Where(t => t.kind == DungeonTileKind.Room && t.template != null).ToList();
        Assert.NotEmpty(rooms);
        foreach (var room in rooms)
        {
            float halfX = room.width * cell * 0.5f, halfZ = room.depth * cell * 0.5f;
            var spots = room.template!.GetComponentsInChildren<DGBreakable>(true).Select(s => s.transform.localPosition).ToList();
            Assert.NotEmpty(spots);
            foreach (var door in room.doors)
            {
                bool alongX = door.side is DungeonSide.North or DungeonSide.South;
                float from = (alongX ? -halfX : -halfZ) + door.offset * cell;
                foreach (var spot in spots)
                {
                    float along = alongX ? spot.X : spot.Z;
                    float inside = door.side switch
                    {
                        DungeonSide.North => halfZ - spot.Z,
                        DungeonSide.South => spot.Z + halfZ,
                        DungeonSide.East => halfX - spot.X,
                        _ => spot.X + halfX,
                    };
                    bool inLane = along > from && along < from + cell && inside < LaneDepth;
                    Assert.False(inLane, $"{room.name}: the spot at {spot} stands before the {door.side} doorway {door.offset}");
                }
            }
        }
    }

    [Theory]
    [InlineData(-1, 1, true)]
    [InlineData(1, 1, true)]
    [InlineData(-1, -1, false)]
    [InlineData(1, -1, false)]
    public void A_corner_is_a_doorway_s_when_either_of_its_walls_opens_in_the_corner_cell(int sx, int sz, bool doorway)
    {
        // Two cells by two: a doorway at the north wall's west cell and one at the east wall's north cell.
        var tile = new DungeonTile { width = 2, depth = 2 };
        tile.doors.Add(new DungeonDoor(DungeonSide.North, 0));
        tile.doors.Add(new DungeonDoor(DungeonSide.East, 1));

        Assert.Equal(doorway, A5P1Tiles.IsDoorwayCorner(tile, sx, sz));
    }
}
