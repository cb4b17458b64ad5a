using System.Numerics;
using Keldra.Engine.Core;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace Vantor.KeldraARPG1.Content;

/// <summary>
/// The item atlas: one icon per item type, named as the item card names its image (the type's name). Potions,
/// the teleport scroll, gold and Ithral stones; the quest items carry a gold mark in their corner.
/// </summary>
internal static class ItemIcons
{
    private static readonly Color HealthDraught = new(0.92f, 0.12f, 0.15f);
    private static readonly Color ManaDraught = new(0.2f, 0.4f, 1f);

    public static IReadOnlyCollection<string> Names { get; } =
        Enum.GetValues<ItemCardTypes>().Where(t => t != ItemCardTypes.None).Select(t => t.ToString()).ToArray();

    public static Action<IconCanvas>? Painter(string spriteName)
    {
        if (!Enum.TryParse<ItemCardTypes>(spriteName, out var type) || type == ItemCardTypes.None || type.ToString() != spriteName)
            return null;
        return type switch
        {
            >= ItemCardTypes.PotionHP01 and <= ItemCardTypes.PotionHP05 => c => PotionIcons.Draw(c, type - ItemCardTypes.PotionHP01 + 1, HealthDraught),
            >= ItemCardTypes.PotionMP01 and <= ItemCardTypes.PotionMP05 => c => PotionIcons.Draw(c, type - ItemCardTypes.PotionMP01 + 1, ManaDraught),
            ItemCardTypes.ScrollOfTeleportation => TreasureIcons.Scroll,
            ItemCardTypes.GoldCoins => TreasureIcons.Gold,
            ItemCardTypes.IthralStone => TreasureIcons.Ithral,
            _ => c =>
            {
                QuestItemIcons.Draw(c, type);
                QuestMark(c);
            },
        };
    }

    /// <summary>A small gold badge with an exclamation mark: this item belongs to a quest.</summary>
    private static void QuestMark(IconCanvas canvas)
    {
        var at = new Vector2(-0.7f, 0.7f);
        new Figure().Add(Shapes.Circle(at, 0.2f), new Paint(Palette.Gold, 0.5f, 0.25f)).Draw(canvas, 0.035f, false);
        canvas.Fill(Shapes.Tapered(at + new Vector2(0f, 0.12f), 0.04f, at + new Vector2(0f, -0.03f), 0.025f), Figure.OutlineColor);
        canvas.Fill(Shapes.Circle(at + new Vector2(0f, -0.11f), 0.03f), Figure.OutlineColor);
    }
}
