/*
 * Describes a small open arena for one scripted meeting, returned by Build as a MapDescription. It
 * sets no exits, spawners or teleport, so leaving rests with the script that follows the cutscene.
 * Its single step, number 12 of Q4_03P, fills the gap between steps 11 and 13 in the vaults'
 * description.
 */
using static Vantor.KeldraARPG1.Maps.Authoring.Act4Layout;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// "A4O3P1_DEATH", the place between worlds where the hero meets Death: a pale dune under a red sky, a ring of
/// broken pillars and the grey figure waiting at its heart.
/// </summary>
public static class A4O3P1DeathMap
{
    public static MapDescription Build()
    {
        var size = new MapSize(44f, 44f);
        // Lies 12 from the ring's centre, just outside its radius of 10.
        MapSpot hero = new(0f, -8f, 0f);
        MapSpot death = new(0f, 4f, 180f);
        // Eight pillars stand 45 degrees apart: i = 0 gives (0, 14), i = 2 gives (10, 4) and i = 4
        // gives (0, -6). The centre's 4f repeats death's z by hand, so change both to keep the
        // figure in the middle.
        return new MapDescription
        {
            LocationId = Loc.A4O3P1_DEATH,
            Kind = MapKind.Outdoor,
            Size = size,
            Palette = MapPalette.Desert,
            Seed = 433,
            Density = 0.2f,
            HasFog = true,
            Hero = hero,
            Ally = hero.Offset(-1.2f, 1.4f),
            Quests = [new MapQuest("Q4_03P", [new MapTask("FaceDeath3", 12, death.Offset(2.5f), MapTaskGoal.Scripted) { IsToldByCutscene = true }])],
            Npcs = [new MapNpc("Death", MapNpcKind.Bystander, death)],
            Markers = [Cutscene("CutsceneDeath", death, "CutsceneDeathCompleteTrigger")],
            Props =
            [
                .. Enumerable.Range(0, 8).Select(i => new MapProp(MapPropKind.RuinPillar,
                    new MapSpot(MathF.Sin(i * MathF.PI / 4f) * 10f, 4f + MathF.Cos(i * MathF.PI / 4f) * 10f), 1.2f)),
                new MapProp(MapPropKind.Bones, death.Offset(-3f, 2f)),
                new MapProp(MapPropKind.Bones, death.Offset(-2f, -3f)),
                new MapProp(MapPropKind.Brazier, death.Offset(-1.5f, -3f)),
                new MapProp(MapPropKind.Brazier, death.Offset(-1.5f, 3f)),
            ],
            Lights = [new MapLight(death, Rgb(0.9f, 0.25f, 0.2f), Range: 14f, Intensity: 1.4f, Height: 4f)],
        };
    }
}
