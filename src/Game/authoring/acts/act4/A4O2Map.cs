/*
 * Describes the outdoor snow level as a MapDescription that Build assembles from a few anchor
 * spots. The way through runs from the arrival at the Loc.A4BASE exit, past four captives, to a
 * barrier wall, with Rovas and the exit to Loc.A4O2P1 behind it. One array of soldier spots feeds
 * both the captives and the bones near them. Steps 2 to 5 of quest Q4_02P are set here, and the
 * grave level goes on from step 6.
 */
using Vantor.KeldraARPG1.Common;
using static Vantor.KeldraARPG1.Maps.Authoring.Act4Layout;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;
using E = Vantor.KeldraARPG1.Common.KDConsts.EnemiesTypes;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// "A4O2", the second portal world: a frozen waste under a pale blue glare, the soldiers of the fort held in
/// the snow by the dead, Rovas and his men by the grave portal behind a magic wall.
/// </summary>
public static class A4O2Map
{
    /// <summary>
    /// Name of the marker set at (-4, 0), the same spot as the FreeSoldiers step. Code that looks
    /// the marker up depends on this exact text.
    /// </summary>
    public const string SoldiersGroup = "Task_3_NPCS";
    /// <summary>
    /// Name of the marker placed on Rovas. Like the soldiers' marker it starts active.
    /// </summary>
    public const string PortalNpcs = "Task_Portal_NPCS";
    /// <summary>
    /// Has to equal the number of spots in the soldiers array in Build, because the captives are
    /// made from that array and not from this constant. Change both together.
    /// </summary>
    public const int Soldiers = 4;

    public static MapDescription Build()
    {
        var size = new MapSize(100f, 90f);
        MapExit fort = new(Loc.A4BASE, size.Edge(MapEdge.West, -20f));
        // Anchors the far end of the level: Rovas, the barrier, four pillars, a light and the
        // EnterGravePortal step are all measured from this exit.
        MapExit graves = new(Loc.A4O2P1, size.Edge(MapEdge.East, 20f));
        MapSpot arrival = ExitBuilder.Arrival(fort);
        // The offset of -10 puts Rovas between the exit and MagicWall1, which stands at -16 and
        // runs from -8 to 8. The barrier therefore parts him from the arrival side, and MeetRovas1
        // comes after FreeSoldiers.
        MapSpot rovas = graves.At.Offset(-10f, 3f).Turned(180f);
        // Order matters, since the index gives a captive's name, counter id and escape spot. Index
        // 0 becomes Soldier1 with QuestCounterId 1 and escape offset (3, -1.5); index 3 becomes
        // Soldier4 with id 4 and offset (3, 1.5). The step of 1 between them keeps the four from
        // fleeing to one point.
        MapSpot[] soldiers = [new(-18f, 8f, 90f), new(-4f, 22f, 180f), new(10f, -6f, 270f), new(2f, -26f, 0f)];
        // The two Select calls over soldiers are spread into Npcs and Props, so one more spot in
        // the array adds both a captive and a pile of bones.
        return new MapDescription
        {
            LocationId = Loc.A4O2,
            Kind = MapKind.Outdoor,
            Size = size,
            Palette = MapPalette.Snow,
            Seed = 421,
            Density = 0.45f,
            Hero = arrival,
            Ally = arrival.Offset(-1f, 1.4f),
            Exits = [fort, graves],
            Quests =
            [
                new MapQuest("Q4_02P",
                [
                    new MapTask("EnterPortal2", 2, arrival, MapTaskGoal.Scripted) { IsToldByCutscene = true },
                    new MapTask("FreeSoldiers", 3, new MapSpot(-4f, 0f), MapTaskGoal.Scripted),
                    new MapTask("MeetRovas1", 4, rovas.Offset(2.2f)) { TriggerRadius = 2f, Speaker = "Rovas" },
                    Enter("EnterGravePortal", 5, graves),
                ]),
            ],
            Npcs =
            [
                new MapNpc("Rovas", MapNpcKind.Talker, rovas),
                .. soldiers.Select((at, i) => new MapNpc("Soldier" + (i + 1), MapNpcKind.Rescuable, at) { QuestCounterId = i + 1, EscapeTo = arrival.Offset(3f, i - 1.5f) }),
                new MapNpc("RovasGuard1", MapNpcKind.Bystander, rovas.Offset(1f, 2.5f)),
                new MapNpc("RovasGuard2", MapNpcKind.Bystander, rovas.Offset(1f, -2.5f)),
            ],
            Walls = [new MapWall("MagicWall1", graves.At.Offset(-16f, -8f), graves.At.Offset(-16f, 8f), MapWallLook.Barrier)],
            Spawners =
            [
                new MapSpawner("DRIFT", new MapSpot(-14f, 18f, 120f), E.skeleton, 3, 4),
                new MapSpawner("ICEFIELD", new MapSpot(14f, -14f, 300f), E.white_ghost, 2, 3) { Radius = 3.5f },
                new MapSpawner("CAIRN", new MapSpot(8f, 24f, 200f), E.bone_fighter, 2, 4) { Leader = E.bone_fighter },
            ],
            Checkpoints = [new MapSpot(-10f, -4f), new MapSpot(16f, 8f)],
            Chests = [new MapSpot(-36f, 32f, 150f), new MapSpot(30f, -32f, 200f)],
            Breakables = [new MapBreakable(MapBreakableKind.Crate, new MapSpot(-24f, -10f, 20f))],
            Markers =
            [
                Cutscene("Cutscene1", arrival),
                new MapMarker(SoldiersGroup, new MapSpot(-4f, 0f), StartsActive: true),
                new MapMarker(PortalNpcs, rovas, StartsActive: true),
            ],
            Props =
            [
                new MapProp(MapPropKind.Archway, fort.At.Offset(-2f)),
                new MapProp(MapPropKind.Pillar, graves.At.Offset(-3f, -4.5f)),
                new MapProp(MapPropKind.Pillar, graves.At.Offset(-3f, 4.5f)),
                new MapProp(MapPropKind.TreeSnowy, new MapSpot(-26f, 4f), 1.2f),
                new MapProp(MapPropKind.TreeSnowy, new MapSpot(22f, 18f), 1.3f),
                new MapProp(MapPropKind.TreeDead, new MapSpot(-2f, 12f)),
                new MapProp(MapPropKind.Tent, rovas.Offset(2f, -6f)),
                new MapProp(MapPropKind.Banner, rovas.Offset(-1f, -4f)),
                .. soldiers.Select(at => new MapProp(MapPropKind.Bones, at.Offset(-2f, 1.5f))),
                new MapProp(MapPropKind.Boulder, new MapSpot(30f, 4f), 1.3f),
                new MapProp(MapPropKind.RuinPillar, graves.At.Offset(-6f, -4f)),
                new MapProp(MapPropKind.RuinPillar, graves.At.Offset(-6f, 4f)),
            ],
            Lights =
            [
                new MapLight(fort.At.Offset(-3f), Rgb(0.5f, 0.7f, 1f), Range: 10f, Intensity: 1.3f, Height: 2.5f),
                new MapLight(graves.At.Offset(-4f), Rgb(0.6f, 0.5f, 1f), Range: 10f, Intensity: 1.2f, Height: 2.5f),
            ],
        };
    }
}
