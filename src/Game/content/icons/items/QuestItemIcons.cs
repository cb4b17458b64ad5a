using System.Numerics;
using Keldra.Engine.Core;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace Vantor.KeldraARPG1.Content;

/// <summary>The quest items: a log, the necromancer's bomb, an iron lever, a waystone shard, a ruby ring, an emerald necklace, a spell book, a map and a war horn.</summary>
internal static class QuestItemIcons
{
    public static void Draw(IconCanvas canvas, ItemCardTypes type)
    {
        switch (type)
        {
            case ItemCardTypes.QuestNecroBomb:
                Bomb(canvas);
                break;
            case ItemCardTypes.QuestLever:
                Lever(canvas);
                break;
            case ItemCardTypes.QuestWayStonePiece:
                WayStone(canvas);
                break;
            case ItemCardTypes.QuestRubyRing:
                AccessoryIcons.Ring(canvas, Palette.Gold, new Color(0.92f, 0.08f, 0.15f), 1);
                break;
            case ItemCardTypes.QuestEmeraldNecklace:
                AccessoryIcons.Amulet(canvas, Palette.Gold, new Color(0.1f, 0.85f, 0.35f), 2);
                break;
            case ItemCardTypes.QuestSpellBook:
                Book(canvas);
                break;
            case ItemCardTypes.QuestMap:
                Map(canvas);
                break;
            case ItemCardTypes.QuestHorn:
                Horn(canvas);
                break;
            default:
                Log(canvas);
                break;
        }
    }

    private static void Log(IconCanvas canvas)
    {
        var bark = Shapes.Box(new Vector2(-0.1f, 0f), new Vector2(0.62f, 0.32f), 0.3f).Turned(20f);
        var end = Shapes.Ellipse(new Vector2(0.52f, 0.22f), new Vector2(0.2f, 0.31f)).Turned(20f, new Vector2(0.52f, 0.22f));
        new Figure().Add(bark, new Paint(Palette.WoodDark, 0.4f, 0.3f)).Add(end, new Paint(Palette.WoodLight, 0.3f, 0.2f)).Draw(canvas);
        canvas.Fill(Shapes.Ring(new Vector2(0.52f, 0.22f), 0.12f, 0.018f), Palette.Shade(Palette.WoodDark, 1.1f));
        canvas.Fill(Shapes.Capsule(new Vector2(-0.6f, -0.1f), new Vector2(0.1f, 0.15f), 0.02f), Palette.Shade(Palette.WoodDark, 0.7f));
        canvas.Fill(Shapes.Capsule(new Vector2(-0.45f, -0.35f), new Vector2(0.15f, -0.12f), 0.02f), Palette.Shade(Palette.WoodDark, 0.7f));
    }

    private static void Bomb(IconCanvas canvas)
    {
        var ball = Shapes.Circle(new Vector2(-0.05f, -0.15f), 0.58f);
        canvas.Glow(ball, 0.18f, new Color(0.3f, 1f, 0.3f, 0.35f));
        new Figure()
            .Add(Shapes.Arc(new Vector2(0.45f, 0.35f), 0.3f, 0.035f, 100f, 200f), new Paint(Palette.WoodLight, 0.3f))
            .Add(ball, new Paint(new Color(0.18f, 0.18f, 0.22f), 0.5f, 0.25f))
            .Add(Shapes.Box(new Vector2(0.2f, 0.38f), new Vector2(0.12f, 0.09f), 0.03f).Turned(-30f, new Vector2(0.2f, 0.38f)), new Paint(Palette.Iron, 0.4f))
            .Draw(canvas);
        var skull = Shapes.Circle(new Vector2(-0.05f, -0.05f), 0.2f).Union(Shapes.Box(new Vector2(-0.05f, -0.25f), new Vector2(0.12f, 0.08f), 0.03f));
        canvas.Fill(skull, new Color(0.45f, 1f, 0.45f));
        canvas.Fill(Shapes.Circle(new Vector2(-0.13f, -0.06f), 0.055f).Union(Shapes.Circle(new Vector2(0.03f, -0.06f), 0.055f)), new Color(0.1f, 0.2f, 0.1f));
        canvas.Glow(Shapes.Circle(new Vector2(0.48f, 0.66f), 0.05f), 0.15f, new Color(1f, 0.8f, 0.3f, 0.9f));
        canvas.Fill(Shapes.Star(new Vector2(0.48f, 0.66f), 0.12f, 0.04f, 6), new Color(1f, 0.95f, 0.6f));
    }

    private static void Lever(IconCanvas canvas)
    {
        new Figure()
            .Add(Shapes.Capsule(new Vector2(0f, -0.45f), new Vector2(0.45f, 0.55f), 0.07f), new Paint(Palette.Iron, 0.5f))
            .Add(Shapes.Circle(new Vector2(0.45f, 0.55f), 0.15f), new Paint(new Color(0.6f, 0.15f, 0.12f), 0.5f))
            .Add(Shapes.Box(new Vector2(0f, -0.55f), new Vector2(0.55f, 0.14f), 0.05f), new Paint(Palette.DarkSteel, 0.4f))
            .Add(Shapes.Circle(new Vector2(0f, -0.45f), 0.12f), new Paint(Palette.Steel, 0.5f))
            .Draw(canvas);
        foreach (float x in new[] { -0.4f, 0.4f })
            canvas.Fill(Shapes.Circle(new Vector2(x, -0.55f), 0.04f), Palette.Steel);
    }

