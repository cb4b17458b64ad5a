/*
 * Fills an arena with a cheering crowd when the scene is being set up. Fill walks the crowd
 * markers in hierarchy order and hands each empty one, with its running number, to Place, which
 * seeds a random generator from that number, builds a figure and hangs it under the marker. The
 * figures share one looping animation controller, made on first use and kept in a static field,
 * and differ in playback speed.
 */
using Keldra.Engine.Animation;
using Keldra.Engine.Animation.Procedural;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering.Figures;
using B = Keldra.Engine.Rendering.Figures.HumanoidBones;

namespace Vantor.KeldraARPG1.Modes.Arena;

/// <summary>
/// The onlookers: a generated figure on every crowd marker of the arena, each of its own build and colours (drawn
/// from the marker's number, so an arena always shows the same crowd), cheering at its own pace.
/// </summary>
public static class ArenaCrowd
{
    private static readonly Color[] Clothes =
    [
        new(0.55f, 0.2f, 0.15f), new(0.2f, 0.35f, 0.55f), new(0.35f, 0.45f, 0.2f), new(0.5f, 0.4f, 0.2f),
        new(0.4f, 0.25f, 0.45f), new(0.6f, 0.55f, 0.45f), new(0.25f, 0.25f, 0.28f),
    ];

    private static readonly Color[] Skins = [new(0.87f, 0.68f, 0.55f), new(0.7f, 0.5f, 0.36f), new(0.5f, 0.35f, 0.24f), new(0.92f, 0.76f, 0.64f)];

    private static AnimatorController? cheering;

    public static void Fill(FightingGameScene arena)
    {
        int n = 0;
        // The markers are gathered into a list before Place starts adding new transforms beneath
        // them.
        foreach (var marker in arena.GetComponentsInChildren<Transform>(true).Where(t => t.name.StartsWith(ArenaLayouts.CrowdMarker, StringComparison.Ordinal)).ToList())
        {
            if (marker.childCount == 0)
                Place(marker, n);
            // Filled markers are counted too, so skipping one does not change the looks of those
            // after it.
            n++;
        }
    }

    private static void Place(Transform marker, int n)
    {
        // Marker 0 gets seed 17 and marker 1 gets 7936. The draws below share this one sequence,
        // so adding or reordering one changes the figures.
        var random = new System.Random(n * 7919 + 17);
        var look = new HumanoidLook
        {
            name = "onlooker",
            female = random.Next(3) == 0,
            height = 1.6f + (float)random.NextDouble() * 0.3f,
            bulk = 0.85f + (float)random.NextDouble() * 0.4f,
            skin = Skins[random.Next(Skins.Length)],
            shirt = Clothes[random.Next(Clothes.Length)],
            trousers = Clothes[random.Next(Clothes.Length)] * 0.6f,
            hair = new Color(0.15f + (float)random.NextDouble() * 0.5f, 0.1f + (float)random.NextDouble() * 0.3f, 0.05f),
            hairStyle = (HairStyle)random.Next(5),
        };
        var figure = HumanoidFigure.Build(look);
        figure.transform.SetParent(marker, false);
        var animator = figure.transform.Find(FigureBuilder.ModelName)!.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = cheering ??= Cheering();
        animator.speed = 0.75f + (float)random.NextDouble() * 0.5f;
    }

    private static AnimatorController Cheering()
    {
        var c = new AnimatorController("Onlooker");
        var clip = ClipMaker.Cycle("Cheer", 0.9f, 8, t =>
        {
            float s = MathF.Sin(t * 2f * MathF.PI);
            // At s = 1 the hips rise 0.03 and the upper arms stand at -125; at s = -1 the hips
            // stay at 0 and the arms reach -175.
            return new Pose().M(B.Hips, 0f, 0.03f * MathF.Max(0f, s), 0f)
                .Both(B.UpperArmL, B.UpperArmR, -150f + 25f * s, 0f, 12f).Both(B.LowerArmL, B.LowerArmR, -25f - 20f * s).R(B.Head, -8f * s);
        });
        c.defaultState = c.AddState("Cheer", clip);
        return c;
    }
}
