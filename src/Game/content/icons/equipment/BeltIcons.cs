/*
 * Draws a belt icon whose colours, width and fittings depend on the belt number. The strap is an
 * arc, and OnStrap finds points on its middle line, so buckle, pouches, holes and studs follow the
 * curve. Pouches, strap and knot or buckle frame go into one Figure; finer details are filled on
 * the canvas after it is drawn. Number 1 is a rope, which takes its own branches and returns
 * early.
 */
using System.Numerics;
using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Content;

/// <summary>
/// Belts: a strap hanging in a bow across the icon with its buckle at the bottom and its holed tip on the right. From
/// the knotted rope belt and the plain leather belt to studded belts and girdles with pouches and a set stone:
/// the wider the belt, the more it carries.
/// </summary>
internal static class BeltIcons
{
    /// <summary>
    /// Strap and OnStrap both use this centre and BowRadius, so fittings move along when the bow is
    /// changed. The lowest point of the middle line is at y 0.55 - 0.9 = -0.35.
    /// </summary>
    private static readonly Vector2 BowCentre = new(0f, 0.55f);
    private const float BowRadius = 0.9f;

    public static void Draw(IconCanvas canvas, int number)
    {
        bool rope = number == 1;
        float width = number switch { 1 => 0.09f, 2 => 0.15f, 3 => 0.17f, _ => 0.21f };
        var strapColour = number switch
        {
            1 => new Color(0.82f, 0.72f, 0.5f),
            2 or 3 => Palette.Leather,
            4 => Palette.LeatherDark,
            5 => new Color(0.3f, 0.28f, 0.34f),
            _ => new Color(0.45f, 0.16f, 0.16f),
        };
        var buckleColour = number switch { <= 2 => Palette.Iron, 3 or 4 => Palette.Bronze, 5 => Palette.Silver, _ => Palette.Gold };
        var strap = Shapes.Arc(BowCentre, BowRadius, width, 200f, 340f);
        var buckleAt = OnStrap(0f);
        var figure = new Figure();
        // Pouches are added before the strap, which then overlaps their tops. Belts 4 and 5 carry
        // one on the left, and 6 has a second on the right.
        if (number >= 4)
        {
            var pouch = Palette.Shade(strapColour, 1.3f);
            figure.Add(Shapes.Box(OnStrap(-0.5f) + new Vector2(0f, -0.34f), new Vector2(0.2f, 0.2f), 0.07f), new Paint(pouch, 0.4f));
            if (number == 6)
                figure.Add(Shapes.Box(OnStrap(0.5f) + new Vector2(0f, -0.34f), new Vector2(0.2f, 0.2f), 0.07f), new Paint(pouch, 0.4f));
        }
        figure.Add(strap, new Paint(strapColour, 0.35f, 0.3f));
        if (rope)
        {
            figure.Add(Shapes.Circle(buckleAt, 0.11f), new Paint(strapColour, 0.4f));
            figure.Add(Shapes.Capsule(buckleAt, buckleAt + new Vector2(-0.08f, -0.42f), 0.045f), new Paint(strapColour, 0.4f));
            figure.Add(Shapes.Capsule(buckleAt, buckleAt + new Vector2(0.1f, -0.38f), 0.045f), new Paint(strapColour, 0.4f));
        }
        else
        {
            // The frame grows with the strap: a width of 0.15 gives an outer box of 0.18 by 0.23
            // and an opening of 0.095 by 0.14, so the metal reaches past both strap edges.
            var frame = Shapes.Box(buckleAt, new Vector2(0.12f + width * 0.4f, width + 0.08f), 0.05f)
                .Subtract(Shapes.Box(buckleAt, new Vector2(0.05f + width * 0.3f, width - 0.01f), 0.02f));
            figure.Add(frame, new Paint(buckleColour, 0.55f, 0.25f));
        }
        figure.Draw(canvas);
        if (rope)
        {
            // Short slanted strokes, 0.08 apart, suggest the twist of the rope.
            for (float x = -0.78f; x <= 0.78f; x += 0.08f)
            {
                var at = OnStrap(x);
                canvas.Fill(Shapes.Capsule(at + new Vector2(-0.025f, 0.045f), at + new Vector2(0.025f, -0.045f), 0.01f), Palette.WithAlpha(Figure.OutlineColor, 0.5f));
            }
            // Leaves before the prong, holes, studs and stone, which belong to strap belts.
            return;
        }
        canvas.Fill(Shapes.Capsule(buckleAt, buckleAt + new Vector2(0.2f, 0f), 0.018f), Palette.Shade(buckleColour, 0.8f));
        foreach (float x in new[] { 0.55f, 0.65f, 0.75f })
            canvas.Fill(Shapes.Circle(OnStrap(x), 0.025f), Palette.Shade(strapColour, 0.35f));
        // Belts 3, 5 and 6 have studs. There is none at x 0.7, because the holes take up that end
        // of the strap.
        if (number == 3 || number >= 5)
        {
            foreach (float x in new[] { -0.7f, -0.3f, 0.3f })
                canvas.Fill(Shapes.Circle(OnStrap(x), 0.035f), new Paint(buckleColour, 0.6f));
        }
        // A separate figure drawn last, so that the stone lies over the buckle and its prong.
        if (number >= 5)
            new Figure().Add(Shapes.Regular(buckleAt, 0.07f, 4), new Paint(number == 5 ? new Color(0.25f, 0.5f, 1f) : new Color(0.95f, 0.2f, 0.25f), 0.6f, 0.2f)).Draw(canvas, 0.02f, false);
    }

    /// <summary>
    /// Solves the circle for its lower half: x 0.5 gives 0.55 - sqrt(0.81 - 0.25), about -0.2. x
    /// has to stay within -0.9 and 0.9, or the root is taken of a negative number and y becomes
    /// NaN.
    /// </summary>
    private static Vector2 OnStrap(float x) => new(x, BowCentre.Y - MathF.Sqrt(BowRadius * BowRadius - x * x));
}
