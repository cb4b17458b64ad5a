/*
 * Builds the description of the act's hub town, where several quests start, pass through and end.
 * Build first fixes the exits from the map's size and the key people's spots as coordinates, then
 * reuses those locals for tasks, characters, walls, markers and props, so a moved anchor takes its
 * dependants with it. Enter, Fight and Gate produce the repeated shapes: a task for going through
 * an exit, an arena quest, and a wall across a road. Names given as strings tie the parts
 * together, such as a task's speaker and the character it refers to.
 */
using Vantor.KeldraARPG1.Common;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// "A2BASE", the act's walled town: a stone square with the fountain, the merchant, the trainer, the recruiter
/// and the teleport, a ring of palisades with gates to the castle road, the graveyard road, the fort road and
/// the northern road out of the barony, and an eastern quarter with the arena and the old mine. Magic walls shut
/// the roads and the quarter the story has not opened yet; the baron's people gather by the fountain late on.
/// </summary>
public static class A2BaseMap
{
    /// <summary>
    /// Task ids are step numbers within the whole quest, not positions in these lists. Q2_08P holds
    /// 0, 1, 9, 13 and 14 here, so the gaps must stay when tasks are added or moved.
    /// </summary>
    public static MapDescription Build()
    {
        // Half the size is 56 by 50, and the corner towers stand at 50 and 44 as plain numbers.
        // Changing the size moves the exits and their gates but leaves the towers behind.
        var size = new MapSize(112f, 100f);
        // Besides the road itself, this places EnterCastle, the return spot of ExitCastle,
        // MagicWall1A, a town gate and the anchor of the Allies1 group.
        MapExit castle = new(Loc.A2O1, size.Edge(MapEdge.West, 8f));
        // Used by two quests, as step 1 of Q2_02P and step 9 of Q2_08P. It has a town gate but no
        // magic wall.
        MapExit graveyard = new(Loc.A2O2, size.Edge(MapEdge.South, -14f));
        MapExit forest = new(Loc.A2O3, size.Edge(MapEdge.South, 24f));
        // All three Fight quests end at this exit's arrival spot. Its wall is set 12 further in
        // than the usual 0.8, so it stands 12.8 inside the mouth and closes off the approach as
        // well.
        MapExit arena = new(Loc.A2O1F1, size.Edge(MapEdge.East, -14f));
        MapExit mine = new(Loc.A2O1S1, size.Edge(MapEdge.East, 20f));
        // Two walls cross this road, 0.8 and 5.8 inside the mouth. ReachKedho is centred 3.2
        // inside with radius 3, so its trigger ends 0.2 short of the exit's own spot and is met
        // before the exit.
        MapExit kedho = new(Loc.A2H1, size.Edge(MapEdge.North, 6f), IsExitOnly: true);
        MapSpot teleport = new(8f, 6f);
        // Stands 2.8 from the teleport, and is where hero and ally are put for the SpeakBaron2
        // step.
        MapSpot byTeleport = new(8f, 3.2f, 180f);
        // The start is a fixed spot in the square, not an exit's arrival. The scripted Start tasks
        // of Q2_01P, Q2_02P and Q2_08P, two cut-scene markers, the intro canvas and the Allies1
        // soldiers all use it. StartCamera repeats his x as a number, 14 units away, so it must be
        // moved by hand.
        MapSpot hero = new(-4f, -6f, 0f);
        // His guards, daughter, banners and Cutscene3 are placed from this spot. SpeakBaron2 names
        // him as "NpcsBaron/Baron", his group and name joined by a slash, so renaming either means
        // changing the speaker too. That task is centred 2.4 in front with radius 2.2, ending 0.2
        // short of him.
        MapSpot baron = new(-6f, 10f, 170f);
        MapSpot widow = new(22f, 12f, 230f);
        // Passed to each Fight call for its Start spot, and the weapon rack and brazier are
        // offsets from it.
        MapSpot arenaMaster = new(30f, -16f, 80f);
        return new MapDescription
        {
            LocationId = Loc.A2BASE,
            Kind = MapKind.Town,
            Size = size,
            Palette = MapPalette.StoneTown,
            Seed = 201,
            Density = 0.7f,
            Hero = hero,
            Ally = hero.Offset(1.5f, -1.2f),
            Exits = [castle, graveyard, forest, arena, mine, kedho],
            Quests =
            [
                new MapQuest("Q2_01P",
                [
                    new MapTask("Start", 0, hero, MapTaskGoal.Scripted),
                    Enter("EnterCastle", 1, castle),
                    new MapTask("ExitCastle", 9, ExitBuilder.Arrival(castle), MapTaskGoal.Scripted) { UseExitMarkers = Loc.A2O1 },
                ]),
                new MapQuest("Q2_02P",
                [
                    new MapTask("Start", 0, hero, MapTaskGoal.Scripted),
                    Enter("EnterGrave", 1, graveyard),
                ]),
                new MapQuest("Q2_03S",
                [
                    new MapTask("Start", 0, widow.Offset(2.2f), MapTaskGoal.Reach) { TriggerRadius = 2f, Speaker = "Widow" },
                    new MapTask("Finish", 5, ExitBuilder.Arrival(mine), MapTaskGoal.Scripted) { UseExitMarkers = Loc.A2O1S1 },
                ]),
                Fight("Q2_04F", arenaMaster, arena),
                Fight("Q2_05F", arenaMaster, arena),
                Fight("Q2_06F", arenaMaster, arena),
                new MapQuest("Q2_08P",
                [
                    new MapTask("Start", 0, hero, MapTaskGoal.Scripted),
                    Enter("GoToFort", 1, forest),
                    Enter("EnterGrave2", 9, graveyard),
                    new MapTask("SpeakBaron2", 13, baron.Offset(2.4f), MapTaskGoal.Reach) { TriggerRadius = 2.2f, Speaker = "NpcsBaron/Baron", HeroAt = byTeleport, AllyAt = byTeleport.Offset(-1f, 1.4f) },
                    new MapTask("ReachKedho", 14, kedho.At.Offset(-3.2f)) { TriggerRadius = 3f },
                ]),
            ],
            Teleport = new MapTeleport(teleport),
            MercenaryBoard = new MapSpot(-9f, -5f, 60f),
            Npcs =
            [
                new MapNpc("Merchant", MapNpcKind.Merchant, new MapSpot(-10f, 4f, 110f)),
                new MapNpc("Trainer", MapNpcKind.Respec, new MapSpot(10f, -7f, 290f)),
                new MapNpc("Recruiter", MapNpcKind.AllyBoard, new MapSpot(-20f, -20f, 45f))
                {
                    Allies = [KDConsts.AllyTypes.barbarian1, KDConsts.AllyTypes.thief1, KDConsts.AllyTypes.wizard1, KDConsts.AllyTypes.templar1],
                },
                new MapNpc("Widow", MapNpcKind.Talker, widow),
                new MapNpc("ArenaMaster", MapNpcKind.Talker, arenaMaster),
                new MapNpc("Baron", MapNpcKind.Talker, baron) { Group = "NpcsBaron" },
                new MapNpc("BaronGuard1", MapNpcKind.Bystander, baron.Offset(-2f, -1.8f)) { Group = "NpcsBaron" },
                new MapNpc("BaronGuard2", MapNpcKind.Bystander, baron.Offset(-2f, 1.8f)) { Group = "NpcsBaron" },
                new MapNpc("BaronDaughter", MapNpcKind.Talker, baron.Offset(0.5f, 3.5f)),
                new MapNpc("Townsman", MapNpcKind.Bystander, new MapSpot(14f, 18f, 200f)),
            ],
            Walls =
            [
                Gate("MagicWall1", arena, 12f),
                Gate("MagicWall1A", castle),
                Gate("MagicWall2", forest),
                Gate("MagicWall3", kedho),
                Gate("MagicWall3A", kedho, 5f),
            ],
            AllyGroups =
            [
                new MapAllyGroup("Allies1", castle.At.Offset(-14f).Turned(270f))
                {
                    // The soldiers are placed from the hero's start, not from the group's own spot
                    // 14 inside the castle exit. Moving that exit shifts the group's spot and
                    // leaves these two where they are.
                    Allies =
                    [
                        new MapQuestAlly(KDConsts.AllyTypes.baron_soldier, hero.Offset(-2f, -1.5f)),
                        new MapQuestAlly(KDConsts.AllyTypes.baron_soldier, hero.Offset(-2f, 1.5f)),
                    ],
                },
            ],
            Markers =
            [
                new MapMarker("Cutscene1", hero),
                new MapMarker("Cutscene2", hero),
                new MapMarker("Cutscene3", baron),
                ScriptMarkers.Camera("StartCamera", new MapSpot(-4f, -20f, 0f), 9f),
                new MapMarker("Canvas_Intro", hero) { Children = ["Text1"] },
            ],
            Checkpoints = [new MapSpot(2f, -14f)],
            Props =
            [
                new MapProp(MapPropKind.Fountain, new MapSpot(0f, 2f)),
                new MapProp(MapPropKind.Stall, new MapSpot(-12f, 5.5f, 110f)),
                new MapProp(MapPropKind.Stall, new MapSpot(12f, -9f, 290f)),
                new MapProp(MapPropKind.Banner, baron.Offset(-4f, -3f)),
                new MapProp(MapPropKind.Banner, baron.Offset(-4f, 3f)),
                new MapProp(MapPropKind.Statue, new MapSpot(-16f, 12f, 120f)),
                new MapProp(MapPropKind.Tower, new MapSpot(-50f, -44f)),
                new MapProp(MapPropKind.Tower, new MapSpot(50f, -44f)),
                new MapProp(MapPropKind.Tower, new MapSpot(-50f, 44f)),
                new MapProp(MapPropKind.Tower, new MapSpot(50f, 44f)),
                new MapProp(MapPropKind.TownGate, castle.At.Offset(-3f)),
                new MapProp(MapPropKind.TownGate, graveyard.At.Offset(-3f)),
                new MapProp(MapPropKind.TownGate, forest.At.Offset(-3f)),
                new MapProp(MapPropKind.TownGate, kedho.At.Offset(-3f)),
                new MapProp(MapPropKind.WeaponRack, arenaMaster.Offset(-2f, 2.5f)),
                new MapProp(MapPropKind.Brazier, arenaMaster.Offset(-1.5f, -3f)),
                new MapProp(MapPropKind.BarrelStack, new MapSpot(-14f, 8f, 30f)),
                new MapProp(MapPropKind.CrateStack, new MapSpot(14f, -12f, 10f)),
                new MapProp(MapPropKind.Bench, new MapSpot(4f, 10f, 180f)),
                new MapProp(MapPropKind.Well, new MapSpot(20f, 20f)),
                new MapProp(MapPropKind.Cart, widow.Offset(-3f, 3f)),
            ],
        };
    }

