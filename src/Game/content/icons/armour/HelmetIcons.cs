/*
 * Paints one headgear icon, chosen by the weight class and number in an OutfitLook. Draw picks a
 * design in a switch; the chosen arm adds its pieces to one Figure, directly or through Helm, Cap,
 * Hat or WizardHat, and may leave a face opening in a local. After the switch come the glow, the
 * figure and last the face opening, in that order. Hood and Visor return bare silhouettes, which
 * leaves the paint and the moment of drawing to the caller.
 */
using System.Numerics;
using Keldra.Engine.Core;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace Vantor.KeldraARPG1.Content;

/// <summary>
/// Headgear from the front, one design per outfit: helmets for heavy outfits (nasal helm, coif, wolf helm,
/// winged, crested, slitted and plumed great helms), hoods, caps and hats for light ones, a cap, a hood and
/// wizard hats for magic ones.
/// </summary>
internal static class HelmetIcons
{
    private static readonly Color FaceShadow = new(0.08f, 0.07f, 0.09f);

    public static void Draw(IconCanvas canvas, OutfitLook look)
    {
        var figure = new Figure();
        // Stays null for designs without an opening, such as the hats and caps, and the fill at
        // the end is then skipped.
        Silhouette? face = null;
        // Arms are tried from top to bottom, so listed numbers stand before the catch-all of their
        // weight class. Heavy 1, for example, matches no numbered arm and gets the helm with the
        // nose guard.
        switch (look.Weight, look.Number)
        {
            case (EquipSubCategories.Heavy, 2):
                figure.Add(Hood(), new Paint(look.Main, 0.45f, 0.3f));
                face = Shapes.Ellipse(new Vector2(0f, -0.05f), new Vector2(0.28f, 0.34f));
                break;
            case (EquipSubCategories.Heavy, 3):
                // The ears enter the figure before the helm so that the dome overlaps their inner
                // corners.
                figure.Add(Shapes.Polygon(new(-0.55f, 0.3f), new(-0.42f, 0.92f), new(-0.2f, 0.5f)), new Paint(look.Second, 0.4f));
                figure.Add(Shapes.Polygon(new(0.55f, 0.3f), new(0.42f, 0.92f), new(0.2f, 0.5f)), new Paint(look.Second, 0.4f));
                Helm(figure, look);
                face = Visor();
                break;
            case (EquipSubCategories.Heavy, 4):
                // Multiplying x by side mirrors the wing: 0.95 becomes -0.95 on the left and stays
                // 0.95 on the right.
                foreach (float side in new[] { -1f, 1f })
                    figure.Add(Shapes.Polygon(new(0.5f * side, 0.1f), new(0.95f * side, 0.55f), new(0.85f * side, 0.2f), new(0.95f * side, 0.25f), new(0.55f * side, -0.15f)), new Paint(look.Second, 0.5f));
                Helm(figure, look);
                face = Shapes.Polygon(new(-0.3f, 0.02f), new(0.3f, 0.02f), new(0.12f, -0.55f), new(-0.12f, -0.55f));
                break;
            case (EquipSubCategories.Heavy, 5):
                // The crest's base corners at y 0.5 lie inside the dome, whose edge at x 0.3 is at
                // about y 0.61, so the points seem to grow out of the helm.
                figure.Add(Shapes.Polygon(new(-0.3f, 0.5f), new(-0.18f, 0.98f), new(-0.06f, 0.55f), new(0f, 1.0f), new(0.06f, 0.55f),
                    new(0.18f, 0.98f), new(0.3f, 0.5f)), new Paint(look.Second, 0.5f));
                Helm(figure, look);
                face = Visor();
                break;
            case (EquipSubCategories.Heavy, 6 or 7):
                // Number 7 is the same great helm with a plume, added first so that its root at y
                // 0.58 sits behind the helm's top edge at 0.62.
                if (look.Number == 7)
                    figure.Add(Shapes.Tapered(new Vector2(0f, 0.58f), 0.1f, new Vector2(0.42f, 0.92f), 0.16f), new Paint(look.Second, 0.45f));
                figure.Add(Shapes.Box(new Vector2(0f, 0f), new Vector2(0.5f, 0.62f), 0.28f), new Paint(look.Main, 0.55f, 0.3f));
                figure.Add(Shapes.Box(new Vector2(0f, 0.12f), new Vector2(0.52f, 0.1f), 0.03f), new Paint(look.Trim, 0.45f));
                face = Shapes.Box(new Vector2(0f, 0.12f), new Vector2(0.38f, 0.055f), 0.02f).Union(Shapes.Box(new Vector2(0f, -0.15f), new Vector2(0.05f, 0.25f), 0.02f));
                break;
            case (EquipSubCategories.Heavy, _):
                Helm(figure, look);
                figure.Add(Shapes.Box(new Vector2(0f, -0.12f), new Vector2(0.07f, 0.34f), 0.03f), new Paint(look.Trim, 0.5f));
                break;
            case (EquipSubCategories.Light, 1):
                Hat(figure, look, 0.95f, 0.38f);
                break;
            case (EquipSubCategories.Light, 4 or 5):
                Cap(figure, look, look.Number == 5);
                break;
            case (EquipSubCategories.Light, _) or (EquipSubCategories.Magic, 2 or 5):
                // Here 5 can only mean Magic, since Light 5 was already taken by the cap arm
                // above.
                if (look.Number == 5)
                {
                    figure.Add(Shapes.Polygon(new(-0.4f, 0.45f), new(-0.72f, 0.95f), new(-0.2f, 0.62f)), new Paint(Palette.Bone, 0.4f));
                    figure.Add(Shapes.Polygon(new(0.4f, 0.45f), new(0.72f, 0.95f), new(0.2f, 0.62f)), new Paint(Palette.Bone, 0.4f));
                }
                figure.Add(Hood(), new Paint(look.Main, 0.4f, 0.3f));
                figure.Add(Shapes.Arc(new Vector2(0f, -0.05f), 0.36f, 0.04f, 200f, 520f), new Paint(look.Trim, 0.4f));
                face = Shapes.Ellipse(new Vector2(0f, -0.08f), new Vector2(0.3f, 0.36f));
                break;
            case (EquipSubCategories.Magic, 3 or 4):
                WizardHat(figure, look);
                break;
            // Reached by Magic numbers other than 2 to 5 and by a weight outside the three
            // classes.
            default:
                Cap(figure, look, false);
                break;
        }
        // A fixed circle serves as the halo for every design, as the switch keeps no silhouette of
        // the complete piece.
        if (look.Glow is { } glow)
            canvas.Glow(Shapes.Circle(new Vector2(0f, 0.1f), 0.55f), 0.3f, glow);
        figure.Draw(canvas);
        // Filled straight onto the canvas after the figure, because the opening has to cover metal
        // or cloth that is already painted.
        if (face != null)
            canvas.Fill(face, new Paint(FaceShadow, 0.2f, 0f, true));
    }