    private static void WayStone(IconCanvas canvas)
    {
        var shard = Shapes.Polygon(new(-0.35f, 0.7f), new(0.25f, 0.8f), new(0.5f, 0.2f), new(0.35f, -0.75f), new(-0.3f, -0.7f), new(-0.5f, 0.05f));
        new Figure().Add(shard, new Paint(new Color(0.55f, 0.55f, 0.6f), 0.45f, 0.3f)).Draw(canvas);
        var rune = Shapes.Capsule(new Vector2(0f, 0.45f), new Vector2(0f, -0.4f), 0.04f)
            .Union(Shapes.Capsule(new Vector2(0f, 0.2f), new Vector2(0.22f, 0.4f), 0.04f))
            .Union(Shapes.Capsule(new Vector2(0f, -0.05f), new Vector2(-0.22f, 0.15f), 0.04f));
        canvas.Glow(rune, 0.15f, new Color(0.3f, 0.7f, 1f, 0.7f));
        canvas.Fill(rune, new Color(0.7f, 0.9f, 1f));
    }

    private static void Book(IconCanvas canvas)
    {
        var cover = new Color(0.38f, 0.16f, 0.5f);
        new Figure()
            .Add(Shapes.Box(new Vector2(0.06f, -0.05f), new Vector2(0.55f, 0.68f), 0.06f), new Paint(Palette.Parchment, 0.2f))
            .Add(Shapes.Box(new Vector2(0f, 0f), new Vector2(0.55f, 0.68f), 0.06f), new Paint(cover, 0.45f, 0.25f))
            .Add(Shapes.Box(new Vector2(-0.48f, 0f), new Vector2(0.09f, 0.7f), 0.05f), new Paint(Palette.Shade(cover, 0.7f), 0.4f))
            .Draw(canvas);
        var sigil = Shapes.Ring(new Vector2(0.06f, 0.05f), 0.25f, 0.03f).Union(Shapes.Star(new Vector2(0.06f, 0.05f), 0.2f, 0.08f, 5));
        canvas.Glow(sigil, 0.1f, new Color(1f, 0.8f, 0.3f, 0.4f));
        canvas.Fill(sigil, new Paint(Palette.Gold, 0.4f, 0.1f));
        foreach (float y in new[] { 0.55f, -0.55f })
            canvas.Fill(Shapes.Box(new Vector2(-0.48f, y), new Vector2(0.1f, 0.04f)), Palette.Gold);
    }

    private static void Map(IconCanvas canvas)
    {
        var sheet = Shapes.Polygon(new(-0.7f, 0.55f), new(-0.25f, 0.68f), new(0.25f, 0.55f), new(0.7f, 0.68f), new(0.7f, -0.6f),
            new(0.25f, -0.72f), new(-0.25f, -0.6f), new(-0.7f, -0.72f));
        new Figure().Add(sheet, new Paint(Palette.Parchment, 0.3f, 0.25f)).Draw(canvas);
        foreach (float x in new[] { -0.25f, 0.25f })
            canvas.Fill(Shapes.Capsule(new Vector2(x, 0.6f), new Vector2(x, -0.65f), 0.015f), Palette.WithAlpha(Palette.Shade(Palette.Parchment, 0.7f), 0.8f));
        for (int i = 0; i < 5; i++)
        {
            var a = new Vector2(-0.5f + i * 0.2f, -0.35f + MathF.Sin(i * 1.3f) * 0.2f);
            canvas.Fill(Shapes.Circle(a, 0.035f), new Color(0.45f, 0.3f, 0.2f));
        }
        var cross = Shapes.Capsule(new Vector2(0.3f, 0.4f), new Vector2(0.52f, 0.15f), 0.045f).Union(Shapes.Capsule(new Vector2(0.52f, 0.4f), new Vector2(0.3f, 0.15f), 0.045f));
        canvas.Fill(cross, new Color(0.85f, 0.12f, 0.1f));
    }

    private static void Horn(IconCanvas canvas)
    {
        const int steps = 10;
        var horn = Shapes.Tapered(new Vector2(-0.7f, -0.45f), 0.06f, new Vector2(-0.55f, -0.2f), 0.08f);
        var previous = new Vector2(-0.55f, -0.2f);
        for (int i = 1; i <= steps; i++)
        {
            float t = i / (float)steps;
            var next = new Vector2(-0.55f + t * 1.15f, -0.2f + MathF.Sin(t * MathF.PI * 0.8f) * 0.55f);
            horn = horn.Union(Shapes.Tapered(previous, 0.08f + (t - 0.1f) * 0.2f, next, 0.08f + t * 0.2f));
            previous = next;
        }
        new Figure()
            .Add(horn, new Paint(Palette.Bone, 0.45f, 0.3f))
            .Add(Shapes.Ellipse(previous, new Vector2(0.14f, 0.3f)).Turned(-40f, previous), new Paint(Palette.Shade(Palette.Bone, 0.55f), 0.3f))
            .Add(Shapes.Box(new Vector2(-0.05f, 0.3f), new Vector2(0.06f, 0.18f), 0.02f).Turned(-35f, new Vector2(-0.05f, 0.3f)), new Paint(Palette.Bronze, 0.5f))
            .Add(Shapes.Capsule(new Vector2(-0.7f, -0.45f), new Vector2(-0.78f, -0.58f), 0.05f), new Paint(Palette.Bronze, 0.5f))
            .Draw(canvas);
    }
}
