/*
 * Draws a ring or an amulet for an accessory number. Draw looks up kind, metal, stone and cut in
 * Design and passes them to Ring or Amulet, which both take the gem's outline from Stone. Each of
 * the two collects its parts in a Figure, and since Add is given no canvas, the stone's glow still
 * reaches the canvas before the figure. Highlights and chain beads are filled last, on top of the
 * finished figure.
 */
using System.Numerics;
using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Content;

/// <summary>
/// Rings and amulets: a ring is a band seen from slightly above with its stone on top; an amulet a chain
/// with a pendant. Each of the eighteen accessories has its own metal, stone and cut.
/// </summary>
internal static class AccessoryIcons
{
    private enum Kind
    {
        Ring,
        Amulet,
    }

    public static void Draw(IconCanvas canvas, int number)
    {
        var (kind, metal, stone, cut) = Design(number);
        if (kind == Kind.Ring)
            Ring(canvas, metal, stone, cut);
        else
            Amulet(canvas, metal, stone, cut);
    }

    /// <summary>
    /// A null stone, as for 1 and 3, means a plain band, and its cut of 0 then has no effect.
    /// Number 18 has no arm of its own: it shares the last one with values outside the table.
    /// </summary>
    private static (Kind Kind, Color Metal, Color? Stone, int Cut) Design(int number) => number switch
    {
        1 => (Kind.Ring, new Color(0.8f, 0.48f, 0.3f), null, 0),
        2 => (Kind.Amulet, Palette.Bone, Palette.Bone, 3),
        3 => (Kind.Ring, Palette.Silver, null, 0),
        4 => (Kind.Amulet, Palette.Gold, new Color(1f, 0.62f, 0.12f), 0),
        5 => (Kind.Ring, Palette.Silver, new Color(0.3f, 0.75f, 0.45f), 0),
        6 => (Kind.Amulet, Palette.Gold, new Color(0.62f, 0.08f, 0.15f), 1),
        7 => (Kind.Ring, Palette.Gold, new Color(0.25f, 0.2f, 0.5f), 2),
        8 => (Kind.Ring, Palette.Silver, new Color(0.82f, 0.88f, 1f), 0),
        9 => (Kind.Amulet, Palette.Silver, new Color(0.15f, 0.3f, 0.95f), 1),
        10 => (Kind.Ring, Palette.Gold, new Color(0.92f, 0.1f, 0.15f), 1),
        11 => (Kind.Amulet, Palette.Gold, new Color(0.15f, 0.8f, 0.3f), 2),
        12 => (Kind.Ring, Palette.Iron, new Color(0.95f, 0.8f, 0.3f), 3),
        13 => (Kind.Amulet, Palette.Bronze, new Color(0.95f, 0.85f, 0.5f), 3),
        14 => (Kind.Ring, Palette.Gold, new Color(1f, 0.4f, 0.1f), 1),
        15 => (Kind.Amulet, Palette.Silver, new Color(0.6f, 0.75f, 1f), 4),
        16 => (Kind.Ring, Palette.Mithril, new Color(0.3f, 0.95f, 0.85f), 2),
        17 => (Kind.Amulet, Palette.Mithril, new Color(0.85f, 0.45f, 1f), 4),
        _ => (Kind.Ring, Palette.Gold, new Color(0.55f, 0.2f, 0.85f), 2),
    };

    /// <summary>
    /// Cuts 1 to 4 give a square, a hexagon, a drop and a six-pointed star; 0 and unlisted values
    /// give an oval. The drop joins a circle to a triangle pointing down: at size 0.22 its tip lies
    /// 0.308 below the centre, still inside the amulet's disc of radius 0.32.
    /// </summary>
    private static Silhouette Stone(int cut, Vector2 at, float size) => cut switch
    {
        1 => Shapes.Regular(at, size * 1.1f, 4),
        2 => Shapes.Regular(at, size, 6),
        3 => Shapes.Circle(at, size * 0.8f).Union(Shapes.Polygon(at + new Vector2(-size * 0.5f, 0f), at + new Vector2(0f, -size * 1.4f), at + new Vector2(size * 0.5f, 0f))),
        4 => Shapes.Star(at, size * 1.2f, size * 0.55f, 6),
        _ => Shapes.Ellipse(at, new Vector2(size, size * 0.8f)),
    };

    public static void Ring(IconCanvas canvas, Color metal, Color? stone, int cut)
    {
        // Both ellipses share a centre and differ by 0.16 in each radius, which leaves a band of
        // that thickness at the sides, top and bottom.
        var band = Shapes.Ellipse(new Vector2(0f, -0.18f), new Vector2(0.62f, 0.52f))
            .Subtract(Shapes.Ellipse(new Vector2(0f, -0.18f), new Vector2(0.46f, 0.36f)));
        var figure = new Figure();
        figure.Add(band, new Paint(metal, 0.6f, 0.3f));
        if (stone is { } s)
        {
            // The setting sits at y 0.36, over the band's top edge at 0.34, and joins the stone
            // above to the ring.
            figure.Add(Shapes.Box(new Vector2(0f, 0.36f), new Vector2(0.2f, 0.1f), 0.05f), new Paint(metal, 0.55f));
            figure.Add(Stone(cut, new Vector2(0f, 0.5f), 0.22f), new Paint(s, 0.7f, 0.2f));
            canvas.Glow(Stone(cut, new Vector2(0f, 0.5f), 0.22f), 0.2f, Palette.WithAlpha(s, 0.45f));
        }
        figure.Draw(canvas);
        canvas.Fill(Shapes.Arc(new Vector2(0f, -0.18f), 0.55f, 0.022f, 120f, 170f), new Color(1f, 1f, 1f, 0.7f));
        // The sparkle belongs to the stone, so a plain band gets just the curved highlight.
        if (stone != null)
            canvas.Fill(Shapes.Star(new Vector2(-0.07f, 0.57f), 0.07f, 0.02f, 4), new Color(1f, 1f, 1f, 0.9f));
    }

    public static void Amulet(IconCanvas canvas, Color metal, Color? stone, int cut)
    {
        var figure = new Figure();
        figure.Add(Shapes.Arc(new Vector2(0f, 0.32f), 0.55f, 0.03f, -10f, 190f), new Paint(metal, 0.5f));
        figure.Add(Shapes.Circle(new Vector2(0f, -0.26f), 0.32f), new Paint(metal, 0.6f, 0.3f));
        // Built once, so that the gem and its glow have the same outline; it is dropped when there
        // is no stone.
        var gem = Stone(cut, new Vector2(0f, -0.26f), 0.22f);
        if (stone is { } s)
        {
            figure.Add(gem, new Paint(s, 0.7f, 0.2f));
            canvas.Glow(gem, 0.2f, Palette.WithAlpha(s, 0.45f));
        }
        figure.Add(Shapes.Circle(new Vector2(0f, 0.12f), 0.07f), new Paint(metal, 0.5f));
        figure.Draw(canvas);
        // Nine beads sit at 10, 30 and so on up to 170 degrees, on the same centre and radius as
        // the chain's arc; change one and the other has to follow. The fifth, at 90 degrees, lands
        // at (0, 0.87).
        for (int i = 0; i < 9; i++)
        {
            float a = (10f + i * 20f) * MathF.PI / 180f;
            canvas.Fill(Shapes.Circle(new Vector2(0f, 0.32f) + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.55f, 0.022f), Palette.Shade(metal, 1.3f));
        }
        canvas.Fill(Shapes.Star(new Vector2(-0.08f, -0.18f), 0.07f, 0.02f, 4), new Color(1f, 1f, 1f, 0.9f));
    }
}
