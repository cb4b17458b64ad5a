/*
 * Paints wands and tall staves from an upright layout that WeaponPose.Lay tilts and shrinks part
 * by part. Both drawing methods build one figure from shaft, grip, holder and shining stone, paint
 * the glow first so that it lies behind, then the figure, then a sparkle on top. DrawWand is told
 * its element by the caller, whereas DrawStaff picks a crystal from the tier. Cradle and Head
 * shape the holder by the tier's remainder by three.
 */
using System.Numerics;
using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Content;

/// <summary>
/// Staves. A one-handed staff is a short wand or sceptre whose orb shines in the colour of the element it
/// shoots; a two-handed staff is a tall wooden staff whose head (a curl, a fork or a cage) holds a crystal.
/// </summary>
internal static class StaffIcons
{
    /// <summary>
    /// Indexed by the tier's remainder by seven, so tier 1 gets Fire, tier 6 Shadow and tier 7
    /// Ithral again. Reordering the list recolours the tall staves.
    /// </summary>
    private static readonly Element[] TallStaffCrystals =
        [Element.Ithral, Element.Fire, Element.Water, Element.Heal, Element.Lightning, Element.Holy, Element.Shadow];

    public static void DrawWand(IconCanvas canvas, int tier, Element element)
    {
        var look = TierLook.For(tier);
        var orbColour = Palette.Of(element);
        var orbAt = new Vector2(0f, 0.62f);
        // The radius cycles through 0.21, 0.23 and 0.25 in step with the cradle's style, and the
        // cradle is sized from it.
        float orbRadius = 0.21f + tier % 3 * 0.02f;
        var figure = new Figure();
        figure.Add(WeaponPose.Lay(Shapes.Tapered(new Vector2(0f, -1f), 0.045f, new Vector2(0f, 0.45f), 0.06f)), new Paint(tier <= 10 ? look.Wood : look.Fitting, 0.35f));
        figure.Add(WeaponPose.Lay(Shapes.Capsule(new Vector2(0f, -0.95f), new Vector2(0f, -0.55f), 0.065f)), new Paint(look.Grip, 0.3f));
        figure.Add(WeaponPose.Lay(Cradle(tier % 3, orbAt, orbRadius)), new Paint(look.Fitting, 0.45f));
        figure.Add(WeaponPose.Lay(Shapes.Circle(orbAt, orbRadius)), new Paint(orbColour, 0.7f, 0.15f, true));
        canvas.Glow(WeaponPose.Lay(Shapes.Circle(orbAt, orbRadius)), 0.42f, Palette.WithAlpha(orbColour, 0.75f));
        figure.Draw(canvas);
        // The offset is up and to the left in the upright layout; the 45 degree tilt turns it into
        // straight up, so the sparkle lies in the upper part of the laid orb. Its size is not
        // scaled by Lay.
        Sparkle(canvas, WeaponPose.Lay(orbAt + new Vector2(-orbRadius * 0.35f, orbRadius * 0.35f)), orbRadius * 0.35f);
    }

    public static void DrawStaff(IconCanvas canvas, int tier)
    {
        var look = TierLook.For(tier);
        var crystal = Palette.Of(TallStaffCrystals[tier % TallStaffCrystals.Length]);
        var crystalAt = new Vector2(0f, 0.9f);
        var crystalShape = Shapes.Symmetric(new(0f, crystalAt.Y + 0.24f), new(0.11f, crystalAt.Y + 0.02f), new(0f, crystalAt.Y - 0.2f));
        var figure = new Figure();
        figure.Add(WeaponPose.Lay(Shapes.Tapered(new Vector2(0f, -1.22f), 0.045f, new Vector2(0f, 0.7f), 0.065f)), new Paint(look.Wood, 0.35f));
        figure.Add(WeaponPose.Lay(Head(tier % 3, crystalAt)), new Paint(tier <= 6 ? look.Wood : look.Fitting, 0.4f));
        figure.Add(WeaponPose.Lay(Shapes.Box(new Vector2(0f, -0.1f), new Vector2(0.08f, 0.16f), 0.04f)), new Paint(look.Grip, 0.3f));
        // Added after the head so that the crystal shows in front of the curl, fork or cage.
        figure.Add(WeaponPose.Lay(crystalShape), new Paint(crystal, 0.7f, 0.2f));
        canvas.Glow(WeaponPose.Lay(crystalShape), 0.28f, Palette.WithAlpha(crystal, 0.5f));
        figure.Draw(canvas);
        Sparkle(canvas, WeaponPose.Lay(crystalAt + new Vector2(-0.03f, 0.08f)), 0.06f);
    }

    /// <summary>
    /// Style 2 takes its x values from the radius alone and so expects the orb at x = 0. The orb is
    /// painted later and hides the inner edge of the holder.
    /// </summary>
    private static Silhouette Cradle(int style, Vector2 orb, float radius) => style switch
    {
        1 => Shapes.Arc(orb, radius + 0.04f, 0.035f, 200f, 340f).Union(Shapes.Star(orb + new Vector2(0f, radius + 0.06f), 0.07f, 0.03f, 4)),
        2 => Shapes.Polygon(new(-radius - 0.06f, orb.Y + 0.12f), new(0f, orb.Y - radius - 0.1f), new(radius + 0.06f, orb.Y + 0.12f),
            new(0f, orb.Y - radius + 0.04f)),
        _ => Shapes.Arc(orb, radius + 0.04f, 0.04f, 215f, 325f),
    };

    private static Silhouette Head(int style, Vector2 crystal) => style switch
    {
        1 => Shapes.Capsule(new Vector2(0f, crystal.Y - 0.25f), new Vector2(-0.2f, crystal.Y + 0.25f), 0.04f)
            .Union(Shapes.Capsule(new Vector2(0f, crystal.Y - 0.25f), new Vector2(0.2f, crystal.Y + 0.25f), 0.04f)),
        2 => Shapes.Ring(crystal, 0.22f, 0.035f).Union(Shapes.Capsule(new Vector2(0f, crystal.Y - 0.36f), new Vector2(0f, crystal.Y - 0.2f), 0.05f)),
        _ => Shapes.Arc(crystal + new Vector2(0.06f, 0f), 0.26f, 0.05f, -100f, 160f),
    };

    /// <summary>A small white twinkle that makes an orb or crystal read as shining.</summary>
    private static void Sparkle(IconCanvas canvas, Vector2 at, float size)
        => canvas.Fill(Shapes.Star(at, size, size * 0.28f, 4), new Color(1f, 1f, 1f, 0.85f));
}
