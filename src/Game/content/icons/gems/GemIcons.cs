/*
 * Paints a gem for an affix type, with the sprite name being the enum member's own name. Painter
 * parses the name and returns an action that combines two independent choices: FamilyOf picks
 * stone colour and cut, and MarkOf picks the small glyph. FamilyOf lists types explicitly, while
 * MarkOf falls back on patterns in the member's name, so renaming an affix can change its icon as
 * well as its sprite name. Draw paints the stone with its facets and then calls DrawMark for the
 * corner glyph.
 */
using System.Numerics;
using Keldra.Engine.Core;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace Vantor.KeldraARPG1.Content;

/// <summary>
/// The gem atlas: one gem per affix type, named by the type. The affix's family gives the stone and its cut:
/// ruby triangles for attack, orange drops for fire, violet rhombs for lightning, aquamarine hexagons for
/// ice, emerald octagons for poison, white brilliants for defence, rose hearts for life, sapphire ovals for
/// mana, teal squares for vigour and gold stars for fortune. A small mark tells the family's members apart:
/// an up-chevron for a percentage (two for a percentage of a flat bonus), a cross for critical hits, a double
/// arrow for speed, a spark for stuns, a ring for splash, durability and gold, a plus for regeneration, a drop
/// for leech, a down-chevron for a reduction, a star for indestructibility; a flat bonus has none.
/// </summary>
internal static class GemIcons
{
    /// <summary>
    /// Attack is the fallback in both FamilyOf and Look, so a family added here shows as a red
    /// triangle until Look gets an arm for it.
    /// </summary>
    private enum Family
    {
        Attack,
        Fire,
        Lightning,
        Ice,
        Poison,
        Defence,
        Life,
        Mana,
        Vigour,
        Fortune,
    }

    /// <summary>
    /// None means that no glyph is painted. A new mark needs an arm in DrawMark, where an unlisted
    /// value also yields no glyph.
    /// </summary>
    private enum Mark
    {
        None,
        Percent,
        DoublePercent,
        Critical,
        Speed,
        Spark,
        Ring,
        Regen,
        Leech,
        Reduction,
        Star,
    }

    /// <summary>
    /// Built once from the enum, without the none member. Each name comes from ToString, so it
    /// passes the comparison in Painter.
    /// </summary>
    public static IReadOnlyCollection<string> Names { get; } =
        Enum.GetValues<EquipmentAffixesTypes>().Where(t => t != EquipmentAffixesTypes.none).Select(t => t.ToString()).ToArray();

    public static Action<IconCanvas>? Painter(string spriteName)
    {
        // TryParse also accepts numbers and surrounding spaces, so the parsed value is turned back
        // into text and compared. The number of a defined member, for instance, parses but comes
        // back as that member's name and is turned away with null.
        if (!Enum.TryParse<EquipmentAffixesTypes>(spriteName, out var type) || type == EquipmentAffixesTypes.none || type.ToString() != spriteName)
            return null;
        return canvas => Draw(canvas, FamilyOf(type), MarkOf(type));
    }

    /// <summary>
    /// Types not listed, such as crit_pct and stun_pct, fall to Attack, and so does a newly added
    /// affix until it is given a family here.
    /// </summary>
    private static Family FamilyOf(EquipmentAffixesTypes type) => type switch
    {
        EquipmentAffixesTypes.firedmgV_pct or EquipmentAffixesTypes.firedmgV => Family.Fire,
        EquipmentAffixesTypes.lightdmgV_pct or EquipmentAffixesTypes.lightdmgV => Family.Lightning,
        EquipmentAffixesTypes.icedmgV_pct or EquipmentAffixesTypes.icedmgV => Family.Ice,
        EquipmentAffixesTypes.poisondmgV_pct or EquipmentAffixesTypes.poisondmgV or EquipmentAffixesTypes.redpoisonlength => Family.Poison,
        EquipmentAffixesTypes.armor_pct or EquipmentAffixesTypes.dodge_pct or EquipmentAffixesTypes.durability_pct
            or EquipmentAffixesTypes.indistruct => Family.Defence,
        EquipmentAffixesTypes.lifeV or EquipmentAffixesTypes.liferegen_pct or EquipmentAffixesTypes.lifeleech
            or EquipmentAffixesTypes.conV => Family.Life,
        EquipmentAffixesTypes.manaV or EquipmentAffixesTypes.manaregen_pct or EquipmentAffixesTypes.manaleech
            or EquipmentAffixesTypes.intV or EquipmentAffixesTypes.redmagic_cooldown_pct => Family.Mana,
        EquipmentAffixesTypes.strengthV or EquipmentAffixesTypes.dexV or EquipmentAffixesTypes.movspeed_pct => Family.Vigour,
        EquipmentAffixesTypes.luck_pct or EquipmentAffixesTypes.gold_pct => Family.Fortune,
        _ => Family.Attack,
    };

