/*
 * Describes the crystal cave level as rooms and corridors in a MapDescription built by Build. From
 * the landing the hero reaches the halls, which branch to the niche with the key and to the
 * antechamber with the closed door. Quest Q4_03P starts here with steps 1 to 4, and the last of
 * them leads through the exit to Loc.A4O3P1. The door's two states, the sleepers and the wardens
 * are only declared here; the spawners are flagged to be released by code.
 */
using static Vantor.KeldraARPG1.Maps.Authoring.Act4Layout;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;
using E = Vantor.KeldraARPG1.Common.KDConsts.EnemiesTypes;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// "A4O3", the third portal world: violet crystal grottoes lit from below, first a low landing under the portal's
/// arch with a cleft of crystal spires glowing either side of it, the way through the fallen halls,
/// the niche where the key lies among the sleepers, and the sealed door down to the amulets' vaults.
/// </summary>
public static class A4O3Map
{
    public static MapDescription Build()
    {
        // Rooms are given by centre and size. The landing ends at x = -23 and the halls begin at
        // -17, and the niche starts at z = 6 while the halls stop at -7, so these rooms do not
        // touch and need the corridors to be reached.
        MapRoom landing = new(-30f, -14f, 14f, 9f), halls = new(-8f, -14f, 18f, 14f), niche = new(-8f, 12f, 14f, 12f), antechamber = new(20f, 0f, 16f, 16f);
        // These two have no corridor and open onto the landing by a narrow overlap. The landing
        // covers z from -18.5 to -9.5; the north cleft starts at -9.8 and the south one ends at
        // -18.2, a strip of only 0.3 in both cases. A small shift or a smaller landing would cut
        // them off.
        MapRoom northCleft = new(-31f, -7.8f, 6f, 4f), southCleft = new(-28f, -20.2f, 6f, 4f);
        // Taken from the landing's own edge, so the exit, the archway and the arrival follow the
        // room if it moves.
        MapExit portal = new(Loc.A4BASE, landing.Edge(MapEdge.West));
        // Placed on the antechamber's edge and used by the EnterNextLevel3 step as its goal. The
        // door is measured from it too.
        MapExit vaults = new(Loc.A4O3P1, antechamber.Edge(MapEdge.East));
        // The hero's start, the EnterPortal3 step and Cutscene1 share this spot, with the ally set
        // just beside it.
        MapSpot arrival = ExitBuilder.Arrival(portal);
        // Shared by the DoorClosed wall, 5 long and centred here, and the DoorOpen marker, so that
        // one can take the other's place. Standing 3.5 off the exit, it bars the way before the
        // exit is reached.
        MapSpot door = vaults.At.Offset(-3.5f);
        // Corridors count rooms by their place in Rooms: 0 landing, 1 halls, 2 niche, 3
        // antechamber. The clefts come last so that they leave those numbers alone. KeyGlow and
        // the Findkey3 step both use niche.At(0, 3); move them together, or the glow will no
        // longer mark the place that completes the step.
        return new MapDescription
        {
            LocationId = Loc.A4O3,
            Kind = MapKind.Dungeon,
            Size = new MapSize(80f, 56f),
            Palette = MapPalette.Grotto,
            Seed = 431,
            Density = 0.7f,
            Rooms = [landing, halls, niche, antechamber, northCleft, southCleft],
            Corridors = [new MapCorridor(0, 1), new MapCorridor(1, 2), new MapCorridor(1, 3, 4f)],
            Hero = arrival,
            Ally = arrival.Offset(-1f, 1.4f),
            Exits = [portal, vaults],
            Quests =
            [
                new MapQuest("Q4_03P",
                [
                    new MapTask("EnterPortal3", 1, arrival, MapTaskGoal.Scripted),
                    new MapTask("Findway3", 2, halls.At(4f, 0f)) { TriggerRadius = 3f },
                    new MapTask("Findkey3", 3, niche.At(0f, 3f)) { TriggerRadius = 2f },
                    Enter("EnterNextLevel3", 4, vaults),
                ]),
            ],
            Walls = [new MapWall("DoorClosed", door.Offset(0f, -2.5f), door.Offset(0f, 2.5f), MapWallLook.Portcullis)],
            Spawners =
            [
                new MapSpawner("HALLS", halls.At(-2f, 3f, 180f), E.imp, 3, 4),
                new MapSpawner("SLEEPERS", niche.At(0f, -2f, 180f), E.undead_guard, 2, 3) { Radius = 3f, Behavior = MapSpawnerBehavior.StandBy, IsSpawnedByCode = true },
                new MapSpawner("WARDENS", antechamber.At(0f, 0f, 270f), E.dark_mage, 2, 3) { Radius = 3.5f, IsSpawnedByCode = true },
            ],
            Checkpoints = [halls.At(-6f, -3f)],
            Chests = [niche.At(-4.5f, 3.5f, 135f), antechamber.At(5f, -5f, 300f)],
            Breakables = [new MapBreakable(MapBreakableKind.Urn, landing.At(3f, 3.2f))],
            Markers =
            [
                Cutscene("Cutscene1", arrival),
                new MapMarker("DoorOpen", door),
                new MapMarker("KeyGlow", niche.At(0f, 3f), StartsActive: true) { Glow = Rgb(1f, 0.8f, 0.4f), GlowRange = 4f },
            ],
            Props =
            [
                new MapProp(MapPropKind.Archway, portal.At.Offset(-2f)),
                new MapProp(MapPropKind.Stalagmite, halls.At(-6f, -5f), 1.2f),
                new MapProp(MapPropKind.Stalagmite, halls.At(6f, 5f), 1.2f),
                new MapProp(MapPropKind.Stalagmite, antechamber.At(-5f, 6f)),
                new MapProp(MapPropKind.RuinPillar, halls.At(-2f, -5f)),
                new MapProp(MapPropKind.RuinPillar, halls.At(2f, 5f)),
                new MapProp(MapPropKind.Statue, antechamber.At(4f, -6f)),
                new MapProp(MapPropKind.Statue, antechamber.At(4f, 6f)),
                new MapProp(MapPropKind.Bones, niche.At(3f, -3f)),
                new MapProp(MapPropKind.Stalagmite, northCleft.At(-1.5f, 0.6f), 1.6f), new MapProp(MapPropKind.Stalagmite, northCleft.At(0.4f, 1f), 1.1f),
                new MapProp(MapPropKind.Stalagmite, northCleft.At(1.9f, 0.4f), 0.8f),
                new MapProp(MapPropKind.Stalagmite, southCleft.At(-1.6f, -0.5f), 0.9f), new MapProp(MapPropKind.Stalagmite, southCleft.At(0.2f, -1f), 1.5f),
                new MapProp(MapPropKind.Rock, southCleft.At(2f, -0.6f)),
            ],
            Lights =
            [
                new MapLight(landing.At(), Rgb(0.85f, 0.35f, 0.9f), Range: 10f, Intensity: 1.3f, Height: 2.5f),
                new MapLight(northCleft.At(), Rgb(0.7f, 0.3f, 1f), Range: 7f, Intensity: 1.4f, Height: 0.6f),
                new MapLight(southCleft.At(), Rgb(0.95f, 0.4f, 1f), Range: 7f, Intensity: 1.4f, Height: 0.6f),
                new MapLight(halls.At(), Rgb(0.6f, 0.3f, 1f), Range: 12f, Intensity: 1.1f, Height: 3f),
                new MapLight(antechamber.At(), Rgb(0.9f, 0.4f, 0.8f), Range: 12f, Intensity: 1.2f, Height: 3f),
            ],
        };
    }
}
