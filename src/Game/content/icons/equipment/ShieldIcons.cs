/*
 * Paints the shield of a tier in layers on one canvas. Draw takes metals, stone and glow from
 * TierLook and the outline, field colour and device from Design, then paints the glow, the rim and
 * field as one figure, the clipped device, and last the boss, rivets or stone that some tiers
 * carry. The shapes are upright and centred on the origin, and unlike the weapons they do not go
 * through WeaponPose.
 */
using System.Numerics;
using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Content;

/// <summary>
/// Shields seen from the front: a rim in the tier's metal around a painted field with its device, from the
/// wooden buckler through kite, heater and tower shields to the gilded bulwark.
/// </summary>
internal static class ShieldIcons
{
    /// <summary>
    /// The tier must not be negative, because TierLook.For uses its remainder as an array index.
    /// </summary>
    public static void Draw(IconCanvas canvas, int tier)
    {
        var look = TierLook.For(tier);
        var (outline, field, device, deviceColour) = Design(tier);
        var figure = new Figure();
        figure.Add(outline, new Paint(look.Fitting, 0.45f, 0.25f));
        // The field is the outline shrunk by 0.075, so the band of the first shape left uncovered
        // around it becomes the rim.
        figure.Add(outline.Rounded(-0.075f), new Paint(field, 0.4f, 0.2f));
        if (look.Glow is { } glow)
            canvas.Glow(outline, 0.14f, glow);
        figure.Draw(canvas, 0.05f);
        // Devices may reach past the shield, such as bars with a half-length of 1, so they are cut
        // to the outline shrunk by 0.11. That is 0.035 further in than the field, which keeps a
        // strip of field colour between device and rim.
        if (device != null)
            canvas.Fill(device.Intersect(outline.Rounded(-0.11f)), new Paint(deviceColour, 0.35f, 0.2f));
        // The boss sits over the middle of the device, so it has to be painted after it.
        if (tier is 1 or 2 or 8)
            new Figure().Add(Shapes.Circle(Vector2.Zero, 0.2f), new Paint(look.Metal, 0.6f, 0.25f)).Draw(canvas, 0.03f, false);
        if (tier is 4 or 6)
        {
            foreach (var at in Rivets(outline))
                canvas.Fill(Shapes.Circle(at, 0.04f), new Paint(look.Metal, 0.6f));
        }
        if (look.Stone is { } stone && tier >= 9)
            new Figure().Add(Shapes.Regular(new Vector2(0f, 0.5f), 0.09f, 4), new Paint(stone, 0.6f, 0.2f)).Draw(canvas, 0.025f, false);
    }

    /// <summary>
    /// A null device leaves the field plain, as at tier 4. Values outside 1 to 9 share the last
    /// arm, the enlarged heater with the crown.
    /// </summary>
    private static (Silhouette Outline, Color Field, Silhouette? Device, Color DeviceColour) Design(int tier)
    {
        var red = new Color(0.72f, 0.16f, 0.14f);
        var blue = new Color(0.18f, 0.3f, 0.62f);
        var white = new Color(0.9f, 0.88f, 0.82f);
        return tier switch
        {
            1 => (Shapes.Circle(Vector2.Zero, 0.62f), Palette.WoodLight, Planks(), Palette.WoodDark),
            2 => (Shapes.Circle(Vector2.Zero, 0.82f), red, Shapes.Box(new Vector2(0.5f, 0f), new Vector2(0.5f, 1f)), white),
            3 => (Kite(), blue, Shapes.Box(Vector2.Zero, new Vector2(0.12f, 1f)), white),
            4 => (Heater(), Palette.Iron, null, Palette.Iron),
            5 => (Heater(), new Color(0.2f, 0.5f, 0.25f), Shapes.Polygon(new(-0.8f, 0.3f), new(0f, -0.3f), new(0.8f, 0.3f), new(0.8f, 0.05f), new(0f, -0.55f), new(-0.8f, 0.05f)), Palette.Gold),
            6 => (Shapes.Box(new Vector2(0f, 0f), new Vector2(0.56f, 0.88f), 0.14f), Palette.Shade(Palette.WoodDark, 1.1f), Shapes.Box(Vector2.Zero, new Vector2(1f, 0.08f)).Union(Shapes.Box(new Vector2(0f, 0.5f), new Vector2(1f, 0.08f))).Union(Shapes.Box(new Vector2(0f, -0.5f), new Vector2(1f, 0.08f))), Palette.Steel),
            7 => (Heater(), white, Shapes.Box(new Vector2(0f, 0f), new Vector2(0.13f, 1f)).Union(Shapes.Box(new Vector2(0f, 0.22f), new Vector2(1f, 0.13f))), red),
            8 => (Shapes.Circle(Vector2.Zero, 0.84f), Palette.Steel, Shapes.Star(Vector2.Zero, 0.62f, 0.26f, 8), Palette.Gold),
            9 => (Kite(), new Color(0.45f, 0.08f, 0.1f), Claws(), Palette.Gold),
            _ => (Heater().Scaled(1.12f), new Color(0.35f, 0.15f, 0.5f), Crown(), Palette.Gold),
        };
    }

    private static Silhouette Heater() => Shapes.Polygon(new(-0.66f, 0.78f), new(0.66f, 0.78f), new(0.64f, 0.05f), new(0.42f, -0.45f),
        new(0f, -0.86f), new(-0.42f, -0.45f), new(-0.64f, 0.05f)).Rounded(0.04f);

    private static Silhouette Kite() => Shapes.Polygon(new(-0.56f, 0.66f), new(0f, 0.86f), new(0.56f, 0.66f), new(0.5f, 0.05f),
        new(0f, -0.92f), new(-0.5f, 0.05f)).Rounded(0.04f);

    private static Silhouette Planks()
        => Shapes.Box(new Vector2(-0.22f, 0f), new Vector2(0.02f, 1f)).Union(Shapes.Box(new Vector2(0.22f, 0f), new Vector2(0.02f, 1f)));

    private static Silhouette Claws()
        => Shapes.Capsule(new(-0.32f, 0.4f), new(-0.12f, -0.35f), 0.06f)
            .Union(Shapes.Capsule(new(-0.05f, 0.5f), new(0.1f, -0.35f), 0.06f))
            .Union(Shapes.Capsule(new(0.22f, 0.45f), new(0.3f, -0.25f), 0.06f));

    private static Silhouette Crown()
        => Shapes.Polygon(new(-0.4f, -0.05f), new(-0.4f, 0.45f), new(-0.2f, 0.2f), new(0f, 0.55f), new(0.2f, 0.2f), new(0.4f, 0.45f), new(0.4f, -0.05f))
            .Union(Shapes.Box(new Vector2(0f, -0.2f), new Vector2(0.4f, 0.08f)));

    private static IEnumerable<Vector2> Rivets(Silhouette outline)
    {
        var b = outline.Bounds;
        for (int i = 0; i < 3; i++)
        {
            // The row keeps 0.22 clear at both ends and splits the rest in two: bounds from -0.56
            // to 0.56 give x = -0.34, 0 and 0.34.
            float x = b.Min.X + 0.22f + i * (b.Max.X - b.Min.X - 0.44f) / 2f;
            yield return new Vector2(x, b.Max.Y - 0.18f);
        }
    }
}