    private static Mark MarkOf(EquipmentAffixesTypes type)
    {
        // Exact types are settled before the name patterns, because most of them end in "_pct" and
        // would otherwise get the plain percentage chevron.
        switch (type)
        {
            case EquipmentAffixesTypes.indistruct:
                return Mark.Star;
            case EquipmentAffixesTypes.crit_pct:
                return Mark.Critical;
            case EquipmentAffixesTypes.atkspeed_pct or EquipmentAffixesTypes.dodge_pct or EquipmentAffixesTypes.movspeed_pct:
                return Mark.Speed;
            case EquipmentAffixesTypes.stun_pct:
                return Mark.Spark;
            case EquipmentAffixesTypes.splash_pct or EquipmentAffixesTypes.durability_pct or EquipmentAffixesTypes.gold_pct:
                return Mark.Ring;
        }
        string name = type.ToString();
        // The tests run from the special to the general. redmagic_cooldown_pct and liferegen_pct
        // also end in "_pct", so the prefix and the "regen" test have to come before the suffix
        // tests.
        if (name.StartsWith("red", StringComparison.Ordinal))
            return Mark.Reduction;
        if (name.Contains("leech", StringComparison.Ordinal))
            return Mark.Leech;
        if (name.Contains("regen", StringComparison.Ordinal))
            return Mark.Regen;
        // This suffix also matches the test for "_pct" below and must be tried first: firedmgV_pct
        // becomes DoublePercent, armor_pct Percent, and firedmgV gets no mark.
        if (name.EndsWith("V_pct", StringComparison.Ordinal))
            return Mark.DoublePercent;
        return name.EndsWith("_pct", StringComparison.Ordinal) ? Mark.Percent : Mark.None;
    }

    /// <summary>
    /// The cut serves as more than the outline: Draw derives the glow, the top facet and the
    /// glint's position from it, so a changed shape moves those too.
    /// </summary>
    private static (Color Stone, Silhouette Cut) Look(Family family)
    {
        var c = new Vector2(0f, 0.02f);
        return family switch
        {
            Family.Fire => (new Color(1f, 0.5f, 0.08f), Shapes.Circle(new Vector2(0f, -0.15f), 0.5f).Union(Shapes.Polygon(new(-0.36f, 0.2f), new(0f, 0.82f), new(0.36f, 0.2f)))),
            Family.Lightning => (new Color(0.68f, 0.5f, 1f), Shapes.Polygon(new(0f, 0.85f), new(0.55f, 0f), new(0f, -0.85f), new(-0.55f, 0f))),
            Family.Ice => (new Color(0.45f, 0.88f, 1f), Shapes.Regular(c, 0.72f, 6)),
            Family.Poison => (new Color(0.2f, 0.82f, 0.3f), Shapes.Regular(c, 0.74f, 8, 22.5f)),
            Family.Defence => (new Color(0.9f, 0.93f, 1f), Shapes.Circle(c, 0.66f)),
            Family.Life => (new Color(1f, 0.35f, 0.55f), Heart()),
            Family.Mana => (new Color(0.2f, 0.35f, 1f), Shapes.Ellipse(c, new Vector2(0.5f, 0.72f))),
            Family.Vigour => (new Color(0.15f, 0.8f, 0.72f), Shapes.Box(c, new Vector2(0.56f, 0.56f), 0.12f).Turned(45f, c)),
            Family.Fortune => (new Color(1f, 0.78f, 0.2f), Shapes.Star(c, 0.8f, 0.45f, 5).Rounded(0.03f)),
            _ => (new Color(0.88f, 0.1f, 0.15f), Shapes.Polygon(new(0f, 0.8f), new(0.72f, -0.55f), new(-0.72f, -0.55f)).Rounded(0.04f)),
        };
    }

    /// <summary>
    /// The two circles overlap at the middle, since their radius of 0.36 exceeds their 0.28
    /// distance from the axis, and the triangle fills the notch below them down to the point.
    /// </summary>
    private static Silhouette Heart() => Shapes.Circle(new Vector2(-0.28f, 0.22f), 0.36f).Union(Shapes.Circle(new Vector2(0.28f, 0.22f), 0.36f))
        .Union(Shapes.Polygon(new(-0.6f, 0.05f), new(0.6f, 0.05f), new(0f, -0.72f)));

