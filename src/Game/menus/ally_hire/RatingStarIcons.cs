/*
 * Draws the three rating stars and registers them under the paths that AllyStatsPanel.StarSprite
 * chooses from. All come from one method, Star, which differs only in how much of the star it
 * paints gold. The layers go on in a fixed order: the dull star, the gold part, then the outline.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Content;

namespace Vantor.KeldraARPG1.Templates;

/// <summary>The ally ratings' stars, "Icons/RatingStars/rating_star", "rating_star_half" and "rating_star_gray": gold, half gold, gray.</summary>
public static class RatingStarIcons
{
    public const string Folder = "Icons/RatingStars/";
    public const string Full = Folder + "rating_star";
    public const string Half = Folder + "rating_star_half";
    public const string Gray = Folder + "rating_star_gray";

    private static readonly Color Gold = new(0.98f, 0.76f, 0.25f);
    private static readonly Color Dull = new(0.33f, 0.31f, 0.3f);

    public static void Register()
    {
        Resources.Register<Sprite>(Full, () => Star("rating_star", 1f));
        Resources.Register<Sprite>(Half, () => Star("rating_star_half", 0.5f));
        Resources.Register<Sprite>(Gray, () => Star("rating_star_gray", 0f));
    }

    /// <summary>A five-pointed star, gold from its left edge across the given share of its width.</summary>
    private static Sprite Star(string name, float goldShare)
    {
        var canvas = new IconCanvas(IconAtlases.IconSize);
        var star = Shapes.Star(Vector2.Zero, 0.92f, 0.4f, 5);
        canvas.Fill(star, new Paint(Dull, 0.3f, 0.2f));
        if (goldShare > 0f)
        {
            // Turns the share into a right edge between -1 and 1. A share of 0.5 gives 0, so the
            // box has its centre at -0.5 and a half width of 0.5 and covers -1 to 0; a share of 1
            // covers the full width.
            float right = -1f + 2f * goldShare;
            var part = star.Intersect(Shapes.Box(new Vector2((right - 1f) / 2f, 0f), new Vector2((right + 1f) / 2f, 1f)));
            canvas.Fill(part, new Paint(Gold, 0.45f, 0.25f));
        }
        // Drawn last so that the gold does not paint over the outline.
        canvas.Fill(star.Shell(0.03f), Figure.OutlineColor);
        return canvas.ToSprite(name);
    }
}
