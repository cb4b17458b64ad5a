using System.Numerics;
using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Content;

/// <summary>
/// The minimap atlas: small bold marks on a dark ring, readable at the minimap's size. The hero and the ally
/// are arrows that turn with them (gold, green); enemies are red dots, leaders ringed in gold, bosses a purple
/// skull; the direction indicators are chevrons pointing up (the map turns them towards their target). The
/// names are the ones the map scene, the props and the quest objects ask for.
/// </summary>
internal static class MinimapIcons
{
    private static readonly Color Disc = new(0.08f, 0.08f, 0.1f, 0.85f);
    private static readonly Color QuestYellow = new(1f, 0.86f, 0.2f);

    public static IReadOnlyCollection<string> Names { get; } =
    [
        "hero", "ally", "enemy", "enemy_leader", "enemy_boss", "chest", "save_point", "mercenary_quest", "merchant",
        "respec", "hire_allies", "quest_activator", "fight_quest", "quest_task", "direction_indicator",
        "direction_indicator_side", "location", "no_quest_location", "teleport",
    ];

    public static Action<IconCanvas>? Painter(string spriteName) => spriteName switch
    {
        "hero" => c => Pointer(c, new Color(1f, 0.82f, 0.2f)),
        "ally" => c => Pointer(c, new Color(0.35f, 0.9f, 0.35f)),
        "enemy" => c => Dot(c, new Color(0.95f, 0.18f, 0.12f), 0.42f, null),
        "enemy_leader" => c => Dot(c, new Color(0.95f, 0.18f, 0.12f), 0.55f, Palette.Gold),
        "enemy_boss" => c => Badge(c, new Color(0.55f, 0.15f, 0.7f), Skull(), Color.white),
        "chest" => Chest,
        "save_point" => c => Badge(c, new Color(0.1f, 0.3f, 0.55f), Shapes.Regular(Vector2.Zero, 0.5f, 4), new Color(0.5f, 0.9f, 1f), true),
        "mercenary_quest" => c => Badge(c, new Color(0.55f, 0.35f, 0.12f), CrossedSwords(), QuestYellow),
        "merchant" => c => Badge(c, new Color(0.2f, 0.45f, 0.2f), CoinBag(), Palette.Gold),
        "respec" => c => Badge(c, new Color(0.35f, 0.2f, 0.55f), Circling(), new Color(0.85f, 0.7f, 1f)),
        "hire_allies" => c => Badge(c, new Color(0.15f, 0.4f, 0.25f), TwoFigures(), new Color(0.6f, 1f, 0.6f)),
        "quest_activator" => c => Badge(c, new Color(0.5f, 0.38f, 0.05f), Exclamation(), QuestYellow),
        "fight_quest" => c => Badge(c, new Color(0.6f, 0.12f, 0.1f), CrossedSwords(), Color.white),
        "quest_task" => c => Badge(c, new Color(0.5f, 0.38f, 0.05f), Shapes.Star(Vector2.Zero, 0.58f, 0.26f, 5), QuestYellow, true),
        "direction_indicator" => c => Chevron(c, QuestYellow),
        "direction_indicator_side" => c => Chevron(c, new Color(1f, 0.55f, 0.15f)),
        "location" => c => Badge(c, new Color(0.12f, 0.35f, 0.2f), Doorway(), new Color(0.45f, 1f, 0.55f)),
        "no_quest_location" => c => Badge(c, new Color(0.2f, 0.2f, 0.22f), Doorway(), new Color(0.6f, 0.6f, 0.62f)),
        "teleport" => c => Badge(c, new Color(0.1f, 0.2f, 0.45f), Shapes.Ring(Vector2.Zero, 0.4f, 0.1f).Union(Shapes.Circle(Vector2.Zero, 0.12f)), new Color(0.45f, 0.8f, 1f), true),
        _ => null,
    };

    /// <summary>An arrow pointing up, the way its character faces.</summary>
    private static void Pointer(IconCanvas canvas, Color colour)
    {
        var arrow = Shapes.Polygon(new(0f, 0.9f), new(0.62f, -0.7f), new(0f, -0.35f), new(-0.62f, -0.7f));
        new Figure().Add(arrow, new Paint(colour, 0.4f, 0.25f)).Draw(canvas, 0.1f, false);
    }

    private static void Dot(IconCanvas canvas, Color colour, float radius, Color? ring)
    {
        var figure = new Figure();
        if (ring is { } r)
            figure.Add(Shapes.Circle(Vector2.Zero, radius + 0.16f), new Paint(r, 0.4f, 0.2f));
        figure.Add(Shapes.Circle(Vector2.Zero, radius), new Paint(colour, 0.5f, 0.25f, true));
        figure.Draw(canvas, 0.1f, false);
    }

