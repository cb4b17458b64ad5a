/*
 * Builds a sword upright along the y axis and lays it across the icon through WeaponPose. Draw
 * fixes the heights of guard and grip end, and Blade, Guard and Pommel each choose a shape from a
 * different function of the tier, so the parts change at different rates. The glow is painted
 * before the figure, and the fuller, grip wraps and stone after it, since they are details on top
 * of the finished shapes.
 */
using System.Numerics;
using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Content;

/// <summary>
/// Swords: a blade, a cross-guard, a wrapped grip and a pommel. Two-handed swords have the longer grip, the
/// broader blade and the wider guard. The tier picks the metal and, in turn, the blade's point (straight,
/// tapering, clipped, curved), the guard and the pommel.
/// </summary>
internal static class SwordIcons
{
    public static void Draw(IconCanvas canvas, int tier, bool twoHanded)
    {
        var look = TierLook.For(tier);
        float top = 1.22f;
        float guardY = twoHanded ? -0.4f : -0.52f;
        float gripEnd = twoHanded ? -1.02f : -0.92f;
        // Half the blade's width: 0.115 to 0.139 for one hand and 0.16 to 0.184 for two, growing
        // over three tiers and then starting again.
        float w = (twoHanded ? 0.16f : 0.115f) + tier % 3 * 0.012f;
        var blade = Blade(tier % 4, w, guardY + 0.02f, top);
        var figure = new Figure();
        Add(figure, blade, new Paint(look.Metal, 0.5f, 0.35f));
        // Integer division holds a guard for two tiers and a pommel for three. Tier 7 gives blade
        // 3 (curved), guard 0 (straight bar) and pommel 2 (ring).
        Add(figure, Guard((tier / 2) % 3, guardY, twoHanded ? 0.42f : 0.32f), new Paint(look.Fitting, 0.45f));
        Add(figure, Shapes.Capsule(new Vector2(0f, guardY - 0.04f), new Vector2(0f, gripEnd), 0.058f), new Paint(look.Grip, 0.3f));
        Add(figure, Pommel((tier / 3) % 3, new Vector2(0f, gripEnd - 0.08f)), new Paint(look.Fitting, 0.45f));
        if (look.Glow is { } glow)
            canvas.Glow(WeaponPose.Lay(blade), 0.18f, glow);
        figure.Draw(canvas);
        // The fuller down the blade and the wraps of the grip.
        canvas.Fill(WeaponPose.Lay(Shapes.Capsule(new Vector2(0f, guardY + 0.1f), new Vector2(0f, top - 0.5f), w * 0.2f)),
            Palette.WithAlpha(Palette.Shade(look.Metal, 0.7f), 0.8f));
        // Steps down the grip and stops short of the pommel, which makes three wraps on a
        // one-handed sword and five on a two-handed one.
        for (float y = guardY - 0.12f; y > gripEnd + 0.02f; y -= 0.1f)
            canvas.Fill(WeaponPose.Lay(Shapes.Box(new Vector2(0f, y), new Vector2(0.06f, 0.012f))), Palette.WithAlpha(Figure.OutlineColor, 0.6f));
        if (look.Stone is { } stone)
            new Figure().Add(WeaponPose.Lay(Shapes.Regular(new Vector2(0f, guardY), 0.065f, 4)), new Paint(stone, 0.6f, 0.2f)).Draw(canvas, 0.02f, false);
    }

    private static void Add(Figure figure, Silhouette upright, Paint paint) => figure.Add(WeaponPose.Lay(upright), paint);

    private static Silhouette Blade(int style, float w, float bottom, float top) => style switch
    {
        1 => Shapes.Polygon(new(w, bottom), new(w * 0.75f, top - 0.2f), new(0f, top), new(-w * 0.75f, top - 0.2f), new(-w, bottom)),
        2 => Shapes.Polygon(new(w * 0.9f, bottom), new(w * 1.45f, top - 0.3f), new(w * 0.7f, top), new(-w, top - 0.12f), new(-w, bottom)),
        3 => Curved(w, bottom, top),
        _ => Shapes.Polygon(new(w, bottom), new(w, top - 0.3f), new(0f, top), new(-w, top - 0.3f), new(-w, bottom)),
    };

    /// <summary>A sabre's blade, bending to one side towards the point.</summary>
    private static Silhouette Curved(float w, float bottom, float top)
    {
        const int steps = 8;
        var right = new List<Vector2>();
        var left = new List<Vector2>();
        // The bound is inclusive, so each edge gets nine points, with t running from 0 at the
        // guard to 1 at the point.
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps;
            float y = bottom + (top - bottom) * t;
            // Squaring t keeps the blade nearly straight by the guard: the shift is 0.07 halfway
            // up and 0.28 at the tip.
            float bend = 0.28f * t * t;
            // The fourth power holds the width until late: about 95% of w is left halfway, and 15%
            // at the tip.
            float half = w * (1f - 0.85f * MathF.Pow(t, 4f));
            right.Add(new Vector2(bend + half, y));
            left.Add(new Vector2(bend - half, y));
        }
        // The polygon runs up the right edge and back down the left one; without the reversal its
        // outline would cross itself.
        left.Reverse();
        return Shapes.Polygon([.. right, .. left]);
    }

    /// <summary>
    /// Style 1 is a short piece of a large circle centred well below the guard, which gives a
    /// shallow bow whose crest lies 0.1 of the reach above y.
    /// </summary>
    private static Silhouette Guard(int style, float y, float reach) => style switch
    {
        1 => Shapes.Arc(new Vector2(0f, y - reach * 1.6f), reach * 1.7f, 0.05f, 68f, 112f),
        2 => Shapes.Symmetric(new(0f, y + 0.06f), new(reach * 0.55f, y + 0.05f), new(reach, y + 0.14f), new(reach * 0.9f, y - 0.03f),
            new(reach * 0.3f, y - 0.07f), new(0f, y - 0.09f)),
        _ => Shapes.Box(new Vector2(0f, y), new Vector2(reach, 0.055f), 0.04f),
    };

    private static Silhouette Pommel(int style, Vector2 at) => style switch
    {
        1 => Shapes.Regular(at, 0.1f, 4),
        2 => Shapes.Ring(at, 0.07f, 0.03f),
        _ => Shapes.Circle(at, 0.085f),
    };
}
