using Vantor.KeldraARPG1.Common;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// "A2O1", the baron's castle: a tall gatehouse hall entered from the south, with a runner between braziers up to
/// a long table under the hangings, a long bailey, the great hall with the baron's throne, and the
/// cellar stair down to the underground, barred by a magic wall until the baron sends the hero below. The
/// baron's daughter waits in the hall; the soldiers who escort the hero from town stand in the bailey.
/// </summary>
public static class A2O1Map
{
    public static MapDescription Build()
    {
        MapRoom gate = new(-30f, 2f, 14f, 18f), bailey = new(-10f, 0f, 22f, 20f), hall = new(16f, 0f, 22f, 18f),
            stair = new(16f, 20f, 10f, 10f), chapel = new(-10f, -20f, 12f, 10f);
        MapExit town = new(Loc.A2BASE, gate.Edge(MapEdge.South));
        MapExit underground = new(Loc.A2O1P1, stair.Edge(MapEdge.North));
        MapSpot baron = hall.At(7f, 0f, 270f);
        return new MapDescription
        {
            LocationId = Loc.A2O1,
            Kind = MapKind.Dungeon,
            Size = new MapSize(84f, 60f),
            Palette = MapPalette.Hall,
            Seed = 211,
            Density = 0.55f,
            Rooms = [gate, bailey, hall, stair, chapel],
            Corridors = [new MapCorridor(0, 1, 5f), new MapCorridor(1, 2, 5f), new MapCorridor(2, 3, 4f), new MapCorridor(1, 4, 4f)],
            Hero = ExitBuilder.Arrival(town),
            Ally = ExitBuilder.Arrival(town).Offset(-1f, 1.4f),
            Exits = [town, underground],
            Quests =
            [
                new MapQuest("Q2_01P",
                [
                    new MapTask("SpeakBaron", 2, baron.Offset(2.4f)) { TriggerRadius = 2.4f, Speaker = "Baron" },
                    new MapTask("EnterUnderground", 3, underground.At, MapTaskGoal.EnterLocation) { LocationId = Loc.A2O1P1 },
                    new MapTask("ReportBaron", 8, baron.Offset(2.4f)) { TriggerRadius = 2.4f, Speaker = "Baron", UseExitMarkers = Loc.A2O1P1 },
                ]),
            ],
            Npcs =
            [
                new MapNpc("Baron", MapNpcKind.Talker, baron),
                new MapNpc("NpcDaughter", MapNpcKind.Talker, hall.At(5f, 5f, 250f)),
                new MapNpc("HallGuard1", MapNpcKind.Bystander, hall.At(4f, -6f, 0f)),
                new MapNpc("HallGuard2", MapNpcKind.Bystander, hall.At(-6f, 6f, 180f)),
                new MapNpc("Priest", MapNpcKind.Bystander, chapel.At(0f, -2f, 0f)),
            ],
            // Halfway up the stair room, so that the hero coming up from the underground stands clear of it when it rises behind him.
            Walls = [new MapWall("MagicWall1", stair.At(-4f, 0f), stair.At(4f, 0f), MapWallLook.Barrier)],
            AllyGroups =
            [
                new MapAllyGroup("Allies1", bailey.At(-4f, 0f, 90f))
                {
                    Allies =
                    [
                        new MapQuestAlly(KDConsts.AllyTypes.baron_soldier, bailey.At(-6f, -2f, 90f)),
                        new MapQuestAlly(KDConsts.AllyTypes.baron_soldier, bailey.At(-6f, 2f, 90f)),
                        new MapQuestAlly(KDConsts.AllyTypes.baron_daughter, bailey.At(-8f, 0f, 90f)),
                    ],
                },
            ],
            Checkpoints = [bailey.At(0f, -6f)],
            Props =
            [
                new MapProp(MapPropKind.Banner, hall.At(10f, -4f, 270f)),
                new MapProp(MapPropKind.Banner, hall.At(10f, 4f, 270f)),
                new MapProp(MapPropKind.Rug, hall.At(0f, 0f, 90f)),
                new MapProp(MapPropKind.Table, hall.At(-4f, -5f)),
                new MapProp(MapPropKind.Brazier, hall.At(-8f, -6f)),
                new MapProp(MapPropKind.Brazier, hall.At(-8f, 6f)),
                new MapProp(MapPropKind.Statue, bailey.At(8f, 7f, 180f)),
                new MapProp(MapPropKind.WeaponRack, bailey.At(-8f, -8f)),
                new MapProp(MapPropKind.CrateStack, bailey.At(8f, -7f)),
                new MapProp(MapPropKind.Banner, gate.At(6.6f, 4.2f, 270f)),
                new MapProp(MapPropKind.Banner, gate.At(6.6f, -4.2f, 270f)),
                new MapProp(MapPropKind.Rug, gate.At(0f, 4.5f), 1.3f),
                new MapProp(MapPropKind.Brazier, gate.At(-4f, -4.5f)),
                new MapProp(MapPropKind.Brazier, gate.At(4f, -4.5f)),
                new MapProp(MapPropKind.Table, gate.At(0f, 7.2f, 90f)),
                new MapProp(MapPropKind.Bench, gate.At(-1.1f, 7.2f, 90f)),
                new MapProp(MapPropKind.Bench, gate.At(1.1f, 7.2f, 90f)),
                new MapProp(MapPropKind.Banner, gate.At(0f, 8.4f, 180f)),
                new MapProp(MapPropKind.Torch, stair.At(-3.5f, 3f)),
                new MapProp(MapPropKind.Sarcophagus, chapel.At(0f, 0.5f, 90f)),
            ],
            Lights =
            [
                new MapLight(hall.At(), new Keldra.Engine.Core.Color(1f, 0.78f, 0.5f), Range: 18f, Intensity: 1.1f, Height: 4f),
                new MapLight(gate.At(0f, 5f), new Keldra.Engine.Core.Color(1f, 0.7f, 0.4f), Range: 12f, Intensity: 1.1f, Height: 3.5f),
            ],
        };
    }
}