    /// <summary>A round dark badge with a coloured mark.</summary>
    private static void Badge(IconCanvas canvas, Color rim, Silhouette mark, Color colour, bool glow = false)
    {
        var disc = Shapes.Circle(Vector2.Zero, 0.88f);
        canvas.Fill(disc, new Paint(Palette.Shade(rim, 1.4f), 0.3f, 0f));
        canvas.Fill(disc.Rounded(-0.12f), new Paint(Disc, 0.2f, 0f));
        if (glow)
            canvas.Glow(mark, 0.2f, Palette.WithAlpha(colour, 0.6f));
        new Figure().Add(mark, new Paint(colour, 0.35f, 0.15f)).Draw(canvas, 0.08f, false);
    }

    private static void Chevron(IconCanvas canvas, Color colour)
    {
        var chevron = Shapes.Polygon(new(0f, 0.85f), new(0.75f, 0.05f), new(0.45f, 0.05f), new(0f, 0.45f), new(-0.45f, 0.05f), new(-0.75f, 0.05f))
            .Union(Shapes.Polygon(new(0f, 0.25f), new(0.75f, -0.55f), new(0.45f, -0.55f), new(0f, -0.15f), new(-0.45f, -0.55f), new(-0.75f, -0.55f)));
        new Figure().Add(chevron, new Paint(colour, 0.35f, 0.2f)).Draw(canvas, 0.1f, false);
    }

    private static void Chest(IconCanvas canvas)
    {
        new Figure()
            .Add(Shapes.Box(new Vector2(0f, -0.2f), new Vector2(0.75f, 0.45f), 0.08f), new Paint(new Color(0.6f, 0.36f, 0.15f), 0.4f, 0.2f))
            .Add(Shapes.Box(new Vector2(0f, 0.38f), new Vector2(0.75f, 0.25f), 0.2f), new Paint(new Color(0.7f, 0.44f, 0.2f), 0.4f, 0.2f))
            .Add(Shapes.Box(new Vector2(0f, 0.1f), new Vector2(0.18f, 0.22f), 0.05f), new Paint(Palette.Gold, 0.5f, 0.2f))
            .Draw(canvas, 0.1f, false);
    }

    private static Silhouette Skull()
        => Shapes.Circle(new Vector2(0f, 0.1f), 0.48f).Union(Shapes.Box(new Vector2(0f, -0.38f), new Vector2(0.26f, 0.16f), 0.05f))
            .Subtract(Shapes.Circle(new Vector2(-0.18f, 0.05f), 0.13f)).Subtract(Shapes.Circle(new Vector2(0.18f, 0.05f), 0.13f));

    private static Silhouette CrossedSwords()
    {
        var sword = Shapes.Capsule(new Vector2(0f, -0.35f), new Vector2(0f, 0.62f), 0.08f)
            .Union(Shapes.Box(new Vector2(0f, -0.3f), new Vector2(0.22f, 0.06f), 0.03f))
            .Union(Shapes.Capsule(new Vector2(0f, -0.35f), new Vector2(0f, -0.58f), 0.06f));
        return sword.Turned(40f).Union(sword.Turned(-40f));
    }

    private static Silhouette CoinBag()
        => Shapes.Circle(new Vector2(0f, -0.2f), 0.45f)
            .Union(Shapes.Polygon(new(-0.2f, 0.2f), new(-0.32f, 0.55f), new(0.32f, 0.55f), new(0.2f, 0.2f)));

    private static Silhouette Circling()
    {
        var arc = Shapes.Arc(Vector2.Zero, 0.42f, 0.09f, 20f, 160f)
            .Union(Shapes.Polygon(new(-0.58f, 0.2f), new(-0.2f, 0.2f), new(-0.4f, -0.08f)));
        return arc.Union(arc.Turned(180f));
    }

    private static Silhouette TwoFigures()
    {
        var figure = Shapes.Circle(new Vector2(0f, 0.28f), 0.18f).Union(Shapes.Box(new Vector2(0f, -0.25f), new Vector2(0.22f, 0.28f), 0.18f));
        return figure.Moved(new Vector2(-0.25f, 0f)).Union(figure.Moved(new Vector2(0.25f, 0f)));
    }

    private static Silhouette Exclamation()
        => Shapes.Tapered(new Vector2(0f, 0.6f), 0.15f, new Vector2(0f, -0.15f), 0.08f).Union(Shapes.Circle(new Vector2(0f, -0.48f), 0.13f));

    private static Silhouette Doorway()
        => Shapes.Box(new Vector2(0f, -0.1f), new Vector2(0.45f, 0.5f), 0.4f).Subtract(Shapes.Box(new Vector2(0f, -0.2f), new Vector2(0.25f, 0.45f), 0.24f));
}
