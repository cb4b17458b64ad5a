using System.Numerics;
using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Content;

/// <summary>
/// The glyphs of the spell tiles: one bold silhouette each, in the colour of the spell's element (a pale
/// steel when it has none), outlined and glowing, with a lighter core.
/// </summary>
internal static class SpellGlyphs
{
    public static void Draw(IconCanvas canvas, SpellGlyph glyph, Element element)
    {
        var colour = element == Element.None ? new Color(0.88f, 0.9f, 0.95f) : Palette.Of(element);
        var shape = Shape(glyph);
        canvas.Glow(shape, 0.22f, Palette.WithAlpha(colour, 0.55f));
        new Figure().Add(shape, new Paint(colour, 0.55f, 0.3f)).Draw(canvas, 0.05f);
        if (Core(glyph) is { } core)
            canvas.Fill(core, new Paint(Palette.Mix(colour, Color.white, 0.6f), 0.3f, 0f, true));
    }

    private static Silhouette? Core(SpellGlyph glyph) => glyph switch
    {
        SpellGlyph.Flame => Flame().Scaled(0.5f, new Vector2(0f, -0.35f)),
        SpellGlyph.Orb => Shapes.Circle(new Vector2(0.15f, 0.15f), 0.18f),
        SpellGlyph.Nova => Shapes.Circle(Vector2.Zero, 0.16f),
        SpellGlyph.Boulder => Shapes.Capsule(new Vector2(-0.15f, 0.1f), new Vector2(0.12f, -0.12f), 0.035f),
        _ => null,
    };

    private static Silhouette Shape(SpellGlyph glyph) => glyph switch
    {
        SpellGlyph.Flame => Flame(),
        SpellGlyph.Orb => Shapes.Circle(new Vector2(0.12f, 0.12f), 0.36f).Union(Shapes.Tapered(new Vector2(-0.58f, -0.58f), 0.04f, new Vector2(0.05f, 0.05f), 0.3f)),
        SpellGlyph.Snowflake => Snowflake(),
        SpellGlyph.Bolt => Shapes.Polygon(new(0.15f, 0.75f), new(-0.35f, 0.02f), new(-0.02f, 0.02f), new(-0.2f, -0.75f), new(0.38f, 0.1f), new(0.05f, 0.1f), new(0.35f, 0.75f)),
        SpellGlyph.Quake => Quake(),
        SpellGlyph.Shield => Shapes.Polygon(new(-0.5f, 0.6f), new(0.5f, 0.6f), new(0.48f, 0f), new(0f, -0.66f), new(-0.48f, 0f)).Rounded(0.04f),
        SpellGlyph.Blades => SwordShape().Turned(45f).Union(SwordShape().Turned(-45f)),
        SpellGlyph.Impact => Shapes.Star(Vector2.Zero, 0.68f, 0.3f, 8),
        SpellGlyph.Claw => Claw(),
        SpellGlyph.Rage => Horned(),
        SpellGlyph.Shout => Shout(),
        SpellGlyph.Boulder => Shapes.Polygon(new(-0.5f, 0.05f), new(-0.28f, 0.45f), new(0.15f, 0.55f), new(0.52f, 0.2f), new(0.45f, -0.35f), new(0.05f, -0.55f), new(-0.4f, -0.4f)).Rounded(0.03f),
        SpellGlyph.Demon => Horned().Union(Shapes.Polygon(new(-0.25f, -0.35f), new(0f, -0.72f), new(0.25f, -0.35f))),
        SpellGlyph.Barrier => Shapes.Polygon(new(-0.62f, -0.55f), new(-0.5f, 0.25f), new(-0.38f, -0.55f))
            .Union(Shapes.Polygon(new(-0.25f, -0.55f), new(0f, 0.7f), new(0.25f, -0.55f)))
            .Union(Shapes.Polygon(new(0.38f, -0.55f), new(0.5f, 0.3f), new(0.62f, -0.55f)))
            .Union(Shapes.Box(new Vector2(0f, -0.58f), new Vector2(0.68f, 0.08f), 0.03f)),
        SpellGlyph.Nova => Shapes.Star(Vector2.Zero, 0.7f, 0.2f, 12).Union(Shapes.Ring(Vector2.Zero, 0.42f, 0.05f)),
        SpellGlyph.Swirl => Funnel(),
        SpellGlyph.Cross => Shapes.Box(Vector2.Zero, new Vector2(0.2f, 0.6f), 0.08f).Union(Shapes.Box(Vector2.Zero, new Vector2(0.6f, 0.2f), 0.08f)),
        SpellGlyph.Heart => Shapes.Circle(new Vector2(-0.25f, 0.18f), 0.3f).Union(Shapes.Circle(new Vector2(0.25f, 0.18f), 0.3f))
            .Union(Shapes.Polygon(new(-0.52f, 0.05f), new(0.52f, 0.05f), new(0f, -0.6f))),
        SpellGlyph.Wings => Wing().MirroredX(),
        SpellGlyph.Thorns => Shapes.Star(Vector2.Zero, 0.7f, 0.42f, 10).Subtract(Shapes.Circle(Vector2.Zero, 0.3f)),
        SpellGlyph.Sword => SwordShape().Turned(-45f).Scaled(1.2f),
        SpellGlyph.Axe => Shapes.Capsule(new Vector2(0f, -0.7f), new Vector2(0f, 0.6f), 0.06f)
            .Union(Shapes.Polygon(new(0.05f, 0.58f), new(0.45f, 0.62f), new(0.5f, 0.05f), new(0.05f, 0.2f))).Turned(-45f).Scaled(1.15f),
        SpellGlyph.Mace => Shapes.Capsule(new Vector2(0f, -0.7f), new Vector2(0f, 0.35f), 0.07f)
            .Union(Shapes.Star(new Vector2(0f, 0.4f), 0.34f, 0.2f, 8)).Turned(-45f).Scaled(1.1f),
        SpellGlyph.Bow => Shapes.Arc(new Vector2(0.55f, 0f), 0.8f, 0.07f, 120f, 240f).Union(Shapes.Capsule(new Vector2(0.15f, 0.69f), new Vector2(0.15f, -0.69f), 0.02f)).Turned(-45f).Scaled(1.15f),
        SpellGlyph.Staff => Shapes.Capsule(new Vector2(0f, -0.72f), new Vector2(0f, 0.35f), 0.06f)
            .Union(Shapes.Ring(new Vector2(0f, 0.5f), 0.17f, 0.05f)).Union(Shapes.Circle(new Vector2(0f, 0.5f), 0.09f)).Turned(-45f).Scaled(1.15f),
        SpellGlyph.Arrow => ArrowShape().Turned(-45f).Scaled(1.2f),
        SpellGlyph.Arrows => ArrowShape().Turned(-20f, new Vector2(0f, -0.6f)).Union(ArrowShape().Turned(-45f)).Union(ArrowShape().Turned(-70f, new Vector2(0f, -0.6f))),
        SpellGlyph.ArrowRain => ArrowShape().Scaled(0.7f).Turned(180f).Moved(new Vector2(-0.4f, 0.1f))
            .Union(ArrowShape().Scaled(0.7f).Turned(180f).Moved(new Vector2(0f, -0.05f)))
            .Union(ArrowShape().Scaled(0.7f).Turned(180f).Moved(new Vector2(0.4f, 0.1f))),
        SpellGlyph.Skull => Skull(),
        SpellGlyph.Drop => Shapes.Circle(new Vector2(0f, -0.2f), 0.42f).Union(Shapes.Polygon(new(-0.36f, 0f), new(0f, 0.7f), new(0.36f, 0f))),
        _ => Spin(),
    };

