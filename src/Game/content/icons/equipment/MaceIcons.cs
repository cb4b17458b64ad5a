using System.Numerics;

namespace Vantor.KeldraARPG1.Content;

/// <summary>
/// One-handed maces: a haft with a heavy head at its top, a round knob, a flanged head or a spiked ball by
/// tier, the haft wooden for clubs and metal from the mace on.
/// </summary>
internal static class MaceIcons
{
    public static void Draw(IconCanvas canvas, int tier)
    {
        var look = TierLook.For(tier);
        var headAt = new Vector2(0f, 0.78f);
        var haftColour = tier <= 3 ? look.Wood : look.Fitting;
        var figure = new Figure();
        figure.Add(WeaponPose.Lay(Shapes.Tapered(new Vector2(0f, -1.1f), 0.055f, headAt, tier <= 3 ? 0.1f : 0.06f)), new Paint(haftColour, 0.35f));
        figure.Add(WeaponPose.Lay(Shapes.Capsule(new Vector2(0f, -1.05f), new Vector2(0f, -0.62f), 0.07f)), new Paint(look.Grip, 0.3f));
        figure.Add(WeaponPose.Lay(Shapes.Circle(new Vector2(0f, -1.12f), 0.08f)), new Paint(look.Fitting, 0.4f));
        var head = Head(tier % 3, headAt, tier <= 3);
        figure.Add(WeaponPose.Lay(head), new Paint(tier <= 3 ? look.Wood : look.Metal, 0.55f, 0.35f));
        if (look.Glow is { } glow)
            canvas.Glow(WeaponPose.Lay(head), 0.16f, glow);
        figure.Draw(canvas);
        if (look.Stone is { } stone)
            new Figure().Add(WeaponPose.Lay(Shapes.Circle(headAt, 0.07f)), new Paint(stone, 0.6f, 0.2f)).Draw(canvas, 0.02f, false);
    }

    private static Silhouette Head(int style, Vector2 at, bool club)
    {
        if (club)
            return Shapes.Ellipse(at + new Vector2(0f, 0.05f), new Vector2(0.2f, 0.34f));
        return style switch
        {
            1 => Shapes.Star(at, 0.34f, 0.2f, 8).Rounded(0.015f),
            2 => Shapes.Circle(at, 0.22f).Union(Shapes.Star(at, 0.38f, 0.16f, 10)),
            _ => Shapes.Regular(at, 0.28f, 6, 30f).Rounded(0.02f),
        };
    }
}
