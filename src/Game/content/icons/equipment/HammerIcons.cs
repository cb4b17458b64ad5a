using System.Numerics;

namespace Vantor.KeldraARPG1.Content;

/// <summary>
/// Two-handed maces: mauls and war hammers, a long haft with a block of a head across its top; by tier the
/// head is a plain maul, a hammer with a back spike or a broad sledge.
/// </summary>
internal static class HammerIcons
{
    public static void Draw(IconCanvas canvas, int tier)
    {
        var look = TierLook.For(tier);
        float headY = 0.7f;
        var head = Head(tier % 3, headY);
        var figure = new Figure();
        figure.Add(WeaponPose.Lay(Shapes.Capsule(new Vector2(0f, -1.2f), new Vector2(0f, headY + 0.15f), 0.06f)), new Paint(look.Wood, 0.3f));
        figure.Add(WeaponPose.Lay(Shapes.Capsule(new Vector2(0f, -1.12f), new Vector2(0f, -0.6f), 0.075f)), new Paint(look.Grip, 0.3f));
        figure.Add(WeaponPose.Lay(head), new Paint(look.Metal, 0.5f, 0.35f));
        figure.Add(WeaponPose.Lay(Shapes.Box(new Vector2(0f, headY), new Vector2(0.1f, 0.25f), 0.03f)), new Paint(look.Fitting, 0.4f));
        if (look.Glow is { } glow)
            canvas.Glow(WeaponPose.Lay(head), 0.16f, glow);
        figure.Draw(canvas);
        if (look.Stone is { } stone)
            new Figure().Add(WeaponPose.Lay(Shapes.Regular(new Vector2(0f, headY), 0.07f, 4)), new Paint(stone, 0.6f, 0.2f)).Draw(canvas, 0.02f, false);
    }

    private static Silhouette Head(int style, float y) => style switch
    {
        1 => Shapes.Box(new Vector2(0.16f, y), new Vector2(0.24f, 0.2f), 0.04f)
            .Union(Shapes.Polygon(new(-0.06f, y + 0.1f), new(-0.45f, y), new(-0.06f, y - 0.1f))),
        2 => Shapes.Box(new Vector2(0f, y), new Vector2(0.46f, 0.24f), 0.05f),
        _ => Shapes.Box(new Vector2(0f, y), new Vector2(0.38f, 0.2f), 0.07f),
    };
}