    private static Silhouette Flame() => Shapes.Circle(new Vector2(0f, -0.3f), 0.38f)
        .Union(Shapes.Polygon(new(-0.37f, -0.2f), new(-0.1f, 0.35f), new(0f, 0.75f), new(0.2f, 0.3f), new(0.37f, -0.2f)))
        .Union(Shapes.Polygon(new(0.2f, 0f), new(0.48f, 0.42f), new(0.36f, -0.25f)))
        .Union(Shapes.Polygon(new(-0.2f, -0.05f), new(-0.45f, 0.25f), new(-0.35f, -0.3f)));

    private static Silhouette Snowflake()
    {
        var flake = Shapes.Capsule(new Vector2(0f, -0.66f), new Vector2(0f, 0.66f), 0.06f);
        var branch = Shapes.Capsule(new Vector2(0f, 0.38f), new Vector2(0.16f, 0.55f), 0.045f).MirroredX();
        var arm = flake.Union(branch).Union(branch.Turned(180f));
        return arm.Union(arm.Turned(60f)).Union(arm.Turned(120f));
    }

    private static Silhouette Quake()
        => Shapes.Polygon(new(-0.7f, -0.35f), new(-0.2f, -0.35f), new(-0.08f, -0.15f), new(0.05f, -0.38f), new(0.7f, -0.35f), new(0.7f, -0.6f), new(-0.7f, -0.6f))
            .Union(Shapes.Regular(new Vector2(-0.32f, 0.15f), 0.16f, 5, 12f))
            .Union(Shapes.Regular(new Vector2(0.12f, 0.35f), 0.2f, 5, -20f))
            .Union(Shapes.Regular(new Vector2(0.45f, 0.05f), 0.13f, 5));

