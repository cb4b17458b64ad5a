/*
 * Describes the graveyard level, which Build returns as one MapDescription. Three anchors on the
 * line z = 0, the square, the gate and the ossuary, set the path from west to east, and the quest
 * steps, spawners, cutscenes and lights hang on them. Steps 6 to 12 of quest Q4_02P follow that
 * path: cross to the square, clear it, kill the first boss, pass the gate, kill the second,
 * search, and return. The waves and both bosses are flagged IsSpawnedByCode, so this data only
 * says where and what they are, not when they come.
 */
using static Vantor.KeldraARPG1.Maps.Authoring.Act4Layout;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;
using E = Vantor.KeldraARPG1.Common.KDConsts.EnemiesTypes;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// "A4O2P1", the grave world: rows of headstones in violet mist, a ruined wall across the yard with its iron
/// gate, the square before the gate where the dead come in five waves, and the ossuary beyond where the demon
/// lord waits; the teleport to the fort opens by his altar.
/// </summary>
public static class A4O2P1Map
{
    /// <summary>
    /// Names the spawner in the square that carries E.boss_slaughter. The KillMiniBoss2 step names
    /// the same enemy, and the two must stay alike.
    /// </summary>
    public const string MiniBossCode = "MINIBOSS";
    /// <summary>
    /// Names the ossuary's spawner, whose Boss must match the one in the KillBoss2 step.
    /// </summary>
    public const string BossCode = "BOSS";
    /// <summary>
    /// Sets how many wave spawners Build makes. Their names are the plain numbers "1" to "5", so
    /// code that releases a wave has to ask for it by its number as text, counting from 1.
    /// </summary>
    public const int Waves = 5;

