/*
 * Describes the closing meadow, a small map with no exits and no spawners, so nothing in it leads
 * on to another place or starts a fight. Build fixes two spots, one for the hero and one for the
 * companions, and places the scene around them. Its single task, step 26 of Q4_04P, is scripted
 * and told by the cutscene whose marker stands at the gathering.
 */
using static Vantor.KeldraARPG1.Maps.Authoring.Act4Layout;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>"A4O4P1_FINAL", the meadow after the battle: a green hilltop at dawn where the hero's companions gather for the last words of the story.</summary>
public static class A4O4P1FinalMap
{
    public static MapDescription Build()
    {
        var size = new MapSize(50f, 46f);
        // Hero and gathering share x = 0 and lie 10 units apart (-6 to 4) with opposite headings,
        // 0 and 180. Change one heading and the other needs the matching turn.
        MapSpot hero = new(0f, -6f, 0f);
        // Pazora stands exactly here, with the Sorceress and the Custodian 2.5 units to either
        // side; the cutscene marker and the light use the same spot, so the whole group moves with
        // it.
        MapSpot gathering = new(0f, 4f, 180f);
        return new MapDescription
        {
            LocationId = Loc.A4O4P1_FINAL,
            Kind = MapKind.Outdoor,
            Size = size,
            Palette = MapPalette.Meadow,
            Seed = 448,
            Density = 0.35f,
            Hero = hero,
            Ally = hero.Offset(-1.2f, 1.4f),
            Quests = [new MapQuest("Q4_04P", [new MapTask("DialogueFinal", 26, gathering.Offset(3f), MapTaskGoal.Scripted) { IsToldByCutscene = true }])],
            Npcs =
            [
                new MapNpc("Sorceress", MapNpcKind.Bystander, gathering.Offset(0f, -2.5f)),
                new MapNpc("Pazora", MapNpcKind.Bystander, gathering),
                new MapNpc("Custodian", MapNpcKind.Bystander, gathering.Offset(0f, 2.5f)),
            ],
            Markers = [Cutscene("CutSceneFinal", gathering, "CutSceneFinalCompleteTrigger")],
            Props =
            [
                new MapProp(MapPropKind.TreeOak, new MapSpot(-10f, 10f), 1.3f),
                new MapProp(MapPropKind.TreeOak, new MapSpot(12f, 8f), 1.2f),
                new MapProp(MapPropKind.RuinPillar, gathering.Offset(-4f, -5f)),
                new MapProp(MapPropKind.Flowers, new MapSpot(-3f, -2f)),
                new MapProp(MapPropKind.Flowers, new MapSpot(4f, 0f)),
                new MapProp(MapPropKind.Banner, gathering.Offset(-2f, 4f)),
            ],
            Lights = [new MapLight(gathering, Rgb(1f, 0.9f, 0.7f), Range: 10f, Intensity: 0.9f, Height: 3f)],
        };
    }
}
