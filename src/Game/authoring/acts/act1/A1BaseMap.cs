using Vantor.KeldraARPG1.Common;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// "A1BASE", the act's hub town: a square with the fountain, the merchant's and the trainer's stalls, the
/// teleport and the mercenary board, the recruiter with his hirelings, and four gated roads out to the four
/// forests. The forests not yet reached in the story are shut by magic walls across their gates; the baron's
/// soldiers who escort the hero on the last quest wait by the southern gate.
/// </summary>
public static class A1BaseMap
{
    public static MapDescription Build()
    {
        var size = new MapSize(84f, 76f);
        MapExit forest1 = new(Loc.A1O1, size.Edge(MapEdge.North, -8f));
        MapExit forest2 = new(Loc.A1O2, size.Edge(MapEdge.East, 6f));
        MapExit forest3 = new(Loc.A1O3, size.Edge(MapEdge.West, -6f));
        MapExit forest4 = new(Loc.A1O4, size.Edge(MapEdge.South, 10f));
        MapSpot teleport = new(6f, 5f);
        MapSpot byTeleport = new(6f, 2.2f, 180f);
        MapSpot hero = new(0f, -5f, 0f);
        return new MapDescription
        {
            LocationId = Loc.A1BASE,
            Kind = MapKind.Town,
            Size = size,
            Palette = MapPalette.Village,
            Seed = 21,
            Density = 0.65f,
            Hero = hero,
            Ally = new MapSpot(1.5f, -6.2f, 0f),
            Exits = [forest1, forest2, forest3, forest4],
            Quests =
            [
                new MapQuest("Q1_01P",
                [
                    new MapTask("Start", 0, hero, MapTaskGoal.Scripted),
                    EnterForest("EnterTheForest", forest1),
                    new MapTask("ExitCave", 5, teleport, MapTaskGoal.Scripted) { IsToldByCutscene = true, HeroAt = byTeleport, AllyAt = byTeleport.Offset(-1f, 1.4f) },
                ]),
                new MapQuest("Q1_03P",
                [
                    new MapTask("Start", 0, hero, MapTaskGoal.Scripted),
                    EnterForest("EnterForest2", forest2),
                    new MapTask("ExitGrave", 11, teleport, MapTaskGoal.Scripted) { IsToldByCutscene = true, HeroAt = byTeleport, AllyAt = byTeleport.Offset(-1f, 1.4f) },
                ]),
                new MapQuest("Q1_05P",
                [
                    new MapTask("Start", 0, hero, MapTaskGoal.Scripted),
                    EnterForest("EnterForest3", forest3),
                    new MapTask("EscapeFortress", 6, ExitBuilder.Arrival(forest3), MapTaskGoal.Scripted) { IsToldByCutscene = true, UseExitMarkers = Loc.A1O3 },
                ]),
                new MapQuest("Q1_07P",
                [
                    new MapTask("Start", 0, hero, MapTaskGoal.Scripted) { IsToldByCutscene = true, Speaker = "Messenger" },
                    EnterForest("EnterForest4", forest4),
                ]),
            ],
            Teleport = new MapTeleport(teleport),
            MercenaryBoard = new MapSpot(-6.5f, -4f, 60f),
            Npcs =
            [
                new MapNpc("Merchant", MapNpcKind.Merchant, new MapSpot(-7f, 3.5f, 120f)),
                new MapNpc("Trainer", MapNpcKind.Respec, new MapSpot(7.5f, -5.5f, 280f)),
                new MapNpc("Messenger", MapNpcKind.Talker, new MapSpot(-2.5f, 7f, 170f)),
                new MapNpc("Recruiter", MapNpcKind.AllyBoard, new MapSpot(16f, -14f, 315f))
                {
                    Allies = [KDConsts.AllyTypes.barbarian1, KDConsts.AllyTypes.thief1, KDConsts.AllyTypes.wizard1, KDConsts.AllyTypes.paladin1],
                },
                new MapNpc("Villager", MapNpcKind.Bystander, new MapSpot(-12f, -9f, 45f)),
            ],
            Walls =
            [
                Gate("MagicWall0", forest1, raised: false),
                Gate("MagicWall1", forest2),
                Gate("MagicWall2", forest3),
                Gate("MagicWall3", forest4),
            ],
            AllyGroups =
            [
                new MapAllyGroup("Allies1", forest4.At.Offset(-12f).Turned(180f))
                {
                    Allies =
                    [
                        new MapQuestAlly(KDConsts.AllyTypes.baron_soldier, forest4.At.Offset(-11f, -1.6f)),
                        new MapQuestAlly(KDConsts.AllyTypes.baron_soldier, forest4.At.Offset(-11f, 1.6f)),
                        new MapQuestAlly(KDConsts.AllyTypes.royal_knight, forest4.At.Offset(-13f)),
                    ],
                },
            ],
            Markers =
            [
                new MapMarker("Cutscene1", hero),
                new MapMarker("Cutscene2", hero),
                new MapMarker("Cutscene3", hero),
                new MapMarker("Cutscene4", hero),
                ScriptMarkers.Camera("startCamera", new MapSpot(0f, -18f, 0f), 8f),
                new MapMarker("Canvas_Intro", hero) { Children = ["Text1"] },
            ],
            Props =
            [
                new MapProp(MapPropKind.Stall, new MapSpot(-9f, 4.5f, 120f)),
                new MapProp(MapPropKind.Stall, new MapSpot(9.5f, -7f, 280f)),
                new MapProp(MapPropKind.BarrelStack, new MapSpot(-10f, 7.5f, 30f)),
                new MapProp(MapPropKind.CrateStack, new MapSpot(11f, -10f, 10f)),
                new MapProp(MapPropKind.WeaponRack, new MapSpot(10.5f, -3f, 270f)),
                new MapProp(MapPropKind.Banner, new MapSpot(13.5f, -11.5f, 315f)),
                new MapProp(MapPropKind.Banner, new MapSpot(18.5f, -16.5f, 315f)),
                new MapProp(MapPropKind.Bench, new MapSpot(-4f, 9f, 180f)),
            ],
        };
    }

    private static MapTask EnterForest(string label, MapExit exit)
        => new(label, 1, exit.At, MapTaskGoal.EnterLocation) { LocationId = exit.LocationId };

    /// <summary>A magic wall across a forest's gate, just inside the exit's mouth.</summary>
    private static MapWall Gate(string name, MapExit exit, bool raised = true)
        => new(name, exit.At.Offset(-0.8f, -3.4f), exit.At.Offset(-0.8f, 3.4f), MapWallLook.Barrier, raised);
}
