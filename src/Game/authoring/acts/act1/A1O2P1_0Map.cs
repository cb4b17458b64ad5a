using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;
using E = Vantor.KeldraARPG1.Common.KDConsts.EnemiesTypes;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// "A1O2P1_0", the old crypt above the graveyard: a stair down into a narrow burial gallery under a cold light,
/// a tomb in a niche either side, a nave, an ossuary, the hall the ghost haunts
/// (its region "Region_GHOST", which the script hides once the ghost's task is past) and the vault where the
/// bomb is kept. Its dead are zombies, slow enough to step back from: a hero comes here two or three levels
/// below the crypt's monsters, and skeletons, as quick as he is and striking a quarter of his health, wait in the graveyard.
/// </summary>
public static class A1O2P1_0Map
{
    public const string GhostRegion = "GHOST";

    public static MapDescription Build()
    {
        MapRoom stair = new(-26f, -16f, 12f, 6f), nave = new(-6f, -14f, 16f, 12f), ossuary = new(-8f, 12f, 14f, 12f),
            ghostHall = new(16f, 12f, 18f, 16f), vault = new(22f, -14f, 12f, 10f);
        MapRoom northNiche = new(-25f, -11.5f, 5f, 3f), southNiche = new(-25f, -20.5f, 5f, 3f);
        MapExit forest = new(Loc.A1O2, stair.Edge(MapEdge.West));
        MapSpot bomb = vault.At(3f, 2f);
        var ghost = new MapSpawner(GhostRegion, ghostHall.At(0f, 2f, 180f), E.zombie, 1, 2)
        {
            Radius = 4.5f, MiniBoss = E.wraith, Behavior = MapSpawnerBehavior.StandBy,
        };
        return new MapDescription
        {
            LocationId = Loc.A1O2P1_0,
            Kind = MapKind.Dungeon,
            Size = new MapSize(72f, 56f),
            Palette = MapPalette.Crypt,
            Seed = 121,
            Density = 0.7f,
            HasFog = true,
            Rooms = [stair, nave, ossuary, ghostHall, vault, northNiche, southNiche],
            Corridors = [new MapCorridor(0, 1), new MapCorridor(1, 2), new MapCorridor(2, 3), new MapCorridor(1, 4)],
            Hero = ExitBuilder.Arrival(forest),
            Ally = ExitBuilder.Arrival(forest).Offset(-1f, 1.4f),
            Exits = [forest],
            Quests =
            [
                new MapQuest("Q1_03P",
                [
                    new MapTask("ExploreDungeon", 3, nave.At()) { TriggerRadius = 3f },
                    new MapTask("KIllGhost", 4, ghostHall.At(0f, 2f), MapTaskGoal.KillBoss) { Boss = E.wraith },
                    new MapTask("PickupBomb", 5, bomb.Offset(-1.4f)) { TriggerRadius = 1.6f },
                    new MapTask("ExitDungeon", 6, forest.At, MapTaskGoal.EnterLocation)
                    {
                        LocationId = Loc.A1O2, IsCompletedManually = true, HeroAt = bomb.Offset(-3f).Turned(180f), AllyAt = bomb.Offset(-4f, 1.4f),
                    },
                ]),
            ],
            Spawners =
            [
                new MapSpawner("NAVE", nave.At(2f, 0f, 270f), E.zombie, 2, 3) { Radius = 3.5f },
                new MapSpawner("OSSUARY", ossuary.At(0f, 0f, 180f), E.zombie, 2, 3) { Radius = 4f },
                ghost,
                new MapSpawner("VAULT", vault.At(-2f, 0f, 270f), E.zombie, 1, 2) { Radius = 3f },
            ],
            Checkpoints = [ossuary.At(-4f, -3f)],
            Chests = [ghostHall.At(7f, 6f, 225f), vault.At(4f, -3f, 300f)],
            Breakables =
            [
                new MapBreakable(MapBreakableKind.Urn, stair.At(4.5f, 2f)),
                new MapBreakable(MapBreakableKind.Urn, nave.At(-6f, 4f)),
                new MapBreakable(MapBreakableKind.Urn, ossuary.At(5f, 4.5f)),
            ],
            Props =
            [
                new MapProp(MapPropKind.BarrelStack, bomb),
                new MapProp(MapPropKind.Sarcophagus, northNiche.At(0f, 0.3f, 90f)),
                new MapProp(MapPropKind.Sarcophagus, southNiche.At(0f, -0.3f, 90f)),
                new MapProp(MapPropKind.Bones, stair.At(-1f, -2f)),
                new MapProp(MapPropKind.Sarcophagus, nave.At(-3f, 3.5f)),
                new MapProp(MapPropKind.Sarcophagus, nave.At(3f, 3.5f)),
                new MapProp(MapPropKind.Bones, ossuary.At(-3f, 3f)),
                new MapProp(MapPropKind.Statue, ghostHall.At(0f, 6.5f, 180f)),
            ],
            Lights =
            [
                new MapLight(ghostHall.At(0f, 2f), new Keldra.Engine.Core.Color(0.6f, 0.75f, 1f), Range: 14f, Intensity: 1.3f, Height: 3f),
                new MapLight(stair.At(1f, 0f), new Keldra.Engine.Core.Color(0.55f, 0.7f, 1f), Range: 9f, Intensity: 1.2f, Height: 2.2f),
            ],
            ScriptObjects = [ghost.ObjectName],
        };
    }
}
