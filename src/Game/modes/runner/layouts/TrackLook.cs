/*
 * Holds the palette and scenery choices that set the three tracks apart while they share the same
 * builders. TrackPatches reads the ground, road, field, tree and fence values, and
 * TrackSceneBuilder the sky, ambient and sun. Seed feeds the random scatter of fields and trees,
 * so a track comes out the same on each build. Fields and Leaves need at least one colour, since
 * entries are picked by random index.
 */
using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Modes.Runner;

/// <summary>The colours and scenery of one track: its ground, road, fields, trees, fences, sky and light.</summary>
public sealed record TrackLook(
    string LocationId,
    Color Ground,
    Color Road,
    Color RoadEdge,
    Color[] Fields,
    Color Bark,
    Color[] Leaves,
    bool Pines,
    Color Fence,
    Color Sky,
    Color Ambient,
    Color Sun,
    int Seed)
{
    public static readonly TrackLook Farmland = new(
        "A1H1", new Color(0.38f, 0.55f, 0.25f), new Color(0.6f, 0.48f, 0.32f), new Color(0.48f, 0.38f, 0.25f),
        [new Color(0.85f, 0.74f, 0.32f), new Color(0.55f, 0.66f, 0.27f), new Color(0.72f, 0.6f, 0.3f)],
        new Color(0.38f, 0.25f, 0.14f), [new Color(0.22f, 0.45f, 0.2f), new Color(0.3f, 0.52f, 0.22f)], false,
        new Color(0.55f, 0.4f, 0.24f), new Color(0.58f, 0.74f, 0.9f), new Color(0.42f, 0.44f, 0.48f), new Color(1f, 0.95f, 0.85f), 11);

    public static readonly TrackLook AutumnWoods = new(
        "A2H1", new Color(0.42f, 0.4f, 0.2f), new Color(0.5f, 0.42f, 0.32f), new Color(0.4f, 0.33f, 0.24f),
        [new Color(0.62f, 0.42f, 0.2f), new Color(0.5f, 0.46f, 0.22f), new Color(0.7f, 0.55f, 0.28f)],
        new Color(0.3f, 0.2f, 0.12f), [new Color(0.85f, 0.42f, 0.12f), new Color(0.72f, 0.22f, 0.1f), new Color(0.86f, 0.66f, 0.18f)], false,
        new Color(0.4f, 0.3f, 0.2f), new Color(0.78f, 0.66f, 0.55f), new Color(0.44f, 0.38f, 0.34f), new Color(1f, 0.84f, 0.66f), 23);

    /// <summary>
    /// The one look with Pines set, so its trees get cone crowns with a snow cap instead of round
    /// ones.
    /// </summary>
    public static readonly TrackLook SnowPass = new(
        "A3H1", new Color(0.86f, 0.88f, 0.92f), new Color(0.52f, 0.5f, 0.5f), new Color(0.42f, 0.41f, 0.42f),
        [new Color(0.78f, 0.82f, 0.88f), new Color(0.7f, 0.74f, 0.8f)],
        new Color(0.28f, 0.2f, 0.14f), [new Color(0.12f, 0.3f, 0.22f), new Color(0.16f, 0.34f, 0.26f)], true,
        new Color(0.45f, 0.45f, 0.47f), new Color(0.7f, 0.76f, 0.84f), new Color(0.5f, 0.52f, 0.58f), new Color(0.92f, 0.95f, 1f), 37);

    /// <summary>
    /// Must stay below the three looks: static fields are initialised in textual order, so higher
    /// up it would hold nulls.
    /// </summary>
    public static readonly TrackLook[] All = [Farmland, AutumnWoods, SnowPass];
}
