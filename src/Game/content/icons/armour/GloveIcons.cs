/*
 * Builds a glove icon from an OutfitLook by layering painted shapes in a Figure. Draw forms the
 * hand as one silhouette, adds cuff and trim, then the extras its weight class calls for. The glow
 * reaches the canvas before the figure does, so the glove is painted over its own halo.
 */
using System.Numerics;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace Vantor.KeldraARPG1.Content;

/// <summary>Gloves: an open hand with its cuff, plated knuckles for heavy outfits, a stone on the back of the hand for magic ones.</summary>
internal static class GloveIcons
{
    public static void Draw(IconCanvas canvas, OutfitLook look)
    {
        bool heavy = look.Weight == EquipSubCategories.Heavy;
        // Palm, four fingers and thumb are merged into one silhouette, so they share a paint and
        // the glow below can follow the whole hand.
        var hand = Shapes.Box(new Vector2(-0.04f, 0f), new Vector2(0.34f, 0.32f), 0.14f)
            .Union(Shapes.Capsule(new Vector2(-0.3f, 0.2f), new Vector2(-0.3f, 0.62f), 0.085f))
            .Union(Shapes.Capsule(new Vector2(-0.12f, 0.25f), new Vector2(-0.12f, 0.78f), 0.09f))
            .Union(Shapes.Capsule(new Vector2(0.06f, 0.25f), new Vector2(0.06f, 0.74f), 0.09f))
            .Union(Shapes.Capsule(new Vector2(0.23f, 0.2f), new Vector2(0.23f, 0.58f), 0.085f))
            .Union(Shapes.Capsule(new Vector2(0.26f, -0.1f), new Vector2(0.58f, 0.2f), 0.1f));
        var cuff = Shapes.Polygon(new(-0.42f, -0.32f), new(0.36f, -0.32f), new(0.48f, -0.88f), new(-0.54f, -0.88f)).Rounded(0.03f);
        var figure = new Figure();
        figure.Add(hand, new Paint(look.Main, heavy ? 0.55f : 0.35f, 0.3f));
        figure.Add(cuff, new Paint(heavy ? look.Main : look.Second, 0.45f, 0.3f));
        figure.Add(Shapes.Box(new Vector2(-0.03f, -0.38f), new Vector2(0.44f, 0.06f), 0.02f), new Paint(look.Trim, 0.45f));
        if (heavy)
        {
            // The plates land at x -0.3, -0.123, 0.054 and 0.231, close to the four finger
            // capsules above; if a finger moves, this spacing has to follow.
            for (int i = 0; i < 4; i++)
                figure.Add(Shapes.Box(new Vector2(-0.3f + i * 0.177f, 0.36f), new Vector2(0.075f, 0.05f), 0.02f), new Paint(look.Trim, 0.5f));
        }
        if (look.Weight == EquipSubCategories.Magic)
            figure.Add(Shapes.Regular(new Vector2(-0.04f, 0.02f), 0.1f, 4), new Paint(look.Trim, 0.6f, 0.2f));
        if (look.Glow is { } glow)
            canvas.Glow(hand, 0.25f, glow);
        figure.Draw(canvas);
    }
}
