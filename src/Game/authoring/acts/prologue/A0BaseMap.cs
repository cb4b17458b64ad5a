using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// "A0BASE", the family's farmstead where the prologue is played: the house with the parents in front, the
/// father's woodpile and the shed with the weapon rack, fields and fences, a hamlet square to the south and a
/// copse to the north where the firewood lies. The cult that comes for the family in the last cut-scene
/// waits, switched off, on the southern road.
/// </summary>
public static class A0BaseMap
{
    public const string Mother = "NPC_Mother";
    public const string Father = "NPC_Father";

    public static MapDescription Build()
    {
        var size = new MapSize(80f, 86f);
        MapSpot homeDoor = new(-7f, 15f, 160f);
        MapSpot father = new(7f, 16f, 230f);
        MapSpot rack = new(12f, 23.5f, 180f);
        MapSpot returnHome = homeDoor.Offset(2.6f);
        return new MapDescription
        {
            LocationId = KDConsts.QuestLocations.A0BASE,
            Kind = MapKind.Outdoor,
            Size = size,
            Palette = MapPalette.Homestead,
            Seed = 5,
            Density = 0.55f,
            Hero = new MapSpot(-2f, 10f, 20f),
            Ally = new MapSpot(-0.5f, 8.8f, 20f),
            Quests =
            [
                new MapQuest("Q0_01P",
                [
                    new MapTask("Start", 0, new MapSpot(-2f, 10f), MapTaskGoal.Scripted) { Speaker = Mother },
                    new MapTask("TalkWithDad", 1, father.Offset(2f)) { TriggerRadius = 1.8f, Speaker = Father, HeroAt = new MapSpot(-1f, 11f, 60f) },
                    new MapTask("PickupWeapon", 2, rack.Offset(1.6f)) { TriggerRadius = 1.6f },
                    new MapTask("FindWood", 3, new MapSpot(0f, 34f), MapTaskGoal.PickUp)
                    {
                        PickableItem = KDConsts.ItemCardTypes.QuestWoodLog,
                        Pickables = [new(-9f, 32f, 30f), new(-3f, 37.5f, 100f), new(4f, 31f, 250f), new(10f, 36f, 10f), new(16f, 30.5f, 140f)],
                    },
                    new MapTask("ReturnHome", 4, returnHome) { TriggerRadius = 2f, Speaker = Father, HeroAt = new MapSpot(1f, 28f, 200f) },
                ]),
            ],
            Npcs =
            [
                new MapNpc(Mother, MapNpcKind.Talker, new MapSpot(-4.5f, 12.5f, 200f)),
                new MapNpc(Father, MapNpcKind.Talker, father),
                new MapNpc("NPC_Mother_Cutscene", MapNpcKind.Talker, homeDoor.Offset(1.2f, -1f)),
                new MapNpc("NPC_Father_Cutscene", MapNpcKind.Talker, homeDoor.Offset(3.6f, 0.6f).Turned(180f)),
                new MapNpc("NPC_CultLeader", MapNpcKind.Talker, new MapSpot(-3f, 3.5f, 350f)),
                new MapNpc("NPC_Aid1", MapNpcKind.Talker, new MapSpot(-5f, 2f, 10f)),
                new MapNpc("NPC_Aid2", MapNpcKind.Talker, new MapSpot(-0.8f, 1.8f, 340f)),
            ],
            Markers =
            [
                new MapMarker("Cutscene1", new MapSpot(-2f, 10f)),
                new MapMarker("CutsceneFinal1", homeDoor) { Children = ["CutsceneTriggerMusicStop", "CutsceneTriggerMusic", "CutsceneTrigger2"] },
                ScriptMarkers.Camera("startCamera", new MapSpot(6f, 0f, 330f)),
                new MapMarker("Canvas_Intro", new MapSpot(0f, 12f)) { Children = ["Text1", "Text2"] },
            ],
            Props =
            [
                new MapProp(MapPropKind.Cottage, new MapSpot(-9.5f, 19f, 160f), 1.2f),
                new MapProp(MapPropKind.WoodPile, new MapSpot(9.5f, 15.5f, 230f)),
                new MapProp(MapPropKind.Cottage, new MapSpot(14.5f, 26.5f, 200f), 0.8f),
                new MapProp(MapPropKind.WeaponRack, rack),
                new MapProp(MapPropKind.HayBale, new MapSpot(17.5f, 21f, 30f)),
                new MapProp(MapPropKind.Cart, new MapSpot(4f, 22f, 80f)),
                new MapProp(MapPropKind.Well, new MapSpot(1.5f, 17.5f)),
                new MapProp(MapPropKind.Bench, new MapSpot(-3.5f, 16.5f, 160f)),
                new MapProp(MapPropKind.Fence, new MapSpot(-14f, 14f, 90f)),
                new MapProp(MapPropKind.Fence, new MapSpot(-14f, 11f, 90f)),
                new MapProp(MapPropKind.Fence, new MapSpot(-14f, 8f, 90f)),
                new MapProp(MapPropKind.Flowers, new MapSpot(-5f, 18f)),
                new MapProp(MapPropKind.Flowers, new MapSpot(-11f, 15f)),
                new MapProp(MapPropKind.TreeOak, new MapSpot(-14f, 33f)),
                new MapProp(MapPropKind.TreeOak, new MapSpot(-6f, 39f)),
                new MapProp(MapPropKind.TreePine, new MapSpot(1f, 40f)),
                new MapProp(MapPropKind.TreeOak, new MapSpot(7f, 33.5f)),
                new MapProp(MapPropKind.TreeAutumn, new MapSpot(13f, 39f)),
                new MapProp(MapPropKind.TreeOak, new MapSpot(20f, 34f)),
                new MapProp(MapPropKind.TreePine, new MapSpot(-18f, 38f)),
                new MapProp(MapPropKind.Bush, new MapSpot(-1f, 30f)),
                new MapProp(MapPropKind.Rock, new MapSpot(12.5f, 32.5f)),
            ],
            Lights = [new MapLight(homeDoor.Offset(1f), new Keldra.Engine.Core.Color(1f, 0.75f, 0.45f), Range: 8f, Intensity: 1f, Height: 2.6f)],
        };
    }
}