    /// <summary>
    /// Adds the dome, cheeks and brow band. Pieces that stick out from behind the helm have to be
    /// added before this call, and those lying on it, like the nose guard, after it.
    /// </summary>
    private static void Helm(Figure figure, OutfitLook look)
    {
        figure.Add(Shapes.Circle(new Vector2(0f, 0.15f), 0.55f).Union(Shapes.Box(new Vector2(0f, -0.25f), new Vector2(0.5f, 0.4f), 0.12f)),
            new Paint(look.Main, 0.55f, 0.3f));
        figure.Add(Shapes.Box(new Vector2(0f, 0.1f), new Vector2(0.57f, 0.07f), 0.03f), new Paint(look.Trim, 0.45f));
    }

    private static Silhouette Visor() => Shapes.Box(new Vector2(-0.2f, -0.08f), new Vector2(0.14f, 0.045f), 0.02f)
        .Union(Shapes.Box(new Vector2(0.2f, -0.08f), new Vector2(0.14f, 0.045f), 0.02f));

    private static Silhouette Hood() => Shapes.Circle(new Vector2(0f, 0.12f), 0.58f)
        .Union(Shapes.Polygon(new(-0.62f, 0.05f), new(0.62f, 0.05f), new(0.72f, -0.85f), new(-0.72f, -0.85f)))
        .Union(Shapes.Polygon(new(-0.2f, 0.6f), new(0.05f, 0.98f), new(0.3f, 0.55f)));

