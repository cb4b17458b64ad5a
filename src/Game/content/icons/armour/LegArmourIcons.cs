/*
 * Draws the leg armour icon from an OutfitLook, whose weight decides between plates inside the
 * figure and stitches painted over it. The canvas gets the glow first, then the figure, then the
 * stitches, which the legs would otherwise cover.
 */
using System.Numerics;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace Vantor.KeldraARPG1.Content;

/// <summary>Leg armour from the front: a waist band and two legs, plated with knee guards for heavy outfits, stitched trousers otherwise.</summary>
internal static class LegArmourIcons
{
    public static void Draw(IconCanvas canvas, OutfitLook look)
    {
        bool heavy = look.Weight == EquipSubCategories.Heavy;
        // These points describe the right leg; MirroredX supplies the left one, and the same
        // silhouette shapes the glow.
        var legs = Shapes.Polygon(new(0.03f, 0.6f), new(0.5f, 0.6f), new(0.46f, -0.88f), new(0.1f, -0.88f), new(0.05f, 0.05f)).MirroredX();
        var figure = new Figure();
        figure.Add(legs, new Paint(look.Main, heavy ? 0.5f : 0.35f, 0.3f));
        figure.Add(Shapes.Box(new Vector2(0f, 0.66f), new Vector2(0.55f, 0.11f), 0.03f), new Paint(look.Second, 0.3f));
        figure.Add(Shapes.Box(new Vector2(0f, 0.66f), new Vector2(0.1f, 0.12f), 0.03f), new Paint(look.Trim, 0.5f));
        if (heavy)
        {
            figure.Add(Shapes.Ellipse(new Vector2(0.28f, -0.18f), new Vector2(0.17f, 0.14f)).MirroredX(), new Paint(look.Trim, 0.5f, 0.3f));
            figure.Add(Shapes.Box(new Vector2(0.28f, 0.32f), new Vector2(0.2f, 0.16f), 0.05f).MirroredX(), new Paint(look.Main, 0.55f, 0.3f));
        }
        if (look.Glow is { } glow)
            canvas.Glow(legs, 0.25f, glow);
        figure.Draw(canvas);
        if (!heavy)
        {
            foreach (float side in new[] { -1f, 1f })
            {
                // y runs from 0.35 in steps of 0.16 down to -0.77, eight stitches a leg; the next,
                // at -0.93, would fall below the hem at -0.88.
                for (float y = 0.35f; y > -0.8f; y -= 0.16f)
                    canvas.Fill(Shapes.Box(new Vector2(0.3f * side, y), new Vector2(0.012f, 0.045f)), Palette.WithAlpha(look.Trim, 0.85f));
            }
        }
    }
}
