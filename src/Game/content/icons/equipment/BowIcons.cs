using System.Numerics;
using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Content;

/// <summary>
/// Bows: two curved limbs with a leather grip between them and a taut string. The tier picks the wood (pale
/// yew, dark wood, horn, gilded), metal-capped tips from the war bows on, and curled tips for recurve bows.
/// </summary>
internal static class BowIcons
{
    public static void Draw(IconCanvas canvas, int tier)
    {
        var look = TierLook.For(tier);
        var limbColour = tier switch
        {
            <= 5 => Palette.WoodLight,
            <= 9 => Palette.WoodDark,
            <= 12 => Palette.Bone,
            <= 20 => Palette.Shade(look.Wood, 1.5f),
            _ => look.Metal,
        };
        // A circle through both tips (0.3, +-0.95) and the middle of the belly (-0.3, 0).
        var centre = new Vector2(0.75f, 0f);
        float radius = 1.05f;
        var limbs = Shapes.Arc(centre, radius, 0.075f, 115f, 245f);
        var tipTop = new Vector2(0.31f, 0.95f);
        var tipBottom = new Vector2(0.31f, -0.95f);
        var figure = new Figure();
        figure.Add(WeaponPose.Lay(Shapes.Capsule(tipTop, tipBottom, 0.018f)), Paint.Flat(new Color(0.92f, 0.9f, 0.82f)));
        figure.Add(WeaponPose.Lay(limbs), new Paint(limbColour, 0.45f, 0.3f));
        if (tier % 3 == 1)
        {
            figure.Add(WeaponPose.Lay(Shapes.Arc(tipTop + new Vector2(0.12f, 0.02f), 0.12f, 0.05f, 90f, 220f)), new Paint(limbColour, 0.45f));
            figure.Add(WeaponPose.Lay(Shapes.Arc(tipBottom + new Vector2(0.12f, -0.02f), 0.12f, 0.05f, 140f, 270f)), new Paint(limbColour, 0.45f));
        }
        if (tier >= 8)
        {
            figure.Add(WeaponPose.Lay(Shapes.Circle(tipTop, 0.07f)), new Paint(look.Fitting, 0.5f));
            figure.Add(WeaponPose.Lay(Shapes.Circle(tipBottom, 0.07f)), new Paint(look.Fitting, 0.5f));
        }
        figure.Add(WeaponPose.Lay(Shapes.Box(new Vector2(-0.3f, 0f), new Vector2(0.1f, 0.2f), 0.06f)), new Paint(look.Grip, 0.3f));
        if (look.Glow is { } glow)
            canvas.Glow(WeaponPose.Lay(limbs), 0.14f, glow);
        figure.Draw(canvas);
        if (look.Stone is { } stone)
            new Figure().Add(WeaponPose.Lay(Shapes.Regular(new Vector2(-0.3f, 0f), 0.07f, 4)), new Paint(stone, 0.6f, 0.2f)).Draw(canvas, 0.02f, false);
    }
}