    /// <summary>
    /// The band adds 0.02 to crown, so a crown of 0.38 gets a band of 0.40 that stands out slightly
    /// on both sides.
    /// </summary>
    private static void Hat(Figure figure, OutfitLook look, float brim, float crown)
    {
        figure.Add(Shapes.Ellipse(new Vector2(0f, -0.2f), new Vector2(brim, 0.2f)), new Paint(look.Main, 0.4f, 0.3f));
        figure.Add(Shapes.Box(new Vector2(0f, 0.15f), new Vector2(crown, 0.38f), 0.18f), new Paint(look.Main, 0.4f, 0.3f));
        figure.Add(Shapes.Box(new Vector2(0f, -0.08f), new Vector2(crown + 0.02f, 0.08f), 0.03f), new Paint(look.Second, 0.4f));
    }

    /// <summary>
    /// With fur the band grows from 0.08 to 0.16 and takes the second colour instead of the trim,
    /// so its colour does not change with the set.
    /// </summary>
    private static void Cap(Figure figure, OutfitLook look, bool fur)
    {
        // The intersection cuts the circle off level at y -0.3; the band added last, centred on y
        // -0.25, covers that straight edge.
        figure.Add(Shapes.Circle(new Vector2(0f, 0.05f), 0.58f).Intersect(Shapes.Box(new Vector2(0f, 0.3f), new Vector2(0.7f, 0.6f))),
            new Paint(look.Main, 0.45f, 0.3f));
        figure.Add(Shapes.Box(new Vector2(-0.48f, -0.35f), new Vector2(0.12f, 0.3f), 0.1f), new Paint(look.Main, 0.4f));
        figure.Add(Shapes.Box(new Vector2(0.48f, -0.35f), new Vector2(0.12f, 0.3f), 0.1f), new Paint(look.Main, 0.4f));
        figure.Add(Shapes.Box(new Vector2(0f, -0.25f), new Vector2(0.62f, fur ? 0.16f : 0.08f), 0.08f), new Paint(fur ? look.Second : look.Trim, 0.4f));
    }

    private static void WizardHat(Figure figure, OutfitLook look)
    {
        figure.Add(Shapes.Ellipse(new Vector2(0f, -0.45f), new Vector2(0.95f, 0.22f)), new Paint(look.Main, 0.4f, 0.3f));
        // The tip at (0.52, 0.88) lies further right than the cone's base, which makes the hat
        // bend over. The base at y -0.38 overlaps the brim, so no gap shows between them.
        figure.Add(Shapes.Polygon(new(-0.48f, -0.38f), new(0.48f, -0.38f), new(0.2f, 0.45f), new(0.52f, 0.88f), new(0.02f, 0.6f)),
            new Paint(look.Main, 0.45f, 0.3f));
        figure.Add(Shapes.Polygon(new(-0.46f, -0.4f), new(0.46f, -0.4f), new(0.38f, -0.18f), new(-0.38f, -0.18f)), new Paint(look.Trim, 0.45f));
        figure.Add(Shapes.Star(new Vector2(0.04f, 0.12f), 0.13f, 0.05f, 5), new Paint(look.Trim, 0.5f));
    }
}
