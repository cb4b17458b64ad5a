/*
 * Describes the throne room, the top of the citadel climb, where steps 16 to 19 of Q4_04P cover
 * the approach, the emperor's fight, the walk to the shield and a scripted departure. Build sets
 * out three rooms in a row from west to east with two bays off the first, then names the entrance
 * and the shield as the spots the tasks share. The one exit leads back down; the story goes on
 * with step 20 at the hero's home, which is reached through the scripted step and not through a
 * door.
 */
using static Vantor.KeldraARPG1.Maps.Authoring.Act4Layout;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;
using E = Vantor.KeldraARPG1.Common.KDConsts.EnemiesTypes;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>"A4O4P1_3", the throne room at the citadel's top: a long, narrow processional approach, a red runner between gold braziers, a gilded statue in a bay to the north and the last save stone in one to the south, the golden throne where the evil emperor rises, and the shield of the goddess behind it.</summary>
public static class A4O4P1_3Map
{
    /// <summary>
    /// Used for the spawner of boss_demongod, which is marked IsSpawnedByCode, while the GUARD
    /// spawner is not. The KillBoss44 task names the same boss type and the same throne offset (4,
    /// 0), so spawner and task need to be changed together.
    /// </summary>
    public const string BossCode = "BOSS";

    public static MapDescription Build()
    {
        // The corridors refer to these as 0, 1 and 2 in the Rooms list, and all three are centred
        // on z = 0, so approach, throne and shrine form one straight line. Read as centre and
        // size, the gaps between them are 8 units (x -16 to -8) and 7 units (16 to 23), each
        // bridged by a corridor.
        MapRoom approach = new(-24f, 0f, 16f, 6f), throne = new(4f, 0f, 24f, 22f), shrine = new(28f, 0f, 10f, 10f);
        // Each bay reaches half a unit into the approach: that room spans z -3 to 3, and the bays
        // begin at 2.5 and -2.5. That overlap stands in for a corridor, so widening or moving the
        // approach means checking both. The south bay holds the map's one checkpoint, ahead of the
        // throne room.
        MapRoom statueBay = new(-22f, 4.5f, 4f, 4f), stoneBay = new(-22f, -4.5f, 4f, 4f);
        MapExit down = new(Loc.A4O4P1_2, approach.Edge(MapEdge.West));
        // Three units inside the throne room's west wall (x -9 against -12 from its centre). Step
        // 16 ends here, and steps 17 and 18 both give it as the hero's place, so the walk to the
        // shield also has the throne room as its starting point.
        MapSpot entrance = throne.At(-9f, 0f, 90f);
        // The closing cutscene marker, the glowing GoddessShield marker and a light all sit here,
        // and steps 18 and 19 share a target at offset -2 from it.
        MapSpot shield = shrine.At(1f, 0f);
        // Task goals change along the way: step 17 needs a kill, step 18 needs the player within
        // 2.5 units of its spot, and step 19 is Scripted. For that last step the hero's place is
        // offset -3 from the shield, one unit beyond the spot that step 18 asks for, so the scene
        // opens close to where the player stopped.
        return new MapDescription
        {
            LocationId = Loc.A4O4P1_3,
            Kind = MapKind.Dungeon,
            Size = new MapSize(72f, 40f),
            Palette = MapPalette.Fortress,
            Seed = 445,
            Density = 0.55f,
            Rooms = [approach, throne, shrine, statueBay, stoneBay],
            Corridors = [new MapCorridor(0, 1, 4f), new MapCorridor(1, 2, 4f)],
            Hero = ExitBuilder.Arrival(down),
            Ally = ExitBuilder.Arrival(down).Offset(-1f, 1.4f),
            Exits = [down],
            Quests =
            [
                new MapQuest("Q4_04P",
                [
                    new MapTask("GoNextLevel4A", 16, entrance) { TriggerRadius = 3f },
                    new MapTask("KillBoss44", 17, throne.At(4f, 0f), MapTaskGoal.KillBoss) { IsToldByCutscene = true, Boss = E.boss_demongod, HeroAt = entrance, AllyAt = entrance.Offset(-1f, 1.4f) },
                    new MapTask("DestroyShield", 18, shield.Offset(-2f)) { TriggerRadius = 2.5f, HeroAt = entrance, AllyAt = entrance.Offset(-1f, 1.4f) },
                    new MapTask("ReturnHomeA", 19, shield.Offset(-2f), MapTaskGoal.Scripted) { IsToldByCutscene = true, HeroAt = shield.Offset(-3f), AllyAt = shield.Offset(-4f, 1.4f) },
                ]),
            ],
            Spawners =
            [
                new MapSpawner("GUARD", throne.At(-4f, 6f, 180f), E.underworld_warrior, 2, 3) { Radius = 3f },
                new MapSpawner(BossCode, throne.At(4f, 0f, 270f), E.underworld_assassin, 2, 3) { Radius = 5f, Boss = E.boss_demongod, IsSpawnedByCode = true },
            ],
            Checkpoints = [stoneBay.At(0f, -0.5f)],
            Markers =
            [
                Cutscene(ScriptMarkers.CutsceneBoss, throne.At(4f, 0f), ScriptMarkers.BossDone),
                Cutscene("CutSceneFinal", shield, "CutSceneFinalCompleteTrigger"),
                new MapMarker("GoddessShield", shield, StartsActive: true) { Glow = Rgb(1f, 0.85f, 0.4f), GlowRange = 6f },
            ],
            Props =
            [
                new MapProp(MapPropKind.Statue, throne.At(8f, -8f, 270f), 1.3f),
                new MapProp(MapPropKind.Statue, throne.At(8f, 8f, 270f), 1.3f),
                new MapProp(MapPropKind.Pillar, throne.At(-6f, -8f)),
                new MapProp(MapPropKind.Pillar, throne.At(-6f, 8f)),
                new MapProp(MapPropKind.Pillar, throne.At(2f, -8f)),
                new MapProp(MapPropKind.Pillar, throne.At(2f, 8f)),
                new MapProp(MapPropKind.Rug, throne.At(0f, 0f, 90f), 1.8f),
                new MapProp(MapPropKind.Banner, throne.At(10f, -3f)),
                new MapProp(MapPropKind.Banner, throne.At(10f, 3f)),
                new MapProp(MapPropKind.Rug, approach.At(1f, 0f, 90f), 1.3f),
                new MapProp(MapPropKind.Statue, statueBay.At(0f, 0.6f, 180f), 1.2f),
                new MapProp(MapPropKind.Brazier, approach.At(4f, 2.3f)), new MapProp(MapPropKind.Brazier, approach.At(4f, -2.3f)),
                new MapProp(MapPropKind.Banner, approach.At(-3f, 2.6f, 180f)), new MapProp(MapPropKind.Banner, approach.At(-3f, -2.6f)),
                new MapProp(MapPropKind.Brazier, shrine.At(-3f, -3f)),
                new MapProp(MapPropKind.Brazier, shrine.At(-3f, 3f)),
            ],
            Lights =
            [
                new MapLight(approach.At(0f, 0f), Rgb(1f, 0.82f, 0.4f), Range: 10f, Intensity: 1.3f, Height: 3f),
                new MapLight(throne.At(), Rgb(1f, 0.75f, 0.35f), Range: 18f, Intensity: 1.3f, Height: 4f),
                new MapLight(shield, Rgb(1f, 0.9f, 0.5f), Range: 8f, Intensity: 1.4f, Height: 2.5f),
            ],
        };
    }
}
