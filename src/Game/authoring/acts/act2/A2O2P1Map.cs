/*
 * Describes the lower church dungeon, where steps 8 to 14 of Q2_02P are played. Steps 8 to 11
 * alternate between a spot to reach in a wing and a boss to kill there, and the last three lead
 * from the third wing to the master and the teleport. Shared spots tie each boss task to its
 * spawner, so that the two can't drift apart. Build measures these spots from the rooms and
 * returns a new MapDescription without keeping state; the region names are public constants, open
 * to other code.
 */
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;
using E = Vantor.KeldraARPG1.Common.KDConsts.EnemiesTypes;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// "A2O2P1", the church dungeon's lower level: a tall burial chamber entered from the south, a raised tomb under
/// a statue at its head and bones heaped in blood-red light, then three wings, each ending in a keeper's hall, and the deep
/// sanctum of the church's master. The teleport up to the cathedral stands in the sanctum.
/// </summary>
public static class A2O2P1Map
{
    /// <summary>
    /// Names the spawner at keeper1. As a public const its value is compiled into whatever uses it,
    /// so another assembly has to be rebuilt after a change. A2O2P1_1Map has a spawner of its own
    /// with the same text, so the name alone doesn't identify a region across maps.
    /// </summary>
    public const string Boss1Region = "BOSS1";
    /// <summary>
    /// Names the spawner at keeper2, whose ghost_fighter is the target of step 11.
    /// </summary>
    public const string Boss2Region = "BOSS2";
    /// <summary>
    /// Names the master's spawner in the sanctum. Its enemy sits in the Boss slot, where the two
    /// regions above use MiniBoss.
    /// </summary>
    public const string Boss3Region = "BOSS3";

