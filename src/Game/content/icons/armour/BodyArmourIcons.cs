/*
 * Paints a body armour icon in layers on a canvas. Draw picks one of three outlines from the
 * outfit's weight and robe flag, and the chosen method adds its shapes to a shared Figure without
 * touching the canvas. Draw then paints the optional glow, the figure and last the surface
 * details. Coordinates are centred on zero with y pointing up, so neck points are positive and
 * hems negative.
 */
using System.Numerics;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace Vantor.KeldraARPG1.Content;

/// <summary>
/// Body armour from the front: a breastplate with shoulder guards for heavy outfits, a belted jerkin for
/// light ones, a long robe for the robed magic outfits and a ragged tunic for the poorest.
/// </summary>
internal static class BodyArmourIcons
{
    public static void Draw(IconCanvas canvas, OutfitLook look)
    {
        var figure = new Figure();
        // Weight is tested before the robe flag, so a heavy outfit gets a breastplate even when
        // Robe is set.
        if (look.Weight == EquipSubCategories.Heavy)
            Breastplate(figure, look);
        else if (look.Robe)
            Robe(figure, look);
        else
            Jerkin(figure, look);
        // Painted before the figure so that the armour covers its middle and the light shows
        // around the edges.
        if (look.Glow is { } glow)
            canvas.Glow(Shapes.Circle(Vector2.Zero, 0.6f), 0.35f, glow);
        figure.Draw(canvas);
        // The ridge down the chest goes straight on the canvas, after the figure, or the
        // breastplate would hide it.
        if (look.Weight == EquipSubCategories.Heavy)
            canvas.Fill(Shapes.Capsule(new Vector2(0f, 0.5f), new Vector2(0f, -0.55f), 0.035f), Palette.WithAlpha(Palette.Shade(look.Main, 1.35f), 0.8f));
        if (look.Weight == EquipSubCategories.Light)
        {
            // Four slanted laces, starting at y 0.55, 0.42, 0.29 and 0.16; the next would be 0.03,
            // below the limit.
            for (float y = 0.55f; y > 0.05f; y -= 0.13f)
                canvas.Fill(Shapes.Capsule(new Vector2(-0.06f, y), new Vector2(0.06f, y - 0.05f), 0.014f), Palette.Shade(look.Trim, 1.1f));
        }
    }

    private static void Breastplate(Figure figure, OutfitLook look)
    {
        // The outline lists one side only, from neck to hem, and starts and ends at x = 0 so that
        // it closes on the centre line.
        var torso = Shapes.Symmetric(new(0f, 0.6f), new(0.22f, 0.72f), new(0.5f, 0.62f), new(0.55f, 0.2f), new(0.42f, -0.3f),
            new(0.5f, -0.72f), new(0f, -0.8f)).Rounded(0.03f);
        figure.Add(torso, new Paint(look.Main, 0.5f, 0.3f));
        figure.Add(Shapes.Box(new Vector2(0f, -0.35f), new Vector2(0.47f, 0.07f), 0.03f), new Paint(look.Second, 0.3f));
        // The sign flips x, putting the same shoulder guard and trim at -0.6 and 0.6.
        foreach (float side in new[] { -1f, 1f })
        {
            var pauldron = Shapes.Ellipse(new Vector2(0.6f * side, 0.5f), new Vector2(0.27f, 0.22f));
            figure.Add(pauldron, new Paint(look.Main, 0.55f, 0.3f));
            figure.Add(Shapes.Arc(new Vector2(0.6f * side, 0.42f), 0.26f, 0.035f, 200f, 340f), new Paint(look.Trim, 0.4f));
        }
        figure.Add(Shapes.Arc(new Vector2(0f, 0.75f), 0.24f, 0.035f, 200f, 340f), new Paint(look.Trim, 0.4f));
    }

    private static void Jerkin(Figure figure, OutfitLook look)
    {
        bool ragged = look.Weight == EquipSubCategories.None;
        // Both hems continue the side outline and must end at x = 0. The ragged one zigzags
        // between about -0.6 and -0.86, while the other runs almost level.
        var hem = ragged
            ? new Vector2[] { new(0.5f, -0.6f), new(0.38f, -0.82f), new(0.25f, -0.62f), new(0.12f, -0.86f), new(0f, -0.66f) }
            : [new(0.48f, -0.78f), new(0f, -0.8f)];
        var torso = Shapes.Symmetric([new(0f, 0.42f), new(0.2f, 0.72f), new(0.55f, 0.66f), new(0.82f, 0.32f), new(0.64f, 0.18f),
            new(0.5f, 0.26f), .. hem]).Rounded(0.02f);
        figure.Add(torso, new Paint(look.Main, 0.4f, 0.3f));
        figure.Add(Shapes.Box(new Vector2(0f, -0.32f), new Vector2(0.5f, 0.08f), 0.02f), new Paint(look.Second, 0.3f));
        // Shares the belt's centre but is narrower and slightly taller, so it reads as a buckle.
        figure.Add(Shapes.Box(new Vector2(0f, -0.32f), new Vector2(0.1f, 0.1f), 0.03f), new Paint(look.Trim, 0.5f));
    }

    private static void Robe(Figure figure, OutfitLook look)
    {
        var robe = Shapes.Symmetric(new(0f, 0.5f), new(0.2f, 0.74f), new(0.5f, 0.68f), new(0.92f, 0.2f), new(0.72f, 0.06f),
            new(0.42f, 0.3f), new(0.62f, -0.92f), new(0f, -0.95f)).Rounded(0.02f);
        // The collar is added ahead of the robe, whereas the trim, belt and cuffs come after it.
        figure.Add(Shapes.Ellipse(new Vector2(0f, 0.72f), new Vector2(0.34f, 0.18f)), new Paint(look.Second, 0.3f));
        figure.Add(robe, new Paint(look.Main, 0.4f, 0.3f));
        figure.Add(Shapes.Polygon(new(-0.07f, 0.5f), new(0.07f, 0.5f), new(0.11f, -0.94f), new(-0.11f, -0.94f)), new Paint(look.Trim, 0.4f));
        figure.Add(Shapes.Box(new Vector2(0f, -0.12f), new Vector2(0.36f, 0.06f), 0.03f), new Paint(look.Second, 0.35f));
        // The cuffs sit midway between the outline points (0.92, 0.2) and (0.72, 0.06). Mirroring
        // turns an angle a into 180 - a, so 150 to 330 becomes 210 to 390 on the other side, with
        // the end kept above the start.
        figure.Add(Shapes.Arc(new Vector2(0.82f, 0.13f), 0.1f, 0.03f, 150f, 330f), new Paint(look.Trim, 0.4f));
        figure.Add(Shapes.Arc(new Vector2(-0.82f, 0.13f), 0.1f, 0.03f, 210f, 390f), new Paint(look.Trim, 0.4f));
    }
}