    public static MapDescription Build()
    {
        var size = new MapSize(96f, 70f);
        // The only exit, leading back to Loc.A4O2; the hero's arrival is derived from it.
        MapExit portal = new(Loc.A4O2, size.Edge(MapEdge.West, 0f));
        MapSpot arrival = ExitBuilder.Arrival(portal);
        // Centre of the fighting before the gate: waves, first boss, two cutscenes, two markers
        // and a light are placed from it. It is also where CrossGraveyard2 sets the hero once that
        // fight is over.
        MapSpot square = new(-6f, 0f, 90f);
        // Gate1Closed is a wall 6 long centred here, and the Gate1Open marker stands on the same
        // spot, so the two states of the gate line up. The ruin walls at offsets -8 and 8 carry
        // the barrier on to either side; move them along if the gate is widened.
        MapSpot gate = new(6f, 0f, 90f);
        // Lies 20 past the gate. The hero's spot for KillBoss2 is gate.Offset(8), already on this
        // side, so that step does not depend on walking through the gate again.
        MapSpot ossuary = new(26f, 0f, 270f);
        // Serves both the Teleport and the ReturnFort2 step, and is measured from the ossuary so
        // that it moves with the boss's ground.
        MapSpot teleport = ossuary.Offset(-4f, 8f);
        // Wave spots come from remainders of w, which spreads them over two columns and three
        // rows: waves 1 to 5 get offsets (3, 0), (2, 3), (3, -3), (2, 0) and (3, 3). Odd waves are
        // zombies and even ones skeletons. The headstones work alike: i from 0 to 5 gives x from
        // -30 to -10 in steps of 4, while i % 2 shifts every other stone by 1 so the rows look
        // uneven.
        return new MapDescription
        {
            LocationId = Loc.A4O2P1,
            Kind = MapKind.Outdoor,
            Size = size,
            Palette = MapPalette.Graveyard,
            Seed = 422,
            Density = 0.4f,
            HasFog = true,
            Hero = arrival,
            Ally = arrival.Offset(-1f, 1.4f),
            Exits = [portal],
            Quests =
            [
                new MapQuest("Q4_02P",
                [
                    new MapTask("CrossGraveyard1", 6, square.Offset(-4f)) { TriggerRadius = 3f },
                    new MapTask("ClearArea1", 7, square, MapTaskGoal.Scripted) { HeroAt = square.Offset(-4f), AllyAt = square.Offset(-5f, 1.4f) },
                    new MapTask("KillMiniBoss2", 8, square.Offset(3f), MapTaskGoal.KillBoss) { Boss = E.boss_slaughter, HeroAt = square.Offset(-4f), AllyAt = square.Offset(-5f, 1.4f) },
                    new MapTask("CrossGraveyard2", 9, gate.Offset(6f)) { TriggerRadius = 3f, HeroAt = square, AllyAt = square.Offset(-1f, 1.4f) },
                    new MapTask("KillBoss2", 10, ossuary, MapTaskGoal.KillBoss) { Boss = E.boss_demonlord, HeroAt = gate.Offset(8f), AllyAt = gate.Offset(7f, 1.4f) },
                    new MapTask("InvestigateArea2", 11, ossuary.Offset(-3f, -6f)) { HeroAt = gate.Offset(8f), AllyAt = gate.Offset(7f, 1.4f) },
                    new MapTask("ReturnFort2", 12, teleport, MapTaskGoal.Scripted) { HeroAt = teleport.Offset(-2.5f, 0f), AllyAt = teleport.Offset(-3f, 1.4f) },
                ]),
            ],
            Walls =
            [
                new MapWall("Gate1Closed", gate.Offset(0f, -3f), gate.Offset(0f, 3f), MapWallLook.Portcullis),
            ],
            Spawners =
            [
                new MapSpawner("ROWS", new MapSpot(-24f, 14f, 180f), E.zombie, 3, 4),
                new MapSpawner("CRYPTS", new MapSpot(-22f, -16f, 0f), E.skeleton, 2, 4),
                .. Enumerable.Range(1, Waves).Select(w => new MapSpawner(w.ToString(), square.Offset(2f + w % 2, w % 3 * 3f - 3f).Turned(180f), w % 2 == 0 ? E.skeleton : E.zombie, 2, 3)
                    { Radius = 3f, IsSpawnedByCode = true }),
                new MapSpawner(MiniBossCode, square.Offset(3f), E.ghoul, 1, 2) { Radius = 3f, MiniBoss = E.boss_slaughter, IsSpawnedByCode = true },
                new MapSpawner(BossCode, ossuary, E.skeleton, 2, 3) { Radius = 4f, Boss = E.boss_demonlord, IsSpawnedByCode = true },
            ],
            Teleport = new MapTeleport(teleport),
            Checkpoints = [new MapSpot(-20f, 0f)],
            Chests = [new MapSpot(-30f, 24f, 150f), new MapSpot(34f, -20f, 250f)],
            Breakables = [new MapBreakable(MapBreakableKind.Urn, new MapSpot(-14f, 10f)), new MapBreakable(MapBreakableKind.Urn, new MapSpot(20f, -10f))],
            Markers =
            [
                new MapMarker("Gate1Open", gate),
                new MapMarker("MonstersEffects", square) { Glow = Rgb(0.7f, 0.3f, 1f), GlowRange = 12f },
                new MapMarker("WavesContainer", square, StartsActive: true),
                Cutscene("CutsceneMonsters", square, "CutsceneMonstersCompleteTrigger"),
                Cutscene("CutsceneMiniBoss", square.Offset(3f), "CutsceneMiniBossCompleteTrigger"),
                Cutscene(ScriptMarkers.CutsceneBoss, ossuary, ScriptMarkers.BossDone),
            ],
            Props =
            [
                new MapProp(MapPropKind.RuinWall, gate.Offset(0f, -8f).Turned(90f), 1.4f),
                new MapProp(MapPropKind.RuinWall, gate.Offset(0f, 8f).Turned(90f), 1.4f),
                .. Enumerable.Range(0, 6).Select(i => new MapProp(MapPropKind.Gravestone, new MapSpot(-30f + i * 4f, 8f + i % 2, 180f))),
                .. Enumerable.Range(0, 6).Select(i => new MapProp(MapPropKind.Gravestone, new MapSpot(-30f + i * 4f, -8f - i % 2, 0f))),
                new MapProp(MapPropKind.Sarcophagus, ossuary.Offset(3f, 0f)),
                new MapProp(MapPropKind.Statue, ossuary.Offset(4f, -6f)),
                new MapProp(MapPropKind.Statue, ossuary.Offset(4f, 6f)),
                new MapProp(MapPropKind.Bones, square.Offset(1f, 3f)),
                new MapProp(MapPropKind.TreeDead, new MapSpot(-12f, 22f), 1.3f),
                new MapProp(MapPropKind.TreeDead, new MapSpot(14f, -22f), 1.2f),
            ],
            Lights =
            [
                new MapLight(square, Rgb(0.7f, 0.4f, 1f), Range: 12f, Intensity: 1.1f, Height: 3f),
                new MapLight(ossuary, Rgb(0.8f, 0.3f, 0.4f), Range: 14f, Intensity: 1.2f, Height: 3f),
            ],
        };
    }
}
