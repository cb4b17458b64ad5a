/*
 * Describes the graveyard forest, an outdoor map that joins the town, the cathedral and the old
 * grave. Having no rooms or corridors, it places most things by map coordinates, with the origin
 * in the middle. Exits are taken from the map's size, and the start positions, some quest spots
 * and a few props are taken from the exits or from the gravedigger. Three quests meet here: single
 * steps of Q2_02P and Q2_08P send the hero into the cathedral, and Q2_07S starts and finishes
 * here. Build returns a new MapDescription each time and keeps no state.
 */
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;
using E = Vantor.KeldraARPG1.Common.KDConsts.EnemiesTypes;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// "A2O2", the graveyard forest: dead woods along the road from town, a walled graveyard of headstones round
/// the cathedral's doors in the north, and an old grave sunk in the east where the gravedigger's trouble lies.
/// </summary>
public static class A2O2Map
{
    /// <summary>
    /// Q2_02P step 2 and Q2_08P step 10 share the cathedral door but carry different task names;
    /// A2O2P1_0Map picks up the two quests at steps 3 and 11.
    /// </summary>
    public static MapDescription Build()
    {
        // Held in a local because the exits need it before the description exists. The map spans x
        // -52 to 52 and z -48 to 48. Exits follow a change of size, but the typed coordinates
        // don't: the outermost reach 44 in x and 40 in z, so anything under 88 by 80 would leave
        // some of them outside.
        var size = new MapSize(104f, 96f);
        // The second argument shifts the exit along its edge, so 0 puts it at the middle of the
        // south side, and the hero and ally start from its arrival spot.
        MapExit town = new(Loc.A2BASE, size.Edge(MapEdge.South, 0f));
        // Shifted 10 units west of the middle, which puts the door at x -10, in line with the rows
        // of headstones at x -18 to -10. The two statues follow it through CathedralFront; the
        // headstones don't.
        MapExit cathedral = new(Loc.A2O2P1_0, size.Edge(MapEdge.North, -10f));
        // On the east side the shift runs along z, so 16 places this exit north of the middle.
        // Step 4 of Q2_07S uses its arrival spot and names the same location, A2O2S1, in
        // UseExitMarkers, so the two must stay in agreement.
        MapExit grave = new(Loc.A2O2S1, size.Edge(MapEdge.East, 16f));
        // Anchors the talker, his lamp and cottage, and the opening step of Q2_07S. That step's
        // spot is 2.2 units off him with a radius of 2, so the hero sets it off beside the
        // gravedigger, not on top of him.
        MapSpot digger = new(24f, 6f, 250f);
        // A task's Speaker has to equal the name of an npc in Npcs: "Gravedigger" is written out
        // in both places, and the compiler won't notice if only one is changed.
        return new MapDescription
        {
            LocationId = Loc.A2O2,
            Kind = MapKind.Outdoor,
            Size = size,
            Palette = MapPalette.Graveyard,
            Seed = 221,
            Density = 0.6f,
            HasFog = true,
            Hero = ExitBuilder.Arrival(town),
            Ally = ExitBuilder.Arrival(town).Offset(-1f, 1.4f),
            Exits = [town, cathedral, grave],
            Quests =
            [
                new MapQuest("Q2_02P", [new MapTask("EnterChurch", 2, cathedral.At, MapTaskGoal.EnterLocation) { LocationId = Loc.A2O2P1_0 }]),
                new MapQuest("Q2_07S",
                [
                    new MapTask("Start", 0, digger.Offset(2.2f)) { TriggerRadius = 2f, Speaker = "Gravedigger" },
                    new MapTask("Finish", 4, ExitBuilder.Arrival(grave), MapTaskGoal.Scripted) { UseExitMarkers = Loc.A2O2S1 },
                ]),
                new MapQuest("Q2_08P", [new MapTask("EnterChurch2", 10, cathedral.At, MapTaskGoal.EnterLocation) { LocationId = Loc.A2O2P1_0 }]),
            ],
            Npcs = [new MapNpc("Gravedigger", MapNpcKind.Talker, digger)],
            Spawners =
            [
                new MapSpawner("ROAD", new MapSpot(-8f, -24f, 160f), E.zombie, 2, 3),
                new MapSpawner("WOODS", new MapSpot(-30f, 6f, 90f), E.ghoul, 2, 3) { Radius = 5f },
                new MapSpawner("GRAVES", new MapSpot(-12f, 26f, 180f), E.skeleton, 1, 2) { Radius = 5f, Leader = E.undead_guard },
                new MapSpawner("CRYPTS", new MapSpot(10f, 32f, 200f), E.wraith, 2, 3) { Behavior = MapSpawnerBehavior.StandBy },
                new MapSpawner("EAST", new MapSpot(34f, -20f, 270f), E.zombie, 1, 2) { Leader = E.zombie_leader },
            ],
            Mercenary = new MapMercenaryArea(
                [new MapMercenaryRegion(new MapSpot(-34f, -30f), "1"), new MapMercenaryRegion(new MapSpot(34f, 34f), "2"),
                 new MapMercenaryRegion(new MapSpot(16f, -34f)), new MapMercenaryRegion(new MapSpot(-38f, 36f))],
                [new(-44f, -38f), new(-24f, -36f), new(-40f, -10f), new(-44f, 12f), new(-44f, 26f), new(-2f, 10f), new(14f, 12f), new(28f, 40f), new(44f, 0f), new(44f, -40f), new(22f, -22f), new(-20f, 8f)]),
            Checkpoints = [new MapSpot(-4f, -6f), new MapSpot(-6f, 30f)],
            Chests = [new MapSpot(-36f, 30f, 150f), new MapSpot(38f, -34f, 40f)],
            Breakables = [new MapBreakable(MapBreakableKind.Urn, new MapSpot(-14f, 34f)), new MapBreakable(MapBreakableKind.Urn, new MapSpot(6f, 26f))],
            Props =
            [
                new MapProp(MapPropKind.Gravestone, new MapSpot(-18f, 22f, 180f)),
                new MapProp(MapPropKind.Gravestone, new MapSpot(-14f, 22f, 180f)),
                new MapProp(MapPropKind.Gravestone, new MapSpot(-10f, 22f, 180f)),
                new MapProp(MapPropKind.Gravestone, new MapSpot(-18f, 30f, 180f)),
                new MapProp(MapPropKind.Gravestone, new MapSpot(-10f, 30f, 180f)),
                new MapProp(MapPropKind.Gravestone, new MapSpot(4f, 34f, 180f)),
                new MapProp(MapPropKind.Gravestone, new MapSpot(14f, 28f, 200f)),
                new MapProp(MapPropKind.Sarcophagus, new MapSpot(-2f, 38f, 90f)),
                new MapProp(MapPropKind.Statue, CathedralFront(cathedral).Offset(0f, -5f)),
                new MapProp(MapPropKind.Statue, CathedralFront(cathedral).Offset(0f, 5f)),
                new MapProp(MapPropKind.RuinWall, new MapSpot(-24f, 18f, 90f)),
                new MapProp(MapPropKind.RuinWall, new MapSpot(20f, 20f, 90f)),
                new MapProp(MapPropKind.Archway, grave.At.Offset(-4f)),
                new MapProp(MapPropKind.TreeDead, new MapSpot(-30f, -20f)),
                new MapProp(MapPropKind.TreeDead, new MapSpot(28f, -6f)),
                new MapProp(MapPropKind.Lamp, digger.Offset(-2f, 2.5f)),
                new MapProp(MapPropKind.Cottage, digger.Offset(-5f, 2f).Turned(180f)),
            ],
            Lights = [new MapLight(new MapSpot(-8f, 28f), new Keldra.Engine.Core.Color(0.5f, 0.7f, 1f), Range: 14f, Intensity: 1f, Height: 3f)],
        };
    }

    /// <summary>
    /// The exit lies on the map's border, so the statues are measured from a point 5 units away
    /// from it. The caller then adds -5 and 5 as the second offset, which sets the pair 10 units
    /// apart with the doorway between them.
    /// </summary>
    private static MapSpot CathedralFront(MapExit cathedral) => cathedral.At.Offset(-5f);
}
