/*
 * Builds the act's town map, the hub that several quests start from and return to. Each NPC's spot
 * is declared once and then used for the NPC, the talk step in front of it and the props round it,
 * while each exit also places its own wall. Steps carry the number they have in the whole quest,
 * so the lists here have gaps, such as 3 to 7 in Q4_01P. Speaker texts must match the names in
 * Npcs. Gate and Rgb come from Act4Layout through the static using.
 */
using Vantor.KeldraARPG1.Common;
using static Vantor.KeldraARPG1.Maps.Authoring.Act4Layout;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// "A4BASE", the Templars' fort: a walled yard round a fountain with the custodian's hall, the teleport, the
/// merchant and the trainer; three portals along the north wall, each behind its own magic wall; the arena gate
/// in the west and the road to the besieged city through the south gate.
/// </summary>
public static class A4BaseMap
{
    public static MapDescription Build()
    {
        // The map reaches 45 to the east and west and 40 to the north and south of the middle. The
        // exits follow these numbers, but the corner towers at 36 and 30, the houses and the NPCs
        // are typed in and stay put if the size changes.
        var size = new MapSize(90f, 80f);
        // Its wall is MagicWall0, since the walls count from 0 while the portals and their
        // PortalGlow markers count from 1. Code that opens portal n by name must therefore pair
        // PortalGlow1 with MagicWall0, and so on up to PortalGlow3 with MagicWall2.
        MapExit portal1 = new(Loc.A4O1, size.Edge(MapEdge.North, -24f));
        // Each portal's colour is written twice, once as the Glow of its marker and once in
        // Lights, so a new colour has to be set in both places to keep them alike.
        MapExit portal2 = new(Loc.A4O2, size.Edge(MapEdge.North, 0f));
        MapExit portal3 = new(Loc.A4O3, size.Edge(MapEdge.North, 24f));
        // Q4_05F ends at this gate: its step 2 uses the arrival spot and repeats the gate's
        // location in UseExitMarkers. The wall here is named MagicWallFight and stands outside the
        // numbered row.
        MapExit arena = new(Loc.A4F1, size.Edge(MapEdge.West, 10f));
        // Takes the last numbered wall, MagicWall3, although it is not a portal. The Allies2Target
        // group lies 4 units inside this gate and lists no allies of its own, so it gives only a
        // place.
        MapExit city = new(Loc.A4O4, size.Edge(MapEdge.South, 0f));
        // The closing steps of three quests, ReturnFort1 to ReturnFort3, are all placed here, so
        // moving the teleport affects each of them.
        MapSpot teleport = new(10f, -6f);
        // Where the hero is put in those return steps: 2.5 units south of the teleport and facing
        // south, away from it. It is typed in rather than derived, so it has to be moved by hand
        // along with the teleport.
        MapSpot byTeleport = new(10f, -8.5f, 180f);
        // The town's starting spot is fixed and not taken from an exit, as it is on the act 3 maps
        // above. Heading 0 looks north to the statue at (0, 2), 12 units ahead. The first step of
        // Q4_01P, the Cutscene1 marker and the intro canvas share this spot.
        MapSpot hero = new(0f, -10f, 0f);
        // Talk steps are set 2.2 units in front of the NPC with a radius of 2, so the trigger ends
        // just short of the NPC. With heading 150 the spot for this one is about (-6.9, 6.1), on
        // the side facing the yard, which means that turning an NPC also moves its trigger.
        MapSpot custodian = new(-8f, 8f, 150f);
        MapSpot pazora = new(8f, 10f, 210f);
        MapSpot sorceress = new(14f, 2f, 250f);
        // Heading 0 puts the talk spot at (-4, -21.8). The NpcsPart2 marker lies 3 units behind,
        // and it does not set StartsActive, whereas NpcsPart1 by the custodian does. The three
        // soldiers of Allies2 are lined up in front, at 3 and 4.5 units.
        MapSpot leader = new(-4f, -24f, 0f);
        // No quest step on this map uses this NPC; the spot is shared by the Allies1 group and a
        // weapon rack.
        MapSpot templar = new(-14f, -2f, 100f);
        // An exit's heading points out of the map, so -8 goes 8 units back into the yard. Turned
        // has to come after Offset: the other way round, the offset would follow the new heading
        // and lead out through the wall.
        MapSpot arenaMaster = arena.At.Offset(-8f, -3f).Turned(180f);
        return new MapDescription
        {
            LocationId = Loc.A4BASE,
            Kind = MapKind.Town,
            Size = size,
            Palette = MapPalette.Frontier,
            Seed = 401,
            Density = 0.5f,
            Hero = hero,
            Ally = hero.Offset(-1.2f, 1.4f),
            Exits = [portal1, portal2, portal3, arena, city],
            Quests =
            [
                new MapQuest("Q4_01P",
                [
                    new MapTask("Start", 0, hero, MapTaskGoal.Scripted) { IsToldByCutscene = true },
                    new MapTask("SpeakCustodian1", 1, custodian.Offset(2.2f)) { TriggerRadius = 2f, Speaker = "Custodian" },
                    new MapTask("SpeakPazora1", 2, pazora.Offset(2.2f)) { TriggerRadius = 2f, Speaker = "Pazora" },
                    new MapTask("ReturnFort1", 8, teleport, MapTaskGoal.Scripted) { HeroAt = byTeleport, AllyAt = byTeleport.Offset(-1f, 1.4f) },
                ]),
                new MapQuest("Q4_02P",
                [
                    new MapTask("SpeakCustodian2", 0, custodian.Offset(2.2f)) { TriggerRadius = 2f, Speaker = "Custodian" },
                    new MapTask("SpeakPazora2", 1, pazora.Offset(2.2f)) { TriggerRadius = 2f, Speaker = "Pazora" },
                    new MapTask("ReturnFort2", 12, teleport, MapTaskGoal.Scripted) { HeroAt = byTeleport, AllyAt = byTeleport.Offset(-1f, 1.4f) },
                ]),
                new MapQuest("Q4_03P",
                [
                    new MapTask("SpeakPazora3", 0, pazora.Offset(2.2f)) { TriggerRadius = 2f, Speaker = "Pazora" },
                    new MapTask("ReturnFort3", 13, teleport, MapTaskGoal.Scripted) { HeroAt = byTeleport, AllyAt = byTeleport.Offset(-1f, 1.4f) },
                ]),
                new MapQuest("Q4_04P",
                [
                    new MapTask("SpeakSorceress4", 0, sorceress.Offset(2.2f)) { TriggerRadius = 2f, Speaker = "Sorceress" },
                    new MapTask("TalkLeader4", 1, leader.Offset(2.2f)) { TriggerRadius = 2f, Speaker = "Leader" },
                ]),
                new MapQuest("Q4_05F",
                [
                    new MapTask("Start", 0, arenaMaster.Offset(2.2f)) { TriggerRadius = 2f, Speaker = "ArenaMaster" },
                    new MapTask("Finish", 2, ExitBuilder.Arrival(arena), MapTaskGoal.Scripted) { UseExitMarkers = Loc.A4F1 },
                ]),
            ],
            Teleport = new MapTeleport(teleport),
            MercenaryBoard = new MapSpot(-6f, -6f, 60f),
            Npcs =
            [
                new MapNpc("Merchant", MapNpcKind.Merchant, new MapSpot(-10f, -12f, 70f)),
                new MapNpc("Trainer", MapNpcKind.Respec, new MapSpot(16f, -14f, 290f)),
                new MapNpc("Custodian", MapNpcKind.Talker, custodian),
                new MapNpc("Pazora", MapNpcKind.Talker, pazora),
                new MapNpc("Sorceress", MapNpcKind.Talker, sorceress),
                new MapNpc("Leader", MapNpcKind.Talker, leader),
                new MapNpc("Templar", MapNpcKind.Talker, templar),
                new MapNpc("ArenaMaster", MapNpcKind.Talker, arenaMaster),
                new MapNpc("Recruiter", MapNpcKind.AllyBoard, new MapSpot(-20f, -16f, 45f))
                {
                    Allies = [KDConsts.AllyTypes.royal_knight, KDConsts.AllyTypes.templar1, KDConsts.AllyTypes.wizard1, KDConsts.AllyTypes.hood_warrior],
                },
                new MapNpc("Guard", MapNpcKind.Bystander, new MapSpot(-4f, -30f, 0f)),
                new MapNpc("Squire", MapNpcKind.Bystander, new MapSpot(20f, 8f, 240f)),
            ],
            Walls =
            [
                Gate("MagicWall0", portal1),
                Gate("MagicWall1", portal2),
                Gate("MagicWall2", portal3),
                Gate("MagicWall3", city),
                Gate("MagicWallFight", arena),
            ],
            AllyGroups =
            [
                new MapAllyGroup("Allies1", templar.Offset(2f))
                {
                    // Both stand 2 units in front of the templar NPC and 3 apart. Unlike the
                    // knights in A3O3P1Map they are given no NameKey, so nothing here but their
                    // position tells them apart.
                    Allies =
                    [
                        new MapQuestAlly(KDConsts.AllyTypes.templar1, templar.Offset(2f, -1.5f)),
                        new MapQuestAlly(KDConsts.AllyTypes.templar1, templar.Offset(2f, 1.5f)),
                    ],
                },
                new MapAllyGroup("Allies2", leader.Offset(3f))
                {
                    Allies =
                    [
                        new MapQuestAlly(KDConsts.AllyTypes.royal_knight, leader.Offset(3f, -1.5f)),
                        new MapQuestAlly(KDConsts.AllyTypes.royal_knight, leader.Offset(3f, 1.5f)),
                        new MapQuestAlly(KDConsts.AllyTypes.guild_soldier, leader.Offset(4.5f)),
                    ],
                },
                new MapAllyGroup("Allies2Target", city.At.Offset(-4f)),
            ],
            Markers =
            [
                new MapMarker("Cutscene1", hero),
                ScriptMarkers.Camera("StartCamera", new MapSpot(0f, -26f, 0f), 9f),
                new MapMarker("Canvas_Intro", hero) { Children = ["Text1"] },
                new MapMarker("NpcsPart1", custodian.Offset(-3f), StartsActive: true),
                new MapMarker("NpcsPart2", leader.Offset(-3f)),
                new MapMarker("NpcsPart2ToDisable", leader.Offset(-4f, 2f)),
                new MapMarker("PortalGlow1", portal1.At.Offset(-2f), StartsActive: true) { Glow = Rgb(0.35f, 0.9f, 0.5f) },
                new MapMarker("PortalGlow2", portal2.At.Offset(-2f), StartsActive: true) { Glow = Rgb(0.5f, 0.7f, 1f) },
                new MapMarker("PortalGlow3", portal3.At.Offset(-2f), StartsActive: true) { Glow = Rgb(0.85f, 0.35f, 0.9f) },
            ],
            Props =
            [
                new MapProp(MapPropKind.Statue, new MapSpot(0f, 2f), 1.6f),
                new MapProp(MapPropKind.Brazier, new MapSpot(-3f, 2f)),
                new MapProp(MapPropKind.Brazier, new MapSpot(3f, 2f)),
                new MapProp(MapPropKind.Banner, new MapSpot(-5f, -1.5f, 180f)),
                new MapProp(MapPropKind.Banner, new MapSpot(5f, -1.5f, 180f)),
                new MapProp(MapPropKind.Pillar, portal1.At.Offset(-2f, -4.5f)),
                new MapProp(MapPropKind.Pillar, portal1.At.Offset(-2f, 4.5f)),
                new MapProp(MapPropKind.Pillar, portal2.At.Offset(-2f, -4.5f)),
                new MapProp(MapPropKind.Pillar, portal2.At.Offset(-2f, 4.5f)),
                new MapProp(MapPropKind.Pillar, portal3.At.Offset(-2f, -4.5f)),
                new MapProp(MapPropKind.Pillar, portal3.At.Offset(-2f, 4.5f)),
                new MapProp(MapPropKind.TownGate, city.At.Offset(-1f)),
                new MapProp(MapPropKind.House, new MapSpot(-10f, 16f, 180f), 1.2f),
                new MapProp(MapPropKind.House, new MapSpot(26f, -6f, 270f)),
                new MapProp(MapPropKind.Tower, new MapSpot(-36f, 30f)),
                new MapProp(MapPropKind.Tower, new MapSpot(36f, 30f)),
                new MapProp(MapPropKind.Tower, new MapSpot(-36f, -30f)),
                new MapProp(MapPropKind.Tower, new MapSpot(36f, -30f)),
                new MapProp(MapPropKind.Banner, custodian.Offset(-2f, -2f)),
                new MapProp(MapPropKind.Banner, custodian.Offset(-2f, 2f)),
                new MapProp(MapPropKind.Statue, new MapSpot(-6f, -20f)),
                new MapProp(MapPropKind.Statue, new MapSpot(6f, -20f)),
                new MapProp(MapPropKind.WeaponRack, templar.Offset(-2f, 2f)),
                new MapProp(MapPropKind.WeaponRack, arenaMaster.Offset(-2f, 2f)),
                new MapProp(MapPropKind.Tent, new MapSpot(22f, -20f, 300f)),
                new MapProp(MapPropKind.CrateStack, new MapSpot(-18f, 6f, 20f)),
                new MapProp(MapPropKind.BarrelStack, new MapSpot(18f, 14f, 40f)),
                new MapProp(MapPropKind.Brazier, new MapSpot(-3f, -16f)),
                new MapProp(MapPropKind.Brazier, new MapSpot(3f, -16f)),
            ],
            Lights =
            [
                new MapLight(portal1.At.Offset(-3f), Rgb(0.35f, 0.9f, 0.5f), Range: 9f, Intensity: 1.2f, Height: 2.5f),
                new MapLight(portal2.At.Offset(-3f), Rgb(0.5f, 0.7f, 1f), Range: 9f, Intensity: 1.2f, Height: 2.5f),
                new MapLight(portal3.At.Offset(-3f), Rgb(0.85f, 0.35f, 0.9f), Range: 9f, Intensity: 1.2f, Height: 2.5f),
            ],
        };
    }
}
