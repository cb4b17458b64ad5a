/*
 * Describes the cathedral, a map of talk and passage that lists no spawners. For Q2_02P the hero
 * speaks to the father (step 3), goes down to the dungeon (step 4), and later reports back and
 * leaves (steps 15 and 16); for Q2_08P he speaks to the aid and leaves (steps 11 and 12). Both
 * quests end at one teleport, which leads to A2BASE. Build places rooms, then exits and speakers
 * inside them, and returns a new MapDescription without keeping state.
 */
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// "A2O2P1_0", the cathedral: a porch, a long nave between pillars, the altar where Father Thomas keeps his
/// watch, the sacristy of his aid, and the crypt stair behind the altar down to the church dungeon. The
/// teleport home stands in the porch once the father lets the hero go.
/// </summary>
public static class A2O2P1_0Map
{
    public static MapDescription Build()
    {
        // The rooms don't touch: porch and nave, nave and altar, altar and sacristy, altar and
        // stair are each 1 unit apart, for instance porch to z -25 and nave from z -24. Corridors
        // 0-1, 1-2, 2-3 and 2-4 bridge those gaps, so the altar room is the hub for both the
        // sacristy and the stair.
        MapRoom porch = new(0f, -30f, 16f, 10f), nave = new(0f, -8f, 18f, 32f), altar = new(0f, 16f, 22f, 14f),
            sacristy = new(-18f, 16f, 12f, 10f), stair = new(16f, 26f, 8f, 8f);
        // Start for the hero and ally when no task says otherwise; it lies at (0, -35), the far
        // end of the building from the altar.
        MapExit graveyard = new(Loc.A2O2, porch.Edge(MapEdge.South));
        // Leads to A2O2P1_1, the location step 4 waits for. Step 15 names the same location in
        // UseExitMarkers, so the report to the father is tied to this exit even though the lower
        // level's teleport brings the hero here from A2O2P1.
        MapExit dungeon = new(Loc.A2O2P1_1, stair.Edge(MapEdge.North));
        // Stands at (0, 20), turned towards the nave, with the table 2 units behind him. The
        // speaking spot is 2.4 units off him with a radius of 2.4, so the trigger just reaches
        // him. Steps 3 and 15 share it, and step 16 puts the hero 3 units off.
        MapSpot father = altar.At(0f, 4f, 180f);
        // Plays the father's part for Q2_08P, with the same distances: 2.4 for speaking in step
        // 11, then 3 for the hero's place in step 12.
        MapSpot aid = sacristy.At(0f, 2f, 90f);
        // Works out at (5, -29), to one side of the way in from the south exit at x 0. Steps 12
        // and 16 both aim here but place the hero beside the aid or the father, so he walks back
        // through the nave to leave.
        MapSpot teleport = porch.At(5f, 1f);
        // Speaker strings must match names in Npcs letter for letter. The father's name is written
        // three times, in steps 3 and 15 and in his own entry, so a rename has to reach all three.
        return new MapDescription
        {
            LocationId = Loc.A2O2P1_0,
            Kind = MapKind.Dungeon,
            Size = new MapSize(60f, 76f),
            Palette = MapPalette.Crypt,
            Dressing = MapDressing.Temple,
            Seed = 222,
            Density = 0.45f,
            Rooms = [porch, nave, altar, sacristy, stair],
            Corridors = [new MapCorridor(0, 1, 6f), new MapCorridor(1, 2, 8f), new MapCorridor(2, 3, 4f), new MapCorridor(2, 4, 4f)],
            Hero = ExitBuilder.Arrival(graveyard),
            Ally = ExitBuilder.Arrival(graveyard).Offset(-1f, 1.4f),
            Exits = [graveyard, dungeon],
            Quests =
            [
                new MapQuest("Q2_02P",
                [
                    new MapTask("SpeakFatTom", 3, father.Offset(2.4f)) { TriggerRadius = 2.4f, Speaker = "NpcFatherThomas" },
                    new MapTask("EnterChurchDung", 4, dungeon.At, MapTaskGoal.EnterLocation) { LocationId = Loc.A2O2P1_1 },
                    new MapTask("ReportFatherTom", 15, father.Offset(2.4f)) { TriggerRadius = 2.4f, Speaker = "NpcFatherThomas", UseExitMarkers = Loc.A2O2P1_1 },
                    new MapTask("ReturnTown", 16, teleport, MapTaskGoal.Scripted) { HeroAt = father.Offset(3f), AllyAt = father.Offset(3.5f, 1.4f) },
                ]),
                new MapQuest("Q2_08P",
                [
                    new MapTask("SpeakFatTom2", 11, aid.Offset(2.4f)) { TriggerRadius = 2.4f, Speaker = "NpcChurchAid" },
                    new MapTask("ReturnTown2", 12, teleport, MapTaskGoal.Scripted) { HeroAt = aid.Offset(3f), AllyAt = aid.Offset(3.5f, 1.4f) },
                ]),
            ],
            Npcs =
            [
                new MapNpc("NpcFatherThomas", MapNpcKind.Talker, father),
                new MapNpc("NpcChurchAid", MapNpcKind.Talker, aid),
                new MapNpc("Worshipper1", MapNpcKind.Bystander, nave.At(-4f, 4f, 0f)),
                new MapNpc("Worshipper2", MapNpcKind.Bystander, nave.At(4f, -6f, 0f)),
            ],
            Teleport = new MapTeleport(teleport, Loc.A2BASE),
            Props =
            [
                new MapProp(MapPropKind.Pillar, nave.At(-6f, -12f)), new MapProp(MapPropKind.Pillar, nave.At(6f, -12f)),
                new MapProp(MapPropKind.Pillar, nave.At(-6f, 0f)), new MapProp(MapPropKind.Pillar, nave.At(6f, 0f)),
                new MapProp(MapPropKind.Pillar, nave.At(-6f, 12f)), new MapProp(MapPropKind.Pillar, nave.At(6f, 12f)),
                new MapProp(MapPropKind.Bench, nave.At(-3f, -8f)), new MapProp(MapPropKind.Bench, nave.At(3f, -8f)),
                new MapProp(MapPropKind.Bench, nave.At(-3f, -3f)), new MapProp(MapPropKind.Bench, nave.At(3f, -3f)),
                new MapProp(MapPropKind.Rug, nave.At(0f, 0f)),
                new MapProp(MapPropKind.Table, altar.At(0f, 6f)),
                new MapProp(MapPropKind.Brazier, altar.At(-4f, 5f)), new MapProp(MapPropKind.Brazier, altar.At(4f, 5f)),
                new MapProp(MapPropKind.Statue, altar.At(-9f, 4f, 90f)), new MapProp(MapPropKind.Statue, altar.At(9f, 4f, 270f)),
                new MapProp(MapPropKind.Shelf, sacristy.At(-4f, 3f)),
                new MapProp(MapPropKind.Banner, porch.At(-6f, 3f)),
            ],
            Lights = [new MapLight(altar.At(), new Keldra.Engine.Core.Color(1f, 0.85f, 0.6f), Range: 20f, Intensity: 1.3f, Height: 5f)],
        };
    }
}