    private static Silhouette Claw()
        => Shapes.Arc(new Vector2(0.65f, -0.1f), 0.85f, 0.06f, 125f, 200f)
            .Union(Shapes.Arc(new Vector2(0.95f, -0.05f), 0.85f, 0.07f, 130f, 205f))
            .Union(Shapes.Arc(new Vector2(1.25f, 0f), 0.85f, 0.06f, 135f, 210f));

    private static Silhouette Horned()
        => Shapes.Circle(new Vector2(0f, -0.05f), 0.38f)
            .Union(Shapes.Polygon(new(-0.3f, 0.15f), new(-0.62f, 0.7f), new(-0.12f, 0.3f)))
            .Union(Shapes.Polygon(new(0.3f, 0.15f), new(0.62f, 0.7f), new(0.12f, 0.3f)))
            .Subtract(Shapes.Polygon(new(-0.25f, 0f), new(-0.06f, -0.06f), new(-0.2f, -0.14f)))
            .Subtract(Shapes.Polygon(new(0.25f, 0f), new(0.06f, -0.06f), new(0.2f, -0.14f)));

    private static Silhouette Shout()
        => Shapes.Circle(new Vector2(-0.45f, 0f), 0.16f)
            .Union(Shapes.Arc(new Vector2(-0.45f, 0f), 0.42f, 0.055f, -45f, 45f))
            .Union(Shapes.Arc(new Vector2(-0.45f, 0f), 0.72f, 0.055f, -45f, 45f))
            .Union(Shapes.Arc(new Vector2(-0.45f, 0f), 1.02f, 0.055f, -40f, 40f));

    private static Silhouette Funnel()
        => Shapes.Ellipse(new Vector2(0f, 0.5f), new Vector2(0.6f, 0.14f)).Shell(0.045f)
            .Union(Shapes.Ellipse(new Vector2(0.05f, 0.18f), new Vector2(0.45f, 0.11f)).Shell(0.045f))
            .Union(Shapes.Ellipse(new Vector2(0.1f, -0.12f), new Vector2(0.3f, 0.08f)).Shell(0.045f))
            .Union(Shapes.Ellipse(new Vector2(0.12f, -0.38f), new Vector2(0.17f, 0.06f)).Shell(0.04f))
            .Union(Shapes.Capsule(new Vector2(0.12f, -0.42f), new Vector2(0.06f, -0.68f), 0.04f));

    private static Silhouette Wing()
        => Shapes.Polygon(new(0.08f, 0.1f), new(0.55f, 0.55f), new(0.75f, 0.4f), new(0.68f, 0.2f), new(0.75f, 0.05f), new(0.62f, -0.1f),
            new(0.66f, -0.25f), new(0.45f, -0.3f), new(0.08f, -0.1f));

    private static Silhouette SwordShape()
        => Shapes.Polygon(new(0.08f, -0.3f), new(0.08f, 0.5f), new(0f, 0.72f), new(-0.08f, 0.5f), new(-0.08f, -0.3f))
            .Union(Shapes.Box(new Vector2(0f, -0.32f), new Vector2(0.24f, 0.05f), 0.03f))
            .Union(Shapes.Capsule(new Vector2(0f, -0.35f), new Vector2(0f, -0.62f), 0.05f))
            .Union(Shapes.Circle(new Vector2(0f, -0.68f), 0.07f));

    private static Silhouette ArrowShape()
        => Shapes.Capsule(new Vector2(0f, -0.6f), new Vector2(0f, 0.45f), 0.035f)
            .Union(Shapes.Polygon(new(-0.14f, 0.42f), new(0f, 0.72f), new(0.14f, 0.42f)))
            .Union(Shapes.Polygon(new(0f, -0.35f), new(0.14f, -0.5f), new(0.14f, -0.68f), new(0f, -0.55f), new(-0.14f, -0.68f), new(-0.14f, -0.5f)));

    private static Silhouette Skull()
        => Shapes.Circle(new Vector2(0f, 0.12f), 0.45f)
            .Union(Shapes.Box(new Vector2(0f, -0.35f), new Vector2(0.25f, 0.18f), 0.06f))
            .Subtract(Shapes.Circle(new Vector2(-0.17f, 0.08f), 0.12f))
            .Subtract(Shapes.Circle(new Vector2(0.17f, 0.08f), 0.12f))
            .Subtract(Shapes.Polygon(new(-0.06f, -0.15f), new(0.06f, -0.15f), new(0f, -0.02f)));

    private static Silhouette Spin()
    {
        var blade = Shapes.Arc(new Vector2(0.25f, 0f), 0.45f, 0.06f, 60f, 200f);
        return blade.Union(blade.Turned(120f)).Union(blade.Turned(240f)).Union(Shapes.Circle(Vector2.Zero, 0.14f));
    }
}
