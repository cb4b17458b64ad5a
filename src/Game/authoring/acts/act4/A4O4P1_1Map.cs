/*
 * Describes the great hall, where steps 10 to 14 of Q4_04P run two boss encounters in one room.
 * The cult leader's part, steps 11 and 12, is scripted, and Cenon's entrance leads to step 13,
 * which asks for the death of boss_destroyer. Each encounter has its own code-driven spawner and
 * cutscene marker, set two units apart in the nave. Rooms come first in Build, then exits and
 * spots taken from them, and the contents are placed room by room.
 */
using static Vantor.KeldraARPG1.Maps.Authoring.Act4Layout;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;
using E = Vantor.KeldraARPG1.Common.KDConsts.EnemiesTypes;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>"A4O4P1_1", the citadel's great hall, entered from the south by the cult's vestibule, two hooded statues before an altar in a purple-lit recess: a pillared nave where the cult leader stands in his shadow shield, and Cenon's arrival through the east door.</summary>
public static class A4O4P1_1Map
{
    /// <summary>
    /// Its spawner brings boss_cultleader, yet no KillBoss task names that type: the steps
    /// KillBoss43A and KillBoss43B are Scripted. Their completion therefore has to come from script
    /// and not from a boss goal.
    /// </summary>
    public const string ShieldedBossCode = "BOSS1";
    /// <summary>
    /// Pairs with step 13, whose KillBoss goal names boss_destroyer as this spawner does. Both use
    /// nave offset (6, 0), as does the CutsceneCenon marker, so the three have to move together.
    /// </summary>
    public const string SecondBossCode = "BOSS2";

