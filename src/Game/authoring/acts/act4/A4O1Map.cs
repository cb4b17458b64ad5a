/*
 * Describes the outdoor marsh level as data: Build returns a MapDescription holding the ground,
 * exits, quest steps, enemies and scenery, and keeps no state of its own. A few anchor spots are
 * worked out first and much of the content is placed by offsets from them, so moving an anchor
 * carries its surroundings along. The level joins Loc.A4BASE to Loc.A4O1P1 with one exit to each.
 * It holds steps 3 and 4 of quest Q4_01P, which the level below continues from step 5.
 */
using static Vantor.KeldraARPG1.Maps.Authoring.Act4Layout;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;
using E = Vantor.KeldraARPG1.Common.KDConsts.EnemiesTypes;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// "A4O1", the first portal world: a drowned green marsh under a sickly sky, dead trees and standing stones,
/// the portal back to the fort, Thalas waiting by his camp and the barrow that leads down to the amulet.
/// </summary>
public static class A4O1Map
{
    public static MapDescription Build()
    {
        var size = new MapSize(100f, 90f);
        // The archway and the green light beside it are offsets from this exit, and the hero's
        // arrival is derived from it, so moving the exit moves the whole entry scene.
        MapExit fort = new(Loc.A4BASE, size.Edge(MapEdge.South, -10f));
        // Also anchors the BARROW spawner, two gravestones and a ruin wall, which therefore stay
        // grouped round the way down.
        MapExit barrow = new(Loc.A4O1P1, size.Edge(MapEdge.North, 14f));
        // Shared by the hero's start, the ally's start, the EnterPortal1 step and Cutscene1, so
        // the opening plays where the hero stands.
        MapSpot arrival = ExitBuilder.Arrival(fort);
        // The GoThalas step aims 2.2 away from this spot, which puts the goal beside the character
        // and not on top of him.
        MapSpot thalas = new(-6f, -14f, 200f);
        // Literal spots count from the middle of the map: a size of 100 by 90 reaches 50 and 45
        // either way, so the chests at (-34, 30) and (38, -24) lie inside. Keep new spots within
        // those limits.
        return new MapDescription
        {
            LocationId = Loc.A4O1,
            Kind = MapKind.Outdoor,
            Size = size,
            Palette = MapPalette.Swamp,
            Seed = 411,
            Density = 0.5f,
            HasFog = true,
            Hero = arrival,
            Ally = arrival.Offset(-1f, 1.4f),
            Exits = [fort, barrow],
            Quests =
            [
                new MapQuest("Q4_01P",
                [
                    new MapTask("EnterPortal1", 3, arrival, MapTaskGoal.Scripted) { IsToldByCutscene = true },
                    new MapTask("GoThalas", 4, thalas.Offset(2.2f), MapTaskGoal.Scripted) { Speaker = "Thalas" },
                ]),
            ],
            Npcs = [new MapNpc("Thalas", MapNpcKind.Talker, thalas)],
            Spawners =
            [
                new MapSpawner("MARSH", new MapSpot(18f, 4f, 200f), E.ghoul, 3, 4) { Radius = 5f },
                new MapSpawner("STONES", new MapSpot(-20f, 16f, 120f), E.zombie, 3, 5) { Leader = E.zombie_leader },
                new MapSpawner("BARROW", barrow.At.Offset(-12f, 4f), E.wraith, 2, 3) { Radius = 3.5f },
            ],
            Checkpoints = [new MapSpot(0f, 0f)],
            Chests = [new MapSpot(-34f, 30f, 150f), new MapSpot(38f, -24f, 250f)],
            Breakables = [new MapBreakable(MapBreakableKind.Barrel, thalas.Offset(-2f, 3f))],
            Markers = [Cutscene("Cutscene1", arrival)],
            Props =
            [
                new MapProp(MapPropKind.Archway, fort.At.Offset(-2f)),
                new MapProp(MapPropKind.Tent, thalas.Offset(-3f, 2.5f)),
                new MapProp(MapPropKind.WoodPile, thalas.Offset(-2.5f, -3f)),
                new MapProp(MapPropKind.RuinPillar, new MapSpot(-10f, 10f)),
                new MapProp(MapPropKind.RuinPillar, new MapSpot(-14f, 14f)),
                new MapProp(MapPropKind.RuinPillar, new MapSpot(-18f, 8f)),
                new MapProp(MapPropKind.TreeDead, new MapSpot(10f, 14f), 1.4f),
                new MapProp(MapPropKind.TreeDead, new MapSpot(24f, -10f), 1.3f),
                new MapProp(MapPropKind.Gravestone, barrow.At.Offset(-5f, -3f)),
                new MapProp(MapPropKind.Gravestone, barrow.At.Offset(-5f, 3f)),
                new MapProp(MapPropKind.RuinWall, barrow.At.Offset(-3f, -6f).Turned(90f)),
                new MapProp(MapPropKind.Bones, new MapSpot(16f, 20f)),
            ],
            Lights =
            [
                new MapLight(fort.At.Offset(-3f), Rgb(0.35f, 0.9f, 0.5f), Range: 10f, Intensity: 1.3f, Height: 2.5f),
                new MapLight(barrow.At.Offset(-4f), Rgb(0.4f, 1f, 0.6f), Range: 10f, Intensity: 1.1f, Height: 2.5f),
            ],
        };
    }
}
