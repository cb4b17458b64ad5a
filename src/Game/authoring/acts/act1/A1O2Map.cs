/*
 * Describes an outdoor map that links four places: the town, the crypt, the graveyard and an extra
 * cave. Build fixes the size first, takes the exits from its edges, and hangs the arrival points,
 * quest targets, entrance glows and nearby ruins on those exits; bands, chests and other props use
 * fixed coordinates. Quest Q1_03P passes through twice, as step 2 on the way to the crypt and as
 * step 7 on the way to the graveyard, with steps 3 to 6 played in the crypt between them.
 */
using Vantor.KeldraARPG1.Common;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;
using E = Vantor.KeldraARPG1.Common.KDConsts.EnemiesTypes;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// "A1O2", the autumn forest east of the town: the old crypt's stair in the north, the graveyard's gate in the
/// east (each with a glow over it that the script switches with the story), an extra cave in the south and
/// goblin and zombie bands in the woods between.
/// </summary>
public static class A1O2Map
{
    /// <summary>
    /// There are no Rooms or Corridors here, unlike the cave and house maps: the ground is open and
    /// coordinates count from the middle of the map.
    /// </summary>
    public static MapDescription Build()
    {
        // Kept in a variable because the exits and the description both need it. A new size moves
        // the exits and what is offset from them, but not fixed spots such as the STAIR band, so
        // check those after a change.
        var size = new MapSize(110f, 96f);
        // The second number shifts the exit along its edge from the middle, so this one lies 12
        // units south of the middle of the west side. Hero and ally arrive here by default.
        MapExit town = new(Loc.A1BASE, size.Edge(MapEdge.West, -12f));
        // At x -16 on the north edge, in line with the STAIR band at (-16, 30), which therefore
        // stands in the way to the crypt.
        MapExit crypt = new(Loc.A1O2P1_0, size.Edge(MapEdge.North, -16f));
        // Three gravestones and a glow marker are offset from this exit and follow it when it
        // moves.
        MapExit graveyard = new(Loc.A1O2P1, size.Edge(MapEdge.East, 22f));
        // No quest step on this map leads here; it is found by exploring.
        MapExit extra = new(Loc.A1O2X1, size.Edge(MapEdge.South, 28f));
        // Step 7 names the crypt in UseExitMarkers, since step 6 ends with the hero leaving the
        // crypt for this map. Each EnterLocation task has to name the target of one of the Exits,
        // or there would be no way here to fulfil it. The two marker names are strings that the
        // script switches by, so renaming them means changing both sides.
        return new MapDescription
        {
            LocationId = Loc.A1O2,
            Kind = MapKind.Outdoor,
            Size = size,
            Palette = MapPalette.Autumn,
            Seed = 41,
            Density = 0.62f,
            HasFog = true,
            Hero = ExitBuilder.Arrival(town),
            Ally = ExitBuilder.Arrival(town).Offset(-1f, 1.4f),
            Exits = [town, crypt, graveyard, extra],
            Quests =
            [
                new MapQuest("Q1_03P",
                [
                    new MapTask("FindDungeon", 2, crypt.At, MapTaskGoal.EnterLocation) { LocationId = Loc.A1O2P1_0 },
                    new MapTask("FindGraveyard", 7, graveyard.At, MapTaskGoal.EnterLocation) { LocationId = Loc.A1O2P1, UseExitMarkers = Loc.A1O2P1_0 },
                ]),
            ],
            Spawners =
            [
                new MapSpawner("BRIDGE", new MapSpot(-24f, 4f, 90f), E.goblin, 1, 2) { Leader = E.goblin },
                new MapSpawner("CLEARING", new MapSpot(6f, -16f, 30f), E.orc, 2, 3),
                new MapSpawner("DEADWOOD", new MapSpot(28f, 4f, 270f), E.zombie, 2, 3) { Radius = 4.5f },
                new MapSpawner("STAIR", new MapSpot(-16f, 30f, 180f), E.skeleton, 1, 2) { Behavior = MapSpawnerBehavior.StandBy, Leader = E.skeleton },
                new MapSpawner("HOLLOW", new MapSpot(30f, -28f, 330f), E.zombie, 2, 3),
            ],
            Mercenary = new MapMercenaryArea(
                [new MapMercenaryRegion(new MapSpot(-34f, 22f), "1"), new MapMercenaryRegion(new MapSpot(40f, -10f), "2"),
                 new MapMercenaryRegion(new MapSpot(10f, 24f)), new MapMercenaryRegion(new MapSpot(-10f, -30f))],
                [new(-42f, 30f), new(-30f, -24f), new(-8f, 12f), new(4f, 36f), new(20f, 30f), new(44f, 32f), new(44f, -30f), new(18f, -36f), new(-2f, -2f), new(16f, 10f), new(-20f, -8f), new(30f, 16f)]),
            Checkpoints = [new MapSpot(-8f, 0f), new MapSpot(20f, 14f)],
            Chests = [new MapSpot(-36f, 36f, 135f), new MapSpot(42f, -36f, 315f)],
            Breakables =
            [
                new MapBreakable(MapBreakableKind.Crate, new MapSpot(-21f, 8.5f)),
                new MapBreakable(MapBreakableKind.Barrel, new MapSpot(9f, -20f)),
                new MapBreakable(MapBreakableKind.Urn, new MapSpot(-12.5f, 33.5f)),
                new MapBreakable(MapBreakableKind.Urn, new MapSpot(-19.5f, 33.5f)),
            ],
            Markers =
            [
                new MapMarker("DungeonEntranceBloom", crypt.At.Offset(-2f), StartsActive: true) { Height = 2f, Glow = new Keldra.Engine.Core.Color(0.55f, 0.7f, 1f) },
                new MapMarker("GraveyardEntranceBloom", graveyard.At.Offset(-2f), StartsActive: true) { Height = 2f, Glow = new Keldra.Engine.Core.Color(0.6f, 1f, 0.7f) },
            ],
            Props =
            [
                new MapProp(MapPropKind.RuinPillar, crypt.At.Offset(-5f, -4f)),
                new MapProp(MapPropKind.RuinPillar, crypt.At.Offset(-5f, 4f)),
                new MapProp(MapPropKind.Gravestone, graveyard.At.Offset(-9f, -4.5f).Turned(180f)),
                new MapProp(MapPropKind.Gravestone, graveyard.At.Offset(-11f, 5f).Turned(190f)),
                new MapProp(MapPropKind.Gravestone, graveyard.At.Offset(-14f, -5f).Turned(170f)),
                new MapProp(MapPropKind.Tent, new MapSpot(-27f, 9f, 60f)),
                new MapProp(MapPropKind.Brazier, new MapSpot(-24f, 4f)),
                new MapProp(MapPropKind.Cart, new MapSpot(4f, -22f, 30f)),
                new MapProp(MapPropKind.RuinWall, new MapSpot(30f, 10f, 80f)),
            ],
        };
    }
}
