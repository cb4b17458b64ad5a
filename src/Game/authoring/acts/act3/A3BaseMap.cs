/*
 * Builds the town that the quests of act 3 start from and return to. Three main quests lead in
 * turn through the desert, fort and jungle gates, and a fourth quest belongs to the arena. Task
 * numbers run on across maps: Q3_01P has tasks 0 to 2 here, 3 and 4 in the desert, 5 to 8 in the
 * temple, and 8 here again for the return. Spots used by several entries are locals, so a person,
 * the talk task beside them and nearby props stay together when one is moved.
 */
using Vantor.KeldraARPG1.Common;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// "A3BASE", the desert town of act 3: a sun-baked square round a well, with tents and stalls, the teleport,
/// the merchant and the trainer, the arena master by the arena gate, and three gated roads out to the desert,
/// the fort and the jungle temple. A fourth gate in the south leads to the Templar's quarter where the last
/// road of the act begins; the Templar's knights wait by it for the end of the act.
/// </summary>
public static class A3BaseMap
{
    public static MapDescription Build()
    {
        var size = new MapSize(84f, 76f);
        // The first quest leads through this gate, so its magic wall is the only one built with
        // raised set to false; the fort's and the jungle's walls start raised.
        MapExit desert = new(Loc.A3O1, size.Edge(MapEdge.North, -6f));
        MapExit fort = new(Loc.A3O2, size.Edge(MapEdge.East, 8f));
        MapExit jungle = new(Loc.A3O3, size.Edge(MapEdge.West, -4f));
        // Shares the north edge with the desert exit, 32 units further along, and has no magic
        // wall. The arena master's spot is measured from it.
        MapExit arena = new(Loc.A3F1, size.Edge(MapEdge.North, 26f));
        MapSpot teleport = new(6f, 5f);
        // Stands 2.8 units from the teleport's centre, so the two return tasks set the hero down
        // beside it. The ally's place is an offset from this spot.
        MapSpot byTeleport = new(6f, 2.2f, 180f);
        // Used for the start position, the opening task and two intro markers. The ally's start is
        // written out as its own coordinates and has to be moved by hand along with this.
        MapSpot hero = new(0f, -5f, 0f);
        // All three main quests have a talk task 2.2 units from here with a radius of 2, so the
        // trigger circle ends just short of the elder himself. The tasks' Speaker repeats the name
        // of the NPC entry, so rename both together.
        MapSpot elder = new(-4f, 6f, 160f);
        // Anchors the Templar, his talk task, two banners and the waiting knights, so the whole
        // group moves with this one spot.
        MapSpot templar = new(4f, -20f, 0f);
        // Measured from the arena gate, so he stays by it if the exit slides along the wall; his
        // talk task and weapon rack are measured from him in turn.
        MapSpot arenaMaster = arena.At.Offset(-9f, 3f).Turned(200f);
        // The south road is not an exit, only a trigger spot 7 units inside the map's edge.
        // MagicWall3 runs 4 units away from it, and the task's radius of 3 lets the hero finish
        // the task without crossing that line.
        MapSpot aquinasRoad = new(0f, -31f, 180f);
        // The escape from the temple ends where a hero walking in from the jungle would arrive, so
        // the spot comes from the exit and not from coordinates of its own. The arena quest's last
        // task does the same with the arena exit.
        MapSpot jungleArrival = ExitBuilder.Arrival(jungle);
        return new MapDescription
        {
            LocationId = Loc.A3BASE,
            Kind = MapKind.Town,
            Size = size,
            Palette = MapPalette.Desert,
            Seed = 301,
            Density = 0.55f,
            Hero = hero,
            Ally = new MapSpot(1.5f, -6.2f, 0f),
            Exits = [desert, fort, jungle, arena],
            Quests =
            [
                new MapQuest("Q3_01P",
                [
                    new MapTask("Start", 0, hero, MapTaskGoal.Scripted) { IsToldByCutscene = true },
                    new MapTask("FindSurvivors", 1, elder.Offset(2.2f)) { TriggerRadius = 2f, Speaker = "Elder" },
                    Enter("EnterDesert1", 2, desert),
                    new MapTask("ReturnCity1", 8, teleport, MapTaskGoal.Scripted) { HeroAt = byTeleport, AllyAt = byTeleport.Offset(-1f, 1.4f) },
                ]),
                new MapQuest("Q3_02P",
                [
                    new MapTask("TalkToVillagers", 0, elder.Offset(2.2f)) { TriggerRadius = 2f, Speaker = "Elder" },
                    Enter("EnterDesert2", 1, fort),
                    new MapTask("ReturnCity2", 10, teleport, MapTaskGoal.Scripted) { HeroAt = byTeleport, AllyAt = byTeleport.Offset(-1f, 1.4f) },
                ]),
                new MapQuest("Q3_03P",
                [
                    new MapTask("TalkToVillagers3", 0, elder.Offset(2.2f)) { TriggerRadius = 2f, Speaker = "Elder" },
                    Enter("EnterDesert3", 1, jungle),
                    new MapTask("EscapeTemple3", 7, jungleArrival, MapTaskGoal.Scripted) { IsToldByCutscene = true, UseExitMarkers = Loc.A3O3 },
                    new MapTask("SpeakToTemplar", 8, templar.Offset(0f, 2.2f)) { TriggerRadius = 2f, Speaker = "Templar" },
                    new MapTask("ReachAquinas", 9, aquinasRoad) { TriggerRadius = 3f },
                ]),
                new MapQuest("Q3_04F",
                [
                    new MapTask("Start", 0, arenaMaster.Offset(2.2f)) { TriggerRadius = 2f, Speaker = "ArenaMaster" },
                    new MapTask("Finish", 2, ExitBuilder.Arrival(arena), MapTaskGoal.Scripted) { UseExitMarkers = Loc.A3F1 },
                ]),
            ],
            Teleport = new MapTeleport(teleport),
            MercenaryBoard = new MapSpot(-6.5f, -4f, 60f),
            Npcs =
            [
                new MapNpc("Merchant", MapNpcKind.Merchant, new MapSpot(-8f, 2.5f, 110f)),
                new MapNpc("Trainer", MapNpcKind.Respec, new MapSpot(8.5f, -6f, 280f)),
                new MapNpc("Elder", MapNpcKind.Talker, elder),
                new MapNpc("Templar", MapNpcKind.Talker, templar),
                new MapNpc("ArenaMaster", MapNpcKind.Talker, arenaMaster),
                new MapNpc("Recruiter", MapNpcKind.AllyBoard, new MapSpot(16f, 12f, 225f))
                {
                    Allies = [KDConsts.AllyTypes.barbarian1, KDConsts.AllyTypes.thief1, KDConsts.AllyTypes.wizard1, KDConsts.AllyTypes.paladin1],
                },
                new MapNpc("Villager", MapNpcKind.Bystander, new MapSpot(-13f, -8f, 45f)),
                new MapNpc("Trader", MapNpcKind.Bystander, new MapSpot(12f, 4f, 250f)),
            ],
            Walls =
            [
                Gate("MagicWall0", desert, raised: false),
                Gate("MagicWall1", fort),
                Gate("MagicWall2", jungle),
                new MapWall("MagicWall3", aquinasRoad.Offset(-4f, -4f), aquinasRoad.Offset(-4f, 4f), MapWallLook.Barrier),
            ],
            AllyGroups =
            [
                new MapAllyGroup("Allies1", templar.Offset(-4f, 3f))
                {
                    // These offsets count from the Templar, not from the group's own spot, so
                    // moving only the group's spot would leave the three behind. The two knights
                    // share one ally type and are told apart by their NameKey.
                    Allies =
                    [
                        new MapQuestAlly(KDConsts.AllyTypes.templar1, templar.Offset(-3f, 4.5f)) { NameKey = "ally_name_sir_kael" },
                        new MapQuestAlly(KDConsts.AllyTypes.templar1, templar.Offset(-3f, 1.5f)) { NameKey = "ally_name_dame_isra" },
                        new MapQuestAlly(KDConsts.AllyTypes.baron_soldier, templar.Offset(-5f, 3f)),
                    ],
                },
            ],
            Markers =
            [
                new MapMarker("Cutscene1", hero),
                ScriptMarkers.Camera("StartCamera", new MapSpot(0f, -18f, 0f), 8f),
                new MapMarker("Canvas_Intro", hero) { Children = ["Text1"] },
            ],
            Props =
            [
                new MapProp(MapPropKind.Well, new MapSpot(0f, 1f)),
                new MapProp(MapPropKind.Tent, new MapSpot(-11f, 4.5f, 110f)),
                new MapProp(MapPropKind.Tent, new MapSpot(11.5f, -9f, 290f)),
                new MapProp(MapPropKind.Tent, new MapSpot(-14f, -13f, 60f), 1.2f),
                new MapProp(MapPropKind.Stall, new MapSpot(-9.5f, -1f, 100f)),
                new MapProp(MapPropKind.Stall, new MapSpot(10f, -2.5f, 280f)),
                new MapProp(MapPropKind.Rug, new MapSpot(-6f, 0f, 20f)),
                new MapProp(MapPropKind.Rug, new MapSpot(5f, -8f, 70f)),
                new MapProp(MapPropKind.BarrelStack, new MapSpot(-12f, 8f, 30f)),
                new MapProp(MapPropKind.CrateStack, new MapSpot(13f, -12f, 10f)),
                new MapProp(MapPropKind.Cart, new MapSpot(14f, 8f, 200f)),
                new MapProp(MapPropKind.Tower, new MapSpot(-18f, 16f), 0.9f),
                new MapProp(MapPropKind.House, new MapSpot(18f, -18f, 300f)),
                new MapProp(MapPropKind.House, new MapSpot(-18f, -22f, 60f)),
                new MapProp(MapPropKind.Banner, templar.Offset(-2f, -2.5f)),
                new MapProp(MapPropKind.Banner, templar.Offset(2f, -2.5f)),
                new MapProp(MapPropKind.Statue, new MapSpot(-6f, -26f)),
                new MapProp(MapPropKind.Statue, new MapSpot(6f, -26f)),
                new MapProp(MapPropKind.WeaponRack, arenaMaster.Offset(-2f, 2f)),
                new MapProp(MapPropKind.Brazier, new MapSpot(-3f, -12f)),
                new MapProp(MapPropKind.Brazier, new MapSpot(3f, -12f)),
            ],
            Lights = [new MapLight(new MapSpot(0f, -12f), new Keldra.Engine.Core.Color(1f, 0.62f, 0.3f), Range: 8f, Intensity: 0.5f, Height: 1.8f)],
        };
    }

    /// <summary>
    /// Takes both the spot and the destination from one exit, so a task can't point at one gate and
    /// name another's location. The label plays no part in that: "EnterDesert2" is given the fort
    /// exit and so gets the location A3O2.
    /// </summary>
    private static MapTask Enter(string label, int taskId, MapExit exit)
        => new(label, taskId, exit.At, MapTaskGoal.EnterLocation) { LocationId = exit.LocationId };

    /// <summary>A magic wall across a road's gate, just inside the exit's mouth.</summary>
    private static MapWall Gate(string name, MapExit exit, bool raised = true)
        => new(name, exit.At.Offset(-0.8f, -3.4f), exit.At.Offset(-0.8f, 3.4f), MapWallLook.Barrier, raised);
}
