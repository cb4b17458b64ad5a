using System.Numerics;
using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Content;

/// <summary>The scroll of teleportation, a heap of gold coins and the glowing Ithral stone.</summary>
internal static class TreasureIcons
{
    public static void Scroll(IconCanvas canvas)
    {
        var figure = new Figure();
        figure.Add(Shapes.Box(new Vector2(0f, 0f), new Vector2(0.5f, 0.58f), 0.04f), new Paint(Palette.Parchment, 0.3f, 0.2f));
        figure.Add(Shapes.Capsule(new Vector2(-0.58f, 0.62f), new Vector2(0.58f, 0.62f), 0.11f), new Paint(Palette.Shade(Palette.Parchment, 0.92f), 0.4f));
        figure.Add(Shapes.Capsule(new Vector2(-0.58f, -0.62f), new Vector2(0.58f, -0.62f), 0.11f), new Paint(Palette.Shade(Palette.Parchment, 0.92f), 0.4f));
        figure.Draw(canvas);
        var rune = Shapes.Ring(new Vector2(0f, 0.02f), 0.28f, 0.035f).Union(Shapes.Star(new Vector2(0f, 0.02f), 0.22f, 0.07f, 4, 45f));
        canvas.Glow(rune, 0.12f, new Color(0.3f, 0.6f, 1f, 0.45f));
        canvas.Fill(rune, new Paint(new Color(0.25f, 0.5f, 1f), 0.4f, 0.1f));
        new Figure().Add(Shapes.Circle(new Vector2(0.32f, -0.4f), 0.13f), new Paint(new Color(0.75f, 0.1f, 0.12f), 0.5f, 0.25f)).Draw(canvas, 0.025f, false);
    }

    public static void Gold(IconCanvas canvas)
    {
        var coin = new Paint(Palette.Gold, 0.5f, 0.3f);
        var figure = new Figure();
        foreach (var (x, y) in new[] { (-0.38f, -0.55f), (0.38f, -0.55f), (0f, -0.6f), (-0.2f, -0.38f), (0.22f, -0.36f), (0f, -0.18f) })
        {
            figure.Add(Shapes.Box(new Vector2(x, y - 0.05f), new Vector2(0.3f, 0.06f), 0.06f), new Paint(Palette.Shade(Palette.Gold, 0.7f), 0.3f));
            figure.Add(Shapes.Ellipse(new Vector2(x, y), new Vector2(0.3f, 0.13f)), coin);
        }
        figure.Add(Shapes.Circle(new Vector2(0.15f, 0.32f), 0.4f), coin);
        figure.Draw(canvas);
        canvas.Fill(Shapes.Ring(new Vector2(0.15f, 0.32f), 0.3f, 0.025f), Palette.Shade(Palette.Gold, 0.75f));
        canvas.Fill(Shapes.Star(new Vector2(0.15f, 0.32f), 0.18f, 0.08f, 5), Palette.Shade(Palette.Gold, 0.7f));
        canvas.Fill(Shapes.Star(new Vector2(-0.05f, 0.55f), 0.1f, 0.025f, 4), new Color(1f, 1f, 1f, 0.9f));
    }

    public static void Ithral(IconCanvas canvas)
    {
        var colour = Palette.Ithral;
        var violet = new Color(0.62f, 0.45f, 1f);
        var cluster = new[]
        {
            (Shapes.Symmetric(new(0f, 0.85f), new(0.2f, 0.55f), new(0.2f, -0.55f), new(0f, -0.7f)), colour),
            (Shapes.Symmetric(new(0f, 0.45f), new(0.15f, 0.25f), new(0.15f, -0.45f), new(0f, -0.58f)).Turned(30f, new Vector2(0f, -0.6f)).Moved(new Vector2(-0.18f, 0f)), violet),
            (Shapes.Symmetric(new(0f, 0.5f), new(0.16f, 0.28f), new(0.16f, -0.45f), new(0f, -0.58f)).Turned(-28f, new Vector2(0f, -0.6f)).Moved(new Vector2(0.2f, 0f)), violet),
        };
        foreach (var (shape, c) in cluster)
            canvas.Glow(shape, 0.2f, Palette.WithAlpha(c, 0.3f));
        var figure = new Figure();
        figure.Add(Shapes.Ellipse(new Vector2(0f, -0.68f), new Vector2(0.55f, 0.14f)), new Paint(Palette.Shade(Palette.Earth, 0.7f), 0.3f));
        figure.Add(cluster[1].Item1, new Paint(cluster[1].Item2, 0.6f, 0.25f));
        figure.Add(cluster[2].Item1, new Paint(cluster[2].Item2, 0.6f, 0.25f));
        figure.Add(cluster[0].Item1, new Paint(colour, 0.65f, 0.25f));
        figure.Draw(canvas);
        canvas.Fill(Shapes.Polygon(new(0f, 0.85f), new(0.2f, 0.55f), new(0.2f, -0.55f), new(0f, -0.7f)), Palette.WithAlpha(Palette.Shade(colour, 0.75f), 0.6f));
        canvas.Fill(Shapes.Star(new Vector2(-0.06f, 0.45f), 0.12f, 0.03f, 4), new Color(1f, 1f, 1f, 0.95f));
    }
}
