/*
 * Describes the vault level as a chain of rooms in a MapDescription built by Build. The corridors
 * run stair, first vault, second vault, gallery, third vault, so the vaults are met in the order
 * of the quest. Steps 5 to 10 of Q4_03P pair an amulet with a boss in vault after vault; step 11
 * is a search and step 13 the return by teleport. Step 12 belongs to the description of
 * Loc.A4O3P1_DEATH, so the numbers of both must be kept in line.
 */
using static Vantor.KeldraARPG1.Maps.Authoring.Act4Layout;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;
using E = Vantor.KeldraARPG1.Common.KDConsts.EnemiesTypes;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// "A4O3P1", the vaults of the three amulets: a wide, low effigy hall at the foot of the stair, two stone kings
/// in niches along its south wall and a coffin laid against its north wall under a cold white light; a crypt of long bone-lined galleries, three vaults each with its
/// amulet and its guardian, and the innermost vault where the teleport to the fort opens at the end.
/// </summary>
public static class A4O3P1Map
{
    /// <summary>
    /// Names the first vault's boss spawner. E.boss_gloryarmor stands there as MiniBoss and in step
    /// KillBoss31 as Boss; change both together.
    /// </summary>
    public const string MiniBoss1Code = "MINIBOSS1";
    /// <summary>
    /// Names the second vault's spawner, whose enemy is E.boss_gloryarmor2. It differs from the
    /// first vault's, so the two kills can be told apart.
    /// </summary>
    public const string MiniBoss2Code = "MINIBOSS2";
    /// <summary>
    /// Names the third vault's spawner. It sets Boss where the other two set MiniBoss, and like
    /// them it waits for code to release it.
    /// </summary>
    public const string BossCode = "BOSS";