    private static void Draw(IconCanvas canvas, Family family, Mark mark)
    {
        var (stone, cut) = Look(family);
        // Painted first so that the halo lies behind the stone.
        canvas.Glow(cut, 0.18f, Palette.WithAlpha(stone, 0.4f));
        new Figure().Add(cut, new Paint(stone, 0.7f, 0.35f, true)).Draw(canvas, 0.05f);
        // The flat top facet and its facet lines.
        var table = cut.Scaled(0.55f, cut.Bounds.Centre);
        // The facet is the cut at 55% of its size, shrunk about the centre of its bounds rather
        // than the origin, which keeps it in place on cuts that are not centred, such as the fire
        // drop.
        canvas.Fill(table, new Paint(Palette.Shade(stone, 1.25f), 0.4f, 0.25f));
        // Traces a thin, darker line along the facet's edge, so it follows the facet's fill.
        canvas.Fill(table.Shell(0.012f), Palette.WithAlpha(Palette.Shade(stone, 0.6f), 0.7f));
        canvas.Fill(Shapes.Star(cut.Bounds.Centre + new Vector2(-0.22f, 0.25f), 0.15f, 0.04f, 4), new Color(1f, 1f, 1f, 0.9f));
        DrawMark(canvas, mark);
    }

    private static void DrawMark(IconCanvas canvas, Mark mark)
    {
        // The lower right corner. All glyphs are laid out relative to this point, so moving it
        // moves every mark.
        var at = new Vector2(0.58f, -0.6f);
        // Speed reuses the upward chevron twice, each turned by -90 degrees about its own centre
        // so that it points right. DoublePercent stacks two chevrons 0.14 apart, and Reduction
        // passes -1 to turn one upside down.
        Silhouette? glyph = mark switch
        {
            Mark.Percent => Chevron(at, 1f),
            Mark.DoublePercent => Chevron(at + new Vector2(0f, 0.07f), 1f).Union(Chevron(at - new Vector2(0f, 0.07f), 1f)),
            Mark.Critical => Shapes.Capsule(at + new Vector2(-0.1f, -0.1f), at + new Vector2(0.1f, 0.1f), 0.04f)
                .Union(Shapes.Capsule(at + new Vector2(-0.1f, 0.1f), at + new Vector2(0.1f, -0.1f), 0.04f)),
            Mark.Speed => Chevron(at + new Vector2(-0.06f, 0f), 1f).Turned(-90f, at + new Vector2(-0.06f, 0f))
                .Union(Chevron(at + new Vector2(0.07f, 0f), 1f).Turned(-90f, at + new Vector2(0.07f, 0f))),
            Mark.Spark => Shapes.Star(at, 0.16f, 0.05f, 4),
            Mark.Ring => Shapes.Ring(at, 0.09f, 0.035f),
            Mark.Reduction => Chevron(at, -1f),
            Mark.Regen => Shapes.Box(at, new Vector2(0.14f, 0.04f), 0.02f).Union(Shapes.Box(at, new Vector2(0.04f, 0.14f), 0.02f)),
            Mark.Leech => Shapes.Circle(at + new Vector2(0f, -0.04f), 0.1f).Union(Shapes.Polygon(at + new Vector2(-0.085f, -0.0f), at + new Vector2(0f, 0.16f), at + new Vector2(0.085f, 0f))),
            Mark.Star => Shapes.Star(at, 0.16f, 0.07f, 5),
            _ => null,
        };
        if (glyph == null)
            return;
        // The glyph is a figure of its own, painted after the stone, so it stays visible where it
        // overlaps the gem.
        new Figure().Add(glyph, new Paint(new Color(1f, 0.97f, 0.9f), 0.2f, 0.1f)).Draw(canvas, 0.04f, false);
    }

    /// <summary>
    /// The arms meet at 0.07 times up from the centre and end at -0.06 times up. With up = 1 the
    /// tip points upwards, and with -1 both signs flip and it points down.
    /// </summary>
    private static Silhouette Chevron(Vector2 at, float up)
        => Shapes.Capsule(at + new Vector2(-0.12f, -0.06f * up), at + new Vector2(0f, 0.07f * up), 0.04f)
            .Union(Shapes.Capsule(at + new Vector2(0.12f, -0.06f * up), at + new Vector2(0f, 0.07f * up), 0.04f));
}
