/*
 * Describes the old mine as data for one side quest, Q2_03S, whose steps 1 to 4 run through the
 * map and back. The hero enters from the west, finds the couple in the gallery, meets the troll in
 * the hollow and leaves by the exit he came in through. Build works out rooms first, then spots
 * relative to them, and returns a new MapDescription without keeping state. Corridors refer to
 * rooms by index in Rooms, so new rooms belong at the end of that list unless the corridors are
 * renumbered.
 */
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;
using E = Vantor.KeldraARPG1.Common.KDConsts.EnemiesTypes;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// "A2O1S1", the old mine east of town: a low adit under a miner's lantern, an ore cart in a bay to one side and
/// firewood and crates in one to the other, a gallery of props and carts where the lost couple hides,
/// and the troll's flooded hollow at the far end.
/// </summary>
public static class A2O1S1Map
{
    public static MapDescription Build()
    {
        // Centre, then size: the mouth spans x -30 to -18 and the gallery starts at x -13, so
        // corridor 0-1 has 5 units to bridge. The gallery ends at x 5 and the hollow starts at x
        // 9, leaving 4 for corridor 1-2.
        MapRoom mouth = new(-24f, 0f, 12f, 8f), gallery = new(-4f, 4f, 18f, 14f), hollow = new(18f, -4f, 18f, 16f);
        // Neither bay has a corridor; each overlaps the mouth by 0.5 instead. The mouth spans z -4
        // to 4, the ore bay reaches up to z -3.5 and the wood bay down to z 3.5. Narrowing the
        // mouth without moving the bays would cut them off.
        MapRoom oreBay = new(-22f, -5.5f, 6f, 4f), woodBay = new(-26f, 5.5f, 5f, 4f);
        // Serves as both the way in and the goal of step 4, which is met by entering A2BASE, the
        // location this exit leads to.
        MapExit town = new(Loc.A2BASE, mouth.Edge(MapEdge.West));
        // Lies at (21, -4) and carries no facing of its own; the HOLLOW spawner turns it. Step 2
        // triggers around (12, -4) with radius 3, so up to x 15, just short of the spawner's
        // radius of 5, which begins at x 16.
        MapSpot lair = hollow.At(3f, 0f);
        // Step 3 and the HOLLOW spawner must name the same enemy, troll_giant, though the spawner
        // holds it as MiniBoss and the task as Boss. Father and Mother share one group for the
        // rescue in step 1 and flee to separate spots in the mouth, 4 units apart.
        return new MapDescription
        {
            LocationId = Loc.A2O1S1,
            Kind = MapKind.Dungeon,
            Size = new MapSize(70f, 44f),
            Palette = MapPalette.Cave,
            Seed = 213,
            Density = 0.75f,
            HasFog = true,
            Rooms = [mouth, gallery, hollow, oreBay, woodBay],
            Corridors = [new MapCorridor(0, 1), new MapCorridor(1, 2, 4f)],
            Hero = ExitBuilder.Arrival(town),
            Ally = ExitBuilder.Arrival(town).Offset(-1f, 1.4f),
            Exits = [town],
            Quests =
            [
                new MapQuest("Q2_03S",
                [
                    new MapTask("Findparents", 1, gallery.At(), MapTaskGoal.Rescue),
                    new MapTask("FindBoss", 2, hollow.At(-6f, 0f, 90f)) { TriggerRadius = 3f },
                    new MapTask("KillBoss", 3, lair, MapTaskGoal.KillBoss) { Boss = E.troll_giant },
                    new MapTask("Exit", 4, town.At, MapTaskGoal.EnterLocation) { LocationId = Loc.A2BASE },
                ]),
            ],
            Npcs =
            [
                new MapNpc("Father", MapNpcKind.Rescuable, gallery.At(-6f, 5f, 180f)) { EscapeTo = mouth.At(2f, 2f), Group = "Task_NPCS" },
                new MapNpc("Mother", MapNpcKind.Rescuable, gallery.At(6f, 5f, 180f)) { EscapeTo = mouth.At(2f, -2f), Group = "Task_NPCS" },
            ],
            Spawners =
            [
                new MapSpawner("GALLERY", gallery.At(0f, -3f, 90f), E.goblin, 2, 3) { Radius = 4f },
                new MapSpawner("HOLLOW", lair.Turned(270f), E.troll, 1, 2) { Radius = 5f, MiniBoss = E.troll_giant },
            ],
            Checkpoints = [gallery.At(-6f, -4f)],
            Chests = [hollow.At(6f, 6f, 200f)],
            Breakables = [new MapBreakable(MapBreakableKind.Crate, mouth.At(3f, 2.8f)), new MapBreakable(MapBreakableKind.Barrel, gallery.At(7f, -5f))],
            Props =
            [
                new MapProp(MapPropKind.Cart, gallery.At(-2f, -5f, 90f)),
                new MapProp(MapPropKind.WoodPile, gallery.At(4f, 2f)),
                new MapProp(MapPropKind.Stalagmite, hollow.At(-5f, 7.4f)),
                new MapProp(MapPropKind.Stalagmite, hollow.At(6f, -7.4f)),
                new MapProp(MapPropKind.Bones, lair.Offset(2f, 2f)),
                new MapProp(MapPropKind.Torch, mouth.At(-3f, 3.2f)),
                new MapProp(MapPropKind.Cart, oreBay.At(0f, -0.3f, 90f)), new MapProp(MapPropKind.Rock, oreBay.At(2.2f, -0.6f), 0.8f),
                new MapProp(MapPropKind.WoodPile, woodBay.At(-0.8f, 0.4f)), new MapProp(MapPropKind.CrateStack, woodBay.At(1.4f, 0.6f)),
                new MapProp(MapPropKind.Lamp, mouth.At(4.5f, -2.8f)),
            ],
            Lights = [new MapLight(mouth.At(1f, 0f), new Keldra.Engine.Core.Color(1f, 0.85f, 0.5f), Range: 10f, Intensity: 1.2f, Height: 2.2f)],
        };
    }
}
