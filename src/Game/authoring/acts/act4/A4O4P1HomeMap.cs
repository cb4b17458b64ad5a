/*
 * Describes the hero's farmstead, where steps 20 to 22 of Q4_04P alternate between script and
 * player: a scripted opening at the hero's start, a walk to the cottage door, then a scripted
 * scene there. Build derives the door from the cottage and hangs the later steps on it, while the
 * yard around it uses fixed coordinates. There are no exits or spawners, so progress through the
 * map rests on these three tasks and the two cutscene markers.
 */
using static Vantor.KeldraARPG1.Maps.Authoring.Act4Layout;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// "A4O4P1_HOME", the hero's home: the farmstead of the first days, quiet under an evening sun, the cottage,
/// the fields and the well, where the hero walks alone before the goddess calls.
/// </summary>
public static class A4O4P1HomeMap
{
    public static MapDescription Build()
    {
        var size = new MapSize(60f, 56f);
        // The ReturnHomeB task and the Cutscene1 marker both use this start, so the opening scene
        // plays where the hero already stands and follows the spot if it moves.
        MapSpot hero = new(0f, -12f, 0f);
        // Moving the cottage also moves the door, the wood pile and all that is placed from the
        // door. The well, fences, hay bales and cart keep their own coordinates and could end up
        // overlapping the house.
        MapSpot cottage = new(0f, 10f, 180f);
        // Steps 21 and 22 share this spot: the player comes within 2.5 units of it, and the
        // scripted step then gives the hero an offset of 1 and the ally an offset of 2 from it.
        // Both lie inside that radius or close to it, so the change from walking to cutscene stays
        // small.
        MapSpot door = cottage.Offset(4.5f);
        return new MapDescription
        {
            LocationId = Loc.A4O4P1_HOME,
            Kind = MapKind.Outdoor,
            Size = size,
            Palette = MapPalette.Homestead,
            Seed = 446,
            Density = 0.35f,
            Hero = hero,
            Ally = hero.Offset(-1.2f, 1.4f),
            Quests =
            [
                new MapQuest("Q4_04P",
                [
                    new MapTask("ReturnHomeB", 20, hero, MapTaskGoal.Scripted) { IsToldByCutscene = true },
                    new MapTask("ReturnHomeC", 21, door) { TriggerRadius = 2.5f },
                    new MapTask("ReturnHomeCutscene", 22, door, MapTaskGoal.Scripted) { IsToldByCutscene = true, HeroAt = door.Offset(1f), AllyAt = door.Offset(2f, 1.4f) },
                ]),
            ],
            Npcs =
            [
                new MapNpc("Mother", MapNpcKind.Bystander, door.Offset(1.5f, 2f).Turned(180f)),
                new MapNpc("Neighbour", MapNpcKind.Bystander, new MapSpot(-12f, -2f, 90f)),
            ],
            Markers =
            [
                Cutscene("Cutscene1", hero),
                Cutscene("CutSceneFinal", door, "CutSceneFinalCompleteTrigger"),
            ],
            Props =
            [
                new MapProp(MapPropKind.Cottage, cottage, 1.2f),
                new MapProp(MapPropKind.Well, new MapSpot(-7f, 0f)),
                new MapProp(MapPropKind.HayBale, new MapSpot(10f, -2f, 30f)),
                new MapProp(MapPropKind.HayBale, new MapSpot(12f, 1f, 70f)),
                new MapProp(MapPropKind.Fence, new MapSpot(-14f, 6f, 90f)),
                new MapProp(MapPropKind.Fence, new MapSpot(-14f, 12f, 90f)),
                new MapProp(MapPropKind.Fence, new MapSpot(14f, 8f, 90f)),
                new MapProp(MapPropKind.Cart, new MapSpot(9f, 12f, 200f)),
                new MapProp(MapPropKind.WoodPile, cottage.Offset(2f, 5f)),
                new MapProp(MapPropKind.TreeOak, new MapSpot(-18f, -14f), 1.2f),
                new MapProp(MapPropKind.TreeOak, new MapSpot(18f, -16f), 1.1f),
                new MapProp(MapPropKind.Flowers, new MapSpot(-4f, -4f)),
                new MapProp(MapPropKind.Flowers, new MapSpot(5f, -6f)),
                new MapProp(MapPropKind.Bench, door.Offset(0.5f, -3f)),
            ],
            Lights = [new MapLight(door, Rgb(1f, 0.75f, 0.45f), Range: 8f, Intensity: 1f, Height: 2.5f)],
        };
    }
}