    /// <summary>
    /// Takes both the spot and the destination from one exit, so they cannot disagree.
    /// Enter("EnterCastle", 1, castle) gives a task at castle.At that expects Loc.A2O1.
    /// </summary>
    private static MapTask Enter(string label, int id, MapExit exit)
        => new(label, id, exit.At, MapTaskGoal.EnterLocation) { LocationId = exit.LocationId };

    /// <summary>
    /// Makes a two-step quest: step 0 is talking to the master, with a trigger of radius 2 centred
    /// 2.2 in front of him, and step 2 is the scripted return at the arena's arrival spot. The exit
    /// supplies only that spot; the speaker name and Loc.A2O1F1 are fixed here, so the helper fits
    /// just this master and this arena.
    /// </summary>
    private static MapQuest Fight(string questId, MapSpot master, MapExit arena) => new(questId,
    [
        new MapTask("Start", 0, master.Offset(2.2f), MapTaskGoal.Reach) { TriggerRadius = 2f, Speaker = "ArenaMaster" },
        new MapTask("Finish", 2, ExitBuilder.Arrival(arena), MapTaskGoal.Scripted) { UseExitMarkers = Loc.A2O1F1 },
    ]);

    /// <summary>A magic wall across a road, <paramref name="inward"/> inside the exit's mouth.</summary>
    private static MapWall Gate(string name, MapExit exit, float inward = 0f)
        => new(name, exit.At.Offset(-0.8f - inward, -3.6f), exit.At.Offset(-0.8f - inward, 3.6f), MapWallLook.Barrier);
}
