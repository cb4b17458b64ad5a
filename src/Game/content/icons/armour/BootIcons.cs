/*
 * Paints a boot icon from the side, with the toe to the right. Shaft and foot merge into one shape
 * that serves both the body of the boot and its glow; sole, cuff and heavy plates are added to the
 * same Figure. The canvas gets the glow first, then the figure, then the laces, so each layer
 * covers the one before.
 */
using System.Numerics;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace Vantor.KeldraARPG1.Content;

/// <summary>Boots from the side: a shaft, a foot and a dark sole; knee guards and plates for heavy outfits, laces for light ones, a curled toe for magic ones.</summary>
internal static class BootIcons
{
    public static void Draw(IconCanvas canvas, OutfitLook look)
    {
        bool heavy = look.Weight == EquipSubCategories.Heavy;
        bool magic = look.Weight == EquipSubCategories.Magic;
        var shaft = Shapes.Box(new Vector2(-0.18f, 0.2f), new Vector2(0.3f, 0.58f), 0.06f);
        // The magic toe rises to y -0.22, above the instep at -0.3, which makes the curl; it also
        // skips the rounding of the plain foot.
        var foot = magic
            ? Shapes.Polygon(new(-0.48f, -0.3f), new(0.42f, -0.3f), new(0.72f, -0.38f), new(0.8f, -0.22f), new(0.7f, -0.62f), new(-0.48f, -0.68f))
            : Shapes.Polygon(new(-0.48f, -0.3f), new(0.38f, -0.3f), new(0.66f, -0.48f), new(0.66f, -0.68f), new(-0.48f, -0.68f)).Rounded(0.04f);
        var boot = shaft.Union(foot);
        var figure = new Figure();
        figure.Add(boot, new Paint(look.Main, heavy ? 0.5f : 0.35f, 0.3f));
        figure.Add(Shapes.Box(new Vector2(0.05f, -0.74f), new Vector2(0.58f, 0.07f), 0.03f), new Paint(Palette.Shade(look.Second, 0.6f), 0.2f));
        figure.Add(Shapes.Box(new Vector2(-0.18f, 0.76f), new Vector2(0.36f, 0.1f), 0.04f), new Paint(look.Trim, 0.45f));
        if (heavy)
        {
            figure.Add(Shapes.Ellipse(new Vector2(-0.14f, 0.46f), new Vector2(0.22f, 0.16f)), new Paint(look.Main, 0.6f, 0.3f));
            figure.Add(Shapes.Polygon(new(0.08f, -0.28f), new(0.4f, -0.3f), new(0.62f, -0.46f), new(0.2f, -0.5f)), new Paint(look.Trim, 0.45f));
        }
        if (look.Glow is { } glow)
            canvas.Glow(boot, 0.25f, glow);
        figure.Draw(canvas);
        if (look.Weight == EquipSubCategories.Light)
        {
            // Five laces, from y 0.45 down to -0.15 in steps of 0.15.
            for (float y = 0.45f; y > -0.2f; y -= 0.15f)
                canvas.Fill(Shapes.Capsule(new Vector2(0.0f, y), new Vector2(0.1f, y - 0.06f), 0.016f), Palette.Shade(look.Trim, 1.2f));
        }
    }
}
