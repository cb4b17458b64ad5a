using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace Vantor.KeldraARPG1.Content;

/// <summary>
/// The pictures of the store's six packs, "Icons/IAP/" and the pack's product id: a heap of coins that grows
/// from pack to pack for the first four, an open chest spilling coins for the fifth, and for the last a hoard
/// of coins, the chest on top and Ithral stones.
/// </summary>
public static class PackIcons
{
    public const string Folder = "Icons/IAP/";

    public static readonly IReadOnlyList<string> Products =
    [
        StoreProducts.GoldIthralsPackStd1, StoreProducts.GoldIthralsPackStd2, StoreProducts.GoldIthralsPackStd3,
        StoreProducts.GoldIthralsPackStd4, StoreProducts.GoldIthralsPackStd5, StoreProducts.GoldIthralsPackStd6,
    ];

    private static readonly Paint Coin = new(Palette.Gold, 0.5f, 0.3f);
    private static readonly Paint CoinEdge = new(Palette.Shade(Palette.Gold, 0.7f), 0.3f);

    public static void Register()
    {
        for (int i = 0; i < Products.Count; i++)
        {
            int pack = i;
            string name = Products[i];
            Resources.Register<Sprite>(Folder + name, () => Paint(name, pack));
        }
    }

    private static Sprite Paint(string name, int pack)
    {
        var canvas = new IconCanvas(IconAtlases.IconSize);
        switch (pack)
        {
            case < 4:
                Heap(canvas, pack + 2, -0.62f);
                break;
            case 4:
                Chest(canvas, Vector2.Zero, 1f);
                break;
            default:
                Hoard(canvas);
                break;
        }
        return canvas.ToSprite(name);
    }

    /// <summary>Coins stacked in <paramref name="rows"/> rows, the bottom row <paramref name="rows"/> coins wide, a standing coin on top.</summary>
    private static void Heap(IconCanvas canvas, int rows, float floor)
    {
        float radius = MathF.Min(0.3f, 0.9f / (0.8f * (rows - 1) + 1f));
        var figure = new Figure();
        float top = floor;
        for (int row = 0; row < rows; row++)
        {
            int count = rows - row;
            float y = floor + row * radius * 0.55f;
            for (int c = 0; c < count; c++)
            {
                float x = (c - (count - 1) / 2f) * radius * 1.6f;
                FlatCoin(figure, new Vector2(x, y), radius);
            }
            top = y;
        }
        float standing = radius * 1.25f;
        var face = new Vector2(0.08f, top + standing * 0.75f);
        figure.Add(Shapes.Circle(face, standing), Coin);
        figure.Draw(canvas);
        canvas.Fill(Shapes.Ring(face, standing * 0.75f, 0.025f), Palette.Shade(Palette.Gold, 0.75f));
        canvas.Fill(Shapes.Star(face, standing * 0.45f, standing * 0.2f, 5), Palette.Shade(Palette.Gold, 0.7f));
        Sparkle(canvas, face + new Vector2(-standing * 0.55f, standing * 0.6f), 0.1f);
    }

    private static void FlatCoin(Figure figure, Vector2 at, float radius)
    {
        figure.Add(Shapes.Box(at - new Vector2(0f, 0.05f), new Vector2(radius, 0.06f), 0.06f), CoinEdge);
        figure.Add(Shapes.Ellipse(at, new Vector2(radius, radius * 0.43f)), Coin);
    }

    /// <summary>An open chest, <paramref name="scale"/> 1 filling the picture, coins heaped above its rim.</summary>
    private static void Chest(IconCanvas canvas, Vector2 centre, float scale)
    {
        Vector2 At(float x, float y) => centre + new Vector2(x, y) * scale;
        var wood = new Paint(Palette.WoodLight, 0.35f, 0.3f);
        var band = new Paint(Palette.Bronze, 0.5f, 0.25f);
        var figure = new Figure();
        figure.Add(Shapes.Box(At(0f, 0.42f), new Vector2(0.78f, 0.26f) * scale, 0.12f * scale), new Paint(Palette.WoodDark, 0.3f, 0.3f));
        foreach (var (x, y) in new[] { (-0.45f, 0.02f), (0.42f, 0.04f), (0f, 0.08f), (-0.2f, 0.2f), (0.22f, 0.2f) })
            figure.Add(Shapes.Ellipse(At(x, y), new Vector2(0.26f, 0.11f) * scale), Coin);
        figure.Add(Shapes.Box(At(0f, -0.38f), new Vector2(0.82f, 0.42f) * scale, 0.06f * scale), wood);
        foreach (float x in new[] { -0.55f, 0.55f })
            figure.Add(Shapes.Box(At(x, -0.38f), new Vector2(0.09f, 0.42f) * scale), band);
        figure.Add(Shapes.Box(At(0f, -0.02f), new Vector2(0.84f, 0.07f) * scale), band);
        figure.Add(Shapes.Box(At(0f, -0.2f), new Vector2(0.13f, 0.15f) * scale, 0.04f * scale), new Paint(Palette.Gold, 0.5f, 0.25f));
        figure.Draw(canvas, 0.045f * MathF.Max(scale, 0.6f));
        canvas.Fill(Shapes.Circle(At(0f, -0.22f), 0.04f * scale), Figure.OutlineColor);
        Sparkle(canvas, At(-0.3f, 0.32f), 0.11f * scale);
    }

    private static void Hoard(IconCanvas canvas)
    {
        var figure = new Figure();
        for (int row = 0; row < 3; row++)
        {
            int count = 6 - row;
            for (int c = 0; c < count; c++)
                FlatCoin(figure, new Vector2((c - (count - 1) / 2f) * 0.3f, -0.72f + row * 0.1f), 0.19f);
        }
        figure.Draw(canvas);
        Chest(canvas, new Vector2(0f, 0.12f), 0.62f);
        foreach (var (at, size, colour) in new[]
        {
            (new Vector2(-0.72f, -0.4f), 0.17f, Palette.Ithral), (new Vector2(0.74f, -0.36f), 0.14f, Palette.Ithral),
            (new Vector2(0.52f, -0.62f), 0.11f, Palette.Life),
        })
        {
            canvas.Glow(Shapes.Regular(at, size, 4), 0.12f, Palette.WithAlpha(colour, 0.35f));
            new Figure().Add(Shapes.Regular(at, size, 4), new Paint(colour, 0.6f, 0.25f)).Draw(canvas, 0.035f, false);
        }
        Sparkle(canvas, new Vector2(0.55f, 0.62f), 0.12f);
    }

    private static void Sparkle(IconCanvas canvas, Vector2 at, float size)
        => canvas.Fill(Shapes.Star(at, size, size * 0.25f, 4), new Color(1f, 1f, 1f, 0.9f));
}
