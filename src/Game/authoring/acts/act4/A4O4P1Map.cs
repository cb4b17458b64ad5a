/*
 * Describes the goddess's field, where steps 23 to 25 of Q4_04P hold two fights and a scripted
 * ending. The first fight is placed at the field spot and the second at the altar, each with its
 * own spawner and both with boss_goddess. Build names the three spots first and hangs tasks,
 * spawners, markers and lights on them. The map has no exits, so the story leaves it by way of the
 * scripted last step.
 */
using static Vantor.KeldraARPG1.Maps.Authoring.Act4Layout;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;
using E = Vantor.KeldraARPG1.Common.KDConsts.EnemiesTypes;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// "A4O4P1", the goddess's field: a golden plain above the clouds ringed with broken columns, where the goddess
/// fights first among her servants and then rises again alone at the altar.
/// </summary>
public static class A4O4P1Map
{
    /// <summary>
    /// Belongs to the altar spawner, the one marked IsSpawnedByCode. The SERVANTS spawner names the
    /// same boss type without that mark, so the enemy type alone cannot tell the two fights apart;
    /// the code can.
    /// </summary>
    public const string BossCode = "BOSS";

    public static MapDescription Build()
    {
        var size = new MapSize(70f, 64f);
        // Hero, field and altar lie on the line x = 0 at z = -12, -2 and 8, so each fight is set
        // 10 units beyond the place before it.
        MapSpot hero = new(0f, -12f, 0f);
        MapSpot altar = new(0f, 8f, 180f);
        // The second fight and the ending both take the hero's place from here, at offset 6 with a
        // further turn of 180. Moving this spot for the first fight therefore also shifts where
        // the later two steps begin.
        MapSpot field = new(0f, -2f, 180f);
        // The column ring below steps by 36 degrees on an ellipse of radii 22 and 20: i = 1 gives
        // about (12.9, 16.2). Skipping i = 5, which would land at (0, -20), leaves a gap behind
        // the hero's start and nine columns in all. Multiples of three (0, 3, 6, 9) become ruined
        // pillars and the other five whole ones.
        return new MapDescription
        {
            LocationId = Loc.A4O4P1,
            Kind = MapKind.Outdoor,
            Size = size,
            Palette = MapPalette.Autumn,
            Seed = 447,
            Density = 0.25f,
            Hero = hero,
            Ally = hero.Offset(-1.2f, 1.4f),
            Quests =
            [
                new MapQuest("Q4_04P",
                [
                    new MapTask("KillGoddessA", 23, field, MapTaskGoal.KillBoss) { Boss = E.boss_goddess },
                    new MapTask("KillGoddessB", 24, altar, MapTaskGoal.KillBoss) { IsToldByCutscene = true, Boss = E.boss_goddess, HeroAt = field.Offset(6f).Turned(180f), AllyAt = field.Offset(6f, 1.4f) },
                    new MapTask("KillGoddessFinal", 25, altar, MapTaskGoal.Scripted) { IsToldByCutscene = true, HeroAt = field.Offset(6f).Turned(180f), AllyAt = field.Offset(6f, 1.4f) },
                ]),
            ],
            Spawners =
            [
                new MapSpawner("SERVANTS", field, E.white_ghost, 2, 3) { Radius = 5f, Boss = E.boss_goddess },
                new MapSpawner(BossCode, altar, E.white_ghost, 1, 2) { Radius = 4f, Boss = E.boss_goddess, IsSpawnedByCode = true },
            ],
            Markers =
            [
                Cutscene(ScriptMarkers.CutsceneBoss, altar, ScriptMarkers.BossDone),
                Cutscene("CutSceneFinal", altar, "CutSceneFinalCompleteTrigger"),
                new MapMarker("AltarGlow", altar, StartsActive: true) { Glow = Rgb(1f, 0.9f, 0.6f), GlowRange = 10f },
            ],
            Props =
            [
                .. Enumerable.Range(0, 10).Where(i => i != 5).Select(i => new MapProp(i % 3 == 0 ? MapPropKind.RuinPillar : MapPropKind.Pillar,
                    new MapSpot(MathF.Sin(i * MathF.PI / 5f) * 22f, MathF.Cos(i * MathF.PI / 5f) * 20f), 1.2f)),
                new MapProp(MapPropKind.Statue, altar.Offset(-3f, -4f), 1.4f),
                new MapProp(MapPropKind.Statue, altar.Offset(-3f, 4f), 1.4f),
                new MapProp(MapPropKind.Brazier, altar.Offset(2f, -3f)),
                new MapProp(MapPropKind.Brazier, altar.Offset(2f, 3f)),
                new MapProp(MapPropKind.Rug, field.Turned(90f), 1.8f),
            ],
            Lights =
            [
                new MapLight(altar, Rgb(1f, 0.88f, 0.55f), Range: 16f, Intensity: 1.4f, Height: 4f),
                new MapLight(field, Rgb(1f, 0.8f, 0.5f), Range: 14f, Intensity: 1.1f, Height: 4f),
            ],
        };
    }
}
