/*
 * Describes the cave level under the marsh as a set of rooms joined by corridors, returned by
 * Build as one MapDescription. Contents are placed relative to their room, so moving a room takes
 * its enemies, props and lights with it. Quest Q4_01P runs on here from step 5 to step 8: the
 * amulet in the hollow, the boss in the chamber, a search, then the return by teleport. The only
 * exit leads back to Loc.A4O1.
 */
using static Vantor.KeldraARPG1.Maps.Authoring.Act4Layout;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;
using E = Vantor.KeldraARPG1.Common.KDConsts.EnemiesTypes;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// "A4O1P1", the barrow below the marsh: a root-hung cave mouth of rough rock, low and wide, with a mossy bulge
/// glowing green at its back and a stalagmite grove in its side pocket, a dripping gallery, the side hollow where the
/// amulet lies and the deep chamber where the chaos knight rises; the teleport to the fort opens there.
/// </summary>
public static class A4O1P1Map
{
    /// <summary>
    /// Names the boss spawner in the chamber. That spawner is flagged IsSpawnedByCode, so code that
    /// releases it has to use this same string.
    /// </summary>
    public const string BossCode = "BOSS";

    public static MapDescription Build()
    {
        // A room is given by its centre and size, and At counts from that centre. The gallery
        // spans x from -17 to 1 and the chamber from 12 to 32, so a gap of 11 is left for the
        // corridor between them.
        MapRoom mouth = new(-30f, -12f, 14f, 9f), gallery = new(-8f, -12f, 18f, 12f), hollow = new(-8f, 12f, 14f, 12f), chamber = new(22f, 8f, 20f, 20f);
        // No corridor names these two, so they open onto the mouth by overlapping it. The mouth
        // covers z from -16.5 to -7.5; moss starts at -8.5 and pocket ends at -15.5, a shared
        // strip of 1 in both cases. Moving or shrinking any of the three can close that opening.
        MapRoom moss = new(-26f, -6.5f, 8f, 4f), pocket = new(-33f, -17.5f, 6f, 4f);
        MapExit marsh = new(Loc.A4O1, mouth.Edge(MapEdge.West));
        // Used as the HeroAt of both KillBoss1 and InvestigateArea, with the ally set beside it.
        // It lies in the chamber's low corner, on the side nearest the gallery.
        MapSpot entrance = chamber.At(-6f, -7f, 30f);
        // The Teleport itself and the ReturnFort1 step share this spot, so the last goal stays on
        // the way out.
        MapSpot teleport = chamber.At(6f, 6f);
        // Corridors name rooms by their index in Rooms: 0 mouth, 1 gallery, 2 hollow, 3 chamber.
        // Add new rooms at the end, or the corridors will join the wrong ones. E.boss_chaosknight
        // is written both in KillBoss1 and in the boss spawner, and the two must agree for the
        // kill to match the goal.
        return new MapDescription
        {
            LocationId = Loc.A4O1P1,
            Kind = MapKind.Dungeon,
            Size = new MapSize(80f, 56f),
            Palette = MapPalette.Cave,
            Seed = 412,
            Density = 0.7f,
            HasFog = true,
            Rooms = [mouth, gallery, hollow, chamber, moss, pocket],
            Corridors = [new MapCorridor(0, 1), new MapCorridor(1, 2), new MapCorridor(1, 3, 4f)],
            Hero = ExitBuilder.Arrival(marsh),
            Ally = ExitBuilder.Arrival(marsh).Offset(-1f, 1.4f),
            Exits = [marsh],
            Quests =
            [
                new MapQuest("Q4_01P",
                [
                    new MapTask("FindAmulet1", 5, hollow.At(0f, 3f)) { TriggerRadius = 2.5f },
                    new MapTask("KillBoss1", 6, chamber.At(0f, 2f), MapTaskGoal.KillBoss) { Boss = E.boss_chaosknight, HeroAt = entrance, AllyAt = entrance.Offset(-1f, 1.4f) },
                    new MapTask("InvestigateArea", 7, chamber.At(-6f, 6f)) { HeroAt = entrance, AllyAt = entrance.Offset(-1f, 1.4f) },
                    new MapTask("ReturnFort1", 8, teleport, MapTaskGoal.Scripted) { HeroAt = teleport.Offset(-2.5f).Turned(180f), AllyAt = teleport.Offset(-3.5f, 1.4f) },
                ]),
            ],
            Spawners =
            [
                new MapSpawner("GALLERY", gallery.At(2f, 0f, 270f), E.skeleton, 3, 5),
                new MapSpawner("HOLLOW", hollow.At(0f, -2f, 180f), E.ghoul, 2, 3) { Radius = 3f },
                new MapSpawner(BossCode, chamber.At(0f, 3f, 180f), E.skeleton, 2, 3) { Radius = 5f, Boss = E.boss_chaosknight, IsSpawnedByCode = true },
            ],
            Teleport = new MapTeleport(teleport),
            Checkpoints = [gallery.At(-6f, 0f)],
            Chests = [hollow.At(-4.5f, 3.5f, 135f)],
            Breakables = [new MapBreakable(MapBreakableKind.Urn, mouth.At(4f, 3f)), new MapBreakable(MapBreakableKind.Urn, gallery.At(6f, 4f))],
            Markers = [Cutscene(ScriptMarkers.CutsceneBoss, chamber.At(0f, 2f), ScriptMarkers.BossDone)],
            Props =
            [
                new MapProp(MapPropKind.Stalagmite, gallery.At(-5f, -4f)),
                new MapProp(MapPropKind.Stalagmite, gallery.At(5f, 4f)),
                new MapProp(MapPropKind.Stalagmite, chamber.At(-8f, 7f), 1.3f),
                new MapProp(MapPropKind.Stalagmite, chamber.At(9.2f, -9.2f), 1.3f),
                new MapProp(MapPropKind.Bones, chamber.At(4f, -4f)),
                new MapProp(MapPropKind.Sarcophagus, hollow.At(3f, 3f, 90f)),
                new MapProp(MapPropKind.Torch, mouth.At(-4f, 3.4f)),
                new MapProp(MapPropKind.Stalagmite, pocket.At(-1.5f, -1.5f), 1.4f),
                new MapProp(MapPropKind.Stalagmite, pocket.At(0.8f, -1.6f)),
                new MapProp(MapPropKind.Stalagmite, pocket.At(2f, -1.6f), 0.8f),
                new MapProp(MapPropKind.GrassTuft, moss.At(-2f, 0.6f)),
                new MapProp(MapPropKind.Boulder, moss.At(2.5f, 0.5f)),
                new MapProp(MapPropKind.Brazier, chamber.At(-5f, -5f)),
                new MapProp(MapPropKind.Brazier, chamber.At(5f, -5f)),
            ],
            Lights =
            [
                new MapLight(gallery.At(), Rgb(0.45f, 0.85f, 0.55f), Range: 12f, Intensity: 1.1f, Height: 3f),
                new MapLight(moss.At(), Rgb(0.4f, 0.95f, 0.5f), Range: 9f, Intensity: 1.2f, Height: 1.5f),
                new MapLight(chamber.At(), Rgb(0.5f, 1f, 0.6f), Range: 16f, Intensity: 1.3f, Height: 3.5f),
            ],
        };
    }
}
