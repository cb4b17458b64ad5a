using System.Numerics;

namespace Vantor.KeldraARPG1.Content;

/// <summary>
/// Axes: a wooden haft with a metal head near its top. A one-handed axe has one blade and a short back spike;
/// a two-handed axe has a longer haft and a blade on both sides. The tier picks the metal and the blade's cut
/// (bearded, crescent, broad).
/// </summary>
internal static class AxeIcons
{
    public static void Draw(IconCanvas canvas, int tier, bool twoHanded)
    {
        var look = TierLook.For(tier);
        float headY = twoHanded ? 0.66f : 0.68f;
        var blade = Blade(tier % 3, headY, twoHanded ? 0.95f : 0.9f);
        var head = twoHanded ? blade.MirroredX() : blade.Union(BackSpike(headY));
        var figure = new Figure();
        figure.Add(WeaponPose.Lay(Shapes.Tapered(new Vector2(0f, -1.18f), 0.06f, new Vector2(0f, headY + 0.3f), 0.05f)), new Paint(look.Wood, 0.3f));
        figure.Add(WeaponPose.Lay(Shapes.Capsule(new Vector2(0f, -1.1f), new Vector2(0f, -0.72f), 0.072f)), new Paint(look.Grip, 0.3f));
        figure.Add(WeaponPose.Lay(head), new Paint(look.Metal, 0.5f, 0.35f));
        figure.Add(WeaponPose.Lay(Shapes.Box(new Vector2(0f, headY), new Vector2(0.085f, 0.2f), 0.03f)), new Paint(look.Fitting, 0.4f));
        if (look.Glow is { } glow)
            canvas.Glow(WeaponPose.Lay(head), 0.16f, glow);
        figure.Draw(canvas);
        // The bright bevel along the cutting edge.
        canvas.Fill(WeaponPose.Lay(Edge(tier % 3, headY, twoHanded ? 0.95f : 0.9f)), Palette.WithAlpha(Palette.Shade(look.Metal, 1.35f), 0.85f));
        if (look.Stone is { } stone)
            new Figure().Add(WeaponPose.Lay(Shapes.Circle(new Vector2(0f, headY), 0.055f)), new Paint(stone, 0.6f, 0.2f)).Draw(canvas, 0.02f, false);
    }

    /// <summary>The blade on the right of the haft.</summary>
    private static Silhouette Blade(int cut, float y, float scale) => cut switch
    {
        1 => Shapes.Polygon(new(0.05f, y + 0.17f), new(0.3f * scale, y + 0.42f * scale), new(0.55f * scale, y + 0.2f * scale),
            new(0.58f * scale, y - 0.05f * scale), new(0.45f * scale, y - 0.32f * scale), new(0.28f * scale, y - 0.38f * scale), new(0.05f, y - 0.15f)),
        2 => Shapes.Polygon(new(0.05f, y + 0.16f), new(0.5f * scale, y + 0.3f * scale), new(0.5f * scale, y - 0.3f * scale), new(0.05f, y - 0.16f)),
        _ => Shapes.Polygon(new(0.05f, y + 0.18f), new(0.38f * scale, y + 0.28f * scale), new(0.5f * scale, y + 0.1f * scale),
            new(0.48f * scale, y - 0.42f * scale), new(0.3f * scale, y - 0.5f * scale), new(0.2f, y - 0.1f), new(0.05f, y - 0.12f)),
    };

    private static Silhouette Edge(int cut, float y, float scale) => cut switch
    {
        1 => Shapes.Arc(new Vector2(0.12f * scale, y), 0.45f * scale, 0.025f, -42f, 52f),
        2 => Shapes.Box(new Vector2(0.47f * scale, y), new Vector2(0.025f, 0.27f * scale)),
        _ => Shapes.Capsule(new Vector2(0.48f * scale, y + 0.08f * scale), new Vector2(0.46f * scale, y - 0.38f * scale), 0.022f),
    };

    private static Silhouette BackSpike(float y)
        => Shapes.Polygon(new(-0.04f, y + 0.1f), new(-0.3f, y + 0.02f), new(-0.04f, y - 0.08f));
}