    public static MapDescription Build()
    {
        // Positions in the Rooms list matter: stair 0, nave 1 and vestry 2 are what the two
        // corridors refer to. Read as centre and size, stair and nave lie 7 units apart (x -22 to
        // -15), and so do nave and vestry, so neither pair would connect without its corridor.
        MapRoom stair = new(-28f, 0f, 12f, 12f), nave = new(0f, 0f, 30f, 20f), vestry = new(28f, 0f, 12f, 12f);
        // Opens straight off the stair room without a corridor: the stair room reaches z = 6 and
        // the altar begins at 5.5. It stands last in Rooms so that the corridor numbers stay
        // valid.
        MapRoom altar = new(-28f, 7.5f, 6f, 4f);
        // Set in the south wall, opposite the altar recess to the north, so an arriving player has
        // the stair room between the entry and the altar. It leads back to the lower ward.
        MapExit down = new(Loc.A4O4P1_0, stair.Edge(MapEdge.South));
        MapExit up = new(Loc.A4O4P1_2, vestry.Edge(MapEdge.East));
        // Four units inside the nave's west wall (x -11 against -15). Steps 11, 12 and 13 all put
        // the hero here, so each stage of the fight begins from the same place, 15 units from the
        // cult leader and 17 from the second boss.
        MapSpot entrance = nave.At(-11f, 0f, 90f);
        // The pillar loop below turns i = 0 to 4 into x = -12, -6, 0, 6 and 12 and adds one pillar
        // at z = -7.5 and one at 7.5 for each, ten in all. That leaves the middle of the nave
        // open, where both bosses stand at z = 0.
        return new MapDescription
        {
            LocationId = Loc.A4O4P1_1,
            Kind = MapKind.Dungeon,
            Size = new MapSize(80f, 40f),
            Palette = MapPalette.Hall,
            Seed = 443,
            Density = 0.6f,
            HasFog = true,
            Rooms = [stair, nave, vestry, altar],
            Corridors = [new MapCorridor(0, 1, 4f), new MapCorridor(1, 2, 4f)],
            Hero = ExitBuilder.Arrival(down),
            Ally = ExitBuilder.Arrival(down).Offset(-1f, 1.4f),
            Exits = [down, up],
            Quests =
            [
                new MapQuest("Q4_04P",
                [
                    new MapTask("GoNextLevel2A", 10, entrance) { TriggerRadius = 3f },
                    new MapTask("KillBoss43A", 11, nave.At(4f, 0f), MapTaskGoal.Scripted) { IsToldByCutscene = true, HeroAt = entrance, AllyAt = entrance.Offset(-1f, 1.4f) },
                    new MapTask("KillBoss43B", 12, nave.At(4f, 0f), MapTaskGoal.Scripted) { IsToldByCutscene = true, HeroAt = entrance, AllyAt = entrance.Offset(-1f, 1.4f) },
                    new MapTask("KillBoss43C", 13, nave.At(6f, 0f), MapTaskGoal.KillBoss) { Boss = E.boss_destroyer, HeroAt = entrance, AllyAt = entrance.Offset(-1f, 1.4f) },
                    Enter("GoNextLevel2B", 14, up),
                ]),
            ],
            Spawners =
            [
                new MapSpawner("NAVE", nave.At(-4f, 5f, 180f), E.dark_priest, 2, 3) { Radius = 3f },
                new MapSpawner(ShieldedBossCode, nave.At(4f, 0f, 270f), E.dark_priest, 2, 2) { Radius = 4f, Boss = E.boss_cultleader, IsSpawnedByCode = true },
                new MapSpawner(SecondBossCode, nave.At(6f, 0f, 270f), E.underworld_warrior, 1, 2) { Radius = 4f, Boss = E.boss_destroyer, IsSpawnedByCode = true },
            ],
            Checkpoints = [stair.At(-3.5f, -2f)],
            Chests = [vestry.At(3f, 4f, 220f)],
            Breakables = [new MapBreakable(MapBreakableKind.Urn, stair.At(3f, -4f))],
            Markers =
            [
                Cutscene(ScriptMarkers.CutsceneBoss, nave.At(4f, 0f), ScriptMarkers.BossDone),
                Cutscene("CutsceneCenon", nave.At(6f, 0f), "CutsceneCenonCompleteTrigger"),
            ],
            Props =
            [
                .. Enumerable.Range(0, 5).SelectMany(i => new[]
                {
                    new MapProp(MapPropKind.Pillar, nave.At(-12f + i * 6f, -7.5f)),
                    new MapProp(MapPropKind.Pillar, nave.At(-12f + i * 6f, 7.5f)),
                }),
                new MapProp(MapPropKind.Rug, nave.At(0f, 0f, 90f), 1.6f),
                new MapProp(MapPropKind.Statue, nave.At(13f, -6f, 270f)),
                new MapProp(MapPropKind.Statue, nave.At(13f, 6f, 270f)),
                new MapProp(MapPropKind.Banner, nave.At(-14f, 4f)),
                new MapProp(MapPropKind.Shelf, vestry.At(4f, -5f)),
                new MapProp(MapPropKind.Statue, stair.At(-3.5f, 4f, 180f)), new MapProp(MapPropKind.Statue, stair.At(3.5f, 4f, 180f)),
                new MapProp(MapPropKind.Table, altar.At(0f, 0.4f)), new MapProp(MapPropKind.Bones, altar.At(0.4f, 0.5f), 0.7f),
                new MapProp(MapPropKind.Torch, altar.At(-2.2f, 0.8f)), new MapProp(MapPropKind.Torch, altar.At(2.2f, 0.8f)),
                new MapProp(MapPropKind.Banner, altar.At(0f, 1.6f, 180f)),
            ],
            Lights =
            [
                new MapLight(altar.At(), Rgb(0.7f, 0.25f, 1f), Range: 10f, Intensity: 1.4f, Height: 2f),
                new MapLight(nave.At(-6f, 0f), Rgb(0.6f, 0.4f, 1f), Range: 14f, Intensity: 1.1f, Height: 4f),
                new MapLight(nave.At(8f, 0f), Rgb(0.4f, 0.2f, 0.8f), Range: 14f, Intensity: 1.2f, Height: 4f),
            ],
        };
    }
}