    public static MapDescription Build()
    {
        // The order in Rooms gives the corridor indices: landing 0, the wings 1 to 3, sanctum 4.
        // Corridor 1-4 joins the first wing straight to the sanctum, closing a loop, so the rooms
        // alone don't force the hero through the wings in quest order.
        MapRoom landing = new(-30f, -19f, 12f, 14f), wing1 = new(-12f, -20f, 16f, 12f), wing2 = new(-12f, 6f, 16f, 14f),
            wing3 = new(10f, 20f, 16f, 12f), sanctum = new(22f, -6f, 22f, 20f);
        // The only walking exit, at (-30, -26) on the landing's south side. It leads back to the
        // first level, while the teleport goes past that level to the cathedral.
        MapExit upper = new(Loc.A2O2P1_1, landing.Edge(MapEdge.South));
        // Shared by step 9 and its spawner. Step 8 triggers 8 units to the west with radius 3, so
        // up to x -13, and the spawner's radius of 3 begins at x -11: the hero finishes "reach the
        // wing" before he is among the keeper's group.
        MapSpot keeper1 = wing1.At(4f, 0f, 270f);
        // Lies at (-12, 9), facing back down the wing. Step 10 triggers around (-12, 2) with
        // radius 3, so from z -1, which is the wing's south side, up to z 5, while the keeper's
        // spawner begins at z 6.
        MapSpot keeper2 = wing2.At(0f, 3f, 180f);
        MapSpot keeper3 = wing3.At(3f, 0f, 270f);
        // Used by step 13 and the last spawner, and as the base for step 14, which places the hero
        // at offset -3 and the ally at -4 and 1.4 to the side. The statue stands at offset -5 on
        // the hero's line, so he can't be moved much further that way.
        MapSpot master = sanctum.At(4f, 0f, 270f);
        // Works out at (30, 1), 3 units in from two sides of the sanctum. Step 14 and the
        // MapTeleport share it, and it lies apart from the master, so the hero still has to walk
        // to it after the fight.
        MapSpot teleport = sanctum.At(8f, 7f);
        // Each Boss named in a task must also be the Boss or MiniBoss of a spawner: undead_mage,
        // ghost_fighter and boss_slaughter each appear once in Quests and once in Spawners.
        return new MapDescription
        {
            LocationId = Loc.A2O2P1,
            Kind = MapKind.Dungeon,
            Size = new MapSize(84f, 64f),
            Palette = MapPalette.Crypt,
            Seed = 224,
            Density = 0.75f,
            HasFog = true,
            Rooms = [landing, wing1, wing2, wing3, sanctum],
            Corridors = [new MapCorridor(0, 1), new MapCorridor(1, 2), new MapCorridor(2, 3), new MapCorridor(3, 4, 4f), new MapCorridor(1, 4, 3.5f)],
            Hero = ExitBuilder.Arrival(upper),
            Ally = ExitBuilder.Arrival(upper).Offset(-1f, 1.4f),
            Exits = [upper],
            Quests =
            [
                new MapQuest("Q2_02P",
                [
                    new MapTask("ClearChurchDung2", 8, wing1.At(-4f, 0f)) { TriggerRadius = 3f },
                    new MapTask("KillMiniboss2", 9, keeper1, MapTaskGoal.KillBoss) { Boss = E.undead_mage },
                    new MapTask("ClearChurchDung3", 10, wing2.At(0f, -4f)) { TriggerRadius = 3f },
                    new MapTask("KillMiniboss3", 11, keeper2, MapTaskGoal.KillBoss) { Boss = E.ghost_fighter },
                    new MapTask("ClearChurchDung4", 12, wing3.At(-4f, 0f)) { TriggerRadius = 3f },
                    new MapTask("KillChurchBoss", 13, master, MapTaskGoal.KillBoss) { Boss = E.boss_slaughter },
                    new MapTask("LeaveChurchDung", 14, teleport, MapTaskGoal.Scripted) { HeroAt = master.Offset(-3f), AllyAt = master.Offset(-4f, 1.4f) },
                ]),
            ],
            Spawners =
            [
                new MapSpawner("WING1", wing1.At(-2f, 3f, 180f), E.skeleton, 3, 4),
                new MapSpawner(Boss1Region, keeper1, E.skeleton, 1, 2) { Radius = 3f, MiniBoss = E.undead_mage },
                new MapSpawner("WING2", wing2.At(-4f, -2f, 90f), E.ghoul, 3, 4),
                new MapSpawner(Boss2Region, keeper2, E.wraith, 1, 2) { Radius = 3f, MiniBoss = E.ghost_fighter },
                new MapSpawner("WING3", wing3.At(-2f, -3f, 90f), E.zombie, 1, 2) { Leader = E.zombie_leader },
                new MapSpawner(Boss3Region, master, E.undead_guard, 1, 2) { Radius = 5f, Boss = E.boss_slaughter },
            ],
            Teleport = new MapTeleport(teleport, Loc.A2O2P1_0),
            Checkpoints = [wing2.At(-5f, 4f), wing3.At(-5f, 3f)],
            Chests = [wing1.At(5f, -4f, 300f), wing3.At(6f, 4f, 200f)],
            Breakables = [new MapBreakable(MapBreakableKind.Urn, landing.At(3f, 3f)), new MapBreakable(MapBreakableKind.Urn, wing2.At(6f, 5f))],
            Props =
            [
                new MapProp(MapPropKind.Sarcophagus, landing.At(0f, 3.4f, 90f), 1.2f),
                new MapProp(MapPropKind.Statue, landing.At(0f, 5.6f, 180f), 1.2f),
                new MapProp(MapPropKind.Bones, landing.At(-3.6f, 4.8f)), new MapProp(MapPropKind.Bones, landing.At(-4f, -4f)),
                new MapProp(MapPropKind.Sarcophagus, sanctum.At(-4f, 7f)), new MapProp(MapPropKind.Sarcophagus, sanctum.At(-4f, -7f)),
                new MapProp(MapPropKind.Pillar, sanctum.At(0f, 6f)), new MapProp(MapPropKind.Pillar, sanctum.At(0f, -6f)),
                new MapProp(MapPropKind.Statue, master.Offset(-5f)),
                new MapProp(MapPropKind.Brazier, sanctum.At(8f, -7f)),
                new MapProp(MapPropKind.Bones, wing1.At(0f, -4f)), new MapProp(MapPropKind.Bones, wing2.At(5f, -5f)),
                new MapProp(MapPropKind.Rubble, wing3.At(5f, -4f)),
            ],
            Lights =
            [
                new MapLight(sanctum.At(), new Keldra.Engine.Core.Color(0.85f, 0.25f, 0.3f), Range: 18f, Intensity: 1.3f, Height: 4f),
                new MapLight(landing.At(0f, 3f), new Keldra.Engine.Core.Color(0.9f, 0.3f, 0.3f), Range: 10f, Intensity: 1.2f, Height: 2.5f),
            ],
        };
    }
}
