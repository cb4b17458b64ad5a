using System.Numerics;
using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Content;

/// <summary>
/// Potions: a glass bottle with a cork and the draught inside, red for health and blue for mana. The five
/// strengths grow from a slim vial through round flasks to a large bottle with a gilded neck.
/// </summary>
internal static class PotionIcons
{
    private static readonly Color Glass = new(0.8f, 0.9f, 1f, 0.35f);
    private static readonly Color Cork = new(0.66f, 0.48f, 0.3f);

    public static void Draw(IconCanvas canvas, int strength, Color draught)
    {
        var (body, neckTop, level) = Bottle(strength);
        var neck = Shapes.Box(new Vector2(0f, neckTop - 0.17f), new Vector2(strength >= 4 ? 0.13f : 0.1f, 0.17f), 0.03f);
        var glass = body.Union(neck);
        var liquid = body.Rounded(-0.045f).Intersect(Shapes.Box(new Vector2(0f, level - 1f), new Vector2(1f, 1f)));
        var figure = new Figure();
        figure.Add(glass, new Paint(Glass, 0.2f, 0.1f));
        figure.Add(Shapes.Box(new Vector2(0f, neckTop + 0.06f), new Vector2(strength >= 4 ? 0.12f : 0.09f, 0.09f), 0.03f), new Paint(Cork, 0.4f));
        figure.Draw(canvas);
        canvas.Glow(liquid, 0.12f, Palette.WithAlpha(draught, 0.35f));
        canvas.Fill(liquid, new Paint(draught, 0.55f, 0.25f, true));
        canvas.Fill(Shapes.Box(new Vector2(0f, level), new Vector2(0.6f, 0.02f)).Intersect(body.Rounded(-0.045f)), Palette.WithAlpha(Palette.Shade(draught, 1.5f), 0.9f));
        if (strength >= 5)
            new Figure().Add(Shapes.Box(new Vector2(0f, neckTop - 0.3f), new Vector2(0.17f, 0.05f), 0.03f), new Paint(Palette.Gold, 0.5f)).Draw(canvas, 0.025f, false);
        // The shine on the glass.
        var b = body.Bounds;
        canvas.Fill(Shapes.Capsule(new Vector2(b.Min.X + (b.Max.X - b.Min.X) * 0.25f, b.Centre.Y + b.Half.Y * 0.45f),
            new Vector2(b.Min.X + (b.Max.X - b.Min.X) * 0.22f, b.Centre.Y - b.Half.Y * 0.2f), 0.035f), new Color(1f, 1f, 1f, 0.55f));
        canvas.Fill(Shapes.Circle(new Vector2(b.Centre.X + b.Half.X * 0.3f, level - (level - b.Min.Y) * 0.45f), 0.035f), new Color(1f, 1f, 1f, 0.35f));
    }

    /// <summary>The bottle's body, the height of the top of its neck and the level of its draught.</summary>
    private static (Silhouette Body, float NeckTop, float Level) Bottle(int strength) => strength switch
    {
        1 => (Shapes.Box(new Vector2(0f, -0.25f), new Vector2(0.2f, 0.5f), 0.18f), 0.55f, 0.05f),
        2 => (Shapes.Circle(new Vector2(0f, -0.3f), 0.38f), 0.38f, -0.2f),
        3 => (Shapes.Circle(new Vector2(0f, -0.28f), 0.48f).Union(Shapes.Box(new Vector2(0f, -0.68f), new Vector2(0.3f, 0.08f), 0.05f)), 0.48f, -0.12f),
        4 => (Shapes.Symmetric(new(0f, 0.3f), new(0.16f, 0.3f), new(0.52f, -0.05f), new(0.56f, -0.72f), new(0f, -0.8f)).Rounded(0.06f), 0.55f, -0.05f),
        _ => (Shapes.Regular(new Vector2(0f, -0.3f), 0.56f, 6, 30f).Rounded(0.05f), 0.6f, -0.02f),
    };
}