    public static MapDescription Build()
    {
        // Centre and size again, with At counting from the centre. A vault 16 by 14 reaches 8 and
        // 7 from its middle, so the chest at (6, -5) in the first one stands inside its corner.
        // The third vault reaches 9 both ways, which is why its pillars at 8.3 sit close to the
        // walls.
        MapRoom stair = new(-32f, -16f, 14f, 8f), vault1 = new(-12f, -16f, 16f, 14f), vault2 = new(-12f, 14f, 16f, 14f),
            gallery = new(8f, 0f, 10f, 12f), vault3 = new(28f, 0f, 18f, 18f);
        // Two niches that no corridor names, joined to the stair hall by overlap: the hall's low
        // side is at z = -20 and the niches run from -22.5 to -19.5, sharing a strip of 0.5. Their
        // x ranges, -37 to -33 and -31 to -27, leave a wall of 2 between them.
        MapRoom westEffigy = new(-35f, -21f, 4f, 3f), eastEffigy = new(-29f, -21f, 4f, 3f);
        // The only exit, leading back to Loc.A4O3; the starts of hero and ally are both derived
        // from it.
        MapExit grotto = new(Loc.A4O3, stair.Edge(MapEdge.West));
        // Used for the Teleport and for ReturnFort3, whose HeroAt is set 2.5 away so that the hero
        // does not begin the step on the teleport itself.
        MapSpot teleport = vault3.At(6f, 6f);
        // Where the hero is put for both KillBoss33 and InvestigateArea3. It is in the corner
        // opposite the teleport, with the boss at (2, 2) between the two.
        MapSpot inner = vault3.At(-6f, -6f, 45f);
        // Corridors use places in Rooms, 0 stair to 4 vault3, so the effigy niches are listed last
        // to keep those numbers. HeroAt follows the quest's progress: FindAmulet32 starts the hero
        // in the first vault and FindAmulet33 in the second, the ones just finished, while the
        // boss steps start in the boss's own vault. The boss spawners and their cutscenes share
        // the spots of the kill steps, so shift all three together.
        return new MapDescription
        {
            LocationId = Loc.A4O3P1,
            Kind = MapKind.Dungeon,
            Size = new MapSize(86f, 60f),
            Palette = MapPalette.Crypt,
            Seed = 432,
            Density = 0.7f,
            Rooms = [stair, vault1, vault2, gallery, vault3, westEffigy, eastEffigy],
            Corridors = [new MapCorridor(0, 1), new MapCorridor(1, 2), new MapCorridor(2, 3), new MapCorridor(3, 4, 4f)],
            Hero = ExitBuilder.Arrival(grotto),
            Ally = ExitBuilder.Arrival(grotto).Offset(-1f, 1.4f),
            Exits = [grotto],
            Quests =
            [
                new MapQuest("Q4_03P",
                [
                    new MapTask("FindAmulet31", 5, vault1.At(-4f, 4f)),
                    new MapTask("KillBoss31", 6, vault1.At(2f, 0f), MapTaskGoal.KillBoss) { IsToldByCutscene = true, Boss = E.boss_gloryarmor, HeroAt = vault1.At(-4f, 3f), AllyAt = vault1.At(-5f, 4f) },
                    new MapTask("FindAmulet32", 7, vault2.At(-4f, 4f)) { HeroAt = vault1.At(0f, 5f), AllyAt = vault1.At(-1f, 5f) },
                    new MapTask("KillBoss32", 8, vault2.At(2f, 0f), MapTaskGoal.KillBoss) { Boss = E.boss_gloryarmor2, HeroAt = vault2.At(-4f, 3f), AllyAt = vault2.At(-5f, 4f) },
                    new MapTask("FindAmulet33", 9, vault3.At(-2f, -2f)) { HeroAt = vault2.At(5f, 0f), AllyAt = vault2.At(4f, 1f) },
                    new MapTask("KillBoss33", 10, vault3.At(2f, 2f), MapTaskGoal.KillBoss) { IsToldByCutscene = true, Boss = E.boss_overlord, HeroAt = inner, AllyAt = inner.Offset(-1f, 1.4f) },
                    new MapTask("InvestigateArea3", 11, vault3.At(-6f, 6f)) { HeroAt = inner, AllyAt = inner.Offset(-1f, 1.4f) },
                    new MapTask("ReturnFort3", 13, teleport, MapTaskGoal.Scripted) { HeroAt = teleport.Offset(-2.5f).Turned(180f), AllyAt = teleport.Offset(-3.5f, 1.4f) },
                ]),
            ],
            Spawners =
            [
                new MapSpawner("VAULT", vault1.At(4f, -4f, 270f), E.skeleton, 2, 3) { Radius = 3f },
                new MapSpawner("GALLERY", gallery.At(0f, 0f, 270f), E.undead_mage, 2, 3) { Radius = 3f },
                new MapSpawner(MiniBoss1Code, vault1.At(2f, 0f, 270f), E.skeleton, 1, 2) { Radius = 3f, MiniBoss = E.boss_gloryarmor, IsSpawnedByCode = true },
                new MapSpawner(MiniBoss2Code, vault2.At(2f, 0f, 270f), E.bone_fighter, 1, 2) { Radius = 3f, MiniBoss = E.boss_gloryarmor2, IsSpawnedByCode = true },
                new MapSpawner(BossCode, vault3.At(2f, 2f, 225f), E.undead_guard, 2, 3) { Radius = 4f, Boss = E.boss_overlord, IsSpawnedByCode = true },
            ],
            Teleport = new MapTeleport(teleport),
            Checkpoints = [vault1.At(-6f, -4f), gallery.At(-2f, 3f)],
            Chests = [vault1.At(6f, -5f, 300f), vault2.At(6f, 5f, 220f)],
            Breakables = [new MapBreakable(MapBreakableKind.Urn, stair.At(-5.6f, 2.6f)), new MapBreakable(MapBreakableKind.Urn, gallery.At(3f, -4f))],
            Markers =
            [
                Cutscene("CutsceneMiniBoss1", vault1.At(2f, 0f), "CutsceneMiniBoss1CompleteTrigger"),
                Cutscene("CutsceneMiniBoss2", vault2.At(2f, 0f), "CutsceneMiniBoss2CompleteTrigger"),
                Cutscene(ScriptMarkers.CutsceneBoss, vault3.At(2f, 2f), ScriptMarkers.BossDone),
            ],
            Props =
            [
                new MapProp(MapPropKind.Sarcophagus, vault1.At(5f, 5f, 90f)),
                new MapProp(MapPropKind.Sarcophagus, vault2.At(5f, -5f, 90f)),
                new MapProp(MapPropKind.Sarcophagus, vault3.At(7f, 0f, 90f), 1.3f),
                new MapProp(MapPropKind.Pillar, vault3.At(-8.3f, 8.3f)),
                new MapProp(MapPropKind.Pillar, vault3.At(8.3f, -8.3f)),
                new MapProp(MapPropKind.Pillar, vault3.At(-8.3f, -8.3f)),
                new MapProp(MapPropKind.Bones, gallery.At(2f, 4f)),
                new MapProp(MapPropKind.Bones, vault1.At(5f, 4f)),
                new MapProp(MapPropKind.Torch, stair.At(-5.6f, -2.8f)),
                new MapProp(MapPropKind.Statue, westEffigy.At(0f, -0.4f), 1.2f), new MapProp(MapPropKind.Statue, eastEffigy.At(0f, -0.4f), 1.2f),
                new MapProp(MapPropKind.Sarcophagus, stair.At(0f, 2.9f, 90f)),
                new MapProp(MapPropKind.Brazier, vault3.At(6f, -2f)),
            ],
            Lights =
            [
                new MapLight(stair.At(0f, -1.5f), Rgb(0.8f, 0.9f, 1f), Range: 9f, Intensity: 1.3f, Height: 3f),
                new MapLight(vault1.At(), Rgb(0.5f, 0.8f, 1f), Range: 12f, Intensity: 1.1f, Height: 3f),
                new MapLight(vault2.At(), Rgb(0.5f, 1f, 0.7f), Range: 12f, Intensity: 1.1f, Height: 3f),
                new MapLight(vault3.At(), Rgb(1f, 0.4f, 0.3f), Range: 16f, Intensity: 1.3f, Height: 3.5f),
            ],
        };
    }
}
